using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests;

/// <summary>
/// The bot plays every authored level from a fresh save through the pointer alone. A level
/// whose file says it needs starting-level upgrades is played with that many bought.
/// </summary>
public sealed class AutoplayTests : GameSceneTest
{
    /// <summary>
    /// 10,800 frames, three minutes of play at sixty a second; a bot that is stuck ends here.
    /// </summary>
    private const int frameCap = 60 * 180;

    public static TheoryData<string, int, bool> EveryLevel()
    {
        var design = GameApp.LoadDesign().gameDesignScriptableObject;
        var data = new TheoryData<string, int, bool> { { design.tutorialLevel[0], 0, false } };
        // Save index 0 is the tutorial, so the list's entry 0 is reached only by wrapping round.
        // With ten levels, index 9 plays entry 9 and index 10 plays entry 0.
        for (int i = 1; i <= design.levelsProgressionMonkeyBar.Length; i++) data.Add(design.levelsProgressionMonkeyBar[i % design.levelsProgressionMonkeyBar.Length], i, false);
        for (int i = 0; i < design.vipGatesLevels.Length; i++) data.Add(design.vipGatesLevels[i], i, true);
        return data;
    }

    /// <summary>Builds the game scene on the given save index (a VIP index when vip) and the bot's session.</summary>
    private LevelTemplate Start(string name, int index, bool vip)
    {
        var template = LevelTemplateLoader.Load(name);
        OpenLevel(data =>
        {
            if (vip) data.vipLevelIndex = index;
            else data.currentLevel = index;
            data.playerStartLevelTier = template.upgradesNeeded;
            SaveLoadManager.isVipLevel = vip;
        }, frames: 2);
        Assert.Equal(name, LevelSetup.instance!.gameObject.name);
        return template;
    }

    private LevelOutcome Play(AutoplaySession session)
    {
        for (int frame = 0; frame < frameCap; frame++)
        {
            session.BeforeFrame();
            Frames(1);
            if (session.AfterFrame()) break;
        }
        // Reaching the cap without a result fails here, before the first result is read.
        Assert.NotEmpty(session.results);
        return session.results[0];
    }

    /// <summary>The strength the level asks for at its end: the boss's authored level.</summary>
    private static int Needed(LevelTemplate t) => t.arena.bossLevel;

    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void The_bot_wins_every_level_from_a_fresh_save(string name, int index, bool vip)
    {
        GameLoop.rethrowExceptions = false; // counted below: a throw fails the level with its count
        var template = Start(name, index, vip);
        using var session = new AutoplaySession(1, _ => { });
        var o = Play(session);
        string upgrades = template.upgradesNeeded == 0 ? "no upgrades" : $"{template.upgradesNeeded} upgrades, as its file says it needs";
        string where = $"{name} ({upgrades}): {o.result} at {o.endedAt}, level {o.levelReached} of {Needed(template)} needed, {o.frames} frames";
        // Checked before the result, so a level that was won but threw on the way still fails.
        Assert.True(session.exceptions == 0, $"{where}; {session.exceptions} exceptions");
        Assert.True(o.result == LevelResult.won, where);
    }

    /// <summary>The first normal level whose first spike-type hazard (spikes, blade, knife) on the main track is a row of spikes.</summary>
    private static (string, int) FirstWithSpikesFirst()
    {
        var list = GameApp.LoadDesign().gameDesignScriptableObject.levelsProgressionMonkeyBar;
        for (int i = 1; i < list.Length; i++)
        {
            var first = LevelTemplateLoader.Load(list[i]).placements.FirstOrDefault(p => p.kind is "spikes" or "blade" or "knife");
            if (first?.kind == "spikes" && first.on == null) return (list[i], i);
        }
        throw new InvalidOperationException("no level meets spikes first");
    }

    [Fact]
    public void A_run_steered_into_a_hazard_is_reported_with_its_id_a_second_later()
    {
        var (name, index) = FirstWithSpikesFirst();
        var template = Start(name, index, false);
        var spikes = template.placements.First(p => p.kind == "spikes");
        float? failedAt = null, defeatedAt = null;
        GameEvents.OnPlayerDefeated.Add(this, (_, _) => defeatedAt ??= Time.time);
        GameEvents.OnLevelFailed.Add(this, (_, _, _, _) => failedAt ??= Time.time);
        using var session = new AutoplaySession(1, _ => { });
        session.bot.wantsRevive = false; // the game-over screen's way on: no thanks, then retry
        var movement = PlayerController.instance!.playerMovement;
        for (int frame = 0; frame < 60 * 60 && failedAt == null; frame++)
        {
            session.bot.forcedLane = movement.splineFollower.percent > spikes.at - 0.05 ? spikes.x : null;
            session.BeforeFrame();
            Frames(1);
            session.AfterFrame();
        }
        Assert.InRange(failedAt!.Value - defeatedAt!.Value, 0.98f, 1.05f);
        for (int frame = 0; frame < LevelTracker.settleFrames + 10 && session.results.Count == 0; frame++)
        {
            session.BeforeFrame();
            Frames(1);
            session.AfterFrame();
        }
        var o = Assert.Single(session.results);
        Assert.Equal((LevelResult.failed, "spike0", index), (o.result, o.endedAt, o.index));
        for (int frame = 0; frame < 120; frame++)
        {
            session.BeforeFrame();
            Frames(1);
            session.AfterFrame();
        }
        Assert.True(PlayerController.instance!.playerMovement.firstTap, "the retried level starts though the last one's ended flag is still up");
        Assert.Single(session.results);
    }
}
