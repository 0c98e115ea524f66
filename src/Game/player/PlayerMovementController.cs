using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>Runs the player along the track and steers it sideways by drag.</summary>
public sealed partial class PlayerMovementController : Behaviour
{
    public float pathWidth;
    public SplineFollower splineFollower = null!;
    public float zSpeed;

    public void SetNewPath(SplineComputer newSpline, float newPathWidth, float inOutOffset, TriggerType triggerType) { }

    public void LockBounds(PathwayDirection pathwayDirection, float inOutOffset) { }

    public void UnlockBounds() { }

    public void SetPathWidth(float width) => pathWidth = width;

    public void SetPlayerPosition(float position) { }
}
