/*
 * Checks how a version stamp is split into a plain version and a description with the commit,
 * first on fixed stamps and then on the built program.
 */
using Xunit;

namespace BrawlerRun.Desktop.Tests;

/// <summary>The build's version stamp: what saves and replays carry, and what --version says.</summary>
public sealed class BuildVersionTests
{
    /// <summary>
    /// The part after the plus sign is the commit, cut to 12 characters when described; a shorter
    /// one stays whole. A pre-release suffix such as -beta.3 belongs to the plain version.
    /// </summary>
    [Theory]
    [InlineData("0.2.0", "0.2.0", "0.2.0")]
    [InlineData("0.2.0+5c4fa6ec77e4aa01", "0.2.0", "0.2.0 (commit 5c4fa6ec77e4)")]
    [InlineData("1.0.0-beta.3+abc", "1.0.0-beta.3", "1.0.0-beta.3 (commit abc)")]
    public void The_commit_is_said_but_never_carried(string stamp, string plain, string described)
    {
        Assert.Equal(plain, BuildVersion.Plain(stamp));
        Assert.Equal(described, BuildVersion.Describe(stamp));
    }

    [Fact]
    public void The_program_carries_the_version_it_was_built_with()
    {
        var stamp = BuildVersion.Informational(typeof(Program).Assembly);
        // ToString(3) leaves out the assembly version's fourth number.
        Assert.Equal(typeof(Program).Assembly.GetName().Version!.ToString(3), BuildVersion.Plain(stamp));
        var run = GameRuns.InProcess("--version");
        Assert.Equal(0, run.code);
        Assert.StartsWith($"{CommandLine.programName} {BuildVersion.Plain(stamp)}", run.stdout);
        Assert.Equal(BuildVersion.Plain(stamp), Engine.Application.version);
    }
}
