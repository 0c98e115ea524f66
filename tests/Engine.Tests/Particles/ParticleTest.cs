using System.Numerics;
using Xunit;

namespace BrawlerRun.Engine.Tests;

/// <summary>A blank engine stepped at 60 frames a second, and emitters whose particles stay put unless told.</summary>
public abstract class ParticleTest : EngineTest
{
    protected const float Frame = 1f / 60f;

    /// <summary>A playing emitter with long-lived, motionless particles and nothing emitted until configured.</summary>
    protected static ParticleSystem Emitter(Action<ParticleSystem> configure, Vector3 position = default)
    {
        var go = new GameObject("fx");
        go.transform.position = position;
        return go.AddComponent<ParticleSystem>(ps =>
        {
            ps.duration = 5f;
            ps.startLifetime = 10f;
            ps.startSpeed = 0f;
            configure(ps);
        });
    }

    protected static void Step(int frames)
    {
        for (int i = 0; i < frames; i++) GameLoop.RunFrame(Frame);
    }

    protected static void Seconds(float seconds) => Step((int)MathF.Round(seconds * 60f));

    protected static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
