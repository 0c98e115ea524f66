/*
 * Turns a sprite name into an icon by searching it, ignoring case, for the words of an ordered
 * table. Resolve checks its cache first, then scans the table and stores the result, so a name is
 * scanned once per instance.
 */
namespace BrawlerRun.Desktop.Rendering;

/// <summary>
/// Sprite names to icons, by the words in them: "apparel_glovesBlack" is a glove and any
/// "..._locked" a lock. An empty or unknown name is a panel. Answers are cached per name.
/// </summary>
public sealed class IconNames
{
    /// <summary>
    /// The first word found wins, so the order decides names that hold several:
    /// "apparel_glovesBlack_locked" is a lock because "lock" stands above "glove". Likewise
    /// "sound_off" must stay above "sound", or the off icon could not be reached.
    /// </summary>
    private static readonly (string word, IconKind kind)[] words =
    [
        // Before "star", which it contains.
        ("restart", IconKind.Restart), ("reload", IconKind.Restart),
        ("shadow", IconKind.Shadow), ("blob", IconKind.Shadow),
        ("lock", IconKind.Lock),
        ("gem", IconKind.Gem), ("diamond", IconKind.Gem),
        ("key", IconKind.Key),
        ("glove", IconKind.Glove), ("apparel", IconKind.Glove), ("fist", IconKind.Glove),
        ("star", IconKind.Star), ("fever", IconKind.Star),
        ("heart", IconKind.Heart), ("life", IconKind.Heart),
        ("skull", IconKind.Skull), ("boss", IconKind.Skull),
        ("check", IconKind.Check), ("tick", IconKind.Check),
        ("clock", IconKind.Clock), ("timer", IconKind.Clock),
        ("palm", IconKind.Palm), ("island", IconKind.Palm),
        ("cactus", IconKind.Cactus), ("desert", IconKind.Cactus),
        ("tree", IconKind.Tree), ("forest", IconKind.Tree),
        ("coin", IconKind.Coin), ("cash", IconKind.Coin), ("money", IconKind.Coin),
        ("gear", IconKind.Gear), ("settings", IconKind.Gear),
        ("sound_off", IconKind.SoundOff), ("sound", IconKind.Sound),
        ("vibration_off", IconKind.VibrationOff), ("vibration", IconKind.Vibration),
        ("video", IconKind.Video), ("close", IconKind.Close), ("retry", IconKind.Retry), ("upgrade", IconKind.ArrowUp),
    ];

    /// <summary>
    /// Keys are case-sensitive although the word search is not, so "Gem" and "gem" take two entries
    /// with the same answer.
    /// </summary>
    private readonly Dictionary<string, IconKind> cache = new(32);

    public IconKind Resolve(string? name)
    {
        if (string.IsNullOrEmpty(name)) return IconKind.Panel;
        if (cache.TryGetValue(name, out var kind)) return kind;
        kind = IconKind.Panel;
        foreach (var (word, k) in words)
            if (name.Contains(word, StringComparison.OrdinalIgnoreCase)) { kind = k; break; }
        // A name without a match is stored as Panel too, which spares it another scan.
        cache[name] = kind;
        return kind;
    }
}
