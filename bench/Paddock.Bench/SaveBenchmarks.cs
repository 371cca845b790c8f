/*
 * Times the save path at three depths on one large record: the serializer alone, PlayDataManager
 * over a memory store, and PlayDataManager over a file in a temporary folder. Run owns that folder
 * and removes it; RunIn builds the record once with LargeRecord, turns it into JSON and reuses
 * both throughout. Each GameHost lives in its own using block, so the first is disposed before the
 * second starts, and PlayDataManager.i is read again under each. The event broadcast comes last
 * and clears its listeners behind it.
 */
using Paddock.Engine;
using Paddock.Engine.Drawing;
using static Paddock.Game.Core.Kinds.AnimalCollection;
using Paddock.Game.App;
using Paddock.Game.Core.Events;
using Paddock.Game.Core.Kinds;
using Paddock.Game.Core.Save;
using Paddock.Game.Lobby.Ranches;

namespace Paddock.Bench;

/// <summary>
/// Loading and saving a large record (every collection entry filled, 20 ranches with animals),
/// and one "timeElapsed" broadcast to 50 listeners, which must allocate nothing.
/// </summary>
public static class SaveBenchmarks
{
    public static void Run()
    {
        // The GUID gives each run its own folder, so two runs at once cannot share or delete each
        // other's file.
        string folder = Path.Combine(Path.GetTempPath(), "paddock-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            RunIn(folder);
        }
        finally
        {
            // The check matters when RunIn fails before the folder exists: Delete would then throw
            // and hide the first exception.
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
    }

    private static void RunIn(string folder)
    {
        var record = LargeRecord();
        string text = SaveSerializer.ToJson(record);
        Console.WriteLine($"large record: {text.Length:N0} characters");

        Measure.MedianMicroseconds("save: record to JSON text", 500, () => SaveSerializer.ToJson(record));
        Measure.MedianMicroseconds("load: JSON text to checked record", 500, () => SaveSerializer.TryFromJson(text, out _, out _));

        using (var host = new GameHost(new GameHostOptions { Preferences = new MemoryPreferences() }))
        {
            ContentRegistry.RegisterResources();
            host.Preferences.SetString(PlayDataManager.SaveDataKey, text);
            var manager = PlayDataManager.i;
            Measure.MedianMicroseconds("load: PlayDataManager.LoadData", 500, () => manager.LoadData(text));
            Measure.MedianMicroseconds("save: PlayDataManager.SaveData (memory store)", 500, manager.SaveData);
        }

        using (var host = new GameHost(new GameHostOptions { Preferences = new FilePreferences(Path.Combine(folder, "preferences.json")) }))
        {
            ContentRegistry.RegisterResources();
            host.Preferences.SetString(PlayDataManager.SaveDataKey, text);
            var manager = PlayDataManager.i;
            // Uses 200 rounds where the memory store gets 500, as every round here goes through
            // the file store.
            Measure.MedianMicroseconds("save: PlayDataManager.SaveData (file, flushed)", 200, manager.SaveData, warmup: 20);
        }

        BroadcastToFiftyListeners();
    }

    private static void BroadcastToFiftyListeners()
    {
        EventManager.UnlistenAll(null);
        long sum = 0;
        // Each listener gets its own new object as owner, while all fifty lambdas add to the one
        // captured sum. A broadcast of 1 therefore raises sum by 50.
        for (int i = 0; i < 50; i++)
            EventManager.Listen(EventIds.TimeElapsed, new object(), (_, _, param) => sum += param.IntValue);

        Measure.MedianMicroseconds("events: timeElapsed to 50 listeners", 20000, () => EventManager.Broadcast(EventIds.TimeElapsed, 1), warmup: 1000);
        long bytes = Measure.AllocatedBytes("events: timeElapsed to 50 listeners", () => EventManager.Broadcast(EventIds.TimeElapsed, 1));
        if (bytes != 0)
            Console.WriteLine("  FAIL: a broadcast must allocate nothing");
        EventManager.UnlistenAll(null);
        GC.KeepAlive(sum);
    }

    private static GameData LargeRecord()
    {
        var data = new GameData();
        data.userData.isError = false;
        data.userData.adsResetDay = "2024_3_11";
        for (int area = 1; area <= 20; area++) data.playData.openAreaIndex.Add(area);

        foreach (var group in Enum.GetValues<Group>())
        {
            var categories = new Dictionary<string, Dictionary<string, int>>();
            foreach (string category in CategoryNames(group))
            {
                var levels = new Dictionary<string, int>();
                // Counts differ by level, 101 for level 1 and 102 for level 2, so entries are not
                // all the same text.
                for (int level = 1; level <= LevelCount(group); level++) levels[LevelKeys.Of(level)] = 100 + level;
                categories[category] = levels;
            }
            data.animalCollection.totalAnimal[group.ToString()] = categories;
        }

        var keys = Enum.GetValues<AnimalKey>();
        foreach (var key in keys)
        {
            data.animalCollection.fieldAnimal[key] = AllLevels(key, 3);
            data.animalCollection.movingAnimal[key] = AllLevels(key, 2);
        }

        for (int index = 1; index <= 20; index++)
        {
            var key = keys[index % keys.Length];
            // The cast assumes that RanchType lists its members from sheep onward in the same
            // order as AnimalKey; reordering either enum would pair ranches with the wrong
            // animals. The initializer's animals entry is written into the dictionary RanchData
            // already holds and does not replace it.
            var ranch = new RanchData(index, Ranch.RanchType.sheep + (int)key)
            {
                ranchLevel = 40 + index,
                currentCoin = 123456.5f * index,
                currentJewel = index,
                remainTime = 1800.25f,
                animals = { [key] = AllLevels(key, 5) },
            };
            // Summed from the finished dictionary so the total agrees with the animals: five per
            // level, so a kind with 10 levels would give 50.
            ranch.animalCount = ranch.animals[key].Values.Sum();
            data.playData.ranchDataDic[index] = ranch;
        }
        return data;
    }

    /// <summary>
    /// Returns a new dictionary on each call, so the field, moving and ranch records never share
    /// one.
    /// </summary>
    private static Dictionary<string, int> AllLevels(AnimalKey key, int count)
    {
        var levels = new Dictionary<string, int>();
        for (int level = 1; level <= LevelCount(key); level++) levels[LevelKeys.Of(level)] = count;
        return levels;
    }
}
