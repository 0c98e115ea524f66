/*
 * Drives the daily calendar by setting the calendar clock and reloading the game scene, since the
 * day is counted when the scene loads. OpenOn prepares a save and makes the first load; PlayOn
 * moves to another date and keeps that save. The tests then tap slots and compare the live player
 * data with what SaveFile reads back. The last test lets the autoplay bot play through three days,
 * with the clock advanced by each level won.
 */
using BrawlerRun.Engine;
using Xunit;
using PanelType = BrawlerRun.Game.ShopPanelController.PanelType;
using DayPrize = BrawlerRun.Game.DailyRewardsScriptableObject.DailyRewardType;

namespace BrawlerRun.Game.Tests.Daily;

/// <summary>The seven-day calendar in the real game scene, on days the test sets on the calendar clock.</summary>
public sealed class DailyRewardsTests : GameSceneTest
{
    private static readonly DateTime day1 = new(2027, 1, 1, 10, 0, 0);

    private static PlayerData Data => SaveLoadManager.Instance!.playerData;
    private static DailyRewardsUI Ui => DailyRewardsUI.Instance!;
    private static int StartLevel => GameApp.LoadDesign().dailyRewardsScriptableObject.dailyRewardsStartLevel;

    /// <summary>The game scene on that day with a save at that level (past the start level unless told).</summary>
    private void OpenOn(DateTime local, int? level = null, Action<PlayerData>? save = null)
    {
        // The clock is set before any load, because loading the scene is what compares today with
        // the last rewarded day.
        CalendarClock.Set(local);
        OpenScene(0);
        Data.currentLevel = level ?? StartLevel + 2;
        // The shop and the missions were introduced: closing the calendar brings no onboarding step.
        Data.onBoardingCompleted = Data.missionsOnboardingCompleted = true;
        // The caller's changes go in after the defaults and before the reload, so they can
        // override the level and flags and the reloaded scene starts from them.
        save?.Invoke(Data);
        // Past the popup's spring, so taps land where its buttons stay.
        Reload(30);
    }

    /// <summary>
    /// Leaves the save alone, so unlocked slots and claims carry over from one date to the next.
    /// </summary>
    private void PlayOn(DateTime local)
    {
        CalendarClock.Set(local);
        Reload(30);
    }

    private static bool Claimable(int day) => Named(DailyRewardsBuilder.slotName + day).GetComponent<Button>()!.interactable;

    [Fact]
    public void The_first_load_past_the_start_level_opens_with_day_1_claimable_and_the_same_day_again_unlocks_nothing()
    {
        OpenOn(day1);
        Assert.True(Ui.isShown);
        Assert.True(Shown(DailyRewardsBuilder.canvasName));
        Assert.Equal(1, Data.dailyRewardCurrentDay);
        Assert.True(Claimable(0));
        Assert.False(Claimable(1));
        // The rewarded day is stored as a whole day number, without the hour, which is why a
        // reload at 23:00 on the same date unlocks nothing.
        Assert.Equal(CalendarClock.DayNumber(day1), SaveFile.Read()!.lastRewardedDay);

        Tap(DailyRewardsBuilder.closeName);
        Assert.False(Ui.isShown);
        PlayOn(day1.AddHours(13)); // 23:00, the same day
        Assert.False(Ui.isShown);
        Tap(DailyRewardsBuilder.buttonName);
        Assert.True(Ui.isShown);
        Assert.Equal(1, Data.dailyRewardCurrentDay);
        Assert.False(Claimable(1));
    }

    /// <summary>
    /// The offsets count from day1, and the first load has already unlocked one slot. Offsets 2 and
    /// 9 therefore give 1 + 2 = 3 slots, however many days were skipped. Offsets 1 to 7 make eight
    /// days of play, and the eighth starts a new cycle at 1. With 9, 4, -3 only the 9 is later than
    /// the last rewarded day, so the count stops at 2.
    /// </summary>
    public static TheoryData<string, int[], int, bool> Days => new()
    {
        // what, days after the first that the game is played, slots unlocked, the first cycle's claims still there
        { "days 1, 3 and 10 of a month", [2, 9], 3, true },
        { "seven days, then a fresh cycle", [1, 2, 3, 4, 5, 6, 7], 1, false },
        { "the clock set back", [9, 4, -3], 2, true },
        { "a year forward counts one day", [365], 2, true },
        { "just past midnight is a new day", [1], 2, true },
    };

