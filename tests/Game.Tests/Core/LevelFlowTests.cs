/*
 * Checks what the end of a level does to the saved progress and which events it raises. Each test
 * builds a core through Setup, sets the player data it cares about, fires the start, completed or
 * failed calls on GameEvents and reads the data back. GameEvents.levelEnded is the shared state to
 * watch: once a level has ended, further endings are ignored until a start, or a test, clears it.
 */
using Xunit;

namespace BrawlerRun.Game.Tests;

public sealed class LevelFlowTests : GameTest
{
    private readonly List<string> raised = new();

    /// <summary>
    /// Logs each event as text, so order, number and arguments can be compared in one list. The
    /// failed event hands on the name of what ended the level before the two flags.
    /// </summary>
    private SaveLoadManager Setup()
    {
        var save = NewCore();
        GameEvents.OnLevelStarted.Add(this, l => raised.Add($"started {l}"));
        GameEvents.OnLevelCompleted.Add(this, (l, s) => raised.Add($"completed {l} {s}"));
        GameEvents.OnLevelFailed.Add(this, (l, m, r, b) => raised.Add($"failed {l} {m} {r} {b}"));
        return save;
    }

    [Fact]
    public void A_level_ends_once_however_many_end_triggers_fire()
    {
        var save = Setup();
        save.playerData.currentLevel = 4;
        GameEvents.InvokeLevelStartedEvent();
        Assert.False(GameEvents.levelEnded);
        GameEvents.InvokeLevelCompletedEvent();
        GameEvents.InvokeLevelFailedEvent(true, false, "enemy0");
        GameEvents.InvokeLevelCompletedEvent();
        // Only the first ending counts. The event and lastLevIndex carry 4, the level just played,
        // while the save has already moved on to 5.
        Assert.Equal(["started 4", "completed 4 0"], raised);
        Assert.Equal(5, save.playerData.currentLevel);
        Assert.Equal(4, GameEvents.lastLevIndex);

        raised.Clear();
        // Starting again opens the level for one more ending; this time it is a failure, which
        // leaves currentLevel at 5.
        GameEvents.InvokeLevelStartedEvent();
        GameEvents.InvokeLevelFailedEvent(true, false, "wall1");
        GameEvents.InvokeLevelFailedEvent(false, true, "bossFight");
        Assert.Equal(["started 5", "failed 5 wall1 True False"], raised);
        Assert.Equal(5, save.playerData.currentLevel);
    }

    [Fact]
    public void A_vip_completion_raises_only_the_vip_index_and_clears_the_entry_flags()
    {
        var save = Setup();
        save.playerData.currentLevel = 7;
        save.playerData.levelsPassedFromVip = 2;
        SaveLoadManager.isVipLevel = true;
        SaveLoadManager.hasPlayerUpgradedLevel = true;
        GameEvents.InvokeLevelCompletedEvent();
        Assert.Equal(1, save.playerData.vipLevelIndex);
        Assert.Equal(7, save.playerData.currentLevel);
        // A vip level is outside the normal progression: neither the level nor the count of levels
        // passed since the last vip moves.
        Assert.Equal(2, save.playerData.levelsPassedFromVip);
        Assert.False(SaveLoadManager.isVipLevel);
        Assert.False(SaveLoadManager.hasPlayerUpgradedLevel);
    }

    [Fact]
    public void A_completed_level_adds_the_knocked_enemies_to_the_score()
    {
        var save = Setup();
        save.playerData.currentScore = 10;
        // The player is not passed in; the completion finds its counter in the scene, so the
        // component must exist before the call. 10 and 3 make 13.
        var player = new BrawlerRun.Engine.GameObject("Player").AddComponent<PlayerController>();
        player.knockedEnemiesCounter = 3;
        GameEvents.InvokeLevelCompletedEvent();
        Assert.Equal(13, save.playerData.currentScore);
        Assert.Equal(1, save.playerData.levelsPassedFromVip);
    }

    [Theory]
    [InlineData(3, 8, MissionId.completeBonusLevel)]   // the ninth level ends in a tap fight
    [InlineData(3, 9, MissionId.completeLevel)]
    [InlineData(0, 8, MissionId.completeLevel)]        // no iterator: every level is a plain one
    public void A_completion_counts_the_bonus_mission_on_every_iterator_th_level(int iterator, int level, MissionId counted)
    {
        // The level index starts at 0, so index 8 is the ninth level and 9 divides by 3; index 9
        // is the tenth and does not.
        var save = Setup();
        GameDesign.Instance!.gameDesignScriptableObject.bossFightInputIterator = iterator;
        save.playerData.currentLevel = level;
        // Both counts start at 0, so the sum checked below proves that one completion raises one
        // mission and not both.
        save.playerData.missionsAmount = new() { [MissionId.completeLevel] = 0, [MissionId.completeBonusLevel] = 0 };
        Assert.True(GameDesign.Instance.MissionsEnabled());
        GameEvents.InvokeLevelCompletedEvent();
        Assert.Equal(1, save.playerData.missionsAmount[counted]);
        Assert.Equal(1, save.playerData.missionsAmount[MissionId.completeLevel] + save.playerData.missionsAmount[MissionId.completeBonusLevel]);
    }

    [Fact]
    public void A_completion_at_the_ceilings_leaves_the_level_the_score_and_the_counts_there()
    {
        var save = Setup();
        var data = save.playerData;
        data.currentLevel = data.levelsPassedFromVip = PlayerDataRepair.maxLevel;
        // One below the ceiling, with 3 enemies to add: the sum would pass it by 2 and must stop
        // at maxCount.
        data.currentScore = PlayerDataRepair.maxCount - 1;
        data.missionsAmount = new() { [MissionId.completeLevel] = PlayerDataRepair.maxCount };
        new BrawlerRun.Engine.GameObject("Player").AddComponent<PlayerController>().knockedEnemiesCounter = 3;
        GameEvents.InvokeLevelCompletedEvent();
        Assert.Equal((PlayerDataRepair.maxLevel, PlayerDataRepair.maxLevel, PlayerDataRepair.maxCount, PlayerDataRepair.maxCount),
            (data.currentLevel, data.levelsPassedFromVip, data.currentScore, data.missionsAmount[MissionId.completeLevel]));

        // Cleared by hand, since the completion above has ended the level and a second one would
        // be ignored.
        GameEvents.levelEnded = false;
        data.vipLevelIndex = PlayerDataRepair.maxLevel;
        SaveLoadManager.isVipLevel = true;
        GameEvents.InvokeLevelCompletedEvent();
        Assert.Equal(PlayerDataRepair.maxLevel, data.vipLevelIndex);
    }
}
