using System.Text.Json.Serialization;

namespace Paddock.Game.Core.Save;

/// <summary>Compiled JSON mapping of the save record: public fields by name, in declaration order.</summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    WriteIndented = false,
    DefaultIgnoreCondition = JsonIgnoreCondition.Never,
    // A key stored twice would silently lose one of its values.
    AllowDuplicateProperties = false,
    Converters = new[] { typeof(AnimalKeyJsonConverter) })]
[JsonSerializable(typeof(GameData))]
[JsonSerializable(typeof(RanchData))]
internal partial class SaveJsonContext : JsonSerializerContext
{
}
