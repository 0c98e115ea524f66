/*
 * Builds the store's payment sheet in code and hands it to the component that uses it. Build makes
 * the StoreSdk object and gives its host the dialog from BuildDialog, which lays out a canvas with
 * a tap blocker, a card, three texts and two buttons. The texts start empty and the buttons get no
 * listeners here; StoreDialog receives references to them all.
 */
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The store stand-in's payment sheet, built once and kept across reloads, above the screens and under the ads.</summary>
public static class StoreSdkHostBuilder
{
    /// <summary>
    /// Higher orders draw on top: 980 clears the VIP popup at 30 and the confetti layer's default
    /// 90.
    /// </summary>
    public const int dialogOrder = 980;

    private static readonly Color sheet = new(0.97f, 0.97f, 1f);

    public static StoreSdkHost Build()
    {
        var go = new GameObject("StoreSdk");
        var dialog = BuildDialog();
        return go.AddComponent<StoreSdkHost>(h => h.dialog = dialog);
    }

    private static StoreDialog BuildDialog()
    {
        var canvas = UiFactory.Canvas("StoreDialogCanvas", dialogOrder);
        EngineObject.DontDestroyOnLoad(canvas.gameObject);
        // Takes every tap: nothing behind the payment sheet hears the pointer.
        UiFactory.Dim(canvas, UiStyle.adDim, "Blocker");
        // Anchored to the bottom edge: the centre is 250 up and half the height is 220, so 30
        // units stay free below the card.
        var card = UiFactory.Panel(canvas, "StoreDialog", new Vector2(0.5f, 1f), new Vector2(0f, -250f), new Vector2(500f, 440f), sheet, UiStyle.cardRounding);
        var badge = UiFactory.Panel(card, "TestStoreBadge", new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(280f, 62f), UiStyle.orange, 0.3f);
        badge.raycastTarget = false;
        UiFactory.Label(badge, "Label", "TEST STORE", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(260f, 50f), 36f, Color.white);
        var product = UiFactory.Label(card, "Product", "", new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(440f, 60f), 36f, UiStyle.ink);
        // Label adds an ink outline by default, which on ink text would only thicken the letters.
        product.outlineWidth = 0f;
        var price = UiFactory.Label(card, "Price", "", new Vector2(0.5f, 0f), new Vector2(0f, 180f), new Vector2(440f, 70f), 56f, UiStyle.green);
        var note = UiFactory.Label(card, "Note", "", new Vector2(0.5f, 0f), new Vector2(0f, 245f), new Vector2(440f, 40f), 24f, UiStyle.grey);
        note.outlineWidth = 0f;
        var buy = UiFactory.Button(card, "StoreBuyButton", "BUY", new Vector2(0.5f, 1f), new Vector2(110f, -80f), new Vector2(200f, 84f), UiStyle.green);
        var cancel = UiFactory.Button(card, "StoreCancelButton", "CANCEL", new Vector2(0.5f, 1f), new Vector2(-110f, -80f), new Vector2(200f, 84f), UiStyle.grey);
        var dialog = canvas.gameObject.AddComponent<StoreDialog>(d =>
        {
            d.productText = product;
            d.priceText = price;
            d.noteText = note;
            d.buyButton = buy;
            d.cancelButton = cancel;
        });
        // Hidden last, once wired, since an active canvas would leave its blocker over the game.
        canvas.gameObject.SetActive(false);
        return dialog;
    }
}
