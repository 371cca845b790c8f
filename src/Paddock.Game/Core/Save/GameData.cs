using System.Text.Json;
using System.Text.Json.Serialization;
using Paddock.Game.Core.Kinds;

namespace Paddock.Game.Core.Save;

/// <summary>The player's whole progress: the one record stored under "saveData".</summary>
public class GameData
{
    public UserData userData = new();
    public PlayData playData = new();
    public AnimalCollection animalCollection = new();

    /// <summary>Keys this build does not know, written back after the known fields.</summary>
    [JsonExtensionData]
    public Dictionary<string, JsonElement>? unknownKeys;
}
