using System.Collections;
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

public sealed partial class PlayerMovementController
{
    private const float fallTime = 2f;
    private const float fallDepth = -2f;

    private readonly WaitForSeconds levelFailedDelay = new(1f);

    /// <summary>Moves the character onto a side pathway (<see cref="TriggerType.Start"/>) or back to the main track.</summary>
    public void SetNewPath(SplineComputer newSpline, float newPathWidth, float inOutOffset, TriggerType triggerType)
    {
        double percent = newSpline.Project(transform.position);
        StartCoroutine(triggerType == TriggerType.End
            ? ReturnToSplineCo(newSpline, newPathWidth, percent)
            : EnterPathwayCo(newSpline, newPathWidth, percent, inOutOffset));
    }

    /// <summary>Back on the main track the character keeps its sideways distance; only its heading blends back.</summary>
    private IEnumerator ReturnToSplineCo(SplineComputer newSpline, float newPathWidth, double percent)
    {
        canMove = false;
        var point = transform.position;
        var sample = newSpline.Evaluate(percent);
        float yawDifference = SignedAngle(Yaw(transform.rotation) - Yaw(sample.rotation));
        xOffset = Vector3.Distance(point, sample.position);
        if (Vector3.Dot(sample.position - point, transform.right) > 0f) xOffset = -xOffset;
        splineFollower.rotationOffset = new Vector3(0f, yawDifference, 0f);
        splineFollower.offset = new Vector2(xOffset, splineFollower.offset.Y);
        splineFollower.SetSpline(newSpline, percent);
        SetPathOf(newSpline, newPathWidth);
        float moveTime = Vector3.Distance(point, sample.position) / zSpeed;
        for (float timer = 0f; timer < moveTime; timer += Time.deltaTime)
        {
            splineFollower.rotationOffset = new Vector3(0f, MathUtil.Lerp(yawDifference, 0f, timer / moveTime), 0f);
            yield return null;
        }
        splineFollower.rotationOffset = Vector3.Zero;
        ResetInput();
    }

    /// <summary>The character runs straight onto the pathway and then follows its centre line.</summary>
    private IEnumerator EnterPathwayCo(SplineComputer newSpline, float newPathWidth, double percent, float inOutOffset)
    {
        canMove = false;
        var start = transform.position;
        var end = newSpline.EvaluatePosition(percent + inOutOffset);
        var startRotation = transform.rotation;
        var euler = transform.eulerAngles;
        var endRotation = MathUtil.Euler(euler.X, Yaw(newSpline.Evaluate(percent).rotation), euler.Z);
        float moveTime = Vector3.Distance(start, end) / zSpeed;
        splineFollower.follow = false;
        splineFollower.SetSpline(null, 0.0);
        for (float timer = 0f; timer < moveTime; timer += Time.deltaTime)
        {
            float t = timer / moveTime;
            transform.position = Vector3.Lerp(start, end, Math.Clamp(t, 0f, 1f));
            transform.rotation = Quaternion.Lerp(startRotation, endRotation, t);
            yield return null;
        }
        transform.position = end;
        xStartOffset = 0f;
        splineFollower.offset = new Vector2(xStartOffset, splineFollower.offset.Y);
        splineFollower.SetSpline(newSpline, newSpline.Project(transform.position));
        yield return WaitForEndOfFrame.Instance;
        SetPathOf(newSpline, newPathWidth);
        splineFollower.follow = true;
        splineFollower.SetPercent(newSpline.Project(transform.position));
        splineFollower.offset = new Vector2(xStartOffset, splineFollower.offset.Y);
        ResetInput();
    }

    /// <summary>The follower's spline changed: its width, mesh and whether it is a side pathway go with it.</summary>
    private void SetPathOf(SplineComputer spline, float width)
    {
        pathWidth = width;
        splineMesh = spline.GetComponent<SplineMesh>();
        pathwayController = spline.GetComponent<PathwayController>();
    }

    private static float Yaw(Quaternion rotation) => MathUtil.ToEuler(rotation).Y;

    /// <summary>The same turn as the shortest one either way, in (-180, 180].</summary>
    private static float SignedAngle(float degrees)
    {
        degrees %= 360f;
        if (degrees > 180f) degrees -= 360f;
        else if (degrees <= -180f) degrees += 360f;
        return degrees;
    }

    /// <summary>Through a hole: sinks and slows to a stop over two seconds, then the defeat.</summary>
    public IEnumerator FallDownCo(string mechanicId)
    {
        canMove = false;
        float startSpeed = splineFollower.followSpeed;
        for (float timer = 0f; timer < fallTime; timer += Time.deltaTime)
        {
            yOffset = MathUtil.Lerp(0f, fallDepth, timer / fallTime);
            splineFollower.followSpeed = MathUtil.Lerp(startSpeed, 0f, timer / fallTime);
            yield return null;
        }
        GameEvents.OnPlayerDefeated.Invoke(true, mechanicId);
        fsm?.SetState(CharacterState.die);
    }

    /// <summary>A moment between the defeat and the game-over screen.</summary>
    public IEnumerator LevelFailedCo(bool reviveEnabled, string mechanicId)
    {
        yield return levelFailedDelay;
        GameEvents.InvokeLevelFailedEvent(reviveEnabled, false, mechanicId);
    }
}
