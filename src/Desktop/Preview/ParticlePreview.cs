/*
 * Photographs each effect listed in ParticleShots from its own camera spot, then all of them
 * together, then measures frames under a heavy particle load. Run opens a hidden window, builds
 * the scene and props, and passes each shot to Shoot, which clears its effect before the next
 * begins. Time moves only through GameLoop.RunFrame in steps of one sixtieth of a second, so the
 * pictures do not depend on how fast the machine is. Measure comes last and returns the text that
 * Run hands back.
 */
using System.Diagnostics;
using System.Numerics;
using BrawlerRun.Desktop.Rendering;
using BrawlerRun.Engine;
using Raylib_cs;
using Color = BrawlerRun.Engine.Color;
using Material = BrawlerRun.Engine.Material;

namespace BrawlerRun.Desktop.Preview;

/// <summary>
/// Plays each particle effect in the preview scene and saves a PNG of it mid-effect, then one
/// of them all at once, then measures a frame with a couple of thousand live particles.
/// For looking at the particle pass, not part of the game.
/// </summary>
public static class ParticlePreview
{
    private const float frame = 1f / 60f;
    private const int warmFrames = 90;
    private const int measuredFrames = 120;

    public static string Run(string directory, int width, int height)
    {
        Raylib.SetConfigFlags(SceneRenderer.windowFlags | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(width, height, "Brawler Run particle preview");
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("No window could be opened (is there a display?)");
        try
        {
            Screen.width = Raylib.GetScreenWidth();
            Screen.height = Raylib.GetScreenHeight();
            GameLoop.Reset();
            // A fixed seed makes Rng give the same sequence on each run, so pictures can be
            // compared between runs.
            Rng.Seed(5);
            SceneRenderer.Init();
            PreviewScene.Build();
            SetInterface(false);
            ParticleShots.BuildProps();
            Step(0.1f);
            SaveAtlas(Path.Combine(directory, "atlas.png"));
            foreach (var shot in ParticleShots.all) Shoot(directory, shot);
            // The earliest effect in the schedule starts 2 s before the end, so 2.1 leaves it a
            // delay of 0.1 s. With less than 2 its delay would be negative, and it would start on
            // the first step and be younger than planned in the picture.
            var everything = PlayEverything(2.1f);
            RenderPreview.Capture(Path.Combine(directory, "all.png"));
            foreach (var root in everything) Clear(root);
            return Measure(directory);
        }
        finally
        {
            SceneRenderer.Unload();
            Raylib.CloseWindow();
        }
    }

    // The sprites over a dark blue, as premultiplied colour composites.
    private static unsafe void SaveAtlas(string path)
    {
        var pixels = ParticleSpritePainter.Paint();
        for (int i = 0; i < pixels.Length; i += 4)
        {
            // The share of the background that shows through. Premultiplied colour is already
            // scaled by its alpha, so it is added as it is: a clear pixel becomes 40, 50, 90 and
            // an opaque one keeps its colour. The sum fits a byte as long as no channel exceeds
            // its alpha.
            float cover = 1f - pixels[i + 3] / 255f;
            pixels[i] = (byte)(pixels[i] + 40 * cover);
            pixels[i + 1] = (byte)(pixels[i + 1] + 50 * cover);
            pixels[i + 2] = (byte)(pixels[i + 2] + 90 * cover);
            pixels[i + 3] = 255;
        }
        // raylib gets a raw pointer into the managed array, so the array must stay pinned until
        // ExportImage returns. The image is not passed to UnloadImage, because raylib did not
        // allocate its memory.
        fixed (byte* data = pixels)
        {
            var image = new Raylib_cs.Image { Data = data, Width = ParticleAtlasLayout.width, Height = ParticleAtlasLayout.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            Raylib.ExportImage(image, path);
        }
    }

    private static void Shoot(string directory, ParticleShot shot)
    {
        // The effect plays out under the scene's usual camera, which moves to the shot's eye only
        // for the capture. The old pose is put back so that each shot starts from the same view.
        var camera = Camera.main!.transform;
        var (position, rotation) = (camera.position, camera.rotation);
        var root = shot.start();
        for (float t = 0f; t < shot.seconds; t += frame)
        {
            shot.follow?.Invoke(t);
            GameLoop.RunFrame(frame);
        }
        camera.position = shot.eye;
        camera.rotation = MathUtil.LookRotation(shot.target - shot.eye, Vector3.UnitY);
        RenderPreview.Capture(Path.Combine(directory, shot.name + ".png"));
        var drawn = SceneRenderer.particleStats;
        Console.WriteLine($"{shot.name}: {drawn.particles} particles drawn from {drawn.systems} systems in {drawn.drawCalls} draw calls");
        camera.position = position;
        camera.rotation = rotation;
        // The effect goes before finish runs, so one attached to the player is already gone when
        // the wind shot moves the player back.
        Clear(root);
        shot.finish?.Invoke();
    }

    // Sets each effect off at its time, so all are mid-effect together after the given seconds.
    private static List<GameObject> PlayEverything(float seconds)
    {
        var schedule = ParticleShots.Everything(seconds);
        var started = new List<GameObject>();
        var done = new bool[schedule.Length];
        for (float t = 0f; t < seconds; t += frame)
        {
            // Effects due by now start before the frame is run, so they get their first step in
            // it. The flag keeps each from starting again on later steps, when its delay is still
            // below t.
            for (int i = 0; i < schedule.Length; i++)
                if (!done[i] && schedule[i].delay <= t) { done[i] = true; started.Add(schedule[i].start()); }
            GameLoop.RunFrame(frame);
        }
        return started;
    }

    private static void Clear(GameObject root)
    {
        EngineObject.Destroy(root);
        // One frame after the destroy lets the engine deal with the removal before the next effect
        // is set off.
        GameLoop.RunFrame(frame);
    }

    private static void Step(float seconds)
    {
        for (float t = 0f; t < seconds; t += frame) GameLoop.RunFrame(frame);
    }

    private static void SetInterface(bool on)
    {
        foreach (var root in GameLoop.Roots)
            if (root.name is "Canvas" or "Best") root.SetActive(on);
    }

    private static string Measure(string directory)
    {
        var stress = ParticleShots.Stress();
        // Long enough for the slowest (confetti) to fill up, so no buffer is still growing.
        Step(6f);
        var busy = Frames(out long busyBytes, out int live);
        RenderPreview.Capture(Path.Combine(directory, "stress.png"));
        var ps = SceneRenderer.particleStats;
        // Switching the load off leaves the same scene without it, so the second set of timings is
        // a baseline for the first.
        stress.SetActive(false);
        Step(0.1f);
        var idle = Frames(out _, out _);
        return $"{Screen.width}x{Screen.height}, {live} live particles ({ps.particles} drawn in {ps.drawCalls} draw calls from {ps.systems} systems): " +
               $"{busyBytes} bytes allocated over {measuredFrames} frames (simulation and drawing); " +
               $"median Draw() {busy.draw:0.00} ms with them, {idle.draw:0.00} ms without; median whole frame {busy.frame:0.00} ms with, {idle.frame:0.00} ms without";
    }

    // Median Draw() and whole-frame times over the measured frames; the machine's load makes means jumpy.
    private static (double draw, double frame) Frames(out long allocated, out int live)
    {
        var drawMs = new double[measuredFrames];
        var frameMs = new double[measuredFrames];
        // Shared with the draw callback below. It stays at -1 through the warm-up, which makes the
        // callback skip storing times, and then serves as the loop counter that picks the slot.
        int n = -1;
        long drawBytes = 0;
        var draw = () =>
        {
            Raylib.BeginDrawing();
            long t0 = Stopwatch.GetTimestamp();
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            SceneRenderer.Draw();
            drawBytes += GC.GetAllocatedBytesForCurrentThread() - b0;
            if (n >= 0) drawMs[n] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            Raylib.EndDrawing();
        };
        // Drawn warm-up frames, so the measured ones run fully compiled code.
        for (int i = 0; i < warmFrames; i++) GameLoop.RunFrame(frame, draw);
        // Drops what the warm-up frames added, so the total covers the same frames as the count
        // taken next.
        drawBytes = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (n = 0; n < measuredFrames; n++)
        {
            long t0 = Stopwatch.GetTimestamp();
            GameLoop.RunFrame(frame, draw);
            frameMs[n] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        // Taken before anything is printed, so building the message is not counted.
        allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"{drawBytes} bytes of that in Draw()");
        live = 0;
        // Counts the particles of all enabled systems as they stand after the last measured frame,
        // not an average.
        foreach (var ps in ParticleSystem.enabledSystems) live += ps.particleCount;
        Array.Sort(drawMs);
        Array.Sort(frameMs);
        // With 120 sorted values, index 60 is the upper of the two middle ones. The arrays are
        // sorted apart, so the two medians can come from different frames.
        return (drawMs[measuredFrames / 2], frameMs[measuredFrames / 2]);
    }
}
