using System.Diagnostics;
using System.Numerics;
using BrawlerRun.Engine;
using BrawlerRun.Game;

namespace BrawlerRun.Bench;

/// <summary>
/// Headless figures of the game: a whole level played from the first tap to its end by a
/// scripted thumb, with per-frame wall time and bytes allocated on the main thread (median
/// and worst of the steady part), boot time and a scene reload. Figures vary with the
/// machine; compare runs made on the same one.
/// Usage: bench [level index, default 1] [frame cap, default 3600]
/// </summary>
public static class Program
{
    private const float step = 1f / 60f;
    private const int warmup = 60;

    public static int Main(string[] args)
    {
        int level = args.Length > 0 && int.TryParse(args[0], out var l) ? l : 1;
        int cap = args.Length > 1 && int.TryParse(args[1], out var c) ? c : 3600;
        var dataDir = Path.Combine(Path.GetTempPath(), "brawler-bench-" + Environment.ProcessId);
        BrawlerRun.Engine.Debug.echoToConsole = false;
        Screen.width = 540;
        Screen.height = 960;

        long bootStart = Stopwatch.GetTimestamp();
        GameApp.Boot(new GameOptions { dataDir = dataDir, headless = true });
        GameApp.RunFrame(step);
        double bootMs = Stopwatch.GetElapsedTime(bootStart).TotalMilliseconds;

        SaveLoadManager.Instance!.playerData.currentLevel = level;
        long reloadStart = Stopwatch.GetTimestamp();
        SceneManager.LoadScene(GameApp.gameSceneIndex);
        GameApp.RunFrame(step);
        GameApp.RunFrame(step);
        double reloadMs = Stopwatch.GetElapsedTime(reloadStart).TotalMilliseconds;

        var watch = new LevelWatch();
        var stats = new FrameStats(cap);
        int frames = 0, worstFrame = 0;
        long worstBytes = 0;
        for (; frames < cap && !watch.ended; frames++)
        {
            Thumb(frames);
            KeepFever(frames);
            long before = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            GameApp.RunFrame(step);
            double us = Stopwatch.GetElapsedTime(t0).TotalMicroseconds;
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (frames < warmup) continue;
            stats.Add(us, allocated);
            if (allocated > worstBytes) { worstBytes = allocated; worstFrame = frames; }
        }

        Console.WriteLine($"level             {LevelSetup.instance?.gameObject.name} ({watch.result}, in fever) in {frames} frames");
        Console.WriteLine($"boot to 1st frame {bootMs:0.0} ms");
        Console.WriteLine($"scene reload      {reloadMs:0.0} ms (the reload frame and the first frame of the new scene)");
        Console.WriteLine($"frame wall time   median {stats.MedianMicros:0.0} us, worst {stats.WorstMicros:0.0} us (steady part: {stats.Count} frames after {warmup})");
        Console.WriteLine($"allocated/frame   median {stats.MedianBytes:0} B, worst {stats.WorstBytes:0} B (frame {worstFrame}), total {stats.TotalBytes} B");
        Console.WriteLine($"realtime factor   {stats.Count * step * 1e6 / Math.Max(1, stats.TotalMicros):0}x faster than real time");
        watch.Dispose();
        GameApp.Shutdown();
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
        return 0;
    }

    /// <summary>Fever wins every fight, so the scripted thumb plays the whole level (fights included).</summary>
    private static void KeepFever(int frame)
    {
        if (frame >= 12 && frame % 240 == 12) GameEvents.OnFeverMode.Invoke(true);
    }

    /// <summary>A player's thumb: tap to start, then sweep gently left and right.</summary>
    private static void Thumb(int frame)
    {
        if (frame < 10) { Input.SetPointer(new Vector2(270, 720), false); return; }
        Input.SetPointer(new Vector2(270 + 90 * MathF.Sin(frame * 0.02f), 720), true);
    }
}
