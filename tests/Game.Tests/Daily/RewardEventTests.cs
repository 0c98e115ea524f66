/*
 * Runs dated reward events in the game scene from JSON that the tests build themselves. Event and
 * Rewards write the text, Read parses it, and OpenOn installs the result and sets the clock before
 * it opens the level. Tests then tap openers and tiles and check the claim keys in PlayerPrefs and
 * the gems in the save file. Warnings are collected from the log for as long as a test lives, so
 * tests of bad data can count them.
 */
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests.Daily;

/// <summary>The dated reward events in the real game scene, with events of the test's own and dates on the calendar clock.</summary>
public sealed class RewardEventTests : GameSceneTest
{
    private const string file = "content/design/rewardEvents.json";
    private readonly List<string> warnings = new();

    public RewardEventTests() => Debug.logMessageReceived += Heard;

    private void Heard(string line, string stack, LogType type) { if (type == LogType.Warning) warnings.Add(line); }

    /// <summary>
    /// The handler comes off before the base clean-up, so a finished test hears no further log
    /// lines.
    /// </summary>
    public override void Dispose()
    {
        Debug.logMessageReceived -= Heard;
        base.Dispose();
    }

    /// <summary>
    /// The reward at index d is worth 10 + d gems, so a balance tells which day was paid: index 0
    /// gives 10 and index 2 gives 12. With "mixed", each fourth entry (index 3, 7 and so on)
    /// unlocks as a chest.
    /// </summary>
    private static string Rewards(int days, string unlock = "Box") =>
        string.Join(",", Enumerable.Range(0, days).Select(d => $$"""{"type":"Diamond","unlockType":"{{(d % 4 == 3 && unlock == "mixed" ? "Chest" : "Box")}}","rewardQuantity":{{10 + d}}}"""));

    /// <summary>
    /// A doubleRow event gets as many second-row rewards as it has days unless doubles says
    /// otherwise; other layouts get none. Passing doubles explicitly is how a test makes the two
    /// rows disagree.
    /// </summary>
    private static string Event(string name, string start, int days, string layout = "list", bool monthLength = false, int? doubles = null) => $$"""
        {"eventName":"{{name}}","title":"T","layout":"{{layout}}","useMonthLength":{{(monthLength ? "true" : "false")}},"eventDateStart":"{{start}}",
         "panelButtonSprite":"star","rewardsData":[{{Rewards(days, layout == "combined" ? "mixed" : "Box")}}],"doubleRewardsData":[{{Rewards(doubles ?? (layout == "doubleRow" ? days : 0))}}],
         "resourcesData":[{"resourceSprite":"coin","resourceType":"Coin"},{"resourceSprite":"gem","resourceType":"Diamond"}]}
        """;

    private static RewardEvents Read(params string[] events) => RewardEvents.Read($$"""{"events":[{{string.Join(",", events)}}]}""");

    /// <summary>The scene on that day, past the calendar's popup, with these events.</summary>
    private void OpenOn(DateTime local, params string[] events)
    {
        // The events and the date must be in place before the level opens, because the scene
        // builds its openers and panels from them while loading.
        RewardEvents.Use(Read(events));
        CalendarClock.Set(local);
        OpenLevel(5, frames: 30);
    }

    private static UIDailyPanel PanelOf(string name) => Named("RewardEvent_" + name).GetComponent<UIDailyPanel>()!;

    /// <summary>Opens the event's panel and scrolls its list to the first day.</summary>
    private UIDailyPanel Open(string name)
    {
        Tap(RewardEventsBuilder.openerPrefix + name);
        var panel = PanelOf(name);
        Frames(2);
        panel.scrollRect.normalizedPosition = System.Numerics.Vector2.Zero;
        Frames();
        return panel;
    }

    private static bool OpenerShown(string name) => Shown(RewardEventsBuilder.openerPrefix + name);

    private static string OpenerTime(string name) => Named(RewardEventsBuilder.openerPrefix + name).GetComponent<UIOpenDailyRewards>()!.lblTime!.text;

    private static string DayKey(string name, int day) => RewardEventKeys.DayCompleted(name, day);

