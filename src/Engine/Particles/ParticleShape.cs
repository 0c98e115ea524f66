using System.Numerics;

namespace BrawlerRun.Engine;

/// <summary>
/// Where in the emitter's space particles are born and which way they first fly. The shape's
/// axis is its +Y; <see cref="rotation"/> turns it (for example 90 on X points it forward).
/// </summary>
public struct ParticleShape
{
    public ParticleShapeType type;
    /// <summary>Sphere, hemisphere, cone base and circle radius.</summary>
    public float radius;
    /// <summary>Born on the surface or rim only, not inside (a ring rather than a disc).</summary>
    public bool edgeOnly;
    /// <summary>The cone's half angle in degrees, reached at the rim of its base.</summary>
    public float angle;
    /// <summary>Degrees of the circle or cone base in use, from +X towards +Z; 0 is the whole turn.</summary>
    public float arc;
    public Vector3 boxSize;
    /// <summary>Offset of the shape in the emitter's space.</summary>
    public Vector3 position;
    /// <summary>Turn of the shape in the emitter's space, Euler degrees.</summary>
    public Vector3 rotation;
    /// <summary>0 keeps the shape's directions, 1 makes them random.</summary>
    public float randomizeDirection;

    public static ParticleShape Point() => new() { type = ParticleShapeType.Point };

    public static ParticleShape Sphere(float radius, bool edgeOnly = false) =>
        new() { type = ParticleShapeType.Sphere, radius = radius, edgeOnly = edgeOnly };

    public static ParticleShape Hemisphere(float radius, bool edgeOnly = false) =>
        new() { type = ParticleShapeType.Hemisphere, radius = radius, edgeOnly = edgeOnly };

    public static ParticleShape Cone(float angle, float radius) =>
        new() { type = ParticleShapeType.Cone, angle = angle, radius = radius };

    public static ParticleShape Box(Vector3 size) => new() { type = ParticleShapeType.Box, boxSize = size };

    public static ParticleShape Circle(float radius, float arc = 360f) =>
        new() { type = ParticleShapeType.Circle, radius = radius, arc = arc };

    public static ParticleShape Ring(float radius, float arc = 360f) =>
        new() { type = ParticleShapeType.Circle, radius = radius, arc = arc, edgeOnly = true };

    /// <summary>A birth point and unit direction in the emitter's space.</summary>
    public readonly void Sample(out Vector3 point, out Vector3 direction)
    {
        switch (type)
        {
            case ParticleShapeType.Sphere: SampleSphere(false, out point, out direction); break;
            case ParticleShapeType.Hemisphere: SampleSphere(true, out point, out direction); break;
            case ParticleShapeType.Cone: SampleCone(out point, out direction); break;
            case ParticleShapeType.Box: SampleBox(out point, out direction); break;
            case ParticleShapeType.Circle: SampleCircle(out point, out direction); break;
            default: point = Vector3.Zero; direction = RandomDirection(); break;
        }
        if (randomizeDirection > 0f) direction = Blend(direction, RandomDirection(), randomizeDirection);
        if (rotation != Vector3.Zero)
        {
            var turn = MathUtil.Euler(rotation);
            point = Vector3.Transform(point, turn);
            direction = Vector3.Transform(direction, turn);
        }
        point += position;
    }

    private readonly void SampleSphere(bool upperHalf, out Vector3 point, out Vector3 direction)
    {
        direction = RandomDirection();
        if (upperHalf) direction.Y = MathF.Abs(direction.Y);
        // The cube root spreads births evenly through the volume rather than bunching at the centre.
        point = direction * (edgeOnly ? radius : radius * MathF.Cbrt(Rng.value));
    }

    private readonly void SampleCone(out Vector3 point, out Vector3 direction)
    {
        float reach = edgeOnly ? 1f : MathF.Sqrt(Rng.value);
        var spoke = Spoke();
        point = spoke * (radius * reach);
        float tilt = angle * MathUtil.Deg2Rad * reach;
        direction = Vector3.UnitY * MathF.Cos(tilt) + spoke * MathF.Sin(tilt);
    }

    private readonly void SampleBox(out Vector3 point, out Vector3 direction)
    {
        var half = boxSize * 0.5f;
        point = new Vector3(Rng.Range(-half.X, half.X), Rng.Range(-half.Y, half.Y), Rng.Range(-half.Z, half.Z));
        direction = Vector3.UnitY;
    }

    private readonly void SampleCircle(out Vector3 point, out Vector3 direction)
    {
        direction = Spoke();
        point = direction * (edgeOnly ? radius : radius * MathF.Sqrt(Rng.value));
    }

    // A unit direction across the axis, within the arc.
    private readonly Vector3 Spoke()
    {
        float sweep = arc <= 0f || arc >= 360f ? MathF.Tau : arc * MathUtil.Deg2Rad;
        float a = Rng.Range(0f, sweep);
        return new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
    }

    internal static Vector3 RandomDirection()
    {
        float y = Rng.Range(-1f, 1f);
        float a = Rng.Range(0f, MathF.Tau);
        float r = MathF.Sqrt(MathF.Max(0f, 1f - y * y));
        return new Vector3(r * MathF.Cos(a), y, r * MathF.Sin(a));
    }

    private static Vector3 Blend(Vector3 from, Vector3 to, float t)
    {
        var d = Vector3.Lerp(from, to, Math.Clamp(t, 0f, 1f));
        return d.LengthSquared() > 1e-8f ? Vector3.Normalize(d) : to;
    }
}
