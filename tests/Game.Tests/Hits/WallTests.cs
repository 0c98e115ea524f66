/*
 * Follows a wall from standing still, through the hit that breaks it, to its scattered bricks and
 * the slow motion it causes. One test lets a running player do the breaking; the others call
 * GetHittedBy with a fist, or BreakWall directly, to control the moment and the point of impact.
 * Time scale and physics step are shared by the whole engine, so several tests check that both end
 * at exactly normal. Seconds counts real time, not slowed time.
 */
using System.Numerics;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests.Hits;

public sealed class WallTests : HitsTest
{
    [Fact]
    public void Running_into_a_wall_the_reach_starts_the_punch_and_the_fist_breaks_it_without_changing_the_level()
    {
        design.playerZSpeed = 10f;
        CountMissions();
        StraightLevel();
        var wall = NewWall(new Vector3(0f, 0f, 8f));
        var player = NewPlayer();
        Frames();
        StartRun();
        // The reach extends 2.3 m ahead, so the punch starts roughly 5.7 m along, well before the
        // fist can touch the wall at 8 m. That gap is what lets the next two checks see it whole.
        FramesUntil(() => player.GetCurrentFsmState() == CharacterState.attack, 60 * 3, "the wall in reach should start the punch");
        Assert.False(Broken(wall));
        Assert.All(wall.rbs, rb => Assert.True(rb.isKinematic));

        Seconds(0.5f);
        Assert.True(Broken(wall));
        Assert.All(wall.rbs, rb => Assert.False(rb.isKinematic));
        Assert.Equal(1, player.characterLevel);
        Assert.Equal(1, Missions(MissionId.breakWall));
        // The wall must not stop the runner, who is still following the track.
        Assert.True(player.playerMovement.splineFollower.follow);
    }

    [Fact]
    public void Broken_fragments_fly_away_from_the_impact_then_shrink_to_nothing_and_switch_off()
    {
        StraightLevel();
        var wall = NewWall(new Vector3(0f, 0f, 5f));
        Frames(2);
        var impact = new Vector3(0f, 1f, 4.5f);
        // Positions are copied before the break, as the bricks move from then on.
        var before = wall.rbs.ConvertAll(rb => rb.position);
        wall.BreakWall(impact);
        Seconds(0.3f);
        for (int i = 0; i < wall.rbs.Count; i++)
        {
            var moved = wall.rbs[i].position - before[i];
            // A positive dot product means that the brick moved away from the impact, whatever its
            // direction. The next check also wants a clear push forward, which a brick flying only
            // sideways would fail.
            Assert.True(Vector3.Dot(moved, before[i] - impact) > 0f, $"fragment {i} moved {moved}");
            Assert.True(moved.Z > 0.2f, $"fragment {i} moved {moved}");
        }

        // 0.3 seconds have gone already, so this lands halfway through the shrinking, where the
        // scale is between full and nothing and the brick is still active.
        Seconds(wall.hideFragDelay - 0.3f + wall.hideFragDuration * 0.5f);
        var half = wall.rbs[0].transform.localScale.X;
        Assert.InRange(half, 0.2f, 0.8f);
        Assert.True(wall.rbs[0].gameObject.activeSelf);

        Seconds(wall.hideFragDuration * 0.5f + 0.1f);
        Assert.All(wall.rbs, rb =>
        {
            Assert.False(rb.gameObject.activeSelf);
            Assert.True(rb.transform.localScale.X < 0.05f);
        });
    }

    /// <summary>
    /// The physics step shrinks with time, from its normal 0.02: 0.2 * 0.02 = 0.004 and 0.35 * 0.02
    /// = 0.007.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.004f)]
    [InlineData(0.35f, 0.007f)]
    public void A_fist_on_a_wall_slows_time_and_the_physics_step_then_eases_back_to_exactly_normal_in_real_time(float slowmo, float step)
    {
        design.gameplayWallSlowmoValue = slowmo;
        design.gameplayWallSlowmoDuration = 0.25f;
        design.lastWallSlowmoDeactivationSmoothTime = 0.4f;
        StraightLevel();
        var wall = NewWall(new Vector3(0f, 0f, 5f));
        Frames();
        wall.GetHittedBy(Fist(new Vector3(0f, 1f, 4.5f)), "player");
        Assert.Equal(slowmo, Time.timeScale);
        Assert.Equal(step, Time.fixedDeltaTime, 6);

        // Still inside the 0.25 second hold. Measured in slowed time, at 0.2 the hold would last
        // 1.25 real seconds and the later checks would fail.
        Seconds(0.2f);
        Assert.Equal(slowmo, Time.timeScale);
        Assert.Equal(step, Time.fixedDeltaTime, 6);

        // At 0.45 seconds the hold is over and the 0.4 second easing is half done, so the scale
        // lies strictly between slow and normal.
        Seconds(0.25f);
        Assert.InRange(Time.timeScale, slowmo + 0.05f, 0.95f);
        Assert.Equal(Time.timeScale * 0.02f, Time.fixedDeltaTime, 6);

        // At 0.7 seconds both phases, 0.65 in all, are over. The equality is exact because a scale
        // left at almost 1 would stay for the rest of the game.
        Seconds(0.25f);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(0.02f, Time.fixedDeltaTime);
    }

