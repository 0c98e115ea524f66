/*
 * Builds the interface of each event that RewardEvents.Load returns, running or not. Build is the
 * entry point: for one event at a time it calls Panel, which makes a canvas with a card, a
 * scrolling list and a notification, and then Opener, which makes the start screen button that
 * leads to it. The panel has to exist first because the opener stores it; the opener then goes
 * back to the panel through eventButton. Tiles and rows are described by the static Prefab fields,
 * whose fill methods all end in Tile and share its state colours.
 */
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The dated reward events: for each one its panel in the layout it names (on a canvas of its
/// own, hidden until opened) and its opener on the start screen, shown while it runs.
/// </summary>
public static class RewardEventsBuilder
{
    /// <summary>
    /// Every event's canvas gets this same order, so the number does not rank one event panel above
    /// another.
    /// </summary>
    public const int sortingOrder = 34;
    /// <summary>
    /// Only the opener's name is completed with the event's name. The others are used as they stand
    /// and repeat on each panel or tile, so a search by name has to start from the right parent.
    /// </summary>
    public const string openerPrefix = "RewardEventButton_", closeName = "RewardEventCloseButton", claimName = "ClaimRewardButton",
        videoName = "WatchAdButton", acceptName = "NotificationAcceptButton";
    /// <summary>
    /// Tiles and rows are 20 narrower than the list, 440 wide. The cells inside the rows sit at
    /// fixed offsets and do not follow a change made here.
    /// </summary>
    public const float listWidth = 460f;

    /// <summary>
    /// Sprites ties these to reward states. The first, blocked, is also a tile's starting colour
    /// and the day badge's colour in a double row, so changing it shows in all three places.
    /// </summary>
    private static readonly Color blocked = new(0.3f, 0.27f, 0.5f), current = new(0.22f, 0.72f, 0.42f), leftover = new(0.5f, 0.32f, 0.9f),
        claimed = new(0.16f, 0.13f, 0.3f), chest = new(0.85f, 0.5f, 0.15f);

    /// <summary>
    /// At 440 wide this takes Tile's wide branch, with day, picture, amount and button side by
    /// side.
    /// </summary>
    public static readonly Prefab listTile = new("UIReward", go => Tile<UIReward>(go, new Vector2(listWidth - 20f, 104f), true));
    public static readonly Prefab chestTile = new("UIRewardChest", go => Tile<UIRewardVertical>(go, new Vector2(listWidth - 20f, 136f), true));
    /// <summary>
    /// The two row prefabs hold several narrow tiles each, and Panel hands them only to the layouts
    /// that use them.
    /// </summary>
    public static readonly Prefab gridRow = new("UIMultipleGridReward", BuildGridRow);
    public static readonly Prefab doubleRow = new("UIDoubleRowReward", BuildDoubleRow);

    /// <summary>
    /// Call it once startScreen.canvas exists, since the openers are parented to it.
    /// </summary>
    public static void Build(LevelStartUI startScreen)
    {
        var events = RewardEvents.Load().events;
        // The events running today take the column's first places; the scene is built anew each level.
        int place = 0;
        foreach (var data in events)
            if (UIDailyPanel.IsRunning(data)) place++;
        // Two counters share one column: running starts at 0, and place goes on from the number of
        // running events. With four events of which the second and fourth run, place starts at 2
        // and the events get places 2, 0, 3 and 1.
        int running = 0;
        for (int i = 0; i < events.Count; i++)
        {
            var panel = Panel(events[i]);
            var opener = Opener(startScreen.canvas, events[i], UIDailyPanel.IsRunning(events[i]) ? running++ : place++, panel);
            panel.eventButton = [opener];
            // With the interface switched off the panel gets an empty list instead, so it holds no
            // reference to the opener, which Opener left inactive.
            if (Hud.UiSwitchedOff()) panel.eventButton = [];
        }
    }

    /// <summary>
    /// Children are created from back to front: the veil, the card, then the notification, which
    /// has to cover the card.
    /// </summary>
    private static UIDailyPanel Panel(DailyRewardData data)
    {
        var canvas = UiFactory.Canvas("RewardEvent_" + data.eventName, sortingOrder);
        var group = canvas.gameObject.AddComponent<CanvasGroup>();
        var block = UiFactory.Dim(canvas, name: "UIBlock").rectTransform;
        var card = UiFactory.Card(canvas, "MainPanel", new Vector2(0f, -20f), new Vector2(500f, 760f), popIn: false);
        UiFactory.Ribbon(card, data.title, UiStyle.pink, new Vector2(0f, 6f), 440f, 44f);
        var pill = UiFactory.Panel(card, "TimePill", new Vector2(0.5f, 0f), new Vector2(0f, 92f), new Vector2(220f, 40f), UiStyle.track);
        pill.raycastTarget = false;
        UiFactory.Icon(pill, "timer", new Vector2(0f, 0.5f), new Vector2(24f, 0f), 30f);
        var time = UiFactory.Label(pill, "lblTime", "TODAY", new Vector2(0.5f, 0.5f), new Vector2(12f, 0f), new Vector2(170f, 34f), 26f, Color.white);
        // Positions count down from the card's top to the element's centre, so the list runs from
        // 110 to 710 on a card 760 high, just below the time pill, which ends at 112.
        var scroll = UiFactory.ScrollView(card, "RewardList", new Vector2(0.5f, 0f), new Vector2(0f, 410f), new Vector2(listWidth, 600f), 0f, UiStyle.cardInner);
        scroll.movementType = ScrollRect.MovementType.Elastic;
        var close = UiFactory.IconButton(card, closeName, "close", UiStyle.red, new Vector2(1f, 0f), new Vector2(-14f, 10f), 68f);
        var notification = Notification(canvas);
        // Setup that all layouts share. It is a delegate so that each arm of the switch below can
        // run it inside its own component's initializer and then add the fields only that type
        // has.
        Action<UIDailyPanel> common = p =>
        {
            p.eventData = [data];
            // Only the combined layout lists chest tiles; any other value gets the plain list
            // tile.
            p.rewardPrefab = data.layout == EventLayout.combined ? chestTile : listTile;
            p.mainPanel = card.rectTransform;
            p.uiBlock = block;
            p.scrollRect = scroll;
            p.notificationPanel = notification;
            p.lblTime = time;
            p.useMonthLength = data.useMonthLength;
            p.MainCanvasGroup = group;
        };
        // The last arm also catches layout values not named here, so a new layout shows as a plain
        // list until it gets an arm. The row pitch of 160 leaves 10 between double rows, which are
        // 150 high.
        UIDailyPanel panel = data.layout switch
        {
            EventLayout.combined => canvas.gameObject.AddComponent<UIDailyCombined>(p => { common(p); p.gridPrefab = gridRow; }),
            EventLayout.doubleRow => canvas.gameObject.AddComponent<UIDailyDoubleRowPanel>(p => { common(p); p.rowPrefab = doubleRow; p.rowPitch = 160f; }),
            _ => canvas.gameObject.AddComponent<UIDailyPanel>(common),
        };
        // Wired last because the handler needs the finished panel.
        close.onClick.AddListener(() => panel.TogglePanel(false));
        // Over the start screen, so its buttons are covered while it is open.
        return panel;
    }

    /// <summary>The event's button in the start screen's right-hand column, its clock under it.</summary>
    private static GameObject Opener(Canvas canvas, DailyRewardData data, int place, UIDailyPanel panel)
    {
        // Measured down from the top right corner, 130 per place: place 0 is at 360, place 1 at
        // 490, place 2 at 620.
        var holder = UiFactory.Rect(canvas, openerPrefix + data.eventName, new Vector2(1f, 0f), new Vector2(-66f, 360f + place * 130f), new Vector2(92f, 92f));
        var face = UiFactory.Panel(holder, "Face", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(92f, 92f), UiStyle.pink, UiStyle.stripRounding);
        UiFactory.Icon(face, data.panelButtonSprite, new Vector2(0.5f, 0.5f), new Vector2(0f, -8f), 56f);
        UiFactory.Label(face, "Label", "EVENT", new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(84f, 28f), 22f, Color.white);
        // The clock hangs below the face: it covers 92 to 124 from the holder's top, which leaves
        // 6 before the next opener at a pitch of 130. A taller pill needs a larger pitch.
        var pill = UiFactory.Panel(holder, "TimePill", new Vector2(0.5f, 1f), new Vector2(0f, 16f), new Vector2(112f, 32f), UiStyle.pill);
        pill.raycastTarget = false;
        var time = UiFactory.Label(pill, "lblTime", UIOpenDailyRewards.ready, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(112f, 28f), 22f, UiStyle.gold);
        var button = face.gameObject.AddComponent<Button>();
        holder.gameObject.AddComponent<UIOpenDailyRewards>(o =>
        {
            o.mainButton = button;
            o.lblTime = time;
            // Both indices are 0 because Panel gives its panel a single event and the list below
            // holds a single panel.
            o.eventIndex = 0;
            o.useSelectedPanel = true;
            o.dailyPanelToUse = 0;
            o.dailyPanels = [panel];
        });
        // Hidden only after everything is wired. The returned object is what Build passes to the
        // panel as its event button.
        holder.gameObject.SetActive(false);
        return holder.gameObject;
    }

    private static UIUnlockNotification Notification(Canvas canvas)
    {
        // The card is a child of the veil and the component sits on the veil's own object, so
        // switching that object switches the whole notification.
        var veil = UiFactory.Dim(canvas, name: "NotificationPanel");
        var card = UiFactory.Card(veil, "NotificationCard", new Vector2(0f, -20f), new Vector2(400f, 420f), popIn: false);
        UiFactory.Title(card, "YOU GOT IT!", new Vector2(0.5f, 0f), new Vector2(0f, 56f), 46f, width: 360f);
        // Decoration only: it shares the icon's centre, shows 25 beyond it on each side (170
        // against 120) and lets taps through.
        var halo = UiFactory.Panel(card, "Halo", new Vector2(0.5f, 0.5f), new Vector2(0f, -20f), new Vector2(170f, 170f), UiStyle.glow);
        halo.raycastTarget = false;
        halo.outlineWidth = 0f;
        var icon = UiFactory.Icon(card, "gem", new Vector2(0.5f, 0.5f), new Vector2(0f, -20f), 120f);
        var quantity = UiFactory.Label(card, "lblRewardQuantity", "0 gems", new Vector2(0.5f, 1f), new Vector2(0f, -126f), new Vector2(340f, 50f), 40f, UiStyle.gold);
        var accept = UiFactory.Button(card, acceptName, "GREAT!", new Vector2(0.5f, 1f), new Vector2(0f, -58f), new Vector2(240f, 78f), UiStyle.green);
        return veil.gameObject.AddComponent<UIUnlockNotification>(n =>
        {
            n.lblRewardQuantity = quantity;
            n.imgRewardIcon = icon;
            n.acceptButton = accept;
        });
    }

    /// <summary>
    /// Covers each pairing of the two unlock types with the four states. Boxes and chests differ
    /// only in the Current colour. A new table is built on each call, so tiles do not share one.
    /// </summary>
    private static SpritesArray Sprites() => new()
    {
        sprites =
        [
            new(UnlockType.Box, ButtonStates.Blocked, blocked), new(UnlockType.Box, ButtonStates.Current, current),
            new(UnlockType.Box, ButtonStates.ADBlocked, leftover), new(UnlockType.Box, ButtonStates.Claimed, claimed),
            new(UnlockType.Chest, ButtonStates.Blocked, blocked), new(UnlockType.Chest, ButtonStates.Current, chest),
            new(UnlockType.Chest, ButtonStates.ADBlocked, leftover), new(UnlockType.Chest, ButtonStates.Claimed, claimed),
        ],
    };

    /// <summary>A tile: the day, the reward's picture and amount, a free claim or a video button, a tick once taken.</summary>
    private static T Tile<T>(GameObject go, Vector2 size, bool dayOnLeft) where T : UIReward, new()
    {
        // Cell has already added a RectTransform when it calls this, while the tile prefabs call
        // it without adding one, so an existing one is reused.
        var rt = go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();
        rt.SetAnchor(new Vector2(0.5f, 0f));
        rt.sizeDelta = size;
        var background = go.AddComponent<Image>(i =>
        {
            i.color = blocked;
            // The radius follows the shorter side: a tile of 440 by 104 gets 18.72, a cell of 136
            // by 136 gets 24.48.
            i.rounded = MathF.Min(size.X, size.Y) * 0.18f;
            i.outlineColor = UiStyle.ink;
            i.outlineWidth = UiStyle.outlineWidth;
            i.shadow = true;
        });
        var group = go.AddComponent<CanvasGroup>();
        // Chooses between two arrangements: list tiles, 440 wide, read from left to right, and
        // cells, 136 or 140 wide, stack from top to bottom. In a cell 136 high the day is centred
        // at 18, the picture at 56, the amount at 84 and the button at 118.
        bool narrow = size.X < 200f;
        var day = narrow
            ? UiFactory.Label(rt, "lblDay", "Day 1", new Vector2(0.5f, 0f), new Vector2(0f, 18f), new Vector2(size.X - 10f, 26f), 22f, Color.white)
            : UiFactory.Label(rt, "lblDay", "Day 1", new Vector2(0f, 0.5f), new Vector2(62f, 0f), new Vector2(100f, 40f), 30f, Color.white);
        var iconAt = narrow ? new Vector2(0.5f, 0.5f) : new Vector2(0f, 0.5f);
        var icon = UiFactory.Icon(rt, "gem", iconAt, narrow ? new Vector2(0f, -12f) : new Vector2(158f, -8f), narrow ? 44f : 60f);
        var amount = narrow
            ? UiFactory.Label(rt, "lblQuantity", "0", new Vector2(0.5f, 1f), new Vector2(0f, -52f), new Vector2(size.X - 10f, 28f), 24f, UiStyle.gold)
            : UiFactory.Label(rt, "lblQuantity", "0", new Vector2(0f, 0.5f), new Vector2(236f, 0f), new Vector2(110f, 44f), 36f, UiStyle.gold);
        // The claim button, the video button and the tick share one place, so only one of them can
        // be readable at a time. Nothing here hides any of them; the reward component receives all
        // three.
        var buttonSize = narrow ? new Vector2(size.X - 16f, 30f) : new Vector2(140f, 56f);
        var buttonAt = narrow ? new Vector2(0.5f, 1f) : new Vector2(1f, 0.5f);
        var buttonPos = narrow ? new Vector2(0f, -18f) : new Vector2(-86f, 0f);
        var claim = UiFactory.Button(rt, claimName, "CLAIM", buttonAt, buttonPos, buttonSize, UiStyle.green);
        var video = UiFactory.Button(rt, videoName, "FREE", buttonAt, buttonPos, buttonSize, UiStyle.violet, icon: "video");
        var tick = UiFactory.Icon(rt, "check", narrow ? new Vector2(0.5f, 1f) : new Vector2(1f, 0.5f), narrow ? new Vector2(0f, -24f) : new Vector2(-86f, 0f), narrow ? 40f : 60f);
        _ = dayOnLeft;
        return go.AddComponent<T>(t =>
        {
            t.lblDay = day;
            t.imgBackground = background;
            t.btnClaimReward = claim;
            t.btnWatchAD = video;
            t.backgroundSprites = Sprites();
            t.imgReward = icon;
            t.lblQuantity = amount;
            t.claimedMark = tick.gameObject;
            t.MainCanvasGroup = group;
        });
    }

    /// <summary>
    /// Makes a tile directly as a child of a row, where the list tiles come from a prefab.
    /// </summary>
    private static UIRewardVertical Cell(Component parent, string name, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        var rt = go.AddComponent<RectTransform>();
        rt.anchoredPosition = position;
        var cell = Tile<UIRewardVertical>(go, size, false);
        // Has to follow Tile, which anchors to the parent's top centre; row offsets are counted
        // from the row's centre.
        rt.SetAnchor(new Vector2(0.5f, 0.5f));
        return cell;
    }

    private static void BuildGridRow(GameObject go)
    {
        var rt = go.AddComponent<RectTransform>();
        rt.SetAnchor(new Vector2(0.5f, 0f));
        rt.sizeDelta = new Vector2(listWidth - 20f, 140f);
        var cells = new UIRewardVertical[3];
        // Centres at -146, 0 and 146 with cells 136 wide leave gaps of 10 and fill 428 of the
        // row's 440. The offset i - 1 centres exactly three cells.
        for (int i = 0; i < cells.Length; i++) cells[i] = Cell(rt, "Cell" + i, new Vector2((i - 1) * 146f, 0f), new Vector2(136f, 136f));
        go.AddComponent<UIMultipleGridReward>(g => g.gridRewards = cells);
    }

    private static void BuildDoubleRow(GameObject go)
    {
        var rt = go.AddComponent<RectTransform>();
        rt.SetAnchor(new Vector2(0.5f, 0f));
        rt.sizeDelta = new Vector2(listWidth - 20f, 150f);
        // The bars meet at the row's centre and reach 80 each way, 160 in all. That equals the row
        // pitch set in Panel, so the bars of neighbouring rows can join into one line.
        var up = Bar(rt, "imgSeparatorUp", new Vector2(-176f, -40f));
        var down = Bar(rt, "imgSeparatorDown", new Vector2(-176f, 40f));
        // Created after the bars and centred where they meet; at 76 high it spans their inner 38
        // on each side.
        var dayBadge = UiFactory.Panel(rt, "imgDay", new Vector2(0.5f, 0.5f), new Vector2(-176f, 0f), new Vector2(76f, 76f), blocked);
        dayBadge.raycastTarget = false;
        var days = UiFactory.Label(dayBadge, "lblDays", "Day 1", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(70f, 40f), 22f, Color.white);
        var today = UiFactory.Panel(rt, "imgToday", new Vector2(0.5f, 0.5f), new Vector2(-176f, 56f), new Vector2(86f, 26f), UiStyle.gold);
        today.raycastTarget = false;
        UiFactory.Label(today, "Label", "TODAY", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(80f, 22f), 18f, UiStyle.ink);
        // The normal cell spans -100 to 40 and the special one 60 to 200, inside the row's half
        // width of 220.
        var normal = Cell(rt, "NormalReward", new Vector2(-30f, 0f), new Vector2(140f, 140f));
        var special = Cell(rt, "SpecialReward", new Vector2(130f, 0f), new Vector2(140f, 140f));
        UiFactory.Label(special.rectTransform, "Special", "SPECIAL", new Vector2(0.5f, 0f), new Vector2(0f, -6f), new Vector2(120f, 22f), 18f, UiStyle.pink);
        go.AddComponent<UIDoubleRowReward>(r =>
        {
            r.normalReward = normal;
            r.specialReward = special;
            r.lblDays = days;
            r.claimedColor = UiStyle.gold;
            // The same colour Bar starts with, so a new row already looks unclaimed.
            r.unclaimedColor = UiStyle.emptySlot;
            r.normalColor = blocked;
            r.imgSeparatorUp = up;
            r.imgSeparatorDown = down;
            r.imgDay = dayBadge;
            r.imgToday = today.gameObject;
        });
    }

    private static Image Bar(Component parent, string name, Vector2 position)
    {
        var rt = UiFactory.Rect(parent, name, new Vector2(0.5f, 0.5f), position, new Vector2(10f, 80f));
        return rt.gameObject.AddComponent<Image>(i => { i.color = UiStyle.emptySlot; i.raycastTarget = false; });
    }
}
