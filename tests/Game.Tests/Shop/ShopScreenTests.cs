/*
 * Plays the shop inside the loaded game scene, from its button on the start screen to buying,
 * wearing, claiming and scrolling. The save is prepared in the callback given to LoadGameScene or
 * OpenShop, and the tests then tap named buttons and tiles. Each result is checked twice where it
 * matters: in the player data, and in the badges, outlines and panels on screen. Tests that need a
 * video call VideosReady before they open the shop.
 */
using System.Numerics;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests;

public sealed class ShopScreenTests : ShopTest
{
    [Theory]
    [InlineData(false, false, 2, 0, false)]
    [InlineData(true, false, 2, 300, true)]
    [InlineData(false, true, 2, 0, true)]
    [InlineData(false, false, 2, 250, true)]   // something to buy: the shop is introduced
    [InlineData(false, false, 0, 250, false)]  // but never on the first level
    public void The_shop_button_shows_once_the_shop_was_opened_an_item_is_owned_or_one_can_be_bought(bool opened, bool ownsOne, int level, int money, bool shown)
    {
        LoadGameScene(d =>
        {
            d.onBoardingCompleted = opened;
            d.currentLevel = level;
            d.currentMoney = money;
            if (ownsOne) d.apparelsUnlocked!.Add(Apparel.anguria);
        });
        Assert.Equal(shown, Shown("ShopButton"));
        // The badge asks for more than the button does. The row with 250 gems shows the button but
        // no badge, because the shop was never opened; the row with an owned item has no gems.
        // Only the second row shows both.
        Assert.Equal(shown && opened && money > 0, Shown("NewBadge"));
    }

    [Fact]
    public void Opening_the_shop_records_it_turns_the_brawler_on_the_turntable_and_back_or_escape_closes_it()
    {
        // The owned item is what makes the button appear here, since the shop has not been opened
        // before.
        LoadGameScene(d => { d.onBoardingCompleted = false; d.apparelsUnlocked!.Add(Apparel.anguria); });
        var body = PlayerController.instance!.GetComponent<PlayerMovementController>()!.characterContainer!;
        // Taken before the shop opens, so the end of the test can tell that the turntable gave the
        // brawler back its exact rotation.
        var rest = body.localRotation;
        int entered = 0, exited = 0;
        GameEvents.OnShopEnter.Add(this, () => entered++);
        GameEvents.OnShopExit.Add(this, () => exited++);

        Tap("ShopButton");
        Assert.True(data.onBoardingCompleted);
        Assert.Equal(1, entered);
        Assert.True(shop.isOpen && Shown("Turntable") && Shown("ShopSection_gloves") && Shown("ShopPanel_gloves_basic"));
        Assert.False(EngineObject.FindObjectOfType<LevelStartUI>()!.canvas.enabled);
        Assert.False(ViewsManager.Instance!.CheckUiAvailability()); // no banner over the shop's buttons
        Assert.False(Named("FeverModeCanvas").GetComponent<Canvas>()!.enabled);
        // The turntable moves with time, so a second has to pass before the rotation differs.
        Seconds(1f);
        Assert.NotEqual(rest, body.localRotation);

        Tap("ShopBackButton");
        Assert.Equal(1, exited);
        Assert.False(shop.isOpen || Shown("Turntable"));
        Assert.Equal(rest, body.localRotation);
        Assert.True(EngineObject.FindObjectOfType<LevelStartUI>()!.canvas.enabled);
        Assert.True(ViewsManager.Instance.CheckUiAvailability());
        Assert.True(Named("FeverModeCanvas").GetComponent<Canvas>()!.enabled);

        // A second visit, closed by the key this time, which brings the exit count to 2.
        Tap("ShopButton");
        PressKey(Key.Escape);
        Assert.False(shop.isOpen);
        Assert.False(Shown("SettingsCloseButton")); // the key closed the shop, nothing else
        Assert.Equal(2, exited);
    }

