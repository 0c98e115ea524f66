using System.Collections;
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The simulated knock-outs leaderboard between the end of a level and its level-completed
/// screen. The rows come from the player's total score and a straight line from the leader's
/// score at the first rank to none at the last; the player's row counts up, rises over the
/// rows it overtakes (each moves down a place) and settles in its new slot. Its end may show
/// an interstitial and then lets the level-completed screen open.
/// </summary>
public sealed class LeaderboardManager : Behaviour
{
    public Canvas? canvas;
    public RectTransform? cellsContainer;
    public RectTransform? cellsContainerParent;
    public RectTransform? leaderboardBackground;
    public Prefab? cellPrefab;
    /// <summary>How the scroll eases over its duration; a curve that stays within 0..1.</summary>
    public Ease scrollSpeedCurve = Ease.InOutCubic;
    public RectTransform? playerCellRect;
    public LeaderboardCell? targetCell;

    public int firstPlayerScore, numberOfPlayers, extraCells, playerScore, newPlayerScore, currentPlayerPos, newPlayerPos;

    /// <summary>Room above the first row and below the last.</summary>
    public float listPadding = 10f;

    /// <summary>
    /// At most this many overtaken rows are built: past it the middle of the climb is left out
    /// (the scroll is a blur there), so a huge jump never builds thousands of rows.
    /// </summary>
    public const int maxRowsBetween = 120;
    /// <summary>The climb's rank and score move in this many steps: about a 60 Hz screen's frames over it, so no more labels than it can show.</summary>
    public const int climbSteps = 120;

    private const float showSeconds = 0.5f, beforeScrollSeconds = 0.5f, unchangedSeconds = 1.5f;
    private const float rowScaleSeconds = 0.3f, liftedScale = 1.1f, settledSeconds = 0.7f;
    private const float settleStep = 20f, settledWithin = 1f;

    private bool scoresRead, built;
    // Rows and placeholders made with the scene and kept out of the list until the board shows,
    // so the frame that builds the board makes no objects.
    private readonly Stack<GameObject> spareRows = new();
    private readonly Stack<GameObject> spareFillers = new(2);
    private Transform? spares;
    // Made with the scene and run once, when the board shows; none runs before it is started.
    private IEnumerator? showAndScroll, scroll, settle;
    private LeaderboardCell? playerCell;
    private RectTransform? playerPlaceholder, targetPlaceholder;
    private int lastPassedIndex;
    private float scrollTargetOffset;

    protected override void Awake()
    {
        canvas ??= GetComponent<Canvas>();
        if (canvas != null) canvas.enabled = false;
        GameEvents.OnCanShowLeaderboard.Add(this, InitLeaderboard);
    }

    /// <summary>The scene starts before the level: the saved total does not hold its knock-outs yet.</summary>
    protected override void Start()
    {
        ReadScores();
        WarmRows();
    }

    private void ReadScores()
    {
        if (scoresRead) return;
        scoresRead = true;
        var leaderboard = GameDesign.Instance!.GetLeaderboardScriptable();
        playerScore = SaveLoadManager.Instance!.playerData.currentScore;
        firstPlayerScore = LeaderScore(playerScore, leaderboard.firstPositionPlayerScore, leaderboard.firstPositionPlayerExtraScore);
        numberOfPlayers = leaderboard.numberOfPlayersInLeaderboard;
        extraCells = leaderboard.extraLeaderboardCells;
    }

    /// <summary>
    /// As many rows as the longest climb from the player's rank can show, and the two
    /// placeholders, each woken once in the list and put aside.
    /// </summary>
    private void WarmRows()
    {
        if (spares != null || cellPrefab == null || cellsContainer == null) return;
        var holder = new GameObject("SpareCells");
        holder.transform.SetParent(transform, false);
        holder.SetActive(false);
        spares = holder.transform;
        int startRank = RankOf(playerScore, firstPlayerScore, numberOfPlayers);
        int rows = Math.Min(startRank, maxRowsBetween) + 2 * extraCells;
        for (int i = 0; i < rows; i++) spareRows.Push(cellPrefab.Instantiate(cellsContainer.transform));
        for (int i = 0; i < 2; i++) spareFillers.Push(NewPlaceholder());
        showAndScroll = ShowAndScrollCo();
        scroll = ScrollCo();
        settle = SettleCo();
        // The player's row floats over the list on the card: the card's children make room for it now.
        if (leaderboardBackground != null && spareRows.TryPeek(out var row))
        {
            row.transform.SetParent(leaderboardBackground.transform, false);
            row.transform.SetParent(cellsContainer.transform, false);
        }
        // Out of the list in reverse, so the rows come back top first.
        for (int i = cellsContainer.transform.childCount - 1; i >= 0; i--) cellsContainer.transform.GetChild(i).SetParent(spares, false);
    }

