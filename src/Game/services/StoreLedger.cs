using System.Text.Json;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The local store's books, in store_purchases.json of the data folder: every purchase it took
/// money for and whether the game acknowledged it. Written at once on every change, so a purchase
/// the game had no time to acknowledge is still there at the next start.
/// </summary>
public sealed class StoreLedger
{
    public const string fileName = "store_purchases.json";

    public int nextTransaction = 1;
    public List<StorePurchase> purchases = new();

    public static string Path => System.IO.Path.Combine(PersistentData.folder, fileName);

    public static StoreLedger Load()
    {
        var path = Path;
        if (!File.Exists(path)) return new StoreLedger();
        var ledger = DesignJson.Read<StoreLedger>(File.ReadAllText(path), path);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < ledger.purchases.Count; i++)
        {
            if (!seen.Add(ledger.purchases[i].transactionId))
                throw new ContentException(path, $"{nameof(purchases)}[{i}].{nameof(StorePurchase.transactionId)}", "is listed twice");
        }
        if (ledger.nextTransaction < 1) throw new ContentException(path, nameof(nextTransaction), "must be at least 1");
        return ledger;
    }

    /// <summary>False, with a warning, when the disk refuses the file: the books on disk stay as they were.</summary>
    public bool Save()
    {
        try { AtomicFile.WriteAllBytes(Path, JsonSerializer.SerializeToUtf8Bytes(this, DesignJson.options)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"The test store could not write {Path} ({e.Message})");
            return false;
        }
        return true;
    }

    /// <summary>A new purchase, on disk before anyone hears of it; null when the disk refused it (no money taken).</summary>
    public StorePurchase? Add(string productId, StorePurchaseState state)
    {
        var purchase = new StorePurchase { transactionId = $"LOCAL.{nextTransaction:D6}", productId = productId, state = state };
        purchases.Add(purchase);
        nextTransaction++;
        if (Save()) return purchase;
        purchases.Remove(purchase);
        nextTransaction--;
        return null;
    }

    /// <summary>The open or done purchase of a product bought once, or null.</summary>
    public StorePurchase? Owned(string productId)
    {
        foreach (var p in purchases)
            if (p.productId == productId) return p;
        return null;
    }
}
