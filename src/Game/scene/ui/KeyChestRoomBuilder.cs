/*
 * Lays out the chest room on one canvas and hands its parts to a KeyChestRoomUI component. Build
 * places the best prize, then calls Chest once per index and Keys once, and finishes with the
 * offer buttons. Chests are not passed to KeyChestRoomUI: each carries its own
 * MinigameChestController with references to its inner parts, and its object name ends in its
 * index. GemsDisplay serves both the best prize and the chests. Several pieces share one spot and
 * all are built active, so the running screen has to choose which of them shows.
 */
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The key chest room: the best prize on offer in a glow at the top, a grid of nine chests,
/// the three keys under them, and the offers of the end (more keys, double the gems, claim).
/// </summary>
public static class KeyChestRoomBuilder
{
    /// <summary>
    /// One above the gift screen (32), so the room covers it.
    /// </summary>
    public const int sortingOrder = 33;
    public const string canvasName = "KeyChestRoom";
    /// <summary>
    /// The index is appended to this, so the chest objects are named Chest0, Chest1 and so on; the
    /// slot around each has a different name.
    /// </summary>
    public const string chestName = "Chest";
    /// <summary>
    /// The steps run from centre to centre, so they leave gaps of 24 between columns (152 - 128)
    /// and 18 between rows (122 - 104). The three rows are centred at 420, 542 and 664 and end at
    /// 716, just above the keys' pill, which starts at 744; a larger step or chest must respect
    /// that.
    /// </summary>
    private const float chestWidth = 128f, chestHeight = 104f, columnStep = 152f, rowStep = 122f, firstRowY = 420f, prizeY = 300f;

    public static KeyChestRoomUI Build()
    {
        var canvas = UiFactory.Canvas(canvasName, sortingOrder);
        UiFactory.Dim(canvas, UiStyle.dim.WithAlpha(0.86f));
        // Under the keys and gems counters, which stay on top to take the prizes.
        UiFactory.Ribbon(canvas, "OPEN THE CHESTS!", UiStyle.violet, new Vector2(0f, prizeY - 154f), 480f, 48f);
        UiFactory.Label(canvas, "BestPrizeLabel", "BEST PRIZE", new Vector2(0.5f, 0f), new Vector2(0f, prizeY - 82f), new Vector2(300f, 40f), 32f, UiStyle.caption);
        var glow = UiFactory.Panel(canvas, "BackgroundGlow", new Vector2(0.5f, 0f), new Vector2(0f, prizeY), new Vector2(152f, 152f), UiStyle.glow);
        glow.raycastTarget = false;
        glow.outlineWidth = 0f;
        glow.gameObject.AddComponent<GlowPulse>(p => p.degreesPerSecond = 15f);
        var gift = UiFactory.Icon(canvas, "", new Vector2(0.5f, 0f), new Vector2(0f, prizeY), 136f);
        gift.gameObject.name = "BestPrizeGift";
        // In the same place as the gift picture above: the best prize is either an item or gems,
        // so one of the two should be hidden.
        var gems = GemsDisplay(canvas, "BestPrizeGems", new Vector2(0.5f, 0f), new Vector2(0f, prizeY), 88f, 38f);
        for (int i = 0; i < KeyChestRoomUI.chestCount; i++) Chest(canvas, i);
        var keys = Keys(canvas, out var keyImages, out var bursts);
        var addKeys = UiFactory.Button(canvas, "AddKeysButton", "+3 KEYS", new Vector2(0.5f, 1f), new Vector2(0f, -180f), new Vector2(340f, 110f), UiStyle.orange, "video", popIn: true);
        var noThanks = UiFactory.TextButton(canvas, "ChestRoomNoThanksButton", "NO THANKS", new Vector2(0.5f, 1f), new Vector2(0f, -92f), new Vector2(260f, 56f));
        // Nearly the same spot as the "+3 KEYS" button, as the claim button below is to "NO
        // THANKS". The two pairs belong to different moments and would overlap if shown together.
        var multiply = UiFactory.Button(canvas, "MultiplyGemsButton", "0", new Vector2(0.5f, 1f), new Vector2(0f, -178f), new Vector2(340f, 112f), UiStyle.orange, "video", popIn: true);
        // Low on the corner, clear of the last row of chests.
        var badge = UiFactory.Panel(multiply, "Double", new Vector2(1f, 0f), new Vector2(-18f, 14f), new Vector2(84f, 52f), UiStyle.pink, UiStyle.stripRounding);
        badge.raycastTarget = false;
        UiFactory.Label(badge, "Label", "x2", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(76f, 44f), 34f, Color.white).raycastTarget = false;
        var claim = UiFactory.Button(canvas, "ClaimGemsButton", "CLAIM 0", new Vector2(0.5f, 1f), new Vector2(0f, -76f), new Vector2(280f, 84f), UiStyle.green, popIn: true);
        return canvas.gameObject.AddComponent<KeyChestRoomUI>(r =>
        {
            r.canvas = canvas;
            r.bestPrizeGift = gift.gameObject;
            r.bestPrizeGems = gems;
            r.backgroundGlow = glow.rectTransform;
            r.keysContainer = keys;
            r.keysActiveImage = keyImages;
            r.keysActiveParticles = bursts;
            r.addKeysButton = addKeys.gameObject;
            r.noThanksButton = noThanks.gameObject;
            r.multiplyGemsButton = multiply.gameObject;
            // The button holds two texts by now, its own label and the badge's "x2". The search
            // returns the first one, which is the button's own because the badge was added later;
            // keep that order.
            r.multiplyGemsText = multiply.GetComponentInChildren<Text>();
            r.claimGemsButton = claim.gameObject;
            r.claimGemsText = claim.GetComponentInChildren<Text>();
        });
    }

