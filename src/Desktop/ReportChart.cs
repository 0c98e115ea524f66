/*
 * Renders the analytics of a list of levels into an image in memory and exports it to a path.
 * Write fixes the layout and the vertical scale first, then paints in layers: axes, bars, labels
 * over the bars, and the ranked list in the right margin. Bars and labels must share the same
 * list, barStep and niceMax, since a level's index in that list is its column and Y turns counts
 * into pixels for both.
 */
using System.Globalization;
using Raylib_cs;

namespace BrawlerRun.Desktop;

/// <summary>
/// The report's picture, drawn offscreen into an image: per level a bar of completions (green)
/// with its failures on top (red), the levels that failed most named with their deadliest
/// obstacle, and the list of the deadliest obstacles beside it.
/// </summary>
internal static class ReportChart
{
    /// <summary>
    /// Pixel margins around the plot; the right one holds the legend and the obstacle list.
    /// </summary>
    private const int left = 70, right = 330, top = 70, bottom = 60, plotHeight = 420, named = 8;

    private static readonly Color background = new(30, 36, 60, 255), axis = new(200, 205, 225, 255), grid = new(55, 62, 92, 255);
    private static readonly Color done = new(90, 200, 120, 255), failed = new(235, 80, 80, 255), text = new(235, 238, 248, 255), faint = new(150, 158, 190, 255);

    public static bool Write(List<LevelReport> levels, string path)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var shown = levels.FindAll(l => l.id != AnalyticsReport.beforeFirstLevel);
        // Bars share about 900 pixels: 30 levels get 30 each, 10 levels stop at 40, and 300 levels
        // stop at 4, which widens the plot to 1200. The inner Max avoids dividing by zero when no
        // level is shown.
        int barStep = Math.Clamp(900 / Math.Max(1, shown.Count), 4, 40);
        int plotWidth = Math.Max(600, barStep * shown.Count);
        int width = left + plotWidth + right, height = top + plotHeight + bottom;
        var image = Raylib.GenImageColor(width, height, background);
        // Starts at 1 so the scale stays above zero, as Y divides by it.
        int max = 1;
        foreach (var l in shown) max = Math.Max(max, l.completions + l.failed);
        int niceMax = Nice(max);

        PixelFont.Draw(ref image, "COMPLETIONS AND FAILURES PER LEVEL", left, 20, 3, text);
        Legend(ref image, left + plotWidth + 30, 28);
        Axes(ref image, plotWidth, niceMax);
        for (int i = 0; i < shown.Count; i++) Bar(ref image, shown[i], i, barStep, niceMax);
        NameDeadliestLevels(ref image, shown, barStep, niceMax);
        DeadliestList(ref image, shown, left + plotWidth + 30);

