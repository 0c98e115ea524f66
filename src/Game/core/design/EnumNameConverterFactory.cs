/*
 * Lets a single entry in DesignJson.options cover every enumeration, by building the matching
 * EnumNameConverter when the serialiser meets the type.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace BrawlerRun.Game;

/// <summary>Gives every enumeration of the design records an <see cref="EnumNameConverter{TEnum}"/>.</summary>
public sealed class EnumNameConverterFactory : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) => typeToConvert.IsEnum;

    /// <summary>
    /// The enumeration is known only at run time, so the generic converter is closed by reflection.
    /// </summary>
    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(EnumNameConverter<>).MakeGenericType(typeToConvert))!;
}
