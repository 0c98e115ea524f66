/*
 * Buys bundles through the bundles screen and checks both what the player sees and what reaches
 * the save file. One test puts a bundle of its own into the store catalogue and the game design,
 * then samples the prize display frame by frame. The other buys a bundle that the game already
 * has, and reopens the screen to read its banner. Booting, buying and finding a banner come from
 * StoreTest, and Boot has to run before anything looks for scene objects.
 */
using System.Numerics;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests.Store;

public sealed class BundleTests : StoreTest
{
    private const string capsBundle = "capsbundle";

    /// <summary>A bundle of the design only this test knows, sold by the store.</summary>
    private void BootWithBundle(int gems)
    {
        // The product must be in the catalogue before Boot, which hands the catalogue to StoreSdk.
        // The design is replaced after Boot, through its running instance, and before the bundles
        // screen is opened.
        catalogue.products = [.. catalogue.products, new CatalogProduct { id = capsBundle, title = "Caps Pack (Brawler Run)", price = 2m, currency = "EUR" }];
        Boot();
        GameDesign.Instance!.shopBundlesScriptableObject = new ShopBundlesScriptableObject
        {
            shopBundles = [new ShopBundle { bundleId = capsBundle, gemsPrize = gems, apparelsPrize = [Apparel.beerCap, Apparel.chefCap], powerupsPrize = [PowerupType.feverMode] }],
        };
    }

    [Theory]
    [InlineData(0)]
    [InlineData(500)]
    public void The_prize_display_flies_the_gems_first_then_shows_each_prize_in_turn_and_of_two_caps_the_second_is_worn(int gems)
    {
        BootWithBundle(gems);
        BuyBundle(capsBundle);

        var display = Find<PrizesSpawner>();
        var shown = new List<string>();
        int firstShownAt = -1;
        // The limit of 900 frames, 15 seconds at 60 a second, makes a display that never closes
        // fail the check below instead of hanging the run.
        for (int frame = 0; frame < 60 * 15 && display.isShowing; frame++)
        {
            bool up = display.prizeContainer.localScale.X > 0.5f;
            // A sprite is added only when it differs from the last one, so a prize that stays up
            // for many frames counts once and the list keeps the order of showing.
            if (up && (shown.Count == 0 || shown[^1] != display.prizeImage.sprite)) shown.Add(display.prizeImage.sprite);
            if (up && firstShownAt < 0) firstShownAt = frame;
            Frames();
        }

        Assert.False(display.isShowing);
        Assert.Equal(["apparel_beerCap", "apparel_chefCap", "powerup_fever"], shown);
        // No gems: the first prize is up within its spring; with gems it waits for the last one to land.
        if (gems == 0) Assert.InRange(firstShownAt, 0, 30);
        else Assert.InRange(firstShownAt, 60, 600);
        var saved = SaveFile.Read()!;
        Assert.Equal(gems, saved.currentMoney);
        Assert.Equal(Apparel.chefCap, saved.lastCapEquipped);
        Assert.Contains(Apparel.beerCap, saved.apparelsUnlocked!);
        Assert.Equal([PowerupType.feverMode], saved.powerupsPurchased);
        Assert.Equal([capsBundle], saved.shopBundlesPurchased);
        Assert.Equal(gems.ToString(), MoneyUI.instance!.moneyCounter.text);
    }

    [Fact]
    public void A_bought_bundle_s_button_is_off_and_says_owned_when_the_screen_opens_again()
    {
        Boot();
        BuyBundle("starterbundle");
        // Leaves time for the prize display to run out before the close button is tapped.
        Seconds(12f);
        var screen = Find<ShopBundlesUI>();
        Tap("BundlesCloseButton");
        Assert.False(screen.isOpen);

        Tap("BundlesButton");
        var bought = BannerOf("starterbundle").shopProduct;
        Assert.False(bought.button.interactable);
        Assert.Equal(ShopProduct.ownedText, bought.priceText.text);
        var other = BannerOf("brawlerbundle").shopProduct;
        Assert.True(other.button.interactable);
        Assert.Equal("4.99 EUR", other.priceText.text);
        Assert.Equal("BRAWLER BUNDLE", BannerOf("brawlerbundle").bundleNameText.text);
        // Three prizes show three tiles; the fourth frame is not left empty.
        var tiles = BannerOf("starterbundle").prizeImages;
        Assert.Equal([true, true, true, false], tiles.Select(t => t.transform.parent!.gameObject.activeInHierarchy).ToArray());
    }
}
