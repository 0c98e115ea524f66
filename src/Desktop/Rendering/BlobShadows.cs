using System.Numerics;

namespace BrawlerRun.Desktop.Rendering;

/// <summary>Where a blob shadow lies: a flat square around the point under its caster.</summary>
public static class BlobShadows
{
    /// <summary>Raised off the ground this much, so the road does not fight it for depth.</summary>
    public const float aboveGround = 0.03f;
    /// <summary>At this lift and above the blob is gone.</summary>
    public const float fadeHeight = 4f;

    /// <summary>
    /// Corners in <see cref="ParticleQuads"/> order for a caster at <paramref name="position"/>
    /// lifted <paramref name="lift"/> above its ground; the blob shrinks a little and fades as
    /// it rises. False when nothing is left to draw.
    /// </summary>
    public static bool Quad(Vector3 position, Vector3 scale, float radius, float lift, Span<Vector3> corners, out float fade)
    {
        float height = MathF.Max(lift, 0f);
        fade = 1f - Math.Clamp(height / fadeHeight, 0f, 1f);
        if (fade <= 0f) { corners.Clear(); return false; }
        float r = radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z)) * (0.7f + 0.3f * fade);
        var center = new Vector3(position.X, position.Y - lift + aboveGround, position.Z);
        corners[0] = center + new Vector3(-r, 0f, r);
        corners[1] = center + new Vector3(r, 0f, r);
        corners[2] = center + new Vector3(r, 0f, -r);
        corners[3] = center + new Vector3(-r, 0f, -r);
        return true;
    }
}
