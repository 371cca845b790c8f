using Paddock.Game.Lobby;

namespace Paddock.Game;

/// <summary>
/// Checks a parsed record for values no play can produce (such a record is refused), and repairs
/// the fields that can be derived or bounded (each repair is reported, naming the field).
/// </summary>
public static class SaveValidator
{
    public const int MaxTutorialClearStep = 4;
    public const int MaxRanchLevel = 500;

    /// <summary>The first problem found, or null when the record is sound. <paramref name="knownAreas"/> are the area table's indexes.</summary>
    public static string? FindProblem(GameData data, IReadOnlySet<int> knownAreas)
    {
        if (data.userData == null) return "userData is missing";
        if (data.playData == null) return "playData is missing";
        if (data.animalCollection == null) return "animalCollection is missing";
        return CheckUserData(data.userData)
            ?? CheckPlayData(data.playData, knownAreas)
            ?? CheckCollection(data.animalCollection);
    }

    /// <summary>
    /// Brings derivable fields in line: duplicate opened areas go, hearts above the maximum come
    /// down to it, a ranch's animal count becomes the sum of its animals. Call on a sound record only.
    /// </summary>
    public static List<string> Repair(GameData data)
    {
        var repairs = new List<string>();
        var play = data.playData;

        // Reading appends the stored list to the default [0]; only repeats within the stored part are damage.
        int before = play.openAreaIndex.Count;
        bool storedRepeats = HasRepeats(play.openAreaIndex, 1);
        DropRepeats(play.openAreaIndex);
        if (storedRepeats)
            repairs.Add($"openAreaIndex held {before - play.openAreaIndex.Count} repeated entries; they were removed");

        if (play.heart > play.maxHeart)
        {
            repairs.Add($"heart {play.heart} is above maxHeart {play.maxHeart}; set to {play.maxHeart}");
            play.heart = play.maxHeart;
        }

        foreach (var (index, ranch) in play.ranchDataDic)
        {
            int sum = 0;
            foreach (var levels in ranch.animals.Values)
                foreach (int count in levels.Values)
                    sum += count;
            if (ranch.animalCount != sum)
            {
                repairs.Add($"ranch {index} animalCount {ranch.animalCount} is not the sum of its animals; set to {sum}");
                ranch.animalCount = sum;
            }
        }
        return repairs;
    }

    private static string? CheckUserData(UserData user)
    {
        // Only a record with isError false is ever written, so anything else was not written by the game.
        if (user.isError) return "userData.isError is not false";
        if (user.tutorialClearStep is < 0 or > MaxTutorialClearStep)
            return $"tutorialClearStep {user.tutorialClearStep} is outside 0 to {MaxTutorialClearStep}";
        return null;
    }

    private static string? CheckPlayData(PlayData play, IReadOnlySet<int> knownAreas)
    {
        if (play.openAreaIndex == null) return "openAreaIndex is missing";
        foreach (int area in play.openAreaIndex)
        {
            if (area != 0 && !knownAreas.Contains(area)) return $"openAreaIndex names {area}, which is no area";
        }
        string? money = Amount(play.coin, "coin") ?? Amount(play.jewel, "jewel");
        if (money != null) return money;
        if (play.maxHeart < 1) return $"maxHeart {play.maxHeart} is below 1";
        if (play.heart < 0) return $"heart {play.heart} is negative";
        if (play.itemBreak < 0) return $"itemBreak {play.itemBreak} is negative";
        if (play.itemShuffle < 0) return $"itemShuffle {play.itemShuffle} is negative";
        if (play.stageLevel < 1) return $"stageLevel {play.stageLevel} is below 1";
        if (play.ranchDataDic == null) return "ranchDataDic is missing";
        foreach (var (index, ranch) in play.ranchDataDic)
        {
            string? problem = CheckRanch(index, ranch);
            if (problem != null) return problem;
        }
        return null;
    }

