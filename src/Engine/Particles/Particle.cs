using System.Numerics;

namespace BrawlerRun.Engine;

/// <summary>
/// One live particle as the renderer reads it: everything in world space and already
/// evaluated for its age (size after the size curve, colour after the tint and fade).
/// </summary>
public struct Particle
{
    public Vector3 position;
    /// <summary>World units per second; a stretched billboard points along it.</summary>
    public Vector3 velocity;
    public float size;
    /// <summary>Degrees: a billboard's roll, or a mesh's turn about <see cref="axis"/>.</summary>
    public float rotation;
    /// <summary>The unit axis a mesh particle tumbles about.</summary>
    public Vector3 axis;
    public Color color;
    public float age;
    public float lifetime;
    /// <summary>Fixed at birth, 0 to 1, for the renderer's own variations (sprite frame, flicker).</summary>
    public float random;

    // Kept in the system's simulation space; equal to the world values in world space.
    internal Vector3 simPosition;
    internal Vector3 simVelocity;
    internal float startSize;
    internal Color startColor;
    internal float angularVelocity;

    public readonly float normalizedAge => lifetime > 0f ? Math.Clamp(age / lifetime, 0f, 1f) : 1f;

    /// <summary>A mesh particle's turn.</summary>
    public readonly Quaternion orientation => Quaternion.CreateFromAxisAngle(axis, rotation * MathUtil.Deg2Rad);
}
