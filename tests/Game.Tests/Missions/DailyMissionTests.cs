/*
 * Covers the daily word and the three mission slots through the saved data, the missions popup and
 * the reward screen. CalendarClock is set by hand, so a test can place a deadline, step over it or
 * turn the clock back. Generating a level or opening the popup checks the deadline: once it has
 * passed, the word usually moves on and the next midnight becomes the deadline. Mission counters
 * grow in the save and are paid out slot by slot, while a finished word is paid by the claim
 * screen with a rare item or with gems.
 */
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests.Missions;

public sealed class DailyMissionTests : MissionsTest
{
    /// <summary>
    /// Ten seconds before a midnight that also changes the month and the year, so the next deadline
    /// must carry through all three.
    /// </summary>
    private static readonly DateTime newYearsEve = new(2026, 12, 31, 23, 59, 50);
    private static readonly DateTime newYear = new(2027, 1, 1);

    [Fact]
    public void The_first_level_with_missions_sets_the_deadline_at_midnight_and_fills_the_slots_in_order_skipping_repeats()
    {
        // completeLevel stands twice. The slots take entries 0 and 1, skip the repeat at 2 and
        // take entry 3, which leaves the next index at 4.
        design.missionsOrder = [MissionId.completeLevel, MissionId.beatEnemy, MissionId.completeLevel, MissionId.collectGem, MissionId.useJump];
        CalendarClock.Set(newYearsEve);
        // One level below the start nothing may be set up: the slots stay null and the deadline
        // keeps its unset value, DateTime.MinValue.
        data.currentLevel = design.missionsStartLevel - 1;
        LevelGenerated();
        Assert.Null(data.currentMissions);
        Assert.Equal(DateTime.MinValue, data.dailyMissionExpirationTime);

        data.currentLevel = design.missionsStartLevel;
        LevelGenerated();
        Assert.Equal(newYear, data.dailyMissionExpirationTime);
        Assert.Equal([MissionId.completeLevel, MissionId.beatEnemy, MissionId.collectGem], data.currentMissions);
        Assert.Equal(4, data.nextMissionIndex);
        Assert.Equal(3, data.missionsAmount!.Count);
        Assert.All(data.missionsAmount.Values, count => Assert.Equal(0, count));
        Assert.Equal((0, 0, false), (data.dailyMissionWordCounter, data.dailyMissionLetterCounter, data.dailyMissionRewardReady));

        // Now the counters that exist count for real: a running mission, never one out of the slots.
        save.IncreaseMissionCounterByType(MissionId.beatEnemy);
        // useJump is in the order but in no slot, so the call must be ignored and must not add an
        // entry to the counts.
        save.IncreaseMissionCounterByType(MissionId.useJump);
        Assert.Equal(1, data.missionsAmount[MissionId.beatEnemy]);
        Assert.False(data.missionsAmount.ContainsKey(MissionId.useJump));
    }

    [Theory]
    // The first word half done keeps its letters into the next day.
    [InlineData(0, 2, false, 0, 2)]
    // A later word, done or not, gives way to the next one with no letters; a reward not claimed is lost.
    [InlineData(3, 2, false, 4, 0)]
    [InlineData(3, 5, true, 4, 0)]
    // The first word spelled but not claimed is over too.
    [InlineData(0, 5, true, 1, 0)]
    public void A_day_passing_moves_the_deadline_on_and_starts_the_next_word_unless_the_first_is_unfinished(int word, int letters, bool ready, int wordAfter, int lettersAfter)
    {
        CalendarClock.Set(new DateTime(2026, 3, 10, 18, 0, 0));
        (data.dailyMissionWordCounter, data.dailyMissionLetterCounter, data.dailyMissionRewardReady) = (word, letters, ready);
        data.dailyMissionExpirationTime = new DateTime(2026, 3, 11);
        // Six hours before the deadline a new level must leave word, letters and reward as they
        // are.
        LevelGenerated();
        Assert.Equal((word, letters, ready), (data.dailyMissionWordCounter, data.dailyMissionLetterCounter, data.dailyMissionRewardReady));

        // The clock now stands at 18:00 on March 11, past the deadline. The new one is the
        // midnight after the present time.
        CalendarClock.Advance(TimeSpan.FromDays(1));
        LevelGenerated();
        Assert.Equal(new DateTime(2026, 3, 12), data.dailyMissionExpirationTime);
        Assert.Equal((wordAfter, lettersAfter, false), (data.dailyMissionWordCounter, data.dailyMissionLetterCounter, data.dailyMissionRewardReady));
        Assert.Contains(DailyMissionManager.expiredLogLine, log);
        // The words go round: the tenth word after the first is the first again.
        Assert.Equal(design.dailyMissionsWords[wordAfter % design.dailyMissionsWords.Length], GameDesign.Instance!.GetDailyMissionWord());
    }

