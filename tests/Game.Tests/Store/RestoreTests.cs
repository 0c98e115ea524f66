/*
 * Covers restoring purchases on a save that already holds them, on a new install, and with a store
 * that fails. A new install is imitated by copying the data folder, removing the save from the
 * copy and restarting on the rest, so the ledger still lists what was bought. A successful restore
 * hides the button and is remembered in PlayerPrefs; a failed one does neither.
 */
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests.Store;

public sealed class RestoreTests : StoreTest
{
    /// <summary>
    /// Inactive children are searched too, because the button is also read while its popup is
    /// closed or after it has been hidden.
    /// </summary>
    private static RestoreIAPButton RestoreButton => Find<PurchasePopupManager>().GetComponentInChildren<RestoreIAPButton>(includeInactive: true)!;

    private void TapRestore()
    {
        Tap("NoAdsButton");
        Tap("RestoreButton");
        Frames(5);
    }

    [Fact]
    public void Restore_grants_what_was_bought_on_a_new_save_once_pays_no_gems_twice_and_the_button_stays_hidden_after()
    {
        Boot();
        BuyOffer(IAPManager.allInOne);
        BuyBundle("starterbundle");
        Seconds(12f);
        // 10000 gems from the all-in-one and 2000 from the starter bundle.
        Assert.Equal(12000, SaveFile.Read()!.currentMoney);

        // On the save that holds them a restore changes nothing.
        bool? restored = null;
        Store.RestorePurchase(ok => restored = ok);
        Assert.True(restored);
        Assert.Equal(12000, SaveFile.Read()!.currentMoney);
        Assert.Equal(2, completed.Count);

        // A new install: the save and the preferences are gone, the store still has the purchases.
        var disk = DiskNow();
        disk.Remove(Path.GetFileName(SaveFile.path));
        disk.Remove(PlayerPrefs.fileName);
        KillAndRestart(disk);
        // The restart alone brings nothing back, since the ledger's entries are already
        // acknowledged; only the restore grants them again.
        Assert.Equal(0, Data.currentMoney);
        Assert.True(RestoreButton.gameObject.activeSelf);
        TapRestore();

        var saved = SaveFile.Read()!;
        Assert.Equal(12000, saved.currentMoney);
        Assert.True(saved.noAdsPurchased && saved.allInOnePurchased);
        Assert.Equal(["starterbundle"], saved.shopBundlesPurchased);
        Assert.False(RestoreButton.gameObject.activeSelf);
        Assert.Equal(1, PlayerPrefs.GetInt(RestoreIAPButton.restoredKey));

        Store.RestorePurchase(_ => { });
        Assert.Equal(12000, SaveFile.Read()!.currentMoney);
        Restart();
        Find<PurchasePopupManager>().OpenPopup(); // its NO ADS button is off: both offers are owned
        Frames(2);
        Assert.False(RestoreButton.gameObject.activeSelf);
    }

    [Fact]
    public void A_failed_restore_grants_nothing_and_leaves_the_button_to_try_again()
    {
        answer = StoreAnswer.ok;
        Boot();
        BuyOffer(IAPManager.noAds);
        var disk = DiskNow();
        disk.Remove(Path.GetFileName(SaveFile.path));
        // The purchase above needed a store that answers ok. The failure applies from the next
        // Boot, inside KillAndRestart.
        answer = StoreAnswer.fail;
        KillAndRestart(disk);

        TapRestore();

        Assert.False(SaveFile.Read()!.noAdsPurchased);
        Assert.True(RestoreButton.gameObject.activeSelf);
        Assert.True(RestoreButton.button.interactable);
        Assert.Equal(0, PlayerPrefs.GetInt(RestoreIAPButton.restoredKey));
    }
}
