using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>A part that keeps turning in its own space: a spinning saw, a sweeping bar, a turning disc.</summary>
public partial class Rotator : Behaviour
{
    public RotatorType rotType;
    public Direction direction;

    /// <summary>Degrees a second.</summary>
    public float speed = 100f;

    /// <summary>No turning while set.</summary>
    public bool locked;

    protected override void Update()
    {
        if (!locked) Turn(Time.deltaTime);
    }

    /// <summary>A cylinder turns about its up axis, a spine about its sideways one; left is the positive way.</summary>
    private void Turn(float deltaTime)
    {
        float angle = speed * deltaTime;
        if (direction == Direction.right) angle = -angle;
        var axis = rotType == RotatorType.Cylinder ? Vector3.UnitY : Vector3.UnitX;
        transform.localRotation = Quaternion.Normalize(transform.localRotation * Quaternion.CreateFromAxisAngle(axis, angle * MathUtil.Deg2Rad));
    }
}
