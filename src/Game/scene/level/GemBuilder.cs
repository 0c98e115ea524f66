/*
 * Lays a row of collectable gems along the spline a placement stands on. Gems makes one child node
 * per gem, stands it on the track, then hands it to Gem, which gives that node its mesh, sparkle,
 * controller, shadow and trigger.
 */
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>"gems": a line of count faceted cyan gems at x, every spacing metres (1.5 unless told), that spin and sparkle.</summary>
public static class GemBuilder
{
    public const float defaultSpacing = 1.5f;
    private const float height = 0.6f;

    private static readonly Material cyan = PickupLook.Toon("gem", new Color(0.3f, 0.92f, 1f), new Color(0.15f, 0.45f, 0.95f), 0.95f);

    public static void Gems(GameObject go, PlacementTemplate p)
    {
        var spline = PlacementTrack.SplineOf(go, p);
        // A missing, zero or negative count still gives one gem.
        int count = Math.Max(1, p.count ?? 1);
        float spacing = p.spacing ?? defaultSpacing;
        for (int i = 0; i < count; i++)
        {
            var gem = PickupLook.Child(go.transform, "Gem", Vector3.Zero);
            // Offsets grow from zero: three gems at the default spacing take 0, 1.5 and 3.
            PlacementTrack.StandAlong(gem.transform, spline, p, i * spacing, p.y ?? height);
            Gem(gem);
        }
    }

    public static void Gem(GameObject go)
    {
        // Only the mesh hangs under this node; the trigger and controller sit on go itself.
        var look = PickupLook.Spinner(go.transform, Vector3.Zero, 120f);
        PickupLook.Part(look, PickupMeshes.gem, cyan, Vector3.Zero);
        go.AddComponent<ParticleSystem>(ParticlePresets.GemSparkle);
        go.AddComponent<CollectableGemsController>();
        ContactShadows.Cast(go, ContactShadows.pickup * 0.8f, ContactShadows.light);
        PickupLook.Trigger<SphereCollider>(go, s => s.radius = 0.45f);
    }
}
