using System.Diagnostics;
using BrawlerRun.Engine;
using BrawlerRun.Game;

namespace BrawlerRun.Bench;

/// <summary>The headless part of the report, then the windowed part in a child process.</summary>
public static class HeadlessReport
{
    private const int warmup = 60, frameCap = 60 * 240;

    public static int Run(bool window = true)
    {
        long bootStart = Stopwatch.GetTimestamp();
        BenchGame.Boot(headless: true);
        GameApp.RunFrame(BenchGame.step);
        double bootMs = Stopwatch.GetElapsedTime(bootStart).TotalMilliseconds;
        double coldMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        Console.WriteLine($"cold start        {coldMs:0} ms from process start to the first frame (of which boot and first frame {bootMs:0} ms)");
        int tapFrames = FirstTapTaken();
        double interactiveMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        Console.WriteLine($"first interactive {interactiveMs:0} ms from process start to the frame a tap on the start screen starts the run ({tapFrames} frames after the first)");

        // The first pass runs while the JIT still compiles and tiers up; the second is the steady game.
        Sweep(print: false, out var cold, out var coldReloads, out double coldRatio);
        Sweep(print: true, out var all, out var reloads, out double ratio);
        Console.WriteLine($"every level       median {all.MedianMicros:0.0} us, worst {all.WorstMicros:0.0} us; allocated median {all.MedianBytes:0} B, worst {all.WorstBytes:0} B, {all.FramesAllocating} of {all.Count} frames allocate; {ratio:0}x real time");
        Console.WriteLine($"  steady mean     {all.MeanMicros:0.0} us a frame; frames over 1 ms take {100 * all.MicrosAbove(1000) / Math.Max(1e-9, all.TotalMicros):0.0}% of the counted wall time (the reload frames are not counted: see scene reload)");
        Console.WriteLine($"  first pass      median {cold.MedianMicros:0.0} us, worst {cold.WorstMicros:0.0} us; {cold.FramesAllocating} of {cold.Count} frames allocate; {coldRatio:0}x real time (while the JIT tiers up)");
        Console.WriteLine($"scene reload      median {reloads[reloads.Count / 2]:0.0} ms, worst {reloads[^1]:0.0} ms over {reloads.Count} reloads (the load frame and the first frame of the new scene); first pass median {coldReloads[coldReloads.Count / 2]:0.0} ms, worst {coldReloads[^1]:0.0} ms");
        if (window) Growth.Report();
        BenchGame.Shutdown();
        return window ? WindowReport.Run() : 0;
    }

    /// <summary>
    /// Taps the road below the start screen's buttons every other frame until a tap starts the
    /// run: the frames after the first that the start screen needed before it took one. The
    /// sweep reloads the scene next, so the run started here goes no further.
    /// </summary>
    private static int FirstTapTaken()
    {
        var at = new System.Numerics.Vector2(Screen.width * 0.5f, Screen.height * 0.75f);
        for (int frame = 1; frame <= 600; frame++)
        {
            var start = EngineObject.FindObjectOfType<LevelStartUI>();
            Input.SetPointer(at, frame % 2 == 1 && start != null && start.canvas.enabled);
            GameApp.RunFrame(BenchGame.step);
            var player = PlayerController.instance;
            if (player == null || !player.playerMovement.firstTap) continue;
            Input.SetPointer(at, false);
            return frame;
        }
        throw new InvalidOperationException("the start screen took no tap in ten seconds");
    }

    /// <summary>Every level once: reloads, then the bot's play with per-frame figures.</summary>
    private static void Sweep(bool print, out FrameStats all, out List<double> reloads, out double ratio)
    {
        reloads = new List<double>();
        all = new FrameStats(frameCap * 16);
        double simSeconds = 0, wallSeconds = 0;
        if (print) Console.WriteLine("level              result  frames   median us   worst us  median B  worst B  sim s / wall s");
        foreach (var (index, vip) in BenchGame.EveryLevel())
        {
            BenchGame.Load(index, vip);
            long t0 = Stopwatch.GetTimestamp();
            GameApp.RunFrame(BenchGame.step); // the load happens at the end of this frame
            GameApp.RunFrame(BenchGame.step); // the new scene's first frame: its starts
            reloads.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
            var (stats, outcome) = PlayLevel();
            all.AddAll(stats);
            simSeconds += stats.Count * BenchGame.step;
            wallSeconds += stats.TotalMicros / 1e6;
            if (print) Console.WriteLine($"{outcome.name + (vip ? " (VIP)" : ""),-18} {outcome.result,-7} {outcome.frames,6} {stats.MedianMicros,11:0.0} {stats.WorstMicros,10:0.0} {stats.MedianBytes,9:0} {stats.WorstBytes,8:0} {stats.Count * BenchGame.step * 1e6 / Math.Max(1, stats.TotalMicros),15:0}x");
        }
        reloads.Sort();
        ratio = simSeconds / Math.Max(1e-9, wallSeconds);
    }

    /// <summary>Plays the loaded level with the bot; per-frame wall time and bytes allocated after the warm-up.</summary>
    internal static (FrameStats, LevelOutcome) PlayLevel()
    {
        var stats = new FrameStats(frameCap);
        using var session = new AutoplaySession(1, _ => { }, frameCap);
        for (int frame = 0; frame < frameCap + 10; frame++)
        {
            session.BeforeFrame();
            int loads = SceneManager.loadCount;
            long before = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            GameApp.RunFrame(BenchGame.step);
            double us = Stopwatch.GetElapsedTime(t0).TotalMicroseconds;
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            // A reload (the load frame and the new scene's first frame, which starts what it built) is measured as one.
            if (frame >= warmup && SceneManager.loadCount == loads && Time.frameCount - SceneManager.loadFrame > 2) stats.Add(us, allocated);
            if (session.AfterFrame()) break;
        }
        return (stats, session.results.Count > 0 ? session.results[0] : default);
    }
}
