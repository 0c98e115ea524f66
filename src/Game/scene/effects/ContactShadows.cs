using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The soft blob under everything that stands on the road, so nothing seems to float. Sizes
/// are at scale 1 (a level-scaled body casts a bigger one); darkness is in the middle, dark
/// enough to read on the light road from the camera's height.
/// </summary>
public static class ContactShadows
{
    public const float character = 0.85f;
    public const float pickup = 0.42f;
    public const float hazard = 0.75f;

    public const float solid = 0.62f;
    public const float light = 0.45f;

    public static BlobShadow Cast(GameObject go, float radius, float opacity = solid) =>
        go.AddComponent<BlobShadow>(s =>
        {
            s.radius = radius;
            s.opacity = opacity;
        });

    /// <summary>A long blob for a wide thing (a wall, a row of spikes): <paramref name="width"/> across, <paramref name="depth"/> along.</summary>
    public static BlobShadow CastWide(GameObject go, float width, float depth, float opacity = solid)
    {
        float radius = MathF.Max(width, depth) * 0.5f;
        var s = Cast(go, radius, opacity);
        s.aspect = new Vector2(width * 0.5f / radius, depth * 0.5f / radius);
        return s;
    }
}
