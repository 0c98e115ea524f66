using BrawlerRun.Engine;

namespace BrawlerRun.Game.Tests.Leaderboard;

/// <summary>The core managers and the leaderboard as the game scene builds it, with the level-completed request counted.</summary>
public abstract class LeaderboardTest : GameTest
{
    protected readonly SaveLoadManager save;
    protected LeaderboardManager board = null!;
    /// <summary>When the level-completed screen was allowed to open, in game seconds.</summary>
    protected readonly List<float> screenAt = new();

    protected LeaderboardTest()
    {
        save = NewCore();
        Screen.width = 540;
        Screen.height = 960;
        GameEvents.OnCanShowLevelCompletedUI.Add(this, _ => screenAt.Add(Time.time));
    }

    protected static LeaderboardScriptableObject Design => GameDesign.Instance!.GetLeaderboardScriptable();

    /// <summary>The board built with the scene and started before the level; then the level's knock-outs are added.</summary>
    protected void Open(int scoreBefore, int scoreAfter, int level = 0)
    {
        save.playerData.currentScore = scoreBefore;
        save.playerData.currentLevel = level;
        board = LeaderboardBuilder.Build();
        Frames();
        save.playerData.currentScore = scoreAfter;
    }

    /// <summary>The end of the level asks for the board.</summary>
    protected void Request(bool animate = true) => GameEvents.OnCanShowLeaderboard.Invoke(animate);

    /// <summary>The rows of the list, top first (placeholders left out).</summary>
    protected List<LeaderboardCell> ListedCells()
    {
        var cells = new List<LeaderboardCell>();
        var list = board.cellsContainer!.transform;
        for (int i = 0; i < list.childCount; i++)
            if (list.GetChild(i).GetComponent<LeaderboardCell>() is { } cell) cells.Add(cell);
        return cells;
    }

    protected LeaderboardCell PlayerCell => board.playerCellRect!.GetComponent<LeaderboardCell>()!;

    /// <summary>Runs the board until it lets the level-completed screen open.</summary>
    protected void RunToEnd(string because = "the board should end and open the level-completed screen") =>
        FramesUntil(() => screenAt.Count != 0, 60 * 8, because);
}
