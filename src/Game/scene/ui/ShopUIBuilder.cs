/*
 * Builds the shop screen and wires its buttons to ShopUI. Build creates the sheet and the two
 * shared purchase buttons first, because each grid made by Section and Grid stores them, and
 * attaches the click handlers last, once ShopUI exists. Positions in sectionsShown and rarities
 * serve as indices throughout: they place the tabs, order the arrays and are passed to
 * SwitchSection and ChangePanel. Sections and grids start inactive, and the controllers receive
 * the objects to switch.
 */
using System.Numerics;
using BrawlerRun.Engine;
using PanelType = BrawlerRun.Game.ShopPanelController.PanelType;

namespace BrawlerRun.Game;

/// <summary>
/// The shop screen: a back button and a headline over the turning brawler, and a sheet along
/// the bottom with the section tabs, each section's rarity tabs and scrolling grids, the
/// buy-with-gems and the free-by-video buttons; over it all, the panel that shows a new item.
/// </summary>
public static class ShopUIBuilder
{
    /// <summary>
    /// The order here is the tab order and the index given to SwitchSection. SectionTab centres
    /// exactly three tabs, at -168, 0 and 168; a fourth at 336 would leave the sheet, which is 528
    /// wide.
    /// </summary>
    private static readonly (ApparelType type, string label, string icon)[] sectionsShown =
    [
        (ApparelType.gloves, "GLOVES", "glove"), (ApparelType.caps, "CAPS", "star"), (ApparelType.vfx, "EFFECTS", "fever"),
    ];

    /// <summary>
    /// Has to keep the numeric order of PanelType, since Section casts the index to it and
    /// RarityColour casts back. RarityColour clamps, so a value of 5 gives the last colour and -1
    /// the first.
    /// </summary>
    private static readonly (string label, Color colour)[] rarities =
    [
        ("BASIC", UiStyle.sky), ("RARE", UiStyle.violet), ("EPIC", UiStyle.orange),
    ];

    /// <summary>The colour that marks a rarity wherever items are shown.</summary>
    public static Color RarityColour(PanelType rarity) => rarities[Math.Clamp((int)rarity, 0, rarities.Length - 1)].colour;

    /// <summary>
    /// Measured down from the sheet's top: section tabs cover 14 to 74, rarity tabs 84 to 132, the
    /// grid 150 to 494 and the purchase buttons 510 to 586. A taller grid has only 16 to spare.
    /// </summary>
    private const float sheetHeight = 600f, gridTop = 150f, gridHeight = 344f;

    public static ShopUI Build()
    {
        var canvas = UiFactory.Canvas("ShopCanvas", 5);
        var screen = UiFactory.Stretched(canvas, "ShopScreen");
        var back = UiFactory.Button(screen, "ShopBackButton", "BACK", Vector2.Zero, new Vector2(78f, 56f), new Vector2(128f, 64f), UiStyle.red);
        // The centre sits 296 above the canvas's bottom edge, so the sheet's last 4 units run past
        // it.
        var sheet = UiFactory.Panel(screen, "ShopSheet", new Vector2(0.5f, 1f), new Vector2(0f, -sheetHeight * 0.5f + 4f), new Vector2(528f, sheetHeight), UiStyle.card, UiStyle.cardRounding);
        var buy = UiFactory.Button(sheet, "BuyWithGemButton", "0", new Vector2(0.5f, 1f), new Vector2(-124f, -52f), new Vector2(228f, 76f), UiStyle.green, icon: "gem", popIn: true);
        var video = UiFactory.Button(sheet, "ShopRvButton", "FREE", new Vector2(0.5f, 1f), new Vector2(124f, -52f), new Vector2(228f, 76f), UiStyle.violet, icon: "video", popIn: true);
        var sectionTabs = new RectTransform[sectionsShown.Length];
        var sections = new GameObject[sectionsShown.Length];
        for (int i = 0; i < sectionsShown.Length; i++)
        {
            sectionTabs[i] = SectionTab(sheet, i).rectTransform;
            // All nine grids, three rarities in each of three sections, get the same two purchase
            // buttons.
            sections[i] = Section(sheet, sectionsShown[i].type, buy.gameObject, video.gameObject);
        }
        // Parented to the canvas and not to the screen object, so switching the screen off does
        // not hide it.
        var (panel, picture, close) = UnlockedPanel(canvas);
        var shop = canvas.gameObject.AddComponent<ShopUI>(s =>
        {
            // Mind the names: the field canvas takes the inner screen object, and the real canvas
            // goes to screenCanvas.
            s.canvas = screen.gameObject;
            s.screenCanvas = canvas;
            s.sections = sections;
            s.sectionButtons = sectionTabs;
            s.rv_button = video.gameObject;
            s.buyWithGemButton = buy.gameObject;
            // Relies on the button's text child being called Label; if Find returned null, the
            // next call would throw.
            s.buyWithGemText = buy.transform.Find("Label")!.GetComponent<Text>()!;
            s.unlockedObjectPanel = panel;
            s.unlockedObjectImage = picture;
        });
        back.onClick.AddListener(shop.BackButton);
        buy.onClick.AddListener(shop.BuyWithGemButton);
        video.onClick.AddListener(shop.ShowRV);
        close.onClick.AddListener(shop.HideUnlockedPanel);
        for (int i = 0; i < sectionTabs.Length; i++)
        {
            // A for loop has one variable for all its passes. Without this copy each handler would
            // see its final value, 3, whichever tab was tapped.
            int index = i;
            sectionTabs[i].gameObject.GetComponent<Button>()!.onClick.AddListener(() => shop.SwitchSection(index));
        }
        return shop;
    }

