/*
 * Builds the bundles screen and describes the banner it lists. Build makes the canvas, the
 * scrolling list and the close button, then adds ShopBundlesUI and gives it the list's content,
 * the banner prefab and the pitch; no banner is created in Build itself. BuildBanner is the
 * prefab's fill method: it lays out one banner with a buy button from ShopProductBuilder and hands
 * the parts to ShopBundleBanner. Names, pictures and amounts are left for those components to fill
 * in.
 */
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The bundles screen: a full-screen colour, a ribbon, a scrolling list of bundle banners and a close mark.</summary>
public static class ShopBundlesBuilder
{
    /// <summary>
    /// Two above the order of the reward event canvases.
    /// </summary>
    public const int sortingOrder = 36;
    /// <summary>
    /// The pitch is the height plus a gap of 20, so change the two together.
    /// </summary>
    public const float bannerHeight = 230f, bannerPitch = 250f;
    /// <summary>
    /// Slots start at 194 and step by 72, so the fourth is centred at 410 and ends at 442 on a
    /// banner 470 wide. A fifth, at 482, would fall outside.
    /// </summary>
    public const int prizeSlots = 4;

    private static readonly Color backdrop = new(0.16f, 0.36f, 0.78f, 1f);
    private static readonly Color bannerColour = new(0.2f, 0.16f, 0.42f, 1f);

    public static readonly Prefab banner = new("ShopBundleBanner", BuildBanner);

    public static ShopBundlesUI Build()
    {
        var canvas = UiFactory.Canvas("ShopBundlesCanvas", sortingOrder);
        var background = UiFactory.Stretched(canvas, "Background").gameObject.AddComponent<Image>(i => i.color = backdrop);
        UiFactory.Ribbon(canvas, "BUNDLES", UiStyle.orange, new Vector2(0f, 70f), 360f, 56f);
        var scroll = UiFactory.ScrollView(canvas, "BundleList", new Vector2(0.5f, 0f), new Vector2(0f, 528f), new Vector2(500f, 780f), 0f, UiStyle.track);
        var close = UiFactory.IconButton(canvas, "BundlesCloseButton", "close", UiStyle.red, new Vector2(1f, 0f), new Vector2(-50f, 60f), 76f);
        var ui = canvas.gameObject.AddComponent<ShopBundlesUI>(u =>
        {
            u.background = background;
            u.shopBundlesContainer = scroll.content!;
            u.shopBundlePrefab = banner;
            // The whole canvas counts as the screen, and it is also the object that carries this
            // component.
            u.screen = canvas.gameObject;
            u.bannerPitch = bannerPitch;
        });
        // Follows the component's creation because the handler is one of its methods.
        close.onClick.AddListener(ui.CloseUI);
        return ui;
    }

    private static void BuildBanner(GameObject go)
    {
        var rt = go.AddComponent<RectTransform>();
        rt.SetAnchor(new Vector2(0.5f, 0f));
        rt.sizeDelta = new Vector2(470f, bannerHeight);
        go.AddComponent<Image>(i =>
        {
            i.color = bannerColour;
            i.rounded = 26f;
            i.outlineColor = UiStyle.ink;
            i.outlineWidth = UiStyle.outlineWidth;
            i.shadow = true;
        });
        var name = UiFactory.Label(rt, "BundleName", "", new Vector2(0.5f, 0f), new Vector2(0f, 34f), new Vector2(430f, 50f), 38f, UiStyle.gold);
        // The picture and the gem group below take exactly the same rectangle, so one bundle can
        // sensibly show only one of them.
        var picture = UiFactory.Panel(rt, "BundleImage", new Vector2(0f, 0.5f), new Vector2(78f, 14f), new Vector2(120f, 120f), UiStyle.gold, 0.2f);
        picture.raycastTarget = false;
        var gems = UiFactory.Rect(rt, "Gems", new Vector2(0f, 0.5f), new Vector2(78f, 14f), new Vector2(120f, 120f));
        UiFactory.Icon(gems, "gem", new Vector2(0.5f, 0.5f), new Vector2(0f, -16f), 64f);
        var gemsText = UiFactory.Label(gems, "GemsText", "", new Vector2(0.5f, 1f), new Vector2(0f, -22f), new Vector2(116f, 40f), 32f, Color.white);
        var slots = new Image[prizeSlots];
        for (int i = 0; i < prizeSlots; i++)
        {
            var slot = UiFactory.Panel(rt, "Prize" + i, new Vector2(0f, 0.5f), new Vector2(194f + i * 72f, -6f), new Vector2(64f, 64f), UiStyle.cardInner, 0.2f);
            slot.raycastTarget = false;
            slots[i] = UiFactory.Icon(slot, "", new Vector2(0.5f, 0.5f), Vector2.Zero, 54f);
        }
        // The id is the same for each banner, so the buttons all start out named
        // bundlePurchaseButton. The returned component goes to the banner as shopProduct.
        var product = ShopProductBuilder.Build(rt, "bundle", new Vector2(1f, 1f), new Vector2(-130f, -36f), new Vector2(230f, 56f));
        go.AddComponent<ShopBundleBanner>(b =>
        {
            b.shopProduct = product;
            b.bundleImage = picture;
            b.bundleNameText = name;
            b.gemsText = gemsText;
            b.prizeImages = slots;
        });
    }
}
