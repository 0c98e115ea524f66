/*
 * Checks the row behind the boss: its multiplier tiles, walls and chests, the gems it pays, and
 * when the finale completes the level. Build makes the scene, with the current level deciding
 * between the tap fight and the walls, and Arrive brings the player to the arena, which starts the
 * finale and lays out the row still hidden. Most tests then invoke OnBossDefeated by hand to fix
 * the finale type and the multiplier to reach, while one lets the whole finale play. Save and
 * design values that shape the row have to be set before Build.
 */
using System.Numerics;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests.Finale;

public sealed class FinalMultipliersTests : FinaleTest
{
    /// <summary>
    /// Fetched anew at each use, so it follows the scene the current test built; use it after
    /// Build.
    /// </summary>
    private static FinalMultipliersManager Row => FinalMultipliersManager.instance!;

    /// <summary>
    /// Inactive objects are included because the row is still hidden when its parts are inspected.
    /// The position checks also rely on the parts coming back in hierarchy order, first tile or
    /// wall first.
    /// </summary>
    private static List<T> Under<T>(Transform container) where T : class
    {
        var found = new List<T>();
        container.gameObject.GetComponentsInChildren(found, includeInactive: true);
        return found;
    }

    [Fact]
    public void The_tap_fight_row_reads_x1_to_x5_with_the_barrier_and_the_chest_on_the_last_tile()
    {
        Build(currentLevel: 2);
        Arrive();
        var tiles = Under<FinalMultiplierTrigger>(Row.blocksContainer!);
        Assert.Equal(["X1", "X2", "X3", "X4", "X5"], tiles.Select(t => t.text!.text));
        // Tiles lie 3 apart from 0, so the fifth is at 12, the same distance at which the chest is
        // expected below.
        Assert.Equal([0f, 3f, 6f, 9f, 12f], tiles.Select(t => t.transform.localPosition.Z));
        Assert.Equal([false, false, false, false, true], tiles.Select(t => t.barriera!.activeSelf));
        Assert.Equal(5, tiles.Select(t => t.mesh!.material!.color).Distinct().Count());
        // The row is complete on arrival but stays switched off until the boss is beaten; the
        // event below reveals it.
        Assert.False(Row.blocksContainer!.gameObject.activeSelf);

        GameEvents.OnBossDefeated.Invoke(FinalGameType.NormalBossFightInput, 1f);
        Assert.True(Row.blocksContainer.gameObject.activeSelf);
        var chest = Under<FinalChestController>(Row.blocksContainer).Single();
        Assert.Equal(new Vector3(0f, 0.5f, 12f), chest.transform.localPosition);
        Assert.Equal(chest.gemsRewardMinMax.y, chest.gemsReward);
    }

    [Fact]
    public void The_walls_row_with_minimum_3_and_no_upgrade_has_4_breakable_walls_of_13_and_chests_at_4_and_6()
    {
        Build(currentLevel: 1);
        Arrive();
        var walls = Under<TargetWall>(Row.wallsContainer!);
        Assert.Equal(13, walls.Count);
        // With a step of 0.5 the labels run 1.0, 1.5, 2.0, 2.5, so index 3 is the last breakable
        // wall and from index 4 on the walls carry the limit text.
        Assert.Equal(["X1.0", "X1.5", "X2.0", "X2.5"], walls.Take(4).Select(w => w.textMesh!.text));
        Assert.All(walls.Skip(4), w => Assert.Equal(TargetWall.limitText, w.textMesh!.text));
        Assert.Equal(14, Under<FinalMultiplierTrigger>(Row.blocksContainer!).Count);
        Assert.All(Under<FinalMultiplierTrigger>(Row.blocksContainer!), t => Assert.False(t.GetComponent<BoxCollider>()!.enabled));

        GameEvents.OnBossDefeated.Invoke(FinalGameType.WallsNoInput, 3f);
        var chests = Under<FinalChestController>(Row.blocksContainer!);
        // Slots are 5 long and a chest stands in the middle of its slot: 5 * 4.5 = 22.5 for slot 4
        // and 5 * 6.5 = 32.5 for slot 6.
        Assert.Equal([22.5f, 32.5f], chests.Select(c => c.transform.localPosition.Z));
        // A chest takes the place of the wall in its slot, so walls 4 and 6 are off while wall 5
        // between them stays.
        Assert.False(walls[4].gameObject.activeSelf);
        Assert.False(walls[6].gameObject.activeSelf);
        Assert.True(walls[5].gameObject.activeSelf);
        Assert.Null(Row.lastChestToHit);
        // Neither is the one to reach nor the last reachable one: the boss would pass through both.
        Assert.All(chests, c => Assert.False(c.physicsColliders[0].enabled));
    }

