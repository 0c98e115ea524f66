using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests;

/// <summary>The VIP offer on the start screen of the booted game: when it comes, what closing and a failed video leave, and the level a watched video opens.</summary>
public sealed class VipLevelPopupTests : GameSceneTest
{
    private const string popup = "VipLevelPopup";
    private int shownEvents, hideEvents;
    private bool booted;

    private PlayerData data => SaveLoadManager.Instance!.playerData;

    /// <summary>The game booted on a save that has passed these levels, its ads filling as asked; the design's tap-fight iterator as given.</summary>
    private void BootAt(int level, int passed, int iterator, AdFill fill = AdFill.ready)
    {
        SaveFile.Write(new PlayerData { currentLevel = level, levelsPassedFromVip = passed, onBoardingCompleted = true, missionsOnboardingCompleted = true });
        booted = true;
        GameApp.Boot(new GameOptions { dataDir = dataDir, headless = true, adFill = fill, adSeconds = 2f });
        GameDesign.Instance!.gameDesignScriptableObject.bossFightInputIterator = iterator;
        GameEvents.OnVipLevelPopupShown.Add(this, () => shownEvents++);
        GameEvents.OnVipLevelPopupHide.Add(this, () => hideEvents++);
        Reload();
    }

    private void WaitForOffer() => FramesUntil(() => Shown(popup), 120, "the VIP offer never showed");

    private void AssertNoOffer(int frames = 120)
    {
        Frames(frames);
        Assert.False(Shown(popup), "the VIP offer showed");
    }

    [Theory]
    [InlineData(5, 5, 4, true)]
    [InlineData(5, 5, 3, false)] // the coming level, the sixth, is a tap fight
    [InlineData(5, 5, 0, true)]  // an iterator of 0 makes no tap fights
    [InlineData(6, 5, 3, true)]
    [InlineData(4, 9, 4, false)] // fewer than five levels passed
    [InlineData(9, 4, 4, false)] // fewer than five since the last offer
    public void The_offer_comes_after_five_levels_passed_and_five_since_the_last_unless_a_tap_fight_is_next(int level, int passed, int iterator, bool offered)
    {
        BootAt(level, passed, iterator);
        if (offered)
        {
            WaitForOffer();
            Assert.Equal(1, shownEvents);
            Assert.Equal(LevelPicture.SpriteOf(GameDesign.Instance!.GetVipLevelToSpawn()), Named("ScreenShot").GetComponent<Image>()!.sprite);
        }
        else AssertNoOffer();
    }

    [Fact]
    public void A_closed_offer_returns_five_completed_levels_later()
    {
        BootAt(7, 5, 0);
        WaitForOffer();
        Tap(VipLevelPopupBuilder.closeButton);
        Assert.False(Shown(popup));
        Assert.Equal(1, hideEvents);
        Assert.Equal(0, data.levelsPassedFromVip);
        for (int completed = 1; completed <= 5; completed++)
        {
            GameEvents.InvokeLevelStartedEvent();
            GameEvents.InvokeLevelCompletedEvent();
            Reload();
            if (completed < 5) AssertNoOffer(30);
        }
        Assert.Equal(12, data.currentLevel);
        WaitForOffer();
    }

    [Fact]
    public void Without_a_video_there_is_no_offer_and_it_comes_as_soon_as_one_is_ready_until_the_level_starts()
    {
        BootAt(5, 5, 4, AdFill.none);
        AssertNoOffer(300);
        AdsSdk.settings.fill = AdFill.ready;
        FramesUntil(() => Shown(popup), 60 * 130, "the offer never came once a video was ready");
        Assert.Equal(1, shownEvents);

        // The run starts (the keyboard's tap: the popup covers the road): the offer goes.
        GameEvents.InvokeLevelStartedEvent();
        Frames();
        Assert.False(Shown(popup));
    }

    [Fact]
    public void A_failed_video_hides_the_offer_and_keeps_the_counter_so_it_returns_with_the_next_scene()
    {
        BootAt(5, 6, 4, AdFill.fail);
        WaitForOffer();
        Tap(VipLevelPopupBuilder.playButton);
        FramesUntil(() => !Shown(popup), 60, "the failed video left the offer up");
        Assert.Equal(0, hideEvents);
        Assert.Equal(6, data.levelsPassedFromVip);
        Assert.False(SaveLoadManager.isVipLevel);
        Reload();
        WaitForOffer();
    }

    [Fact]
    public void A_watched_video_reloads_the_scene_as_the_vip_level_and_its_win_leaves_the_level_counter()
    {
        BootAt(5, 5, 4);
        data.vipLevelIndex = 1;
        Reload();
        WaitForOffer();
        int load = SceneManager.loadCount;
        Tap(VipLevelPopupBuilder.playButton);
        WatchVideo();
        FramesUntil(() => SceneManager.loadCount != load && LevelSetup.instance != null, 60, "the VIP level never loaded");
        Assert.Equal("vip_02", LevelSetup.instance!.gameObject.name);
        Assert.True(SaveLoadManager.isVipLevel);
        Assert.Equal(0, data.levelsPassedFromVip);
        Assert.Equal(1, hideEvents);
        Frames(30);
        Assert.False(Shown(popup), "no offer on the VIP level itself");
    }

    public override void Dispose()
    {
        if (booted) GameApp.Shutdown();
        GameApp.ForgetContent();
        base.Dispose();
    }
}
