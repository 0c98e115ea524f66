namespace BrawlerRun.Engine;

/// <summary>
/// One wish about game time, made by its owner: a hold (time stands still while something
/// covers the game) or a slow motion. The owner keeps it, begins and ends it, and may change
/// its scale while it is on (a slow motion easing back). <see cref="GameTime"/> turns the
/// requests alive into the time scale and the fixed step. A request whose owner is destroyed
/// is dropped.
/// </summary>
public sealed class TimeScaleRequest(EngineObject owner, bool scalesFixedStep = false)
{
    public readonly EngineObject owner = owner;

    /// <summary>The physics step shrinks with this request's scale, so a slowed fall stays smooth.</summary>
    public readonly bool scalesFixedStep = scalesFixedStep;

    public float scale { get; private set; } = 1f;

    public bool active { get; private set; }

    /// <summary>Stops game time until <see cref="End"/>.</summary>
    public void Hold() => Begin(0f);

    /// <summary>On at <paramref name="newScale"/>, or the new scale of a request already on.</summary>
    public void Begin(float newScale)
    {
        scale = Math.Max(0f, newScale);
        if (active) { GameTime.Apply(); return; }
        active = true;
        GameTime.Add(this);
    }

    public void End()
    {
        if (!active) return;
        active = false;
        GameTime.Remove(this);
    }

    internal void Drop() => active = false;
}
