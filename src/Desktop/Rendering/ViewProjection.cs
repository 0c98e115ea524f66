using System.Numerics;

namespace BrawlerRun.Desktop.Rendering;

/// <summary>
/// The camera matrices, in System.Numerics row-vector form (v * M).
///
/// The engine's world is left-handed (+X right, +Y up, +Z forward) and GL looks down -Z of a
/// right-handed view space. The view matrix is the camera pose's inverse followed by a mirror
/// of Z, so world and model matrices stay exactly the engine's and only the view flips. A
/// mirror swaps winding: a triangle that is clockwise seen from outside in the engine (its
/// front) arrives clockwise on screen, which GL calls back-facing. The world pass therefore
/// culls GL's front (counter-clockwise) faces.
/// </summary>
public static class ViewProjection
{
    private static readonly Matrix4x4 mirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>World to GL view space for a camera at <paramref name="position"/> turned by <paramref name="rotation"/> (scale plays no part).</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation)
    {
        var inverseRotation = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Quaternion.Normalize(rotation)));
        return Matrix4x4.CreateTranslation(-position) * inverseRotation * mirrorZ;
    }

    /// <summary>GL's perspective (clip z from -w at the near plane to +w at the far plane).</summary>
    public static Matrix4x4 Perspective(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fieldOfViewDegrees * (MathF.PI / 180f) * 0.5f);
        var m = new Matrix4x4
        {
            M11 = f / aspect,
            M22 = f,
            M33 = (far + near) / (near - far),
            M34 = -1f,
            M43 = 2f * far * near / (near - far),
        };
        return m;
    }

    /// <summary>A world point to window pixels (top-left origin); false when it is behind the camera.</summary>
    public static bool ToScreen(Vector3 world, in Matrix4x4 viewProjection, float width, float height, out Vector2 screen)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), viewProjection);
        screen = default;
        if (clip.W <= 1e-5f) return false;
        screen = new Vector2((clip.X / clip.W * 0.5f + 0.5f) * width, (0.5f - clip.Y / clip.W * 0.5f) * height);
        return true;
    }
}
