/*
 * Maps the ranch dictionary to a JSON object keyed by ranch index, leaving each RanchData to the
 * generated SaveJsonContext mapping. Read throws JsonException on a malformed key, a repeated key
 * or a null ranch, so a partly filled dictionary is never returned.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Paddock.Game.Core.Save;

/// <summary>
/// Ranch keys travel as plain decimal texts ("1", "20"). The default handling would also read "01"
/// or "+1" as 1, so one ranch of a damaged record could silently take the place of another.
/// </summary>
public sealed class RanchKeyJsonConverter : JsonConverter<Dictionary<int, RanchData>>
{
    public override Dictionary<int, RanchData> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException("ranchDataDic must be an object.");
        var ranches = new Dictionary<int, RanchData>();
        // Each pass starts on a property name; deserializing a ranch leaves the reader on its last
        // token, so the next Read reaches the following name or the closing brace.
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            string name = reader.GetString()!;
            // IsPlainNumber turns away "01" and "+1", and TryParse then turns away digits too
            // large for an int, such as "2147483648".
            if (!IsPlainNumber(name) || !int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out int key))
                throw new JsonException($"The ranch key \"{name}\" is no plain whole number.");
            reader.Read();
            var ranch = JsonSerializer.Deserialize(ref reader, SaveJsonContext.Default.RanchData)
                ?? throw new JsonException($"Ranch {key} is null.");
            if (!ranches.TryAdd(key, ranch))
                throw new JsonException($"Ranch {key} is stored twice.");
        }
        return ranches;
    }

    public override void Write(Utf8JsonWriter writer, Dictionary<int, RanchData> value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        foreach (var (key, ranch) in value)
        {
            // Invariant digits without padding are the form Read accepts, so 20 is written as "20"
            // and comes back as 20.
            writer.WritePropertyName(key.ToString(CultureInfo.InvariantCulture));
            JsonSerializer.Serialize(writer, ranch, SaveJsonContext.Default.RanchData);
        }
        writer.WriteEndObject();
    }

    // "0", or digits without a leading zero.
    private static bool IsPlainNumber(string text) =>
        text.Length > 0 && text.All(char.IsAsciiDigit) && (text == "0" || text[0] != '0');
}
