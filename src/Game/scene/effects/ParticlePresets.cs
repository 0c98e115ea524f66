using System.Numerics;
using BrawlerRun.Engine;
using static BrawlerRun.Game.ParticleLooks;

namespace BrawlerRun.Game;

/// <summary>
/// The game's effects, each a function that sets up a fresh system (use it as the configure
/// call of AddComponent, or call it on a system just added). Sizes are in metres for a 1.8 m
/// brawler; one-shot effects play on awake, so a pooled effect replays each time it is switched on.
/// </summary>
public static partial class ParticlePresets
{
    private static readonly Color gold = new(1f, 0.82f, 0.22f);

    /// <summary>A golden ring sweeping out at the feet, with sparks rising through it.</summary>
    public static void LevelUpBurst(ParticleSystem ps)
    {
        OneShot(ps, 0.6f, 48, [new ParticleBurst(0f, 40)]);
        ps.shape = ParticleShape.Ring(0.4f) with { position = new Vector3(0f, 0.1f, 0f) };
        // Damping stops the ring at about speed / damping from its start: a 1.6 m circle.
        ps.startSpeed = 6f;
        ps.damping = 5f;
        ps.startLifetime = new ParticleRange(0.55f, 0.65f);
        ps.startSize = 0.35f;
        ps.sizeOverLifetime = new ParticleCurve(1f, 0.2f, ParticleEase.EaseIn);
        ps.startColor = gold;
        ps.colorOverLifetime = new ParticleGradient(Color.white, new Color(1f, 0.6f, 0.1f, 0f), ParticleEase.EaseIn);
        Glow(ps, ParticleSprites.circle);
        ps.AddLayer("sparks", LevelUpSparks);
    }

    private static void LevelUpSparks(ParticleSystem ps)
    {
        OneShot(ps, 0.8f, 40, [new ParticleBurst(0f, 24), new ParticleBurst(0.15f, 12)]);
        ps.shape = ParticleShape.Cone(15f, 0.5f);
        ps.startSpeed = new ParticleRange(3f, 6f);
        ps.damping = 1.2f;
        ps.gravityModifier = -0.15f;
        ps.startLifetime = new ParticleRange(0.7f, 1.1f);
        ps.startSize = new ParticleRange(0.08f, 0.16f);
        ps.startColor = new ParticleColorRange(new Color(1f, 0.95f, 0.6f), new Color(1f, 0.75f, 0.2f));
        ps.colorOverLifetime = ParticleGradient.FadeOut(ParticleEase.EaseIn);
        Streak(ps, 3f, 0.05f);
        Glow(ps, ParticleSprites.spark);
    }

    /// <summary>White-yellow sparks flying off the point of impact, over a brief flash.</summary>
    public static void PunchHit(ParticleSystem ps)
    {
        OneShot(ps, 0.2f, 20, [new ParticleBurst(0f, 16)]);
        ps.simulationSpace = ParticleSimulationSpace.World;
        ps.shape = ParticleShape.Sphere(0.1f);
        ps.startSpeed = new ParticleRange(5f, 10f);
        ps.damping = 6f;
        ps.gravityModifier = 0.6f;
        ps.startLifetime = new ParticleRange(0.15f, 0.3f);
        ps.startSize = new ParticleRange(0.06f, 0.12f);
        ps.startColor = new ParticleColorRange(Color.white, new Color(1f, 0.9f, 0.35f));
        ps.colorOverLifetime = new ParticleGradient(Color.white, new Color(1f, 0.7f, 0.2f, 0f), ParticleEase.EaseIn);
        Streak(ps, 2.5f, 0.04f);
        Glow(ps, ParticleSprites.spark);
        ps.AddLayer("flash", PunchFlash);
    }

