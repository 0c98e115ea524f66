using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The shop's item tile: the item's picture on a rounded card, a lock or a "?" while it is not
/// the player's, its price in gems under it, a green tick when worn, a gold ring when picked,
/// and a video button when it waits to be claimed. Everything reads at a glance.
/// </summary>
public static class ShopItemBuilder
{
    public static readonly Vector2 tileSize = new(132f, 132f);

    public static readonly Prefab template = new("ShopItem", Fill);

    private static void Fill(GameObject root)
    {
        var rt = root.AddComponent<RectTransform>();
        rt.SetAnchor(Vector2.Zero);
        rt.sizeDelta = tileSize + new Vector2(0f, 24f);
        var outline = UiFactory.Panel(rt, "SelectedOutline", new Vector2(0.5f, 0f), new Vector2(0f, tileSize.Y * 0.5f), tileSize + new Vector2(16f, 16f), UiStyle.gold, UiStyle.stripRounding);
        outline.shadow = false;
        outline.raycastTarget = false;
        var card = UiFactory.Panel(rt, "Background", new Vector2(0.5f, 0f), new Vector2(0f, tileSize.Y * 0.5f), tileSize, Color.white, UiStyle.stripRounding);
        var picture = UiFactory.Icon(card, "apparel", new Vector2(0.5f, 0.5f), new Vector2(0f, -4f), 96f);
        var question = UiFactory.Label(card, "QuestionMark", "?", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 100f), 84f, Color.white);
        question.raycastTarget = false;
        var locked = UiFactory.Icon(card, "lock", new Vector2(1f, 0f), new Vector2(-22f, 22f), 34f);
        var badge = UiFactory.Panel(card, "EquippedBadge", Vector2.Zero, new Vector2(18f, 18f), new Vector2(44f, 44f), Color.white);
        badge.raycastTarget = false;
        UiFactory.Icon(badge, "check", new Vector2(0.5f, 0.5f), Vector2.Zero, 30f);
        var (tag, price) = PriceTag(rt);
        var claim = UiFactory.Button(rt, "ClaimButton", "CLAIM", new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(124f, 42f), UiStyle.violet, icon: "video");
        var tile = root.AddComponent<ShopItemController>(t =>
        {
            t.backgroundImage = card;
            t.apparelImage = picture;
            t.selectedOutline = outline.gameObject;
            t.equippedBadge = badge.gameObject;
            t.lockedIcon = locked.gameObject;
            t.claimWithRvButton = claim.gameObject;
            t.priceTag = tag;
            t.priceText = price;
            t.questionMark = question.gameObject;
        });
        card.gameObject.AddComponent<Button>().onClick.AddListener(tile.SelectItem);
        claim.onClick.AddListener(tile.SelectItem);
        outline.gameObject.SetActive(false);
        badge.gameObject.SetActive(false);
        claim.gameObject.SetActive(false);
        question.gameObject.SetActive(false);
    }

    /// <summary>A dark pill across the tile's foot: a gem and the price.</summary>
    private static (GameObject tag, Text price) PriceTag(RectTransform tile)
    {
        var pill = UiFactory.Panel(tile, "PriceTag", new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(118f, 40f), UiStyle.pill);
        pill.raycastTarget = false;
        UiFactory.Icon(pill, "gem", new Vector2(0f, 0.5f), new Vector2(22f, 0f), 28f);
        var text = UiFactory.Label(pill, "Price", "0", new Vector2(0.5f, 0.5f), new Vector2(14f, 0f), new Vector2(80f, 34f), 26f, Color.white);
        text.raycastTarget = false;
        return (pill.gameObject, text);
    }
}
