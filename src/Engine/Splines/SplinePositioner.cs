using System.Numerics;

namespace BrawlerRun.Engine;

/// <summary>
/// Holds its object at one percent of a spline (items, markers, props along a path). It
/// places the object when it wakes, when the percent or spline is set, and whenever the
/// spline is rebuilt.
/// </summary>
public sealed class SplinePositioner : Component
{
    private SplineComputer? _spline;
    private double _position;
    private readonly Action placeHandler;

    /// <summary>Turn the object with the track; off leaves its rotation to the game.</summary>
    public bool applyRotation = true;

    /// <summary>x: sideways along the track's right, y: along its up.</summary>
    public Vector2 offset;

    public SplineSample result { get; private set; }

    public SplinePositioner() { placeHandler = Place; }

    public SplineComputer? spline
    {
        get => _spline;
        set
        {
            if (_spline == value) return;
            if (_spline != null) _spline.onRebuild -= placeHandler;
            _spline = value;
            if (_spline != null) _spline.onRebuild += placeHandler;
            Place();
        }
    }

    /// <summary>Percent along the spline, 0..1.</summary>
    public double position
    {
        get => _position;
        set { _position = Math.Clamp(value, 0.0, 1.0); Place(); }
    }

    public void SetPercent(double percent) => position = percent;

    /// <summary>Places the object again (after changing offset or applyRotation).</summary>
    public void Place()
    {
        if (!awoken || _spline == null || isDestroyPending) return;
        var sample = _spline.Evaluate(_position);
        result = sample;
        transform.position = sample.position + sample.right * offset.X + sample.up * offset.Y;
        if (applyRotation) transform.rotation = sample.rotation;
    }

    internal override void InternalAwake()
    {
        base.InternalAwake();
        Place();
    }

    internal override void InternalDestroyed()
    {
        if (_spline != null) _spline.onRebuild -= placeHandler;
    }
}
