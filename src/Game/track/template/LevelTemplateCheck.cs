/*
 * Validates a level template and reports the first fault as a message that begins with the place
 * in the file, or null when it passes. Check is the entry point and chains the partial checks with
 * ??, so a later one runs only if those before it found nothing. The order matters: the track's
 * points are proved usable before its length is measured, pathway ids are gathered before the
 * placements that refer to them, and placement ids before the checkpoint that names one. These
 * collections are local to a call, so nothing carries over from one level to the next. TrackLength
 * and WidthAt supply the geometry that the reach and road checks compare against.
 */
using System.Numerics;
using BrawlerRun.Engine;
using static System.FormattableString;

namespace BrawlerRun.Game;

/// <summary>
/// Every check of a level file: what the level builder needs (ids, pathways, the checkpoint,
/// each kind's fields) and the ranges outside which the game would break (rows past the end of
/// the track, things off the road, numbers no level can use). What is special to one kind of
/// placement comes from its entry in <see cref="PlacementKinds"/>.
/// </summary>
public static class LevelTemplateCheck
{
    /// <summary>Levels and level changes above this would overflow once scaled by the starting-level bonus.</summary>
    public const int maxLevel = 100_000;
    public const int maxUpgradesNeeded = 1_000;
    public const float maxMargin = 10f;
    /// <summary>
    /// Metres along the measured curve, not the sum of the straight distances between points.
    /// </summary>
    public const float maxTrackLength = 10_000f;
    public const float maxCoordinate = 10_000f;
    public const float maxWidth = 50f;
    public const int maxRowCount = 200;
    /// <summary>
    /// Tighter than maxRowCount, and applied only to kinds that lay their pieces across the road:
    /// such a row of 30 passes the first limit and fails this one.
    /// </summary>
    public const int maxAcrossCount = 20;
    /// <summary>
    /// A factor needs a far lower cap than an added level: 100 times a level of 100,000 is
    /// 10,000,000, which still fits an int, while 100,000 times 100,000 does not.
    /// </summary>
    public const int maxMultiplier = 100;
    public const float maxTurnSpeed = 3_600f;
    public const float maxSeconds = 60f;
    public const float maxHeight = 50f;
    public const float maxBoosterPercent = 500f;
    public const float maxSpeedChange = 50f;

    /// <summary>The first fault that would stop the level being built or break it in play, or null.</summary>
    public static string? Check(LevelTemplate t)
    {
        // CheckTrack has to pass before anything measures the track, because TrackLength indexes
        // three coordinates of each point without testing for them. A level without a tutorial
        // gives null here and goes on.
        var fault = CheckTrack(t.track) ?? CheckLevels(t) ?? CheckArena(t.arena) ?? t.tutorial?.Check();
        if (fault != null) return fault;
        float length = TrackLength(t.track);
        if (length > maxTrackLength) return Invariant($"track.points: the track is {length:0} m long, at most {maxTrackLength:0}");
        // Filled by CheckPathway and complete before the first placement is looked at, so a
        // placement may name whichever pathway it likes regardless of order.
        var pathwayIds = new HashSet<string>();
        for (int i = 0; i < t.pathways.Length; i++)
        {
            fault = CheckPathway(t.pathways[i], i, pathwayIds);
            if (fault != null) return fault;
        }
        // Holds placements that have an id. CheckPlacement adds to it as it goes, and the
        // checkpoint is looked up in it afterwards.
        var ids = new Dictionary<string, PlacementTemplate>();
        for (int i = 0; i < t.placements.Length; i++)
        {
            var p = t.placements[i];
            var where = p.Describe(i);
            if (!PlacementKinds.TryGet(p.kind, out var kind)) return $"{where}: unknown kind '{p.kind}'";
            // CheckPlacement goes first because it proves that the kind's needed fields are
            // present, the percent is in range and the pathway exists; the reach and road checks
            // build on that.
            fault = CheckPlacement(p, kind, where, pathwayIds, ids) ?? Said(kind.rules?.Invoke(t, p), where) ?? CheckRanges(p, kind, where)
                ?? CheckReach(t, p, kind, where, length) ?? CheckOnRoad(t, p, kind, where);
            if (fault != null) return fault;
        }
        // Left until after the loop because the next enemy may be listed anywhere among the
        // placements. A level with no checkpoint is valid.
        return t.checkpoint is { } c ? CheckCheckpoint(c, ids) : null;
    }

