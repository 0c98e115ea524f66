namespace BrawlerRun.Game;

public sealed partial class ShopBundle
{
    /// <summary>
    /// Grants the bundle once per save: its id, its items (each put on as it comes, so of two of
    /// one type the last is worn), its power-ups and its gems, all before the purchase is saved and
    /// acknowledged. The prize display then only shows them. False when the save already holds the bundle.
    /// </summary>
    public bool ClaimBundlePrizes()
    {
        var data = SaveLoadManager.Instance!.playerData;
        var bought = data.shopBundlesPurchased ??= new List<string>();
        if (bought.Contains(bundleId)) return false;
        bought.Add(bundleId);
        var unlocked = data.apparelsUnlocked ??= new List<Apparel>();
        var shop = GameDesign.Instance!.shopScriptableObject;
        foreach (var item in apparelsPrize)
        {
            if (!unlocked.Contains(item)) unlocked.Add(item);
            data.apparelsToClaim?.Remove(item);
            GameEvents.OnShopItemSelected.Invoke(shop.GetApparelType(item), item, 0, true);
        }
        var powerups = data.powerupsPurchased ??= new List<PowerupType>();
        foreach (var p in powerupsPrize)
            if (!powerups.Contains(p)) powerups.Add(p);
        if (gemsPrize != 0) data.UpdateCurrentMoney(gemsPrize);
        return true;
    }
}
