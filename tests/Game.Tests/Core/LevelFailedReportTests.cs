/*
 * Checks that the failure report stays hidden until a level fails, then shows the level and what
 * ended it.
 */
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests;

public sealed class LevelFailedReportTests : GameTest
{
    [Fact]
    public void A_failed_run_shows_its_level_and_what_ended_it_and_F1_hides_the_report()
    {
        var save = NewCore();
        save.playerData.currentLevel = 3;
        // Switched on before the report is built, yet the panel still starts hidden.
        LevelFailedReport.shown = true;
        LevelFailedReportBuilder.Build();
        var report = EngineObject.FindObjectOfType<LevelFailedReport>()!;
        Assert.False(report.panel.activeSelf);
        GameEvents.InvokeLevelFailedEvent(true, false, "enemy2");
        Assert.True(report.panel.activeSelf);
        Assert.Contains("Level 3", report.details.text);
        Assert.Contains("enemy2", report.details.text);
        Input.SetKey(Key.F1, true);
        Frames();
        // The key is held for the frame and released, so it does not stay down.
        Input.SetKey(Key.F1, false);
        Assert.False(report.panel.activeSelf);
    }
}
