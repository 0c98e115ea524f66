namespace BrawlerRun.Engine;

/// <summary>A clock that moves only when told: every frame lasts <see cref="step"/> seconds.</summary>
public sealed class ManualClock(float step = 1f / 60f) : IClock
{
    public float step = step;

    public float NextFrameDelta() => step;
}
