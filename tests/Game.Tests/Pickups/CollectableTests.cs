/*
 * Places pickups from level templates or prefabs, touches them with the player and checks three
 * results: the events collected in raised, the player's level or score, and the mission counters
 * in the save. Most tests call Touch for a direct contact; the straddling test runs the physics
 * instead. Bonus, CountMissions and the level have to be set up before the touch they affect.
 */
using System.Numerics;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests.Pickups;

public sealed class CollectableTests : PickupTest
{
    /// <summary>
    /// An added value is scaled by one plus the bonus: 5 with bonus 2 gives 5 * 3 = 15, and 10
    /// becomes 25. A factor raises the gain over the current level: 3 at level 12 gives 12 * 2 =
    /// 24, so 36. A factor of 1 still raises its event, with a gain of 0.
    /// </summary>
    [Theory]
    [InlineData("add", 5, 2, 10, "pickup 15 pickupHitbox", 25)]
    [InlineData("multiply", 3, 0, 12, "pickup 24 pickupHitbox", 36)]
    // A factor is a ratio: the starting-level bonus does not change it, so the label stays true.
    [InlineData("multiply", 3, 2, 12, "pickup 24 pickupHitbox", 36)]
    [InlineData("multiply", 1, 0, 12, "pickup 0 pickupHitbox", 12)]
    public void A_plus_or_multiply_gate_raises_the_level_by_its_scaled_value_or_factor(string op, int value, int bonus, int level, string expected, int after)
    {
        Bonus(bonus);
        Level(new PlacementTemplate { kind = "gate", id = "g", at = 0.3f, op = op, value = value });
        var player = Player(level);
        Touch(player, Placed<CollectableController>("g"));
        Assert.Equal([expected], raised);
        Assert.Equal(after, player.characterLevel);
    }

    /// <summary>
    /// Gold is decided by the value before the bonus: a glove of 1 with bonus 2 gives 3 levels yet
    /// stays plain, while one of 2 is gold even when placed as ordinary gloves. The bonus scales as
    /// for gates, so 5 with bonus 1 gives 10.
    /// </summary>
    [Theory]
    [InlineData("gloves", 1, 0, "pickup 1 gloves", false, MissionId.collectGloves)]
    [InlineData("gloves", 1, 2, "pickup 3 gloves", false, MissionId.collectGloves)]
    [InlineData("gloves", 2, 0, "pickup 2 goldGloves", true, MissionId.collectGoldenGloves)]
    [InlineData("goldGloves", 5, 1, "pickup 10 goldGloves", true, MissionId.collectGoldenGloves)]
    public void A_glove_worth_more_than_one_level_is_a_gold_glove(string kind, int value, int bonus, string expected, bool gold, MissionId mission)
    {
        Bonus(bonus);
        CountMissions(MissionId.collectGloves, MissionId.collectGoldenGloves);
        Level(new PlacementTemplate { kind = kind, id = "g", at = 0.3f, value = value });
        var player = Player(10);
        int score = player.knockedEnemiesCounter;
        var glove = Placed<CollectableController>("g");
        Assert.Equal(gold, glove.goldGloves);
        Touch(player, glove);
        Assert.Equal([expected], raised);
        Assert.False(glove.gameObject.activeSelf);
        Assert.Equal(1, Mission(mission));
        // The score is compared with its value before the touch: a gold glove adds 5 to the
        // counter, a plain one 1.
        Assert.Equal(score + (gold ? 5 : 1), player.knockedEnemiesCounter);
    }

    [Fact]
    public void Touching_one_gate_of_a_row_shuts_the_others_and_a_second_touch_takes_nothing()
    {
        Level(new PlacementTemplate
        {
            kind = "gates", id = "row", at = 0.3f,
            gates = [new GateTemplate { op = "add", value = 5 }, new GateTemplate { op = "subtract", value = 3 }, new GateTemplate { op = "multiply", value = 2 }],
        });
        var player = Player(10);
        var row = level.transform.Find("row")!;
        var plus = row.GetChild(0).GetComponent<CollectableController>()!;
        var minus = row.GetChild(1).GetComponent<SubtractorController>()!;
        var times = row.GetChild(2).GetComponent<CollectableController>()!;

        // The first touch must shut the whole row, so the two neighbours and the repeated gate
        // that follow raise nothing, leaving only the 5 from the plus gate.
        Touch(player, plus);
        Touch(player, minus);
        Touch(player, times);
        Touch(player, plus);

        Assert.Equal(["pickup 5 pickupHitbox"], raised);
        for (int i = 0; i < 3; i++)
        {
            // Only the colliders go off; the objects stay active, so the row can be passed but is
            // still seen.
            Assert.False(row.GetChild(i).GetComponent<Collider>()!.enabled);
            Assert.True(row.GetChild(i).gameObject.activeSelf, "a taken row stays in view");
        }
    }