    [Fact]
    public void The_deadline_passing_while_the_popup_is_open_starts_the_next_word_at_once_and_the_countdown_shows_the_new_deadline()
    {
        // 10.5 seconds remain. The countdown drops the fraction and reads 10S, where rounding up
        // would give 11.
        CalendarClock.Set(newYearsEve.AddSeconds(-0.5));
        (data.dailyMissionWordCounter, data.dailyMissionLetterCounter) = (2, 3);
        data.dailyMissionExpirationTime = newYear;
        missions.OpenPopup();
        Assert.Equal("0H 0M 10S", missions.remainingTimeText.text);

        // Within one second the text is the same string: nothing is built frame by frame.
        var shown = missions.remainingTimeText.text;
        // 20 frames take a third of a second, from 10.5 to about 10.2 left, so the shown second
        // does not change. Same compares the reference, so an equal string built anew would fail.
        Frames(20);
        Assert.Same(shown, missions.remainingTimeText.text);

        // Twelve seconds is the limit, a little more than the 10.5 that remain.
        FramesUntil(() => data.dailyMissionWordCounter == 3, 60 * 12, "the word never moved on");
        Assert.Equal(0, data.dailyMissionLetterCounter);
        Assert.Equal(new DateTime(2027, 1, 2), data.dailyMissionExpirationTime);
        // The check leaves out the last digit, because the exact second depends on the frame in
        // which the word moved on.
        Assert.StartsWith("23H 59M 5", missions.remainingTimeText.text);
        // The letters on show must be rebuilt for the new word, whose length may differ from the
        // old one's.
        Assert.Equal(design.dailyMissionsWords[3].Length, missions.spawnedLetters.Count);
    }

    /// <summary>
    /// Hours are the whole total and do not roll over into days: 53 hours are 2 days and 5 hours to
    /// a TimeSpan, whose Hours part alone would read 5.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 9, "5H 3M 9S")]
    [InlineData(0, 0, 0, "0H 0M 0S")]
    [InlineData(23, 59, 59, "23H 59M 59S")]
    // The long day of a clock change, and a deadline left far ahead by a clock set back, in whole hours.
    [InlineData(24, 30, 0, "24H 30M 0S")]
    [InlineData(53, 0, 1, "53H 0M 1S")]
    public void The_countdown_reads_hours_minutes_and_seconds_unpadded(int hours, int minutes, int seconds, string text) =>
        Assert.Equal(text, DailyMissionManager.FormatRemainingTime(new TimeSpan(hours, minutes, seconds)));

    [Fact]
    public void On_the_day_the_clocks_go_back_the_countdown_from_midnight_shows_twenty_five_hours()
    {
        CalendarClock.UseZone(TimeZoneInfo.FindSystemTimeZoneById("Europe/Berlin"));
        // One second into a day of 25 hours leaves 24:59:59. Subtracting the wall clock times
        // alone would lose the repeated hour and give 23:59:59.
        CalendarClock.Set(new DateTime(2026, 10, 25, 0, 0, 1));
        missions.OpenPopup();
        Assert.Equal(new DateTime(2026, 10, 26), data.dailyMissionExpirationTime);
        Assert.Equal("24H 59M 59S", missions.remainingTimeText.text);
    }

    [Fact]
    public void A_clock_set_back_keeps_the_word_and_its_deadline_until_the_clock_passes_the_deadline_again()
    {
        CalendarClock.Set(new DateTime(2026, 6, 10, 20, 0, 0));
        (data.dailyMissionWordCounter, data.dailyMissionLetterCounter) = (4, 2);
        data.dailyMissionExpirationTime = new DateTime(2026, 6, 11);
        LevelGenerated();
        var deadline = data.dailyMissionExpirationTime;
        Assert.Equal(new DateTime(2026, 6, 11), deadline);

        // The clock goes back to 20:00 on June 5. The kept deadline is then 5 days and 4 hours
        // away, 5 * 24 + 4 = 124 hours.
        CalendarClock.Set(new DateTime(2026, 6, 5, 20, 0, 0));
        missions.OpenPopup();
        Assert.Equal((4, 2, deadline), (data.dailyMissionWordCounter, data.dailyMissionLetterCounter, data.dailyMissionExpirationTime));
        Assert.Equal("124H 0M 0S", missions.remainingTimeText.text);
        missions.ClosePopup();

        // One second past the kept deadline the word moves on by one, from 4 to 5, however long
        // the clock took to get there.
        CalendarClock.Set(new DateTime(2026, 6, 11, 0, 0, 1));
        LevelGenerated();
        Assert.Equal((5, 0, new DateTime(2026, 6, 12)), (data.dailyMissionWordCounter, data.dailyMissionLetterCounter, data.dailyMissionExpirationTime));
    }

