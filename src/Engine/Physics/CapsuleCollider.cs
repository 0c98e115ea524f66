using System.Numerics;

namespace BrawlerRun.Engine;

/// <summary>
/// A capsule around <see cref="center"/> along a local axis (<see cref="direction"/>: 0 = X,
/// 1 = Y, 2 = Z). <see cref="height"/> is end to end, caps included; a height under two radii
/// leaves a sphere.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    // The capsule's own frame runs along Y; these turn Y onto each local axis.
    private static readonly Quaternion[] axisTurns =
    {
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f),
        Quaternion.Identity,
        Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
    };

    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;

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

    public float height
    {
        get => _height;
        set { _height = value; ShapeChanged(); }
    }

    public int direction
    {
        get => _direction;
        set { _direction = Math.Clamp(value, 0, 2); ShapeChanged(); }
    }

    internal override void GetWorldShape(out WorldShape shape)
    {
        var t = transform;
        var s = Vector3.Abs(t.lossyScale);
        float along, across;
        switch (_direction)
        {
            case 0: along = s.X; across = MathF.Max(s.Y, s.Z); break;
            case 2: along = s.Z; across = MathF.Max(s.X, s.Y); break;
            default: along = s.Y; across = MathF.Max(s.X, s.Z); break;
        }
        float r = MathF.Abs(_radius) * across;
        float halfHeight = MathF.Max(0f, MathF.Abs(_height) * along * 0.5f - r);
        shape = WorldShape.Capsule(t.TransformPoint(_center), t.rotation * axisTurns[_direction], r, halfHeight);
    }
}
