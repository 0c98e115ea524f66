/*
 * Builds the popup that pays out a completed daily word and returns its DailyMissionClaimUI. Build
 * lays a dim over the canvas, a card on the dim, and the word row, caption, prize and claim button
 * on the card. The component then receives the parts that change with the word and the prize. No
 * click handler is attached here; the button is passed on as claimBtn.
 */
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The daily word's reward: the word spelled out, "WORD COMPLETED!", the prize (an item or gems) and the claim button.</summary>
public static class DailyMissionClaimBuilder
{
    /// <summary>Over the missions popup and the level's end screens, under the purchase dialogs.</summary>
    public const int sortingOrder = 33;
    /// <summary>
    /// Also the button's object name in the scene, so a change here affects any lookup by that
    /// name.
    /// </summary>
    public const string claimButton = "DailyMissionClaimButton";

    public static DailyMissionClaimUI Build()
    {
        var canvas = UiFactory.Canvas("DailyMissionClaim", sortingOrder);
        var dim = UiFactory.Dim(canvas, name: "DailyMissionClaimDim");
        var card = UiFactory.Card(dim, "DailyMissionClaimPanel", new Vector2(0f, 10f), new Vector2(480f, 640f));
        UiFactory.Ribbon(card, "DAILY WORD", UiStyle.ribbon, new Vector2(0f, 4f), 340f, 54f);
        // Left empty: the letters come from the tile prefab given to the component below. Seven
        // tiles of 56 take 392 of the row's 430, while eight would need 448.
        var word = UiFactory.Rect(card, "Word", new Vector2(0.5f, 0f), new Vector2(0f, 142f), new Vector2(430f, 72f));
        var caption = UiFactory.Rect(card, "DailyMissionCompletedText", new Vector2(0.5f, 0f), new Vector2(0f, 222f), new Vector2(440f, 64f));
        UiFactory.Label(caption, "Text", "WORD COMPLETED!", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(440f, 64f), 50f, UiStyle.gold);
        var prize = UiFactory.Rect(card, "Prize", new Vector2(0.5f, 0f), new Vector2(0f, 380f), new Vector2(240f, 240f));
        // Made before the gift and the gems so that it is drawn behind them.
        var glow = UiFactory.Panel(prize, "Glow", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(230f, 230f), UiStyle.glow);
        glow.raycastTarget = false;
        glow.gameObject.AddComponent<PulseLook>(l => { l.period = 1.4f; l.swell = 0.06f; });
        // Shares the prize's centre with GemsImage. Both are active when built and would overlap,
        // so the component gets a reference to each.
        var gift = UiFactory.Icon(prize, "apparel_gloves", new Vector2(0.5f, 0.5f), Vector2.Zero, 190f);
        gift.gameObject.name = "GiftImage";
        var gems = UiFactory.Rect(prize, "GemsImage", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 200f));
        UiFactory.Icon(gems, "gem", new Vector2(0.5f, 0.5f), new Vector2(-44f, 24f), 110f);
        UiFactory.Icon(gems, "gem", new Vector2(0.5f, 0.5f), new Vector2(44f, 24f), 110f);
        // Added last and a little larger, so it overlaps the pair beneath it and the three read as
        // one pile.
        UiFactory.Icon(gems, "gem", new Vector2(0.5f, 0.5f), new Vector2(0f, -30f), 124f);
        var claim = UiFactory.Button(card, claimButton, "CLAIM", new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(280f, 86f), UiStyle.green, popIn: true);
        // The component's gemsImage field takes an Image, but the visible gems are child icons.
        // This fully transparent one fills the field without drawing over them or catching taps.
        var gemsImage = gems.gameObject.AddComponent<Image>(i => { i.color = Color.white.WithAlpha(0f); i.raycastTarget = false; });
        return canvas.gameObject.AddComponent<DailyMissionClaimUI>(c =>
        {
            c.canvas = canvas;
            c.wordContainer = word;
            c.dailyMissionCompletedText = caption;
            c.giftImage = gift;
            c.gemsImage = gemsImage;
            c.claimBtn = claim;
            c.dailyMissionLetterPrefab = MissionsBuilder.LetterTile(new Vector2(56f, 64f));
        });
    }
}
