/*
 * Loads a level's JSON into a LevelTemplate and refuses one that could not be built. Load reads
 * the text, deserializes it, sets the name and runs Check; a template enters the cache only when
 * Check finds nothing, and a fault is thrown as a ContentException. Check works from the track and
 * arena through the pathways to the placements and ends with the checkpoint, since placements
 * refer to pathway ids and the checkpoint to a placement id. The helpers return their first fault
 * as text, or null, so ?? can chain them.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// Reads content/levels/{name}.json and checks it can be built. A fault stops with one line
/// naming the file, the entry and what is wrong.
/// </summary>
public static class LevelTemplateLoader
{
    public const string folder = "levels";

    /// <summary>
    /// Strict where a slip would otherwise go unseen: a misspelled field is an error instead of
    /// silently leaving a default, and enums must be written by name, not number. Comments and
    /// trailing commas are accepted because the files are written by hand.
    /// </summary>
    private static readonly JsonSerializerOptions options = new()
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    /// <summary>
    /// Holds only templates that passed Check. Callers asking for the same name share one instance,
    /// so a change made through one would show up for all.
    /// </summary>
    private static readonly Dictionary<string, LevelTemplate> cache = new();

    /// <summary>The kinds the level builder knows, with the fields each one needs.</summary>
    public static readonly Dictionary<string, string[]> knownKinds = new()
    {
        ["enemy"] = ["level"],
        ["spikes"] = [],
        ["blade"] = [],
        ["rotator"] = [],
        ["circle"] = [],
        ["knife"] = [],
        ["hole"] = ["length"],
        ["tape"] = [],
        ["faller"] = [],
        ["wall"] = [],
        ["gloves"] = [],
        ["goldGloves"] = [],
        ["gems"] = ["count"],
        ["gate"] = ["op", "value"],
        ["gates"] = ["gates"],
        ["pie"] = ["value"],
        ["drain"] = ["value"],
        ["booster"] = [],
        ["fever"] = [],
        ["special"] = [],
        ["jump"] = ["length", "midYOffset", "endOffset"],
        ["monkeyBar"] = ["length", "jumpTime"],
        ["pitStop"] = ["side", "length", "slowMoTime"],
    };

    /// <summary>
    /// A failed load leaves nothing in the cache, so the next call for that name reads the file
    /// again.
    /// </summary>
    public static LevelTemplate Load(string name)
    {
        if (cache.TryGetValue(name, out var t)) return t;
        // Used only in error messages; the reading itself goes by folder and name.
        var file = $"content/{folder}/{name}.json";
        string text;
        // Only these exception types are reworded as a content fault; others pass through
        // unchanged.
        try { text = Resources.ReadText(folder, name, ".json"); }
        catch (Exception e) when (e is IOException or ArgumentException or UnauthorizedAccessException)
        {
            throw new ContentException(file, "", $"cannot be read ({e.Message})", e);
        }
        LevelTemplate template;
        try
        {
            // The JSON literal null deserializes to null and ends up as "is empty". A file with no
            // text at all throws JsonException and is reported below instead.
            template = JsonSerializer.Deserialize<LevelTemplate>(text, options) ?? throw new ContentException(file, "", "is empty");
        }
        catch (JsonException e)
        {
            throw new ContentException(file, e.Path ?? "$", FirstLine(e.Message), e);
        }
        template.name = name;
        var fault = Check(template);
        if (fault != null) throw new ContentException(file, "", fault);
        cache[name] = template;
        return template;
    }

    /// <summary>
    /// The length must hold the boss's inset, the fight distance and one more unit; exactly that
    /// sum is accepted.
    /// </summary>
    private static string? CheckArena(ArenaTemplate a)
    {
        if (a.bossLevel < 1) return $"arena.bossLevel: {a.bossLevel} must be at least 1";
        if (a.length < ArenaBuilder.bossInset + ArenaBuilder.fightDistance + 1f)
            return $"arena.length: {a.length} leaves no room in front of the boss (at least {ArenaBuilder.bossInset + ArenaBuilder.fightDistance + 1f})";
        if (a.width <= 0) return "arena.width: must be above 0";
        return null;
    }

    /// <summary>
    /// System.Text.Json appends the path and position to its message, and the path is already
    /// passed on separately. "Bad value. Path: $.track | LineNumber: 3" becomes "Bad value."; a
    /// message without " Path:" stays whole.
    /// </summary>
    private static string FirstLine(string s)
    {
        int i = s.IndexOf(" Path:", StringComparison.Ordinal);
        return i > 0 ? s[..i] : s;
    }

    /// <summary>The first fault that would stop the level being built, or null.</summary>
    public static string? Check(LevelTemplate t)
    {
        if (t.upgradesNeeded < 0) return $"upgradesNeeded {t.upgradesNeeded} must not be negative";
        if (t.track.points.Length < 2) return "track.points: a main track needs at least two points";
        // Points are plain number arrays, so deserializing does not enforce their length.
        for (int i = 0; i < t.track.points.Length; i++)
            if (t.track.points[i].Length != 3) return $"track.points[{i}]: a point is [x, y, z]";
        if (t.track.width <= 0) return "track.width: must be above 0";
        if (t.playerLevelMax < 1) return "playerLevelMax: must be at least 1";
        var arenaFault = CheckArena(t.arena);
        if (arenaFault != null) return arenaFault;
        for (int i = 0; i < t.track.widthChanges.Length; i++)
        {
            var w = t.track.widthChanges[i];
            if (!InRange(w.at)) return $"track.widthChanges[{i}]: percent {w.at} is outside 0 to 1";
            if (w.width <= 0) return $"track.widthChanges[{i}]: width must be above 0";
        }
        // Filled completely before the placements are checked, so each placement's pathway can be
        // looked up here.
        var pathwayIds = new HashSet<string>();
        for (int i = 0; i < t.pathways.Length; i++)
        {
            var p = t.pathways[i];
            if (!pathwayIds.Add(p.id)) return $"pathways[{i}] ('{p.id}'): the id is used twice";
            // An empty range is refused too: from 0.4 to 0.4 fails.
            if (!InRange(p.from) || !InRange(p.to) || p.from >= p.to) return $"pathways[{i}] ('{p.id}'): from {p.from} to {p.to} is not a range inside 0 to 1";
            if (p.width <= 0 || p.distance <= 0) return $"pathways[{i}] ('{p.id}'): width and distance must be above 0";
        }
        // Filled by CheckPlacement as the loop runs, and complete when the checkpoint looks up its
        // enemy. Placements without an id are not entered.
        var ids = new Dictionary<string, PlacementTemplate>();
        for (int i = 0; i < t.placements.Length; i++)
        {
            // The order matters: CheckPlacement confirms the required fields are present, and
            // CheckFeature then reads them without testing for null.
            var fault = CheckPlacement(t.placements[i], i, pathwayIds, ids) ?? CheckFeature(t, t.placements[i], t.placements[i].Describe(i));
            if (fault != null) return fault;
        }
        if (t.checkpoint is { } c)
        {
            if (!InRange(c.at)) return $"checkpoint: percent {c.at} is outside 0 to 1";
            if (!ids.TryGetValue(c.nextEnemy, out var next) || next.kind != "enemy")
                return $"checkpoint: its next enemy '{c.nextEnemy}' does not exist";
            // Only an enemy on the main track is compared with the checkpoint; one at the very
            // same percent is accepted.
            if (next.on == null && next.at < c.at) return $"checkpoint: its next enemy '{c.nextEnemy}' stands before it";
        }
        return null;
    }

    /// <summary>
    /// Besides checking, this records the placement's id in ids, so run it once per placement: a
    /// second run would report the id as used twice.
    /// </summary>
    private static string? CheckPlacement(PlacementTemplate p, int i, HashSet<string> pathwayIds, Dictionary<string, PlacementTemplate> ids)
    {
        var where = p.Describe(i);
        if (!knownKinds.TryGetValue(p.kind, out var required)) return $"{where}: unknown kind '{p.kind}'";
        if (!InRange(p.at)) return $"{where}: percent {p.at} is outside 0 to 1";
        if (p.on != null && !pathwayIds.Contains(p.on)) return $"{where}: pathway '{p.on}' does not exist";
        if (p.id != null && !ids.TryAdd(p.id, p)) return $"{where}: the id '{p.id}' is used twice";
        foreach (var field in required)
            if (!Has(p, field)) return $"{where}: needs '{field}'";
        // A missing level does not match this pattern and passes; kinds that need one were stopped
        // by the loop above.
        if (p.level is < 1) return $"{where}: level must be at least 1";
        // Must follow the required-field loop, because the pickup rules dereference op, value and
        // gates directly.
        var valueFault = PickupPlacementCheck.Check(p);
        if (valueFault != null) return $"{where}: {valueFault}";
        return CheckKindValues(p, where);
    }

    /// <summary>A kind's own values: a hole is a gap across the main track, speeds and times are not negative, a wall has blocks.</summary>
    private static string? CheckKindValues(PlacementTemplate p, string where)
    {
        if (p.length is <= 0) return $"{where}: length must be above 0";
        if (p.kind == "hole" && p.on != null) return $"{where}: a hole is cut in the main track, not in pathway '{p.on}'";
        if (p.kind == "hole" && p.x != 0) return $"{where}: a hole spans the whole road; leave out x";
        if (p.speed is < 0) return $"{where}: speed must not be negative (direction says which way)";
        if (p.duration is < 0 || p.delay is < 0) return $"{where}: duration and delay must not be negative";
        // Count and spacing are optional for a wall: left out they pass, and only a bad authored
        // value is refused.
        if (p.kind == "wall" && (p.count is < 1 || p.spacing is <= 0)) return $"{where}: a wall needs a count of at least 1 and a spacing above 0";
        return null;
    }

    /// <summary>Spring pads, monkey bars and pit stops stand on the main track and hand the runner to a movement that must end on the road.</summary>
    private static string? CheckFeature(LevelTemplate t, PlacementTemplate p, string where)
    {
        if (p.kind is not ("jump" or "monkeyBar" or "pitStop")) return null;
        if (p.on != null) return $"{where}: stands on the main track, not on pathway '{p.on}'";
        return p.kind switch
        {
            "jump" => CheckJump(t, p, where),
            "monkeyBar" => CheckMonkeyBar(p, where),
            _ => CheckPitStop(p, where),
        };
    }

    /// <summary>
    /// Length, midYOffset and endOffset are known to be present here, since knownKinds requires
    /// them for a jump.
    /// </summary>
    private static string? CheckJump(LevelTemplate t, PlacementTemplate p, string where)
    {
        if (p.length < JumpTemplate.minLength) return $"{where}: the pit must be at least {JumpTemplate.minLength} long";
        if (p.midYOffset is <= 0) return $"{where}: midYOffset must be above 0";
        // The nearest allowed landing: where the gap starts, plus the pit's length, plus a margin.
        // An endOffset equal to it passes.
        float landing = JumpTemplate.gapStart + p.length!.Value + JumpTemplate.landingMargin;
        if (p.endOffset < landing) return $"{where}: endOffset {p.endOffset} lands in the pit; it must be at least {landing}";
        float width = p.width ?? JumpTemplate.defaultWidth;
        if (width <= 0) return $"{where}: width must be above 0";
        // The pad's outer edge must stay within half the road's width at that percent. On a road 6
        // wide, a pad 2 wide may sit at x 2 (2 + 1 = 3) but not at 2.5.
        if (MathF.Abs(p.x) + width * 0.5f > WidthAt(t, p.at) * 0.5f) return $"{where}: the pad at x {p.x} sticks out of the road";
        return null;
    }

    private static string? CheckMonkeyBar(PlacementTemplate p, string where)
    {
        if (p.x != 0) return $"{where}: monkey bars span the whole road; leave out x";
        if (p.jumpTime is <= 0) return $"{where}: jumpTime must be above 0";
        return null;
    }

    private static string? CheckPitStop(PlacementTemplate p, string where)
    {
        if (p.x != 0) return $"{where}: a pit stop stands beside the road; leave out x and say its side";
        if (p.length < PitStopTemplate.minLength) return $"{where}: the bay must be at least {PitStopTemplate.minLength} long";
        // A slowMoTime of 1 is allowed and 0 is not.
        if (p.slowMoTime is not (> 0 and <= 1)) return $"{where}: slowMoTime must be above 0 and at most 1";
        if (p.speedMultiplier is <= 0) return $"{where}: speedMultiplier must be above 0";
        if (p.rotationTime is < 0) return $"{where}: rotationTime must not be negative";
        // Count and value may be left out; the test applies only when they are given.
        if (p.count is < 1 || p.value is < 1) return $"{where}: the bonus needs a count and a value of at least 1";
        return null;
    }

    /// <summary>
    /// Array order decides: the last entry at or before the percent wins. With a base width of 6,
    /// then 4 from 0.3 and 8 from 0.7, percent 0.1 gives 6, 0.5 gives 4 and 0.7 gives 8.
    /// </summary>
    private static float WidthAt(LevelTemplate t, float percent)
    {
        float width = t.track.width;
        foreach (var w in t.track.widthChanges)
            if (w.at <= percent) width = w.width;
        return width;
    }

    /// <summary>
    /// A name not listed here counts as present, so a new required field in knownKinds needs its
    /// own case or it is never enforced. An empty gates array counts as missing.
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
        _ => true,
    };

    /// <summary>
    /// Both ends are included, so 0 and 1 are valid percents.
    /// </summary>
    private static bool InRange(float percent) => percent >= 0f && percent <= 1f;

    /// <summary>
    /// Later loads read and check their files again; templates already handed out are not touched.
    /// </summary>
    public static void ClearCache() => cache.Clear();
}