    [Theory]
    [MemberData(nameof(Days))]
    public void Each_new_day_of_play_unlocks_one_slot(string what, int[] later, int unlocked, bool claimsKept)
    {
        OpenOn(day1);
        // Set by hand as a marker: it survives within a cycle and is cleared when the eighth day
        // begins a new one.
        Data.dailyRewardsClaimed![0] = true;
        // The midnight case loads at 00:00:01 on 2 January, only about fourteen hours after day1,
        // so it proves that the date counts and not 24 elapsed hours.
        foreach (int d in later) PlayOn(what.Contains("midnight") ? day1.Date.AddDays(d).AddSeconds(1) : day1.AddDays(d));

        Assert.True(unlocked == Data.dailyRewardCurrentDay, what);
        Assert.Equal(claimsKept, Data.dailyRewardsClaimed![0]);
        var saved = SaveFile.Read()!;
        Assert.Equal(unlocked, saved.dailyRewardCurrentDay);
        // The saved day is the latest one ever reached. For 9, 4, -3 it stays at day1 + 9, so
        // turning the clock back cannot earn a slot a second time.
        Assert.Equal(Math.Max(CalendarClock.DayNumber(day1), CalendarClock.DayNumber(day1.AddDays(later.Max()))), saved.lastRewardedDay);
    }

    [Fact]
    public void Below_the_start_level_the_button_is_hidden_and_no_day_is_counted()
    {
        OpenOn(day1, level: StartLevel - 1);
        Assert.False(Ui.isShown);
        Assert.False(Shown(DailyRewardsBuilder.buttonName));
        Assert.Equal((0, 0.0), (Data.dailyRewardCurrentDay, Data.lastRewardedDay));
    }

    [Fact]
    public void A_gem_slot_pays_through_the_prize_display_once_and_tells_the_onboarding()
    {
        OpenOn(day1);
        int claims = 0;
        DailyRewardSlot.OnDailyRewardClaimed.Add(this, () => claims++);
        int gems = GameDesign.Instance!.dailyRewardsScriptableObject.dailyRewards[0].gems;

        Tap(DailyRewardsBuilder.slotName + 0);
        var display = PrizesSpawner.Instance!;
        Assert.True(display.isShowing);
        FramesUntil(() => !display.isShowing, 60 * 10, "the prize display never closed");
        // The second tap comes once the display has closed and could no longer cover the slot; the
        // single claim event and the unchanged gem sum show that it paid nothing.
        Tap(DailyRewardsBuilder.slotName + 0);

        Assert.Equal(1, claims);
        Assert.Equal(gems, SaveFile.Read()!.currentMoney);
        Assert.True(SaveFile.Read()!.dailyRewardsClaimed![0]);
        Assert.True(Shown("ClaimedPanel"));
        Assert.False(Claimable(0));
    }

    /// <summary>
    /// A rare slot falls back to basic when all rares are owned. An epic slot with all epics owned
    /// goes straight to its gems, even though basic items are still to be had.
    /// </summary>
    public static TheoryData<PanelType, PanelType?, PanelType?> Rarities => new()
    {
        // the slot's rarity, the rarity already owned in full, the rarity of the item expected (none: the gems)
        { PanelType.basic, null, PanelType.basic },
        { PanelType.rare, PanelType.rare, PanelType.basic },
        { PanelType.epic, PanelType.epic, null },
    };

