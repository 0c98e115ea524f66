/*
 * Checks the two upgrade buttons of the start screen, one for the starting level and one for the
 * boss fight power. The constructor builds the core and sets round prices, so every expected
 * number can be worked out from those values. A test sets the tier and the gems first and builds
 * the menu after, because the button works out its price, label and state from the player data.
 * Purchases then run by tap or by a direct UpgradePlayer call, and the results are read back from
 * the same data.
 */
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests;

public sealed class UpgradeButtonTests : ScreensTest
{
    private readonly PlayerData data;
    private readonly GameDesignScriptableObject design;

    public UpgradeButtonTests()
    {
        // The core comes first, since the next line already reads GameDesign.Instance.
        data = NewCore().playerData;
        design = GameDesign.Instance!.gameDesignScriptableObject;
        // A starting level step costs 100 + 60 x tier: 100 at tier 0, 160 at tier 1, 280 at tier
        // 3. With a video index of 3 each third step is a video, so tiers 2 and 5 show AD in place
        // of 220 and 400.
        design.playerLevelUpgradeStartCost = 100;
        design.playerLevelIteratorCost = 60;
        design.playerLevelUpgradeVideoIndex = 3;
        design.playerLevelUpgrade = 2;
        // The boss button has a price of its own for the first step, 80, and then 120 + 60 x tier:
        // 180 at tier 1 and 240 at tier 2.
        design.bossFightUpgradeFirstLevelCost = 80;
        design.bossFightUpgradeStartCost = 120;
        design.bossFightUpgradeIteratorCost = 60;
        design.bossFightUpgradeVideoIndex = 3;
        design.forceNoRvUpgradeTimer = 20f;
        design.wallMultiplierSteps = 0.5f;
        design.minMultiplierToReach = 3;
    }

    /// <summary>
    /// Each call builds another whole menu, so data must be set before it, and a second call gives
    /// a second button beside the first.
    /// </summary>
    private UpgradePlayerLevelButton LevelButton() => Menu().GetComponentInChildren<UpgradePlayerLevelButton>()!;

    private UpgradeBossFightButton BossButton() => Menu().GetComponentInChildren<UpgradeBossFightButton>()!;

    /// <summary>
    /// The frame run after building lets the new buttons come to life before a test reads them.
    /// </summary>
    private LevelStartUI Menu()
    {
        var startScreen = LevelStartUIBuilder.Build();
        StartMenuBuilder.Build(startScreen, SettingsBuilder.Build());
        Frames();
        return startScreen;
    }

    [Theory]
    [InlineData(0, 1000, "100", true)]
    [InlineData(1, 1000, "160", true)]
    [InlineData(2, 1000, "AD", false)]  // the third step is a video, affordable or not
    [InlineData(2, 0, "AD", false)]
    [InlineData(3, 100, "280", false)]  // a price the player cannot pay greys the button
    [InlineData(5, 1000, "AD", false)]
    public void The_starting_level_button_shows_the_price_of_the_next_step_or_a_video(int tier, int money, string price, bool usable)
    {
        data.playerStartLevelTier = tier;
        data.currentMoney = money;
        var button = LevelButton();
        Assert.Equal(price, button.upgradePriceTxt!.text);
        Assert.Equal("Lv." + (tier + 1), button.levelText!.text);
        Assert.Equal(usable, button.upgButton!.interactable);
        Assert.Equal(!usable, button.buttonDisabledFrame!.activeSelf);
        Assert.Equal(price == "AD", button.videoIcon!.activeSelf);
        Assert.Equal(price != "AD", button.gemIcon!.activeSelf);
        // The badge needs a usable button and an earlier purchase: tier 0 with 1000 gems can buy,
        // yet shows none.
        Assert.Equal(usable && tier > 0, button.newBadge!.activeSelf);
    }

