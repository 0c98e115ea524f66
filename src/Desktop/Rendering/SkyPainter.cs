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
    public static void Draw(Backdrop? backdrop, Camera? camera, in CameraFrame frame, int width, int height)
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
        Band(0f, horizon, sky, fog, width, height);
        Band(horizon, height, fog, ground, width, height);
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
    private static void Band(float y0, float y1, RColor a, RColor b, int width, int height)
    {
        if (y1 <= y0) return;
        float top = Math.Clamp(y0, 0f, height), bottom = Math.Clamp(y1, 0f, height);
        if (bottom - top < 0.5f) return;
        var ca = ColorConvert.Lerp(a, b, (top - y0) / (y1 - y0));
        var cb = ColorConvert.Lerp(a, b, (bottom - y0) / (y1 - y0));
        int iy = (int)MathF.Floor(top);
        Raylib.DrawRectangleGradientV(0, iy, width, (int)MathF.Ceiling(bottom) - iy, ca, cb);
    }
}
