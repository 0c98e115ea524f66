/*
 * Plays the finale of a level frame by frame and checks which form it takes, how the tap fight is
 * won, lost or resumed, and how far the boss is launched. A test sets design values, calls Build
 * with a level and often a player level, brings the player to the boss, then drives taps and time.
 * Outcomes are read from the finale and boss fields and from the recorded defeats, bossDefeats and
 * failures. Waiting times matter: many checks sit just before and just after a delay runs out.
 */
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests.Finale;

public sealed class BossFightTests : FinaleTest
{
    /// <summary>
    /// With an iterator of 3, levels 2 and 5, each one below a multiple of 3, get the tap fight.
    /// Level 1, a VIP level and an iterator of 0 get the walls finale.
    /// </summary>
    [Theory]
    [InlineData(2, false, 3, FinalGameType.NormalBossFightInput)]
    [InlineData(5, false, 3, FinalGameType.NormalBossFightInput)]
    [InlineData(1, false, 3, FinalGameType.WallsNoInput)]
    [InlineData(2, true, 3, FinalGameType.WallsNoInput)]
    [InlineData(2, false, 0, FinalGameType.WallsNoInput)]
    public void Arriving_starts_the_finale_once_in_the_form_of_the_level(int currentLevel, bool vip, int iterator, FinalGameType expected)
    {
        design.bossFightInputIterator = iterator;
        SaveLoadManager.isVipLevel = vip;
        Build(currentLevel);
        var started = new List<FinalGameType>();
        GameEvents.OnPlayerBossFight.Add(this, started.Add);
        Arrive();
        // Two more seconds give a repeated start time to show up; the list must still hold a
        // single entry.
        Seconds(2f);
        Assert.Equal([expected], started);
        Assert.Equal(expected, boss.gameType);
        Assert.Equal(expected, finale.gameType);
        Assert.Equal(expected, FinalMultipliersManager.instance!.gameType);
        // The argument true includes inactive children in the search, needed because the level
        // frame is expected to be switched off by now.
        Assert.False(boss.GetComponentInChildren<EnemyController>()!.GetComponentInChildren<EnemyLevelFrameController>(true)!.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(0, true, 20)]
    [InlineData(-1, false, 0)]
    public void Equal_levels_fight_and_one_level_below_loses_without_a_tap(int offset, bool fights, int worstTaps)
    {
        // A nonzero worstTaps sets 30 taps, so the fighting case expects 100 / 30 = 3.33, rounded
        // up to an attack of 4.
        design.numberOfTapsWorstPerforming = worstTaps == 0 ? 20 : 30;
        Build(currentLevel: 2, playerLevel: bossLevel + offset);
        ArriveAndStand();
        Assert.Equal(player.transform.position, boss.playerJumpPlaceHolder!.position);
        Assert.Equal(fights, finale.playerCanAttack);
        Seconds(1f);
        if (fights)
        {
            // Performance 0: the boss's hit points over the worst tap count, rounded up.
            Assert.Equal(4, finale.playerAttack);
            Assert.Empty(defeats);
        }
        else Assert.Equal([(true, "bossFight")], defeats);
    }

    [Fact]
    public void The_timer_waits_for_the_first_tap_and_the_tap_that_empties_the_bar_wins()
    {
        Build(currentLevel: 2, playerLevel: bossLevel);
        ArriveAndStand();
        // Ten seconds is well past the time limit, which runs out within about 4.2 seconds of a
        // first tap, so a clock that started on arrival would show up as a defeat.
        Seconds(10f);
        Assert.Equal(0f, finale.bossFightElapsedTime);
        Assert.Empty(defeats);

        int attack = finale.playerAttack;
        // Space is the keyboard's tap.
        Input.SetKey(Key.Space, true);
        Frames();
        Input.SetKey(Key.Space, false);
        Frames();
        Assert.True(finale.firstTap);
        Assert.Equal(100 - attack, finale.currentBossHp);
        Seconds(1f);
        Assert.InRange(finale.bossFightElapsedTime, 1f, 1.1f);
        for (int taps = 0; finale.currentBossHp > 0; taps++)
        {
            // Bounds the loop, so an attack that stopped doing damage fails the test instead of
            // hanging it.
            Assert.True(taps < 100, $"100 taps should empty the boss's bar; {finale.currentBossHp} left");
            Tap();
        }
        Assert.False(finale.playerCanAttack);
        Assert.Single(bossDefeats);
        float elapsed = finale.bossFightElapsedTime;
        Seconds(5f);
        Assert.Equal(elapsed, finale.bossFightElapsedTime);
        Assert.Empty(defeats);
    }

    [Fact]
    public void The_final_punch_slows_time_once_and_real_time_restores_it()
    {
        Build(currentLevel: 2, playerLevel: levelMax);
        ArriveAndStand();
        int slowmos = 0;
        bool slowed = false;
        int restoredAfter = -1, firstSlow = -1;
        for (int frame = 0; frame < 300; frame++)
        {
            // One press every fourth frame, kept up after the boss is beaten, so a later tap that
            // slowed time again would be counted.
            bool down = frame % 4 == 0;
            Pointer(270, 500, down);
            // Here slowed still holds the previous frame's state, so these two lines catch the
            // changes into and out of slow motion; it must be updated after them.
            if (Time.timeScale < 1f && !slowed) { slowmos++; firstSlow = frame; }
            if (slowed && Time.timeScale == 1f && restoredAfter < 0) restoredAfter = frame;
            slowed = Time.timeScale < 1f;
        }
        Assert.Equal(1, slowmos);
        Assert.Single(bossDefeats);
        Assert.Equal(1f, Time.timeScale);
        // 0.6 s of real time is 36 frames; counted in scaled time it would take four times as long.
        Assert.InRange(restoredAfter - firstSlow, 35, 38);
    }

    /// <summary>
    /// The time share is full from 0.75 upwards: t = 0.5 gives 0.25 × 0.5 / 0.75 = 1/6. Performance
    /// 0.5 with no time gives 0.75 × 0.5 = 0.375. A force range of 0 to 1 makes the result the bare
    /// fraction.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0.25f)]
    [InlineData(0f, 0.75f, 0.25f)]
    [InlineData(0f, 0.5f, 1f / 6f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(1f, 1f, 1f)]
    [InlineData(0.5f, 0f, 0.375f)]
    public void The_tap_fight_launch_is_three_quarters_performance_and_one_quarter_time(float p, float t, float expected)
    {
        Build();
        boss.gameType = FinalGameType.NormalBossFightInput;
        boss.minForce = 0f;
        boss.maxForce = 1f;
        Assert.Equal(expected, boss.ComputeMultiplierToReach(p, t), 4);
    }

    /// <summary>
    /// At boss fight level 2 the furthest index is 5, so performance 0.5 gives 2.5, which rounds to
    /// the even 2, and 1.5 still gives 5.
    /// </summary>
    [Theory]
    [InlineData(1f, 5f)]
    [InlineData(0.5f, 2f)]
    [InlineData(1.5f, 5f)]
    [InlineData(0f, 0f)]
    public void The_walls_finale_reaches_a_wall_index_rounded_half_to_even(float p, float expected)
    {
        Build();
        save.playerData.playerBossFightLevel = 2;
        boss.gameType = FinalGameType.WallsNoInput;
        Assert.Equal(expected, boss.ComputeMultiplierToReach(p, 0.3f));
        Assert.All(boss.bossBackRopes, r => Assert.False(r.activeSelf));
    }

    [Fact]
    public void Out_of_time_with_no_video_ready_ends_in_the_ordinary_death_a_second_later()
    {
        Build(currentLevel: 2, playerLevel: bossLevel);
        ArriveAndStand();
        Tap();
        Seconds(4.2f);
        Assert.False(finale.playerCanAttack);
        // The defeat follows the end of the attack after a short pause, and the failure is
        // reported later still, so failures must be empty at this point.
        Seconds(0.6f);
        Assert.Equal([(true, "bossFight")], defeats);
        Assert.Empty(failures);
        Seconds(1.1f);
        Assert.Equal([(2, "bossFight", true, false)], failures);
    }

    /// <summary>Where a time-out with a video ready leaves the fight when the game-over screen offers the revive.</summary>
    private void StopAsTheTimeOutDoes()
    {
        // Stops the running timer first, so that it cannot add an ordinary defeat to the ones the
        // revive tests count.
        finale.StopAllCoroutines();
        finale.playerCanAttack = false;
        // Both callers check that the revive's outcome, good or bad, sets this back to false.
        GameEvents.levelEnded = true;
    }

    [Fact]
    public void A_watched_revive_keeps_the_hit_points_and_restarts_the_timer_at_the_next_tap()
    {
        Build(currentLevel: 2, playerLevel: bossLevel);
        ArriveAndStand();
        Tap();
        Tap();
        Seconds(2f);
        StopAsTheTimeOutDoes();
        int hp = finale.currentBossHp;

        finale.SubscribeToResumeBossFightRvEvents();
        // The handler must tell placements apart: a plain revive leaves the fight stopped, and
        // only reviveBossFight resumes it, between 0.1 and 0.25 seconds later.
        RV_Manager.OnRewardedVideoCompleted.Invoke(RewardType.revive); // another placement's video
        Seconds(0.3f);
        Assert.False(finale.playerCanAttack);
        RV_Manager.OnRewardedVideoCompleted.Invoke(RewardType.reviveBossFight);
        Seconds(0.1f);
        Assert.False(finale.playerCanAttack);
        Seconds(0.15f);
        Assert.True(finale.playerCanAttack);
        Assert.False(finale.firstTap);
        Assert.False(GameEvents.levelEnded);
        Assert.Equal(hp, finale.currentBossHp);
        // Together with the two seconds before the stop, this wait would use up the time limit if
        // the old clock were still counting.
        Seconds(3f);
        Tap();
        Assert.InRange(finale.bossFightElapsedTime, 0f, 0.07f); // the two frames of the tap
        Assert.Equal(hp - finale.playerAttack, finale.currentBossHp);

        // Both handlers went: a later failed video does nothing.
        RV_Manager.OnRewardedVideoFailed.Invoke(RewardType.reviveBossFight);
        Seconds(0.5f);
        Assert.Empty(defeats);
    }

    [Fact]
    public void A_failed_or_declined_revive_kills_the_brawler_without_revive()
    {
        Build(currentLevel: 2, playerLevel: bossLevel);
        ArriveAndStand();
        Tap();
        StopAsTheTimeOutDoes();
        finale.SubscribeToResumeBossFightRvEvents();
        RV_Manager.OnRewardedVideoFailed.Invoke(RewardType.reviveBossFight);
        // The level reopens at once, but the defeat comes only between 0.25 and 0.35 seconds after
        // the failed video.
        Assert.False(GameEvents.levelEnded);
        Seconds(0.25f);
        Assert.Empty(defeats);
        Seconds(0.1f);
        Assert.Equal([(false, "bossFightResume")], defeats);
        // The failure has ended the subscription, so a completed video arriving afterwards must
        // not bring the fight back.
        RV_Manager.OnRewardedVideoCompleted.Invoke(RewardType.reviveBossFight);
        Seconds(0.5f);
        Assert.False(finale.playerCanAttack);
    }
}
