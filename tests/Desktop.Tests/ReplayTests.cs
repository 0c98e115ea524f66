/*
 * Plays the game in this process through GameRuns.InProcess and checks the replay side of the
 * command line: a recorded bot run must replay to the same digest, and an unusable file or
 * conflicting option must end with exit code 2. xUnit builds a new instance for each case, so each
 * one gets its own folder from the constructor. Dispose then resets the engine's static state and
 * deletes that folder. Record supplies the good run, while the bad files are built inside their
 * own test.
 */
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Desktop.Tests;

/// <summary>--record and --replay: the same digest back, and one line and exit 2 for a file that cannot be played.</summary>
public sealed class ReplayTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "brawler-replay-" + Guid.NewGuid().ToString("N"));

    public ReplayTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        // The runs share this process, so engine state would carry over into the next test without
        // the reset.
        GameLoop.Reset();
        Directory.Delete(folder, recursive: true);
    }

    private string In(string name) => Path.Combine(folder, name);

    /// <summary>The tutorial, played by the bot from a new save, recorded.</summary>
    private (GameRuns.Run run, string file) Record()
    {
        var file = In("run.bin");
        var run = GameRuns.InProcess("--headless", "--autoplay", "--frames", "5000", "--seed", "5", "--data-dir", In("data"), "--record", file);
        Assert.True(run.code == 0, run.stderr);
        return (run, file);
    }

    [Fact]
    public void A_recorded_run_replays_to_the_same_digest_from_the_save_it_started_with()
    {
        var (recorded, file) = Record();
        // Read before the replay, so the last comparison can show that replaying left the player's
        // save untouched.
        var saveAfter = File.ReadAllBytes(In("data/playerData_v2.dat"));

        var replayed = GameRuns.InProcess("--headless", "--replay", file);

        Assert.True(replayed.code == 0, replayed.stderr);
        var digest = GameRuns.Line(recorded.stdout, "digest ");
        // The text from " (" onward is cut off before the two digest lines are compared, so the
        // recorded line must contain that mark.
        Assert.Matches("^digest [0-9a-f]{16} after [0-9]+ frames", digest);
        // The replay started from the recorded start (a new save), not from the save the run left.
        Assert.StartsWith(digest[..(digest.IndexOf(" (", StringComparison.Ordinal))], GameRuns.Line(replayed.stdout, "digest "));
        Assert.Equal(saveAfter, File.ReadAllBytes(In("data/playerData_v2.dat")));
        Assert.Equal("", replayed.stderr.Trim());
    }

    /// <summary>
    /// The first value picks the switch branch that builds the file; "truncated" and "altered" both
    /// reach the default branch.
    /// </summary>
    public static TheoryData<string, string> Unplayable => new()
    {
        { "foreign", "is not a replay file" },
        { "truncated", "is damaged" },
        { "altered", "is damaged" },
        { "other version", "was recorded by version 0.0.1-old; this is " },
    };

    [Theory]
    [MemberData(nameof(Unplayable))]
    public void A_file_that_cannot_be_played_is_one_line_and_exit_two(string kind, string said)
    {
        var file = In("bad.bin");
        switch (kind)
        {
            case "foreign":
                File.WriteAllText(file, "level,gems\n1,20\n");
                break;
            case "other version":
                new ReplayFile { version = "0.0.1-old", seed = 1 }.Save(file);
                break;
            default:
                var good = In("good.bin");
                new ReplayFile { seed = 1, frames = [new ReplayFrame(0, 0, 1f / 60f, 42UL)] }.Save(good);
                // A valid one-frame file is damaged after saving: "truncated" loses its last 5
                // bytes, while "altered" keeps its length and has one bit flipped 20 bytes from
                // the end.
                var bytes = File.ReadAllBytes(good);
                if (kind == "truncated") bytes = bytes[..^5];
                else bytes[bytes.Length - 20] ^= 0x40;
                File.WriteAllBytes(file, bytes);
                break;
        }

        var run = GameRuns.InProcess("--headless", "--replay", file);

        Assert.Equal(2, run.code);
        var lines = run.stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.Contains(said, lines[0]);
        Assert.Equal("", run.stdout);
    }

    [Theory]
    [InlineData("--seed", "3")]
    [InlineData("--record", "x.bin")]
    [InlineData("--ads", "none")]
    [InlineData("--now", "2026-12-31T23:59:50")]
    public void What_a_replay_plays_comes_from_its_file_not_the_command_line(string option, string value)
    {
        // No r.bin is created here, so the expected message also shows that the option conflict is
        // reported ahead of the missing file.
        var run = GameRuns.InProcess("--headless", "--replay", "r.bin", option, value);
        Assert.Equal(2, run.code);
        Assert.Contains($"{option} cannot go with --replay", run.stderr);
    }
}
