using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>A part that keeps turning in its own frame: about its up axis (a cylinder) or its x axis (a spine).</summary>
public partial class Rotator : Behaviour
{
    public RotatorType rotType;
    public Direction direction;
    /// <summary>Degrees per second.</summary>
    public float speed = 100f;
    public bool locked;

    protected override void Update()
    {
        if (locked) return;
        float angle = speed * Time.deltaTime * (direction == Direction.left ? 1f : -1f);
        transform.Rotate(rotType == RotatorType.Cylinder ? new Vector3(0f, angle, 0f) : new Vector3(angle, 0f, 0f));
    }
}