    [Fact]
    public void A_tap_on_an_upgrade_it_cannot_pay_for_shakes_it_flashes_its_price_red_and_buzzes_then_it_settles_where_it_stood()
    {
        var sound = new GameObject("Refused").AddComponent<AudioSource>(a => a.clip = new AudioClip("buzz", new float[10]));
        new GameObject("SoundManager").AddComponent<SoundManager>(m => m.audioSources = new() { [SoundType.Refused] = sound });
        data.playerStartLevelTier = 3;
        data.currentMoney = 100; // the step costs 280
        var button = LevelButton();
        var rect = button.GetComponent<RectTransform>()!;
        // The resting place and the colour are taken before the first tap, since the shake moves X
        // and the flash tints the price.
        var rest = rect.anchoredPosition;
        var white = button.upgradePriceTxt!.color;

        Tap(button.upgButton!);
        Assert.Equal(1, sound.playCount);
        Assert.Equal(3, data.playerStartLevelTier);
        Assert.Equal(100, data.currentMoney);
        Assert.NotEqual(rest.X, rect.anchoredPosition.X);
        Assert.Equal(rest.Y, rect.anchoredPosition.Y);
        var flash = button.upgradePriceTxt.color;
        Assert.True(flash.r > flash.g + 0.3f && flash.r > flash.b + 0.3f, $"the price shows {flash}");

        Tap(button.upgButton!); // a second tap mid-shake starts it again from the same place
        // Thirty frames, half a second, are enough for the shake and the flash to end. Had the
        // second tap taken the shifted position as its start, the button would settle beside its
        // old place.
        Frames(30);
        Assert.Equal(2, sound.playCount);
        Assert.Equal(rest, rect.anchoredPosition);
        Assert.Equal(white, button.upgradePriceTxt.color);

        data.currentMoney = 1000; // one it can pay buys, without the buzz
        // The gems were written straight into the data, so the event is raised by hand to make the
        // button look at them again.
        GameEvents.OnGemsCounterUpdated.Invoke();
        Tap(button.upgButton!);
        Assert.Equal(4, data.playerStartLevelTier);
        Assert.Equal(2, sound.playCount);
        Assert.Equal(rest, rect.anchoredPosition);
    }

    [Fact]
    public void Buying_the_starting_level_pays_gems_raises_the_next_levels_start_and_keeps_this_levels_scaling()
    {
        // 500 gems cover both steps, 100 and then 160, and leave 240. The button then stands at
        // tier 2, a video step, so it ends on AD.
        data.currentMoney = 500;
        var raised = 0;
        GameEvents.OnPlayerLevelUpgrade.Add(this, _ => raised++);
        var button = LevelButton();
        Tap("UpgradeLevelButton");
        Tap("UpgradeLevelButton");
        Assert.Equal(2, data.playerStartLevelTier);
        Assert.Equal(500 - 100 - 160, data.currentMoney);
        Assert.Equal(2, raised);
        Assert.True(SaveLoadManager.hasPlayerUpgradedLevel);
        Assert.Equal(0, SaveLoadManager.lastPlayerStartLevelTier); // the tier this level was built with
        Assert.Equal(4, GameDesign.Instance!.GetPlayerUpgradedLevel()); // the next level starts at 1 + 2 tiers x 2
        Assert.Equal("Lv.3", button.levelText!.text);
        Assert.Equal("AD", button.upgradePriceTxt!.text);
    }

    [Fact]
    public void A_video_step_is_usable_only_once_a_video_is_ready_and_a_watched_video_upgrades_for_free()
    {
        // Tier 2 is a video step, and 50 gems would not cover its 240 either, so only a video can
        // raise the level.
        data.playerBossFightLevel = 2;
        data.currentMoney = 50;
        var button = BossButton();
        // Seventy frames take the button past its check, made once a second, while no ads exist at
        // all.
        Frames(70);
        Assert.Equal("AD", button.upgradePriceTxt!.text);
        Assert.False(button.upgButton!.interactable);

        VideosReady();
        Frames(61); // the next check, a second later
        Assert.True(button.upgButton.interactable);
        Tap("UpgradeBossButton");
        // The tap leaves one listener waiting for the reward. It must be gone after the video, or
        // a later video would upgrade again.
        Assert.Equal(1, RV_Manager.OnRewardedVideoCompleted.Count);

        // The completed event is shared by all placements, so the button has to compare the reward
        // type and keep waiting on a foreign one.
        RV_Manager.OnRewardedVideoCompleted.Invoke(RewardType.upgradePlayerLevel); // another placement's video
        Assert.Equal(2, data.playerBossFightLevel);
        int raised = 0;
        GameEvents.OnPlayerUpgradeFinalFight.Add(this, () => raised++);
        WatchVideo();
        Assert.Equal(3, data.playerBossFightLevel);
        Assert.Equal(50, data.currentMoney);
        Assert.Equal(1, raised);
        Assert.Equal(0, RV_Manager.OnRewardedVideoCompleted.Count);
        Assert.Equal(0, RV_Manager.OnRewardedVideoFailed.Count);
    }

