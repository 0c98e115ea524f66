/*
 * Turns the JSON text of the sounds file into ready-to-play clips plus the pitch and rate tables,
 * refusing the whole file at the first problem. Load fetches the text and Parse checks the top
 * level, then reads the pitches, the rate and lastly the sounds. Each sound passes from ReadSounds
 * through ReadVariants to ReadRecipe, and SoundSynth renders the result. The private constructor
 * is reached only after every check has passed, so a bank that exists has a clip for each sound
 * type.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// Every sound of the game, synthesised once at start-up from content/sounds/sounds.json:
/// a list of clip recipes per <see cref="SoundType"/> (variants are picked among), and the
/// pitch ladders and gem-counter rate the sound manager plays them with.
/// </summary>
public sealed class SoundBank
{
    /// <summary>
    /// Load uses this only in its error messages; it finds the file through Resources by folder,
    /// name and extension, so a move has to change both.
    /// </summary>
    public const string fileName = "content/sounds/sounds.json";

    /// <summary>
    /// Fields are skipped by default, hence IncludeFields. Disallow makes a misspelt recipe member
    /// throw instead of leaving its default in place, and enum values must be written as camelCase
    /// names, not numbers.
    /// </summary>
    private static readonly JsonSerializerOptions recipeOptions = new()
    {
        IncludeFields = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase, allowIntegerValues: false) },
    };

    /// <summary>
    /// Has to agree with the names Parse asks Required for: a new entry that is not listed here is
    /// refused as unknown. The match is case-sensitive.
    /// </summary>
    private static readonly string[] topLevelNames = ["glovesPitch", "wallPitch", "UIGemsRate", "sounds"];

    /// <summary>
    /// Indexed by the number of the SoundType, then by variant.
    /// </summary>
    private readonly AudioClip[][] clips;

    /// <summary>Pitch of each glove picked up in a row; the last repeats.</summary>
    public readonly float[] glovesPitch;

    /// <summary>Pitches the wall-piece hits go through.</summary>
    public readonly float[] wallPitch;

    /// <summary>Seconds between two gem ticks as the gem counter fills.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006", Justification = "The design and sounds.json name it so.")]
    public readonly float UIGemsRate;

    private SoundBank(AudioClip[][] clips, float[] glovesPitch, float[] wallPitch, float uiGemsRate)
    {
        this.clips = clips;
        this.glovesPitch = glovesPitch;
        this.wallPitch = wallPitch;
        UIGemsRate = uiGemsRate;
    }

    /// <summary>The clips of one sound type: at least one; several are variants.</summary>
    public AudioClip[] Clips(SoundType type) => clips[(int)type];

    public static SoundBank Load()
    {
        if (!Resources.Exists("sounds", "sounds", ".json")) throw Error(fileName, "", "file not found");
        return Parse(Resources.ReadText("sounds", "sounds", ".json"), fileName);
    }

    /// <summary>Reads and renders a sounds file; <paramref name="file"/> is the name errors show.</summary>
    public static SoundBank Parse(string json, string file, int sampleRate = SoundSynth.defaultSampleRate)
    {
        // Elements read from the document are valid only until it is disposed, so everything is
        // copied or rendered before Parse returns.
        using var doc = ParseDocument(json, file);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw Error(file, "", "must hold an object");
        foreach (var p in root.EnumerateObject())
            if (Array.IndexOf(topLevelNames, p.Name) < 0) throw Error(file, p.Name, "unknown entry");
        var gloves = ReadPitches(Required(root, "glovesPitch", file), "glovesPitch", file);
        var wall = ReadPitches(Required(root, "wallPitch", file), "wallPitch", file);
        var rate = Required(root, "UIGemsRate", file);
        // The kind is tested first because GetSingle throws on anything but a number. 0 is refused
        // and 1 is accepted.
        if (rate.ValueKind != JsonValueKind.Number || !(rate.GetSingle() is > 0f and <= 1f))
            throw Error(file, "UIGemsRate", "must be a number of seconds above 0 and at most 1");
        var sounds = Required(root, "sounds", file);
        if (sounds.ValueKind != JsonValueKind.Object) throw Error(file, "sounds", "must be an object of sound type names");
        return new SoundBank(ReadSounds(sounds, file, sampleRate), gloves, wall, rate.GetSingle());
    }

    private static AudioClip[][] ReadSounds(JsonElement sounds, string file, int sampleRate)
    {
        // Sized by the count of sound types and indexed by their values, which works because they
        // run from 0 to 21 without a gap. A new type must take the next number.
        var all = new AudioClip[Enum.GetValues<SoundType>().Length][];
        foreach (var p in sounds.EnumerateObject())
        {
            var field = "sounds." + p.Name;
            // TryParse also accepts numbers, so the name is compared back: "5" parses as WallHit,
            // whose text differs from "5", and is refused.
            if (!Enum.TryParse<SoundType>(p.Name, out var type) || type.ToString() != p.Name) throw Error(file, field, "not a sound type");
            // EnumerateObject yields repeated names one by one, so a filled slot means a second
            // entry that would otherwise replace the first.
            if (all[(int)type] != null) throw Error(file, field, "given twice");
            all[(int)type] = ReadVariants(p.Value, p.Name, field, file, sampleRate);
        }
        // Runs once all entries are in; a slot still null here would otherwise reach callers of
        // Clips.
        foreach (var type in Enum.GetValues<SoundType>())
            if (all[(int)type] == null) throw Error(file, "sounds." + type, "missing: every sound type needs at least one recipe");
        return all;
    }

    private static AudioClip[] ReadVariants(JsonElement list, string name, string field, string file, int sampleRate)
    {
        if (list.ValueKind != JsonValueKind.Array || list.GetArrayLength() == 0) throw Error(file, field, "must be a list of at least one recipe");
        var clips = new AudioClip[list.GetArrayLength()];
        for (int i = 0; i < clips.Length; i++)
        {
            var entry = $"{field}[{i}]";
            var recipe = ReadRecipe(list[i], entry, file);
            // A recipe can be well-formed JSON and still hold unusable values; null means it may
            // be rendered.
            var problem = recipe.Problem();
            if (problem != null) throw Error(file, entry, problem);
            // Variants get their own names so their noise differs too.
            clips[i] = SoundSynth.Render(i == 0 ? name : $"{name}#{i + 1}", recipe, sampleRate);
        }
        return clips;
    }

    private static SoundRecipe ReadRecipe(JsonElement element, string entry, string file)
    {
        if (element.ValueKind != JsonValueKind.Object) throw Error(file, entry, "must be a recipe object");
        try
        {
            return element.Deserialize<SoundRecipe>(recipeOptions) ?? throw Error(file, entry, "must be a recipe object");
        }
        catch (JsonException e)
        {
            // Rethrown so that the error names the file and the recipe, such as sounds.Punch[1].
            throw Error(file, entry, e.Message);
        }
    }

    private static float[] ReadPitches(JsonElement list, string field, string file)
    {
        if (list.ValueKind != JsonValueKind.Array || list.GetArrayLength() == 0) throw Error(file, field, "must be a list of at least one pitch");
        var pitches = new float[list.GetArrayLength()];
        for (int i = 0; i < pitches.Length; i++)
        {
            var v = list[i];
            if (v.ValueKind != JsonValueKind.Number || !(v.GetSingle() is > 0f and <= 4f))
                throw Error(file, $"{field}[{i}]", "must be a pitch above 0 and at most 4");
            pitches[i] = v.GetSingle();
        }
        return pitches;
    }

    private static JsonDocument ParseDocument(string json, string file)
    {
        try
        {
            return JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            throw Error(file, "", "not valid JSON: " + e.Message);
        }
    }

    private static JsonElement Required(JsonElement root, string name, string file) =>
        root.TryGetProperty(name, out var value) ? value : throw Error(file, name, "missing");

    /// <summary>One line, "file: entry: what is wrong", that a host can print as it stands.</summary>
    private static ContentException Error(string file, string field, string problem) => new(file, field, problem);
}
