/*
 * Plays the shipped VIP levels with the autoplay bot and checks their layouts. One test steps the
 * bot itself with the VIP flag already set, while the other lets an autoplay session go from the
 * offer through the video into the level. Both prepare a save first and call Reload, so that the
 * scene is built from that state, and then advance frame by frame up to a limit.
 */
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests;

/// <summary>The VIP levels as shipped: each one different, each won by the bot from a fresh save, and the bot takes the offer when it comes.</summary>
public sealed class VipLevelPlayTests : GameSceneTest
{
    /// <summary>
    /// Comes to 14,400 frames, the point at which a run that is neither won nor lost is given up.
    /// </summary>
    private const int levelCap = 60 * 240;

    /// <summary>
    /// Makes one case per VIP level in the design, so a level added there is played without a
    /// change here.
    /// </summary>
    public static TheoryData<int> VipIndices()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < GameApp.LoadDesign().gameDesignScriptableObject.vipGatesLevels.Length; i++) data.Add(i);
        return data;
    }

    [Fact]
    public void At_least_three_vip_levels_each_laid_out_its_own_way_with_gates_gems_and_a_short_finale()
    {
        var names = GameApp.LoadDesign().gameDesignScriptableObject.vipGatesLevels;
        Assert.True(names.Length >= 3);
        // Each level becomes a text of its placements' kinds, positions and offsets. The set drops
        // equal texts, so the count falls below the number of names when two levels are laid out
        // alike.
        var layouts = new HashSet<string>();
        foreach (var name in names)
        {
            var t = LevelTemplateLoader.Load(name);
            Assert.Contains(t.placements, p => p.kind == "gates");
            Assert.Contains(t.placements, p => p.kind == "gems");
            Assert.True(t.arena.length <= 12f, $"{name}: the finale should be short");
            layouts.Add(string.Join(",", t.placements.Select(p => $"{p.kind}@{p.at}:{p.x}")));
        }
        Assert.Equal(names.Length, layouts.Count);
    }

    [Theory]
    [MemberData(nameof(VipIndices))]
    public void The_bot_wins_each_vip_level_from_a_fresh_save_and_the_level_counter_stays(int index)
    {
        Boot(new PlayerData { vipLevelIndex = index });
        // Set between Boot and Reload, because the reload is what opens the level the flag asks
        // for.
        SaveLoadManager.isVipLevel = true;
        Reload();
        var name = GameApp.LoadDesign().gameDesignScriptableObject.vipGatesLevels[index];
        Assert.Equal(name, LevelSetup.instance!.gameObject.name);
        using var bot = new AutoplayBot();
        bool won = false, failed = false;
        GameEvents.OnLevelCompleted.Add(this, (_, _) => won = true);
        string why = "";
        // The place and level are noted inside the handler, while the runner is still where it
        // lost. The loop goes on after a loss, so a later win does not hide it.
        GameEvents.OnLevelFailed.Add(this, (_, m, _, _) => { failed = true; why = $"{m} at {PlayerController.instance!.playerMovement.splineFollower.percent:0.000} level {PlayerController.instance.characterLevel}"; });
        for (int frame = 0; frame < levelCap && !won; frame++)
        {
            bot.Step();
            Frames();
        }
        Assert.False(failed, $"{name}: the bot lost a run ({why})");
        Assert.True(won, $"{name}: never won");
        var data = SaveLoadManager.Instance!.playerData;
        // A VIP win moves only the VIP index on; the normal level stays at the 0 of the fresh
        // save.
        Assert.Equal((0, index + 1), (data.currentLevel, data.vipLevelIndex));
    }

    [Fact]
    public void The_bot_takes_the_offer_watches_the_video_and_plays_the_vip_level()
    {
        Boot(new PlayerData { currentLevel = 7, levelsPassedFromVip = 5, onBoardingCompleted = true, missionsOnboardingCompleted = true });
        GameDesign.Instance!.gameDesignScriptableObject.bossFightInputIterator = 0;
        Reload();
        var lines = new List<string>();
        using var session = new AutoplaySession(1, lines.Add);
        // Twice the limit of a single level, as the session also has to get through the offer and
        // its video.
        for (int frame = 0; frame < 2 * levelCap && !session.finished; frame++)
        {
            session.BeforeFrame();
            Frames();
            session.AfterFrame();
        }
        // The offer's scene is no level played: the one line is the VIP level's, and it says so.
        var line = Assert.Single(lines);
        Assert.StartsWith("level   7 vip_01 VIP won", line);
        var outcome = Assert.Single(session.results);
        Assert.True(outcome.vip);
        var data = SaveLoadManager.Instance!.playerData;
        // From 7, 0 and 5 in the save: the normal level stays, the VIP index moves on by one, and
        // the count of levels since the last VIP starts again at 0.
        Assert.Equal((7, 1, 0), (data.currentLevel, data.vipLevelIndex, data.levelsPassedFromVip));
    }

    public override void Dispose()
    {
        // The offer test writes to the loaded design, so it is dropped here for the next test to
        // load afresh.
        GameApp.ForgetContent();
        base.Dispose();
    }
}
