/*
 * Loads the products the store sells and rejects bad content with a ContentException naming the
 * file and the field. Load reads the JSON and runs Check before returning, so a catalogue obtained
 * through it has passed the rules on ids, titles, prices and currencies. StoreSdk then builds one
 * StoreProduct from each entry when it starts. CheckAgainst is a separate step that Load does not
 * run.
 */
using System.Globalization;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// What the store sells: ids, kinds, titles and display prices. Authored in
/// content/services/IAPProductCatalog.json and checked on load.
/// </summary>
public sealed class ProductCatalog : IDesignRecord
{
    public const string folder = "services";
    public const string name = "IAPProductCatalog";
    public static string FileName => $"content/{folder}/{name}.json";

    public CatalogProduct[] products = [];

    public static ProductCatalog Load()
    {
        if (!Resources.Exists(folder, name, ".json")) throw new ContentException(FileName, "", "file not found");
        var record = DesignJson.Read<ProductCatalog>(Resources.ReadText(folder, name, ".json"), FileName);
        record.Check(FileName);
        return record;
    }

    /// <summary>
    /// Scans in file order with an exact, case-sensitive comparison; an unknown id gives null.
    /// </summary>
    public CatalogProduct? Find(string id)
    {
        foreach (var p in products)
            if (p.id == id) return p;
        return null;
    }

    public void Check(string file)
    {
        // Ordinal, so ids differing only in case count as two products, just as Find treats them.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < products.Length; i++)
        {
            var p = products[i];
            string at = $"{nameof(products)}[{i}]";
            if (string.IsNullOrWhiteSpace(p.id) || p.id.Trim() != p.id) throw new ContentException(file, $"{at}.{nameof(p.id)}", $"'{p.id}' must be a product id without spaces around it");
            if (!seen.Add(p.id)) throw new ContentException(file, $"{at}.{nameof(p.id)}", $"'{p.id}' is listed twice");
            if (string.IsNullOrWhiteSpace(p.title)) throw new ContentException(file, $"{at}.{nameof(p.title)}", "must not be blank");
            // The lower bound is exclusive and the upper inclusive: 0 is refused, 1000 passes,
            // 1000.01 is refused.
            if (p.price <= 0m || p.price > 1000m) throw new ContentException(file, $"{at}.{nameof(p.price)}", $"is {p.price.ToString(CultureInfo.InvariantCulture)}, must be above 0 and at most 1000");
            if (p.currency.Length != 3 || !p.currency.All(char.IsAsciiLetterUpper)) throw new ContentException(file, $"{at}.{nameof(p.currency)}", $"'{p.currency}' must be three capital letters, such as EUR");
        }
    }

    /// <summary>Every bundle of the design is sold here, or its banner could show no price and sell nothing.</summary>
    public void CheckAgainst(ShopBundlesScriptableObject bundles)
    {
        // Stops at the first bundle without a product, and the error points at the bundle's record
        // rather than the catalogue.
        for (int i = 0; i < bundles.shopBundles.Length; i++)
        {
            var id = bundles.shopBundles[i].bundleId;
            if (Find(id) == null)
                throw new ContentException(DesignRecords.FileName("shopBundles"), $"{nameof(bundles.shopBundles)}[{i}].{nameof(ShopBundle.bundleId)}",
                    $"'{id}' is not a product of {FileName}");
        }
    }
}
