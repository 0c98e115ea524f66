using System.Text.Json;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// How the local ad stand-in behaves: whether ads fill, how long a rewarded video and an
/// interstitial play, how long a load takes. Read from ads.json in the data folder (every
/// field optional, unknown ones refused); the command line overrides the file.
/// </summary>
public sealed class AdsSettings
{
    public const string fileName = "ads.json";

    public AdFill fill = AdFill.ready;
    public float videoSeconds = 5f;
    public float interstitialSeconds = 3f;
    public float loadSeconds = 0.5f;

    /// <summary>The file of the data folder, then the command line's choices.</summary>
    public static AdsSettings Load(AdFill? fill = null, float? videoSeconds = null)
    {
        var path = Path.Combine(PersistentData.folder, fileName);
        var settings = File.Exists(path) ? Parse(File.ReadAllText(path), path) : new AdsSettings();
        if (fill.HasValue) settings.fill = fill.Value;
        // The command line's value passes the same 1 to 600 check as one from the file.
        if (videoSeconds.HasValue) settings.videoSeconds = Seconds(path, nameof(videoSeconds), videoSeconds.Value, 1f);
        return settings;
    }

    public static AdsSettings Parse(string text, string file)
    {
        JsonDocument doc;
        // Comments are skipped, but a trailing comma is still an error, as JsonDocument refuses it
        // by default.
        try { doc = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip }); }
        catch (JsonException e) { throw new ContentException(file, "", $"not JSON: {e.Message}"); }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new ContentException(file, "", "must be an object like {\"fill\": \"ready\"}");
            var settings = new AdsSettings();
            // EnumerateObject yields repeated names in file order, so the last value of a
            // duplicate field wins.
            foreach (var field in doc.RootElement.EnumerateObject()) settings.Set(file, field);
            return settings;
        }
    }

    private void Set(string file, JsonProperty field)
    {
        switch (field.Name)
        {
            case nameof(fill): fill = Fill(file, field.Value); break;
            case nameof(videoSeconds): videoSeconds = Seconds(file, field, 1f); break;
            case nameof(interstitialSeconds): interstitialSeconds = Seconds(file, field, 1f); break;
            // A load may take 0 seconds, while both play times need at least 1.
            case nameof(loadSeconds): loadSeconds = Seconds(file, field, 0f); break;
            default: throw new ContentException(file, field.Name, $"unknown field (known: {nameof(fill)}, {nameof(videoSeconds)}, {nameof(interstitialSeconds)}, {nameof(loadSeconds)})");
        }
    }

    private static AdFill Fill(string file, JsonElement value)
    {
        // Enum.TryParse also accepts digits, so a string like "1" could pass as a member; the
        // int.TryParse test refuses it. Case counts: "Ready" fails.
        if (value.ValueKind == JsonValueKind.String && Enum.TryParse<AdFill>(value.GetString(), false, out var fill) && Enum.IsDefined(fill)
            && !int.TryParse(value.GetString(), out _))
            return fill;
        throw new ContentException(file, nameof(fill), $"is {value.GetRawText()}, must be \"ready\", \"none\" or \"fail\"");
    }

    private static float Seconds(string file, JsonProperty field, float min)
    {
        if (field.Value.ValueKind != JsonValueKind.Number || !field.Value.TryGetSingle(out float s))
            throw new ContentException(file, field.Name, $"is {field.Value.GetRawText()}, must be a number of seconds");
        return Seconds(file, field.Name, s, min);
    }

    private static float Seconds(string file, string field, float value, float min)
    {
        const float max = 600f;
        // NaN compares false with both bounds, so only IsFinite catches it. The bounds themselves
        // pass: with min 1, 1 and 600 are accepted, 0.5 and 601 are not.
        if (!float.IsFinite(value) || value < min || value > max) throw new ContentException(file, field, $"is {value}, must be {min} to {max} seconds");
        return value;
    }
}
