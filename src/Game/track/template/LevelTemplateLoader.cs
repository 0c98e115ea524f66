using System.Text.Json;
using System.Text.Json.Serialization;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// Reads content/levels/{name}.json and has <see cref="LevelTemplateCheck"/> check it. A fault stops with one line
/// naming the file, the entry and what is wrong.
/// </summary>
public static class LevelTemplateLoader
{
    public const string folder = "levels";

    /// <summary>
    /// Strict where a slip would otherwise go unseen: a misspelled field is an error instead of
    /// silently leaving a default, and enums must be written by name, not number. Comments and
    /// trailing commas are accepted because the files are written by hand.
    /// </summary>
    private static readonly JsonSerializerOptions options = new()
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    /// <summary>
    /// Holds only templates that passed Check. Callers asking for the same name share one instance,
    /// so a change made through one would show up for all.
    /// </summary>
    private static readonly Dictionary<string, LevelTemplate> cache = new();

    public static LevelTemplate Load(string name) => cache.TryGetValue(name, out var t) ? t : Reload(name);

    /// <summary>Reads and checks the file even if it was read before; the cache keeps the old level when this one fails.</summary>
    public static LevelTemplate Reload(string name)
    {
        var file = FileName(name);
        string text;
        try { text = Resources.ReadText(folder, name, ".json"); }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new ContentException(file, "", "file not found", e);
        }
        catch (Exception e) when (e is IOException or ArgumentException or UnauthorizedAccessException)
        {
            throw new ContentException(file, "", $"cannot be read ({e.Message})", e);
        }
        var template = Parse(text, file);
        template.name = name;
        var fault = LevelTemplateCheck.Check(template);
        if (fault != null) throw new ContentException(file, "", fault);
        cache[name] = template;
        return template;
    }

    /// <summary>
    /// Reads and checks every level the design names (the tutorial, the normal levels, the VIP
    /// levels), so a bad one stops the game at start rather than when its turn comes.
    /// </summary>
    public static void LoadNamed(GameDesignScriptableObject design)
    {
        LoadList(design.tutorialLevel, nameof(design.tutorialLevel));
        LoadList(design.levelsProgressionMonkeyBar, nameof(design.levelsProgressionMonkeyBar));
        LoadList(design.vipGatesLevels, nameof(design.vipGatesLevels));
    }

    private static void LoadList(string[] names, string field)
    {
        for (int i = 0; i < names.Length; i++)
        {
            if (!Resources.Exists(folder, names[i], ".json"))
                throw new ContentException(FileName(names[i]), "", $"file not found (named by {DesignRecords.FileName("gameDesign")}, {field}[{i}])");
            Load(names[i]);
        }
    }

    public static string FileName(string name) => $"content/{folder}/{name}.json";

    private static LevelTemplate Parse(string text, string file)
    {
        try
        {
            return JsonSerializer.Deserialize<LevelTemplate>(text, options) ?? throw new ContentException(file, "", "holds null, not a level");
        }
        catch (JsonException e)
        {
            var (field, problem) = DesignJson.Explain(e, text);
            throw new ContentException(file, PlacementField(field, text), problem, e);
        }
    }

    /// <summary>"placements[3].at" as "placements[3] (enemy): at", so the designer sees which thing it is.</summary>
    private static string PlacementField(string field, string text)
    {
        const string prefix = "placements[";
        if (!field.StartsWith(prefix, StringComparison.Ordinal)) return field;
        int close = field.IndexOf(']');
        if (close < 0 || !int.TryParse(field.AsSpan(prefix.Length, close - prefix.Length), out int index)) return field;
        var rest = field[(close + 1)..].TrimStart('.');
        var where = $"{field[..(close + 1)]}{KindOf(text, index)}";
        return rest.Length == 0 ? where : $"{where}: {rest}";
    }

    /// <summary>" (enemy)" for a placement whose kind can still be read, else nothing.</summary>
    private static string KindOf(string text, int index)
    {
        try
        {
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (doc.RootElement.TryGetProperty("placements", out var list) && list.ValueKind == JsonValueKind.Array && index < list.GetArrayLength()
                && list[index].ValueKind == JsonValueKind.Object && list[index].TryGetProperty("kind", out var kind) && kind.ValueKind == JsonValueKind.String)
                return $" ({kind.GetString()})";
        }
        catch (JsonException) { }
        return "";
    }

    /// <summary>
    /// Later loads read and check their files again; templates already handed out are not touched.
    /// </summary>
    public static void ClearCache() => cache.Clear();
}
