using System.Collections;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace BrawlerRun.Game;

/// <summary>
/// How design records are read: every field must be present, none may be unknown or null,
/// enumerations go by name, and a failure becomes one line naming the field.
/// </summary>
public static class DesignJson
{
    /// <summary>
    /// Comments are allowed in the files, but repeated properties are refused, since otherwise the
    /// last one would silently win. EveryMemberRequired is applied as the serialiser builds its
    /// description of each type.
    /// </summary>
    public static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowDuplicateProperties = false,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { EveryMemberRequired } },
        Converters = { new EnumNameConverterFactory(), new ColorJsonConverter(), new Vector2JsonConverter() },
    };

    /// <summary>A field left out would silently read as 0, so none may be left out.</summary>
    private static void EveryMemberRequired(JsonTypeInfo info)
    {
        // Lists and maps have no fixed members to require.
        if (info.Kind != JsonTypeInfoKind.Object) return;
        foreach (var property in info.Properties)
        {
            // The serialiser rejects a required property that it cannot set, so members without a
            // setter are left alone.
            if (property.Set != null) property.IsRequired = true;
        }
    }

    /// <summary>Reads one record; a failure becomes a <see cref="ContentException"/> for <paramref name="file"/>.</summary>
    public static T Read<T>(string text, string file) where T : class
    {
        T? record;
        try
        {
            record = JsonSerializer.Deserialize<T>(text, options);
        }
        catch (JsonException e)
        {
            var (field, problem) = Explain(e, text);
            throw new ContentException(file, field, problem, e);
        }
        if (record == null) throw new ContentException(file, "", "the file holds null, not a record");
        var nullAt = FindNull(record, "");
        if (nullAt != null) throw new ContentException(file, nullAt, "must not be null");
        return record;
    }

    /// <summary>The field and the problem of a failed read of <paramref name="text"/>, from the exception's path and message.</summary>
    internal static (string field, string problem) Explain(JsonException e, string text)
    {
        var field = FieldOf(e.Path);
        if (EndsEarly(e, text)) return ("", $"the file ends before its last entry is closed (line {e.LineNumber + 1}); is it cut short?");
        var message = e.Message;
        int cut = message.IndexOf(" Path: ", StringComparison.Ordinal);
        bool fromReader = cut >= 0;
        if (fromReader) message = message[..cut];
        if (message.Contains("missing required properties", StringComparison.Ordinal)) return Missing(field, QuotedNames(message));
        if (message.Contains("could not be mapped to any .NET member", StringComparison.Ordinal))
            return (field.Length == 0 ? FirstQuoted(message) : field, "unknown field");
        if (message.Contains("Duplicate propert", StringComparison.Ordinal)) return (field, "appears twice");
        if (message.Contains("could not be converted to ", StringComparison.Ordinal))
            return (field, $"wrong type, expected {TypeOf(message)}");
        if (message.Contains("doesn't allow setting null", StringComparison.Ordinal)) return (field, "must not be null");
        if (message.Contains("does not contain any JSON tokens", StringComparison.Ordinal)) return ("", "the file is empty");
        // Syntax errors get the line; the converters' own messages stand as they are.
        return fromReader ? (field, $"{message} (line {e.LineNumber + 1})") : (field, message);
    }

    /// <summary>A syntax error at the very end of the text: the file was cut short.</summary>
    private static bool EndsEarly(JsonException e, string text)
    {
        if (e.LineNumber is not { } line || e.BytePositionInLine is not { } column) return false;
        if (e.Message.Contains("after a single JSON value", StringComparison.Ordinal)) return false; // one too many, not too few
        int last = text.AsSpan().TrimEnd().Length - 1;
        if (last < 0 || IsWellFormed(text)) return false; // a well-formed record's own fault is found at its closing brace
        // The reader stops on the last character or past it.
        return OffsetOf(text, line, column) >= last;
    }

    /// <summary>The character offset of a reader position (line from 0, bytes into the line; the files are ASCII in practice).</summary>
    private static long OffsetOf(string text, long line, long column)
    {
        int start = 0;
        for (long l = 0; l < line; l++)
        {
            int next = text.IndexOf('\n', start);
            if (next < 0) return text.Length;
            start = next + 1;
        }
        return start + column;
    }

    private static bool IsWellFormed(string text)
    {
        try
        {
            using var _ = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            return true;
        }
        catch (JsonException) { return false; }
    }

    /// <summary>
    /// One missing name joins the path, as in "dailyRewards[2].gems: missing"; several are listed
    /// after the path of their object.
    /// </summary>
    private static (string field, string problem) Missing(string objectField, List<string> names) =>
        names.Count == 1 ? (Join(objectField, names[0]), "missing") : (objectField, $"missing {string.Join(", ", names)}");

    /// <summary>
    /// The first null inside a list or map of the record (the serialiser checks fields, not
    /// entries), as a field path, or null when there is none.
    /// </summary>
    private static string? FindNull(object value, string path)
    {
        switch (value)
        {
            case string:
                return null;
            case IDictionary map:
                foreach (DictionaryEntry entry in map)
                {
                    var found = NullOrInside(entry.Value, Join(path, entry.Key.ToString()!));
                    if (found != null) return found;
                }
                return null;
            case IList list:
                for (int i = 0; i < list.Count; i++)
                {
                    var found = NullOrInside(list[i], $"{path}[{i}]");
                    if (found != null) return found;
                }
                return null;
        }
        var type = value.GetType();
        // Only types of this namespace are walked field by field. Library values such as
        // System.Numerics.Vector2 end the search, as do primitives and enumerations.
        if (type.IsPrimitive || type.IsEnum || type.Namespace != typeof(DesignJson).Namespace) return null;
        foreach (var fieldInfo in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // Ignored fields are not read from the file, so a null there is no fault of the
            // author.
            if (fieldInfo.IsDefined(typeof(JsonIgnoreAttribute))) continue;
            var found = NullOrInside(fieldInfo.GetValue(value), Join(path, fieldInfo.Name));
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>
    /// Recurses with FindNull, depth first, and the path grows on the way down: a null fourth day
    /// is reported as "dailyRewards[3]".
    /// </summary>
    private static string? NullOrInside(object? value, string path) => value == null ? path : FindNull(value, path);

    /// <summary>
    /// Strips the JSON path root: "$.colorSetups[1].min" becomes "colorSetups[1].min", and "$"
    /// alone becomes empty, meaning the whole file.
    /// </summary>
    private static string FieldOf(string? path)
    {
        if (string.IsNullOrEmpty(path) || path == "$") return "";
        return path.StartsWith("$.", StringComparison.Ordinal) ? path[2..] : path.TrimStart('$');
    }

    /// <summary>
    /// Leaves out the dot when either side is empty, so paths at the root do not start with one.
    /// </summary>
    private static string Join(string field, string name) => field.Length == 0 ? name : name.Length == 0 ? field : $"{field}.{name}";

    /// <summary>The property names listed after "including:" in a missing-properties message.</summary>
    private static List<string> QuotedNames(string message)
    {
        int start = message.IndexOf("including:", StringComparison.Ordinal);
        // Splitting at quotes leaves the names at odd positions: "including: 'min', 'max'." gives
        // min at 1 and max at 3. Starting at "including:" skips the type name quoted earlier in
        // the message.
        var parts = message[(start < 0 ? 0 : start)..].Split('\'');
        var names = new List<string>();
        for (int i = 1; i < parts.Length; i += 2) names.Add(parts[i]);
        return names;
    }

    private static string FirstQuoted(string message)
    {
        var parts = message.Split('\'');
        return parts.Length > 1 ? parts[1] : "";
    }

    private static string TypeOf(string message)
    {
        var name = message[(message.IndexOf("converted to ", StringComparison.Ordinal) + "converted to ".Length)..].TrimEnd('.');
        const string optional = "System.Nullable`1[";
        if (name.StartsWith(optional, StringComparison.Ordinal)) name = name[optional.Length..].TrimEnd(']');
        return name switch
        {
            "System.Int32" => "a whole number",
            "System.Single" or "System.Double" => "a number",
            "System.String" => "a string",
            "System.Boolean" => "true or false",
            _ when name.EndsWith("[]", StringComparison.Ordinal) || name.Contains("List`1", StringComparison.Ordinal) => "a list",
            _ when name.Contains("Dictionary`2", StringComparison.Ordinal) => "an object keyed by name",
            _ when typeof(DesignJson).Assembly.GetType(name) is { IsEnum: true } named => $"one of {string.Join(", ", Enum.GetNames(named))}",
            _ => $"a {name[(name.LastIndexOf('.') + 1)..].Replace('+', '.')} object",
        };
    }

    /// <summary>
    /// Words the "found ..." half of the messages thrown by the colour and enumeration converters.
    /// </summary>
    internal static string Describe(JsonTokenType token) => token switch
    {
        JsonTokenType.Number => "a number",
        JsonTokenType.String => "a string",
        JsonTokenType.True or JsonTokenType.False => "a boolean",
        JsonTokenType.Null => "null",
        JsonTokenType.StartArray => "a list",
        JsonTokenType.StartObject => "an object",
        _ => token.ToString(),
    };
}