    [Fact]
    public void A_completed_mission_keeps_counting_and_its_claim_pays_its_slots_reward_then_the_slot_takes_the_next_mission()
    {
        // Four missions for three slots: beatEnemy lands in slot 2 and useJump is the next in line
        // when that slot is freed.
        design.missionsOrder = [MissionId.collectGem, MissionId.breakWall, MissionId.beatEnemy, MissionId.useJump];
        data.playerBossFightLevel = 3;
        data.currentMoney = 100;
        missions.OpenPopup();
        Assert.Equal(MissionId.beatEnemy, data.currentMissions![2]);
        // The slot number picks the target from the mission's amounts, so slot 2 uses the third
        // one, and it is also the slot paid at the hard rate.
        int target = design.missions[MissionId.beatEnemy].amountsToReach[2];
        for (int i = 0; i < target + 4; i++) save.IncreaseMissionCounterByType(MissionId.beatEnemy);
        // Counting does not stop at the target, and the progress text further down shows the
        // surplus as it is.
        Assert.Equal(target + 4, data.missionsAmount![MissionId.beatEnemy]);
        Assert.True(missions.IsTherePrizeToClaim());

        // Closing and opening again makes the popup show the counts that were raised behind it.
        missions.ClosePopup();
        missions.OpenPopup();
        Assert.False(Shown(MissionsBuilder.claimButton + 2)); // the bar fills first
        FramesUntil(() => Shown(MissionsBuilder.claimButton + 2), 60, "the claim button never came");
        Assert.Equal(DailyMissionManager.missionCompletedTitle, missions.missionsTitle[2].text);
        Assert.Equal($"{target + 4}/{target}", missions.missionsProgressionText[2].text);
        Assert.False(Shown(MissionsBuilder.claimButton + 0));

        Tap(MissionsBuilder.claimButton + 2);
        var hard = design.missionsReward[MissionDifficulty.hard];
        // The reward is the basic part plus the extra part times the boss fight level, here 3,
        // added to the 100 already held.
        Assert.Equal(100 + hard.basicReward + 3 * hard.extaReward, data.currentMoney);
        Assert.Equal(MissionId.useJump, data.currentMissions[2]);
        // The claim drops the finished mission's count and starts the new one at zero, so the
        // counts keep matching the slots.
        Assert.False(data.missionsAmount.ContainsKey(MissionId.beatEnemy));
        Assert.Equal(0, data.missionsAmount[MissionId.useJump]);
        Assert.False(Shown(MissionsBuilder.claimButton + 2));
        // The label holds a 0 where the target belongs, and the title is that label with the
        // slot's amount put in.
        Assert.Equal(design.missions[MissionId.useJump].label.Replace("0", design.missions[MissionId.useJump].amountsToReach[2].ToString(), StringComparison.Ordinal), missions.missionsTitle[2].text);
        Assert.False(missions.IsTherePrizeToClaim());
        // The slot's mission is gone from the counts: claiming it again pays nothing.
        data.currentMissions[2] = MissionId.beatEnemy;
        missions.ClaimMissionButton(2);
        Assert.Equal(100 + hard.basicReward + 3 * hard.extaReward, data.currentMoney);
    }