    private static string? CheckRanch(int index, RanchData? ranch)
    {
        if (ranch == null) return $"ranch {index} is missing";
        if (ranch.ranchIndex != index) return $"ranch {index} has the ranchIndex {ranch.ranchIndex}";
        if (!Enum.IsDefined(ranch.ranchType) || ranch.ranchType is Ranch.RanchType.none or Ranch.RanchType.field)
            return $"ranch {index} has the type {(int)ranch.ranchType}, which is no ranch kind";
        if (ranch.ranchLevel is < 1 or > MaxRanchLevel)
            return $"ranch {index} has the ranchLevel {ranch.ranchLevel}, outside 1 to {MaxRanchLevel}";
        string? amounts = Amount(ranch.currentCoin, $"ranch {index} currentCoin")
            ?? Amount(ranch.currentJewel, $"ranch {index} currentJewel")
            ?? Amount(ranch.remainTime, $"ranch {index} remainTime");
        if (amounts != null) return amounts;
        // A ranch's entries may fall to 0 when animals leave it, never below.
        return CheckAnimalMap(ranch.animals, $"ranch {index} animals", 0, false);
    }

    private static string? CheckCollection(AnimalCollection collection)
    {
        if (collection.totalAnimal == null) return "totalAnimal is missing";
        foreach (var (groupName, categories) in collection.totalAnimal)
        {
            if (!Enum.TryParse(groupName, false, out AnimalCollection.Group group) || groupName != group.ToString())
                return $"totalAnimal group \"{groupName}\" names no animal group";
            if (categories == null) return $"totalAnimal[{groupName}] is missing";
            string[] known = AnimalCollection.CategoryNames(group);
            foreach (var (category, levels) in categories)
            {
                if (Array.IndexOf(known, category) < 0)
                    return $"totalAnimal[{groupName}] category \"{category}\" names no animal";
                // -1 marks a never obtained animal; nothing lower means anything.
                string? problem = CheckLevels(levels, AnimalCollection.LevelCount(group), $"totalAnimal[{groupName}][{category}]", -1);
                if (problem != null) return problem;
            }
        }
        // Waiting and walking entries exist only while their count is above 0.
        return CheckAnimalMap(collection.fieldAnimal, "fieldAnimal", 1, true)
            ?? CheckAnimalMap(collection.movingAnimal, "movingAnimal", 1, true);
    }

    private static string? CheckAnimalMap(Dictionary<AnimalCollection.AnimalKey, Dictionary<string, int>>? map,
        string where, int lowest, bool needsLevels)
    {
        if (map == null) return $"{where} is missing";
        foreach (var (key, levels) in map)
        {
            string? problem = CheckLevels(levels, AnimalCollection.LevelCount(key), $"{where}[{key}]", lowest);
            if (problem != null) return problem;
            if (needsLevels && levels!.Count == 0) return $"{where}[{key}] has no level entries";
        }
        return null;
    }

    private static string? CheckLevels(Dictionary<string, int>? levels, int levelCount, string where, int lowest)
    {
        if (levels == null) return $"{where} is missing";
        foreach (var (levelKey, count) in levels)
        {
            if (!IsLevelKey(levelKey, levelCount))
                return $"{where} level \"{levelKey}\" names no animal level";
            if (count < lowest)
                return $"{where}[{levelKey}] is {count}, below {lowest}";
        }
        return null;
    }

    private static string? Amount(double value, string name)
    {
        if (!double.IsFinite(value)) return $"{name} is not a finite number";
        return value < 0 ? $"{name} {value} is negative" : null;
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

    private static bool HasRepeats(List<int> list, int from)
    {
        for (int i = from; i < list.Count; i++)
        {
            for (int j = from; j < i; j++)
            {
                if (list[j] == list[i]) return true;
            }
        }
        return false;
    }

    private static void DropRepeats(List<int> list)
    {
        var seen = new HashSet<int>();
        list.RemoveAll(value => !seen.Add(value));
    }
}
