using System.Text.Json;
using System.Text.Json.Serialization;

namespace Paddock.Game.Core.Save;

/// <summary>Tutorial progress and the daily advertisement counters. Field order is the stored order.</summary>
public class UserData
{
    /// <summary>True until the record is initialised or loaded; a record in this state is never saved.</summary>
    public bool isError = true;

    /// <summary>0 first level tutorial pending … 4 all done; the debug record uses 5.</summary>
    public int tutorialClearStep;

    public string? adsResetDay;
    public bool isRemainJewelAds = true;
    public int bonusAnimalAds = 5;
    public int addTurnAds = 5;

    /// <summary>Keys this build does not know, written back after the known fields.</summary>
    [JsonExtensionData]
    public Dictionary<string, JsonElement>? unknownKeys;
}
