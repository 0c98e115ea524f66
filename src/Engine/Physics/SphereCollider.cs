using System.Numerics;

namespace BrawlerRun.Engine;

/// <summary>A sphere around <see cref="center"/>; an uneven scale grows it by its largest axis.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;

    public Vector3 center
    {
        get => _center;
        set { _center = value; ShapeChanged(); }
    }

    public float radius
    {
        get => _radius;
        set { _radius = value; ShapeChanged(); }
    }

    internal override void GetWorldShape(out WorldShape shape)
    {
        var t = transform;
        var s = t.lossyScale;
        shape = WorldShape.Sphere(t.TransformPoint(_center), MathF.Abs(_radius) * MaxAbs(s.X, s.Y, s.Z));
    }
}