    private GameObject NextRow()
    {
        if (!spareRows.TryPop(out var row)) return cellPrefab!.Instantiate(cellsContainer!.transform);
        row.transform.SetParent(cellsContainer!.transform, false);
        return row;
    }

    // Rank arithmetic: a straight line from the leader's score at rank 0 to 0 at rank N ---------

    /// <summary>The player never starts at the top: at or above the authored leader, the leader is that far ahead.</summary>
    public static int LeaderScore(int playerScore, int firstPositionScore, int extraScore) =>
        playerScore >= firstPositionScore ? (int)Math.Min(int.MaxValue, (long)playerScore + extraScore) : firstPositionScore;

    /// <summary>The zero-based rank of a score: the whole part of N × (F − s − 1) / F within 0..N (0 when F is 0).</summary>
    public static int RankOf(int score, int firstScore, int players)
    {
        if (firstScore <= 0) return 0;
        long behind = (long)firstScore - score - 1;
        if (behind <= 0) return 0;
        return (int)Math.Min(players, (long)players * behind / firstScore);
    }

    /// <summary>The score shown at a zero-based rank: the whole part of F × (N − r) / N within 0..F.</summary>
    public static int ScoreAtRank(int rank, int firstScore, int players)
    {
        if (players <= 0) return 0;
        long ahead = (long)players - rank;
        if (ahead <= 0) return 0;
        return (int)Math.Min(firstScore, (long)firstScore * ahead / players);
    }

    // Building the board ---------------------------------------------------------------------

    public void InitLeaderboard(bool animate)
    {
        if (built) return; // once a level
        built = true;
        ReadScores();
        newPlayerScore = SaveLoadManager.Instance!.playerData.currentScore;
        currentPlayerPos = RankOf(playerScore, firstPlayerScore, numberOfPlayers);
        newPlayerPos = RankOf(newPlayerScore, firstPlayerScore, numberOfPlayers);
        WarmRows();
        WarmLabels();
        CreateCells();
        RebuildLayout();
        CenterLeaderboard();
        if (animate) StartPooledCoroutine(showAndScroll ??= ShowAndScrollCo());
    }

    /// <summary>Every rank and score the climb counts through, made now rather than one a frame while it scrolls.</summary>
    private void WarmLabels()
    {
        for (int step = 0; step <= climbSteps; step++)
        {
            float a = (float)step / climbSteps;
            LeaderboardCell.positions.Of((int)Lerp(currentPlayerPos, newPlayerPos, a) + 1);
            LeaderboardCell.scores.Of((int)Lerp(playerScore, newPlayerScore, a));
        }
    }

    /// <summary>The climb's progress as the counters show it: one of <see cref="climbSteps"/> steps.</summary>
    private static float Shown(float a) => MathF.Round(a * climbSteps) / climbSteps;

    private void CreateCells()
    {
        int from = Math.Max(0, newPlayerPos - extraCells);
        int to = currentPlayerPos + extraCells - 1;
        for (int r = from; r <= to; r++)
        {
            if (LeftOut(r)) continue;
            var row = NextRow();
            var cell = row.GetComponent<LeaderboardCell>()!;
            int score = ScoreAtRank(r, firstPlayerScore, numberOfPlayers);
            bool isPlayer = false;
            if (currentPlayerPos != newPlayerPos && r == newPlayerPos)
            {
                row.name = "TargetCell";
                targetCell = cell;
                score = Math.Max(0, score - 1);
            }
            if (r == currentPlayerPos && playerCellRect == null)
            {
                row.name = "PlayerCell";
                playerCellRect = row.GetComponent<RectTransform>();
                playerCell = cell;
                score = playerScore;
                isPlayer = true;
            }
            cell.SetupCell(r, score, isPlayer);
        }
    }

    /// <summary>The middle of a climb longer than <see cref="maxRowsBetween"/> rows.</summary>
    private bool LeftOut(int rank)
    {
        if (currentPlayerPos - newPlayerPos <= maxRowsBetween) return false;
        int kept = maxRowsBetween / 2;
        return rank >= newPlayerPos + kept && rank < currentPlayerPos - kept;
    }

