using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests;

/// <summary>An analytics folder that cannot be written costs its events only: the game plays on and the save is kept.</summary>
public sealed class UnwritableAnalyticsTests : GameSceneTest
{
    [Fact]
    public void Ten_levels_with_no_analytics_folder_to_write_keep_the_save_and_say_so_once_per_file()
    {
        Directory.CreateDirectory(dataDir);
        // A file where the folder would go refuses every write, even to root.
        File.WriteAllText(Path.Combine(dataDir, AnalyticsFile.folderName), "");
        var warnings = new List<string>();
        Debug.LogCallback onLog = (message, _, type) => { if (type == LogType.Warning && message.Contains("analytics file", StringComparison.Ordinal)) warnings.Add(message); };
        Debug.logMessageReceived += onLog;
        try
        {
            Boot(new PlayerData { currentLevel = 1 });
            using var session = new AutoplaySession(10, _ => { });
            for (int frame = 0; !session.finished && frame < 10 * AutoplaySession.defaultFrameCap; frame++)
            {
                session.BeforeFrame();
                Frames();
                session.AfterFrame();
            }
            Assert.True(session.finished, "the ten levels were not played");
            Assert.Equal(0, session.exceptions);
            // A VIP level on offer, or a level lost, moves no level on.
            Assert.Equal(1 + session.results.Count(r => !r.vip && r.result == LevelResult.won), SaveFile.Read()!.currentLevel);
            Assert.Equal(5, warnings.Count);
            Assert.True(VumoAnalytics.file.dropped > 10 * 3);
        }
        finally { Debug.logMessageReceived -= onLog; }
    }
}
