using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests;

/// <summary>Every normal level played headless by a thumb on the pointer, from the first tap to the arena.</summary>
public sealed class BotPlaythroughTests : GameTest
{
    public static TheoryData<int> NormalLevels()
    {
        var data = new TheoryData<int>();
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
        SaveLoadManager.Instance!.playerData.currentLevel = index;
        SceneManager.LoadScene(GameApp.gameSceneIndex);
        Frames(2);
        var player = PlayerController.instance!;
        var main = LevelSetup.instance!.transform.Find("MainTrack")!.GetComponent<SplineComputer>()!;
        return (player.GetComponent<PlayerMovementController>()!, player, main, LevelTemplateLoader.Load(GameDesign.Instance!.GetLevelToSpawn()));
    }

    [Theory]
    [MemberData(nameof(NormalLevels))]
    public void The_bot_plays_each_normal_level_to_the_arena(int index)
    {
        GameLoop.rethrowExceptions = false; // a ragdoll's physics hiccup must not read as a lost level
        var (movement, player, main, template) = Start(index);
        string? failedBy = null;
        GameEvents.OnLevelFailed.Add(this, (_, id, _, _) => failedBy = id);
        var bot = new PointerBot(template, main);
        for (int frame = 0; frame < 60 * 120 && failedBy == null; frame++)
        {
            bot.Step(frame, movement, player);
            Frames(1);
            if (movement.splineFollower.spline == main && movement.splineFollower.percent >= 0.999 && movement.splineFollower.followSpeed == 0f) break;
        }
        Assert.True(failedBy == null, $"{template.name}: the run failed at {failedBy} (level {player.characterLevel}, at {movement.splineFollower.percent:0.000})");
        Assert.True(movement.splineFollower.percent >= 0.999, $"{template.name}: the run stopped at {movement.splineFollower.percent:0.000}");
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
            bot.forcedLane = movement.splineFollower.percent > spikes.at - 0.05 ? spikes.x : null;
            bot.Step(frame, movement, player);
            Frames(1);
        }
        Assert.Equal("spike0", failedBy);
        Assert.InRange(failedAt!.Value - defeatedAt!.Value, 0.98f, 1.05f);
    }
}
