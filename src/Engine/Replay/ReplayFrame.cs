namespace BrawlerRun.Engine;

/// <summary>One recorded frame: the events fed before it, its real delta and the digest after it.</summary>
public readonly struct ReplayFrame(int firstEvent, int eventCount, float delta, ulong digest)
{
    public readonly int firstEvent = firstEvent;
    public readonly int eventCount = eventCount;
    public readonly float delta = delta;
    public readonly ulong digest = digest;
}
