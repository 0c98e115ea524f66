/*
 * Validates the shop's bundles in two passes: Check tests each bundle by itself, while
 * CheckAgainst needs the catalogue as well and looks up each apparel prize in it. Both throw a
 * ContentException at the first bad entry, naming its index and field.
 */
namespace BrawlerRun.Game;

public sealed class ShopBundlesScriptableObject : IDesignRecord
{
    /// <summary>In display order.</summary>
    public ShopBundle[] shopBundles = [];

    public void Check(string file)
    {
        for (int i = 0; i < shopBundles.Length; i++)
        {
            if (string.IsNullOrWhiteSpace(shopBundles[i].bundleId))
                throw new ContentException(file, $"{nameof(shopBundles)}[{i}].{nameof(ShopBundle.bundleId)}", "blank");
            // Zero passes, so a bundle may hold items without gems; the ceiling is 1,000,000.
            RecordChecks.Gems(file, $"{nameof(shopBundles)}[{i}].{nameof(ShopBundle.gemsPrize)}", shopBundles[i].gemsPrize);
        }
    }

    /// <summary>A bundle's items are shown with their catalogue pictures, so each must be in the catalogue.</summary>
    public void CheckAgainst(string file, ShopScriptableObject shop)
    {
        for (int i = 0; i < shopBundles.Length; i++)
        {
            var prizes = shopBundles[i].apparelsPrize;
            for (int k = 0; k < prizes.Length; k++)
            {
                if (!shop.apparels.ContainsKey(prizes[k]))
                    throw new ContentException(file, $"{nameof(shopBundles)}[{i}].{nameof(ShopBundle.apparelsPrize)}[{k}]",
                        $"{prizes[k]} is not in the shop catalogue");
            }
        }
    }
}
