namespace BrawlerRun.Engine;

/// <summary>
/// Frame time as the game sees it. The host's clock feeds real frame deltas; the time scale
/// turns them into game time. Inside a physics step, deltaTime is the fixed step.
/// </summary>
public static class Time
{
    /// <summary>Longest game-time frame: a stall (window dragged, minimised) never jumps the game further.</summary>
    public const float maximumDeltaTime = 1f / 3f;

    private static float _deltaTime;
    internal static bool inFixedStep;

    /// <summary>Written by <see cref="GameTime"/> only: ask it with a <see cref="TimeScaleRequest"/>.</summary>
    public static float timeScale { get; internal set; } = 1f;

    public static float fixedDeltaTime { get; internal set; } = GameTime.normalFixedStep;
    public static float unscaledDeltaTime { get; private set; }
    public static float deltaTime => inFixedStep ? fixedDeltaTime : _deltaTime;
    public static float fixedUnscaledDeltaTime => timeScale > 0 ? fixedDeltaTime / timeScale : fixedDeltaTime;
    public static double timeAsDouble { get; private set; }
    public static float time => (float)timeAsDouble;
    public static double realtimeAsDouble { get; private set; }
    public static float realtimeSinceStartup => (float)realtimeAsDouble;
    public static float unscaledTime => (float)realtimeAsDouble;
    public static float fixedTime { get; private set; }
    public static int frameCount { get; private set; }

    /// <summary>A paused frame passes real time only: game time, the time scale and fixed time stay as they were.</summary>
    internal static void BeginFrame(float realDelta, bool paused = false)
    {
        realDelta = Math.Clamp(realDelta, 0f, maximumDeltaTime);
        if (timeScale < 0f) timeScale = 0f;
        unscaledDeltaTime = realDelta;
        _deltaTime = paused ? 0f : realDelta * timeScale;
        realtimeAsDouble += realDelta;
        timeAsDouble += _deltaTime;
    }

    internal static void AdvanceFixed() => fixedTime += fixedDeltaTime;

    internal static void EndFrame() => frameCount++;

    internal static void Reset()
    {
        timeScale = 1f; fixedDeltaTime = GameTime.normalFixedStep; unscaledDeltaTime = 0; _deltaTime = 0;
        timeAsDouble = 0; realtimeAsDouble = 0; fixedTime = 0; frameCount = 0; inFixedStep = false;
    }
}
