using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests;

/// <summary>
/// The difficulty curve as a player meets it: from a fresh save, a bot that buys every
/// starting-level upgrade it can afford on the start screens (and nothing in the shop) plays the
/// tutorial and every normal level once and wins each at the first try. The gems the earlier
/// levels pay must buy the upgrades the later ones say they need, at the design's prices.
/// </summary>
public sealed class CampaignTests : GameSceneTest
{
    [Fact]
    public void A_bot_that_buys_upgrades_when_it_can_afford_them_wins_every_level_from_a_fresh_save()
    {
        var design = GameApp.LoadDesign().gameDesignScriptableObject;
        int levels = design.levelsProgressionMonkeyBar.Length;
        Boot(new PlayerData());
        using var session = new AutoplaySession(levels, _ => { });
        session.bot.buysUpgrades = true;
        session.bot.shop.enabled = false;
        var tiers = new List<int>();
        session.levelEnded += _ => tiers.Add(SaveLoadManager.Instance!.playerData.playerStartLevelTier);
        for (int frame = 0; frame < levels * AutoplaySession.defaultFrameCap && !session.finished; frame++)
        {
            session.BeforeFrame();
            Frames(1);
            session.AfterFrame();
        }
        Assert.Equal(levels, session.results.Count);
        for (int i = 0; i < levels; i++)
        {
            var o = session.results[i];
            var t = LevelTemplateLoader.Load(o.name);
            Assert.True(o.result == LevelResult.won,
                $"{o.name} (index {o.index}, needs {t.upgradesNeeded} upgrades, bot had {tiers[i]}): {o.result} at {o.endedAt}, level {o.levelReached} of {t.arena.bossLevel}");
            Assert.Equal(i, o.index);
        }
        Assert.True(session.exceptions == 0, $"{session.exceptions} exceptions");
    }
}
