namespace BrawlerRun.Game;

/// <summary>How an autoplayed level ended.</summary>
public enum LevelResult
{
    /// <summary>The saved level index moved on.</summary>
    won,
    /// <summary>The run failed and the level was played again.</summary>
    failed,
    /// <summary>The frame cap came first.</summary>
    stuck,
}