    [Fact]
    public void A_second_wall_broken_while_time_eases_back_gets_its_whole_slow_motion()
    {
        design.gameplayWallSlowmoValue = 0.2f;
        design.gameplayWallSlowmoDuration = 0.25f;
        design.lastWallSlowmoDeactivationSmoothTime = 0.4f;
        StraightLevel();
        var first = NewWall(new Vector3(0f, 0f, 5f));
        var second = NewWall(new Vector3(0f, 0f, 8f));
        Frames();
        first.GetHittedBy(Fist(new Vector3(0f, 1f, 4.5f)), "player");
        // The hold ended at 0.25 seconds, so the second wall breaks 0.1 seconds into the easing of
        // the first.
        Seconds(0.35f);
        Assert.True(Time.timeScale > 0.2f);

        second.GetHittedBy(Fist(new Vector3(0f, 1f, 7.5f)), "player");
        Seconds(0.2f);
        // 0.2 seconds after the second hit the full slowdown still holds; if the first wall's
        // easing had gone on, time would be well on its way to normal.
        Assert.Equal(0.2f, Time.timeScale);
        Assert.Equal(0.004f, Time.fixedDeltaTime, 6);

        // This makes 0.7 seconds since the second hit, past its own 0.25 hold and 0.4 easing.
        Seconds(0.5f);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(0.02f, Time.fixedDeltaTime);
    }

    [Fact]
    public void Only_a_fist_breaks_a_gameplay_wall_and_only_once()
    {
        CountMissions();
        StraightLevel();
        var wall = NewWall(new Vector3(0f, 0f, 5f));
        Frames();
        // It has no "Weapon" tag, and the tag is what marks a fist.
        var reach = new GameObject("Reach").transform;
        wall.GetHittedBy(reach, "player");
        Assert.False(Broken(wall));
        Assert.Equal(1f, Time.timeScale);

        wall.GetHittedBy(Fist(new Vector3(0f, 1f, 4.5f)), "player");
        // The repeated hit must not count the mission twice.
        wall.GetHittedBy(Fist(new Vector3(0f, 1f, 4.5f)), "player");
        Assert.True(Broken(wall));
        Assert.Equal(1, Missions(MissionId.breakWall));
        Assert.Equal(0, wall.GetLevelValue());
    }

    [Fact]
    public void A_wall_unloaded_in_the_middle_of_its_slow_motion_leaves_time_normal()
    {
        design.gameplayWallSlowmoValue = 0.2f;
        StraightLevel();
        var wall = NewWall(new Vector3(0f, 0f, 5f));
        Frames();
        wall.GetHittedBy(Fist(new Vector3(0f, 1f, 4.5f)), "player");
        Frames();
        Assert.Equal(0.2f, Time.timeScale);

        // The controller may sit below the top of the wall, so the root is destroyed to take the
        // whole wall away while it still holds time slow.
        EngineObject.Destroy(wall.transform.root.gameObject);
        Frames();
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(0.02f, Time.fixedDeltaTime);
    }

    [Fact]
    public void A_wall_block_is_three_rows_of_bricks_that_hold_still_until_broken_and_that_the_runner_passes_through()
    {
        StandingPlayer();
        var wall = NewWall(new Vector3(0f, 0f, 5f));
        Frames();
        var before = wall.rbs.ConvertAll(rb => rb.position);
        Seconds(1f);
        Assert.True(wall.rbs.Count >= 12);
        // Exact equality: bricks that settled even slightly under gravity would fail.
        for (int i = 0; i < wall.rbs.Count; i++) Assert.Equal(before[i], wall.rbs[i].position);
        var rows = new HashSet<float>();
        // Heights are rounded to two decimals so that float noise does not split one row into
        // several.
        foreach (var rb in wall.rbs) rows.Add(MathF.Round(rb.transform.localPosition.Y, 2));
        Assert.Equal(3, rows.Count);
        // Flying bricks neither stop the runner nor set off its punches.
        Assert.All(wall.rbs, rb => Assert.True(Physics.GetIgnoreLayerCollision(Layers.Player, rb.gameObject.layer)));
        Assert.All(wall.rbs, rb => Assert.True(Physics.GetIgnoreLayerCollision(Layers.Hitbox, rb.gameObject.layer)));
    }
}
