/*
 * Builds the daily rewards popup, the start screen button that opens it and, through
 * RewardEventsBuilder, the events beside it. Build makes the card and one Slot per day, then adds
 * DailyRewardsUI to the canvas and connects the close and open buttons to it. Each slot is built
 * with every look it can take, prize, claim and claimed, and its DailyRewardSlot gets references
 * to them all.
 */
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The seven-day calendar: a popup of six day tiles in two rows and the seventh wide beneath,
/// its button in the start screen's menu column, and the dated reward events beside it.
/// </summary>
public static class DailyRewardsBuilder
{
    public const int sortingOrder = 33;
    /// <summary>
    /// slotName is a prefix: the zero-based day is appended, so the first tile is
    /// "DailyRewardSlot0".
    /// </summary>
    public const string canvasName = "DailyRewards", buttonName = "DailyRewardsButton", closeName = "DailyRewardsCloseButton", slotName = "DailyRewardSlot";

    /// <summary>
    /// The wide tile matches a full row: two steps of 151 between centres plus one tile of 138 make
    /// 440. Change the widths and the step in Slot together.
    /// </summary>
    private static readonly Vector2 tileSize = new(138f, 176f), wideTileSize = new(440f, 140f);
    private static readonly Color veil = new(0.3f, 0.16f, 0.62f, 0.9f);
    private static readonly Color tileNormal = new(0.3f, 0.26f, 0.56f);
    private static readonly Color tileClaim = new(0.2f, 0.7f, 0.4f);
    private static readonly Color tileDay7 = new(1f, 0.62f, 0.16f);

    /// <summary>
    /// The start screen must already have its canvas, because the reopen button is placed on it.
    /// </summary>
    public static DailyRewardsUI Build(LevelStartUI startScreen)
    {
        var canvas = UiFactory.Canvas(canvasName, sortingOrder);
        var background = UiFactory.Stretched(canvas, "Background").gameObject.AddComponent<Image>(i => i.color = veil);
        var card = UiFactory.Card(canvas, "DailyRewardsCard", new Vector2(0f, -20f), new Vector2(500f, 690f));
        UiFactory.Ribbon(card, "DAILY REWARDS", UiStyle.orange, new Vector2(0f, 6f), 420f, 50f);
        UiFactory.Label(card, "Hint", "A new reward every day you play!", new Vector2(0.5f, 0f), new Vector2(0f, 92f), new Vector2(440f, 34f), 24f, UiStyle.caption);
        // Has no height and sits at the card's top edge, so the vertical positions in Slot are
        // distances from the top of the card.
        var slots = UiFactory.Rect(card, "DailyRewardsSlots", new Vector2(0.5f, 0f), new Vector2(0f, 0f), new Vector2(500f, 0f));
        for (int i = 0; i < DailyRewardsScriptableObject.days; i++) Slot(slots, i);
        var close = UiFactory.IconButton(card, closeName, "close", UiStyle.red, new Vector2(1f, 0f), new Vector2(-14f, 10f), 68f);
        // Lives on the start screen's canvas, not the popup's, so it stays available while the
        // popup is hidden.
        var button = ReopenButton(startScreen.canvas);
        var ui = canvas.gameObject.AddComponent<DailyRewardsUI>(u =>
        {
            u.background = background;
            u.dailyRewardsSlots = slots.transform;
            u.dailyRewardsButton = button.gameObject;
            u.popup = canvas.gameObject;
        });
        // The handlers are methods of ui, so they can be attached only after the component exists.
        close.onClick.AddListener(ui.CloseUI);
        button.onClick.AddListener(ui.ShowUI);
        // Hides just the reopen button; the popup and the reward events are built either way.
        if (Hud.UiSwitchedOff()) button.gameObject.SetActive(false);
        RewardEventsBuilder.Build(startScreen);
        return ui;
    }

    /// <summary>In the menu column under the packs, the same size.</summary>
    private static Button ReopenButton(Canvas canvas)
    {
        var face = UiFactory.Panel(canvas, buttonName, Vector2.Zero, new Vector2(62f, 470f), new Vector2(92f, 92f), UiStyle.green, UiStyle.stripRounding);
        UiFactory.Icon(face, "star", new Vector2(0.5f, 0.5f), new Vector2(0f, -10f), 50f);
        UiFactory.Label(face, "Label", "DAILY", new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(84f, 28f), 24f, Color.white);
        return face.gameObject.AddComponent<Button>();
    }

