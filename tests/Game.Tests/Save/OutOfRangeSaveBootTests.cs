using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests;

/// <summary>
/// The booted game started on a save holding a value no game writes plays its level to the end
/// with the bot, and says what it repaired; money and counters at their ceilings stay there.
/// </summary>
public sealed class OutOfRangeSaveBootTests : GameSceneTest
{
    private const int frameCap = 60 * 180;
    private readonly List<string> warnings = new();
    private readonly Debug.LogCallback onLog;

    public OutOfRangeSaveBootTests()
    {
        onLog = (message, _, type) => { if (type == LogType.Warning) lock (warnings) warnings.Add(message); };
        Debug.logMessageReceived += onLog;
        GameLoop.rethrowExceptions = false; // counted by the session: a throw fails the test with its count
    }

    public override void Dispose()
    {
        Debug.logMessageReceived -= onLog;
        base.Dispose();
    }

    /// <summary>The most the level's payout came to, and every value the gem counter showed, frame by frame.</summary>
    private int payout;
    private readonly HashSet<string> countersShown = new();

    private LevelOutcome PlayOneLevel()
    {
        using var session = new AutoplaySession(1, _ => { });
        session.bot.shop.enabled = false; // money at its ceiling is the point here: nothing is spent
        for (int frame = 0; frame < frameCap && !session.finished; frame++)
        {
            session.BeforeFrame();
            Frames(1);
            session.AfterFrame();
            if (MoneyUI.instance is not { } money) continue;
            payout = Math.Max(payout, money.multipliedGemsEarned);
            countersShown.Add(money.moneyCounter.text);
        }
        Assert.True(session.finished, $"no level was played to its end in {frameCap} frames; {session.exceptions} exceptions");
        Assert.Equal(0, session.exceptions);
        return session.results[0];
    }

    /// <summary>Level 2 ends in the tap fight, level 3 in the walls finale, level 7 carries a letter of the daily word.</summary>
    [Theory]
    [InlineData("currentLevel", -1, 2, 0, 1)] // the tutorial, won
    [InlineData("currentLevel", int.MaxValue, 2, PlayerDataRepair.maxLevel, PlayerDataRepair.maxLevel)] // won, and the counter stays at its ceiling
    [InlineData("playerStartLevelTier", -1, 2, 0, 0)]
    [InlineData("dailyMissionWordCounter", -1, 7, 0, 0)]
    [InlineData("playerBossFightLevel", -1000, 3, 0, 0)]
    public void A_save_out_of_range_plays_its_level_to_the_end_and_logs_the_repair(string member, int found, int level, int kept, int savedAfter)
    {
        var save = new PlayerData { currentLevel = level };
        typeof(PlayerData).GetField(member)!.SetValue(save, found);
        Boot(save);

        var outcome = PlayOneLevel();

        Assert.Equal(LevelResult.won, outcome.result);
        Assert.Contains($"Save repaired: {member} was {found}, kept {kept}", warnings);
        Assert.Equal(savedAfter, (int)typeof(PlayerData).GetField(member)!.GetValue(SaveFile.Read())!);
    }

    [Fact]
    public void Money_at_the_ceiling_plus_a_level_s_gems_stays_at_the_ceiling()
    {
        Boot(PastOnboarding(new PlayerData { currentLevel = 2, currentMoney = int.MaxValue }));

        var outcome = PlayOneLevel();

        Assert.Equal(LevelResult.won, outcome.result);
        Assert.True(payout > 0, "the level paid gems");
        Assert.Equal(int.MaxValue, SaveFile.Read()!.currentMoney);
        Assert.Equal([int.MaxValue.ToString(System.Globalization.CultureInfo.InvariantCulture)], countersShown);
        Assert.DoesNotContain(warnings, w => w.StartsWith("Save repaired", StringComparison.Ordinal));
    }
}
