/*
 * Walks a freshly parsed record from the top down and describes the first problem as a text that
 * names its place. SaveSerializer.TryFromJson calls it before handing the record out, and any text
 * returned makes the load fail. Null checks come before each use because JSON can put null into
 * fields declared non-nullable. Nothing is repaired here; missing collection entries pass, and
 * PlayDataManager fills them in afterwards.
 */
namespace Paddock.Game;

/// <summary>
/// Checks a parsed record for values no play can produce: missing parts, money that is not a
/// finite number, kinds and keys that name no animal or ranch.
/// </summary>
public static class SaveValidator
{
    /// <summary>The first problem found, or null when the record is sound.</summary>
    public static string? FindProblem(GameData data)
    {
        if (data.userData == null) return "userData is missing";
        if (data.playData == null) return "playData is missing";
        if (data.animalCollection == null) return "animalCollection is missing";
        // Only a record with isError false is ever written, so anything else was not written by the game.
        if (data.userData.isError) return "userData.isError is not false";
        // The collection is checked only when the play data gave no problem.
        return CheckPlayData(data.playData) ?? CheckCollection(data.animalCollection);
    }

    private static string? CheckPlayData(PlayData play)
    {
        if (play.openAreaIndex == null) return "openAreaIndex is missing";
        // A number too large for a float, such as 1e39, is read as infinity without an error, and
        // the serializer would later refuse to write it.
        if (!float.IsFinite(play.coin)) return "coin is not a finite number";
        if (!float.IsFinite(play.jewel)) return "jewel is not a finite number";
        if (play.ranchDataDic == null) return "ranchDataDic is missing";
        foreach (var (index, ranch) in play.ranchDataDic)
        {
            if (ranch == null) return $"ranch {index} is missing";
            // An enum field can hold a number that no member declares, so parsing alone does not
            // prove the type.
            if (!Enum.IsDefined(ranch.ranchType)) return $"ranch {index} has the unknown type {(int)ranch.ranchType}";
            if (!float.IsFinite(ranch.currentCoin) || !float.IsFinite(ranch.currentJewel) || !float.IsFinite(ranch.remainTime))
                return $"ranch {index} holds a number that is not finite";
            string? animals = CheckAnimalMap(ranch.animals, $"ranch {index} animals");
            if (animals != null) return animals;
        }
        return null;
    }

    private static string? CheckCollection(AnimalCollection collection)
    {
        if (collection.totalAnimal == null) return "totalAnimal is missing";
        foreach (var (groupName, categories) in collection.totalAnimal)
        {
            // TryParse also accepts numbers: "1" gives special, but the comparison with "special"
            // then refuses it. Without that, the entry would pass under a key that
            // CollectionLevels never looks up.
            if (!Enum.TryParse(groupName, false, out AnimalCollection.Group group) || groupName != group.ToString())
                return $"totalAnimal group \"{groupName}\" names no animal group";
            if (categories == null) return $"totalAnimal[{groupName}] is missing";
            string[] known = AnimalCollection.CategoryNames(group);
            foreach (var (category, levels) in categories)
            {
                if (Array.IndexOf(known, category) < 0)
                    return $"totalAnimal[{groupName}] category \"{category}\" names no animal";
                string? problem = CheckLevels(levels, AnimalCollection.LevelCount(group), $"totalAnimal[{groupName}][{category}]");
                if (problem != null) return problem;
            }
        }
        return CheckAnimalMap(collection.fieldAnimal, "fieldAnimal")
            ?? CheckAnimalMap(collection.movingAnimal, "movingAnimal");
    }

    private static string? CheckAnimalMap(Dictionary<AnimalCollection.AnimalKey, Dictionary<string, int>>? map, string where)
    {
        if (map == null) return $"{where} is missing";
        foreach (var (key, levels) in map)
        {
            // LevelCount splits the key's name at "_", so it relies on AnimalKeyJsonConverter
            // having let only declared members through. The limit follows the group: level "6"
            // passes for normal_pig with 8 levels and fails for special_unicorn with 5.
            string? problem = CheckLevels(levels, AnimalCollection.LevelCount(key), $"{where}[{key}]");
            if (problem != null) return problem;
        }
        return null;
    }

    /// <summary>
    /// Judges the keys alone: a count of -1 is legal in totalAnimal, and an empty map passes.
    /// </summary>
    private static string? CheckLevels(Dictionary<string, int>? levels, int levelCount, string where)
    {
        if (levels == null) return $"{where} is missing";
        foreach (string levelKey in levels.Keys)
        {
            if (!IsLevelKey(levelKey, levelCount))
                return $"{where} level \"{levelKey}\" names no animal level";
        }
        return null;
    }

    // Level keys are plain decimal texts "1" … levelCount, without signs or leading zeros.
    private static bool IsLevelKey(string text, int levelCount)
    {
        // Comparing texts instead of parsing the key keeps aliases out: "02" would parse to 2, yet
        // lookups use "2" and would miss it.
        for (int level = 1; level <= levelCount; level++)
        {
            if (text == LevelKeys.Of(level)) return true;
        }
        return false;
    }
}
