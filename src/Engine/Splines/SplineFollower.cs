using System.Numerics;

namespace BrawlerRun.Engine;

/// <summary>
/// Runs its object along a spline at a steady speed of world units per second, sideways by
/// <see cref="offset"/>. At percent 1 it stops and raises <see cref="onEndReached"/> once;
/// pointing it at the next spline (a path switch) lets it run on.
/// </summary>
public sealed class SplineFollower : Behaviour
{
    private SplineComputer? _spline;
    private double current;
    private bool ended;
    private SplineSample sample;

    /// <summary>World units per second along the curve; negative runs backwards.</summary>
    public float followSpeed = 1f;

    /// <summary>Off: the follower neither moves nor places its object, so the game may take over.</summary>
    public bool follow = true;

    /// <summary>x: sideways along the track's right, y: along its up.</summary>
    public Vector2 offset;

    /// <summary>Extra turn in degrees, applied in the track's frame.</summary>
    public Vector3 rotationOffset;

    /// <summary>Turn the object with the track; off leaves its rotation to the game.</summary>
    public bool applyRotation = true;

    /// <summary>Raised once on arriving at percent 1.</summary>
    public event Action? onEndReached;

    /// <summary>The track under the object as of the last placement, percent included.</summary>
    public SplineSample result => sample;

    public double percent => current;

    /// <summary>The spline to run on; a new one keeps the current percent (use <see cref="SetSpline"/> to pick one).</summary>
    public SplineComputer? spline
    {
        get => _spline;
        set
        {
            _spline = value;
            MoveTo(current);
        }
    }

    /// <summary>Switches to another spline, starting at <paramref name="startPercent"/>.</summary>
    public void SetSpline(SplineComputer? next, double startPercent)
    {
        _spline = next;
        MoveTo(startPercent);
    }

    /// <summary>Jumps to a percent and places the object there.</summary>
    public void SetPercent(double percent) => MoveTo(percent);

    /// <summary>Starts following again from a percent.</summary>
    public void Restart(double percent = 0.0)
    {
        follow = true;
        MoveTo(percent);
    }

    /// <summary>Moves along the curve by a distance (negative: back) outside the steady run.</summary>
    public void Move(double distance)
    {
        if (_spline == null) return;
        MoveTo(_spline.Travel(current, distance));
    }

    protected override void Update()
    {
        if (!follow || _spline == null) return;
        if (ended) { Place(); return; }
        double step = followSpeed * Time.deltaTime;
        double left = Advance(_spline, step);
        Place();
        if (current < 1.0 || step <= 0.0) return;
        ended = true;
        onEndReached?.Invoke();
        // A handler that switched paths gets the rest of this frame's run, so the switch does not stutter.
        if (!ended && follow && _spline is { } next && left > 0.0) { Advance(next, left); Place(); }
    }

    // Moves along the curve and returns the distance the end cut off.
    private double Advance(SplineComputer on, double distance)
    {
        double before = current;
        current = on.Travel(current, distance);
        return Math.Abs(distance) - Math.Abs(current - before) * on.length;
    }

    private void MoveTo(double percent)
    {
        current = Math.Clamp(percent, 0.0, 1.0);
        if (current < 1.0) ended = false;
        Place();
    }

    private void Place()
    {
        if (_spline == null || !awoken || isDestroyPending) return;
        sample = _spline.Evaluate(current);
        transform.position = sample.position + sample.right * offset.X + sample.up * offset.Y;
        if (applyRotation) transform.rotation = sample.rotation * MathUtil.Euler(rotationOffset);
    }
}
