using System.Text.Json;
using System.Text.Json.Serialization;

namespace BrawlerRun.Game;

/// <summary>
/// Reads an enumeration value by its exact name, as a value or as a map key. Numbers, other
/// spellings and comma lists are refused, so a renamed value cannot slip in as a number.
/// </summary>
public sealed class EnumNameConverter<TEnum> : JsonConverter<TEnum> where TEnum : struct, Enum
{
    private static readonly Dictionary<string, TEnum> byName = BuildNames();

    private static Dictionary<string, TEnum> BuildNames()
    {
        var names = new Dictionary<string, TEnum>(StringComparer.Ordinal);
        foreach (var value in Enum.GetValues<TEnum>()) names[value.ToString()] = value;
        return names;
    }

    public override TEnum Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.String)
            throw new JsonException($"expected a name of {typeof(TEnum).Name}, found {DesignJson.Describe(reader.TokenType)}");
        return Parse(reader.GetString()!);
    }

    public override TEnum ReadAsPropertyName(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        Parse(reader.GetString()!);

    private static TEnum Parse(string name) =>
        byName.TryGetValue(name, out var value) ? value : throw new JsonException($"\"{name}\" is not a name of {typeof(TEnum).Name}");

    public override void Write(Utf8JsonWriter writer, TEnum value, JsonSerializerOptions options) => writer.WriteStringValue(value.ToString());

    public override void WriteAsPropertyName(Utf8JsonWriter writer, TEnum value, JsonSerializerOptions options) =>
        writer.WritePropertyName(value.ToString());
}
