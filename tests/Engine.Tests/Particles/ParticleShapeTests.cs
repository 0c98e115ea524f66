/*
 * Checks where particle shapes place births and which way they send them, by sampling the shapes
 * directly with no emitter or game loop. Case pairs each named shape with two conditions: one that
 * every sample must meet and one that at least one sample must reach. The test draws 2000 samples
 * and applies both, so a shape that strays outside its bounds fails, and so does one that stays in
 * a corner of them.
 */
using System.Numerics;
using Xunit;

namespace BrawlerRun.Engine.Tests;

public sealed class ParticleShapeTests
{
    /// <summary>
    /// Rounding can push the dot product of two unit vectors just past 1, where Acos returns NaN,
    /// so it is clamped first.
    /// </summary>
    private static float Degrees(Vector3 a, Vector3 b) => MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f)) * MathUtil.Rad2Deg;

    /// <summary>
    /// Whether a birth flies directly away from the shape's centre, within 0.1 degrees. A point
    /// almost at the centre has no meaningful outward direction and passes.
    /// </summary>
    private static bool Outward(Vector3 p, Vector3 d) => p.Length() < 1e-4f || Degrees(p, d) < 0.1f;

    // Each shape: what every birth must satisfy, and what some birth must reach (so births fill the shape).
    private static (ParticleShape shape, Func<Vector3, Vector3, bool> always, Func<Vector3, Vector3, bool> sometimes) Case(string name) => name switch
    {
        "point" => (ParticleShape.Point(), (p, _) => p == Vector3.Zero, (_, d) => d.Y < -0.9f),
        "sphere" => (ParticleShape.Sphere(2f), (p, d) => p.Length() <= 2.0001f && Outward(p, d), (p, _) => p.Length() < 1f),
        "sphere surface" => (ParticleShape.Sphere(2f, edgeOnly: true), (p, d) => MathF.Abs(p.Length() - 2f) < 1e-4f && Outward(p, d), (p, _) => p.Y < -1.9f),
        "hemisphere" => (ParticleShape.Hemisphere(1f), (p, d) => p.Y >= 0f && d.Y >= 0f && p.Length() <= 1.0001f && Outward(p, d), (_, d) => d.Y < 0.1f),
        "cone" => (ParticleShape.Cone(30f, 1f),
            (p, d) => p.Y == 0f && p.Length() <= 1.0001f && Degrees(Vector3.UnitY, d) <= 30.01f && (p.Length() < 1e-3f || Vector3.Dot(p, d) >= 0f),
            (_, d) => Degrees(Vector3.UnitY, d) > 27f),
        "box" => (ParticleShape.Box(new Vector3(2f, 4f, 6f)),
            (p, d) => MathF.Abs(p.X) <= 1f && MathF.Abs(p.Y) <= 2f && MathF.Abs(p.Z) <= 3f && d == Vector3.UnitY,
            (p, _) => p.Z > 2.8f),
        "ring quarter" => (ParticleShape.Ring(1.5f, 90f),
            (p, d) => MathF.Abs(p.Length() - 1.5f) < 1e-4f && p.Y == 0f && p.X >= -1e-4f && p.Z >= -1e-4f && Outward(p, d),
            (p, _) => p.Z > 1.45f),
        "disc" => (ParticleShape.Circle(1f), (p, d) => p.Y == 0f && p.Length() <= 1.0001f && d.Y == 0f && Outward(p, d), (p, _) => p.X < -0.95f),
        "cone turned forward and raised" => (ParticleShape.Cone(30f, 1f) with { rotation = new Vector3(90f, 0f, 0f), position = Vector3.UnitY },
            (p, d) => MathF.Abs(p.Z) < 1e-4f && MathF.Abs(p.Y - 1f) <= 1.0001f && Degrees(Vector3.UnitZ, d) <= 30.01f,
            (p, _) => p.Y > 1.9f),
        "random directions" => (ParticleShape.Box(Vector3.Zero) with { randomizeDirection = 1f }, (p, _) => p == Vector3.Zero, (_, d) => d.Y < -0.9f),
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [InlineData("point")]
    [InlineData("sphere")]
    [InlineData("sphere surface")]
    [InlineData("hemisphere")]
    [InlineData("cone")]
    [InlineData("box")]
    [InlineData("ring quarter")]
    [InlineData("disc")]
    [InlineData("cone turned forward and raised")]
    [InlineData("random directions")]
    public void Births_lie_on_the_shape_and_fly_the_shape_way(string name)
    {
        // Limits carry small margins for float error, such as 30.01 degrees for a 30 degree cone.
        // In the turned cone, 90 degrees about X sends +Y to +Z, so its base disc stands upright
        // at Z = 0; raised by 1, it spans Y from 0 to 2, and some birth must pass 1.9.
        var (shape, always, sometimes) = Case(name);
        // A fixed seed makes the reach check repeatable instead of depending on luck.
        Rng.Seed(3);
        bool reached = false;
        for (int i = 0; i < 2000; i++)
        {
            shape.Sample(out var p, out var d);
            // Length is checked on its own because Degrees normalizes its inputs and would hide a
            // direction of the wrong length.
            Assert.True(MathF.Abs(d.Length() - 1f) < 1e-3f, $"direction {d} is not unit");
            Assert.True(always(p, d), $"{name}: point {p}, direction {d}");
            // One sample that gets there is enough, so the result is only judged after the loop.
            reached |= sometimes(p, d);
        }
        Assert.True(reached, $"{name}: births do not fill the shape");
    }
}
