/*
 * Covers the walls that the flying boss breaks to earn a multiplier: their label, the limit wall
 * that holds, and the report of a break. Setup takes the wall's index, the manager to report to,
 * which may be null, and whether this is the limit wall. NewBoss makes a stand-alone arena with
 * one ragdoll sphere, and the tests place it and let frames pass so that physics can find the
 * contact.
 */
using System.Numerics;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests.Hits;

public sealed class TargetWallTests : HitsTest
{
    private static TargetWall NewTargetWall(Vector3 at) =>
        TargetWallTemplate.prefab.Instantiate(null, at, Quaternion.Identity).GetComponent<TargetWall>()!;

    /// <summary>The arena with one body part of the boss under it.</summary>
    private static GameObject NewBoss(Vector3 at) => new Prefab("Arena", arena =>
    {
        arena.AddComponent<TargetBossManager>(b => b.bossLevel = 10);
        var body = new GameObject("Spine") { layer = Layers.Ragdoll };
        body.transform.SetParent(arena.transform, false);
        body.AddComponent<SphereCollider>(s => s.radius = 0.4f);
    }).Instantiate(null, at, Quaternion.Identity);

    /// <summary>
    /// The label is 1 + index * step with one decimal: 3 * 0.5 gives X2.5, and 7 * 0.25 gives 2.75,
    /// shown as X2.8.
    /// </summary>
    [Theory]
    [InlineData(3, 0.5f, "X2.5")]
    [InlineData(1, 0.2f, "X1.2")]
    [InlineData(0, 0.2f, "X1.0")]
    [InlineData(7, 0.25f, "X2.8")]
    public void A_final_wall_is_labelled_with_the_multiplier_it_pays(int index, float step, string label)
    {
        design.wallMultiplierSteps = step;
        var wall = NewTargetWall(Vector3.Zero);
        wall.Setup(index, null, false);
        Assert.Equal(index, wall.multiplierValue);
        Assert.Equal(label, wall.textMesh!.text);
        Assert.True(wall.textMesh.enabled);
    }

    [Fact]
    public void The_limit_wall_says_upgrade_to_unlock_in_black_on_white_and_cannot_break()
    {
        var wall = NewTargetWall(Vector3.Zero);
        var bricks = wall.GetComponentInChildren<WallController>()!;
        wall.Setup(4, null, true);

        Assert.Equal("Upgrade\nto unlock", wall.textMesh!.text);
        Assert.Equal(Color.black, wall.textMesh.color);
        Assert.Equal(Color.white, wall.textMesh.outlineColor);
        Assert.True(wall.textMesh.characterSize < 0.9f);
        Assert.All(bricks.rbs, rb => Assert.Same(wall.unbreakableMaterial, rb.GetComponent<MeshRenderer>()!.material));
        // The body part starts right at the wall's centre, so bricks that are still kinematic
        // after two frames show that contact does not break this wall.
        NewBoss(wall.centerPlaceholder!.position);
        Frames(2);
        Assert.All(bricks.rbs, rb => Assert.True(rb.isKinematic));

        // A pooled wall set up again as a normal one reads as one.
        design.wallMultiplierSteps = 0.5f;
        wall.Setup(1, null, false);
        Assert.Equal("X1.5", wall.textMesh.text);
        Assert.Equal(0.9f, wall.textMesh.characterSize);
        Assert.Equal(Color.white, wall.textMesh.color);
    }

    [Fact]
    public void The_flying_boss_breaks_a_final_wall_and_reports_its_index_without_slow_motion_or_mission()
    {
        CountMissions();
        var multipliers = new GameObject("FinalMultipliers").AddComponent<FinalMultipliersManager>();
        var wall = NewTargetWall(new Vector3(0f, 0f, 5f));
        wall.Setup(2, multipliers, false);
        // The sphere's radius is 0.4, so from z = 3 it reaches 3.4, short of the wall at 5, which
        // must still be whole.
        var boss = NewBoss(new Vector3(0f, 1.5f, 3f));
        Frames(2);
        var bricks = wall.GetComponentInChildren<WallController>()!;
        Assert.False(Broken(bricks));

        // The arena is moved in one jump and carries its child sphere along; the frames after it
        // let the overlap register.
        boss.transform.position = new Vector3(0f, 1.5f, 5f);
        Frames(2);
        Assert.True(Broken(bricks));
        Assert.False(wall.textMesh!.enabled);
        Assert.Equal(2, multipliers.lastMultiplierTriggeredValue);
        Assert.All(bricks.rbs, rb => Assert.False(rb.isKinematic));
        Assert.Equal(1f, Time.timeScale);
        // CountMissions set the counter to 0, and a gameplay wall would have raised it to 1.
        Assert.Equal(0, Missions(MissionId.breakWall));
    }
}