    private static void PunchFlash(ParticleSystem ps)
    {
        OneShot(ps, 0.2f, 1, [new ParticleBurst(0f, 1)]);
        ps.simulationSpace = ParticleSimulationSpace.World;
        ps.startSpeed = 0f;
        ps.startLifetime = 0.12f;
        ps.startSize = 0.9f;
        ps.startRotation = new ParticleRange(0f, 90f);
        ps.sizeOverLifetime = new ParticleCurve(0.6f, 1.4f, ParticleEase.EaseOut);
        ps.startColor = new Color(1f, 1f, 0.85f);
        ps.colorOverLifetime = ParticleGradient.FadeOut();
        Glow(ps, ParticleSprites.star);
        ps.sortingOrder = 2;
    }

    /// <summary>Chunky dust billowing out of a broken wall and drifting up as it thins.</summary>
    public static void WallDust(ParticleSystem ps)
    {
        OneShot(ps, 0.3f, 24, [new ParticleBurst(0f, 14), new ParticleBurst(0.08f, 6)]);
        ps.simulationSpace = ParticleSimulationSpace.World;
        ps.shape = ParticleShape.Hemisphere(0.6f);
        ps.startSpeed = new ParticleRange(1.5f, 3.5f);
        ps.damping = 2.5f;
        ps.gravityModifier = -0.05f;
        ps.startLifetime = new ParticleRange(0.7f, 1.2f);
        ps.startSize = new ParticleRange(0.45f, 0.9f);
        ps.sizeOverLifetime = new ParticleCurve(0.6f, 1.8f, ParticleEase.EaseOut);
        ps.startColor = new ParticleColorRange(new Color(0.97f, 0.93f, 0.86f, 0.9f), new Color(0.86f, 0.82f, 0.76f, 0.9f));
        ps.colorOverLifetime = ParticleGradient.FadeOut(ParticleEase.EaseIn);
        Tumble(ps, 45f);
        ps.sprite = ParticleSprites.smoke;
    }

    /// <summary>A cartoon knock-out: a puff of white smoke with a few stars thrown out of it.</summary>
    public static void DeathPoof(ParticleSystem ps)
    {
        OneShot(ps, 0.3f, 24, [new ParticleBurst(0f, 22)]);
        ps.simulationSpace = ParticleSimulationSpace.World;
        ps.shape = ParticleShape.Sphere(0.5f);
        ps.startSpeed = new ParticleRange(2f, 4.5f);
        ps.damping = 4f;
        ps.gravityModifier = -0.1f;
        ps.startLifetime = new ParticleRange(0.5f, 0.85f);
        ps.startSize = new ParticleRange(0.5f, 0.9f);
        ps.sizeOverLifetime = new ParticleCurve(0.5f, 1.6f, ParticleEase.EaseOut);
        ps.startColor = new ParticleColorRange(new Color(1f, 1f, 1f, 0.95f), new Color(0.82f, 0.82f, 0.88f, 0.95f));
        ps.colorOverLifetime = ParticleGradient.FadeOut(ParticleEase.EaseIn);
        Tumble(ps, 60f);
        ps.sprite = ParticleSprites.smoke;
        ps.AddLayer("stars", PoofStars);
    }

    private static void PoofStars(ParticleSystem ps)
    {
        OneShot(ps, 0.3f, 8, [new ParticleBurst(0f, 8)]);
        ps.simulationSpace = ParticleSimulationSpace.World;
        ps.shape = ParticleShape.Hemisphere(0.3f);
        ps.startSpeed = new ParticleRange(3f, 5f);
        ps.damping = 3f;
        ps.startLifetime = new ParticleRange(0.4f, 0.6f);
        ps.startSize = new ParticleRange(0.18f, 0.26f);
        ps.startColor = new Color(1f, 0.95f, 0.6f);
        ps.colorOverLifetime = ParticleGradient.FadeOut(ParticleEase.EaseIn);
        Tumble(ps, 180f);
        Glow(ps, ParticleSprites.star);
        ps.sortingOrder = 1;
    }
}