    /// <summary>
    /// Coordinates are checked for length before value, so a short point gets the message about its
    /// shape.
    /// </summary>
    private static string? CheckTrack(TrackTemplate track)
    {
        if (track.points.Length < 2) return "track.points: a main track needs at least two points";
        for (int i = 0; i < track.points.Length; i++)
        {
            var point = track.points[i];
            if (point.Length != 3) return $"track.points[{i}]: a point is [x, y, z]";
            foreach (var v in point)
                if (!Within(v, -maxCoordinate, maxCoordinate)) return Invariant($"track.points[{i}]: {Number(v)} is outside -{maxCoordinate:0} to {maxCoordinate:0}");
            // Compares exactly, and only with the previous point, so a track that comes back to an
            // earlier point later on passes.
            if (i > 0 && Same(point, track.points[i - 1])) return $"track.points[{i}]: stands on the point before it";
        }
        if (!Within(track.width, 0f, maxWidth, openMin: true)) return Invariant($"track.width: {Number(track.width)} must be above 0 and at most {maxWidth:0}");
        for (int i = 0; i < track.widthChanges.Length; i++)
        {
            var w = track.widthChanges[i];
            if (!InRange(w.at)) return Invariant($"track.widthChanges[{i}]: percent {w.at} is outside 0 to 1");
            if (!Within(w.width, 0f, maxWidth, openMin: true)) return Invariant($"track.widthChanges[{i}]: width {Number(w.width)} must be above 0 and at most {maxWidth:0}");
        }
        return null;
    }

    /// <summary>
    /// Bounds the level's own numbers. Both ends are allowed, and a missing targetMargin passes;
    /// the least margin of 1 means the best line reaches the boss at no less than the boss's level.
    /// </summary>
    private static string? CheckLevels(LevelTemplate t)
    {
        if (t.playerLevelMax is < 1 or > maxLevel) return $"playerLevelMax: {t.playerLevelMax} must be from 1 to {maxLevel}";
        if (t.upgradesNeeded is < 0 or > maxUpgradesNeeded) return $"upgradesNeeded: {t.upgradesNeeded} must be from 0 to {maxUpgradesNeeded}";
        if (t.targetMargin is { } m && !Within(m, 1f, maxMargin)) return Invariant($"targetMargin: {Number(m)} must be from 1 to {maxMargin:0}");
        return null;
    }

    private static string? CheckArena(ArenaTemplate a)
    {
        if (a.bossLevel is < 1 or > maxLevel) return $"arena.bossLevel: {a.bossLevel} must be from 1 to {maxLevel}";
        // The shortest arena that holds the boss's inset, the fighting distance and one more
        // metre. It follows the builder's constants, so changing those moves this limit too.
        float least = ArenaBuilder.bossInset + ArenaBuilder.fightDistance + 1f;
        if (a.length < least) return Invariant($"arena.length: {a.length} leaves no room in front of the boss (at least {least})");
        // Four times the width limit, so 200 m.
        if (a.length > maxWidth * 4) return Invariant($"arena.length: {a.length} is at most {maxWidth * 4:0}");
        if (!Within(a.width, 0f, maxWidth, openMin: true)) return Invariant($"arena.width: {a.width} must be above 0 and at most {maxWidth:0}");
        return null;
    }

    private static string? CheckPathway(PathwayTemplate p, int i, HashSet<string> ids)
    {
        var where = $"pathways[{i}] ('{p.id}')";
        // Add both tests and registers the id: it returns false when the id is already in the set.
        if (!ids.Add(p.id)) return $"{where}: the id is used twice";
        // from must be strictly below to, since TrackLengthOf multiplies their difference by the
        // main track's length and an empty range would give a pathway of no length.
        if (!InRange(p.from) || !InRange(p.to) || p.from >= p.to) return Invariant($"{where}: from {p.from} to {p.to} is not a range inside 0 to 1");
        if (!Within(p.width, 0f, maxWidth, openMin: true) || !Within(p.distance, 0f, maxWidth, openMin: true))
            return Invariant($"{where}: width and distance must be above 0 and at most {maxWidth:0}");
        if (!Within(p.inOutOffset, 0f, 0.5f)) return Invariant($"{where}: inOutOffset {p.inOutOffset} must be from 0 to 0.5");
        return null;
    }