    /// <summary>
    /// Ten days from 1 January run through the 10th inclusive: the 10th is the last day and the
    /// 11th is already outside.
    /// </summary>
    public static TheoryData<string, bool, string> Dates => new()
    {
        // today, opener shown, its clock
        { "2026-12-31", false, "" },
        { "2027-01-01", true, UIOpenDailyRewards.ready },
        { "2027-01-05", true, UIOpenDailyRewards.ready },
        { "2027-01-10", true, TimerText.lastDay },
        { "2027-01-11", false, "" },
    };

    [Theory]
    [MemberData(nameof(Dates))]
    public void An_event_shows_its_opener_only_while_it_runs_and_says_LAST_DAY_on_its_last(string today, bool shown, string clock)
    {
        OpenOn(DateTime.Parse(today, System.Globalization.CultureInfo.InvariantCulture).AddHours(10), Event("tenDays", "2027-01-01", 10));
        Assert.Equal(shown, OpenerShown("tenDays"));
        if (shown) Assert.Equal(clock, OpenerTime("tenDays"));
        // The started key is written only when a running event is found, so a date before or after
        // the run leaves no trace.
        Assert.Equal(shown, PlayerPrefs.HasKey(RewardEventKeys.Started("tenDays")));
    }

    [Fact]
    public void Today_is_free_a_leftover_takes_a_video_the_gems_come_with_the_claim_and_the_opener_then_counts_to_midnight()
    {
        BuildAds();
        OpenOn(new DateTime(2027, 1, 3, 22, 0, 0), Event("tenDays", "2027-01-01", 10));
        var panel = Open("tenDays");
        Assert.True(panel.IsActive);
        var tiles = panel.rewardsPool;
        // The pool may hold more tiles than the event has days, so only the active ones count.
        Assert.Equal(10, tiles.Count(t => t.gameObject.activeSelf));
        // On 3 January indexes 0 to 2 are open, today's with a claim button and the earlier ones
        // with a video button. Index 3 is tomorrow and offers neither.
        Assert.Equal([true, true, true, false], tiles.Take(4).Select(t => t.btnWatchAD.gameObject.activeSelf || t.btnClaimReward.gameObject.activeSelf));
        Assert.True(tiles[2].btnClaimReward.gameObject.activeSelf);
        Assert.True(tiles[0].btnWatchAD.gameObject.activeSelf);

        Tap(tiles[2].btnClaimReward);
        Assert.Equal(12, SaveFile.Read()!.currentMoney);
        Assert.True(panel.notificationPanel.isShown);
        Tap(RewardEventsBuilder.acceptName);
        Seconds(1f);
        Assert.False(panel.notificationPanel.isShown);
        // The 12 gems were saved with the claim itself; accepting the notification only closes it
        // and must not pay again.
        Assert.Equal(12, SaveFile.Read()!.currentMoney);

        Tap(tiles[0].btnWatchAD);
        WatchVideo();
        // 12 from today's tile plus 10 from index 0.
        Assert.Equal(22, SaveFile.Read()!.currentMoney);
        Assert.True(PlayerPrefs.HasKey(DayKey("tenDays", 0)) && PlayerPrefs.HasKey(DayKey("tenDays", 2)));
        Assert.False(PlayerPrefs.HasKey(DayKey("tenDays", 1)));
        Assert.Matches("^01:5[0-9]:[0-9][0-9]$", OpenerTime("tenDays")); // 22:00 and the seconds the taps and the video took
    }

    [Fact]
    public void An_event_starting_today_is_restarted_once_though_it_ran_before()
    {
        // Last month's run of an event of every month left its claims behind.
        OpenOn(new DateTime(2027, 1, 20, 10, 0, 0), Event("monthly", "0000-00-01", 31, monthLength: true));
        // These stand for claims of an earlier run: one on a day February shares and one further
        // into the month.
        PlayerPrefs.SetInt(DayKey("monthly", 0), 255);
        PlayerPrefs.SetInt(DayKey("monthly", 19), 255);
        CalendarClock.Set(new DateTime(2027, 2, 1, 10, 0, 0));
        SaveLoadManager.Instance!.playerData.lastRewardedDay = CalendarClock.Today; // the calendar's popup stays shut
        Reload(30);
        // The load on 1 February finds the event's start date and clears the old claims before the
        // tiles are shown.
        Assert.False(PlayerPrefs.HasKey(DayKey("monthly", 0)));
        Assert.False(PlayerPrefs.HasKey(DayKey("monthly", 19)));

        Tap(RewardEventsBuilder.openerPrefix + "monthly");
        // The event carries 31 rewards, but with month length on only as many tiles show as the
        // current month has days.
        Assert.Equal(28, PanelOf("monthly").rewardsPool.Count(t => t.gameObject.activeSelf)); // February's days
        Tap(PanelOf("monthly").rewardsPool[0].btnClaimReward);
        Reload(30);
        Assert.True(PlayerPrefs.HasKey(DayKey("monthly", 0)), "the same day's search must not restart the run again");
    }

