/*
 * Reads and writes animal keys both as JSON values and as property names. Both reading paths end
 * in Parse and both writing paths in Name, so the two forms share one set of texts. A bad key
 * raises JsonException, which SaveSerializer.TryFromJson turns into a refused record.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Paddock.Game.Core.Kinds;

namespace Paddock.Game.Core.Save;

/// <summary>
/// Animal keys travel as their exact member names. The default enum handling would also take
/// "3" or "Normal_Sheep", which would let a damaged record invent or alias animals.
/// </summary>
public sealed class AnimalKeyJsonConverter : JsonConverter<AnimalCollection.AnimalKey>
{
    public override AnimalCollection.AnimalKey Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.String)
            throw new JsonException("An animal key must be a text.");
        return Parse(reader.GetString());
    }

    public override void Write(Utf8JsonWriter writer, AnimalCollection.AnimalKey value, JsonSerializerOptions options) =>
        writer.WriteStringValue(Name(value));

    /// <summary>
    /// Dictionaries keyed by animal, such as fieldAnimal, come through here, since their keys are
    /// property names.
    /// </summary>
    public override AnimalCollection.AnimalKey ReadAsPropertyName(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        Parse(reader.GetString());

    public override void WriteAsPropertyName(Utf8JsonWriter writer, AnimalCollection.AnimalKey value, JsonSerializerOptions options) =>
        writer.WritePropertyName(Name(value));

    private static AnimalCollection.AnimalKey Parse(string? text)
    {
        // The exact comparison lets "normal_pig" through, while "1", "Normal_Pig" and null match
        // no member and throw.
        foreach (var key in Enum.GetValues<AnimalCollection.AnimalKey>())
        {
            if (string.Equals(key.ToString(), text, StringComparison.Ordinal))
                return key;
        }
        throw new JsonException($"\"{text}\" names no animal.");
    }

    private static string Name(AnimalCollection.AnimalKey value) =>
        Enum.IsDefined(value) ? value.ToString() : throw new JsonException($"{(int)value} is no animal key.");
}
