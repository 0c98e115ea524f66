using System.Globalization;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>One bundle on the bundles screen: its name, what it holds and its buy button, off once the save holds the bundle.</summary>
public sealed class ShopBundleBanner : Behaviour
{
    public ShopProduct shopProduct = null!;
    public Image bundleImage = null!;
    public Text bundleNameText = null!;
    public Text gemsText = null!;
    /// <summary>Slots for the pictures of the bundle's items and power-ups, left to right.</summary>
    public Image[] prizeImages = [];
    public ShopBundle bundle = null!;
    public Color uiBackgroundColor;

    protected override void Awake() => IAPManager.OnPurchaseCompleted.Add(this, HandlePurchaseCompleted);

    public void Setup(ShopBundle shopBundle, Color backgroundColor)
    {
        bundle = shopBundle;
        uiBackgroundColor = backgroundColor;
        shopProduct.productId = bundle.bundleId;
        shopProduct.Setup();
        bundleImage.sprite = bundle.bundleSprite;
        var product = IAPManager.Instance?.StoreController?.WithID(bundle.bundleId);
        bundleNameText.text = product != null ? IAPManager.GetLocalizedName(product).ToUpperInvariant() : bundle.bundleId.ToUpperInvariant();
        gemsText.text = bundle.gemsPrize.ToString(CultureInfo.InvariantCulture);
        gemsText.transform.parent!.gameObject.SetActive(bundle.gemsPrize > 0);
        ShowPrizes();
        SetupIapButtonState();
    }

    public void SetupIapButtonState()
    {
        var bought = SaveLoadManager.Instance!.playerData.shopBundlesPurchased;
        shopProduct.SetIapButtonState(bought == null || !bought.Contains(bundle.bundleId));
    }

    public void HandlePurchaseCompleted(string? product)
    {
        if (product == null || bundle == null || product != shopProduct.productId) return;
        SetupIapButtonState();
        PrizesSpawner.Instance?.SpawnPrizes(uiBackgroundColor, bundle.gemsPrize, bundle.apparelsPrize, bundle.powerupsPrize, gemsAlreadyPaid: true);
    }

    private void ShowPrizes()
    {
        var design = GameDesign.Instance!;
        int slot = 0;
        foreach (var item in bundle.apparelsPrize)
            if (slot < prizeImages.Length && design.shopScriptableObject.apparels.TryGetValue(item, out var config)) Show(prizeImages[slot++], config.unlockedSprite);
        foreach (var p in bundle.powerupsPrize)
            if (slot < prizeImages.Length && design.powerupsScriptableObject.powerups.TryGetValue(p, out var config)) Show(prizeImages[slot++], config.sprite);
        // A bundle of fewer prizes shows fewer tiles, not empty frames.
        for (; slot < prizeImages.Length; slot++) SlotOf(prizeImages[slot]).SetActive(false);
    }

    private static void Show(Image image, string sprite)
    {
        image.sprite = sprite;
        image.gameObject.SetActive(true);
        SlotOf(image).SetActive(true);
    }

    /// <summary>The tile the picture sits on (the picture itself when it stands alone).</summary>
    private static GameObject SlotOf(Image image) => image.transform.parent is { } tile && tile.gameObject.name.StartsWith("Prize", StringComparison.Ordinal) ? tile.gameObject : image.gameObject;
}