    private static Image SectionTab(Component sheet, int index)
    {
        var (_, label, icon) = sectionsShown[index];
        var button = UiFactory.Button(sheet, "ShopSectionButton" + index, label, new Vector2(0.5f, 0f), new Vector2((index - 1) * 168f, 44f), new Vector2(160f, 60f), UiStyle.blue, icon: icon);
        // Build takes the RectTransform from this Image and later looks for the Button on the same
        // object, so the two have to stay together.
        return button.gameObject.GetComponent<Image>()!;
    }

    /// <summary>One section: its rarity tabs and one scrolling grid per rarity.</summary>
    private static GameObject Section(Component sheet, ApparelType type, GameObject buy, GameObject video)
    {
        var root = UiFactory.Stretched(sheet, "ShopSection_" + type);
        root.gameObject.SetActive(false);
        var tabs = new Image[rarities.Length];
        var panels = new GameObject[rarities.Length];
        // Added before the loop because the tab handlers capture it. The arrays are still empty at
        // this point, and the loop fills these same instances, so do not replace them with new
        // ones.
        var section = root.gameObject.AddComponent<ShopSectionController>(s => { s.sectionType = type; s.panels = panels; s.sectionButtons = tabs; });
        for (int r = 0; r < rarities.Length; r++)
        {
            var (label, colour) = rarities[r];
            // Centres at -150, 0 and 150 suit exactly three rarities, with gaps of 10 between tabs
            // 140 wide.
            var tab = UiFactory.Button(root, $"RarityTab{r}", label, new Vector2(0.5f, 0f), new Vector2((r - 1) * 150f, 108f), new Vector2(140f, 48f), colour);
            int index = r;
            tab.onClick.AddListener(() => section.ChangePanel(index));
            tabs[r] = tab.gameObject.GetComponent<Image>()!;
            panels[r] = Grid(root, type, (PanelType)r, buy, video);
        }
        return root.gameObject;
    }

    private static GameObject Grid(Component section, ApparelType type, PanelType rarity, GameObject buy, GameObject video)
    {
        // Adding half the height turns the grid's top edge into its centre: 150 + 172 = 322.
        var scroll = UiFactory.ScrollView(section, $"ShopPanel_{type}_{rarity}", new Vector2(0.5f, 0f), new Vector2(0f, gridTop + gridHeight * 0.5f), new Vector2(500f, gridHeight), gridHeight, UiStyle.cardInner);
        scroll.movementType = ScrollRect.MovementType.Elastic;
        var frame = scroll.gameObject;
        frame.SetActive(false);
        // The controller sits on the scroll view's own object, so the frame returned to Section is
        // both what gets switched and what holds the controller.
        frame.AddComponent<ShopPanelController>(p =>
        {
            p.panelType = rarity;
            p.sectionType = type;
            p.shopItemTemplate = ShopItemBuilder.template;
            p.itemsContainer = scroll.content!.transform;
            p.buyWithGemsButton = buy;
            p.buyWithRewardedVideo = video;
        });
        return frame;
    }

    /// <summary>The new item, big, with confetti colours around it and one button to go on.</summary>
    private static (GameObject panel, Image picture, Button close) UnlockedPanel(Canvas canvas)
    {
        // The card hangs under the veil, so returning the veil's object lets one switch show or
        // hide both. Build wires the close button, since ShopUI does not exist yet.
        var dim = UiFactory.Dim(canvas, name: "ShopUnlockedPanel");
        var card = UiFactory.Card(dim, "UnlockedCard", new Vector2(0f, -40f), new Vector2(420f, 500f));
        UiFactory.Title(card, "NEW ITEM!", new Vector2(0.5f, 0f), new Vector2(0f, 60f), 54f, width: 380f);
        var halo = UiFactory.Panel(card, "Halo", new Vector2(0.5f, 0.5f), new Vector2(0f, -10f), new Vector2(260f, 260f), UiStyle.glow);
        halo.raycastTarget = false;
        halo.outlineWidth = 0f;
        var picture = UiFactory.Icon(card, "apparel", new Vector2(0.5f, 0.5f), new Vector2(0f, -10f), 220f);
        var close = UiFactory.Button(card, "UnlockedPanelCloseButton", "GREAT!", new Vector2(0.5f, 1f), new Vector2(0f, -64f), new Vector2(260f, 84f), UiStyle.green, popIn: true);
        return (dim.gameObject, picture, close);
    }
}
