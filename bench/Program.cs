namespace BrawlerRun.Bench;

/// <summary>
/// The benchmark harness. With no arguments, one report: cold start, scene reloads, every
/// level simulated headless with the bot, and (under Xvfb, in a child process) the windowed
/// frame next to a bare raylib loop drawing the same meshes. Figures are for comparing runs
/// on one machine; the ratios within a run are what to read.
/// Usage: bench [report | headless | growth | soak N | window | balance [CHART.png]]
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string mode = args.Length > 0 ? args[0] : "report";
        switch (mode)
        {
            case "report": return HeadlessReport.Run();
            case "headless": return HeadlessReport.Run(window: false);
            case "soak": return Soak.Run(args.Length > 1 && int.TryParse(args[1], out var n) && n > 0 ? n : 200);
            case "growth": return Growth.Run();
            case "window": return WindowBench.Run();
            case "balance": return Balance.Run(args.Length > 1 ? args[1] : "balance.png");
            default:
                Console.Error.WriteLine("usage: bench [report | headless | growth | soak N | window | balance [CHART.png]]");
                return 2;
        }
    }
}
