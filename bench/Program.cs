using System.Diagnostics;
using System.Numerics;
using BrawlerRun.Engine;
using BrawlerRun.Game;

namespace BrawlerRun.Bench;

/// <summary>
/// Headless figures of the game: per-frame wall time and bytes allocated on the main thread,
/// median and worst over the steady part of a run. Figures vary with the machine; compare
/// runs made on the same one.
/// </summary>
public static class Program
{
    private const float step = 1f / 60f;

    public static int Main(string[] args)
    {
        int frames = args.Length > 0 && int.TryParse(args[0], out var f) ? f : 600;
        int warmup = Math.Min(120, frames / 5);
        var dataDir = Path.Combine(Path.GetTempPath(), "brawler-bench-" + Environment.ProcessId);
        BrawlerRun.Engine.Debug.echoToConsole = false;

        long bootStart = Stopwatch.GetTimestamp();
        GameApp.Boot(new GameOptions { dataDir = dataDir, headless = true });
        GameApp.RunFrame(step);
        double bootMs = Stopwatch.GetElapsedTime(bootStart).TotalMilliseconds;

        var stats = new FrameStats(frames);
        for (int i = 0; i < frames; i++)
        {
            Script(i);
            long before = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            GameApp.RunFrame(step);
            double us = Stopwatch.GetElapsedTime(t0).TotalMicroseconds;
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (i >= warmup) stats.Add(us, allocated);
        }

        long reloadStart = Stopwatch.GetTimestamp();
        SceneManager.LoadScene(GameApp.gameSceneIndex);
        GameApp.RunFrame(step);
        GameApp.RunFrame(step);
        double reloadMs = Stopwatch.GetElapsedTime(reloadStart).TotalMilliseconds;

        GameApp.Shutdown();
        Console.WriteLine($"frames            {frames} (steady part: {stats.Count} after {warmup} warm-up frames)");
        Console.WriteLine($"boot to 1st frame {bootMs:0.0} ms");
        Console.WriteLine($"frame wall time   median {stats.MedianMicros:0.0} us, worst {stats.WorstMicros:0.0} us");
        Console.WriteLine($"allocated/frame   median {stats.MedianBytes:0} B, worst {stats.WorstBytes:0} B, total {stats.TotalBytes} B");
        Console.WriteLine($"realtime factor   {stats.Count * step * 1e6 / Math.Max(1, stats.TotalMicros):0}x faster than real time");
        Console.WriteLine($"scene reload      {reloadMs:0.0} ms (two frames)");
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
        return 0;
    }

    /// <summary>A player's thumb: tap to start, then sweep left and right across the screen.</summary>
    private static void Script(int frame)
    {
        Screen.width = 540;
        Screen.height = 960;
        if (frame < 30) { Input.SetPointer(new Vector2(270, 700), false); return; }
        float x = 270 + 160 * MathF.Sin(frame * 0.03f);
        Input.SetPointer(new Vector2(x, 700), frame % 400 < 380);
    }
}