    private static string? CheckCheckpoint(CheckpointTemplate c, Dictionary<string, PlacementTemplate> ids)
    {
        if (!InRange(c.at)) return Invariant($"checkpoint: percent {c.at} is outside 0 to 1");
        // An id that is missing and an id that belongs to something other than an enemy give the
        // same message.
        if (!ids.TryGetValue(c.nextEnemy, out var next) || next.kind != "enemy")
            return $"checkpoint: its next enemy '{c.nextEnemy}' does not exist";
        // Positions are compared only for an enemy on the main track, because a placement on a
        // pathway counts its percent along that pathway. An enemy at exactly the checkpoint's
        // percent passes.
        if (next.on == null && next.at < c.at) return $"checkpoint: its next enemy '{c.nextEnemy}' stands before it";
        return null;
    }

    private static string? CheckPlacement(PlacementTemplate p, PlacementKind kind, string where, HashSet<string> pathwayIds, Dictionary<string, PlacementTemplate> ids)
    {
        if (!InRange(p.at)) return Invariant($"{where}: percent {p.at} is outside 0 to 1");
        if (p.on != null && !pathwayIds.Contains(p.on)) return $"{where}: pathway '{p.on}' does not exist";
        // TryAdd records the placement as well as testing for a repeat. Placements without an id
        // are skipped, so a checkpoint cannot name them.
        if (p.id != null && !ids.TryAdd(p.id, p)) return $"{where}: the id '{p.id}' is used twice";
        // Runs before the kind's own value check below, so that check is called only once the
        // needed fields are known to be there.
        foreach (var field in kind.needs)
            if (!Has(p, field)) return $"{where}: needs '{field}'";
        // A missing level is null, which does not match the pattern, so it passes; the other
        // optional fields are tested the same way.
        if (p.level is < 1) return $"{where}: level must be at least 1";
        return Said(kind.values?.Invoke(p), where) ?? CheckSigns(p, where);
    }

    /// <summary>Lengths are above 0, speeds and times are not negative, whatever the kind.</summary>
    private static string? CheckSigns(PlacementTemplate p, string where)
    {
        if (p.length is <= 0) return $"{where}: length must be above 0";
        if (p.speed is < 0) return $"{where}: speed must not be negative (direction says which way)";
        if (p.duration is < 0 || p.delay is < 0) return $"{where}: duration and delay must not be negative";
        return null;
    }

    /// <summary>Numbers no level can use: the game would overflow, stall or lose the thing from view.</summary>
    private static string? CheckRanges(PlacementTemplate p, PlacementKind kind, string where)
    {
        if (p.level is > maxLevel) return $"{where}: level {p.level} must be at most {maxLevel}";
        if (p.value is { } v && Math.Abs(v) > maxLevel) return Invariant($"{where}: value {v} must be at most {maxLevel}");
        // The cap depends on the operation: a gate that multiplies by 150 is refused, one that
        // adds 150 is accepted. Taking the absolute value bounds negative numbers too.
        foreach (var g in p.gates ?? [])
            if (Math.Abs(g.value) > (g.op == "multiply" ? maxMultiplier : maxLevel))
                return $"{where}: gates: value {g.value} must be at most {(g.op == "multiply" ? maxMultiplier : maxLevel)}";
        if (p.count is > maxRowCount) return $"{where}: count {p.count} must be at most {maxRowCount}";
        if (kind.across != null && p.count is > maxAcrossCount) return $"{where}: count {p.count} must be at most {maxAcrossCount} across the road";
        if (p.speed is > maxTurnSpeed) return Invariant($"{where}: speed {p.speed} must be at most {maxTurnSpeed:0} degrees a second");
        var bound = Said(kind.bounds?.Invoke(p), where);
        if (bound != null) return bound;
        if (p.angle is < 0 or > 180) return Invariant($"{where}: angle {p.angle} must be from 0 to 180");
        // Missing fields pass each of these, and the first one out of bounds is reported.
        return TooLong(p.duration, "duration", where) ?? TooLong(p.delay, "delay", where) ?? TooLong(p.interval, "interval", where)
            ?? TooLong(p.jumpTime, "jumpTime", where) ?? TooLong(p.rotationTime, "rotationTime", where)
            ?? OutOf(p.y, -maxHeight, maxHeight, "y", where) ?? OutOf(p.width, 0f, maxWidth, "width", where)
            ?? OutOf(p.midYOffset, 0f, maxHeight, "midYOffset", where) ?? OutOf(p.playerSpeedModifier, -maxSpeedChange, maxSpeedChange, "playerSpeedModifier", where)
            ?? OutOf(p.speedMultiplier, 0f, 10f, "speedMultiplier", where);
    }