    [Fact]
    public void A_double_row_special_claimed_by_video_keeps_its_key_through_the_close_that_follows_and_a_video_given_up_keeps_nothing()
    {
        BuildAds();
        OpenOn(new DateTime(2027, 1, 2, 10, 0, 0), Event("pairs", "2027-01-01", 5, layout: "doubleRow"));
        var panel = (UIDailyDoubleRowPanel)Open("pairs");
        var today = panel.doubleRowRewards[1];
        Assert.True(today.imgToday.activeSelf);

        Tap(today.specialReward.btnWatchAD);
        WatchVideo(); // completed, then the close's failed
        // Pair keys count days from 1, unlike day keys, which count from 0: the row at index 1 is
        // stored as day 2. The last argument is 1 for the special reward.
        Assert.True(PlayerPrefs.HasKey(RewardEventKeys.PairCompleted("pairs", 2, 1)));
        Assert.True(today.specialReward.isClaimed);
        Tap(RewardEventsBuilder.acceptName);
        Seconds(1f);

        var yesterday = panel.doubleRowRewards[0];
        Tap(yesterday.specialReward.btnWatchAD);
        // Closing early must leave the tile as it was: no key, not claimed, and the video button
        // still there for another try.
        Tap(Overlay.closeButton); // given up before it pays
        Assert.False(PlayerPrefs.HasKey(RewardEventKeys.PairCompleted("pairs", 1, 1)));
        Assert.False(yesterday.specialReward.isClaimed);
        Assert.True(yesterday.specialReward.btnWatchAD.gameObject.activeSelf);
    }

    [Fact]
    public void The_combined_layout_puts_boxes_three_to_a_row_and_a_chest_on_its_own()
    {
        OpenOn(new DateTime(2027, 1, 1, 10, 0, 0), Event("chests", "2027-01-01", 8, layout: "combined"));
        var panel = (UIDailyCombined)PanelOf("chests");
        Tap(RewardEventsBuilder.openerPrefix + "chests");
        // Days 1-3 boxes, 4 a chest, 5-7 boxes, 8 a chest.
        Assert.Equal(2, panel.gridRewards.Count(r => r.gameObject.activeSelf));
        Assert.Equal(2, panel.rewardsPool.Count(t => t.gameObject.activeSelf));
        // EventDay counts from 1, while the claim key of the same tile below uses index 0.
        Assert.Equal([1, 2, 3], panel.gridRewards[0].gridRewards.Select(c => c.EventDay));
        Tap(panel.gridRewards[0].gridRewards[0].btnClaimReward);
        Assert.True(PlayerPrefs.HasKey(DayKey("chests", 0)));
        Assert.Equal(10, SaveFile.Read()!.currentMoney);
    }

    [Fact]
    public void With_no_video_to_show_a_leftover_is_granted_at_once()
    {
        BuildAds(AdFill.none);
        OpenOn(new DateTime(2027, 1, 3, 10, 0, 0), Event("tenDays", "2027-01-01", 10));
        Tap(Open("tenDays").rewardsPool[0].btnWatchAD);
        // No video is watched here: with no ad to fill the request, the tap alone writes the key
        // and pays the 10 gems.
        Assert.True(PlayerPrefs.HasKey(DayKey("tenDays", 0)));
        Assert.Equal(10, SaveFile.Read()!.currentMoney);
    }

