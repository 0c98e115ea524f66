using System.Numerics;

namespace BrawlerRun.Desktop.Rendering;

/// <summary>
/// Where a square picture's camera stands to frame a box: turned by the given rotation, as
/// close as lets every corner of the box fall inside <c>fill</c> of the half-width, and moved
/// sideways so the box's picture is centred.
/// </summary>
internal static class ItemPictureFraming
{
    private const int passes = 6;

    public static Vector3 CameraPosition(Vector3 min, Vector3 max, Quaternion rotation, float fieldOfView, float fill)
    {
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var centre = (min + max) * 0.5f;
        float reach = fill * MathF.Tan(fieldOfView * (MathF.PI / 180f) * 0.5f);
        Span<Vector3> corners = stackalloc Vector3[8];
        for (int i = 0; i < 8; i++)
        {
            var c = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z) - centre;
            corners[i] = new Vector3(Vector3.Dot(c, right), Vector3.Dot(c, up), Vector3.Dot(c, forward));
        }
        // The distance that fits, then a sideways step toward the picture's middle, a few times over.
        float sx = 0f, sy = 0f, distance = Distance(corners, sx, sy, reach);
        for (int pass = 0; pass < passes; pass++)
        {
            Extents(corners, sx, sy, distance, out var low, out var high);
            sx += (low.X + high.X) * 0.5f * distance;
            sy += (low.Y + high.Y) * 0.5f * distance;
            distance = Distance(corners, sx, sy, reach);
        }
        return centre - forward * distance + right * sx + up * sy;
    }

    private static float Distance(ReadOnlySpan<Vector3> corners, float sx, float sy, float reach)
    {
        float distance = 0f;
        // Each corner ahead of the camera, and as far off the middle as the picture reaches.
        foreach (var c in corners)
            distance = MathF.Max(distance, MathF.Max(MathF.Max(MathF.Abs(c.X - sx), MathF.Abs(c.Y - sy)) / reach, 0.01f) - c.Z);
        return distance;
    }

    // The corners' spread as seen from the camera, in units of distance ahead (tan of the angle).
    private static void Extents(ReadOnlySpan<Vector3> corners, float sx, float sy, float distance, out Vector2 low, out Vector2 high)
    {
        low = new Vector2(float.MaxValue);
        high = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var p = new Vector2(c.X - sx, c.Y - sy) / (c.Z + distance);
            low = Vector2.Min(low, p);
            high = Vector2.Max(high, p);
        }
    }
}
