using System.Numerics;
using BrawlerRun.Engine;
using static BrawlerRun.Game.ParticleLooks;

namespace BrawlerRun.Game;

public static partial class ParticlePresets
{
    private static readonly Material confettiMaterial = new("confetti", Color.white) { glossiness = 0.5f };

    private static readonly Color[] confettiColors =
    [
        new(0.95f, 0.25f, 0.3f), new(1f, 0.6f, 0.15f), new(1f, 0.88f, 0.2f), new(0.35f, 0.85f, 0.35f),
        new(0.25f, 0.8f, 0.95f), new(0.3f, 0.45f, 1f), new(0.65f, 0.35f, 0.95f), new(1f, 0.45f, 0.75f),
    ];

    /// <summary>Paper confetti in many colours fluttering down from 7 m over an 8 by 5 m area.</summary>
    public static void Confetti(ParticleSystem ps)
    {
        OneShot(ps, 4f, 300, [new ParticleBurst(0f, 60)]);
        ps.rateOverTime = 35f;
        ps.simulationSpace = ParticleSimulationSpace.World;
        ps.shape = ParticleShape.Box(new Vector3(8f, 0.5f, 5f)) with { position = new Vector3(0f, 7f, 0f), rotation = new Vector3(180f, 0f, 0f) };
        // Light gravity against damping settles on a gentle fall of about 1.5 m/s.
        ps.startSpeed = new ParticleRange(0.5f, 1.5f);
        ps.gravityModifier = 0.12f;
        ps.damping = 0.8f;
        ps.startLifetime = new ParticleRange(4f, 5f);
        ps.startSize = new ParticleRange(0.12f, 0.2f);
        ps.startRotation = new ParticleRange(0f, 360f);
        ps.rotationSpeed = new ParticleRange(200f, 600f);
        ps.startColor = ParticleColorRange.Palette(confettiColors);
        ps.colorOverLifetime = new ParticleGradient(Color.white, Color.white.WithAlpha(0f), ParticleEase.EaseIn);
        ps.renderMode = ParticleRenderMode.Mesh;
        // A thin card, so a tumbling piece flashes its face and its edge in turn.
        ps.mesh = MeshFactory.Box(new Vector3(1f, 0.02f, 0.6f));
        ps.material = confettiMaterial;
        ps.sprite = ParticleSprites.confetti;
    }

    /// <summary>Three shells of coloured sparks bursting one after another and falling away.</summary>
    public static void Fireworks(ParticleSystem ps)
    {
        Shell(ps, Vector3.Zero, 0f, new Color(1f, 0.3f, 0.3f), new Color(1f, 0.8f, 0.3f));
        // Warm and bright: blues and violets vanish into a daylight sky.
        ps.AddLayer("shell 2", static s => Shell(s, new Vector3(-3.5f, 1.5f, 1f), 0.45f, new Color(1f, 0.92f, 0.35f), new Color(0.5f, 1f, 0.35f)));
        ps.AddLayer("shell 3", static s => Shell(s, new Vector3(3.5f, 0.8f, -0.5f), 0.9f, new Color(1f, 0.4f, 0.9f), new Color(0.6f, 1f, 0.4f)));
    }

    private static void Shell(ParticleSystem ps, Vector3 offset, float delay, Color a, Color b)
    {
        OneShot(ps, 0.2f, 70, [new ParticleBurst(0f, 70)]);
        ps.startDelay = delay;
        ps.simulationSpace = ParticleSimulationSpace.World;
        // Born on a small shell at nearly one speed, the sparks open as a clean sphere.
        ps.shape = ParticleShape.Sphere(0.15f, edgeOnly: true) with { position = offset };
        ps.startSpeed = new ParticleRange(7f, 8f);
        ps.damping = 1.6f;
        ps.gravityModifier = 0.35f;
        ps.startLifetime = new ParticleRange(1.1f, 1.6f);
        // Thick enough to read against a daylight sky from across the finish.
        ps.startSize = new ParticleRange(0.16f, 0.24f);
        ps.startColor = new ParticleColorRange(a, b);
        ps.colorOverLifetime = ParticleGradient.FadeOut(ParticleEase.EaseIn);
        Streak(ps, 3f, 0.06f);
        Glow(ps, ParticleSprites.spark);
    }
}