    /// <summary>Rows along the road and things with a length must end on their track; past the end they would pile up at it.</summary>
    private static string? CheckReach(LevelTemplate t, PlacementTemplate p, PlacementKind kind, string where, float mainLength)
    {
        // A row is measured by its gaps, not its pieces: 5 pieces 2 m apart reach 4 × 2 = 8 m, and
        // a single piece reaches 0. The placement's own spacing overrides the kind's. Kinds
        // without row spacing use their reach function, or 0 if they have none.
        float reach = kind.rowSpacing is { } spacing ? ((p.count ?? 1) - 1) * (p.spacing ?? spacing) : kind.reach?.Invoke(p) ?? 0f;
        if (reach <= 0f) return null;
        float length = TrackLengthOf(t, p, mainLength);
        // At percent 0.9 of a 100 m track 10 m are left, so the 8 m row fits and a 12 m one does
        // not. The extra centimetre in the comparison absorbs float rounding.
        float left = (1f - p.at) * length;
        if (reach <= left + 0.01f) return null;
        var what = kind.rowSpacing != null ? Invariant($"the row of {p.count ?? 1} runs {reach:0.#} m") : Invariant($"it reaches {reach:0.#} m");
        return Invariant($"{where}: {what} from percent {p.at}, past the end of its track ({left:0.#} m left)");
    }

    /// <summary>A pathway is at least as long as the stretch of main track it runs beside.</summary>
    private static float TrackLengthOf(LevelTemplate t, PlacementTemplate p, float mainLength)
    {
        // A pathway from 0.2 to 0.5 beside a 200 m main track counts as 60 m. The fallback at the
        // end is not reached from Check, since CheckPlacement has already refused unknown
        // pathways.
        if (p.on == null) return mainLength;
        foreach (var pathway in t.pathways)
            if (pathway.id == p.on) return (pathway.to - pathway.from) * mainLength;
        return mainLength;
    }

    /// <summary>A thing at x must stand on its road; a row across the road keeps every piece's middle on it.</summary>
    private static string? CheckOnRoad(LevelTemplate t, PlacementTemplate p, PlacementKind kind, string where)
    {
        // A placement on the centre line passes here without its row's width being measured.
        if (p.x == 0f) return null;
        float half = RoadWidthOf(t, p) * 0.5f;
        // Half the row's span, measured from x to the middle of the outermost piece. On an 8 m
        // road half is 4: with across 1.5, x 2.5 just fits, while x 3 reaches 4.5 and fails.
        float across = kind.across?.Invoke(p) ?? 0f;
        if (MathF.Abs(p.x) + across <= half + 0.01f) return null;
        // Here no x could make the row fit, so the message speaks of its width; otherwise the
        // message below gives the range of x that would.
        if (across > half) return Invariant($"{where}: the row of {p.count} is {across * 2f:0.##} m across, wider than the road ({half * 2f:0.##} m there)");
        return Invariant($"{where}: x {Number(p.x)} stands off the road, which is {half * 2f:0.##} m wide there (x from {-(half - across):0.##} to {half - across:0.##})");
    }