    [Fact]
    public void A_failed_video_leaves_the_level_and_refreshes_the_buttons()
    {
        data.playerStartLevelTier = 2;
        VideosReady();
        var button = LevelButton();
        Frames(5);
        button.UpgradePlayer();
        data.currentMoney = 1000; // gems arriving while the video plays
        int refreshed = 0;
        GameEvents.OnGemsCounterUpdated.Add(this, () => refreshed++);
        CloseVideoEarly();
        Assert.Equal(2, data.playerStartLevelTier);
        Assert.Equal(1000, data.currentMoney);
        // Setting the gems directly raises nothing, so the single refresh comes from the failed
        // video.
        Assert.Equal(1, refreshed);
        Assert.Equal(0, RV_Manager.OnRewardedVideoFailed.Count);
    }

    [Fact]
    public void After_the_force_timer_a_newly_built_button_sells_an_affordable_video_step_for_gems_but_an_open_one_does_not_switch()
    {
        data.playerStartLevelTier = 2;
        data.currentMoney = 1000;
        var early = LevelButton();
        Assert.Equal("AD", early.upgradePriceTxt!.text);
        // 1260 frames at 60 a second are 21 seconds, just past the force timer of 20.
        Frames(60 * 21);
        // Adding 0 gems prompts a refresh without changing the balance, which shows that the open
        // button keeps its video even when refreshed.
        data.UpdateCurrentMoney(0);
        Assert.Equal("AD", early.upgradePriceTxt.text);

        // The second menu is built after the timer ran out, so its button takes the forced price
        // of 100 + 2 x 60 = 220, leaving 780 of the 1000 gems. The purchase uses up the forced
        // state.
        var late = LevelButton();
        Assert.True(late.forceNoRewardedVideoUpgrade);
        Assert.Equal("220", late.upgradePriceTxt!.text);
        late.UpgradePlayer();
        Assert.Equal(3, data.playerStartLevelTier);
        Assert.Equal(780, data.currentMoney);
        Assert.False(late.forceNoRewardedVideoUpgrade);
    }

    /// <summary>
    /// The multiplier is 3 + (k - 1) x 0.5, so level 0 lies one step below the minimum to reach:
    /// 2.5, then 3.0 and 3.5.
    /// </summary>
    [Theory]
    [InlineData(0, "x2.5", "80")]
    [InlineData(1, "x3.0", "180")]
    [InlineData(2, "x3.5", "AD")]
    public void The_boss_power_button_shows_the_multiplier_reached_and_its_own_price_rule(int k, string label, string price)
    {
        data.playerBossFightLevel = k;
        data.currentMoney = 1000;
        var button = BossButton();
        Assert.Equal(label, button.levelText!.text);
        Assert.Equal(price, button.upgradePriceTxt!.text);
    }

    [Fact]
    public void With_infinite_gems_in_god_mode_every_step_has_a_price_and_buying_keeps_the_money()
    {
        // The two switches work together. They turn the video step of tier 2 into a priced one,
        // 120 + 2 x 60 = 240, which is usable with 0 gems.
        SaveLoadManager.isGodMode = true;
        data.infiniteGems = true;
        data.playerBossFightLevel = 2;
        data.currentMoney = 0;
        var button = BossButton();
        Assert.Equal("240", button.upgradePriceTxt!.text);
        Assert.True(button.upgButton!.interactable);
        Tap("UpgradeBossButton");
        Assert.Equal(3, data.playerBossFightLevel);
        Assert.Equal(0, data.currentMoney);
    }

    [Fact]
    public void At_the_top_tier_both_buttons_sell_nothing_more()
    {
        data.playerStartLevelTier = data.playerBossFightLevel = PlayerDataRepair.maxTier;
        // With this many gems, a lack of money cannot be the reason for the refusal.
        data.currentMoney = int.MaxValue;
        var menu = Menu();
        UpgradeButton[] buttons = [menu.GetComponentInChildren<UpgradePlayerLevelButton>()!, menu.GetComponentInChildren<UpgradeBossFightButton>()!];
        foreach (var button in buttons)
        {
            Assert.False(button.upgButton!.interactable);
            // The direct call goes past the disabled button, so the method itself has to refuse at
            // the top tier.
            button.UpgradePlayer();
        }
        Assert.Equal((PlayerDataRepair.maxTier, PlayerDataRepair.maxTier, int.MaxValue),
            (data.playerStartLevelTier, data.playerBossFightLevel, data.currentMoney));
    }
}
