using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>A store product's buy button: a green button whose label becomes the store's price, and the veil it shows while the purchase runs.</summary>
public static class ShopProductBuilder
{
    public static readonly Prefab loadingPurchase = new("LoadingPurchase", BuildLoading);

    public static ShopProduct Build(Component parent, string productId, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var button = UiFactory.Button(parent, productId + "PurchaseButton", "...", anchor, position, size, UiStyle.green);
        var label = button.GetComponentInChildren<Text>(includeInactive: true)!;
        return button.gameObject.AddComponent<ShopProduct>(p =>
        {
            p.productId = productId;
            p.priceText = label;
            p.button = button;
            p.loadingPurchasePrefab = loadingPurchase;
        });
    }

    /// <summary>Over the whole screen: it takes the taps while the store answers.</summary>
    private static void BuildLoading(GameObject go)
    {
        var rt = go.AddComponent<RectTransform>();
        rt.Stretch();
        go.AddComponent<Image>(i => i.color = UiStyle.dim);
        UiFactory.Label(rt, "Label", "PLEASE WAIT...", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(420f, 80f), 48f, Color.white);
    }
}
