using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The soft blob under everything that stands on the road, so nothing seems to float.</summary>
public static class ContactShadows
{
    public const float character = 0.62f;
    public const float pickup = 0.4f;
    public const float hazard = 0.75f;

    public static BlobShadow Cast(GameObject go, float radius, float opacity = 0.35f) =>
        go.AddComponent<BlobShadow>(s =>
        {
            s.radius = radius;
            s.opacity = opacity;
        });
}
