/*
 * Follows purchases from the store's dialog to the save file and the store's ledger, and checks
 * that each is granted once, late or not at all, as the case requires. The ledger holds a purchase
 * as pending, purchased or acknowledged; several tests leave it in one of these states, start the
 * game on that data folder and compare money, flags and ledger. SaveFile and LedgerOnDisk read the
 * disk, while Data is the live record. Boot empties the completed list, so it holds only what was
 * reported since the last start.
 */
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests.Store;

public sealed class PurchaseTests : StoreTest
{
    [Fact]
    public void Allinone_pays_ten_thousand_gems_once_turns_both_offers_off_and_a_later_noads_changes_nothing()
    {
        Boot();
        var popup = Find<PurchasePopupManager>();
        OpenOfferDialog(IAPManager.allInOne);
        // isStoreActive follows the purchase: true while the dialog is up, false again once Buy
        // has been settled.
        Assert.True(InterOpenImplementation.Instance!.isStoreActive);
        Assert.True(Shown("StoreDialog"));
        PressBuy();

        var saved = SaveFile.Read()!;
        Assert.Equal(IAPManager.allInOneGems, saved.currentMoney);
        // The all-in-one sets the no-ads flag as well, which is why both offers and the start
        // screen's button are off below.
        Assert.True(saved.noAdsPurchased && saved.allInOnePurchased);
        Assert.False(popup.isOpen);
        Assert.False(InterOpenImplementation.Instance!.isStoreActive);
        Assert.False(popup.noAdsProduct.button.interactable);
        Assert.False(popup.allInOneProduct.button.interactable);
        Assert.False(Find<LevelStartUI>().noAdsButton.interactable);
        Assert.Equal([IAPManager.allInOne], completed);
        // The save already has the amount; the wait is for the counter on the screen to reach it.
        Seconds(3f);
        Assert.Equal("10000", MoneyUI.instance!.moneyCounter.text);
        Assert.Equal(IAPManager.allInOneGems, Data.currentMoney);

        // Comparing raw bytes shows a change to any field of the save. Both products are handed in
        // again although they are owned, the no-ads one only through the all-in-one. Each is
        // answered Complete, and completed keeps its single entry, so no second event is raised.
        var before = File.ReadAllBytes(SaveFile.path);
        Assert.Equal(PurchaseProcessingResult.Complete, Store.ProcessPurchase(Product(IAPManager.noAds)));
        Assert.Equal(PurchaseProcessingResult.Complete, Store.ProcessPurchase(Product(IAPManager.allInOne)));
        Assert.Equal(before, File.ReadAllBytes(SaveFile.path));
        Assert.Single(completed);
    }

    [Fact]
    public void Killed_between_the_grant_and_the_acknowledgement_allinone_is_paid_once_and_acknowledged_at_the_next_start()
    {
        Boot();
        Dictionary<string, byte[]>? atCrash = null;
        // The hook runs before the acknowledgement and copies the data folder at that moment. The
        // ledger therefore still says purchased, although the game has already granted the
        // product.
        StoreSdk.crashBeforeAcknowledge = () => atCrash = DiskNow();
        BuyOffer(IAPManager.allInOne);
        Assert.NotNull(atCrash);
        Assert.Equal(StorePurchaseState.purchased, LedgerOnDisk().purchases.Single().state);

        KillAndRestart(atCrash);

        Assert.Equal(StorePurchaseState.acknowledged, LedgerOnDisk().purchases.Single().state);
        Assert.Equal(IAPManager.allInOneGems, SaveFile.Read()!.currentMoney);
        // No event is raised for a purchase that the save already holds; it is only acknowledged.
        // A purchase that was never granted does raise one at the next start, as the following
        // test shows.
        Assert.Empty(completed);
        Restart();
        Assert.Equal(IAPManager.allInOneGems, SaveFile.Read()!.currentMoney);
    }

    /// <summary>The store took the money and the program died before the game granted anything: the next start grants it.</summary>
    [Theory]
    [InlineData(IAPManager.allInOne, IAPManager.allInOneGems)]
    [InlineData("starterbundle", 2000)]
    public void A_paid_purchase_the_game_never_granted_is_granted_at_the_next_start(string productId, int gems)
    {
        // The purchase goes into the ledger before the first Boot, so the store holds a paid
        // product while the save that Boot creates knows nothing of it.
        var ledger = new StoreLedger();
        ledger.Add(productId, StorePurchaseState.purchased);
        Boot();

        var saved = SaveFile.Read()!;
        Assert.Equal(gems, saved.currentMoney);
        Assert.Equal(productId == IAPManager.allInOne, saved.allInOnePurchased);
        // The all-in-one is kept as a flag and a bundle by its id, so the expected list is empty
        // for the first row and holds "starterbundle" for the second.
        Assert.Equal(productId == IAPManager.allInOne ? [] : [productId], saved.shopBundlesPurchased);
        Assert.Equal(StorePurchaseState.acknowledged, LedgerOnDisk().purchases.Single().state);
        Assert.Equal([productId], completed);
    }

