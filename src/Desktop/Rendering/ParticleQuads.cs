using System.Numerics;

namespace BrawlerRun.Desktop.Rendering;

/// <summary>
/// The four corners of a particle's quad in world space, in the order top-left, top-right,
/// bottom-right, bottom-left (the sprite's top is its v0 edge).
/// </summary>
public static class ParticleQuads
{
    private const float stillSpeed = 1e-4f;

    /// <summary>A square facing the camera (in its view plane), turned counter-clockwise on screen by <paramref name="rotationDegrees"/>.</summary>
    public static void Billboard(Vector3 center, float size, float rotationDegrees, Vector3 right, Vector3 up, Span<Vector3> corners)
    {
        float half = size * 0.5f;
        var (sin, cos) = MathF.SinCos(rotationDegrees * (MathF.PI / 180f));
        var r = (right * cos + up * sin) * half;
        var u = (up * cos - right * sin) * half;
        corners[0] = center - r + u;
        corners[1] = center + r + u;
        corners[2] = center + r - u;
        corners[3] = center - r - u;
    }

    /// <summary>
    /// A streak along the velocity, as wide as the particle, turned about its length to face the
    /// camera. Its head (the sprite's top) is at the particle and its tail trails behind, the
    /// length being size times <paramref name="lengthScale"/> plus speed times <paramref name="speedScale"/>.
    /// A still particle streaks along the camera's up.
    /// </summary>
    public static void Stretched(Vector3 position, Vector3 velocity, float size, float lengthScale, float speedScale,
        Vector3 cameraPosition, Vector3 right, Vector3 up, Span<Vector3> corners)
    {
        float speed = velocity.Length();
        var axis = speed > stillSpeed ? velocity / speed : up;
        var side = Vector3.Cross(axis, cameraPosition - position);
        float sideLength = side.Length();
        // Flying straight at the camera there is no streak to see; face the camera instead.
        side = sideLength > 1e-6f ? side / sideLength : right;
        side *= size * 0.5f;
        var tail = position - axis * (size * lengthScale + speed * speedScale);
        corners[0] = position - side;
        corners[1] = position + side;
        corners[2] = tail + side;
        corners[3] = tail - side;
    }

    /// <summary>How far a quad reaches from its particle, for view culling.</summary>
    public static float Reach(float size, float speed, float lengthScale, float speedScale, bool stretched) =>
        stretched ? size * (0.5f + lengthScale) + speed * speedScale : size * 0.7072f;
}