    [Fact]
    public void The_walls_row_wakes_with_the_level_so_the_beaten_boss_reveals_it_without_making_physics_anew()
    {
        // 22 copies cover the 13 walls and 14 tiles of this row, so the pools need not grow.
        Build(currentLevel: 1, pooled: 22);
        Arrive();
        var row = Row.wallsContainer!.gameObject;
        Assert.False(row.activeSelf);

        // The engine's activation list lasts the process; an earlier scene has sized it already.
        var earlier = new GameObject("earlier scene");
        for (int i = 0; i < 1000; i++) new GameObject("part").transform.SetParent(earlier.transform);
        earlier.SetActive(false);
        earlier.SetActive(true);

        var physics = PhysicsWorld.Current!;
        // Counted while the row is still off, so the comparisons at the end show what its
        // activation added.
        int colliders = physics.ColliderCount, bodies = physics.RigidbodyCount;

        // The counter covers whatever this thread allocates, so nothing but the activation may
        // stand between the two readings; a LINQ query or a formatted string there would fail the
        // test.
        long before = GC.GetAllocatedBytesForCurrentThread();
        row.SetActive(true);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, bytes);
        // Warmed, not left out: the shown walls and their fragments are in the world again.
        Assert.Equal(13, Under<TargetWall>(Row.wallsContainer!).Count);
        Assert.True(physics.ColliderCount > colliders, $"{physics.ColliderCount} colliders, {colliders} before");
        Assert.True(physics.RigidbodyCount > bodies, $"{physics.RigidbodyCount} bodies, {bodies} before");
    }

    /// <summary>
    /// The columns are the chests opened so far, the multiplier the boss is to reach, the slots
    /// expected to hold chests, and the slot of the chest to hit, where -1 means none. One opened
    /// chest removes slot 4 and leaves slot 6 where it was.
    /// </summary>
    [Theory]
    [InlineData(0, 4f, new[] { 4, 6 }, 4)]
    [InlineData(1, 4f, new[] { 6 }, -1)]
    [InlineData(0, 2f, new[] { 4, 6 }, -1)]
    public void With_one_upgrade_the_first_chest_is_the_last_reachable_one_and_opened_chests_leave_their_slot(
        int opened, float multiplierToReach, int[] slots, int chestToReach)
    {
        save.playerData.playerBossFightLevel = 1;
        save.playerData.chestOpenedCounter = opened;
        save.playerData.currentKeys = 0;
        Build(currentLevel: 1);
        Arrive();
        GameEvents.OnBossDefeated.Invoke(FinalGameType.WallsNoInput, multiplierToReach);
        var chests = Under<FinalChestController>(Row.blocksContainer!);
        Assert.Equal(slots.Select(i => Row.multiplierInactiveLength * (i + 0.5f)), chests.Select(c => c.transform.localPosition.Z));
        if (chestToReach < 0) Assert.Null(Row.lastChestToHit);
        else Assert.Equal(Row.multiplierInactiveLength * (chestToReach + 0.5f), Row.lastChestToHit!.localPosition.Z);
        // The chest at M + L = 4 stops the boss: solid even when it is not the one to reach.
        if (opened == 0) Assert.True(chests[0].physicsColliders[0].enabled);
    }

    [Fact]
    public void A_chest_opens_once_counts_in_the_walls_finale_and_pays_gems_when_no_item_is_left()
    {
        Build(currentLevel: 1);
        // Placed at x = 50, well away from the track and arena around x = 0, so the test's own
        // body is what touches it.
        var chest = ChestTemplate.prefab.Instantiate(null, new Vector3(50f, 0.5f, 0f), Quaternion.Identity).GetComponent<FinalChestController>()!;
        chest.SetupChest(FinalGameType.WallsNoInput, false, false);
        chest.gemsReward = 0; // an item chest
        var shop = GameDesign.Instance!.GetShopScriptableObject();
        // With all the caps and gloves of both orders owned, the chest has no item left to give
        // and must fall back to gems.
        save.playerData.apparelsUnlocked = [.. shop.rareCapsOrder, .. shop.rareGlovesOrder];
        int money = save.playerData.currentMoney;
        var body = new GameObject("BossPart") { layer = Layers.Ragdoll };
        body.AddComponent<SphereCollider>(s => s.radius = 0.4f);
        // The body is put at the chest and then moved 10 along Z, twice over, so the second pass
        // is a new touch. The two frames after each move let physics notice it.
        for (int touch = 0; touch < 2; touch++)
        {
            body.transform.position = new Vector3(50f, 1.5f, 0f);
            Frames(2);
            body.transform.position = new Vector3(50f, 1.5f, 10f);
            Frames(2);
        }
        Assert.Equal(1, save.playerData.chestOpenedCounter);
        // The chest's own reward was set to 0 above, so an amount within the range shows that the
        // fallback drew a new one.
        Assert.InRange(save.playerData.currentMoney - money, chest.gemsRewardMinMax.x, chest.gemsRewardMinMax.y);
        Assert.True(chest.gemPrefab!.activeSelf);
        Assert.False(chest.giftPrefab!.activeSelf);
    }

    /// <summary>
    /// In the walls finale the factor is 1 + value * step: 3 walls at 0.5 give 2.5, so 10 gems pay
    /// 25, and no wall still pays 10. The case of 12.5 gems expects 13, which rules out cutting off
    /// the fraction. In the tap fight the value is the factor itself, so 0 pays nothing.
    /// </summary>
    [Theory]
    [InlineData(FinalGameType.WallsNoInput, 0.5f, 3, 10, 25)]
    [InlineData(FinalGameType.WallsNoInput, 0.5f, 0, 10, 10)]
    [InlineData(FinalGameType.WallsNoInput, 0.2f, 3, 10, 16)]
    [InlineData(FinalGameType.WallsNoInput, 0.25f, 1, 10, 13)]
    [InlineData(FinalGameType.NormalBossFightInput, 0.5f, 4, 10, 40)]
    [InlineData(FinalGameType.NormalBossFightInput, 0.5f, 0, 10, 0)]
    public void The_collected_gems_are_multiplied_by_the_last_target_the_boss_reached(FinalGameType type, float step, int value, int gems, int paid)
    {
        design.wallMultiplierSteps = step;
        Build();
        Row.gameType = type;
        Row.lastMultiplierTriggeredValue = value;
        Assert.Equal(paid, Row.GetMultipliedGems(gems));
    }

    [Fact]
    public void A_walls_finale_completes_the_level_once_the_boss_rests_and_asks_for_the_screen_a_second_and_a_half_later()
    {
        Build(currentLevel: 0, playerLevel: levelMax);
        var completedAt = new List<float>();
        var screenAt = new List<float>();
        // Starts below the accepted range, so the check fails if the completion handler never ran.
        float speedAtCompletion = -1f;
        // The speed is sampled inside the handler, at the moment of completion; read after the
        // wait it would say nothing about whether the boss had come to rest by then.
        GameEvents.OnLevelCompleted.Add(this, (_, _) => { completedAt.Add(Time.time); speedAtCompletion = boss.fsm!.spine!.velocity.Length(); });
        GameEvents.OnCanShowLevelCompletedUI.Add(this, _ => screenAt.Add(Time.time));
        Arrive();
        FramesUntil(() => screenAt.Count != 0, 60 * 20, "the finale should ask for the level-completed screen");
        Assert.Single(completedAt);
        Assert.InRange(speedAtCompletion, 0f, 1f);
        Assert.Equal(1, save.playerData.currentLevel);
        Assert.InRange(Row.lastMultiplierTriggeredValue, 2, 3);
        // The delay is 1.5 s, and the margins allow for about one frame of 1/60 s.
        Assert.InRange(screenAt.Single() - completedAt[0], 1.49f, 1.52f);
    }

    [Fact]
    public void A_boss_that_never_comes_to_rest_still_completes_the_level_a_few_seconds_after_its_flight()
    {
        Build(currentLevel: 2);
        Arrive();
        var completedAt = new List<float>();
        GameEvents.OnLevelCompleted.Add(this, (_, _) => completedAt.Add(Time.time));
        var spine = boss.fsm!.spine!;
        GameEvents.OnBossDefeated.Invoke(FinalGameType.NormalBossFightInput, 1f);
        // Taken right after the event, so the limit is measured from the defeat and not from the
        // arrival.
        float defeatedAt = Time.time;
        // A body rocking on a rope for ever: it never slows below the resting speed.
        spine.gameObject.AddComponent<Rocking>();
        FramesUntil(() => completedAt.Count != 0, 60 * 8, "the level never completed while the boss kept moving");
        // Completion here has to come from a time limit, since the spine keeps moving at 2 m/s,
        // above the 1 m/s that the test before accepts as rest.
        Assert.InRange(completedAt[0] - defeatedAt, 4.4f, 4.7f);
    }

    /// <summary>Keeps a body moving at 2 m/s, set in every frame before the routines look at it.</summary>
    private sealed class Rocking : Behaviour
    {
        /// <summary>
        /// Both values are written again in each frame, so a freeze or a slowdown in between does
        /// not last. Kinematic is cleared first because velocity does not drive a kinematic body.
        /// </summary>
        protected override void Update()
        {
            var body = GetComponent<Rigidbody>()!;
            body.isKinematic = false;
            body.velocity = new Vector3(0f, 0f, 2f);
        }
    }
}
