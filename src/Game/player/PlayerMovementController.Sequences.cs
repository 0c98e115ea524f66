using System.Collections;
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

public sealed partial class PlayerMovementController
{
    private const float fallTime = 2f;
    private const float fallDepth = -2f;

    private const float landingProgress = 0.9f;
    /// <summary>As wide as the pit bay, so the box on its route covers the whole lane.</summary>
    private const float pitStopPickupWidth = PitStopTemplate.bayWidth;

    private readonly WaitForSeconds levelFailedDelay = new(1f);

    // Jump ---------------------------------------------------------------------------------

    /// <summary>A spring ramp throws the character: it keeps running forward while the ramp's arc sets its height.</summary>
    public void HandleJump(IJumpController jumpController, bool canMove)
    {
        this.canMove = canMove;
        fsm?.TrigJump();
        SoundManager.Instance?.PlaySound(SoundType.Jump);
        StartCoroutine(HandleJumpCo(jumpController));
    }

    private IEnumerator HandleJumpCo(IJumpController ramp)
    {
        bool landing = false;
        while (true)
        {
            double p = splineFollower.percent;
            if (p >= ramp.GetEndPosition()) break;
            yOffset = ramp.EvaluateJumpHigh(p);
            if (!landing && ramp.EvaluateJumpPositionNormalized(p) > landingProgress)
            {
                landing = true;
                fsm?.TrigLand();
            }
            yield return null;
        }
        yOffset = 0f;
        canMove = true;
    }

    // Monkey bar ---------------------------------------------------------------------------

    /// <summary>
    /// Up to hang from a bar (<paramref name="yOffset"/> its height) or, with 0, back down to
    /// the track, over <paramref name="enterTime"/> seconds; then the bar's speed change,
    /// <paramref name="playerSpeedModifier"/>, starts (up) or ends (down).
    /// </summary>
    public void HandleMonkeyBar(float yOffset, float enterTime, float playerSpeedModifier)
    {
        float target;
        if (yOffset != 0f)
        {
            fsm?.TrigMonkeyJump();
            // The hands, not the feet, reach the bar; a character too big for it stays on the road.
            target = MathF.Max(0f, yOffset - 2f * HandReach());
        }
        else
        {
            fsm?.TrigMonkeyDown();
            target = 0f;
        }
        // Down from the bar its change ends, whatever it was.
        StartCoroutine(MonkeyBarCo(target, enterTime, yOffset != 0f ? playerSpeedModifier : 0f));
    }

    private float HandReach() => rightHandTrans == null ? 0f : Vector3.Distance(transform.position, rightHandTrans.position);

    private IEnumerator MonkeyBarCo(float target, float enterTime, float barSpeedModifier)
    {
        float start = splineFollower.offset.Y;
        for (float timer = 0f; timer < enterTime; timer += Time.deltaTime)
        {
            yOffset = MathUtil.Lerp(start, target, timer / enterTime);
            yield return null;
        }
        yOffset = target;
        SetSpeedModifier(SpeedModifier.monkeyBar, barSpeedModifier);
    }

    // Pit stop -----------------------------------------------------------------------------

    /// <summary>
    /// Off the track along the waypoints under <paramref name="path"/>, in child order at a
    /// steady speed, then back onto the spline on the side <paramref name="direction"/> (+1 right, -1 left).
    /// </summary>
    public void GoToPitStop(int direction, float speedMultiplier, float rotationDuration, Transform path) =>
        StartCoroutine(GoToPitStopCo(direction, speedMultiplier, rotationDuration, path));

    private IEnumerator GoToPitStopCo(int direction, float speedMultiplier, float rotationDuration, Transform path)
    {
        CanMoveFalse();
        var pickupReach = GetComponentInChildren<IPickupReach>();
        pickupReach?.SetHurtboxXSize(pitStopPickupWidth);
        float speed = splineFollower.followSpeed * speedMultiplier;
        splineFollower.follow = false;
        splineFollower.applyRotation = false;
        var offset = splineFollower.offset;

        for (int i = 0; i < path.childCount; i++)
        {
            var waypoint = path.GetChild(i).position;
            if (rotationCo != null) StopCoroutine(rotationCo);
            rotationCo = StartCoroutine(RotateToNextPoint(rotationDuration, waypoint));
            yield return MoveToCo(waypoint, speed);
        }

        pickupReach?.RestoreSize();
        yield return WaitForEndOfFrame.Instance;
        RejoinSpline(direction, offset.Y);
    }

    /// <summary>A straight run to the waypoint at <paramref name="speed"/>; a route without speed arrives at once.</summary>
    private IEnumerator MoveToCo(Vector3 waypoint, float speed)
    {
        var start = transform.position;
        float duration = speed > 0f ? Vector3.Distance(start, waypoint) / speed : 0f;
        for (float timer = 0f; timer < duration; timer += Time.deltaTime)
        {
            transform.position = Vector3.Lerp(start, waypoint, Math.Clamp(timer / duration, 0f, 1f));
            yield return null;
        }
        transform.position = waypoint;
    }

    /// <summary>Turns the character to look at <paramref name="waypoint"/> (world up as up) over <paramref name="rotationDuration"/> seconds.</summary>
    public IEnumerator RotateToNextPoint(float rotationDuration, Vector3 waypoint)
    {
        var toward = waypoint - transform.position;
        if (toward.LengthSquared() < 1e-8f) yield break;
        var from = transform.rotation;
        var to = MathUtil.LookRotation(toward, Vector3.UnitY);
        for (float timer = 0f; timer < rotationDuration; timer += Time.deltaTime)
        {
            transform.rotation = Quaternion.Slerp(from, to, timer / rotationDuration);
            yield return null;
        }
        transform.rotation = to;
    }

    /// <summary>Back on the spline where the route ended, on the given side of it, with a new drag starting from there.</summary>
    private void RejoinSpline(int direction, float yOffsetBefore)
    {
        var spline = splineFollower.spline;
        if (spline != null)
        {
            double percent = spline.Project(transform.position);
            float distance = Vector3.Distance(transform.position, spline.EvaluatePosition(percent));
            splineFollower.offset = new Vector2(distance * direction, yOffsetBefore);
            splineFollower.SetPercent(percent);
        }
        splineFollower.follow = true;
        splineFollower.applyRotation = true;
        ResetInput();
    }

    // Path switch --------------------------------------------------------------------------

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
        for (float timer = 0f; timer < fallTime; timer += Time.deltaTime)
        {
            yOffset = MathUtil.Lerp(0f, fallDepth, timer / fallTime);
            BrakeSpeed(1f - timer / fallTime);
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
