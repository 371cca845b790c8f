using System.Text.Json;
using System.Text.Json.Serialization;

namespace Paddock.Game.Core.Save;

/// <summary>Level, money, hearts, items, areas, ranches and clock. Field order is the stored order.</summary>
public class PlayData
{
    // Stored entries are appended to the default [0], not put in its place.
    [JsonObjectCreationHandling(JsonObjectCreationHandling.Populate)]
    public List<int> openAreaIndex = new() { 0 };

    // Double: at a billion coins a float moves in steps of 64, so small sums would vanish.
    public double coin = 1050000000d;
    public double jewel = 10000d;
    public int maxHeart = 5;
    public int heart = 5;
    public int chargeHeartTime = 600;
    public int remainHeartTime = 600;
    public int itemBreak = 5;
    public int itemShuffle = 5;

    /// <summary>Infinite hearts are active while this is 0 or more.</summary>
    public int infinityHeartTime;

    /// <summary>Clock stamp of the last exit; 0 means never.</summary>
    public int exitTime;

    [JsonConverter(typeof(RanchKeyJsonConverter))]
    public Dictionary<int, RanchData> ranchDataDic = new();
    public int stageLevel = 1;

    /// <summary>Keys this build does not know (from a newer one), written back after the known fields.</summary>
    [JsonExtensionData]
    public Dictionary<string, JsonElement>? unknownKeys;
}
