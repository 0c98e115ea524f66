/*
 * Checks how the window's size, position and fullscreen state survive between runs and which of
 * them a new run uses. Write and Read go through a file in a folder of the test's own, and Choose
 * combines the command line, the remembered window and the monitors. A missing, malformed or
 * off-screen window falls back to WindowSettings.standard.
 */
using Xunit;

namespace BrawlerRun.Desktop.Tests;

public sealed class WindowSettingsTests : IDisposable
{
    /// <summary>
    /// Side by side: the second monitor starts at x = 1920 and is shorter, ending at y = 1024
    /// instead of 1080.
    /// </summary>
    private static readonly MonitorArea[] twoMonitors = [new(0, 0, 1920, 1080), new(1920, 0, 1280, 1024)];
    private readonly string folder = Path.Combine(Path.GetTempPath(), "br-window-" + Guid.NewGuid().ToString("N"));
    private string file => WindowSettings.PathIn(folder);

    public void Dispose()
    {
        // Some tests never create the folder; the resulting DirectoryNotFoundException is an
        // IOException and is swallowed here.
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    [Theory]
    [InlineData(720, 1280, 100, 50, false)]
    [InlineData(540, 960, 2100, 10, true)]
    public void A_written_window_reads_back_the_same_and_opens_where_it_was(int w, int h, int x, int y, bool fullscreen)
    {
        var left = new WindowSettings(w, h, x, y, fullscreen);
        // Nothing has created the folder at this point, so Write has to.
        left.Write(file);
        var read = WindowSettings.Read(file);
        Assert.Equal(left, read);
        Assert.Equal(left, WindowSettings.Choose(new HostOptions(), read, twoMonitors));
    }

    [Fact]
    public void A_centred_window_keeps_no_position()
    {
        (WindowSettings.standard with { fullscreen = true }).Write(file);
        Assert.Equal(WindowSettings.standard with { fullscreen = true }, WindowSettings.Read(file));
    }

    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("[540, 960]")]
    [InlineData("{ \"width\": 540 }")]
    [InlineData("{ \"width\": \"540\", \"height\": 960 }")]
    [InlineData("{ \"width\": 50, \"height\": 960 }")]
    [InlineData("{ \"width\": 540, \"height\": 99999999999 }")]
    [InlineData("{ \"width\": 540.5, \"height\": 960 }")]
    public void A_bad_file_gives_the_default_centred_window(string content)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(file, content);
        // Read must answer null and not throw, even for valid JSON with a missing, quoted,
        // fractional, too small or over-large size.
        Assert.Null(WindowSettings.Read(file));
        Assert.Equal(WindowSettings.standard, WindowSettings.Choose(new HostOptions(), WindowSettings.Read(file), twoMonitors));
    }

    [Fact]
    public void No_file_gives_the_default_window() => Assert.Null(WindowSettings.Read(file));

    [Theory]
    [InlineData(5000, 100)]   // right of both monitors
    [InlineData(100, -500)]   // title bar above the desktop
    [InlineData(2000, 1030)]  // below the second, shorter monitor
    [InlineData(-600, 100)]   // left of the first monitor
    public void A_window_left_off_every_monitor_opens_as_the_default(int x, int y)
    {
        // At (100, -500) the window's lower part still overlaps the first monitor, reaching y =
        // 460, yet it is refused because its top is out of reach.
        var remembered = new WindowSettings(540, 960, x, y, false);
        Assert.False(remembered.IsOnScreen(twoMonitors));
        Assert.Equal(WindowSettings.standard, WindowSettings.Choose(new HostOptions(), remembered, twoMonitors));
    }

    [Fact]
    public void The_command_line_wins_over_the_remembered_window()
    {
        var remembered = new WindowSettings(720, 1280, 100, 50, true);
        // A size on the command line drops the remembered position and fullscreen state as well,
        // whereas --fullscreen alone keeps the remembered size and position.
        Assert.Equal(new WindowSettings(800, 600, null, null, false), WindowSettings.Choose(CommandLine.Parse(["--window", "800x600"]), remembered, twoMonitors));
        Assert.Equal(new WindowSettings(800, 600, null, null, true), WindowSettings.Choose(CommandLine.Parse(["--window", "800x600", "--fullscreen"]), remembered, twoMonitors));
        Assert.Equal(remembered with { fullscreen = true }, WindowSettings.Choose(CommandLine.Parse(["--fullscreen"]), remembered with { fullscreen = false }, twoMonitors));
    }
}