    [Theory]
    [MemberData(nameof(Rarities))]
    public void An_item_slot_gives_an_item_not_owned_and_puts_it_on_or_pays_its_gems_when_none_is_left(PanelType rarity, PanelType? owned, PanelType? expected)
    {
        // No scene is open yet, so GameDesign.Instance may be null and the shop is then read from
        // the design files.
        var shop = GameDesign.Instance == null ? GameApp.LoadDesign().shopScriptableObject : GameDesign.Instance.shopScriptableObject;
        Apparel[] All(PanelType r) => [.. shop.GetGlovesByRarity(r), .. shop.GetCapsByRarity(r), .. shop.GetVfxByRarity(r)];
        OpenOn(day1, save: d =>
        {
            if (owned is { } o) d.apparelsUnlocked!.AddRange(All(o));
            d.dailyRewardCurrentDay = 0;
        });
        var rewards = GameDesign.Instance!.dailyRewardsScriptableObject;
        // Only the first slot is replaced; the start level and the remaining slots are carried
        // over. The 70 gems are a figure the assertion below can recognise as this slot's
        // fallback.
        GameDesign.Instance.dailyRewardsScriptableObject = new DailyRewardsScriptableObject
        {
            dailyRewardsStartLevel = rewards.dailyRewardsStartLevel,
            dailyRewards = [new() { rewardType = DayPrize.apparel, apparelRarity = rarity, gems = 70 }, .. rewards.dailyRewards[1..]],
        };
        int ownedBefore = Data.apparelsUnlocked!.Count;

        Tap(DailyRewardsBuilder.slotName + 0);

        if (expected is { } r)
        {
            // New unlocks are appended, so skipping the earlier count leaves just what this claim
            // added, and Single fails on none or on two.
            var item = Assert.Single(Data.apparelsUnlocked!.Skip(ownedBefore));
            Assert.Contains(item, All(r));
            var worn = shop.GetApparelType(item) switch
            {
                ApparelType.caps => Data.lastCapEquipped,
                ApparelType.vfx => Data.lastVfxEquipped,
                _ => Data.lastGlovesEquipped,
            };
            Assert.Equal(item, worn);
            // An item and the gems exclude each other: a slot that gave an item pays nothing.
            Assert.Equal(0, Data.currentMoney);
        }
        else
        {
            Assert.Equal(ownedBefore, Data.apparelsUnlocked!.Count);
            FramesUntil(() => !PrizesSpawner.Instance!.isShowing, 60 * 10, "the prize display never closed");
            Assert.Equal(70, SaveFile.Read()!.currentMoney);
        }
    }

    [Fact]
    public void The_bot_plays_across_days_claiming_each_day_s_slot_and_event_tile_and_the_save_keeps_them()
    {
        BuildAds();
        OpenOn(day1, save: d => PastOnboarding(d)); // the day's gems are not spent on an introduced upgrade
        using var bot = new AutoplayBot();
        // With the shop off the bot spends no gems there, so the balance can be compared from day
        // to day.
        bot.shop.enabled = false;
        // A day goes by during each level won: the next level loads on the next day.
        GameEvents.OnLevelCompleted.Add(this, (_, _) => CalendarClock.Advance(TimeSpan.FromDays(1)));
        var rewards = GameDesign.Instance!.dailyRewardsScriptableObject.dailyRewards;
        int load = -1, day = 0, gemsBefore = 0;
        // The limit of 21,600 frames ends the loop if the bot gets stuck, and the check on day
        // after it then fails.
        for (int frame = 0; frame < 60 * 60 * 6 && day < 3; frame++)
        {
            bot.Step();
            Frames();
            var movement = PlayerController.instance?.GetComponent<PlayerMovementController>();
            // Each scene load is examined once, and only after the first tap has started the run,
            // when the bot is done with the popups.
            if (SceneManager.loadCount == load || movement is not { firstTap: true }) continue;
            // The run of a new scene has begun: whatever the day offered is taken.
            load = SceneManager.loadCount;
            int today = (int)(CalendarClock.DayNumber(CalendarClock.Now) - CalendarClock.DayNumber(day1));
            // After day 1 is checked, day is 1; a lost level reloads with today still 0, and 0 < 1
            // skips it.
            if (today < day) continue; // a retry on the same day
            day = today + 1;
            var saved = SaveFile.Read()!;
            Assert.Equal(day, saved.dailyRewardCurrentDay);
            Assert.All(saved.dailyRewardsClaimed![..day], Assert.True);
            // The tile index is zero-based and stands at 4 on 1 January, then 5 and 6 on the two
            // days after.
            Assert.True(PlayerPrefs.HasKey(RewardEventKeys.DayCompleted("winterFest", 4 + today)), $"day {day}'s event tile");
            // A lower bound, since playing levels can add gems on top of the slot's.
            Assert.True(saved.currentMoney >= gemsBefore + rewards[today].gems, $"day {day}'s gems");
            gemsBefore = saved.currentMoney;
            bot.NewLevel();
        }
        Assert.Equal(3, day);
        Assert.Equal((3, 3), (bot.daily.slotsClaimed, bot.daily.eventTilesClaimed));
        Assert.Equal(0, GameLoop.exceptionCount);
    }
}