    /// <summary>The vertical list: every active child under the one before it, the list as tall as they are.</summary>
    public void RebuildLayout()
    {
        var list = cellsContainer!;
        float y = listPadding;
        for (int i = 0; i < list.transform.childCount; i++)
        {
            var child = list.transform.GetChild(i);
            if (!child.gameObject.activeSelf) continue;
            var rt = child.GetComponent<RectTransform>();
            if (rt == null) continue;
            rt.anchoredPosition = new Vector2(0f, y + rt.sizeDelta.Y * rt.pivot.Y);
            y += rt.sizeDelta.Y;
        }
        list.sizeDelta = new Vector2(list.sizeDelta.X, y + listPadding);
    }

    public void CenterLeaderboard()
    {
        if (playerCellRect == null) return;
        SetListOffset(OffsetCentring(playerCellRect));
    }

    /// <summary>The list offset that brings a row to the middle of the viewport, within the list's ends.</summary>
    private float OffsetCentring(RectTransform row)
    {
        float viewport = cellsContainerParent!.rect.height;
        float furthest = cellsContainer!.sizeDelta.Y - viewport;
        // A list shorter than its viewport stays at the top.
        return MathF.Max(0f, MathF.Min(RowCentre(row) - viewport * 0.5f, furthest));
    }

    private static float RowCentre(RectTransform row) => row.anchoredPosition.Y + (0.5f - row.pivot.Y) * row.sizeDelta.Y;

    /// <summary>How far the list has scrolled up: its top sits that far above the viewport's.</summary>
    private float ListOffset() => -cellsContainer!.anchoredPosition.Y;

    private void SetListOffset(float offset) =>
        cellsContainer!.anchoredPosition = new Vector2(cellsContainer.anchoredPosition.X, -offset);

    // Show and scroll ----------------------------------------------------------------------------

    private IEnumerator ShowAndScrollCo()
    {
        Show();
        yield return WaitForSeconds.Of(showSeconds);
        yield return WaitForSeconds.Of(beforeScrollSeconds);
        if (newPlayerScore == playerScore || playerCellRect == null)
        {
            yield return WaitForSeconds.Of(unchangedSeconds);
            HandleLeaderboardAnimationCompleted();
            yield break;
        }
        LiftPlayerCell();
        yield return scroll ??= ScrollCo();
        Snap();
        yield return settle ??= SettleCo();
        ShowFinalRank();
        ScaleCell(playerCellRect, 1f);
        yield return WaitForSeconds.Of(settledSeconds);
        HandleLeaderboardAnimationCompleted();
    }

    private void Show()
    {
        if (canvas != null) canvas.enabled = true;
        if (leaderboardBackground == null) return;
        leaderboardBackground.localScale = new Vector3(0f, 0f, 1f);
        Tween.Scale(leaderboardBackground.transform, Vector3.One, showSeconds).SetEase(Ease.Linear).SetTarget(this);
    }

    /// <summary>Placeholders keep the player's slot and open the target's; the player's row floats over the list.</summary>
    private void LiftPlayerCell()
    {
        var player = playerCellRect!;
        float height = player.sizeDelta.Y;
        playerPlaceholder = Placeholder(height, player.transform.GetSiblingIndex());
        var target = targetCell != null ? targetCell.transform : player.transform;
        targetPlaceholder = Placeholder(0f, target.GetSiblingIndex());
        var at = player.GetCanvasPivot();
        player.transform.SetParent(leaderboardBackground!.transform, false);
        player.transform.SetAsLastSibling();
        player.anchoredPosition = player.AnchoredPositionAt(at);
        RebuildLayout();
        ScaleCell(player, liftedScale);
    }

    private RectTransform Placeholder(float height, int siblingIndex)
    {
        var go = spareFillers.TryPop(out var spare) ? spare : NewPlaceholder();
        go.transform.SetParent(cellsContainer!.transform, false);
        var rt = go.GetComponent<RectTransform>()!;
        rt.sizeDelta = new Vector2(playerCellRect!.sizeDelta.X, height);
        go.transform.SetSiblingIndex(siblingIndex);
        return rt;
    }

    private GameObject NewPlaceholder()
    {
        var go = new GameObject("FakeCell");
        go.transform.SetParent(cellsContainer!.transform, false);
        var rt = go.AddComponent<RectTransform>();
        rt.SetAnchor(new Vector2(0.5f, 0f));
        rt.pivot = new Vector2(0.5f, 0.5f);
        return go;
    }

