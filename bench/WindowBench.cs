using System.Diagnostics;
using System.Numerics;
using BrawlerRun.Desktop.Rendering;
using BrawlerRun.Engine;
using BrawlerRun.Game;
using Raylib_cs;

namespace BrawlerRun.Bench;

/// <summary>
/// The windowed figures, in one window of the game's default size: the game's frame (the
/// bot playing level 1: simulation and drawing), then with the scene frozen, a frame each in
/// turn, the game's renderer alone and a bare raylib loop drawing the same meshes (the ones
/// the renderer keeps after culling, already uploaded) with raylib's default shader. No vsync,
/// no frame cap.
/// </summary>
public static class WindowBench
{
    private const int width = 540, height = 960, warmup = 60, frames = 300;

    public static int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(SceneRenderer.windowFlags);
        Raylib.InitWindow(width, height, "bench");
        if (!Raylib.IsWindowReady()) { Console.Error.WriteLine("no window"); return 1; }
        Screen.width = width;
        Screen.height = height;
        BenchGame.Boot(headless: false);
        SceneRenderer.Init();
        BenchGame.Load(1, false);
        using var session = new AutoplaySession(1, _ => { });
        var game = Measure(() => { session.BeforeFrame(); GameApp.RunFrame(BenchGame.step, SceneRenderer.Draw); session.AfterFrame(); });
        var bare = new BareDraw();
        var (frozen, bareStats) = MeasureTurns(SceneRenderer.Draw, bare.Draw);
        Console.WriteLine($"window {width}x{height}, LP_NUM_THREADS={Environment.GetEnvironmentVariable("LP_NUM_THREADS") ?? "unset"}, {SceneRenderer.stats.meshDraws} mesh draws, bare loop {bare.drawn} meshes");
        Print("game frame", game, bareStats);
        Print("game draw (frozen)", frozen, bareStats);
        Print("bare raylib loop", bareStats, bareStats);
        Console.WriteLine($"game draw allocates  median {frozen.MedianBytes:0} B, worst {frozen.WorstBytes:0} B a frame");
        SceneRenderer.Unload();
        BenchGame.Shutdown();
        Raylib.CloseWindow();
        return 0;
    }

    private static void Print(string what, FrameStats s, FrameStats bare) =>
        Console.WriteLine($"{what,-20} median {s.MedianMicros / 1000:0.00} ms, worst {s.WorstMicros / 1000:0.00} ms  = {s.MedianMicros / Math.Max(1, bare.MedianMicros):0.00}x the bare loop");

    /// <summary>Frame time from the start of drawing to the swap, after a warm-up.</summary>
    private static FrameStats Measure(Action body)
    {
        var stats = new FrameStats(frames);
        for (int i = 0; i < warmup + frames; i++) Frame(body, i >= warmup ? stats : null);
        return stats;
    }

    // Frames of the two bodies in turn, so a shared machine's swings in load fall on both alike.
    private static (FrameStats a, FrameStats b) MeasureTurns(Action a, Action b)
    {
        var (sa, sb) = (new FrameStats(frames), new FrameStats(frames));
        for (int i = 0; i < warmup + frames; i++)
        {
            Frame(a, i >= warmup ? sa : null);
            Frame(b, i >= warmup ? sb : null);
        }
        return (sa, sb);
    }

    private static void Frame(Action body, FrameStats? stats)
    {
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        long t0 = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        body();
        Raylib.EndDrawing();
        double us = Stopwatch.GetElapsedTime(t0).TotalMicroseconds;
        stats?.Add(us, GC.GetAllocatedBytesForCurrentThread() - bytes);
    }

    /// <summary>
    /// The scene's meshes as the renderer culls them, drawn with raylib's default material
    /// through the game's own view and projection and culling the same side, so both cover
    /// the same pixels (a raylib camera would mirror the view and cull the other faces away).
    /// </summary>
    private sealed class BareDraw
    {
        private const int cullGlFront = 0, cullGlBack = 1;
        private readonly List<(Raylib_cs.Mesh mesh, Matrix4x4 model)> parts = new();
        private readonly Raylib_cs.Material material = Raylib.LoadMaterialDefault();
        private readonly CameraFrame frame;
        public int drawn => parts.Count;

        public BareDraw()
        {
            frame = CameraFrame.From(BrawlerRun.Engine.Camera.main!, width, height);
            var renderers = new List<MeshRenderer>();
            foreach (var root in GameLoop.Roots) if (root.activeInHierarchy) root.GetComponentsInChildren(renderers);
            var uploader = new MeshUploader();
            foreach (var r in renderers)
            {
                if (!r.enabled || r.mesh == null) continue;
                var gpu = uploader.Get(r.mesh);
                var model = r.transform.localToWorldMatrix;
                if (!frame.frustum.Intersects(Vector3.Transform(gpu.center, model), gpu.radius * 2f)) continue;
                for (int i = 0; i < gpu.parts.Length; i++)
                    if (gpu.parts[i].VaoId != 0) parts.Add((AsUploaded(gpu.parts[i], gpu.indexed[i]), Matrix4x4.Transpose(model)));
            }
        }

        // The uploader frees the CPU copies; DrawMesh picks indexed drawing by a non-null index
        // pointer alone (the VAO holds the real buffer), so an indexed part needs one back.
        private static unsafe Raylib_cs.Mesh AsUploaded(Raylib_cs.Mesh part, bool indexed)
        {
            part.Indices = indexed ? (ushort*)1 : null;
            return part;
        }

        public void Draw()
        {
            Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
            Rlgl.DrawRenderBatchActive();
            var screen = Rlgl.GetMatrixProjection();
            Rlgl.SetMatrixProjection(Matrix4x4.Transpose(frame.projection));
            Rlgl.SetMatrixModelView(Matrix4x4.Transpose(frame.view));
            Rlgl.EnableDepthTest();
            Rlgl.SetCullFace(cullGlFront);
            foreach (var (mesh, model) in parts) Raylib.DrawMesh(mesh, material, model);
            Rlgl.SetCullFace(cullGlBack);
            Rlgl.DisableDepthTest();
            Rlgl.SetMatrixProjection(screen);
            Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        }
    }
}
