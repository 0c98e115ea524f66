using System.Numerics;

namespace BrawlerRun.Desktop.Rendering;

/// <summary>Where a blob shadow lies: a flat quad around the point under its caster, turned with it.</summary>
public static class BlobShadows
{
    /// <summary>Raised off the ground this much, so the road does not fight it for depth.</summary>
    public const float aboveGround = 0.03f;
    /// <summary>At this lift and above the blob is gone.</summary>
    public const float fadeHeight = 4f;

    /// <summary>
    /// Corners in <see cref="ParticleQuads"/> order for a caster at <paramref name="position"/>
    /// lifted <paramref name="lift"/> above its ground, stretched by <paramref name="aspect"/>
    /// along its own turn about the vertical; the blob shrinks a little and fades as it rises.
    /// False when nothing is left to draw.
    /// </summary>
    public static bool Quad(Vector3 position, Quaternion rotation, Vector3 scale, float radius, Vector2 aspect, float lift, Span<Vector3> corners, out float fade)
    {
        float height = MathF.Max(lift, 0f);
        fade = 1f - Math.Clamp(height / fadeHeight, 0f, 1f);
        if (fade <= 0f) { corners.Clear(); return false; }
        float r = radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z)) * (0.7f + 0.3f * fade);
        Flat(rotation, out var right, out var forward);
        var across = right * (r * aspect.X);
        var along = forward * (r * aspect.Y);
        var center = new Vector3(position.X, position.Y - lift + aboveGround, position.Z);
        corners[0] = center - across + along;
        corners[1] = center + across + along;
        corners[2] = center + across - along;
        corners[3] = center - across - along;
        return true;
    }

    /// <summary>The caster's right and forward laid flat on the ground (world axes when it looks straight up or down).</summary>
    private static void Flat(Quaternion rotation, out Vector3 right, out Vector3 forward)
    {
        var f = Vector3.Transform(Vector3.UnitZ, rotation);
        f.Y = 0f;
        float length = f.Length();
        forward = length > 1e-4f ? f / length : Vector3.UnitZ;
        right = new Vector3(forward.Z, 0f, -forward.X);
    }
}