    [Fact]
    public void A_purchase_with_gems_pays_owns_and_equips_the_item_and_escape_closes_the_new_item_panel_before_the_shop()
    {
        // The basket costs 400, so 600 of the 1000 gems remain.
        OpenShop(d => d.currentMoney = 1000);
        Tap("ShopItem_basket");
        Assert.True(Shown("BuyWithGemButton"));
        Assert.Equal("400", shop.buyWithGemText.text);
        Assert.True(Tile(Apparel.basket).selectedOutline.activeSelf);

        Tap("BuyWithGemButton");
        Assert.Equal(600, data.currentMoney);
        Assert.True(Owned(data, Apparel.basket));
        Assert.Equal(Apparel.basket, data.lastGlovesEquipped);
        Assert.True(Tile(Apparel.basket).equippedBadge.activeSelf);
        // One item is worn per type, so the default gloves lose their badge when the basket gains
        // it.
        Assert.False(Tile(Apparel.defaultGloves).equippedBadge.activeSelf);
        Assert.True(Shown("ShopUnlockedPanel"));
        Assert.Equal(1f, shop.unlockedObjectImage.rectTransform.localScale.X);
        // The canvas takes a different sorting order while the new item panel is open and must
        // return to the normal one when it closes.
        Assert.Equal(shop.sortingOrderWithPanel, shop.screenCanvas.sortingOrder);

        // Each press closes one layer, the panel first and then the shop, so two presses are
        // needed.
        PressKey(Key.Escape);
        Assert.False(Shown("ShopUnlockedPanel"));
        Assert.True(shop.isOpen);
        Assert.Equal(shop.sortingOrder, shop.screenCanvas.sortingOrder);
        PressKey(Key.Escape);
        Assert.False(shop.isOpen);
        Assert.Equal(0, GameLoop.exceptionCount);
    }

    /// <summary>
    /// The gloves cost 1100: 1500 gems leave 400, and 100 are too few. Without the gems, a purchase
    /// goes through only when god mode and infinite gems are both on.
    /// </summary>
    [Theory]
    [InlineData(100, false, false, false, 100)]  // too poor: nothing happens, the button stays
    [InlineData(1500, false, false, true, 400)]
    [InlineData(0, true, false, false, 0)]       // god mode alone pays nothing
    [InlineData(0, true, true, true, 0)]         // infinite gems: bought, and the count does not drop
    [InlineData(20, false, true, false, 20)]     // infinite gems outside god mode are not honoured
    public void Buying_needs_the_gems_unless_god_mode_gives_infinite_ones(int money, bool godMode, bool infinite, bool bought, int moneyAfter)
    {
        OpenShop(d => { d.currentMoney = money; d.infiniteGems = infinite; });
        SaveLoadManager.isGodMode = godMode;
        Tap("ShopItem_spikeGloves");
        Tap("BuyWithGemButton");
        Assert.Equal(bought, Owned(data, Apparel.spikeGloves));
        // The buy button goes away only once the item is owned, so a refused purchase leaves it on
        // screen.
        Assert.Equal(!bought, Shown("BuyWithGemButton"));
        Assert.Equal(moneyAfter, data.currentMoney);
    }

    [Theory]
    [InlineData(0, Apparel.glovesBlack, Apparel.defaultGloves)]
    [InlineData(1, Apparel.beerCap, Apparel.defaultCap)]
    [InlineData(2, Apparel.fireVfx, Apparel.noVfx)]
    public void Tapping_the_worn_item_again_puts_the_default_of_its_type_back_on(int section, Apparel item, Apparel fallback)
    {
        // The section number doubles as the apparel type: 0 gloves, 1 caps, 2 vfx.
        var type = (ApparelType)section;
        OpenShop(d =>
        {
            // The item is owned and worn before the shop opens, so the first tap on it already
            // counts as tapping it again.
            d.apparelsUnlocked!.Add(item);
            if (type == ApparelType.caps) d.lastCapEquipped = item;
            else if (type == ApparelType.vfx) d.lastVfxEquipped = item;
            else d.lastGlovesEquipped = item;
        });
        Tap("ShopSectionButton" + section);
        Assert.True(Tile(item).equippedBadge.activeSelf);
        Tap("ShopItem_" + item);
        Assert.Equal(fallback, ShopUI.EquippedOf(type));
        Assert.False(Tile(item).equippedBadge.activeSelf);

        Tap("ShopItem_" + item); // and on again
        Assert.Equal(item, ShopUI.EquippedOf(type));
        Assert.True(Tile(item).equippedBadge.activeSelf);
    }

    [Fact]
    public void Wearing_an_item_of_one_type_takes_the_badges_off_every_section_until_each_panel_shows_again()
    {
        OpenShop(d =>
        {
            d.apparelsUnlocked!.AddRange([Apparel.glovesBlack, Apparel.beerCap]);
            d.lastGlovesEquipped = Apparel.glovesBlack;
        });
        // The same tile is kept through the section changes, so the checks below follow one badge
        // going off and on.
        var gloves = Tile(Apparel.glovesBlack);
        Assert.True(gloves.equippedBadge.activeSelf);
        Tap("ShopSectionButton1");
        Tap("ShopItem_beerCap");
        Assert.Equal(Apparel.beerCap, data.lastCapEquipped);
        Assert.Equal(Apparel.glovesBlack, data.lastGlovesEquipped);
        // The badge is off although the save still says the gloves are worn: the data is right and
        // only the hidden panel's display lags.
        Assert.False(gloves.equippedBadge.activeSelf);

        // Showing the panel again reads the worn item afresh, which brings the badge back without
        // another tap on the tile.
        Tap("ShopSectionButton0");
        Assert.True(gloves.equippedBadge.activeSelf);
    }

