/*
 * Covers the two screens around the start of a level: the start menu and the loading curtain. Both
 * are built by their builders and then driven by game events, with the static flags of
 * SaveLoadManager and the player data choosing what is shown. Flags that matter at build time are
 * set before the builder runs, and the others are changed afterwards to show that an event picks
 * them up. The curtain tests count frames, because there the timing is the behaviour under test.
 */
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests.Ui;

public sealed class LevelStartTests : GameTest
{
    private readonly SaveLoadManager save;

    public LevelStartTests() => save = NewCore();

    [Fact]
    public void The_start_screen_shows_the_level_until_the_run_starts_and_again_after_the_shop()
    {
        // Set before the build, since the label is expected to be right without any event. The
        // stored level counts from zero, so 7 reads as "LEVEL 8".
        save.playerData.currentLevel = 7;
        var start = LevelStartUIBuilder.Build();
        Assert.True(start.canvas.enabled && start.settingsCanvas.enabled);
        Assert.Equal("LEVEL 8", start.levelText.text);

        GameEvents.InvokeLevelStartedEvent();
        Assert.False(start.canvas.enabled || start.settingsCanvas.enabled);
        Assert.False(SaveLoadManager.isFirstStart);

        GameEvents.OnShopExit.Invoke();
        Assert.True(start.canvas.enabled && start.settingsCanvas.enabled);

        int entered = 0;
        // The handler is registered with this test as its owner and counts calls, so that opening
        // the shop is shown to raise the event exactly once.
        GameEvents.OnShopEnter.Add(this, () => entered++);
        start.OpenShop();
        Assert.Equal(1, entered);
        Assert.False(start.canvas.enabled);
    }

    [Fact]
    public void A_scene_reloaded_for_a_revive_shows_no_start_screen()
    {
        // The flag has to be set before the build, because no event follows that could hide the
        // screen.
        SaveLoadManager.isRevive = true;
        var start = LevelStartUIBuilder.Build();
        Assert.False(start.canvas.enabled || start.settingsCanvas.enabled);
    }

    /// <summary>
    /// The button goes dead only when both purchases are owned; either one alone leaves it live, as
    /// the four rows show.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]
    public void The_no_ads_button_stays_live_until_both_ad_purchases_are_owned(bool noAds, bool allInOne, bool interactable)
    {
        var start = LevelStartUIBuilder.Build();
        save.playerData.noAdsPurchased = noAds;
        save.playerData.allInOnePurchased = allInOne;
        // A null product id must leave the button as it was. In the last row both purchases are
        // already owned and it still stays live until the call with a real id re-reads them.
        start.HandlePurchaseCompleted(null);
        Assert.True(start.noAdsButton.interactable);
        start.HandlePurchaseCompleted("noads");
        Assert.Equal(interactable, start.noAdsButton.interactable);
    }

    [Fact]
    public void The_vip_badge_shows_on_a_vip_level_once_it_is_generated()
    {
        var start = LevelStartUIBuilder.Build();
        GameEvents.OnLevelGenerated.Invoke();
        Assert.False(start.vipLevelLogo.activeSelf);
        // The flag is changed after the build, and the same event then gives a different result,
        // so the badge is decided at each level generation and not once at build time.
        SaveLoadManager.isVipLevel = true;
        GameEvents.OnLevelGenerated.Invoke();
        Assert.True(start.vipLevelLogo.activeSelf);
    }

    [Fact]
    public void In_god_mode_with_the_interface_off_the_menu_is_hidden()
    {
        SaveLoadManager.isGodMode = true;
        save.playerData.uiDisabled = true;
        var start = LevelStartUIBuilder.Build();
        // The button's parent is the menu that holds it, so the check covers the whole menu and
        // not just this button.
        Assert.False(start.noAdsButton.transform.parent!.gameObject.activeSelf);
    }

    /// <summary>
    /// The cover is the image on the animator's own object; its alpha is the curtain's opacity, and
    /// its object is switched off once the fade is over.
    /// </summary>
    private LoadingUI Curtain(out Image cover)
    {
        var loading = LoadingUIBuilder.Build();
        cover = loading.animator.GetComponent<Image>()!;
        return loading;
    }

    /// <summary>
    /// The level is ready after only 6 frames, so the curtain is held. Counted from the event, it
    /// is still opaque at 27 frames, partly faded at 39 and gone at 59.
    /// </summary>
    [Fact]
    public void A_quick_load_holds_the_curtain_half_a_second_then_fades_it_away()
    {
        var loading = Curtain(out var cover);
        Assert.True(loading.canvas.enabled);
        Assert.True(cover.gameObject.activeInHierarchy);
        Frames(6);
        GameEvents.OnLevelGenerated.Invoke();
        Frames(27);
        Assert.Equal(1f, cover.color.a, 3);
        Frames(12);
        Assert.InRange(cover.color.a, 0.05f, 0.95f);
        Frames(20);
        Assert.False(cover.gameObject.activeInHierarchy);
    }

    [Fact]
    public void A_slow_load_fades_at_once_and_the_curtain_can_cover_the_screen_again()
    {
        var loading = Curtain(out var cover);
        // Forty frames outlast the half second hold, so the fade must already show 3 frames after
        // the event.
        Frames(40);
        GameEvents.OnLevelGenerated.Invoke();
        Frames(3);
        Assert.True(cover.color.a < 1f);
        Frames(30);
        Assert.False(cover.gameObject.activeInHierarchy);

        // The fade left the cover transparent and inactive, and the canvas is switched off here as
        // well; EnableLoading has to undo all three or the next load would be visible.
        loading.canvas.enabled = false;
        loading.EnableLoading();
        Assert.True(loading.canvas.enabled);
        Assert.True(cover.gameObject.activeInHierarchy);
        Assert.Equal(1f, cover.color.a, 3);
    }
}
