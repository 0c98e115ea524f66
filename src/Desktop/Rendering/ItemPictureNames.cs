using BrawlerRun.Game;

namespace BrawlerRun.Desktop.Rendering;

/// <summary>
/// The catalogue's sprite names to item pictures: "apparel_&lt;item&gt;" is the item's picture,
/// "apparel_&lt;item&gt;_locked" its silhouette, and "apparel_gloves" (or caps, vfx) the type's plain
/// item. Any other name is no item and stays an icon. Answers are cached per name.
/// </summary>
internal sealed class ItemPictureNames
{
    private const string prefix = "apparel_", lockedSuffix = "_locked";
    private readonly Dictionary<string, ItemPictureName?> cache = new(64);

    public bool TryResolve(string? sprite, out ItemPictureName name)
    {
        name = default;
        if (string.IsNullOrEmpty(sprite)) return false;
        if (!cache.TryGetValue(sprite, out var found)) cache[sprite] = found = Parse(sprite);
        if (found is not { } f) return false;
        name = f;
        return true;
    }

    private static ItemPictureName? Parse(string sprite)
    {
        if (!sprite.StartsWith(prefix, StringComparison.OrdinalIgnoreCase)) return null;
        var rest = sprite.AsSpan(prefix.Length);
        bool locked = rest.EndsWith(lockedSuffix, StringComparison.OrdinalIgnoreCase);
        if (locked) rest = rest[..^lockedSuffix.Length];
        // Enum parsing takes digits too; a name never is one.
        if (rest.IsEmpty || !char.IsLetter(rest[0])) return null;
        if (Enum.TryParse<ApparelType>(rest, ignoreCase: true, out var type)) return new ItemPictureName(Plain(type), locked);
        return Enum.TryParse<Apparel>(rest, ignoreCase: true, out var item) ? new ItemPictureName(item, locked) : null;
    }

    private static Apparel Plain(ApparelType type) => type switch
    {
        ApparelType.caps => Apparel.defaultCap,
        ApparelType.vfx => Apparel.noVfx,
        _ => Apparel.defaultGloves,
    };
}
