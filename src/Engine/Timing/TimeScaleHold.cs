namespace BrawlerRun.Engine;

/// <summary>
/// Stops game time while something covers the game (an ad, a panel) and gives back the time scale
/// that stood behind it. Holding again while held keeps the stop and takes up any scale a slow
/// motion set behind the cover, so that one comes back on release.
/// </summary>
public sealed class TimeScaleHold
{
    private float heldTimeScale = 1f;

    public bool holding { get; private set; }

    public void Hold()
    {
        if (!holding) { holding = true; heldTimeScale = Time.timeScale; }
        else if (Time.timeScale != 0f) heldTimeScale = Time.timeScale;
        Time.timeScale = 0f;
    }

    public void Release()
    {
        if (!holding) return;
        holding = false;
        Time.timeScale = heldTimeScale;
    }
}
