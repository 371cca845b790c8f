using System.Globalization;
using Paddock.Game.Core.Kinds;
using Paddock.Game.Core.Tables;
using Paddock.Game.Lobby.Ranches;

namespace Paddock.Game.Core.Save;

/// <summary>
/// Checks a parsed record for values no play can produce (such a record is refused), and repairs
/// the fields that can be derived or bounded (each repair is reported, naming the field).
/// The bounds are far above anything a real game reaches, and play itself stops at them.
/// </summary>
public static class SaveValidator
{
    public const int MaxTutorialClearStep = 4;
    public const int MaxRanchLevel = 500;

    /// <summary>Ten million levels: years of play without a pause, far below the overflow of the counter.</summary>
    public const int MaxStageLevel = 10_000_000;

    /// <summary>Coins and jewels: whole amounts stay exact in a double up to about 9e15.</summary>
    public const double MaxMoney = 1e15;

    /// <summary>Animals of one kind and level: sums of every level stay far inside an int.</summary>
    public const int MaxAnimalCount = 100_000_000;

    /// <summary>The daily advertisement counters start each day at this and only fall.</summary>
    public const int DailyAds = 5;

    /// <summary>The number of hearts a player can hold; nothing in the game changes it.</summary>
    public const int HeartLimit = 5;

    /// <summary>About thirty years of infinite hearts, so a purchase can never overflow the timer.</summary>
    public const int MaxInfinityHeartTime = 1_000_000_000;

    /// <summary>A ranch's collect timer starts at one hour and only runs down.</summary>
    public const float RanchCoinTime = 3600f;

    /// <summary>An amount of money held back at <see cref="MaxMoney"/>, where every gain stops.</summary>
    public static double CapMoney(double amount) => Math.Min(amount, MaxMoney);

    /// <summary>The first problem found, or null when the record is sound.</summary>
    public static string? FindProblem(GameData data, GameTables tables)
    {
        if (data.userData == null) return "userData is missing";
        if (data.playData == null) return "playData is missing";
        if (data.animalCollection == null) return "animalCollection is missing";
        return CheckUserData(data.userData, data.playData)
            ?? CheckPlayData(data.playData, tables)
            ?? CheckCollection(data.animalCollection)
            ?? CheckAnimalsOwned(data);
    }

    /// <summary>
    /// Brings derivable fields in line: duplicate opened areas go, an exit time before the clock's
    /// start becomes "never", hearts above the maximum come down to it, a ranch's animal count becomes the sum of its animals, its coins and its collect
    /// timer come down to their limits. Call on a sound record only.
    /// </summary>
    public static List<string> Repair(GameData data, GameTables tables)
    {
        var repairs = new List<string>();
        var play = data.playData;

        // Reading appends the stored list to the default [0]; only repeats within the stored part are damage.
        int before = play.openAreaIndex.Count;
        bool storedRepeats = HasRepeats(play.openAreaIndex, 1);
        DropRepeats(play.openAreaIndex);
        if (storedRepeats)
            repairs.Add($"openAreaIndex held {before - play.openAreaIndex.Count} repeated entries; they were removed");

        // A clock before 1970 gives a negative stamp; "never" credits no time away, which is all it can mean.
        if (play.exitTime < 0)
        {
            repairs.Add($"exitTime {play.exitTime} is below 0; set to 0");
            play.exitTime = 0;
        }

        if (play.heart > play.maxHeart)
        {
            repairs.Add($"heart {play.heart} is above maxHeart {play.maxHeart}; set to {play.maxHeart}");
            play.heart = play.maxHeart;
        }

        foreach (var (index, ranch) in play.ranchDataDic)
        {
            // The check has bounded the sum by the ranch's capacity, so it fits.
            int sum = (int)AnimalSum(ranch.animals);
            if (ranch.animalCount != sum)
            {
                repairs.Add($"ranch {index} animalCount {ranch.animalCount} is not the sum of its animals; set to {sum}");
                ranch.animalCount = sum;
            }
            double coinLimit = tables.RanchCoinLimit(ranch.ranchType, ranch.ranchLevel);
            if (ranch.currentCoin > coinLimit)
            {
                repairs.Add($"ranch {index} currentCoin {Shown(ranch.currentCoin)} is above its coin limit; set to {Shown(coinLimit)}");
                ranch.currentCoin = coinLimit;
            }
            if (ranch.remainTime > RanchCoinTime)
            {
                repairs.Add($"ranch {index} remainTime {ranch.remainTime} is above an hour; set to {RanchCoinTime}");
                ranch.remainTime = RanchCoinTime;
            }
        }
        return repairs;
    }

    private static string? CheckUserData(UserData user, PlayData play)
    {
        // Only a record with isError false is ever written, so anything else was not written by the game.
        if (user.isError) return "userData.isError is not false";
        if (user.tutorialClearStep is < 0 or > MaxTutorialClearStep)
            return $"tutorialClearStep {user.tutorialClearStep} is outside 0 to {MaxTutorialClearStep}";
        // Step 0 is a player who has not finished the first level, so has never seen the lobby.
        if (user.tutorialClearStep == 0 && play?.ranchDataDic != null && play.openAreaIndex != null
            && (play.ranchDataDic.Count > 0 || play.openAreaIndex.Any(area => area != 0)))
            return "tutorialClearStep 0 comes with ranches or opened areas";
        return InRange(user.bonusAnimalAds, 0, DailyAds, "bonusAnimalAds")
            ?? InRange(user.addTurnAds, 0, DailyAds, "addTurnAds");
    }

