namespace BrawlerRun.Game;

/// <summary>
/// The sprite name of a level's picture: a window draws the level itself from above the first
/// time an image asks for it, so the picture always shows the level as it is authored.
/// </summary>
public static class LevelPicture
{
    public const string prefix = "level:";

    public static string SpriteOf(string level) => prefix + level;

    /// <summary>The level a sprite name shows, if it names one.</summary>
    public static bool TryLevelOf(string? sprite, out string level)
    {
        if (sprite != null && sprite.StartsWith(prefix, StringComparison.Ordinal) && sprite.Length > prefix.Length)
        {
            level = sprite[prefix.Length..];
            return true;
        }
        level = "";
        return false;
    }
}
