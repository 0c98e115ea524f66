using System.Diagnostics;
using System.Numerics;
using BrawlerRun.Desktop.Rendering;
using BrawlerRun.Engine;
using BrawlerRun.Game;
using Raylib_cs;

namespace BrawlerRun.Bench;

/// <summary>
/// The windowed figures, in one window of the game's default size, each against a bare raylib
/// loop drawing the same meshes (the ones the renderer keeps after culling, already uploaded)
/// with raylib's default shader, a frame of each in turn so a shared machine's swings in load
/// fall on both alike: first the game's frame (the bot playing level 1: simulation and
/// drawing), the bare loop taking the scene and camera as each game frame left them, then
/// with the scene frozen the game's renderer alone. No vsync, no frame cap.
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
        var bare = new BareDraw();
        var (game, gameBare) = MeasureTurns(() => { session.BeforeFrame(); GameApp.RunFrame(BenchGame.step, SceneRenderer.Draw); session.AfterFrame(); }, bare.Draw, bare.Refresh);
        var playedDraws = SceneRenderer.stats.meshDraws;
        bare.Refresh();
        var (frozen, frozenBare) = MeasureTurns(SceneRenderer.Draw, bare.Draw);
        Console.WriteLine($"window {width}x{height}, LP_NUM_THREADS={Environment.GetEnvironmentVariable("LP_NUM_THREADS") ?? "unset"}, {SceneRenderer.stats.meshDraws} mesh draws ({playedDraws} at the end of play), bare loop {bare.drawn} meshes");
        Print("game frame", game, gameBare);
        Print("bare loop beside it", gameBare, gameBare);
        Print("game draw (frozen)", frozen, frozenBare);
        Print("bare loop beside it", frozenBare, frozenBare);
        Console.WriteLine($"game draw allocates  median {frozen.MedianBytes:0} B, worst {frozen.WorstBytes:0} B a frame");
        SceneRenderer.Unload();
        BenchGame.Shutdown();
        Raylib.CloseWindow();
        return 0;
    }

    private static void Print(string what, FrameStats s, FrameStats bare) =>
        Console.WriteLine($"{what,-20} median {s.MedianMicros / 1000:0.00} ms, worst {s.WorstMicros / 1000:0.00} ms  = {s.MedianMicros / Math.Max(1, bare.MedianMicros):0.00}x the bare loop");

    // Frames of the two bodies in turn, each timed from the start of drawing to the swap, after
    // a warm-up; beforeB (untimed) lets b catch up with what a changed.
    private static (FrameStats a, FrameStats b) MeasureTurns(Action a, Action b, Action? beforeB = null)
    {
        var (sa, sb) = (new FrameStats(frames), new FrameStats(frames));
        for (int i = 0; i < warmup + frames; i++)
        {
            Frame(a, i >= warmup ? sa : null);
            beforeB?.Invoke();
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
        private readonly List<MeshRenderer> renderers = new();
        private readonly MeshUploader uploader = new();
        private CameraFrame frame;
        public int drawn => parts.Count;

        /// <summary>Takes the scene as it stands: its meshes are the ones the game's last frame uploaded.</summary>
        public void Refresh()
        {
            parts.Clear();
            renderers.Clear();
            var camera = BrawlerRun.Engine.Camera.main;
            if (camera == null) return;
            frame = CameraFrame.From(camera, width, height);
            foreach (var root in GameLoop.Roots) if (root.activeInHierarchy) root.GetComponentsInChildren(renderers);
            foreach (var r in renderers)
            {
                if (!r.enabled || r.mesh == null || r.materials.Length == 0) continue;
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