    [Fact]
    public void Events_that_cannot_be_used_are_left_out_with_one_line_each_and_the_rest_play_on()
    {
        // Three of the ten can be used. A repeating month needs 31 rewards, so 30 fails and 31
        // passes, and March fails with 30 too. 30 February does not exist, and 31 days from 20
        // December 9999 run beyond what a date can hold. Year 1 is an ordinary date. Four
        // second-row rewards cannot pair with five days, and the last event repeats a name already
        // taken.
        var events = Read(
            Event("good", "2027-01-01", 10),
            Event("noDate", "soon", 10),
            Event("badDay", "2027-02-30", 28),
            Event("shortMonth", "0000-00-01", 30, monthLength: true),
            Event("longMonth", "0000-00-01", 31, monthLength: true),
            Event("march", "2027-03-01", 30, monthLength: true),
            Event("yearOne", "0001-01-01", 31),
            Event("pastTheEnd", "9999-12-20", 31),
            Event("unpaired", "2027-01-01", 5, layout: "doubleRow", doubles: 4),
            Event("good", "2027-05-01", 3));

        Assert.Equal(["good", "longMonth", "yearOne"], events.events.Select(e => e.eventName));
        Assert.Equal(7, warnings.Count);
        // Each warning names the entry by its zero-based place in the list, refused entries
        // included, so the second "good" is events[9].
        Assert.All(warnings, w => Assert.StartsWith(file + ": events[", w));
        Assert.Contains(warnings, w => w.Contains("events[1].eventDateStart") && w.Contains("\"soon\" is not a date"));
        Assert.Contains(warnings, w => w.Contains("events[3].rewardsData") && w.Contains("needs 31"));
        Assert.Contains(warnings, w => w.Contains("events[5].rewardsData") && w.Contains("needs 31"));
        Assert.Contains(warnings, w => w.Contains("events[7].eventDateStart") && w.Contains("past the calendar's last day"));
        Assert.Contains(warnings, w => w.Contains("events[9].eventName") && w.Contains("earlier event"));
    }

    [Fact]
    public void The_authored_events_load_whole_and_one_runs_on_the_fourth_of_January()
    {
        var events = RewardEvents.Read(File.ReadAllText(Resources.PathOf(DesignRecords.folder, RewardEvents.name, ".json")));
        Assert.Empty(warnings);
        Assert.Equal([EventLayout.list, EventLayout.doubleRow, EventLayout.combined], events.events.Select(e => e.layout));
        CalendarClock.Set(new DateTime(2027, 1, 4, 10, 0, 0));
        // IsRunning reads the calendar clock, so the date has to be set before the events are
        // filtered.
        Assert.Equal(["winterFest"], events.events.Where(UIDailyPanel.IsRunning).Select(e => e.eventName));
    }

    [Fact]
    public void Claim_keys_no_claim_writes_are_removed_with_one_line_each_and_their_days_open_again()
    {
        // This key is well formed and earns no repair line. It goes only because the unreadable
        // start date is removed, which makes the event begin a fresh run.
        PlayerPrefs.SetInt(DayKey("tenDays", 1), 255);
        // Ten days use indexes 0 to 9, so 10 is out of range. The next ones have no day number,
        // text where a number belongs, a pair day of 0 where pairs count from 1, and a start that
        // is no date: five repairs in all.
        PlayerPrefs.SetInt("tenDays_Day10_Completed", 255);
        PlayerPrefs.SetInt("tenDays_Dayx_Completed", 255);
        PlayerPrefs.SetString(DayKey("tenDays", 2), "yes");
        PlayerPrefs.SetInt("tenDays_Day_0_Completed_1", 255);
        PlayerPrefs.SetString(RewardEventKeys.Started("tenDays"), "long ago");
        PlayerPrefs.Save();

        OpenOn(new DateTime(2027, 1, 3, 10, 0, 0), Event("tenDays", "2027-01-01", 10));

        Assert.Equal(5, warnings.Count(w => w.StartsWith("Preferences repaired: tenDays_", StringComparison.Ordinal)));
        Assert.False(PlayerPrefs.HasKey(DayKey("tenDays", 1)), "a run begun afresh clears the claims of the run before");
        Tap(RewardEventsBuilder.openerPrefix + "tenDays");
        // The text stored under index 2 must not pass for a claim, so today's tile can be claimed.
        Assert.True(PanelOf("tenDays").rewardsPool[2].btnClaimReward.gameObject.activeSelf);
    }
}
