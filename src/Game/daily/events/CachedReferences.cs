using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The base of the reward-event panels' parts: its own rect, looked up once.</summary>
public abstract class CachedReferences : Behaviour
{
    private RectTransform? cachedRect;

    public RectTransform rectTransform => cachedRect ??= GetComponent<RectTransform>()!;
}
