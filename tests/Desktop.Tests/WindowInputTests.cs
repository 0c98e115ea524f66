using Xunit;

namespace BrawlerRun.Desktop.Tests;

/// <summary>The built game in a real window: raylib and GLFW between the player's taps and the game.</summary>
public sealed class WindowInputTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "brawler-window-input-" + Guid.NewGuid().ToString("N"));

    public WindowInputTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // The run ends by itself after its frames; a tap the game missed leaves no trace by then.
    [Fact]
    public void A_click_and_a_key_tap_shorter_than_a_frame_both_reach_the_game()
    {
        if (GameProcess.XvfbRun == null) return; // a machine with no virtual display; CI has one
        var ids = Path.Combine(folder, "ids");
        using var game = GameProcess.Windowed("", ids, "--frames", "120", "--data-dir", folder);
        Assert.True(game.WaitUntil(() => File.Exists(Path.Combine(folder, "playerData_v2.dat")) && File.Exists(ids)), game.Why("the game never started"));
        // The default window is centred; its middle is the track, where a tap starts the run.
        int left = (GameProcess.screenWidth - HostOptions.defaultWindowWidth) / 2, top = (GameProcess.screenHeight - HostOptions.defaultWindowHeight) / 2;
        using (var x = new FakeX(GameProcess.ReadIds(ids).display))
        {
            x.Click(left + HostOptions.defaultWindowWidth / 2, top + HostOptions.defaultWindowHeight / 2);
            x.TapF11();
        }
        Assert.Equal(0, game.Exit().code);
        var analytics = Path.Combine(folder, BrawlerRun.Game.AnalyticsFile.folderName, BrawlerRun.Game.VumoAnalytics.fileName);
        Assert.True(File.Exists(analytics) && File.ReadAllText(analytics).Contains("\"LevelStart\""), "the click did not start the run");
        Assert.Contains("\"fullscreen\": true", File.ReadAllText(WindowSettings.PathIn(folder)));
    }
}
