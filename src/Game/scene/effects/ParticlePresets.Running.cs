using System.Numerics;
using BrawlerRun.Engine;
using static BrawlerRun.Game.ParticleLooks;

namespace BrawlerRun.Game;

public static partial class ParticlePresets
{
    /// <summary>Orange-red flames licking up around the body while fever lasts, put on the brawler's root; stop it when fever ends.</summary>
    public static void FeverFlames(ParticleSystem ps)
    {
        Looping(ps, 80, 60f);
        // Born on a ring round the waist and leaning out a little, so the body shows through.
        ps.shape = ParticleShape.Cone(10f, 0.45f) with { edgeOnly = true, position = new Vector3(0f, 0.35f, 0f) };
        ps.startSpeed = new ParticleRange(1.2f, 2.2f);
        ps.gravityModifier = -0.3f;
        ps.damping = 0.5f;
        ps.startLifetime = new ParticleRange(0.45f, 0.7f);
        ps.startSize = new ParticleRange(0.45f, 0.7f);
        ps.startRotation = new ParticleRange(-15f, 15f);
        ps.sizeOverLifetime = new ParticleCurve(1f, 0.2f, ParticleEase.EaseIn);
        ps.startColor = new ParticleColorRange(new Color(1f, 0.82f, 0.25f), new Color(1f, 0.5f, 0.08f));
        ps.colorOverLifetime = new ParticleGradient(Color.white, new Color(1f, 0.2f, 0.05f, 0f));
        Glow(ps, ParticleSprites.flame);
    }

    /// <summary>
    /// Fever's trail: glowing embers shed by the body as it runs and left hanging behind, so the
    /// burning runner draws a streak down the road. Born by distance, so it thins when it stops.
    /// </summary>
    public static void FeverTrail(ParticleSystem ps)
    {
        Looping(ps, 120, 0f);
        ps.rateOverDistance = 9f;
        ps.simulationSpace = ParticleSimulationSpace.World;
        ps.shape = ParticleShape.Sphere(0.4f) with { position = new Vector3(0f, 0.9f, 0f) };
        ps.startSpeed = new ParticleRange(0.1f, 0.5f);
        ps.gravityModifier = -0.15f;
        ps.startLifetime = new ParticleRange(0.5f, 0.8f);
        ps.startSize = new ParticleRange(0.35f, 0.6f);
        ps.sizeOverLifetime = new ParticleCurve(1f, 0f, ParticleEase.EaseIn);
        ps.startColor = new ParticleColorRange(new Color(1f, 0.85f, 0.3f), new Color(1f, 0.45f, 0.08f));
        ps.colorOverLifetime = new ParticleGradient(Color.white, new Color(1f, 0.25f, 0.05f, 0f));
        Glow(ps, ParticleSprites.circle);
    }

    /// <summary>
    /// White streaks rushing past while running, put on the runner's root: they are born by
    /// distance run, so they come only with speed and thicken as it rises.
    /// </summary>
    public static void Wind(ParticleSystem ps)
    {
        Looping(ps, 64, 0f);
        ps.rateOverDistance = 2f;
        ps.simulationSpace = ParticleSimulationSpace.World;
        // Born on an arch 2.2 m round the runner's path, 6 m ahead, flying back: they pass either side and overhead, never through the body.
        ps.shape = ParticleShape.Cone(0f, 2.2f) with { edgeOnly = true, arc = 180f, position = new Vector3(0f, 0.6f, 6f), rotation = new Vector3(-90f, 0f, 0f) };
        ps.startSpeed = new ParticleRange(4f, 7f);
        ps.startLifetime = new ParticleRange(0.35f, 0.55f);
        ps.startSize = new ParticleRange(0.1f, 0.14f);
        // Pale blue, so streaks show over the white road as well as against the sky.
        ps.startColor = new Color(0.72f, 0.86f, 1f, 0.85f);
        // Fades in and out, so streaks never pop.
        ps.colorOverLifetime = new ParticleGradient(Color.white.WithAlpha(0f), Color.white, ParticleEase.Bell);
        Streak(ps, 8f, 0.12f);
        ps.sprite = ParticleSprites.circle;
    }

    /// <summary>Stars twinkling round a gem: each grows and shrinks away as it turns.</summary>
    public static void GemSparkle(ParticleSystem ps)
    {
        Looping(ps, 16, 5f);
        ps.shape = ParticleShape.Sphere(0.45f);
        ps.startSpeed = new ParticleRange(0f, 0.15f);
        ps.startLifetime = new ParticleRange(0.6f, 1f);
        ps.startSize = new ParticleRange(0.24f, 0.4f);
        ps.sizeOverLifetime = new ParticleCurve(0f, 1f, ParticleEase.Bell);
        ps.startRotation = new ParticleRange(0f, 90f);
        ps.rotationSpeed = new ParticleRange(60f, 120f);
        ps.startColor = new ParticleColorRange(new Color(0.75f, 0.95f, 1f), Color.white);
        Glow(ps, ParticleSprites.star);
    }

    /// <summary>Collected gems popping out of the pickup, then flying into <paramref name="target"/> (the counter).</summary>
    public static void GemsFlyTo(ParticleSystem ps, Transform target)
    {
        OneShot(ps, 0.2f, 12, [new ParticleBurst(0f, 10)]);
        ps.simulationSpace = ParticleSimulationSpace.World;
        ps.shape = ParticleShape.Hemisphere(0.3f);
        ps.startSpeed = new ParticleRange(2.5f, 4f);
        ps.startLifetime = new ParticleRange(0.8f, 1f);
        ps.startSize = 0.3f;
        ps.sizeOverLifetime = new ParticleCurve(1f, 0.6f, ParticleEase.EaseIn);
        ps.startColor = new ParticleColorRange(new Color(0.3f, 0.9f, 1f), new Color(0.55f, 0.6f, 1f));
        ps.rotationSpeed = new ParticleRange(-180f, 180f);
        ps.attractor = target;
        ps.attractorDelay = 0.25f;
        ps.attractorStrength = 10f;
        ps.attractorRadius = 0.25f;
        Glow(ps, ParticleSprites.star);
    }
}
