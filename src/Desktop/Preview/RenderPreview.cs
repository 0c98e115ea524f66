/*
 * Renders the preview scene in a hidden window, times it and writes one frame to a PNG. Run opens
 * the window first, because the renderer needs its graphics context, then resets the game loop,
 * initialises the renderer and builds the scene. Warm-up frames go through GameLoop.RunFrame,
 * while Measure and Capture call the renderer directly. The summary is taken before the capture,
 * so saving the image does not affect the figures.
 */
using System.Diagnostics;
using BrawlerRun.Desktop.Rendering;
using BrawlerRun.Engine;
using Raylib_cs;

namespace BrawlerRun.Desktop.Preview;

/// <summary>
/// Opens a window, builds the preview scene, draws it and saves a PNG; also measures what a
/// frame of drawing allocates and costs. For looking at the renderer, not part of the game.
/// </summary>
public static class RenderPreview
{
    private const int warmFrames = 10;
    private const int measuredFrames = 100;

    /// <summary>Returns a one-line summary of the measurements (the waving flag re-uploads every measured frame).</summary>
    public static string Run(string pngPath, int width, int height, int extraPickups = 0)
    {
        Raylib.SetConfigFlags(SceneRenderer.windowFlags | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(width, height, "Brawler Run render preview");
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("No window could be opened (is there a display?)");
        Raylib.SetExitKey(KeyboardKey.Null);
        try
        {
            Screen.width = Raylib.GetScreenWidth();
            Screen.height = Raylib.GetScreenHeight();
            GameLoop.Reset();
            SceneRenderer.Init();
            PreviewScene.Build(extraPickups);
            // Early frames pay one-off costs such as JIT compilation, so they run before Measure
            // starts counting.
            for (int i = 0; i < warmFrames; i++)
            {
                PreviewScene.Animate(-i / 60f);
                GameLoop.RunFrame(1f / 60f, DrawFrame);
            }
            var summary = Measure();
            Capture(pngPath);
            return summary;
        }
        finally
        {
            // Runs after a failure too; the renderer unloads while the window's graphics context
            // still exists.
            SceneRenderer.Unload();
            Raylib.CloseWindow();
        }
    }

    private static readonly Action DrawFrame = static () =>
    {
        Raylib.BeginDrawing();
        SceneRenderer.Draw();
        Raylib.EndDrawing();
    };

    private static string Measure()
    {
        var clock = Stopwatch.StartNew();
        long drawTicks = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < measuredFrames; i++)
        {
            PreviewScene.Animate(i / 60f);
            Raylib.BeginDrawing();
            // The timestamps bracket Draw alone, so buffer swapping and any frame-rate wait in
            // EndDrawing count only towards the whole-frame time.
            long t0 = Stopwatch.GetTimestamp();
            SceneRenderer.Draw();
            drawTicks += Stopwatch.GetTimestamp() - t0;
            Raylib.EndDrawing();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        double frameMs = clock.Elapsed.TotalMilliseconds / measuredFrames;
        // With a Frequency of 10,000,000, 2,000,000 ticks are 200 ms, or 2.00 ms per frame over
        // 100 frames.
        double drawMs = drawTicks * 1000.0 / Stopwatch.Frequency / measuredFrames;
        var s = SceneRenderer.stats;
        return $"{Screen.width}x{Screen.height}: {allocated} bytes allocated over {measuredFrames} frames; " +
               $"Draw() {drawMs:0.00} ms CPU, whole frame {frameMs:0.00} ms; {s.meshRenderers} mesh renderers, {s.meshDraws} mesh draws, {s.labels} labels, {s.uploads} uploads";
    }

    internal static void Capture(string pngPath)
    {
        Raylib.BeginDrawing();
        SceneRenderer.Draw();
        // raylib batches its drawing, so the batch is flushed before the pixels are read;
        // otherwise the last shapes could be missing from the image.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        var dir = Path.GetDirectoryName(Path.GetFullPath(pngPath));
        if (dir != null) Directory.CreateDirectory(dir);
        Raylib.ExportImage(image, pngPath);
        Raylib.UnloadImage(image);
    }
}
