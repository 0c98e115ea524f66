using System.Numerics;
using BrawlerRun.Engine;
using Xunit;
using DayPrize = BrawlerRun.Game.DailyRewardsScriptableObject.DailyRewardType;
using PanelType = BrawlerRun.Game.ShopPanelController.PanelType;

namespace BrawlerRun.Game.Tests;

/// <summary>The start screen's onboarding in the real game scene: which button it introduces, what the veil holds back, and what follows a use.</summary>
public sealed class OnboardingTests : GameSceneTest
{
    private const string levelButton = "UpgradeLevelButton", bossButton = "UpgradeBossButton";

    private static OnBoardingManger Onboarding => EngineObject.FindObjectOfType<OnBoardingManger>()!;

    private static PlayerData Data => SaveLoadManager.Instance!.playerData;

    private static string Step => Onboarding.shownStepIndex < 0 ? "none" : OnBoardingManger.stepNames[Onboarding.shownStepIndex];

    private static bool RunStarted => PlayerController.instance!.playerMovement.firstTap;

    /// <summary>The scene on a save with these upgrades and introductions done (a level past the calendar's day).</summary>
    private void Open(int level, int money, int tier = 0, int boss = 0, bool shopDone = false, bool missionsDone = false, Action<PlayerData>? more = null)
    {
        OpenLevel(d =>
        {
            d.currentLevel = level;
            d.currentMoney = money;
            d.playerStartLevelTier = tier;
            d.playerBossFightLevel = boss;
            d.onBoardingCompleted = shopDone;
            d.missionsOnboardingCompleted = missionsDone;
            more?.Invoke(d);
        }, frames: 2);
        // The views check then answers for the onboarding alone.
        FramesUntil(() => !Named("LoadingCanvas").GetComponent<Canvas>()!.enabled, 120, "the loading curtain never lifted");
    }

    // Costs: start level 500, boss power 80, the cheapest item 250; missions from level 5.
    [Theory]
    [InlineData(0, 1000, 0, 0, false, false, "none")]      // never on the first level
    [InlineData(2, 1000, 0, 0, false, false, "level")]
    [InlineData(2, 90, 0, 0, false, false, "boss")]        // the start level is out of reach: the boss power comes first
    [InlineData(2, 300, 1, 1, false, false, "shop")]
    [InlineData(2, 200, 1, 1, false, false, "none")]       // nothing in the shop within reach, and missions not open yet
    [InlineData(2, 0, 1, 1, true, false, "none")]          // missions disabled below their start level
    [InlineData(5, 0, 1, 1, true, false, "missions")]
    [InlineData(5, 1000, 1, 1, true, true, "none")]        // every button introduced
    public void The_first_usable_button_not_yet_introduced_is_the_step(int level, int money, int tier, int boss, bool shopDone, bool missionsDone, string step)
    {
        Open(level, money, tier, boss, shopDone, missionsDone);
        Assert.Equal(step, Step);
        Assert.Equal(step != "none", Onboarding.OnBoardingIsActive());
        Assert.Equal(step != "none", Shown(OnboardingBuilder.veilName));
        // The menu: each button once it has something to offer, or while it is introduced.
        Assert.Equal(tier > 0 || step == "level", Shown(levelButton));
        Assert.Equal(boss > 0 || step == "boss", Shown(bossButton));
        Assert.Equal(tier > 0 || boss > 0 || step is "level" or "boss", Shown(StartMenuBuilder.frameName));
        Assert.Equal(shopDone || step == "shop", Shown(ShopVisit.shopButton));
        Assert.Equal(level >= 5, Shown(MissionsBuilder.button));
        if (step != "none") Assert.True(ArrowShown() && Shown(OnboardingBuilder.captionName));
    }

    [Fact]
    public void Each_use_ends_its_step_and_the_next_is_looked_for_at_once_until_the_menu_is_whole()
    {
        Open(5, 1000);
        int shown = 1, ended = 0;
        GameEvents.OnOnBoardingShown.Add(this, () => shown++);
        GameEvents.OnOnBoardingEnds.Add(this, () => ended++);
        Assert.Equal("level", Step);

        Tap(levelButton);
        Assert.Equal(1, Data.playerStartLevelTier);
        Assert.Equal(("boss", 2, 1), (Step, shown, ended));
        Assert.True(Shown(levelButton)); // bought once, it stays for good
        Assert.Null(Named(levelButton).GetComponent<Canvas>()); // back on the start screen's own layer
        Assert.False(Named(levelButton).transform.Find(OnboardingBuilder.arrowName)!.gameObject.activeSelf);
        Assert.True(ArrowShown());

        Tap(bossButton);
        Assert.Equal(("shop", 3), (Step, shown));

        Tap(ShopVisit.shopButton);
        Assert.True(Data.onBoardingCompleted && EngineObject.FindObjectOfType<ShopUI>()!.isOpen);
        Assert.False(Onboarding.OnBoardingIsActive()); // the shop covers the screen, not the veil
        Tap(ShopVisit.backButton);
        Assert.Equal(("missions", 4), (Step, shown));

        Tap(MissionsBuilder.button);
        Assert.True(Data.missionsOnboardingCompleted && Shown(MissionsBuilder.closeButton));
        Tap(MissionsBuilder.closeButton);
        Assert.Equal(("none", 4, 4), (Step, shown, ended));
        Assert.True(ViewsManager.Instance!.CheckUiAvailability());

        Reload(30);
        Assert.Equal("none", Step);
        Assert.True(Shown(levelButton) && Shown(bossButton) && Shown(ShopVisit.shopButton) && Shown(MissionsBuilder.button));
    }

