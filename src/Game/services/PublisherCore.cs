using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The local stand-in for the publisher's core module start-up.</summary>
public static class PublisherCore
{
    public static readonly ReadySignal startup = new();

    static PublisherCore() => StaticState.Register(startup.ResetForTests);
}