    private static string? CheckPlayData(PlayData play, GameTables tables)
    {
        if (play.openAreaIndex == null) return "openAreaIndex is missing";
        foreach (int area in play.openAreaIndex)
        {
            if (area == 0) continue;
            if (!tables.AreaNeeds.TryGetValue(area, out int need)) return $"openAreaIndex names {area}, which is no area";
            if (!play.openAreaIndex.Contains(need)) return $"openAreaIndex opens {area} without the area {need} it needs";
        }
        string? money = Amount(play.coin, "coin") ?? Amount(play.jewel, "jewel");
        if (money != null) return money;
        if (play.maxHeart != HeartLimit) return $"maxHeart {play.maxHeart} is not {HeartLimit}";
        if (play.heart < 0) return $"heart {play.heart} is negative";
        if (play.chargeHeartTime < 1) return $"chargeHeartTime {play.chargeHeartTime} is below 1";
        string? counters = InRange(play.remainHeartTime, 0, play.chargeHeartTime, "remainHeartTime")
            ?? InRange(play.infinityHeartTime, int.MinValue, MaxInfinityHeartTime, "infinityHeartTime")
            ?? InRange(play.stageLevel, 1, MaxStageLevel, "stageLevel");
        if (counters != null) return counters;
        if (play.itemBreak < 0) return $"itemBreak {play.itemBreak} is negative";
        if (play.itemShuffle < 0) return $"itemShuffle {play.itemShuffle} is negative";
        if (play.ranchDataDic == null) return "ranchDataDic is missing";
        foreach (var (index, ranch) in play.ranchDataDic)
        {
            string? problem = CheckRanch(index, ranch, play.openAreaIndex, tables);
            if (problem != null) return problem;
        }
        return null;
    }

    private static string? CheckRanch(int index, RanchData? ranch, List<int> openAreas, GameTables tables)
    {
        if (ranch == null) return $"ranch {index} is missing";
        if (ranch.ranchIndex != index) return $"ranch {index} has the ranchIndex {ranch.ranchIndex}";
        // A ranch stands on the plot of its area, which must have been bought.
        if (!tables.AreaNeeds.ContainsKey(index) || !openAreas.Contains(index))
            return $"ranch {index} stands on an area that is not open";
        if (!Enum.IsDefined(ranch.ranchType) || ranch.ranchType is Ranch.RanchType.none or Ranch.RanchType.field)
            return $"ranch {index} has the type {(int)ranch.ranchType}, which is no ranch kind";
        if (ranch.ranchLevel is < 1 or > MaxRanchLevel)
            return $"ranch {index} has the ranchLevel {ranch.ranchLevel}, outside 1 to {MaxRanchLevel}";
        string? amounts = Amount(ranch.currentCoin, $"ranch {index} currentCoin")
            ?? Amount(ranch.currentJewel, $"ranch {index} currentJewel")
            ?? Amount(ranch.remainTime, $"ranch {index} remainTime");
        if (amounts != null) return amounts;
        // A ranch's entries may fall to 0 when animals leave it, never below.
        string? animals = CheckAnimalMap(ranch.animals, $"ranch {index} animals", 0, false);
        if (animals != null) return animals;
        long sum = AnimalSum(ranch.animals);
        int capacity = tables.RanchCapacity(ranch.ranchType, ranch.ranchLevel);
        return sum > capacity ? $"ranch {index} holds {sum} animals, above the capacity {capacity} of its level" : null;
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

    // Waiting and walking animals are animals the player owns, so the collection counts them all.
    private static string? CheckAnimalsOwned(GameData data)
    {
        var collection = data.animalCollection;
        foreach (var key in Enum.GetValues<AnimalCollection.AnimalKey>())
        {
            for (int level = 1; level <= AnimalCollection.LevelCount(key); level++)
            {
                string levelKey = LevelKeys.Of(level);
                long outside = (long)Count(collection.fieldAnimal, key, levelKey) + Count(collection.movingAnimal, key, levelKey);
                if (outside == 0) continue;
                int owned = collection.totalAnimal.GetValueOrDefault(AnimalCollection.GroupName(key))
                    ?.GetValueOrDefault(AnimalCollection.CategoryName(key))?.GetValueOrDefault(levelKey, -1) ?? -1;
                if (outside > Math.Max(owned, 0))
                    return $"{outside} waiting and walking {key} of level {levelKey} are more than the {Math.Max(owned, 0)} the collection counts";
            }
        }
        return null;
    }

    private static int Count(Dictionary<AnimalCollection.AnimalKey, Dictionary<string, int>> map, AnimalCollection.AnimalKey key, string levelKey) =>
        map.TryGetValue(key, out var levels) ? levels.GetValueOrDefault(levelKey) : 0;

    private static long AnimalSum(Dictionary<AnimalCollection.AnimalKey, Dictionary<string, int>> animals)
    {
        long sum = 0;
        foreach (var levels in animals.Values)
            foreach (int count in levels.Values)
                sum += count;
        return sum;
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
            if (count > MaxAnimalCount)
                return $"{where}[{levelKey}] is {count}, above {MaxAnimalCount}";
        }
        return null;
    }

    private static string? InRange(int value, int lowest, int highest, string name)
    {
        if (value < lowest) return $"{name} {value} is below {lowest}";
        return value > highest ? $"{name} {value} is above {highest}" : null;
    }

    private static string? Amount(double value, string name)
    {
        if (!double.IsFinite(value)) return $"{name} is not a finite number";
        if (value < 0) return $"{name} {Shown(value)} is negative";
        return value > MaxMoney ? $"{name} {Shown(value)} is above {Shown(MaxMoney)}" : null;
    }

    private static string Shown(double value) => value.ToString(CultureInfo.InvariantCulture);

    // Level keys are plain decimal texts "1" … levelCount, without signs or leading zeros.
    private static bool IsLevelKey(string text, int levelCount)
    {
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
