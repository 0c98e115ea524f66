using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// "booster": a chevron pad at x, width metres wide, that adds value percent of the base
/// speed for duration seconds (20 and 3 unless told).
/// </summary>
public static class BoosterTemplate
{
    public const float defaultWidth = 1.6f;
    private const float length = 2.4f;

    private static readonly Material pad = PickupLook.Toon("booster pad", new Color(1f, 0.62f, 0.1f), new Color(0.85f, 0.3f, 0.05f), 0.5f);
    private static readonly Material chevron = new("booster chevron", new Color(1f, 0.97f, 0.6f)) { unlit = true };

    public static void Build(GameObject go, PlacementTemplate p)
    {
        float width = p.width ?? defaultWidth;
        go.AddComponent<BoosterController>(b =>
        {
            if (p.value.HasValue) b.boosterIncreaseSpeedPerc = p.value.Value;
            if (p.duration.HasValue) b.boosterDuration = p.duration.Value;
        });
        Pad(go.transform, width);
        Wind(go.transform, width);
        var hurtbox = PickupLook.Child(go.transform, "Hurtbox", Vector3.Zero);
        hurtbox.AddComponent<BoosterHurtbox>();
        PickupLook.Trigger<BoxCollider>(hurtbox, b =>
        {
            b.center = new Vector3(0f, 0.8f, 0f);
            b.size = new Vector3(width, 1.6f, length);
        });
    }

    /// <summary>A low pad with three chevrons pointing down the track.</summary>
    private static void Pad(Transform booster, float width)
    {
        var box = MeshFactory.Box(Vector3.One);
        PickupLook.Part(booster, MeshFactory.RoundedBox(new Vector3(width, 0.08f, length), 0.04f), pad, new Vector3(0f, 0.04f, 0f));
        float arm = width * 0.42f;
        for (int i = 0; i < 3; i++)
        {
            float z = -length * 0.3f + i * length * 0.3f;
            for (int side = -1; side <= 1; side += 2)
                PickupLook.Part(booster, box, chevron, new Vector3(side * arm * 0.35f, 0.1f, z), new Vector3(arm, 0.03f, 0.16f), MathUtil.Euler(0f, side * 35f, 0f));
        }
    }

    /// <summary>Streaks rushing forward off the pad.</summary>
    private static void Wind(Transform booster, float width)
    {
        var go = PickupLook.Child(booster, "wind", new Vector3(0f, 0.15f, -length * 0.5f));
        go.AddComponent<ParticleSystem>(ps =>
        {
            ParticlePresets.Wind(ps);
            // The pad stands still, so its streaks come by time rather than by distance run.
            ps.rateOverDistance = 0f;
            ps.rateOverTime = 14f;
            ps.simulationSpace = ParticleSimulationSpace.Local;
            ps.shape = ParticleShape.Box(new Vector3(width * 0.8f, 0.2f, 0.1f)) with { rotation = new Vector3(90f, 0f, 0f) };
            ps.startSpeed = new ParticleRange(3f, 5f);
        });
    }
}