    /// <summary>Days 1 to 6 three to a row, day 7 wide beneath them.</summary>
    private static void Slot(RectTransform parent, int day)
    {
        bool wide = day == DailyRewardsScriptableObject.days - 1;
        var size = wide ? wideTileSize : tileSize;
        // Integer division picks the row and the remainder the column: day 4 gives x = (1 - 1) *
        // 151 = 0 and y = 226 + 1 * 190 = 416. The wide tile's 582 is fixed for two rows above it;
        // a third row would fall at 606, on top of it.
        var position = wide ? new Vector2(0f, 582f) : new Vector2((day % 3 - 1) * 151f, 226f + day / 3 * 190f);
        var tile = UiFactory.Panel(parent, slotName + day, new Vector2(0.5f, 0f), position, size, tileNormal, 0.14f);
        // Scale feedback leaves the tile's colour alone, since that colour already tells the day's
        // state.
        var button = tile.gameObject.AddComponent<Button>(b => b.transition = Button.Transition.Scale);
        // "Day 1" here and "+0" below are the same on every tile when built; the real day is
        // carried by s.day.
        var dayText = UiFactory.Label(tile, "DayText", "Day 1", new Vector2(0.5f, 0f), new Vector2(0f, 22f), new Vector2(size.X - 16f, 32f), 26f, Color.white);
        var prizeAt = wide ? new Vector2(0f, 8f) : new Vector2(0f, -8f);
        var gems = UiFactory.Rect(tile, "GemPrize", new Vector2(0.5f, 0.5f), prizeAt, new Vector2(120f, 100f));
        UiFactory.Icon(gems, "gem", new Vector2(0.5f, 0.5f), new Vector2(0f, -12f), wide ? 64f : 56f);
        var gemsText = UiFactory.Label(gems, "GemPrizeText", "+0", new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(126f, 34f), 30f, UiStyle.gold);
        // Placed at the same spot as GemPrize, as a day shows one prize or the other; the slot
        // gets both objects to choose from.
        var skin = UiFactory.Panel(tile, "SkinPrize", new Vector2(0.5f, 0.5f), prizeAt, new Vector2(96f, 84f), UiStyle.violet, 0.2f);
        skin.raycastTarget = false;
        var picture = UiFactory.Icon(skin, "apparel_gloves_locked", new Vector2(0.5f, 0.5f), Vector2.Zero, 78f);
        var mystery = UiFactory.Label(skin, "Mystery", "?", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(80f, 70f), 60f, Color.white);
        // Looks like a button but is only a graphic: it ignores the pointer, so taps reach the
        // Button on the tile itself. The wide tile gets 200, the others 118, which leaves 10 on
        // each side of their 138.
        var claim = UiFactory.Panel(tile, "ClaimButton", new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(size.X > 200f ? 200f : 118f, 34f), UiStyle.gold);
        claim.raycastTarget = false;
        UiFactory.Label(claim, "Label", "CLAIM", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(110f, 32f), 26f, UiStyle.ink);
        // Added last, at the tile's own size and rounding, so that it veils everything on the
        // tile.
        var claimed = UiFactory.Panel(tile, "ClaimedPanel", new Vector2(0.5f, 0.5f), Vector2.Zero, size, UiStyle.dim, 0.14f);
        claimed.raycastTarget = false;
        claimed.shadow = false;
        UiFactory.Icon(claimed, "check", new Vector2(0.5f, 0.5f), new Vector2(0f, 6f), 76f);
        tile.gameObject.AddComponent<DailyRewardSlot>(s =>
        {
            s.dayText = dayText;
            s.claimButtonGraphic = claim.gameObject;
            s.gemPrize = gems.gameObject;
            s.gemPrizeText = gemsText;
            s.skinPrize = skin.gameObject;
            s.skinPicture = picture;
            s.skinBackground = skin;
            s.mysteryMark = mystery.gameObject;
            s.claimedPanel = claimed.gameObject;
            s.backgroundImage = tile;
            s.button = button;
            s.backgroundNormalColor = tileNormal;
            s.backgroundClaimColor = tileClaim;
            s.day7backgroundClaimColor = tileDay7;
            // Zero-based, so the seventh day is 6.
            s.day = day;
        });
    }
}
