namespace BrawlerRun.Game;

/// <summary>
/// The save file is there but cannot be read (permissions, a failing disk). Unlike a corrupt
/// file it may be whole, so it is neither set aside nor replaced: the game stops instead.
/// </summary>
public sealed class UnreadableSaveException(string file, Exception cause)
    : Exception($"the save file {file} cannot be read ({cause.Message.ReplaceLineEndings(" ")}); it was left as it is: let the game read it, or move it away to start over", cause);