    [Fact]
    public void A_save_whose_slots_and_counts_disagree_is_set_straight_with_a_line_each_and_the_popup_opens()
    {
        // The save disagrees in three ways: beatEnemy fills two slots, breakWall has a slot but no
        // count, and useBooster has a count but no slot.
        data.currentMissions = [MissionId.beatEnemy, MissionId.beatEnemy, MissionId.breakWall];
        data.missionsAmount = new() { [MissionId.beatEnemy] = 7, [MissionId.useBooster] = 3 };
        missions.OpenPopup();
        Assert.Equal(MissionId.beatEnemy, data.currentMissions[0]);
        // The first of the two equal slots keeps its mission and its count of 7; the second is
        // given another one.
        Assert.NotEqual(MissionId.beatEnemy, data.currentMissions[1]);
        Assert.Equal(3, data.currentMissions.Distinct().Count());
        Assert.Equal(7, data.missionsAmount[MissionId.beatEnemy]);
        Assert.Equal(0, data.missionsAmount[MissionId.breakWall]);
        Assert.False(data.missionsAmount.ContainsKey(MissionId.useBooster));
        Assert.Equal(3, data.missionsAmount.Count);
        Assert.Equal(3, log.Count(l => l.StartsWith("Mission ", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_words_reward_is_a_rare_item_not_owned_which_is_worn_and_closing_it_at_a_levels_end_goes_on()
    {
        // Puts the data straight into the state of a word spelled in full, with its reward
        // waiting.
        data.dailyMissionLetterCounter = GameDesign.Instance!.GetDailyMissionWord().Length;
        data.dailyMissionRewardReady = true;
        int next = 0;
        // Counts how often the screen hands control back to the level's end. With this set, the
        // claim screen must not load a scene itself.
        claim.onClosedAfterLevel = () => next++;
        claim.ShowDailyMissionCompleted();
        Assert.True(claim.isShowing);
        var shop = GameDesign.Instance.GetShopScriptableObject();
        var gift = claim.gift;
        // The gift may come from either rare list, so the checks below work out from the list it
        // is in whether it is a cap or gloves.
        Assert.Contains(gift, shop.rareGlovesOrder.Concat(shop.rareCapsOrder));
        Assert.True(Shown("GiftImage"));
        Assert.False(Shown("GemsImage"));
        FramesUntil(() => !claim.isPresenting, 120, "the word was never spelled out");

        int money = data.currentMoney;
        Tap(DailyMissionClaimBuilder.claimButton);
        Assert.Contains(gift, data.apparelsUnlocked!);
        // Each kind has its own worn slot, and the gift must land in the one that fits it.
        Assert.Equal(gift, shop.rareCapsOrder.Contains(gift) ? data.lastCapEquipped : data.lastGlovesEquipped);
        Assert.False(data.dailyMissionRewardReady);
        // An item replaces the gems, so the money must not change.
        Assert.Equal(money, data.currentMoney);
        Assert.False(claim.isShowing);
        Assert.Equal(1, next);
        Assert.False(SceneManager.isLoadPending); // the level's end decides what comes next
    }

    [Fact]
    public void With_every_rare_item_owned_the_words_reward_is_gems_in_the_design_range_and_from_the_missions_popup_it_returns_there()
    {
        var shop = GameDesign.Instance!.GetShopScriptableObject();
        // Owning both rare lists in full leaves no item to give, which sends the reward to gems.
        // The gift then reads defaultGloves.
        data.apparelsUnlocked = [.. shop.rareGlovesOrder, .. shop.rareCapsOrder];
        data.dailyMissionLetterCounter = GameDesign.Instance.GetDailyMissionWord().Length;
        data.dailyMissionRewardReady = true;
        data.currentMoney = 10;
        // A deadline still ahead matters here, because a passed day would start the next word and
        // drop the waiting reward.
        data.dailyMissionExpirationTime = CalendarClock.NextMidnight(CalendarClock.Now);
        missions.OpenPopup(); // the word is done and its reward waits: it opens over the popup
        Assert.True(claim.isShowing);
        Assert.Equal(Apparel.defaultGloves, claim.gift);
        Assert.True(Shown("GemsImage"));
        Assert.True(Shown("DailyMissionAdvice"));
        // The word's reward counts as a prize to claim just as a finished mission does, and
        // claiming it clears the sign below.
        Assert.True(missions.IsTherePrizeToClaim());

        claim.ClaimButton();
        var range = design.dailyMissionGemsPrizeMinMax;
        // The starting 10 gems are taken off, and both ends of the design's range are allowed.
        Assert.InRange(data.currentMoney - 10, range.x, range.y);
        Assert.False(claim.isShowing);
        // Opened from the missions popup, the claim returns to it and loads nothing, unlike a
        // claim at a level's end.
        Assert.True(missions.popupShown);
        Assert.False(SceneManager.isLoadPending);
        Assert.False(missions.IsTherePrizeToClaim());
    }

    [Fact]
    public void Closing_the_words_reward_at_a_levels_end_with_nothing_to_go_on_to_loads_the_next_level()
    {
        int loads = 0;
        SceneManager.Register(GameApp.gameSceneIndex, "Game", () => loads++);
        // No onClosedAfterLevel is set here, which is the case in which the claim screen must load
        // the next level by itself.
        data.dailyMissionRewardReady = true;
        claim.ShowDailyMissionCompleted();
        claim.ClaimButton();
        // The claim only requests the load; it runs with the next frame, which is why the count is
        // read after Frames().
        Assert.True(SceneManager.isLoadPending);
        Frames();
        Assert.Equal(1, loads);
    }
}
