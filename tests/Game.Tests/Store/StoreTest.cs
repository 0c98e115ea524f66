using BrawlerRun.Engine;

namespace BrawlerRun.Game.Tests.Store;

/// <summary>
/// The whole game scene with the local store, driven through its buttons. A "kill" keeps the data
/// folder exactly as it was at one moment and starts a new run of the program on it.
/// </summary>
public abstract class StoreTest : ScreensTest
{
    protected StoreAnswer answer = StoreAnswer.ok;
    protected ProductCatalog catalogue = ProductCatalog.Load();
    protected readonly List<string?> completed = new();
    protected readonly List<string> warnings = new();
    private readonly Debug.LogCallback onLog;
    private readonly object listener = new();

    protected StoreTest()
    {
        onLog = (message, _, type) => { if (type == LogType.Warning) lock (warnings) warnings.Add(message); };
        Debug.logMessageReceived += onLog;
    }

    public override void Dispose()
    {
        Debug.logMessageReceived -= onLog;
        base.Dispose();
    }

    /// <summary>The game as it starts: the scene, then the store answering on the next frames.</summary>
    protected void Boot(int level = 2)
    {
        Screen.width = 540;
        Screen.height = 960;
        if (!SaveFile.Exists()) SaveFile.Write(new PlayerData { currentLevel = level, lastRewardedDay = CalendarClock.Today });
        AdsSdk.Configure(new AdsSettings { videoSeconds = 3f }, AdIdentifiers.Load());
        StoreSdk.Configure(new StoreSettings { answer = answer }, catalogue);
        SceneManager.Register(GameApp.gameSceneIndex, "Game", GameSceneBuilder.Build);
        SceneManager.LoadSceneNow(GameApp.gameSceneIndex);
        completed.Clear();
        IAPManager.OnPurchaseCompleted.Add(listener, id => completed.Add(id));
        Frames(60);
    }

    protected static PlayerData Data => SaveLoadManager.Instance!.playerData;

    protected static IAPManager Store => IAPManager.Instance!;

    protected static StoreProduct Product(string id) => Store.StoreController!.WithID(id)!;

    /// <summary>Opens the no-ads popup from the start screen and presses one offer's price, which opens the store's dialog.</summary>
    protected void OpenOfferDialog(string productId)
    {
        Tap("NoAdsButton");
        Tap(productId + "PurchaseButton");
    }

    /// <summary>Presses Buy in the store's dialog, then lets the game settle.</summary>
    protected void PressBuy()
    {
        Tap("StoreBuyButton");
        Frames(10);
    }

    protected void BuyOffer(string productId)
    {
        OpenOfferDialog(productId);
        PressBuy();
    }

    /// <summary>Buys a bundle from its banner on the bundles screen.</summary>
    protected void BuyBundle(string bundleId)
    {
        Tap("BundlesButton");
        Tap(BannerOf(bundleId).shopProduct.button);
        PressBuy();
    }

    protected static T Find<T>() where T : Component => EngineObject.FindObjectOfType<T>()!;

    protected static ShopBundleBanner BannerOf(string bundleId)
    {
        var list = Find<ShopBundlesUI>().shopBundlesContainer.transform;
        for (int i = 0; i < list.childCount; i++)
        {
            var banner = list.GetChild(i).GetComponent<ShopBundleBanner>();
            if (banner != null && banner.bundle.bundleId == bundleId) return banner;
        }
        throw new InvalidOperationException($"no banner for {bundleId}");
    }

    /// <summary>Every file of the data folder as it is now.</summary>
    protected Dictionary<string, byte[]> DiskNow()
    {
        var files = new Dictionary<string, byte[]>();
        foreach (var f in Directory.GetFiles(dataDir)) files[Path.GetFileName(f)] = File.ReadAllBytes(f);
        return files;
    }

    /// <summary>The program stops with the data folder as <paramref name="disk"/> left it (nothing saved at exit), and starts again.</summary>
    protected void KillAndRestart(Dictionary<string, byte[]> disk)
    {
        GameLoop.Reset();
        foreach (var f in Directory.GetFiles(dataDir)) File.Delete(f);
        foreach (var (name, bytes) in disk) File.WriteAllBytes(Path.Combine(dataDir, name), bytes);
        FreshProcess();
        Boot();
    }

    /// <summary>A clean exit and a new start on the same data folder.</summary>
    protected void Restart()
    {
        GameLoop.Reset();
        PlayerPrefs.Save();
        FreshProcess();
        Boot();
    }

    protected static StoreLedger LedgerOnDisk() => StoreLedger.Load();
}
