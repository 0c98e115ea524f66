using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests;

/// <summary>
/// The difficulty curve as a player meets it: from a fresh save, a bot that buys every
/// starting-level upgrade it can afford on the start screens (and nothing in the shop) plays the
/// tutorial and every normal level and wins each (a fall to a hazard is played again). The gems the earlier
/// levels pay must buy the upgrades the later ones say they need, at the design's prices, and
/// not many more.
/// </summary>
public sealed class CampaignTests : GameSceneTest
{
    private const int maxFalls = 3;
    /// <summary>A paid step and the video step after it: the most a well-paced wallet runs ahead of the need.</summary>
    private const int slackTiers = 2;
    private static readonly string[] hazards = ["hammer", "blade", "spikes", "knife", "circle", "rotator", "faller", "hole", "tape", "saw"];

    private static bool IsHazard(string endedAt)
    {
        foreach (var h in hazards) if (endedAt.StartsWith(h, StringComparison.Ordinal)) return true;
        return false;
    }

    [Fact]
    public void A_bot_that_buys_upgrades_when_it_can_afford_them_wins_every_level_from_a_fresh_save()
    {
        var design = GameApp.LoadDesign().gameDesignScriptableObject;
        int levels = design.levelsProgressionMonkeyBar.Length;
        Boot(new PlayerData());
        // VIP levels on offer are played between them: room for them, and they are left out below.
        using var session = new AutoplaySession(levels * 2, _ => { });
        session.bot.buysUpgrades = true;
        session.bot.shop.enabled = false;
        var tiers = new List<int>();
        // A fall to a hazard is the bot's steering, not the economy: that level is played again.
        var won = new List<LevelOutcome>();
        var falls = new List<LevelOutcome>();
        session.levelEnded += o =>
        {
            if (o.vip) return;
            if (o.result == LevelResult.won) { won.Add(o); tiers.Add(SaveLoadManager.Instance!.playerData.playerStartLevelTier); }
            else falls.Add(o);
        };
        for (int frame = 0; frame < levels * 2 * AutoplaySession.defaultFrameCap && won.Count < levels && falls.Count <= maxFalls; frame++)
        {
            session.BeforeFrame();
            Frames(1);
            session.AfterFrame();
        }
        foreach (var f in falls)
        {
            var t = LevelTemplateLoader.Load(f.name);
            Assert.True(IsHazard(f.endedAt),
                $"{f.name} (index {f.index}, needs {t.upgradesNeeded} upgrades): {f.result} at {f.endedAt}, level {f.levelReached} of {t.arena.bossLevel}");
        }
        Assert.InRange(falls.Count, 0, maxFalls);
        Assert.Equal(levels, won.Count);
        for (int i = 0; i < levels; i++) Assert.Equal(i, won[i].index);
        // Each level is played at the tier it needs at least, and at most a paid step and its video
        // step above: a wallet far ahead of the need means the upgrades stopped mattering.
        for (int i = 0; i < levels; i++)
        {
            int need = LevelTemplateLoader.Load(won[i].name).upgradesNeeded;
            Assert.True(tiers[i] >= need && tiers[i] <= need + slackTiers,
                $"{won[i].name} (index {i}) played at tier {tiers[i]}, needs {need}: the gems and the prices are out of proportion");
        }
        Assert.True(session.exceptions == 0, $"{session.exceptions} exceptions");
    }
}
