using System.Numerics;

namespace BrawlerRun.Engine.Tests;

/// <summary>Moves its transform at a steady velocity in every physics step, as the runner moves the player.</summary>
public sealed class Mover : Behaviour
{
    public Vector3 velocity;

    protected override void FixedUpdate() => transform.position += velocity * Time.deltaTime;
}
