namespace BrawlerRun.Game;

/// <summary>A level's "tutorial" entry: the hints of its first play and the stage maximum of its replays.</summary>
public sealed class TutorialTemplate
{
    /// <summary>0 keeps the level's own maximum on replays.</summary>
    public int playerLevelMax { get; init; }
    public TutorialHintTemplate[] hints { get; init; } = [];

    public const int maxTextLength = 40;

    /// <summary>The first fault, or null.</summary>
    public string? Check()
    {
        if (playerLevelMax < 0 || playerLevelMax > LevelTemplateCheck.maxLevel)
            return $"tutorial.playerLevelMax: must be between 0 and {LevelTemplateCheck.maxLevel}";
        for (int i = 0; i < hints.Length; i++)
        {
            var h = hints[i];
            var where = $"tutorial.hints[{i}]";
            if (!(h.at >= 0f && h.at <= 1f)) return $"{where}: at must be between 0 and 1";
            if (!(MathF.Abs(h.x) <= LevelTemplateCheck.maxWidth)) return $"{where}: x must be between -{LevelTemplateCheck.maxWidth} and {LevelTemplateCheck.maxWidth}";
            if (h.text is { } text && (text.Trim().Length == 0 || text.Length > maxTextLength))
                return $"{where}: text must hold 1 to {maxTextLength} characters";
            if (h.text == null && h.arrows == 0) return $"{where}: a hint needs a text or arrows";
            if (h.arrows < 0 || h.arrows > 5) return $"{where}: arrows must be between 0 and 5";
        }
        return null;
    }
}
