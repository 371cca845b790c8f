using System.Text.Json.Serialization;

namespace Paddock.Game;

/// <summary>Compiled JSON mapping of the save record: public fields by name, in declaration order.</summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    WriteIndented = false,
    DefaultIgnoreCondition = JsonIgnoreCondition.Never,
    Converters = new[] { typeof(AnimalKeyJsonConverter) })]
[JsonSerializable(typeof(GameData))]
internal partial class SaveJsonContext : JsonSerializerContext
{
}
