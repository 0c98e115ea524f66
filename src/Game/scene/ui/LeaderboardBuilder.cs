/*
 * Builds the leaderboard's frame and the recipe for its rows. Build creates the card, a clipping
 * viewport and an empty list inside it, and gives them to a LeaderboardManager along with the
 * cellTemplate prefab; it creates no rows itself. FillCell is that prefab's build function: it
 * makes one row with blank texts and stores them in a LeaderboardCell for later filling.
 */
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The leaderboard between a won level and its level-completed screen: a card with a ribbon
/// title over a clipped list of rows (rank, nickname, knock-outs), the player's row in white.
/// </summary>
public static class LeaderboardBuilder
{
    public const int sortingOrder = 29; // just under the level-completed screen
    /// <summary>
    /// The full pitch of a row. The visible strip is 16 by 10 smaller (420 by 64), so rows stacked
    /// 74 apart show a gap of 10.
    /// </summary>
    public static readonly Vector2 cellSize = new(436f, 74f);
    private static readonly Vector2 viewportSize = new(448f, 560f);
    private static readonly Color rowColour = new(0.3f, 0.25f, 0.58f);

    /// <summary>
    /// Static fields are initialised in the order written, so the size and colour that FillCell
    /// reads stay above this line.
    /// </summary>
    public static readonly Prefab cellTemplate = new("LeaderboardCell", FillCell);

    public static LeaderboardManager Build()
    {
        var canvas = UiFactory.Canvas("Leaderboard", sortingOrder);
        UiFactory.Dim(canvas).raycastTarget = false;
        var card = UiFactory.Card(canvas, "LeaderboardBackground", new Vector2(0f, 10f), new Vector2(490f, 730f), popIn: false);
        card.raycastTarget = false;
        UiFactory.Ribbon(card, "LEADERBOARD", UiStyle.ribbon, Vector2.Zero, 440f, 52f);
        UiFactory.Label(card, "Caption", "WORLD KNOCK-OUTS", new Vector2(0.5f, 0f), new Vector2(0f, 84f), new Vector2(400f, 36f), 26f, UiStyle.caption);
        // The viewport's top edge is 116 below the card's top, clear of the caption; adding half
        // of 560 gives the centre, 396. It shows about seven and a half rows.
        var viewport = UiFactory.Panel(card, "CellsViewport", new Vector2(0.5f, 0f), new Vector2(0f, 116f + viewportSize.Y * 0.5f), viewportSize, UiStyle.cardInner, 0.05f);
        viewport.shadow = false;
        viewport.raycastTarget = false;
        // Cuts off the rows that lie outside the viewport, which lets the list be longer than the
        // card.
        viewport.gameObject.AddComponent<RectMask2D>();
        // Anchor and pivot are both at the top, so the list hangs from the viewport's top edge; it
        // starts with zero height because it has no rows yet.
        var list = UiFactory.Rect(viewport, "CellsContainer", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(viewportSize.X, 0f), new Vector2(0.5f, 0f));
        return canvas.gameObject.AddComponent<LeaderboardManager>(m =>
        {
            m.canvas = canvas;
            m.cellsContainer = list;
            m.cellsContainerParent = viewport.rectTransform;
            m.leaderboardBackground = card.rectTransform;
            m.cellPrefab = cellTemplate;
            m.scrollSpeedCurve = Ease.InOutCubic;
        });
    }

    /// <summary>A row: the rank on the left, the nickname beside it, the knock-outs on the right.</summary>
    private static void FillCell(GameObject root)
    {
        // The rect comes first because the background panel is parented to it.
        var rt = root.AddComponent<RectTransform>();
        rt.SetAnchor(new Vector2(0.5f, 0f));
        // Anchored to the list's top but placed by its centre, so a row flush with the top needs y
        // = 37, half its height.
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = cellSize;
        var background = UiFactory.Panel(rt, "CellBackground", new Vector2(0.5f, 0.5f), Vector2.Zero, cellSize - new Vector2(16f, 10f), rowColour, UiStyle.stripRounding);
        background.shadowOffset = new Vector2(0f, 4f);
        background.raycastTarget = false;
        var rank = UiFactory.Label(background, "Position", "", new Vector2(0f, 0.5f), new Vector2(66f, 0f), new Vector2(112f, 44f), 28f, UiStyle.gold);
        var name = UiFactory.Label(background, "Nickname", "", new Vector2(0f, 0.5f), new Vector2(216f, 0f), new Vector2(156f, 40f), 26f, Color.white, TextAnchor.MiddleLeft);
        var score = UiFactory.Label(background, "Score", "", new Vector2(1f, 0.5f), new Vector2(-70f, 0f), new Vector2(120f, 40f), 26f, Color.white, TextAnchor.MiddleRight);
        root.AddComponent<LeaderboardCell>(c =>
        {
            c.cellBackground = background;
            c.positionText = rank;
            c.nicknameText = name;
            c.scoreText = score;
        });
    }
}