    [Fact]
    public void While_a_step_shows_only_its_button_takes_a_tap_and_neither_space_nor_escape_skips_it()
    {
        Open(3, 1000);
        Assert.Equal("level", Step);
        Assert.True(Shown(DailyRewardsBuilder.buttonName)); // under the veil
        Assert.False(ViewsManager.Instance!.CheckUiAvailability()); // no banner over the veil

        TapAt(new Vector2(270f, 600f)); // the road
        Tap("SettingsButton");
        Tap(DailyRewardsBuilder.buttonName);
        PressKey(Key.Space);
        Assert.False(RunStarted);
        Assert.False(Shown("SettingsCloseButton") || DailyRewardsUI.Instance!.isShown);
        Assert.Equal("level", Step);

        PressKey(Key.Escape); // the settings open over the step, and close back onto it
        Assert.True(Shown("SettingsCloseButton"));
        PressKey(Key.Escape);
        Assert.Equal("level", Step);
        Assert.True(Shown(OnboardingBuilder.veilName));

        Tap(levelButton);
        Assert.Equal("boss", Step);
        Assert.False(RunStarted);
    }

    [Fact]
    public void No_step_shows_while_the_calendar_is_open_and_the_step_follows_its_closing()
    {
        // Level 3 is the calendar's first: a new day opens it over the start screen.
        Open(3, 1000, more: d => d.lastRewardedDay = CalendarClock.Today - 1);
        Assert.True(DailyRewardsUI.Instance!.isShown);
        Frames(120);
        Assert.Equal("none", Step);
        Assert.True(Onboarding.isWaiting);
        Assert.False(Shown(OnboardingBuilder.veilName));

        Tap(DailyRewardsBuilder.closeName);
        Assert.Equal("level", Step);
        Assert.False(Onboarding.isWaiting);
    }

    [Fact]
    public void An_item_from_the_calendar_opens_the_shop_door_at_once()
    {
        Open(3, 0, tier: 1, boss: 1, missionsDone: true, more: d => { d.lastRewardedDay = CalendarClock.Today - 1; d.dailyRewardCurrentDay = 0; });
        var rewards = GameDesign.Instance!.dailyRewardsScriptableObject;
        GameDesign.Instance.dailyRewardsScriptableObject = new DailyRewardsScriptableObject
        {
            dailyRewardsStartLevel = rewards.dailyRewardsStartLevel,
            dailyRewards = [new() { rewardType = DayPrize.apparel, apparelRarity = PanelType.basic }, .. rewards.dailyRewards[1..]],
        };
        Assert.False(Shown(ShopVisit.shopButton));

        Tap(DailyRewardsBuilder.slotName + 0);
        Assert.Single(Data.apparelsUnlocked!);
        Assert.True(Named(ShopVisit.shopButton).activeInHierarchy);
    }

    [Fact]
    public void The_vip_offer_waits_out_a_scene_with_a_step_and_comes_with_the_next_scene_without_one()
    {
        BuildAds();
        Open(5, 0, tier: 1, boss: 1, shopDone: true, more: d => d.levelsPassedFromVip = 5);
        GameDesign.Instance!.gameDesignScriptableObject.bossFightInputIterator = 0; // the coming level is no tap fight, which would hold the offer back
        Reload(30);
        var vip = EngineObject.FindObjectOfType<VipLevelPopup>()!;
        Assert.Equal("missions", Step);
        Frames(120); // videos are ready by now
        Assert.False(Shown("VipLevelPopup"));
        Assert.True(vip.onBoardingActive);

        Tap(MissionsBuilder.button);
        Tap(MissionsBuilder.closeButton);
        Frames(60);
        Assert.False(Shown("VipLevelPopup")); // not in a scene that showed a step

        Reload(30);
        FramesUntil(() => Shown("VipLevelPopup"), 240, "the VIP offer never came once every button was introduced");
    }

    [Fact]
    public void The_bot_goes_through_every_step_of_a_start_screen_and_its_line_names_them()
    {
        BuildAds();
        Open(6, 1000);
        var lines = new List<string>();
        using var session = new AutoplaySession(1, lines.Add);
        var movement = PlayerController.instance!.playerMovement;
        for (int frame = 0; frame < 60 * 60 && !movement.firstTap; frame++)
        {
            session.BeforeFrame();
            Frames();
            session.AfterFrame();
        }
        Assert.True(movement.firstTap, $"the run never started; the step on show: {Step}");
        Assert.True(Data.playerStartLevelTier == 1 && Data.playerBossFightLevel == 1 && Data.onBoardingCompleted && Data.missionsOnboardingCompleted);
        Assert.Equal((1, 1), (session.bot.shop.visits, session.bot.missions.visits));
        Assert.NotEmpty(Data.apparelsUnlocked!); // the shop step bought what the gems allowed

        for (int frame = 0; frame < 60 * 240 && !session.finished; frame++)
        {
            session.BeforeFrame();
            Frames();
            session.AfterFrame();
        }
        var line = Assert.Single(lines);
        Assert.EndsWith("onboarding: level,boss,shop,missions", line);
        Assert.Contains("onboarding level 1, boss 1, shop 1, missions 1", session.Summary());
        Assert.Equal(0, GameLoop.exceptionCount);
    }

    /// <summary>The arrow of the button on show is up.</summary>
    private static bool ArrowShown() =>
        Onboarding.shownStep is Component button && button.transform.Find(OnboardingBuilder.arrowName)!.gameObject.activeInHierarchy;

    private void TapAt(Vector2 at)
    {
        Input.SetPointer(at, true);
        Frames();
        Input.SetPointer(at, false);
        Frames();
    }

    private void PressKey(Key key)
    {
        Input.SetKey(key, true);
        Frames();
        Input.SetKey(key, false);
        Frames();
    }
}
