namespace BrawlerRun.Game;

/// <summary>
/// One thing on the track: its kind, where it stands (percent along its spline, sideways
/// offset) and the values its kind needs (an enemy's level, a gate's operation and number ...).
/// </summary>
public sealed class PlacementTemplate
{
    public required string kind { get; init; }
    public required float at { get; init; }
    public float x { get; init; }
    /// <summary>Name other entries refer to (the checkpoint's next enemy).</summary>
    public string? id { get; init; }
    /// <summary>The pathway it stands on; the main track when absent.</summary>
    public string? on { get; init; }
    public int? level { get; init; }
    public int? value { get; init; }
    public string? op { get; init; }
    public int? count { get; init; }
    public float? spacing { get; init; }
    public float? y { get; init; }
    public bool? running { get; init; }
    /// <summary>A turning hazard's speed, in degrees a second.</summary>
    public float? speed { get; init; }
    /// <summary>Which way a turning hazard turns.</summary>
    public Rotator.Direction? direction { get; init; }
    /// <summary>A hole's length along the track, in world units.</summary>
    public float? length { get; init; }
    /// <summary>A knife's swing: how far out (degrees), seconds per swing, seconds held out.</summary>
    public float? angle { get; init; }
    public float? duration { get; init; }
    public float? delay { get; init; }
    /// <summary>A row of gates side by side across the road; only one of them can be taken.</summary>
    public GateTemplate[]? gates { get; init; }
    /// <summary>Metres across the track (a gate, a zone, a booster pad).</summary>
    public float? width { get; init; }
    /// <summary>Seconds between a draining zone's ticks.</summary>
    public float? interval { get; init; }

    /// <summary>A spring pad's arc: its control height (the peak is half of it) and where it lands, in metres past the pad.</summary>
    public float? midYOffset { get; init; }
    public float? endOffset { get; init; }
    public bool? canMoveOnJump { get; init; }
    /// <summary>Monkey bars: seconds of the climb up or down, and the speed change while hanging.</summary>
    public float? jumpTime { get; init; }
    public float? playerSpeedModifier { get; init; }
    /// <summary>A pit stop's side of the road, its time scale while the offer is open, and its lane run.</summary>
    public PitStopController.Direction? side { get; init; }
    public float? slowMoTime { get; init; }
    public float? speedMultiplier { get; init; }
    public float? rotationTime { get; init; }

    public string Describe(int index) => id != null ? $"placements[{index}] ({kind} '{id}')" : $"placements[{index}] ({kind})";
}
