/*
 * Creates the gift screen from code and wires its pieces into a GiftUI component on the same
 * canvas. Build lays down the backdrop, the card with its two stacked pictures, the percentage
 * text and the two buttons of the video step, then calls CompletedPanel for the second layer,
 * whose pieces come back through out parameters. The last step copies the references into GiftUI's
 * fields. Neither method attaches a click listener or switches an object off, so the screen leaves
 * here with both layers active.
 */
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The gift screen: the item's locked picture with its unlocked picture filling it from the
/// bottom, the percentage under it, the video step and its refusal, and the panel of a
/// completed item with its claim buttons.
/// </summary>
public static class GiftUIBuilder
{
    /// <summary>
    /// One above the multiplier minigame (31) and one below the key chest room (33).
    /// </summary>
    public const int sortingOrder = 32;
    public const string canvasName = "GiftUI";

    public static GiftUI Build()
    {
        var canvas = UiFactory.Canvas(canvasName, sortingOrder);
        UiFactory.Dim(canvas);
        UiFactory.Ribbon(canvas, "NEW GIFT!", UiStyle.pink, new Vector2(0f, 150f), 480f, 52f);
        var card = UiFactory.Card(canvas, "GiftCard", new Vector2(0f, -60f), new Vector2(420f, 420f));
        var glow = UiFactory.Panel(card, "Glow", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(340f, 340f), UiStyle.glow.WithAlpha(0.35f));
        // The glow is decoration, so it gives up pointer hits.
        glow.raycastTarget = false;
        glow.outlineWidth = 0f;
        glow.gameObject.AddComponent<GlowPulse>();
        var locked = UiFactory.Icon(card, "", new Vector2(0.5f, 0.5f), Vector2.Zero, 320f);
        locked.gameObject.name = "GiftImage";
        // Same place and size as the locked picture and created after it, so it draws exactly on
        // top; move or resize the two together.
        var fill = UiFactory.Icon(card, "", new Vector2(0.5f, 0.5f), Vector2.Zero, 320f);
        fill.gameObject.name = "GiftFill";
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Vertical;
        fill.fillOrigin = 1; // fills from the bottom
        // Agrees with the starting text "0% Unlocked". The amount runs from 0 to 1, so 0.2 would
        // uncover the bottom fifth of the picture.
        fill.fillAmount = 0f;
        var text = UiFactory.Label(canvas, "GiftUnlockedText", "0% Unlocked", new Vector2(0.5f, 0f), new Vector2(0f, 680f), new Vector2(460f, 64f), 46f, UiStyle.gold);
        // The 20% is label text; GiftUI is handed the button object but no step size.
        var add = UiFactory.Button(canvas, "AddPercentageButton", "+20%", new Vector2(0.5f, 1f), new Vector2(0f, -175f), new Vector2(320f, 110f), UiStyle.orange, "video", popIn: true);
        var noThanks = UiFactory.TextButton(canvas, "GiftNoThanksButton", "NO THANKS", new Vector2(0.5f, 1f), new Vector2(0f, -88f), new Vector2(260f, 56f));
        // Called after the other widgets so that the panel's backdrop and card cover them, buttons
        // included.
        var panel = CompletedPanel(canvas, out var picture, out var claimRv, out var claimFree, out var claimNoThanks);
        return canvas.gameObject.AddComponent<GiftUI>(g =>
        {
            g.canvas = canvas;
            g.giftImage = locked;
            g.giftFill = fill;
            g.giftUnlockedText = text;
            g.addPercentageButton = add.gameObject;
            g.noThanksButtonPercentage = noThanks.gameObject;
            g.unlockedObjectPanel = panel;
            g.unlockedObjectImage = picture;
            g.claimButtonWithRv = claimRv.gameObject;
            g.claimButtonForFree = claimFree.gameObject;
            g.noThanksButtonClaim = claimNoThanks.gameObject;
        });
    }

    /// <summary>Over the filling: the completed item, with a free claim or a claim by video and its refusal.</summary>
    private static GameObject CompletedPanel(Canvas canvas, out Image picture, out Button claimRv, out Button claimFree, out Button noThanks)
    {
        // The card and the claim buttons are all children of this backdrop, so switching the one
        // returned object shows or hides the whole layer.
        var panel = UiFactory.Dim(canvas, name: "UnlockedObjectPanel");
        var card = UiFactory.Card(panel, "Card", new Vector2(0f, -70f), new Vector2(450f, 500f));
        UiFactory.Title(card, "UNLOCKED!", new Vector2(0.5f, 0f), new Vector2(0f, 64f), 58f);
        var glow = UiFactory.Panel(card, "Glow", new Vector2(0.5f, 0.5f), new Vector2(0f, 10f), new Vector2(300f, 300f), UiStyle.glow.WithAlpha(0.45f));
        glow.raycastTarget = false;
        glow.outlineWidth = 0f;
        glow.gameObject.AddComponent<GlowPulse>(p => p.degreesPerSecond = 30f);
        picture = UiFactory.Icon(card, "", new Vector2(0.5f, 0.5f), new Vector2(0f, 10f), 270f);
        picture.gameObject.name = "UnlockedObjectImage";
        UiFactory.Label(card, "Label", "A NEW LOOK!", new Vector2(0.5f, 1f), new Vector2(0f, -55f), new Vector2(400f, 50f), 38f, Color.white);
        claimRv = UiFactory.Button(panel, "ClaimButtonWithRv", "CLAIM", new Vector2(0.5f, 1f), new Vector2(0f, -175f), new Vector2(320f, 110f), UiStyle.orange, "video", popIn: true);
        // Shares its position and size with the video claim above and is drawn over it, so the two
        // must not be active together.
        claimFree = UiFactory.Button(panel, "ClaimButtonForFree", "CLAIM", new Vector2(0.5f, 1f), new Vector2(0f, -175f), new Vector2(320f, 110f), UiStyle.green, popIn: true);
        noThanks = UiFactory.TextButton(panel, "GiftClaimNoThanksButton", "NO THANKS", new Vector2(0.5f, 1f), new Vector2(0f, -88f), new Vector2(260f, 56f));
        return panel.gameObject;
    }
}
