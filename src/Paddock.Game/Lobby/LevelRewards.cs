using Paddock.Game.Core.Save;

namespace Paddock.Game.Lobby;

/// <summary>
/// The animals and coins won in a level wait in memory until the lobby takes them over. A quit
/// after a win and before that hands them over into the record, so they are neither lost nor added twice.
/// </summary>
public static class LevelRewards
{
    /// <summary>Adds the level's animals to the collection and to the waiting animals; the tally stays as it is.</summary>
    public static void AddAnimals(PlayDataManager data)
    {
        foreach (var (key, levels) in data.totalGetAnimals)
        {
            foreach (var (levelKey, count) in levels)
            {
                data.AddTotalAnimal(key, levelKey, count);
                data.AddFieldAnimal(key, levelKey, count);
            }
        }
    }

    /// <summary>Moves everything still pending into the record and clears it.</summary>
    public static void HandOver(PlayDataManager data)
    {
        if (data.getCoinIngame != 0f)
        {
            data.GetCoin(data.getCoinIngame);
            data.ResetIngameCoin();
        }
        if (data.totalGetAnimals.Count > 0)
        {
            AddAnimals(data);
            data.ResetGetAnimals();
        }
    }
}
