using System.Text.Json;

namespace BrawlerRun.Engine;

/// <summary>
/// The key-value preference store: ints, floats and strings in one JSON file of the data
/// folder, read on first use and written atomically on Save (and at program exit).
/// </summary>
public static class PlayerPrefs
{
    public const string fileName = "preferences.json";

    private static Dictionary<string, JsonElement>? values;
    private static bool dirty;
    private static bool saveFailing;

    private static Dictionary<string, JsonElement> Values => values ??= Load();

    private static string FilePath => Path.Combine(PersistentData.folder, fileName);

    private static Dictionary<string, JsonElement> Load()
    {
        try
        {
            if (!File.Exists(FilePath)) return new();
            using var doc = JsonDocument.Parse(File.ReadAllBytes(FilePath));
            var d = new Dictionary<string, JsonElement>();
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("root is not an object");
            foreach (var p in doc.RootElement.EnumerateObject()) d[p.Name] = p.Value.Clone();
            return d;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Preferences file {FilePath} unreadable ({e.Message}); starting with no preferences");
            return new();
        }
    }

    public static bool HasKey(string key) => Values.ContainsKey(key);

    /// <summary>Every key held, as a copy: a check may delete keys while it walks them.</summary>
    public static string[] Keys() => [.. Values.Keys];

    public static void DeleteKey(string key) { if (Values.Remove(key)) dirty = true; }

    public static void DeleteAll() { Values.Clear(); dirty = true; }

    /// <summary>
    /// A stored 1.5 or a number beyond the int range gives the default, while a float saved as 2
    /// reads back as 2.
    /// </summary>
    public static int GetInt(string key, int defaultValue = 0) =>
        Values.TryGetValue(key, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) ? i : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) =>
        Values.TryGetValue(key, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetSingle() : defaultValue;

    public static string GetString(string key, string defaultValue = "") =>
        Values.TryGetValue(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? defaultValue : defaultValue;

    public static void SetInt(string key, int value) => Set(key, JsonSerializer.SerializeToElement(value));

    /// <summary>
    /// NaN and infinities throw while being serialized, before the stored value changes.
    /// </summary>
    public static void SetFloat(string key, float value) => Set(key, JsonSerializer.SerializeToElement(value));

    public static void SetString(string key, string value) => Set(key, JsonSerializer.SerializeToElement(value));

    private static void Set(string key, JsonElement e) { Values[key] = e; dirty = true; }

    /// <summary>
    /// A write the disk refuses keeps the old file and the values unsaved, for the next Save;
    /// the first refusal in a row is logged, the others are not.
    /// </summary>
    public static void Save()
    {
        if (!dirty || values == null) return;
        var snapshot = values;
        try
        {
            AtomicFile.Write(FilePath, s =>
            {
                using var w = new Utf8JsonWriter(s, new JsonWriterOptions { Indented = true });
                w.WriteStartObject();
                foreach (var (k, v) in snapshot) { w.WritePropertyName(k); v.WriteTo(w); }
                w.WriteEndObject();
            });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!saveFailing) Debug.LogWarning($"Preferences could not be saved to {FilePath} ({e.Message}); the last saved ones are kept and the next save tries again");
            saveFailing = true;
            return;
        }
        dirty = false;
        saveFailing = false;
    }

    /// <summary>Forgets the loaded values (the data folder changed).</summary>
    internal static void Unload() { values = null; dirty = false; saveFailing = false; }
}
