using System.Numerics;
using BrawlerRun.Engine;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace BrawlerRun.Desktop.Rendering;

/// <summary>
/// The sky behind the world: the backdrop's top colour overhead, the fog colour exactly at
/// the horizon (so the far road melts into it), the backdrop's bottom colour below. Without
/// a backdrop the camera's background colour is the top.
/// </summary>
internal static class SkyPainter
{
    // Screen space's far end: the depth a cleared pixel holds, so the sky fills only what the world left.
    private const float farZ = -1f;

    /// <summary>The sky drawn after the solid world, at the far end of depth: only pixels nothing covers are painted.</summary>
    public static void DrawBehind(Backdrop? backdrop, Camera camera, in CameraFrame frame, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        Draw(backdrop, camera, frame, width, height, behind: true);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    public static void Draw(Backdrop? backdrop, Camera? camera, in CameraFrame frame, int width, int height, bool behind = false)
    {
        if (camera == null)
        {
            var top = backdrop?.top ?? new BrawlerRun.Engine.Color(0.11f, 0.13f, 0.17f);
            var bottom = backdrop?.bottom ?? top;
            Raylib.DrawRectangleGradientV(0, 0, width, height, ColorConvert.ToRaylib(top), ColorConvert.ToRaylib(bottom));
            return;
        }
        var sky = ColorConvert.ToRaylib(backdrop?.top ?? camera.backgroundColor);
        var ground = ColorConvert.ToRaylib(backdrop?.bottom ?? camera.fogColor);
        var fog = ColorConvert.ToRaylib(camera.fogColor);
        float horizon = HorizonY(frame, height);
        Band(0f, horizon, sky, fog, width, height, behind);
        Band(horizon, height, fog, ground, width, height, behind);
    }

    // The screen row where a far point straight ahead (level with the eye) lands.
    private static float HorizonY(in CameraFrame frame, int height)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, frame.rotation);
        var flat = new Vector3(forward.X, 0f, forward.Z);
        if (flat.LengthSquared() < 1e-6f) return forward.Y < 0f ? -height : 2f * height;
        var far = frame.position + Vector3.Normalize(flat) * 10000f;
        return ViewProjection.ToScreen(far, frame.viewProjection, frame.width, frame.height, out var p) ? p.Y : height * 0.5f;
    }

    // A vertical gradient from colour a at y0 to colour b at y1, clipped to the window.
    private static void Band(float y0, float y1, RColor a, RColor b, int width, int height, bool behind)
    {
        if (y1 <= y0) return;
        float top = Math.Clamp(y0, 0f, height), bottom = Math.Clamp(y1, 0f, height);
        if (bottom - top < 0.5f) return;
        var ca = ColorConvert.Lerp(a, b, (top - y0) / (y1 - y0));
        var cb = ColorConvert.Lerp(a, b, (bottom - y0) / (y1 - y0));
        int iy = (int)MathF.Floor(top), h = (int)MathF.Ceiling(bottom) - iy;
        if (!behind) { Raylib.DrawRectangleGradientV(0, iy, width, h, ca, cb); return; }
        // The same quad as the gradient rectangle, pushed to the far end of depth.
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Normal3f(0f, 0f, 1f);
        Corner(ca, 0f, 0f, 0, iy);
        Corner(cb, 0f, 1f, 0, iy + h);
        Corner(cb, 1f, 1f, width, iy + h);
        Corner(ca, 1f, 0f, width, iy);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(RColor c, float u, float v, int x, int y)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(x, y, farZ);
    }
}
