/*
 * Supplies the store's purchase answer as a settings object. Load reads the file if it exists and
 * hands its text to Parse, or else starts from the defaults, and applies the caller's override
 * last. Parse walks the fields and leaves the value check to Answer; content it refuses ends in a
 * ContentException that names the file.
 */
using System.Text.Json;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// How the local store answers a purchase: read from store.json in the data folder
/// ({"answer": "ok"}, every field optional, unknown ones refused); --store overrides the file.
/// </summary>
public sealed class StoreSettings
{
    public const string fileName = "store.json";

    public StoreAnswer answer = StoreAnswer.ok;

    public static StoreSettings Load(StoreAnswer? answer = null)
    {
        var path = Path.Combine(PersistentData.folder, fileName);
        // The file is parsed even when an override is given, so a malformed one still throws.
        var settings = File.Exists(path) ? Parse(File.ReadAllText(path), path) : new StoreSettings();
        if (answer.HasValue) settings.answer = answer.Value;
        return settings;
    }

    public static StoreSettings Parse(string text, string file)
    {
        JsonDocument doc;
        try { doc = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip }); }
        catch (JsonException e) { throw new ContentException(file, "", $"not JSON: {e.Message}"); }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new ContentException(file, "", "must be an object like {\"answer\": \"ok\"}");
            var settings = new StoreSettings();
            // A repeated field is not refused: the last one wins.
            foreach (var field in doc.RootElement.EnumerateObject())
            {
                if (field.Name != nameof(answer)) throw new ContentException(file, field.Name, $"unknown field (known: {nameof(answer)})");
                settings.answer = Answer(file, field.Value);
            }
            return settings;
        }
    }

    private static StoreAnswer Answer(string file, JsonElement value)
    {
        // A value that is not a string leaves text null, which equals no enum name. Names must
        // match exactly: "ok" is taken, while "OK" and "0" are refused.
        var text = value.ValueKind == JsonValueKind.String ? value.GetString() : null;
        foreach (var a in Enum.GetValues<StoreAnswer>())
            if (a.ToString() == text) return a;
        throw new ContentException(file, nameof(answer), $"is {value.GetRawText()}, must be \"ok\", \"cancel\", \"fail\" or \"pending\"");
    }
}
