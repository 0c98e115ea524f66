using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The settings every effect of the game is made from: its kind of cycle, its blend, its stretch, its spin.</summary>
internal static class ParticleLooks
{
    /// <summary>A non-looping effect of one cycle, its cap sized to what it emits.</summary>
    public static void OneShot(ParticleSystem ps, float duration, int maxParticles, ParticleBurst[] bursts)
    {
        ps.loop = false;
        ps.duration = duration;
        ps.maxParticles = maxParticles;
        ps.bursts = bursts;
        ps.rateOverTime = 0f;
    }

    public static void Looping(ParticleSystem ps, int maxParticles, float rateOverTime)
    {
        ps.loop = true;
        ps.duration = 1f;
        ps.maxParticles = maxParticles;
        ps.rateOverTime = rateOverTime;
    }

    /// <summary>Light added to what is behind: sparks, flames, stars.</summary>
    public static void Glow(ParticleSystem ps, string sprite)
    {
        ps.sprite = sprite;
        ps.additive = true;
    }

    /// <summary>Drawn stretched along its flight, longer the faster it goes.</summary>
    public static void Streak(ParticleSystem ps, float lengthScale, float speedScale)
    {
        ps.renderMode = ParticleRenderMode.StretchedBillboard;
        ps.lengthScale = lengthScale;
        ps.speedScale = speedScale;
    }

    /// <summary>Any start angle, spinning either way up to <paramref name="spin"/> degrees per second.</summary>
    public static void Tumble(ParticleSystem ps, float spin)
    {
        ps.startRotation = new ParticleRange(0f, 360f);
        ps.rotationSpeed = new ParticleRange(-spin, spin);
    }
}
