/*
 * Converts colours between hex text and Color for the design files, registered through
 * DesignJson.options; its JsonException messages reach the author through DesignJson.Explain.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>Colours are authored as "#RRGGBB" or "#RRGGBBAA".</summary>
public sealed class ColorJsonConverter : JsonConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // A JSON null arrives here too, since the serialiser passes null to converters of value
        // types.
        if (reader.TokenType != JsonTokenType.String)
            throw new JsonException($"expected a colour \"#RRGGBB\", found {DesignJson.Describe(reader.TokenType)}");
        var text = reader.GetString()!;
        return Color.TryParseHex(text, out var color) ? color : throw new JsonException($"\"{text}\" is not a colour \"#RRGGBB\" or \"#RRGGBBAA\"");
    }

    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) => writer.WriteStringValue(value.ToHex());
}