    [Fact]
    public void A_gift_waiting_to_be_claimed_shows_its_picture_and_is_claimed_by_video_without_the_new_item_panel()
    {
        VideosReady();
        OpenShop(d => d.apparelsToClaim!.Add(Apparel.pancakes));
        Tap("RarityTab1");
        var rare = Named("ShopPanel_gloves_rare").GetComponent<ShopPanelController>()!;
        var tile = Tile(Apparel.pancakes);
        Assert.True(tile.claimWithRvButton.activeSelf);
        Assert.Equal("apparel_pancakes", tile.apparelImage.sprite);
        // Waiting to be claimed is not owning: the tile stays locked until the video has been
        // watched to its end.
        Assert.False(tile.isUnlocked);
        Assert.Same(Tile(Apparel.anguria), rare.GetNextItemToUnlock());
        Assert.True(Tile(Apparel.anguria).questionMark!.activeSelf); // a gift nobody gave yet
        Assert.False(Tile(Apparel.anguria).claimWithRvButton.activeSelf);

        int claimed = 0;
        GameEvents.OnItemClaimedInShop.Add(this, _ => claimed++);
        Tap("ShopItem_anguria"); // not waiting: a tap does nothing
        Assert.Equal(0, claimed);
        Tap("ShopItem_pancakes");
        WatchVideo();
        // The tap on the waiting tile only starts the video. The claim, the ownership and the
        // wearing all come after it ends, and the item leaves the waiting list.
        Assert.Equal(1, claimed);
        Assert.True(Owned(data, Apparel.pancakes));
        Assert.DoesNotContain(Apparel.pancakes, data.apparelsToClaim!);
        Assert.Equal(Apparel.pancakes, data.lastGlovesEquipped);
        Assert.False(tile.claimWithRvButton.activeSelf);
        // Unlike a purchase with gems or the free video, a claimed gift does not open the new item
        // panel.
        Assert.False(Shown("ShopUnlockedPanel"));
    }

    [Fact]
    public void The_free_video_unlocks_one_item_of_the_open_basic_panel_and_the_next_one_is_highlighted_after()
    {
        VideosReady();
        OpenShop();
        Assert.True(Shown("ShopRvButton"));
        Assert.True(Tile(Apparel.glovesBlack).selectedOutline.activeSelf); // the first one not owned
        int unlocked = 0;
        ShopUI.OnItemUnlocked.Add(this, _ => unlocked++);
        Tap("ShopRvButton");
        // The button is gone from the tap on, before the video ends, so it cannot be tapped twice
        // for one video.
        Assert.False(Shown("ShopRvButton"));
        WatchVideo();
        Assert.Equal(1, unlocked);
        // The pick is random, so the test reads which item was won instead of naming it, and
        // Single makes sure there is just one.
        var won = data.apparelsUnlocked!.Single();
        Assert.Contains(won, GameDesign.Instance!.GetShopScriptableObject().basicGlovesOrder);
        Assert.Equal(won, data.lastGlovesEquipped);
        Assert.True(Shown("ShopUnlockedPanel"));

        Tap("UnlockedPanelCloseButton");
        // The next tile depends on what was won, so the panel is asked for it. It must be another
        // item and carry the outline.
        var next = Named("ShopPanel_gloves_basic").GetComponent<ShopPanelController>()!.GetNextItemToUnlock()!;
        Assert.NotEqual(won, next.apparel);
        Assert.True(next.selectedOutline.activeSelf);
        Assert.Equal(0, GameLoop.exceptionCount);
    }

    [Fact]
    public void The_grid_scrolls_by_drag_and_a_drag_does_not_pick_the_tile_it_starts_on()
    {
        OpenShop(d => d.currentMoney = 5000);
        Tap("ShopSectionButton1"); // eight basic caps: three rows, more than the grid shows
        var scroll = Named("ShopPanel_caps_basic").GetComponent<ScrollRect>()!;
        // The drag starts at the middle of a tile, where a press and release without movement
        // would be a tap on it.
        var start = Tile(Apparel.chefCap).backgroundImage.rectTransform.GetScreenRect().center;
        Input.SetPointer(start, true);
        Frames();
        // Ten moves of 12 units, each with a frame of its own, so the pointer is seen travelling
        // 120 units down and not jumping.
        for (int i = 1; i <= 10; i++) { Input.SetPointer(start - new Vector2(0f, 12f * i), true); Frames(); }
        Input.SetPointer(start - new Vector2(0f, 120f), false);
        // The release happens where the last move ended, and the frames after it let the scrolling
        // settle before the position is read.
        Frames(30);
        Assert.True(scroll.normalizedPosition.Y > 0.5f);
        Assert.False(Tile(Apparel.chefCap).selectedOutline.activeSelf);
    }
}