    /// <summary>The dialog's Cancel, and Buy with the store set to cancel, fail or leave the payment pending.</summary>
    [Theory]
    [InlineData(StoreAnswer.ok, false)]
    [InlineData(StoreAnswer.cancel, true)]
    [InlineData(StoreAnswer.fail, true)]
    [InlineData(StoreAnswer.pending, true)]
    public void A_purchase_that_does_not_complete_grants_nothing_and_lifts_the_wait(StoreAnswer storeAnswer, bool pressBuy)
    {
        // The answer must be set before Boot, which copies it into the store's settings. A later
        // change counts only from the next Boot.
        answer = storeAnswer;
        Boot();
        var before = File.ReadAllBytes(SaveFile.path);
        var offer = Find<PurchasePopupManager>().allInOneProduct;
        OpenOfferDialog(IAPManager.allInOne);
        // The offer shows this popup from the tap on its price until the store has answered, so it
        // must be gone again in all four cases.
        Assert.NotNull(offer.loadingPurchasePopup);
        if (pressBuy) PressBuy();
        else { Tap("StoreCancelButton"); Frames(10); }

        Assert.Equal(before, File.ReadAllBytes(SaveFile.path));
        Assert.Equal(0, Data.currentMoney);
        // A purchase that does not complete still raises the event once, with null in place of a
        // product id.
        Assert.Equal([null], completed);
        Assert.Null(offer.loadingPurchasePopup);
        Assert.False(Shown("StoreDialog"));
        Assert.True(offer.button.interactable);
        var books = LedgerOnDisk().purchases;
        // Only a pending payment leaves an entry in the ledger, because it may still clear; a
        // cancelled or failed one leaves none.
        if (storeAnswer == StoreAnswer.pending) Assert.Equal(StorePurchaseState.pending, books.Single().state);
        else Assert.Empty(books);
    }

    [Fact]
    public void A_pending_payment_is_granted_at_the_first_start_after_it_clears_and_never_again()
    {
        answer = StoreAnswer.pending;
        Boot();
        BuyOffer(IAPManager.allInOne);
        // The store is still set to pending for this start, so the payment stays open and nothing
        // is granted.
        Restart();
        Assert.Equal(0, SaveFile.Read()!.currentMoney);

        answer = StoreAnswer.ok;
        Restart();
        Assert.Equal(IAPManager.allInOneGems, SaveFile.Read()!.currentMoney);
        Assert.Equal(StorePurchaseState.acknowledged, LedgerOnDisk().purchases.Single().state);
        // One more start with the entry acknowledged: the sum stays at one payment instead of
        // doubling.
        Restart();
        Assert.Equal(IAPManager.allInOneGems, SaveFile.Read()!.currentMoney);
    }

    [Fact]
    public void A_sold_product_that_no_bundle_of_the_design_has_completes_and_grants_nothing()
    {
        // The product is added to the catalogue but to no bundle of the design, so the store can
        // sell it and the game finds nothing to grant.
        catalogue.products = [.. catalogue.products, new CatalogProduct { id = "ghostbundle", title = "Ghost (Brawler Run)", price = 1m, currency = "EUR" }];
        Boot();
        var before = SaveFile.Read()!;
        // No banner exists for this product, so the purchase is started directly; the store's
        // dialog then opens as usual for PressBuy.
        Store.HandlePurchase(Product("ghostbundle"));
        PressBuy();

        var after = SaveFile.Read()!;
        Assert.Equal(before.currentMoney, after.currentMoney);
        Assert.Equal(before.shopBundlesPurchased, after.shopBundlesPurchased);
        Assert.Equal(before.apparelsUnlocked, after.apparelsUnlocked);
        Assert.Equal(StorePurchaseState.acknowledged, LedgerOnDisk().purchases.Single().state);
        Assert.Equal(["ghostbundle"], completed);
        Assert.Single(warnings, w => w.Contains("ghostbundle"));
    }

    [Fact]
    public void A_receipt_for_a_product_the_catalogue_does_not_list_completes_and_grants_nothing_with_one_log_line()
    {
        // Unlike "ghostbundle", this id is missing from the catalogue itself. The receipt is still
        // acknowledged, but no completion event is raised.
        new StoreLedger().Add("retiredpack", StorePurchaseState.purchased);
        Boot();

        Assert.Equal(StorePurchaseState.acknowledged, LedgerOnDisk().purchases.Single().state);
        var saved = SaveFile.Read()!;
        Assert.Equal(0, saved.currentMoney);
        Assert.Empty(saved.shopBundlesPurchased!);
        Assert.Empty(completed);
        Assert.Single(warnings, w => w.Contains("retiredpack"));
    }

    [Fact]
    public void Noads_takes_the_banner_down_at_once_and_keeps_ads_off_after_a_restart()
    {
        Boot(level: 3);
        // The banner needs time to appear. Proving that it is up first matters, since the check
        // after the purchase would otherwise pass with no banner at all.
        Seconds(11f);
        Assert.True(AdsSdk.IsBannerShowing());
        BuyOffer(IAPManager.noAds);
        Assert.False(AdsSdk.IsBannerShowing());
        Assert.Equal(0, Data.currentMoney);
        Assert.True(Find<LevelStartUI>().noAdsButton.interactable); // the all-in-one is still for sale

        Restart();
        // This is well past the eleven seconds in which the banner came up before, so its absence
        // means that ads are off and not that it is late.
        Seconds(30f);
        Assert.False(AdsSdk.IsBannerShowing());
        Assert.True(AdSdkManager.AdsAreOff());
    }
}
