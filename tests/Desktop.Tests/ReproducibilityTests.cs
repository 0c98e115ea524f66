using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Desktop.Tests;

/// <summary>
/// One seed and one input give one game, frame for frame, in every process: a level with
/// fights, ragdolls and the thrown boss, played by the bot twice in this process and once in a
/// child, its per-frame state digests compared through the recordings each run writes.
/// </summary>
public sealed class ReproducibilityTests : IClassFixture<ReproducibilityTests.StartFolder>, IDisposable
{
    /// <summary>A save two levels in (the tutorial and level_01 won), so the run plays the boss-throw level.</summary>
    public sealed class StartFolder : IDisposable
    {
        public readonly string root = Path.Combine(Path.GetTempPath(), "brawler-repro-" + Guid.NewGuid().ToString("N"));
        public string start => Path.Combine(root, "start");

        public StartFolder()
        {
            var made = GameRuns.Child("--headless", "--autoplay", "--levels", "2", "--frames", "20000", "--data-dir", start);
            Assert.True(made.code == 0, made.stderr);
        }

        public void Dispose() => Directory.Delete(root, recursive: true);
    }

    private readonly StartFolder fixture;
    private readonly string folder;

    public ReproducibilityTests(StartFolder fixture)
    {
        this.fixture = fixture;
        folder = Path.Combine(fixture.root, Guid.NewGuid().ToString("N"));
    }

    public void Dispose() => GameLoop.Reset();

    /// <summary>The arguments of one play of the level from a fresh copy of the start folder, recorded to <paramref name="name"/>.bin.</summary>
    private string[] Play(string name)
    {
        var data = Path.Combine(folder, name);
        GameRuns.CopyFolder(fixture.start, data);
        return ["--headless", "--autoplay", "--levels", "1", "--frames", "20000", "--seed", "99", "--data-dir", data, "--record", Recording(name)];
    }

    private string Recording(string name) => Path.Combine(folder, name + ".bin");

    private ulong[] Digests(string name) => ReplayFile.Load(Recording(name)).frames.Select(f => f.digest).ToArray();

    /// <summary>Null when the two runs agree on every frame, else which frame (from 1) differs first.</summary>
    private static string? FirstDifference(string what, ulong[] a, ulong[] b)
    {
        int n = Math.Min(a.Length, b.Length);
        for (int i = 0; i < n; i++)
            if (a[i] != b[i]) return $"{what} differ first at frame {i + 1} of {n}: {a[i]:x16} against {b[i]:x16}";
        return a.Length == b.Length ? null : $"{what} agree on {n} frames, then one ends: {a.Length} frames against {b.Length}";
    }

    [Fact]
    public void The_same_level_plays_the_same_twice_in_this_process_and_in_another()
    {
        // As a window test leaves it: the run must not steer by an earlier surface's width.
        (Screen.width, Screen.height) = (1280, 1024);
        var first = GameRuns.InProcess(Play("first"));
        var second = GameRuns.InProcess(Play("second"));
        var child = GameRuns.Child(Play("child"));
        foreach (var run in new[] { first, second, child })
        {
            Assert.True(run.code == 0, run.stderr);
            Assert.Contains("level_02", GameRuns.Line(run.stdout, "level "));
        }
        var a = Digests("first");
        Assert.True(a.Length > 1000, $"only {a.Length} frames were played");
        var twice = FirstDifference("this process's first and second play", a, Digests("second"));
        Assert.True(twice == null, twice);
        var apart = FirstDifference("this process's play and the child's", a, Digests("child"));
        Assert.True(apart == null, apart);
        Assert.Equal(GameRuns.Line(first.stdout, "digest ")[..23], GameRuns.Line(child.stdout, "digest ")[..23]);
    }

    [Fact]
    public void One_changed_input_is_caught_at_the_first_frame_it_changes()
    {
        Assert.Equal(0, GameRuns.InProcess(Play("reference")).code);
        var file = ReplayFile.Load(Recording("reference"));
        // Half a screen to the side, once, while the bot steers through the level.
        int frame = file.frames.Length / 4;
        var f = file.frames[frame];
        int index = Array.FindIndex(file.events, f.firstEvent, f.eventCount, e => e.kind == ReplayEventKind.pointer);
        Assert.True(index >= 0, $"no pointer input at frame {frame + 1}");
        var e = file.events[index];
        file.events[index] = new ReplayEvent(e.kind, e.at + new System.Numerics.Vector2(270f, 0f), e.value, e.on);
        var changed = Path.Combine(folder, "changed.bin");
        file.Save(changed);

        var run = GameRuns.InProcess("--headless", "--replay", changed);

        Assert.Equal(ReplayRun.exitDiverged, run.code);
        var line = GameRuns.Line(run.stderr, "BrawlerRun: ");
        int at = int.Parse(line.Split("at frame ")[1].Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(at, frame + 1, frame + 60);
    }
}
