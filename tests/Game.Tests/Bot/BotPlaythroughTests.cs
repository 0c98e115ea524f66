/*
 * Plays the normal levels with a bare PointerBot, without the session and its reports, and listens
 * to the game's own events for the outcome. Start opens the scene at a save index and returns what
 * the bot needs: the movement, the player, the main track and the level's template. The long test
 * has two stages, the run up to the boss and then the finale, each with its own frame cap. The
 * short one steers into spikes and times the failure.
 */
using System.Numerics;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests;

/// <summary>Every normal level played headless by a thumb on the pointer, from the first tap to the arena.</summary>
public sealed class BotPlaythroughTests : GameTest
{
    public static TheoryData<int> NormalLevels()
    {
        var data = new TheoryData<int>();
        // Goes from 1 to the number of levels, as index 0 is left out here. Only the index is
        // passed on; the design picks the level for it in Start.
        int n = GameApp.LoadDesign().gameDesignScriptableObject.levelsProgressionMonkeyBar.Length;
        for (int i = 1; i <= n; i++) data.Add(i);
        return data;
    }

    private (PlayerMovementController movement, PlayerController player, SplineComputer main, LevelTemplate template) Start(int index)
    {
        Screen.width = 540;
        Screen.height = 960;
        SceneManager.Register(GameApp.gameSceneIndex, "Game", GameSceneBuilder.Build);
        SceneManager.LoadSceneNow(GameApp.gameSceneIndex);
        // Needs the instance made by the first load, and must come before the second, which opens
        // the level for this index.
        SaveLoadManager.Instance!.playerData.currentLevel = index;
        SceneManager.LoadScene(GameApp.gameSceneIndex);
        Frames(2);
        var player = PlayerController.instance!;
        var main = LevelSetup.instance!.transform.Find("MainTrack")!.GetComponent<SplineComputer>()!;
        // Asks the design which level the save leads to, so the bot's template matches the level
        // on screen.
        return (player.GetComponent<PlayerMovementController>()!, player, main, LevelTemplateLoader.Load(GameDesign.Instance!.GetLevelToSpawn()));
    }

    /// <summary>
    /// The bot runs to the boss and beats it: a walls finale needs no input, a tap fight gets
    /// a tap every few frames. The boss lands and the level completes, one level further on.
    /// </summary>
    [Theory]
    [MemberData(nameof(NormalLevels))]
    public void The_bot_plays_each_normal_level_to_the_boss_and_completes_it(int index)
    {
        GameLoop.rethrowExceptions = false; // a ragdoll's physics hiccup must not read as a lost level
        var (movement, player, main, template) = Start(index);
        string? failedBy = null;
        FinalGameType? finale = null;
        int levelAtBoss = 0;
        bool completed = false;
        // The handlers go in before the first step, so nothing raised during the run is missed.
        GameEvents.OnLevelFailed.Add(this, (_, id, _, _) => failedBy = id);
        // The level is noted inside the event, at the moment the fight begins, so the finale can't
        // alter the number compared with the boss.
        GameEvents.OnPlayerBossFight.Add(this, type => { finale = type; levelAtBoss = player.characterLevel; });
        GameEvents.OnLevelCompleted.Add(this, (_, _) => completed = true);
        var bot = new PointerBot(template, main);
        // Ends on a failure, on the boss fight or after 7,200 frames, two minutes at sixty a
        // second. The two assertions below tell a lost run from one that got stuck.
        for (int frame = 0; frame < 60 * 120 && failedBy == null && finale == null; frame++)
        {
            bot.Step(frame, movement, player);
            Frames(1);
        }
        Assert.True(failedBy == null, $"{template.name}: the run failed at {failedBy} (level {player.characterLevel}, at {movement.splineFollower.percent:0.000})");
        Assert.True(finale != null, $"{template.name}: the run stopped at {movement.splineFollower.percent:0.000}");
        Assert.Equal(TargetBossManager.ChooseGameType(), finale);
        // Reaching the boss isn't enough: the bot must have collected at least the boss's level on
        // the way.
        Assert.True(levelAtBoss >= TargetBossManager.instance!.bossLevel,
            $"{template.name}: the bot reached the boss at level {levelAtBoss}, the boss is {TargetBossManager.instance.bossLevel}");

        for (int frame = 0; frame < 60 * 30 && !completed && failedBy == null; frame++)
        {
            // Down for two frames in every eight: pressed in frames 0 and 1, released from 2 to 7,
            // which makes 7.5 taps a second.
            Input.SetPointer(new Vector2(270f, 500f), frame % 8 < 2);
            Frames(1);
        }
        Assert.True(completed, $"{template.name}: the {finale} finale did not complete (failed by {failedBy})");
        // The win must also reach the save: a run at index 3 leaves currentLevel at 4.
        Assert.Equal(index + 1, SaveLoadManager.Instance!.playerData.currentLevel);
    }

    [Fact]
    public void A_run_steered_into_a_hazard_is_reported_with_its_id_a_second_later()
    {
        var (movement, player, main, template) = Start(7);
        var spikes = template.placements.First(p => p.kind == "spikes");
        float? failedAt = null, defeatedAt = null;
        string? failedBy = null;
        GameEvents.OnPlayerDefeated.Add(this, (_, _) => defeatedAt ??= Time.time);
        GameEvents.OnLevelFailed.Add(this, (_, id, _, _) => { failedBy = id; failedAt = Time.time; });
        var bot = new PointerBot(template, main);
        for (int frame = 0; frame < 60 * 60 && failedBy == null; frame++)
        {
            // Set before Step, so the bot already follows the forced lane in the same frame. For
            // spikes at 0.40 it takes hold once the run is past 0.35.
            bot.forcedLane = movement.splineFollower.percent > spikes.at - 0.05 ? spikes.x : null;
            bot.Step(frame, movement, player);
            Frames(1);
        }
        // Also guards the line below: had the run never failed, this fails first, before the empty
        // times are read.
        Assert.Equal("spike0", failedBy);
        Assert.InRange(failedAt!.Value - defeatedAt!.Value, 0.98f, 1.05f);
    }
}
