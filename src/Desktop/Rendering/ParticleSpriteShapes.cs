using System.Numerics;

namespace BrawlerRun.Desktop.Rendering;

/// <summary>
/// The particle sprites as functions of a point in the cell: x right and y up, -1 to 1 across.
/// Each gives a coverage (0..1) and a shade (a grey the particle colour is multiplied by), so
/// tinting keeps the shapes' own light and dark. Edges are soft over about two texels.
/// </summary>
public static class ParticleSpriteShapes
{
    // Shapes keep inside this radius so a cell's outer texels stay clear.
    private const float reach = 0.94f;
    private const float edge = 2.5f / ParticleAtlasLayout.cellPixels;
    private static readonly Vector2[] starPoints = StarPoints(5, 0.9f, 0.42f);
    private static readonly Vector3[] puffs =
    [
        new(0f, -0.04f, 0.5f), new(-0.4f, -0.2f, 0.32f), new(0.4f, -0.18f, 0.34f),
        new(0.05f, 0.36f, 0.36f), new(-0.3f, 0.24f, 0.28f), new(0.33f, 0.25f, 0.27f),
    ];

    public static void Sample(int cell, float x, float y, out float coverage, out float shade)
    {
        shade = 1f;
        coverage = cell switch
        {
            1 => Spark(x, y),
            2 => Star(x, y, out shade),
            3 => Square(x, y, out shade),
            4 => Smoke(x, y, out shade),
            5 => Flame(x, y),
            6 => Confetti(x, y, out shade),
            7 => Shadow(x, y),
            _ => Circle(x, y),
        };
        coverage = Math.Clamp(coverage, 0f, 1f);
    }

    // A glow with a solid core: reads as a dot up close and a soft blob when small.
    private static float Circle(float x, float y)
    {
        float r = MathF.Sqrt(x * x + y * y) / reach;
        return Smooth(1f, 0.2f, r);
    }

    // A contact shadow: nearly solid over the middle half, then a wide soft rim, so it reads
    // as a shape on the road rather than a smudge.
    private static float Shadow(float x, float y)
    {
        float r = MathF.Sqrt(x * x + y * y) / reach;
        return 0.9f * Smooth(1f, 0.5f, r) + 0.1f * Smooth(0.5f, 0f, r);
    }

    // A streak along y with its bright head at the top (the direction of travel) and a thinning tail.
    private static float Spark(float x, float y)
    {
        float along = (y + reach) / (2f * reach);
        if (along <= 0f || along >= 1f) return 0f;
        float halfWidth = 0.3f + 0.6f * along * along;
        float across = MathF.Abs(x) / halfWidth;
        float body = MathF.Exp(-across * across * 2.5f) * Smooth(reach, reach - 0.15f, MathF.Abs(x));
        float head = Smooth(1f, 0.82f, along);
        float tail = Smooth(0f, 0.35f, along);
        return body * head * tail * (0.55f + 0.45f * along);
    }

    // A chubby five-pointed star with a faint halo, a touch darker at its rim.
    private static float Star(float x, float y, out float shade)
    {
        float d = PolygonDistance(starPoints, x, y) - 0.06f;
        float body = Smooth(edge, -edge, d);
        shade = 1f - 0.22f * Smooth(-0.16f, 0f, d);
        float r = MathF.Sqrt(x * x + y * y) / reach;
        float halo = 0.3f * Smooth(1f, 0f, r) * Smooth(1f, 0f, r);
        return MathF.Max(body, halo);
    }

    private static float Square(float x, float y, out float shade)
    {
        float d = RoundedBox(x, y, 0.62f, 0.62f, 0.16f);
        shade = 1f - 0.15f * Smooth(-0.2f, 0f, d);
        return Smooth(edge, -edge, d);
    }

    // A cartoon puff: a round body with a few bumps melted into it, lit from the top left so it
    // has some volume, its rim soft so stacked puffs blend into one cloud.
    private static float Smoke(float x, float y, out float shade)
    {
        float d = float.MaxValue;
        foreach (var b in puffs)
        {
            float dx = x - b.X, dy = y - b.Y;
            d = SmoothMin(d, MathF.Sqrt(dx * dx + dy * dy) - b.Z, 0.12f);
        }
        float light = Math.Clamp((y - x) * 0.7f, -1f, 1f);
        shade = 0.9f + 0.1f * light;
        return Smooth(0.04f, -0.16f, d);
    }

    private static float SmoothMin(float a, float b, float k)
    {
        if (a == float.MaxValue) return b;
        float h = Math.Clamp(0.5f + 0.5f * (b - a) / k, 0f, 1f);
        return b + (a - b) * h - k * h * (1f - h);
    }

    // A plump teardrop licking upward, its tip leaning a little, with a denser core low down.
    private static float Flame(float x, float y)
    {
        float lean = 0.12f * MathF.Max(y, 0f) * MathF.Max(y, 0f);
        float halfWidth = FlameHalfWidth(y);
        if (halfWidth <= 0f) return 0f;
        float across = MathF.Abs(x - lean) / halfWidth;
        float outer = Smooth(1f, 0.45f, across);
        float core = Smooth(0.75f, 0.05f, across) * Smooth(0.5f, -0.35f, y);
        return outer * 0.75f + core * 0.25f;
    }

    private static float FlameHalfWidth(float y)
    {
        const float baseY = -0.36f, radius = 0.56f, tip = 0.94f;
        if (y < baseY)
        {
            float dy = (y - baseY) / radius;
            return dy <= -1f ? 0f : radius * MathF.Sqrt(1f - dy * dy);
        }
        float t = (y - baseY) / (tip - baseY);
        return t >= 1f ? 0f : radius * MathF.Pow(1f - t, 0.85f) * (1f - 0.15f * t);
    }

    // A paper card, wider than tall, with a faint fold of shade across it.
    private static float Confetti(float x, float y, out float shade)
    {
        shade = 0.88f + 0.12f * Smooth(-0.5f, 0.5f, y - 0.3f * x);
        return Smooth(edge, -edge, RoundedBox(x, y, 0.8f, 0.48f, 0.06f));
    }

    private static float RoundedBox(float x, float y, float halfX, float halfY, float radius)
    {
        float qx = MathF.Abs(x) - halfX + radius, qy = MathF.Abs(y) - halfY + radius;
        float outside = MathF.Sqrt(MathF.Max(qx, 0f) * MathF.Max(qx, 0f) + MathF.Max(qy, 0f) * MathF.Max(qy, 0f));
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
    }

    // Signed distance to a closed polygon: negative inside.
    private static float PolygonDistance(Vector2[] points, float x, float y)
    {
        var p = new Vector2(x, y);
        float best = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            Vector2 a = points[j], b = points[i];
            var ab = b - a;
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(p, a + ab * t));
            if ((a.Y > y) != (b.Y > y) && x < a.X + (y - a.Y) / (b.Y - a.Y) * ab.X) inside = !inside;
        }
        return inside ? -best : best;
    }

    private static Vector2[] StarPoints(int points, float outer, float inner)
    {
        var result = new Vector2[points * 2];
        for (int i = 0; i < result.Length; i++)
        {
            float angle = MathF.PI * 0.5f + MathF.PI * i / points;
            float r = i % 2 == 0 ? outer : inner;
            result[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }
        return result;
    }

    private static float Smooth(float from, float to, float x)
    {
        float t = Math.Clamp((x - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
