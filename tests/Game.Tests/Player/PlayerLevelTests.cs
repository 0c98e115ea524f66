/*
 * Checks how the player's level changes through fights, pickups, gates, revives and start bonuses,
 * and what follows from it: score, body scale, label and fever. Most tests get a player from the
 * Player helper, which forces a level and records defeat and level events in one list, so their
 * order can be compared as well as their content. Values that shape the starting level go into the
 * design, the save or SaveLoadManager before the player is built. The last test compares the
 * number of event handlers before and after the characters live.
 */
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests.Player;

public sealed class PlayerLevelTests : PlayerTest
{
    private readonly List<string> raised = new();

    /// <summary>
    /// The frame comes first because the player's start would overwrite the forced level. Writing
    /// the field does not redraw the label, hence UpdateLevelText. The handlers are added last, so
    /// nothing raised during start gets into the list.
    /// </summary>
    private PlayerController Player(int level)
    {
        StraightLevel();
        var player = NewPlayer();
        Frames();
        player.characterLevel = level;
        player.UpdateLevelText();
        GameEvents.OnPlayerDefeated.Add(this, (revive, id) => raised.Add($"defeated {revive} {id}"));
        GameEvents.OnPlayerIncreaseLevel.Add(this, (level, delta, s, first, revive, pickup) => raised.Add($"level {level} {delta}"));
        return player;
    }

    /// <summary>
    /// Equal levels win (10 + 10 = 20), 9 against 10 dies and keeps 9, and the same fight in fever
    /// gives 19. An opponent of level 0 is beaten but adds nothing, so it does not count as a
    /// knocked enemy either.
    /// </summary>
    [Theory]
    [InlineData(10, 10, false, 20, false)]
    [InlineData(9, 10, false, 9, true)]
    [InlineData(9, 10, true, 19, false)]
    [InlineData(5, 0, false, 5, false)]
    public void A_fight_goes_to_the_equal_or_higher_level_or_to_fever(int level, int opponent, bool fever, int after, bool dies)
    {
        var player = Player(level);
        int score = player.knockedEnemiesCounter;
        player.HandleAttack(opponent, fever, "enemy3");
        Assert.Equal(after, player.characterLevel);
        Assert.Equal(dies, raised.Contains("defeated True enemy3"));
        Assert.Equal(dies ? CharacterState.die : CharacterState.idle, player.GetCurrentFsmState());
        Assert.Equal(score + (after > level ? 1 : 0), player.knockedEnemiesCounter);
        Assert.Equal("Lv." + after, player.levelText!.text);
    }

    [Fact]
    public void A_gate_below_zero_defeats_the_player_before_reporting_level_0_and_does_nothing_in_fever()
    {
        var player = Player(12);
        GameEvents.OnCollectablePickup.Invoke(-15, "gate");
        Assert.Equal(0, player.characterLevel);
        // 12 - 15 would be -3. The level stops at 0 while the event still carries the full -15,
        // and the defeat is raised before the level change.
        Assert.Equal(["defeated True gate", "level 0 -15"], raised);
        Assert.False(player.levelText!.transform.parent!.gameObject.activeSelf);

        var fevered = Player(12);
        fevered.HandleFeverMode(true);
        raised.Clear();
        // Called on this player directly, because the pickup event would also reach the first
        // player, which is still in the scene.
        fevered.HandlePickup(-15, "gate");
        Assert.Equal(12, fevered.characterLevel);
        Assert.Empty(raised);
    }

    /// <summary>
    /// Gloves score 1 whatever they add, and goldGloves worth 5 score 5. Gates change only the
    /// level, and gloves with a negative value lower the level without scoring.
    /// </summary>
    [Theory]
    [InlineData("gloves", 5, 1)]
    [InlineData("goldGloves", 5, 5)]
    [InlineData("gate", 5, 0)]
    [InlineData("gloves", -2, 0)]
    public void Pickups_change_the_level_and_gloves_count_toward_the_score(string mechanicId, int value, int score)
    {
        var player = Player(10);
        int before = player.knockedEnemiesCounter;
        // The counter begins at the guaranteed score, not at 0, so the test compares against this
        // baseline.
        Assert.Equal(GameDesign.Instance!.GetLeaderboardScriptable().playerGuaranteedScore, before);
        GameEvents.OnCollectablePickup.Invoke(value, mechanicId);
        Assert.Equal(10 + value, player.characterLevel);
        Assert.Equal(before + score, player.knockedEnemiesCounter);
    }

