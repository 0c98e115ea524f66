using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>"fever": the flaming star that starts fever mode, floating over the road at x.</summary>
public static class FeverTemplate
{
    private const float height = 1.1f;

    private static readonly Material star = PickupLook.Toon("fever star", new Color(1f, 0.72f, 0.12f), new Color(0.95f, 0.3f, 0.05f), 0.9f);

    /// <summary>The star the fever-mode button places ahead of the character.</summary>
    public static readonly Prefab feverModeObject = new("FeverModeObject", go =>
    {
        go.AddComponent<SplinePositioner>();
        FeverObject(go, 0f);
    });

    /// <summary>The burst that marks where the button placed it.</summary>
    public static readonly Prefab levelUpParticle = new("FeverModeBurst", go => go.AddComponent<ParticleSystem>(ParticlePresets.LevelUpBurst));

    public static void Build(GameObject go, PlacementTemplate p) => FeverObject(go, p.y ?? 0f);

    public static void FeverObject(GameObject go, float rise)
    {
        var look = PickupLook.Child(go.transform, "look", new Vector3(0f, height + rise, 0f));
        look.AddComponent<PulseLook>(l => { l.period = 1.2f; l.swell = 0.08f; l.bob = 0.12f; });
        PickupLook.Part(look.transform, PickupMeshes.star, star, Vector3.Zero, Vector3.One * 1.15f);
        var flames = PickupLook.Child(look.transform, "flames", new Vector3(0f, -0.35f, 0f));
        flames.AddComponent<ParticleSystem>(ParticlePresets.FeverFlames);
        go.AddComponent<FeverModeObject>();
        ContactShadows.Cast(go, ContactShadows.pickup, ContactShadows.light);
        PickupLook.Trigger<SphereCollider>(go, s =>
        {
            s.center = new Vector3(0f, height + rise, 0f);
            s.radius = 0.75f;
        });
    }
}
