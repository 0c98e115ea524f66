/*
 * Builds the no-ads popup: a card with two offers, a restore button and a close button, all inside
 * one container. The PurchasePopupManager sits on the canvas, outside that container, so hiding
 * the container leaves the manager active. Offer lays out one product and returns the ShopProduct
 * that the manager keeps.
 */
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The no-ads popup: two offers on one card, a restore link under them and a close mark.</summary>
public static class PurchasePopupBuilder
{
    /// <summary>
    /// Above the level-completed canvas (30) and its confetti (32), below the prize display (60).
    /// </summary>
    public const int sortingOrder = 35;

    public static PurchasePopupManager Build()
    {
        var canvas = UiFactory.Canvas("PurchasePopupCanvas", sortingOrder);
        var container = UiFactory.Stretched(canvas, "PurchasePopup");
        UiFactory.Dim(container);
        var card = UiFactory.Card(container, "Card", new Vector2(0f, 10f), new Vector2(480f, 640f));
        UiFactory.Ribbon(card, "NO ADS", UiStyle.red, new Vector2(0f, 0f), 340f, 52f);
        // The number is the offer's top edge on the card. At 180 high the offers cover 140 to 320
        // and 340 to 520, with 20 between them.
        var noAds = Offer(card, IAPManager.noAds, "NO ADS", "No banner, no ads\nbetween levels", 140f, UiStyle.cardInner, null);
        var allInOne = Offer(card, IAPManager.allInOne, "ALL IN ONE", "No ads, and", 340f, UiStyle.ribbon, "gem");
        var restore = UiFactory.TextButton(card, "RestoreButton", "RESTORE PURCHASES", new Vector2(0.5f, 1f), new Vector2(0f, -58f), new Vector2(320f, 44f));
        restore.gameObject.AddComponent<RestoreIAPButton>(r => r.button = restore);
        var close = UiFactory.IconButton(card, "PurchasePopupCloseButton", "close", UiStyle.red, new Vector2(1f, 0f), new Vector2(-16f, 16f), 76f);
        var popup = canvas.gameObject.AddComponent<PurchasePopupManager>(p =>
        {
            p.popupContainer = container.gameObject;
            p.noAdsProduct = noAds;
            p.allInOneProduct = allInOne;
        });
        // Needs the manager, so it is wired after the component is added.
        close.onClick.AddListener(popup.ClosePopup);
        return popup;
    }

    /// <summary>One offer: a panel with its name, what it gives and its buy button.</summary>
    private static ShopProduct Offer(Component card, string productId, string title, string text, float top, Color colour, string? gemIcon)
    {
        // Panels are placed by their centre, so half the height of 180 is added to the top edge.
        var panel = UiFactory.Panel(card, productId + "Offer", new Vector2(0.5f, 0f), new Vector2(0f, top + 90f), new Vector2(420f, 180f), colour, 0.12f);
        UiFactory.Label(panel, "Title", title, new Vector2(0f, 0f), new Vector2(120f, 36f), new Vector2(220f, 48f), 38f, UiStyle.gold);
        var blurb = UiFactory.Label(panel, "Text", text, new Vector2(0f, 0.5f), new Vector2(120f, 14f), new Vector2(220f, 70f), 24f, Color.white);
        // Null means the offer pays no gems, and the text stays in the middle. Otherwise the text
        // moves up 12 units to make room for a gem line, whose amount is always allInOneGems,
        // whatever the product id.
        if (gemIcon != null)
        {
            blurb.rectTransform.anchoredPosition = new Vector2(120f, 2f);
            UiFactory.Icon(panel, gemIcon, new Vector2(0f, 1f), new Vector2(48f, -40f), 48f);
            // The invariant culture keeps the thousands separator the same on every device: 1500
            // would read 1,500.
            UiFactory.Label(panel, "Gems", IAPManager.allInOneGems.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), new Vector2(0f, 1f), new Vector2(140f, -40f), new Vector2(150f, 48f), 38f, Color.white);
        }
        return ShopProductBuilder.Build(panel, productId, new Vector2(1f, 0.5f), new Vector2(-95f, 0f), new Vector2(160f, 76f));
    }
}
