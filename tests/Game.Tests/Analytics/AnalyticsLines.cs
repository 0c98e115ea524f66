using System.Text.Json;

namespace BrawlerRun.Game.Tests;

/// <summary>What a local analytics service wrote: its waiting lines flushed, then its file read back.</summary>
public static class AnalyticsLines
{
    public static List<string> Read(AnalyticsFile file)
    {
        file.Flush();
        var path = file.PathNow;
        var lines = new List<string>();
        var previous = Path.Combine(AnalyticsFile.Folder, AnalyticsFile.PreviousName(file.fileName));
        if (File.Exists(previous)) lines.AddRange(File.ReadAllLines(previous));
        if (File.Exists(path)) lines.AddRange(File.ReadAllLines(path));
        return lines;
    }

    public static List<string> Publisher() => Read(VumoAnalytics.file);

    /// <summary>The lines as (event, values) for comparing with a table.</summary>
    public static List<(string name, JsonElement values)> Events(AnalyticsFile file)
    {
        var list = new List<(string, JsonElement)>();
        foreach (var line in Read(file))
        {
            using var doc = JsonDocument.Parse(line);
            list.Add((doc.RootElement.GetProperty("event").GetString()!, doc.RootElement.GetProperty("values").Clone()));
        }
        return list;
    }
}