    [Fact]
    public void A_box_straddling_two_gates_in_one_physics_step_takes_only_one()
    {
        // Two 2 m gates meet on the centre line, where the runner stands: one step finds both contacts.
        Level(new PlacementTemplate { kind = "gates", id = "row", at = 0.05f, gates = [new GateTemplate { op = "add", value = 5 }, new GateTemplate { op = "add", value = 9 }] });
        var player = Player(1);
        // A real run is needed here, because separate Touch calls would never deliver both
        // contacts in the same step.
        StartRun();
        Seconds(2f);
        Assert.Single(raised, r => r.StartsWith("pickup", StringComparison.Ordinal));
        // Either gate may win: 1 + 5 = 6 or 1 + 9 = 10. Taking both would give 15.
        Assert.True(player.characterLevel is 6 or 10);
    }

    [Fact]
    public void Only_the_characters_own_boxes_take_pickups()
    {
        Level(new PlacementTemplate { kind = "gloves", id = "g", at = 0.3f }, new PlacementTemplate { kind = "gems", id = "gems", at = 0.4f, count = 1 });
        Player(3);
        // The hit comes from an object outside the player, under a box name of its own, so neither
        // pickup may react or disappear.
        var hammer = new GameObject("hammer").transform;
        Placed<CollectableController>("g").GetHittedBy(hammer, "hammer0");
        Placed<CollectableGemsController>("gems").GetHittedBy(hammer, "hammer0");
        Assert.Empty(raised);
        Assert.True(Placed<CollectableController>("g").gameObject.activeSelf);
    }

    [Fact]
    public void A_gem_is_taken_once_where_it_stands_and_counts_for_the_gem_mission()
    {
        CountMissions(MissionId.collectGem);
        Level(new PlacementTemplate { kind = "gems", id = "gems", at = 0.3f, x = 1f, count = 3, spacing = 2f });
        var player = Player();
        var line = level.transform.Find("gems")!;
        Assert.Equal(3, line.childCount);
        // Spacing runs along Z, the direction of the road, while x shifts the whole line sideways.
        Assert.Equal(2f, line.GetChild(1).position.Z - line.GetChild(0).position.Z, 3);
        Assert.Equal(1f, line.GetChild(2).position.X, 3);
        var gem = line.GetChild(0).GetComponent<CollectableGemsController>()!;
        // Starts as null so that an event that never came can't pass for a pickup at the origin.
        Vector3? where = null;
        GameEvents.OnGemPickup.Add(this, p => where = p);

        Touch(player, gem);
        Touch(player, gem);

        Assert.Equal(["gem"], raised);
        Assert.Equal(line.GetChild(0).position, where);
        Assert.False(gem.gameObject.activeSelf);
        Assert.Equal(1, Mission(MissionId.collectGem));
    }

    [Theory]
    [InlineData(6, true)]
    [InlineData(7, false)]
    [InlineData(9, false)]
    public void A_key_points_its_tutorial_arrow_only_in_the_level_at_twice_the_key_interval(int currentLevel, bool arrow)
    {
        // With an interval of 3 only level 6 shows the arrow; 9 is also a multiple but gets none.
        // Both values are set before the key is instantiated, since its arrow is checked straight
        // afterwards.
        design.keySpawnInterval = 3;
        save.playerData.currentLevel = currentLevel;
        var key = SpecialCollectableBuilder.key.Instantiate().GetComponent<CollectableKeyController>()!;
        Assert.Equal(arrow, key.tutorialArrow!.activeSelf);
        Assert.Same(key.transform.GetChild(0), key.keyMesh);
    }

    [Fact]
    public void A_key_raises_its_pickup_where_it_was_and_goes()
    {
        var player = Player();
        var key = SpecialCollectableBuilder.key.Instantiate(null, new Vector3(1f, 0f, 20f), null).GetComponent<CollectableKeyController>()!;
        Vector3? where = null;
        GameEvents.OnKeyPickup.Add(this, p => where = p);
        Touch(player, key);
        // The second touch meets a key already taken, and must add no second event.
        Touch(player, key);
        Assert.Equal(["key"], raised);
        Assert.Equal(new Vector3(1f, 0f, 20f), where);
        Assert.False(key.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_letter_counts_only_when_its_level_is_completed(bool completed, int counted)
    {
        var player = Player();
        var letter = SpecialCollectableBuilder.Letters()['P'].Instantiate().GetComponent<CollectableLetterController>()!;
        Touch(player, letter);
        Touch(player, letter);
        Assert.Equal(["letter"], raised);
        // The pickup alone leaves the saved counter at 0; the letter is only credited once the
        // level is completed.
        Assert.Equal(0, save.playerData.dailyMissionLetterCounter);

        if (completed)
        {
            GameEvents.InvokeLevelCompletedEvent();
            GameEvents.OnLevelCompleted.Invoke(1, 0);
        }
        else
        {
            // After a failure the letter is destroyed and a frame passes before the completed
            // event is raised. The counter staying at 0 shows that a letter from a failed run
            // isn't credited by a later completion.
            GameEvents.InvokeLevelFailedEvent(true, false, "enemy0");
            EngineObject.Destroy(letter.gameObject);
            Frames();
            GameEvents.OnLevelCompleted.Invoke(1, 0);
        }
        Assert.Equal(counted, save.playerData.dailyMissionLetterCounter);
    }
}
