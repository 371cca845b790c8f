using System.Text.Json;
using System.Text.Json.Serialization;
using Paddock.Game.Core.Kinds;
using Paddock.Game.Lobby.Ranches;

namespace Paddock.Game.Core.Save;

/// <summary>The saved record of one ranch. Field order is the stored order.</summary>
public class RanchData
{
    public int ranchIndex;
    public int ranchLevel = 1;
    public Ranch.RanchType ranchType;
    // Double, as the player's money: a ranch may hold billions, where a float drops small production.
    public double currentCoin;
    public double currentJewel;

    /// <summary>The ranch's animals, those still walking to it included.</summary>
    public Dictionary<AnimalCollection.AnimalKey, Dictionary<string, int>> animals = new();

    /// <summary>The sum of all counts in <see cref="animals"/>.</summary>
    public int animalCount;

    public float remainTime;

    /// <summary>Keys this build does not know, written back after the known fields.</summary>
    [JsonExtensionData]
    public Dictionary<string, JsonElement>? unknownKeys;

    public RanchData()
    {
    }

    public RanchData(int ranchIndex, Ranch.RanchType ranchType)
    {
        this.ranchIndex = ranchIndex;
        this.ranchType = ranchType;
    }
}