    /// <summary>A gem with its amount under it.</summary>
    private static GameObject GemsDisplay(Component parent, string name, Vector2 anchor, Vector2 position, float gemSize, float fontSize)
    {
        // Everything scales from the two sizes: a gem of 88 with a font of 38 gets a box of 140.8
        // by 132, the gem raised by 11.4 to make room for the amount.
        var display = UiFactory.Rect(parent, name, anchor, position, new Vector2(gemSize * 1.6f, gemSize * 1.5f));
        UiFactory.Icon(display, "gem", new Vector2(0.5f, 0.5f), new Vector2(0f, -fontSize * 0.3f), gemSize);
        UiFactory.Label(display, "Amount", "0", new Vector2(0.5f, 1f), new Vector2(0f, -fontSize * 0.45f), new Vector2(gemSize * 1.6f, fontSize * 1.2f), fontSize, Color.white).raycastTarget = false;
        return display.gameObject;
    }

    /// <summary>A slot with the opened chest's glow behind a wooden chest: a band, a lid with its lock, and the hidden prize.</summary>
    private static void Chest(Canvas canvas, int index)
    {
        // The remainder gives the column (-1, 0 or 1 around the centre) and the integer division
        // the row. Index 5 has remainder 2 and quotient 1, so it lands at x = 152, y = 542.
        var at = new Vector2((index % 3 - 1) * columnStep, firstRowY + index / 3 * rowStep);
        var slot = UiFactory.Rect(canvas, "ChestSlot" + index, new Vector2(0.5f, 0f), at, new Vector2(chestWidth, chestHeight));
        // A child of the slot, not of the chest, and made first: it shows behind the chest, 15
        // units past each edge, and does not follow the chest's own movement or scale.
        var glow = UiFactory.Panel(slot, "Glow", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(chestWidth + 30f, chestHeight + 30f), UiStyle.glow, 0.3f);
        glow.raycastTarget = false;
        glow.outlineWidth = 0f;
        glow.gameObject.AddComponent<GlowPulse>();
        var body = UiFactory.Panel(slot, chestName + index, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(chestWidth, chestHeight), UiStyle.chestWood, 0.16f);
        var band = UiFactory.Panel(body, "Band", new Vector2(0.5f, 0.5f), new Vector2(0f, 6f), new Vector2(chestWidth, 14f), UiStyle.gold, 0f);
        band.raycastTarget = false;
        band.shadow = false;
        var lid = UiFactory.Panel(body, "Lid", new Vector2(0.5f, 0f), new Vector2(0f, 22f), new Vector2(chestWidth + 8f, 44f), UiStyle.chestLid, 0.3f);
        lid.raycastTarget = false;
        UiFactory.Icon(lid, "lock", new Vector2(0.5f, 1f), new Vector2(0f, 0f), 38f);
        // Added after the lid so that the prize is drawn over the chest. It holds both a gems
        // display and an item picture, and the controller gets a reference to each.
        var prize = UiFactory.Stretched(body, "PrizeContainer");
        var gems = GemsDisplay(prize, "GemsPrize", new Vector2(0.5f, 0.5f), new Vector2(0f, -4f), 52f, 30f);
        var item = UiFactory.Icon(prize, "", new Vector2(0.5f, 0.5f), new Vector2(0f, -8f), 112f);
        item.gameObject.name = "BestPrize";
        // The button goes on the body, which still takes pointer hits; the band and the lid give
        // theirs up so that a tap on them reaches it.
        body.gameObject.AddComponent<Button>();
        body.gameObject.AddComponent<MinigameChestController>(c =>
        {
            c.prizeContainer = prize.gameObject;
            c.gemsPrize = gems;
            c.bestPrize = item;
            c.glow = glow.rectTransform;
            c.lid = lid.rectTransform;
        });
    }

    /// <summary>Three key slots, each an empty outline, the key itself, and a star that bursts when it is spent or won.</summary>
    private static GameObject Keys(Canvas canvas, out List<GameObject> keys, out List<UiFlash> bursts)
    {
        // The two lists are filled in step, so the same index in both means the same slot.
        var container = UiFactory.Panel(canvas, "KeysContainer", new Vector2(0.5f, 0f), new Vector2(0f, 790f), new Vector2(280f, 92f), UiStyle.pill, 0.5f);
        container.raycastTarget = false;
        keys = new List<GameObject>(KeyChestRoomUI.keysPerBatch);
        bursts = new List<UiFlash>(KeyChestRoomUI.keysPerBatch);
        for (int i = 0; i < KeyChestRoomUI.keysPerBatch; i++)
        {
            // Subtracting 1 centres exactly three slots, at -84, 0 and 84; another batch size
            // would need a new offset and pill width.
            var at = new Vector2((i - 1) * 84f, 0f);
            // The tinted key stays in place under the real one, so hiding the key from the list
            // uncovers an empty slot.
            UiFactory.Icon(container, "key", new Vector2(0.5f, 0.5f), at, 64f).color = UiStyle.emptySlot;
            keys.Add(UiFactory.Icon(container, "key", new Vector2(0.5f, 0.5f), at, 64f).gameObject);
            var star = UiFactory.Icon(container, "star", new Vector2(0.5f, 0.5f), at, 96f);
            star.color = UiStyle.gold;
            bursts.Add(star.gameObject.AddComponent<UiFlash>(f => { f.trigger = KeyChestRoomUI.burstTrigger; f.pulse = true; f.duration = 0.45f; }));
        }
        return container.gameObject;
    }
}