    private IEnumerator ScrollCo()
    {
        float duration = GameDesign.Instance!.GetLeaderboardScriptable().leaderboardAnimationDuration;
        float height = playerCellRect!.sizeDelta.Y;
        int playerIndex = playerPlaceholder!.transform.GetSiblingIndex();
        int targetIndex = TargetIndex();
        // The slot the player lands in: where the target row is now, before the placeholders move it.
        float startOffset = ListOffset();
        scrollTargetOffset = OffsetCentring(TargetRect());
        lastPassedIndex = playerIndex + 1;
        for (float elapsed = 0f; elapsed < duration; elapsed += Time.deltaTime)
        {
            float a = MathUtil.Clamp01(Easing.Evaluate(scrollSpeedCurve, MathUtil.Clamp01(elapsed / duration)));
            SetListOffset(MathUtil.Lerp(startOffset, scrollTargetOffset, a));
            SetHeight(playerPlaceholder, MathUtil.Lerp(height, 0f, a));
            SetHeight(targetPlaceholder!, MathUtil.Lerp(0f, height, a));
            RebuildLayout();
            playerCell!.ShowPosition((int)Lerp(currentPlayerPos, newPlayerPos, Shown(a)));
            playerCell.ShowScore((int)Lerp(playerScore, newPlayerScore, Shown(a)));
            PassRowsDownTo((int)Lerp(playerIndex, targetIndex, a));
            yield return null;
        }
    }

    /// <summary>The target row, or, when the climb stays within one rank, the player's own slot.</summary>
    private RectTransform TargetRect() => targetCell != null ? targetCell.GetComponent<RectTransform>()! : playerPlaceholder!;

    private int TargetIndex() => targetCell != null ? targetCell.transform.GetSiblingIndex() : playerPlaceholder!.transform.GetSiblingIndex();

    /// <summary>Every row the player has passed moves down one place, however many a frame passes.</summary>
    private void PassRowsDownTo(int index)
    {
        while (lastPassedIndex > index)
        {
            lastPassedIndex--;
            var cell = cellsContainer!.transform.GetChild(lastPassedIndex).GetComponent<LeaderboardCell>();
            cell?.IncreasePosition();
        }
    }

    private static void SetHeight(RectTransform rt, float height) => rt.sizeDelta = new Vector2(rt.sizeDelta.X, height);

    private static double Lerp(double a, double b, float t) => a + (b - a) * MathUtil.Clamp01(t);

    private void Snap()
    {
        SetHeight(playerPlaceholder!, 0f);
        SetHeight(targetPlaceholder!, playerCellRect!.sizeDelta.Y);
        RebuildLayout();
        SetListOffset(scrollTargetOffset);
    }

    /// <summary>The floating row drops into the slot opened for it.</summary>
    private IEnumerator SettleCo()
    {
        var player = playerCellRect!;
        while (true)
        {
            var goal = player.AnchoredPositionAt(targetPlaceholder!.GetCanvasPivot());
            var now = player.anchoredPosition;
            if (Vector2.Distance(now, goal) <= settledWithin)
            {
                player.anchoredPosition = goal;
                yield break;
            }
            var step = goal - now;
            float length = step.Length();
            player.anchoredPosition = length <= settleStep ? goal : now + step / length * settleStep;
            yield return null;
        }
    }

    private void ShowFinalRank()
    {
        playerCell!.position = newPlayerPos;
        playerCell.score = newPlayerScore;
        playerCell.ShowPosition(newPlayerPos);
        playerCell.ShowScore(newPlayerScore);
        PassRowsDownTo(TargetIndex());
    }

    /// <summary>A row's width and height to the same scale, linearly over 0.3 s of game time.</summary>
    private void ScaleCell(RectTransform row, float scale) =>
        Tween.Scale(row.transform, new Vector3(scale, scale, 1f), rowScaleSeconds).SetEase(Ease.Linear).SetTarget(this);

    // The end ------------------------------------------------------------------------------------

    public void HandleLeaderboardAnimationCompleted()
    {
        if (canvas != null) canvas.enabled = false;
        if (SaveLoadManager.Instance!.playerData.currentLevel > 0 && AdSdkManager.Instance?.interstitialManager?.TryToShowInterstitial() == true)
        {
            AdsSdk.OnInterstitialHidden.Add(this, InterstitialClosed);
            AdsSdk.OnInterstitialDisplayFailed.Add(this, InterstitialClosed);
            return;
        }
        GameEvents.InvokeCanShowLevelCompletedUIEvent();
    }

    private void InterstitialClosed(AdInfo info)
    {
        AdsSdk.OnInterstitialHidden.Remove(this, InterstitialClosed);
        AdsSdk.OnInterstitialDisplayFailed.Remove(this, InterstitialClosed);
        GameEvents.InvokeCanShowLevelCompletedUIEvent();
    }
}
