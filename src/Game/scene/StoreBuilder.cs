using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The purchases: the store's listener (kept across reloads), the no-ads popup that the start
/// screen's NO ADS button opens, the bundles screen behind a button beside it, and the prize display.
/// </summary>
public static class StoreBuilder
{
    /// <summary>Built with every scene: the copy of a reloaded scene removes itself.</summary>
    public static void BuildSurvivor() => new GameObject("IAPManager").AddComponent<IAPManager>();

    public static void Build(LevelStartUI startScreen)
    {
        var popup = PurchasePopupBuilder.Build();
        var bundles = ShopBundlesBuilder.Build();
        PrizesSpawnerBuilder.Build();
        startScreen.noAdsButton.onClick.AddListener(popup.OpenPopup);
        var bundlesButton = BundlesButton(startScreen.canvas);
        bundlesButton.onClick.AddListener(bundles.ShowUI);
        // Hidden with the rest of the menu when a tester switches the interface off.
        if (Hud.UiSwitchedOff()) bundlesButton.gameObject.SetActive(false);
    }

    /// <summary>In the menu column under NO ADS and the shop, the same size.</summary>
    private static Button BundlesButton(Canvas canvas)
    {
        var face = UiFactory.Panel(canvas, "BundlesButton", Vector2.Zero, new Vector2(62f, 360f), new Vector2(92f, 92f), UiStyle.orange, UiStyle.stripRounding);
        UiFactory.Icon(face, "gem", new Vector2(0.5f, 0.5f), new Vector2(0f, -10f), 50f);
        UiFactory.Label(face, "Label", "PACKS", new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(84f, 28f), 24f, Color.white);
        return face.gameObject.AddComponent<Button>();
    }
}
