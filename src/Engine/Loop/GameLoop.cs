namespace BrawlerRun.Engine;

/// <summary>
/// One frame, always in this order: input, physics steps (fixed updates, simulation, trigger
/// contacts, physics-step routines), the interface's pointer pass (presses and clicks), frame
/// updates, routines and scheduled calls, tweens, late updates, drawing, end-of-frame routines, then
/// destroys and scene loads.
/// </summary>
public static class GameLoop
{
    /// <summary>At most this many physics steps per frame, so a slow frame cannot spiral.</summary>
    public const int maxPhysicsStepsPerFrame = 8;

    private static float physicsAccumulator;

    /// <summary>Set by tests: a throwing lifecycle call fails the test instead of being logged.</summary>
    public static bool rethrowExceptions;

    /// <summary>Lifecycle calls, routines and scheduled calls that threw since the last reset.</summary>
    public static int exceptionCount;

    /// <summary>The rigid-body world, when one is installed.</summary>
    public static IPhysicsSimulation? physics;

    public static void RunFrame(IClock clock, Action? draw = null) => RunFrame(clock.NextFrameDelta(), draw);

    /// <summary>
    /// The game waits for the player: a paused frame takes input, runs the interface's pointer
    /// pass (so a resume button can be pressed) and draws, but game time stands still and no
    /// update, physics step or routine runs. Separate from the time scale, so whatever owns a
    /// slow motion can restore its scale without resuming the game.
    /// </summary>
    public static bool paused;

    public static void RunFrame(float realDelta, Action? draw = null)
    {
        // A replay gives the recorded delta, so a windowed run steps exactly as it was recorded.
        if (Replay.playing != null) realDelta = Replay.playing.BeginFrame();
        else Replay.recording?.BeginFrame();
        bool frozen = paused;
        Time.BeginFrame(realDelta, frozen);
        Input.BeginFrame();
        if (!frozen) RunPhysicsSteps();
        World.FlushStarts();
        EventSystem.Process();
        World.FlushStarts();
        if (!frozen) RunGameUpdates();
        draw?.Invoke();
        if (!frozen) Routines.Resume(RoutineWait.EndOfFrame);
        World.ProcessDestroys();
        SceneManager.ProcessPendingLoad();
        GameTime.DropDestroyedOwners();
        Time.EndFrame();
        Replay.playing?.EndFrame();
        Replay.recording?.EndFrame(realDelta, Replay.Digest());
    }

    private static void RunGameUpdates()
    {
        World.RunUpdate();
        Routines.Resume(RoutineWait.NextFrame);
        Routines.RunScheduledCalls();
        Tween.Update();
        World.RunLateUpdate();
    }

    public static void RunFrames(int count, IClock clock)
    {
        for (int i = 0; i < count; i++) RunFrame(clock);
    }

    private static void RunPhysicsSteps()
    {
        if (Time.fixedDeltaTime <= 0f) return;
        physicsAccumulator += Time.deltaTime;
        int steps = 0;
        while (physicsAccumulator >= Time.fixedDeltaTime - 1e-6f && steps < maxPhysicsStepsPerFrame)
        {
            physicsAccumulator -= Time.fixedDeltaTime;
            steps++;
            Time.inFixedStep = true;
            Time.AdvanceFixed();
            World.FlushStarts();
            World.RunFixedUpdate();
            physics?.Step(Time.fixedDeltaTime);
            Time.inFixedStep = false;
            Routines.Resume(RoutineWait.PhysicsStep);
        }
        if (steps == maxPhysicsStepsPerFrame) physicsAccumulator = 0f;
    }

    /// <summary>The host lost or regained focus (or the app went to the background).</summary>
    public static void SendApplicationPause(bool paused)
    {
        if (Replay.playing != null) return; // the recording's own focus changes play instead
        Replay.recording?.Pause(paused);
        World.SendPause(paused);
    }

    /// <summary>Program exit: tell everyone, then destroy everything, survivors included.</summary>
    public static void Shutdown()
    {
        World.SendQuit();
        World.DestroyAll();
        PhysicsWorld.Current?.Dispose();
        PlayerPrefs.Save();
    }

    /// <summary>Back to a blank engine: no objects, time at zero, no scenes pending. For tests and soak runs.</summary>
    public static void Reset()
    {
        World.Reset();
        PhysicsWorld.Reset();
        Routines.Reset();
        SceneManager.Reset();
        GameTime.Reset();
        Time.Reset();
        Input.Reset();
        EventSystem.Reset();
        Tween.Reset();
        UiFlight.Reset();
        Replay.Stop();
        Application.ResetQuit();
        physicsAccumulator = 0f;
        exceptionCount = 0;
        paused = false;
    }

    public static int RootCount => World.roots.Count;

    public static int ActiveRoutineCount => Routines.ActiveCount;

    public static IReadOnlyList<GameObject> Roots => World.roots;
}