        // A bare file name has an empty folder part, which CreateDirectory would reject.
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        bool ok = Raylib.ExportImage(image, path);
        // The pixels are native memory that the garbage collector does not free.
        Raylib.UnloadImage(image);
        return ok;
    }

    /// <summary>
    /// Rounds the tallest bar up to a multiple of five, so the five axis intervals are whole
    /// numbers: 7 gives 10, 60 gives 100. Past 5000 it goes up to the next thousand, 5200 giving
    /// 6000.
    /// </summary>
    private static int Nice(int max)
    {
        foreach (var step in new[] { 1, 2, 5, 10, 20, 25, 50, 100, 200, 250, 500, 1000 })
            if (max <= step * 5) return step * 5;
        return (max + 999) / 1000 * 1000;
    }

    /// <summary>
    /// Image y grows downwards, so zero sits on the baseline at 490 and niceMax at 70.
    /// </summary>
    private static int Y(int value, int niceMax) => top + plotHeight - value * plotHeight / niceMax;

    private static void Axes(ref Image image, int plotWidth, int niceMax)
    {
        for (int t = 0; t <= 5; t++)
        {
            int value = niceMax * t / 5, y = Y(value, niceMax);
            Raylib.ImageDrawRectangle(ref image, left, y, plotWidth, 1, grid);
            var label = value.ToString(CultureInfo.InvariantCulture);
            PixelFont.Draw(ref image, label, left - 10 - PixelFont.Width(label, 2), y - 7, 2, faint);
        }
        Raylib.ImageDrawRectangle(ref image, left, top, 2, plotHeight, axis);
        Raylib.ImageDrawRectangle(ref image, left, top + plotHeight, plotWidth, 2, axis);
        PixelFont.Draw(ref image, "LEVEL", left + plotWidth / 2 - 30, top + plotHeight + 36, 2, faint);
    }

    private static void Legend(ref Image image, int x, int y)
    {
        Raylib.ImageDrawRectangle(ref image, x, y, 14, 14, done);
        PixelFont.Draw(ref image, "DONE", x + 20, y, 2, text);
        Raylib.ImageDrawRectangle(ref image, x + 100, y, 14, 14, failed);
        PixelFont.Draw(ref image, "FAILED", x + 120, y, 2, text);
    }

    /// <summary>
    /// Both edges are measured from the baseline, so the red part starts exactly where the green
    /// one ends. With 30 done and 10 failed on a scale of 50, green is 252 pixels high and red 84.
    /// </summary>
    private static void Bar(ref Image image, LevelReport level, int i, int barStep, int niceMax)
    {
        int x = left + 4 + i * barStep, w = Math.Max(2, barStep - 2);
        int yDone = Y(level.completions, niceMax), yTop = Y(level.completions + level.failed, niceMax);
        Raylib.ImageDrawRectangle(ref image, x, yDone, w, top + plotHeight - yDone, done);
        Raylib.ImageDrawRectangle(ref image, x, yTop, w, yDone - yTop, failed);
        // Every tenth level (or every one, when few) is numbered under the axis.
        int every = barStep >= 24 ? 1 : barStep >= 10 ? 5 : 10;
        // Counts positions in the list, not level ids. Up to 37 levels leave room to label each
        // one, up to 90 every fifth.
        if (i % every != 0) return;
        Raylib.ImageDrawRectangle(ref image, x + w / 2, top + plotHeight + 2, 1, 5, axis);
        PixelFont.Draw(ref image, level.id, x + w / 2 - PixelFont.Width(level.id, 1) / 2, top + plotHeight + 12, 1, faint);
    }

    /// <summary>The levels that failed most: a tick over the bar and a label with the obstacle that ended them most.</summary>
    private static void NameDeadliestLevels(ref Image image, List<LevelReport> levels, int barStep, int niceMax)
    {
        // The index is taken before filtering because it gives the column. Ties go to the earlier
        // level, and the final sort restores left-to-right order for the staggering below.
        var worst = levels.Select((l, i) => (l, i)).Where(p => p.l.failed > 0).OrderByDescending(p => p.l.failed).ThenBy(p => p.i).Take(named).OrderBy(p => p.i).ToList();
        for (int k = 0; k < worst.Count; k++)
        {
            var (l, i) = worst[k];
            var (obstacle, count) = AnalyticsReport.Deadliest(l)[0];
            var label = $"{l.id} {obstacle} X{count}";
            int x = left + 4 + i * barStep + barStep / 2, yTop = Y(l.completions + l.failed, niceMax);
            // Neighbouring labels cycle through four rows, 14 pixels apart, so they overlap less.
            int y = top + 6 + k % 4 * 14;
            // The tick ends 2 pixels above the bar, and has no height when the bar reaches up to
            // the label.
            Raylib.ImageDrawRectangle(ref image, x, y + 10, 1, Math.Max(0, yTop - y - 12), failed);
            // Shifted left where needed so the text ends by the last bar's slot, clear of the
            // list.
            PixelFont.Draw(ref image, label, Math.Min(x + 3, left + barStep * levels.Count - PixelFont.Width(label, 1)), y, 1, text);
        }
    }

    private static void DeadliestList(ref Image image, List<LevelReport> levels, int x)
    {
        PixelFont.Draw(ref image, "DEADLIEST OBSTACLES", x, top, 2, text);
        var all = new List<(string level, string obstacle, int n)>();
        foreach (var l in levels)
            foreach (var (o, n) in l.failures) all.Add((l.id, o, n));
        // Highest count first; equal counts follow level order.
        all.Sort((a, b) => b.n != a.n ? b.n.CompareTo(a.n) : LevelReport.Order(a.level, b.level));
        int y = top + 28;
        if (all.Count == 0)
        {
            PixelFont.Draw(ref image, "NONE: NO LEVEL FAILED", x, y, 2, faint);
            y += 20;
        }
        // Twenty rows put the last total at y 534 in an image 550 high, so one more row would push
        // it off.
        foreach (var (level, obstacle, n) in all.Take(20))
        {
            PixelFont.Draw(ref image, $"{level} {obstacle}", x, y, 2, text);
            var count = n.ToString(CultureInfo.InvariantCulture);
            PixelFont.Draw(ref image, count, x + 270 - PixelFont.Width(count, 2), y, 2, failed);
            y += 20;
        }
        // Totals cover all the charted levels, not just the rows listed above.
        int starts = levels.Sum(l => l.starts), completions = levels.Sum(l => l.completions), failures = levels.Sum(l => l.failed);
        y += 16;
        PixelFont.Draw(ref image, string.Create(CultureInfo.InvariantCulture, $"STARTS {starts}"), x, y, 2, faint);
        PixelFont.Draw(ref image, string.Create(CultureInfo.InvariantCulture, $"DONE {completions}  FAILED {failures}"), x, y + 20, 2, faint);
    }
}