    /// <summary>
    /// A pathway has one width along its whole length, while the main track's width depends on the
    /// percent.
    /// </summary>
    private static float RoadWidthOf(LevelTemplate t, PlacementTemplate p)
    {
        if (p.on != null)
            foreach (var pathway in t.pathways)
                if (pathway.id == p.on) return pathway.width;
        return WidthAt(t, p.at);
    }

    /// <summary>The main track's length in metres, measured on the same curve the builder lays.</summary>
    public static float TrackLength(TrackTemplate track)
    {
        // Builds a throwaway spline from the points, so the length follows the curve. Callers must
        // pass points that each have three coordinates.
        var spline = new SplineComputer();
        var points = new SplinePoint[track.points.Length];
        for (int i = 0; i < points.Length; i++) points[i] = new SplinePoint(new Vector3(track.points[i][0], track.points[i][1], track.points[i][2]));
        spline.SetPoints(points, SplineSpace.Local);
        return (float)spline.length;
    }

    /// <summary>The main track's width at a percent, after the width changes before it.</summary>
    public static float WidthAt(LevelTemplate t, float percent)
    {
        // The last matching entry in array order wins, and a change at exactly this percent
        // counts. With width 6 and changes to 8 at 0.3 and to 5 at 0.6, percent 0.5 gives 8.
        float width = t.track.width;
        foreach (var w in t.track.widthChanges)
            if (w.at <= percent) width = w.width;
        return width;
    }

    /// <summary>
    /// Maps the names in a kind's needs to fields, so a newly needed field must get an arm here. An
    /// unknown name throws, because it is a mistake in the kind's definition and not in the level
    /// file. An empty gates array counts as missing, as BestLine takes a maximum over it, which
    /// throws on nothing.
    /// </summary>
    private static bool Has(PlacementTemplate p, string field) => field switch
    {
        "midYOffset" => p.midYOffset.HasValue,
        "endOffset" => p.endOffset.HasValue,
        "jumpTime" => p.jumpTime.HasValue,
        "side" => p.side.HasValue,
        "slowMoTime" => p.slowMoTime.HasValue,
        "level" => p.level.HasValue,
        "value" => p.value.HasValue,
        "op" => p.op != null,
        "count" => p.count.HasValue,
        "length" => p.length.HasValue,
        "gates" => p.gates is { Length: > 0 },
        _ => throw new ArgumentException($"a placement has no field '{field}'", nameof(field)),
    };

    /// <summary>
    /// Puts the placement's description in front of a fault from a kind's own function. Null stays
    /// null, so the ?? chains carry on.
    /// </summary>
    private static string? Said(string? fault, string where) => fault != null ? $"{where}: {fault}" : null;

    /// <summary>
    /// An upper limit only: null passes, and so does exactly 60.
    /// </summary>
    private static string? TooLong(float? seconds, string field, string where) =>
        seconds is > maxSeconds ? Invariant($"{where}: {field} {seconds} must be at most {maxSeconds:0} seconds") : null;

    /// <summary>
    /// Both ends are allowed, so a width of 0 passes here. A missing value passes, while NaN or
    /// infinity is refused through Within.
    /// </summary>
    private static string? OutOf(float? value, float min, float max, string field, string where) =>
        value is { } v && !Within(v, min, max) ? Invariant($"{where}: {field} {Number(v)} must be from {min} to {max}") : null;

    /// <summary>A number as the file wrote it; one too large for the game reads back as infinity, which says nothing to a designer.</summary>
    private static string Number(float v) => float.IsFinite(v) ? v.ToString(System.Globalization.CultureInfo.InvariantCulture) : "a number too large";

    private static bool Same(float[] a, float[] b) => a.Length == 3 && b.Length == 3 && a[0] == b[0] && a[1] == b[1] && a[2] == b[2];

    /// <summary>Inside the bounds; NaN and infinities never are.</summary>
    private static bool Within(float v, float min, float max, bool openMin = false) =>
        float.IsFinite(v) && (openMin ? v > min : v >= min) && v <= max;

    /// <summary>
    /// Both 0 and 1 count as on the track; NaN fails.
    /// </summary>
    private static bool InRange(float percent) => Within(percent, 0f, 1f);
}
