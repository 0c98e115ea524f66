/*
 * Reads and writes a Vector2 as a JSON object with the numeric fields x and y. Read walks the
 * object token by token, takes the fields in either order and throws a JsonException at the first
 * thing that does not fit; Write emits the same shape.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace BrawlerRun.Game;

/// <summary>Two-component values are authored as {"x": .., "y": ..}, both required, nothing else.</summary>
public sealed class Vector2JsonConverter : JsonConverter<Vector2>
{
    public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException($"expected {{\"x\": .., \"y\": ..}}, found {DesignJson.Describe(reader.TokenType)}");
        // Null means not seen yet, which tells a missing field from an authored 0.
        float? x = null, y = null;
        // Ends on the closing brace, leaving the reader on the object's last token, as a converter
        // must.
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var name = reader.GetString();
            reader.Read();
            if (reader.TokenType != JsonTokenType.Number)
                throw new JsonException($"{name}: expected a number, found {DesignJson.Describe(reader.TokenType)}");
            // A repeated field overwrites the earlier value.
            if (name == "x") x = reader.GetSingle();
            else if (name == "y") y = reader.GetSingle();
            else throw new JsonException($"unknown field \"{name}\" (only x and y)");
        }
        if (x == null || y == null) throw new JsonException($"missing {(x == null ? "x" : "y")}");
        return new Vector2(x.Value, y.Value);
    }

    public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteNumber("x", value.X);
        writer.WriteNumber("y", value.Y);
        writer.WriteEndObject();
    }
}
