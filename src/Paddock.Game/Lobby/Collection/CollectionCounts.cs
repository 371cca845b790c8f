using Paddock.Game.Core.Kinds;
using Paddock.Game.Core.Save;

namespace Paddock.Game.Lobby.Collection;

/// <summary>The collection's counts of one kind and level from the save record.</summary>
public static class CollectionCounts
{
    private static AnimalCollection collection => PlayDataManager.i.animalCollection;

    /// <summary>The collection count C; -1 when never obtained (or absent).</summary>
    public static int Total(string group, string category, string levelKey) =>
        collection.totalAnimal.TryGetValue(group, out var categories) && categories.TryGetValue(category, out var levels)
            && levels.TryGetValue(levelKey, out int count) ? count : -1;

    /// <summary>The waiting count F; 0 when absent.</summary>
    public static int Waiting(AnimalCollection.AnimalKey key, string levelKey) =>
        collection.fieldAnimal.TryGetValue(key, out var levels) ? levels.GetValueOrDefault(levelKey) : 0;

    /// <summary>The walking count M; 0 when absent.</summary>
    public static int Walking(AnimalCollection.AnimalKey key, string levelKey) =>
        collection.movingAnimal.TryGetValue(key, out var levels) ? levels.GetValueOrDefault(levelKey) : 0;

    /// <summary>C − F − M: the animals settled in ranches; negative for a level never obtained.</summary>
    public static int Settled(string group, string category, string levelKey)
    {
        var key = Key(group, category);
        return Total(group, category, levelKey) - Waiting(key, levelKey) - Walking(key, levelKey);
    }

    /// <summary>C − F: the animals in ranches, walking ones included.</summary>
    public static int Placed(string group, string category, string levelKey) =>
        Total(group, category, levelKey) - Waiting(Key(group, category), levelKey);

    /// <summary>How many levels were ever obtained (count 0 or more), wherever they stand in level order.</summary>
    public static int FoundLevels(Dictionary<string, int> levelDic) => levelDic.Values.Count(count => count >= 0);

    /// <summary>"3 / 8 found": levels found of all levels, as the category card and the page title show it.</summary>
    public static string FoundText(Dictionary<string, int> levelDic) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, Paddock.Engine.Services.Localization.Translate(FoundTerm), FoundLevels(levelDic), levelDic.Count);

    public const string FoundTerm = "UI_Lobby/Collection_Found";

    /// <summary>The highest level whose count is above 0, in level order; 0 when none.</summary>
    public static int CollectionLevel(Dictionary<string, int> levelDic)
    {
        int level = 0;
        for (int n = 1; n <= levelDic.Count; n++)
            if (levelDic.TryGetValue(LevelKeys.Of(n), out int count) && count > 0) level = n;
        return level;
    }

    public static AnimalCollection.AnimalKey Key(string group, string category) => Enum.Parse<AnimalCollection.AnimalKey>(group + "_" + category);

    /// <summary>The category's level map from the record; an empty one when the record has none.</summary>
    public static Dictionary<string, int> Levels(string group, string category) =>
        collection.totalAnimal.TryGetValue(group, out var categories) && categories.TryGetValue(category, out var levels)
            ? levels : new Dictionary<string, int>();
}
