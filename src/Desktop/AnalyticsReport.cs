/*
 * Turns analytics logs, one JSON object per line, into per-level tallies and prints them as two
 * tables, with an optional chart. Run finds the data folders and has Read parse a folder's files
 * into one list sorted by time, which Apply then replays event by event, carrying the current
 * level along. The tallies sit in one dictionary shared by the folders, so the same level id from
 * several players adds up. Only once the folders are read are the reports sorted, printed by level
 * through Table and regrouped by level file through ByFile.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using BrawlerRun.Game;

namespace BrawlerRun.Desktop;

/// <summary>
/// --report: reads the analytics files of one or many data folders (a player's, or the bot's
/// after a soak) and prints per level the starts, completions, failures by obstacle, revives,
/// videos by placement and gems earned and spent; --out draws the chart. The progression file
/// says which level is on; the publisher's file, merged in by time, says what gems came and
/// went meanwhile. What happens between one level's start and the next start counts for it.
/// </summary>
internal static class AnalyticsReport
{
    /// <summary>
    /// The id that takes videos and gems logged before a folder's first progression event. FileOf
    /// finds no number in it, so it has a row in the level table but none in the table by file.
    /// </summary>
    public const string beforeFirstLevel = "-";

    /// <summary>
    /// Matched exactly, case included, against an ad's placement; a rewarded video counts as a
    /// revive only when its placement is listed here.
    /// </summary>
    private static readonly string[] revivePlacements = ["revive", "revive_Boss_Fight"];

    /// <summary>
    /// Returns 0 on success and 1 when no folder held an analytics file or the chart could not be
    /// written; in the latter case the tables are already on stdout.
    /// </summary>
    public static int Run(IReadOnlyList<string> folders, string? pngPath)
    {
        var levels = new Dictionary<string, LevelReport>(StringComparer.Ordinal);
        int lines = 0, skipped = 0, read = 0;
        foreach (var folder in DataFolders(folders))
        {
            // False means neither log was there under either of its names. A folder whose lines
            // were all unreadable still counts as read, and its lines show up in the skipped
            // total.
            if (!Read(folder, levels, ref lines, ref skipped)) continue;
            read++;
        }
        if (read == 0)
        {
            Console.Error.WriteLine($"{CommandLine.programName}: no analytics files in {string.Join(", ", folders)} (a data folder holds them in {AnalyticsFile.folderName}/)");
            return 1;
        }
        var ordered = levels.Values.ToList();
        ordered.Sort((a, b) => LevelReport.Order(a.id, b.id));
        Console.Write(Table(ordered, read, lines, skipped));
        Console.Write(ByFile(ordered));
        if (pngPath == null) return 0;
        if (!ReportChart.Write(ordered, Path.GetFullPath(pngPath))) { Console.Error.WriteLine($"{CommandLine.programName}: could not write {pngPath}"); return 1; }
        Console.WriteLine($"chart: {Path.GetFullPath(pngPath)}");
        return 0;
    }

    /// <summary>Each folder given, or, for one that holds no analytics folder, the data folders right inside it.</summary>
    private static IEnumerable<string> DataFolders(IReadOnlyList<string> folders)
    {
        foreach (var f in folders)
        {
            // A folder that holds analytics itself is taken alone, without looking at its
            // subfolders; otherwise the search goes one level down and no deeper. A path that does
            // not exist yields nothing.
            if (Directory.Exists(Path.Combine(f, AnalyticsFile.folderName))) { yield return f; continue; }
            if (!Directory.Exists(f)) continue;
            // The file system promises no order for directories, so sorting keeps the reading
            // order the same from run to run.
            foreach (var sub in Directory.GetDirectories(f).Order(StringComparer.Ordinal))
                if (Directory.Exists(Path.Combine(sub, AnalyticsFile.folderName))) yield return sub;
        }
    }

    /// <summary>
    /// The order is the entry's position in reading order, which settles equal times because
    /// List.Sort is not stable.
    /// </summary>
    private readonly record struct Entry(DateTime time, int order, string eventName, JsonElement values);

    private static bool Read(string folder, Dictionary<string, LevelReport> levels, ref int lines, ref int skipped)
    {
        var dir = Path.Combine(folder, AnalyticsFile.folderName);
        var entries = new List<Entry>();
        bool any = false;
        foreach (var name in new[] { ProgressSdk.fileName, VumoAnalytics.fileName })
        {
            // The previous file goes first, so that on equal times its lines keep a lower order
            // than the current file's.
            foreach (var file in new[] { AnalyticsFile.PreviousName(name), name })
            {
                var path = Path.Combine(dir, file);
                if (!File.Exists(path)) continue;
                any = true;
                foreach (var line in File.ReadLines(path))
                {
                    lines++;
                    // The count before adding serves as the order: the first accepted line gets 0,
                    // the next 1, and a skipped line uses up no number.
                    if (Parse(line, entries.Count) is Entry e) entries.Add(e);
                    else skipped++;
                }
            }
        }
        // By time; on a tie the progression file's line first (its level start opens the level).
        entries.Sort((a, b) => a.time != b.time ? a.time.CompareTo(b.time) : a.order.CompareTo(b.order));
        // Starts at null for every folder, so one player's last level does not collect another
        // player's early events.
        LevelReport? current = null;
        foreach (var e in entries) current = Apply(e, current, levels);
        return any;
    }

    private static Entry? Parse(string line, int order)
    {
        try
        {
            using var doc = JsonDocument.Parse(line);
            var root = doc.RootElement;
            if (!root.TryGetProperty("time", out var t) || !t.TryGetDateTime(out var time)) return null;
            if (!root.TryGetProperty("event", out var ev) || ev.GetString() is not string name) return null;
            if (!root.TryGetProperty("values", out var values) || values.ValueKind != JsonValueKind.Object) return null;
            // The clone outlives the document, which is disposed on return; without it Apply would
            // read from a disposed JsonDocument.
            return new Entry(time, order, name, values.Clone());
        }
        catch (JsonException) { return null; }
    }

    /// <summary>
    /// Returns the level that later events count for. Any progression event makes its level
    /// current, a Complete or Fail too, so with Start 003, Complete 003, a gem pickup, Start 004,
    /// the gems go to 003.
    /// </summary>
    private static LevelReport? Apply(Entry e, LevelReport? current, Dictionary<string, LevelReport> levels)
    {
        var v = e.values;
        switch (e.eventName)
        {
            case "Progression":
                var level = Level(levels, Text(v, "progression01") ?? "?");
                switch (Text(v, "status"))
                {
                    case "Start": level.starts++; return level;
                    case "Complete": level.completions++; break;
                    case "Fail": Count(level.failures, Text(v, "progression02") ?? "?"); break;
                }
                return level;
            case "Ad" when Text(v, "action") == "RewardReceived":
                // Falling back to the placeholder level does not make it current: the method still
                // returns null until a progression event arrives.
                var on = current ?? Level(levels, beforeFirstLevel);
                var placement = Text(v, "placement") is { Length: > 0 } p ? p : "(none)";
                Count(on.videos, placement);
                if (Array.IndexOf(revivePlacements, placement) >= 0) on.revives++;
                return current;
            case "ItemCollected" when Name(v, "product") == "Gems":
                (current ?? Level(levels, beforeFirstLevel)).gemsEarned += Amount(v, "product");
                return current;
            case "EconomyEvent" when Name(v, "spentProducts") == "Gems":
                (current ?? Level(levels, beforeFirstLevel)).gemsSpent += Amount(v, "spentProducts");
                return current;
            default:
                return current;
        }
    }

    private static LevelReport Level(Dictionary<string, LevelReport> levels, string id)
    {
        if (!levels.TryGetValue(id, out var l)) levels[id] = l = new LevelReport(id);
        return l;
    }

    private static void Count(SortedDictionary<string, int> counts, string key) => counts[key] = counts.GetValueOrDefault(key) + 1;

    private static string? Text(JsonElement v, string field) =>
        v.TryGetProperty(field, out var f) && f.ValueKind == JsonValueKind.String ? f.GetString() : null;

    private static string? Name(JsonElement v, string product) =>
        v.TryGetProperty(product, out var p) && p.ValueKind == JsonValueKind.Object ? Text(p, "name") : null;

    /// <summary>
    /// A missing amount, a fraction or a number beyond the int range counts as 0, so the event
    /// still passes but adds no gems.
    /// </summary>
    private static int Amount(JsonElement v, string product) =>
        v.TryGetProperty(product, out var p) && p.ValueKind == JsonValueKind.Object && p.TryGetProperty("amount", out var a) && a.TryGetInt32(out int n) ? n : 0;

    /// <summary>The obstacles that ended the level most often, deadliest first.</summary>
    public static List<KeyValuePair<string, int>> Deadliest(LevelReport level)
    {
        var list = level.failures.ToList();
        // Equal counts fall back to the ordinal order of the names, which keeps the output stable
        // between runs.
        list.Sort((a, b) => b.Value != a.Value ? b.Value.CompareTo(a.Value) : string.CompareOrdinal(a.Key, b.Key));
        return list;
    }

    public static string Table(List<LevelReport> levels, int folders, int lines, int skipped)
    {
        var sb = new StringBuilder();
        var c = CultureInfo.InvariantCulture;
        sb.Append(c, $"{folders} data folder{(folders == 1 ? "" : "s")}, {lines} analytics lines{(skipped > 0 ? $" ({skipped} unreadable, skipped)" : "")}\n");
        // The column widths here must match those of the level rows and the total row below, or
        // the columns drift apart.
        sb.Append(c, $"{"level",-8} {"starts",6} {"done",6} {"failed",6} {"revives",7} {"gems +",7} {"gems -",7}  videos by placement / failures by obstacle\n");
        var total = new LevelReport("total");
        foreach (var l in levels)
        {
            sb.Append(c, $"{l.id,-8} {l.starts,6} {l.completions,6} {l.failed,6} {l.revives,7} {l.gemsEarned,7} {l.gemsSpent,7}  {Pairs(l.videos.ToList())}");
            if (l.failures.Count > 0) sb.Append(" / ").Append(Pairs(Deadliest(l)));
            sb.Append('\n');
            total.Add(l);
        }
        sb.Append(c, $"{"total",-8} {total.starts,6} {total.completions,6} {total.failed,6} {total.revives,7} {total.gemsEarned,7} {total.gemsSpent,7}  {Pairs(total.videos.ToList())}\n");
        return sb.ToString();
    }

    /// <summary>
    /// The same counts gathered by level file, the designer's unit: level numbers come round the
    /// design's list again and again, so one file's deaths are spread over many numbers.
    /// </summary>
    public static string ByFile(List<LevelReport> levels)
    {
        var design = BrawlerRun.Game.GameApp.LoadDesign().gameDesignScriptableObject;
        var files = new SortedDictionary<string, LevelReport>(StringComparer.Ordinal);
        foreach (var l in levels)
        {
            // Ids that map to no file, such as the placeholder for events before the first level,
            // are left out, so these rows can add up to less than the level table's total.
            var name = FileOf(l.id, design);
            if (name == null) continue;
            if (!files.TryGetValue(name, out var f)) files[name] = f = new LevelReport(name);
            f.Add(l);
        }
        var byFile = files.Values.ToList();
        // The deadliest files first: where a designer looks.
        byFile.Sort((a, b) => a.failed != b.failed ? b.failed.CompareTo(a.failed) : string.CompareOrdinal(a.id, b.id));
        var sb = new StringBuilder("\nby level file (the design's list, as it comes round)\n");
        var c = CultureInfo.InvariantCulture;
        sb.Append(c, $"{"file",-10} {"starts",6} {"done",6} {"failed",6} {"revives",7} {"gems +",7}  failures by obstacle\n");
        foreach (var f in byFile)
            sb.Append(c, $"{f.id,-10} {f.starts,6} {f.completions,6} {f.failed,6} {f.revives,7} {f.gemsEarned,7}  {(f.failures.Count == 0 ? "-" : Pairs(Deadliest(f)))}\n");
        return sb.ToString();
    }

    /// <summary>The file a reported level played: "001" is the first level of the save, "VIP_001" the first VIP level.</summary>
    public static string? FileOf(string id, BrawlerRun.Game.GameDesignScriptableObject design)
    {
        bool vip = id.StartsWith("VIP_", StringComparison.Ordinal);
        // NumberStyles.None accepts digits only, so a sign or a space makes the id unknown;
        // leading zeros are fine, and "000" is refused by the check for n below 1.
        if (!int.TryParse(vip ? id[4..] : id, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < 1) return null;
        int index = n - 1;
        if (vip) return design.vipGatesLevels.Length == 0 ? null : design.vipGatesLevels[index % design.vipGatesLevels.Length];
        if (index == 0) return design.tutorialLevel.Length == 0 ? null : design.tutorialLevel[0];
        var list = design.levelsProgressionMonkeyBar;
        // The index is taken over the whole list although level 1 plays the tutorial instead. With
        // a list of 5, "002" gives index 1, the second entry, and "006" gives 5 % 5 = 0, the first
        // entry.
        return list.Length == 0 ? null : list[index % list.Length];
    }

    private static string Pairs(List<KeyValuePair<string, int>> pairs) =>
        pairs.Count == 0 ? "-" : string.Join(" ", pairs.Select(p => string.Create(CultureInfo.InvariantCulture, $"{p.Key}:{p.Value}")));
}