    /// <summary>
    /// Both cases must divide by 4 + 1 = 5. In the second the tier was raised to 9 during this run,
    /// so the previous tier 4 is used; dividing by 10 would give 2 and a smaller body.
    /// </summary>
    [Theory]
    [InlineData(4, false, 0)]
    [InlineData(9, true, 4)]
    public void The_size_rule_measures_levels_in_units_of_the_upgraded_start_level(int tierNow, bool upgradedThisRun, int lastTier)
    {
        design.playerLevelUpgrade = 1;
        save.playerData.playerStartLevelTier = tierNow;
        SaveLoadManager.hasPlayerUpgradedLevel = upgradedThisRun;
        SaveLoadManager.lastPlayerStartLevelTier = lastTier;
        var player = Player(23);
        float s = player.UpdateCharacterScale();
        // Tier 23 / (4 + 1) = 4 on the (1, 60) -> (1, 2.4) map.
        Assert.Equal(1f + 3f / 59f * 1.4f, s, 4);
        Assert.Equal(s, player.characterContainer!.localScale.X, 4);
    }

    [Fact]
    public void The_player_starts_at_the_upgraded_level_plus_its_extra_levels()
    {
        design.playerLevelUpgrade = 2;
        save.playerData.playerStartLevelTier = 3;
        StraightLevel();
        var go = PlayerRig.Build(null);
        var player = go.GetComponent<PlayerController>()!;
        // Read before any frame has run: building alone gives 1 + 2 * 3 = 7.
        Assert.Equal(7, player.characterLevel);
        // Extra levels are applied on the first frame and each is worth a whole starting level, so
        // 2 of them add 14 and give 21.
        player.playerStartExtraLevels = 2;
        Frames();
        Assert.Equal(7 + 2 * 7, player.characterLevel);
    }

    [Theory]
    [InlineData(0, 30)]
    [InlineData(40, 30)]
    public void A_revive_gives_exactly_the_level_of_the_first_enemy_after_the_checkpoint(int startTier, int enemyLevel)
    {
        save.playerData.playerStartLevelTier = startTier;
        var track = StraightLevel();
        // The checkpoint sits at 0.5 of a 200 unit track, z 100, so this enemy at z 120 is the
        // next one after it.
        var enemy = NewEnemy(1, new System.Numerics.Vector3(0, 0, 120));
        enemy.characterLevel = enemyLevel;
        new Prefab("CheckPoint", c =>
        {
            c.AddComponent<SplinePositioner>(p => { p.spline = track; p.position = 0.5; });
            c.AddComponent<CheckPointManager>(m => m.nextEnemy = enemy);
        }).Instantiate();
        // Must be set before the player is built and started, as the revive level and position are
        // taken then.
        SaveLoadManager.isRevive = true;
        var player = NewPlayer();
        Frames();
        Assert.Equal(enemyLevel, player.characterLevel);
        Assert.Equal(0.5, Movement(player).splineFollower.percent, 3);
    }

    [Fact]
    public void Fever_started_again_restarts_its_full_duration()
    {
        design.feverModeDuration = 8f;
        var player = Player(10);
        int ended = 0;
        GameEvents.OnFeverMode.Add(this, on => { if (!on) ended++; });
        GameEvents.OnFeverMode.Invoke(true);
        Seconds(3f);
        GameEvents.OnFeverMode.Invoke(true);
        // This is 10.9 s after the first start and 7.9 s after the second. The first period would
        // have ended at 8 s, so fever still being on shows the timer was restarted. A single end
        // event shows the old timer did not fire too.
        Seconds(7.9f);
        Assert.True(player.isFeverMode);
        Seconds(0.2f);
        Assert.False(player.isFeverMode);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void The_boss_fight_hides_the_label_and_stands_the_player_on_the_centre_line()
    {
        var player = Player(10);
        var movement = Movement(player);
        movement.splineFollower.offset = new System.Numerics.Vector2(1.2f, 0f);
        GameEvents.OnPlayerBossFight.Invoke(FinalGameType.WallsNoInput);
        Assert.False(player.levelText!.transform.parent!.gameObject.activeSelf);
        Assert.Equal(0f, movement.splineFollower.offset.X);
        Assert.Equal(0f, player.transform.position.X, 4);
        Assert.False(movement.splineFollower.follow);
    }

    [Fact]
    public void The_hub_holds_no_handler_of_a_character_once_it_is_gone()
    {
        // Counted once the core managers exist, so their handlers are part of the baseline. Those
        // two roots are therefore spared below.
        int before = GameEventBase.TotalHandlers();
        StraightLevel();
        var player = NewPlayer();
        var enemy = NewEnemy(3, new System.Numerics.Vector3(0, 0, 30));
        NewCamera();
        Frames(2);
        // Without this check the final comparison would also pass if the characters had never
        // subscribed.
        Assert.True(GameEventBase.TotalHandlers() > before);
        // Iterates over a copy, because destroying roots can change the list. The frame after the
        // loop lets the destruction complete.
        foreach (var root in GameLoop.Roots.ToArray())
            if (root.GetComponent<SaveLoadManager>() == null && root.GetComponent<GameDesign>() == null) EngineObject.Destroy(root);
        Frames();
        Assert.Equal(before, GameEventBase.TotalHandlers());
        Assert.False(EngineObject.Alive(player) || EngineObject.Alive(enemy));
    }
}
