using System.Numerics;

namespace BrawlerRun.Desktop.Rendering;

/// <summary>A cheap sphere test against the camera's view volume, in GL view space (-Z ahead).</summary>
public readonly struct ViewFrustum
{
    private readonly Matrix4x4 view;
    private readonly float near, far, tanX, tanY, secX, secY;

    public ViewFrustum(in Matrix4x4 view, float fieldOfViewDegrees, float aspect, float near, float far)
    {
        this.view = view;
        this.near = near;
        this.far = far;
        tanY = MathF.Tan(fieldOfViewDegrees * (MathF.PI / 180f) * 0.5f);
        tanX = tanY * aspect;
        secX = MathF.Sqrt(1f + tanX * tanX);
        secY = MathF.Sqrt(1f + tanY * tanY);
    }

    /// <summary>Distance ahead of the camera along its view direction.</summary>
    public float Depth(Vector3 world) => -Vector3.Transform(world, view).Z;

    public bool Intersects(Vector3 center, float radius)
    {
        var p = Vector3.Transform(center, view);
        float d = -p.Z;
        if (d < near - radius || d > far + radius) return false;
        if (MathF.Abs(p.X) > d * tanX + radius * secX) return false;
        return MathF.Abs(p.Y) <= d * tanY + radius * secY;
    }
}
