using Xunit;

namespace BrawlerRun.Desktop.Tests;

/// <summary>How the built game ends when told from outside, or when the display cannot give it a window.</summary>
public sealed class ProcessExitTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "brawler-exit-" + Guid.NewGuid().ToString("N"));

    public ProcessExitTests() => Directory.CreateDirectory(folder);

    private string SavePath => Path.Combine(folder, "playerData_v2.dat");

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    // The save is first written at start; once it is there it is taken away, so a save file
    // after the signal can only come from the way out.
    [Theory]
    [InlineData(2)]  // SIGINT, Ctrl+C
    [InlineData(15)] // SIGTERM
    [InlineData(1)]  // SIGHUP, the terminal closed
    public void A_signal_to_a_headless_run_saves_the_game_and_exits_with_zero(int signal)
    {
        using var game = GameProcess.Headless("--frames", "2000000000", "--data-dir", folder);
        Assert.True(game.WaitUntil(() => File.Exists(SavePath)), game.Why("the game never wrote its save"));
        File.Delete(SavePath);
        GameProcess.Signal(game.Id, signal);
        var (code, stderr) = game.Exit();
        Assert.Equal((0, ""), (code, stderr));
        Assert.True(File.Exists(SavePath), "the game was not saved on the way out");
    }

    [Fact]
    public void SIGTERM_to_a_windowed_run_saves_the_game_and_the_window_and_exits_with_zero()
    {
        if (GameProcess.XvfbRun == null) return; // a machine with no virtual display; CI has one
        var ids = Path.Combine(folder, "ids");
        using var game = GameProcess.Windowed("", ids, "--data-dir", folder);
        Assert.True(game.WaitUntil(() => File.Exists(SavePath) && File.Exists(ids)), game.Why("the game never wrote its save"));
        File.Delete(SavePath);
        GameProcess.Signal(GameProcess.ReadIds(ids).pid, 15);
        var (code, _) = game.Exit();
        Assert.Equal(0, code);
        Assert.True(File.Exists(SavePath), "the game was not saved on the way out");
        Assert.True(File.Exists(WindowSettings.PathIn(folder)), "the window was not remembered");
    }

    // The display check passes in the second case; raylib would crash inside InitWindow.
    [Theory]
    [InlineData("-extension GLX", "", "the display has no OpenGL")]
    [InlineData("", "2.1", "the display cannot give the OpenGL 3.3 window the game needs")]
    public void A_display_that_cannot_give_an_OpenGL_window_is_one_line_and_exit_one_not_a_crash(string serverArgs, string glVersion, string why)
    {
        if (GameProcess.XvfbRun == null) return; // a machine with no virtual display; CI has one
        (string, string)? driver = glVersion.Length > 0 ? ("MESA_GL_VERSION_OVERRIDE", glVersion) : null;
        using var game = GameProcess.Windowed(serverArgs, driver, Path.Combine(folder, "ids"), "--frames", "5", "--data-dir", folder);
        var (code, stderr) = game.Exit();
        Assert.Equal(1, code);
        var line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"BrawlerRun cannot open a window: {why}", line);
    }
}
