/*
 * Plots finished balance rows as two stacked panels and writes the image to the given path. Draw
 * reads each row's runs and campaign gems, scales each panel to its largest value, then hands
 * pixel functions for x and y to Axes and Polyline, so both panels share one column per level.
 * Rows must arrive in play order with their runs filled, because the gem curve is a running sum.
 * The window that labels depend on is opened before any drawing and closed after the export.
 */
using BrawlerRun.Game;
using Raylib_cs;

namespace BrawlerRun.Bench;

/// <summary>
/// The balance chart, drawn on a raylib image on the CPU: above, each level's margin (the bot at
/// the tier the level needs, full skill) against its target; below, the gems the campaign earned
/// so far against the cost of the upgrades the levels up to there need. Labels need raylib's font,
/// which comes with a window: under a display a hidden one is opened, without one the chart has no text.
/// </summary>
public static class BalanceChart
{
    private const int width = 1000, height = 760, left = 70, right = 30, gap = 60;
    private static readonly Color target = new(40, 110, 230, 255), measured = new(230, 70, 40, 255), gems = new(30, 160, 70, 255), cost = new(150, 60, 200, 255);

    /// <summary>
    /// Needs at least one row: Max() on the empty gem lists would throw.
    /// </summary>
    public static void Draw(string path, List<Balance.LevelRow> rows, GameDesignScriptableObject design)
    {
        bool text = OpenHiddenWindow();
        var image = Raylib.GenImageColor(width, height, Color.White);
        // Image y grows downward, so a top is the smaller number: the panels span 40 to 340 and
        // 420 to 710.
        int top1 = 40, bottom1 = 340, top2 = bottom1 + gap + 20, bottom2 = height - 50;
        // 900 pixels are shared among the gaps between levels: 10 rows give steps of 100. The
        // floor of 1 avoids dividing by zero for a single row, which then sits on the left axis.
        float xStep = (width - left - right) / (float)Math.Max(1, rows.Count - 1);
        int X(int i) => left + (int)(i * xStep);

        // Margins.
        float maxMargin = 2.2f;
        // Safe has to come before Math.Max, which passes NaN on and would spoil the whole scale.
        // The 0.2 is headroom: a highest margin of 3.0 gives a scale of 3.2.
        foreach (var r in rows) maxMargin = Math.Max(maxMargin, Math.Max(r.template.targetMargin ?? 0f, Safe(Measured(r))) + 0.2f);
        // Margin 0 lands on the bottom axis and maxMargin on the top; at a scale of 2.2 a margin
        // of 1 is y 204.
        int Y1(float m) => bottom1 - (int)(m / maxMargin * (bottom1 - top1));
        Axes(ref image, top1, bottom1, rows.Count, X);
        Raylib.ImageDrawLine(ref image, left, Y1(1f), width - right, Y1(1f), new Color(120, 120, 120, 255)); // a margin of 1: the boss's level
        Polyline(ref image, rows.Count, i => X(i), i => Y1(rows[i].template.targetMargin ?? 0f), target);
        // Drawn after the target, so the bot's line stays visible where the two meet.
        Polyline(ref image, rows.Count, i => X(i), i => Y1(Safe(Measured(rows[i]))), measured);

        // Gems against the cost of what the curve needs.
        var earned = new List<int>();
        var needed = new List<int>();
        int sum = 0;
        foreach (var r in rows)
        {
            sum += r.campaignGems;
            earned.Add(sum);
            // Not summed like the gems: NeededCost already counts from the first upgrade up to
            // this level's tier.
            needed.Add(Balance.NeededCost(design, r.template.upgradesNeeded));
        }
        // The floor of 1 keeps Y2 from dividing by zero when nothing is earned or needed.
        float maxGems = Math.Max(1, Math.Max(earned.Max(), needed.Max())) * 1.1f;
        int Y2(int g) => bottom2 - (int)(g / maxGems * (bottom2 - top2));
        Axes(ref image, top2, bottom2, rows.Count, X);
        Polyline(ref image, rows.Count, i => X(i), i => Y2(needed[i]), cost);
        Polyline(ref image, rows.Count, i => X(i), i => Y2(earned[i]), gems);

        if (text)
        {
            Label(ref image, "Margin at the boss (bot, full skill, at the tier the level needs) against the target", left, 12, 18, Color.Black);
            Label(ref image, "target", width - 220, top1 + 4, 16, target);
            Label(ref image, "bot", width - 140, top1 + 4, 16, measured);
            Label(ref image, "1.0", 30, Y1(1f) - 8, 14, Color.DarkGray);
            Label(ref image, maxMargin.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture), 30, top1 - 6, 14, Color.DarkGray);
            Label(ref image, "Gems earned so far (campaign from a fresh save) against the cost of the upgrades needed", left, bottom1 + 28, 18, Color.Black);
            Label(ref image, "gems earned", width - 300, top2 + 4, 16, gems);
            Label(ref image, "upgrades' cost", width - 170, top2 + 4, 16, cost);
            Label(ref image, ((int)maxGems).ToString(System.Globalization.CultureInfo.InvariantCulture), 20, top2 - 6, 14, Color.DarkGray);
            for (int i = 0; i < rows.Count; i++)
            {
                // Numbers are positions in the rows counted from 1, not the level's index or name.
                var n = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
                Label(ref image, n, X(i) - 6, bottom1 + 6, 14, Color.DarkGray);
                Label(ref image, n, X(i) - 6, bottom2 + 6, 14, Color.DarkGray);
            }
        }
        // A bare file name has no directory part; the full path supplies one to create.
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        bool ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (text) Raylib.CloseWindow();
        Console.WriteLine(ok ? $"chart: {full}" : $"chart: could not write {full}");
    }

    /// <summary>The bot's margin at the tier the level says it needs (its full-skill run).</summary>
    public static float Measured(Balance.LevelRow r) => r.runs[Math.Min(r.template.upgradesNeeded, r.runs.GetLength(0) - 1), 0][0].margin;

    /// <summary>
    /// A run that never recorded a boss margin holds NaN, and is plotted as 0, on the axis.
    /// </summary>
    private static float Safe(float v) => float.IsNaN(v) ? 0f : v;

    private static bool OpenHiddenWindow()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return false;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // The flag only takes effect if set before InitWindow.
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "balance");
        return Raylib.IsWindowReady();
    }

    private static void Axes(ref Image image, int top, int bottom, int count, Func<int, int> x)
    {
        Raylib.ImageDrawLine(ref image, left, top, left, bottom, Color.Black);
        Raylib.ImageDrawLine(ref image, left, bottom, width - right, bottom, Color.Black);
        for (int i = 0; i < count; i++) Raylib.ImageDrawLine(ref image, x(i), bottom, x(i), bottom + 4, Color.Black);
    }

    private static void Polyline(ref Image image, int count, Func<int, int> x, Func<int, int> y, Color colour)
    {
        for (int i = 0; i < count; i++)
        {
            Raylib.ImageDrawRectangle(ref image, x(i) - 3, y(i) - 3, 7, 7, colour);
            if (i == 0) continue;
            // Three lines, each one pixel lower than the last, make a thicker stroke.
            for (int d = -1; d <= 1; d++) Raylib.ImageDrawLine(ref image, x(i - 1), y(i - 1) + d, x(i), y(i) + d, colour);
        }
    }

    private static void Label(ref Image image, string s, int x, int y, int size, Color colour) => Raylib.ImageDrawText(ref image, s, x, y, size, colour);
}
