/*
 * Times the lobby's economy on a prepared save: twenty ranches, five of each of four kinds, with
 * two animals of every level. The save goes into an in-memory store, the lobby scene is loaded on
 * top of it, and the same live host then serves the measurements one after another. Measure warms
 * each step up, prints its figures and, where a budget is passed, counts a figure above it as a
 * failure.
 */
using Paddock.Engine;
using Paddock.Engine.Drawing;
using Paddock.Game.App;
using Paddock.Game.Core.Events;
using Paddock.Game.Core.Kinds;
using Paddock.Game.Core.Save;
using Paddock.Game.Core.Tables;
using Paddock.Game.Lobby.Ranches;
using Paddock.Game.Lobby.Scene;
using Paddock.Game.Lobby.Store;

namespace Paddock.Bench;

/// <summary>
/// The economy: one production second over 20 full ranches (every level of their kind), a collection
/// with its flight, and opening the collection and the store pages.
/// </summary>
public static class EconomyBenchmarks
{
    public static void Run()
    {
        var store = new MemoryPreferences();
        var data = new GameData();
        data.userData.isError = false;
        data.userData.tutorialClearStep = 4;
        data.playData.openAreaIndex = Enumerable.Range(0, 21).ToList();
        var kinds = new[] { Ranch.RanchType.sheep, Ranch.RanchType.pig, Ranch.RanchType.cow, Ranch.RanchType.unicorn };
        for (int area = 1; area <= 20; area++)
        {
            // The remainder spreads the kinds evenly: area 1 gives index 1 (pig), area 4 gives
            // index 0 (sheep), area 20 index 0 again.
            var kind = kinds[area % 4];
            var record = new RanchData(area, kind) { ranchLevel = 100 };
            var key = Converter.CategoryToAnimalKey(kind.ToString());
            record.animals[key] = Enumerable.Range(1, AnimalCollection.LevelCount(key)).ToDictionary(LevelKeys.Of, _ => 2);
            // Kept equal to the sum of the dictionary above, which holds two animals per level;
            // ten levels would make 20.
            record.animalCount = 2 * AnimalCollection.LevelCount(key);
            data.playData.ranchDataDic[area] = record;
        }
        store.SetString(PlayDataManager.SaveDataKey, SaveSerializer.ToJson(data));
        using var host = new GameHost(new GameHostOptions { Preferences = store, RandomSeed = 7 });
        GameBoot.Prepare(host);
        host.Scenes.LoadNow(GameBoot.LobbyScene);
        host.StepSeconds(6f);
        var field = GameObject.FindObjectOfType<Field>()!;
        Console.WriteLine($"economy: {field.ranchList.Count} ranches with every level of their kind");

        Measure.MedianMicroseconds("Production second, 20 ranches", 2000, () => EventManager.Broadcast(EventIds.TimeElapsed, 1), budget: 200);
        // What is left is the coin label of each ranch, written anew every second.
        Measure.AllocatedBytes("Production second, 20 ranches", () => EventManager.Broadcast(EventIds.TimeElapsed, 1), budget: 4096);

        var control = field.ranchList[0].GetComponent<RanchControl>()!;
        // Coins are added anew in each call so that every collection has something to take. With
        // no budget the figure is only printed. The warm-up lasts for at least three calls and at
        // least 1.5 s.
        Measure.MedianMicroseconds("Collection and its flight (2.5 s of frames)", 20, () =>
        {
            field.ranchList[0].AccumulateCoin(100);
            control.GetCoin();
            host.StepSeconds(2.5f);
        }, warmup: 3);

        Measure.MedianMicroseconds("Collection page opened and closed", 50, () =>
        {
            var page = EconomyContent.OpenCollection()!;
            page.ShowVariation("sheep");
            host.Step(1f / 60f);
            page.ClosePage();
            page.ClosePage();
            host.Step(1f / 60f);
        }, budget: 20000, warmup: 10);

        // Looked up once, outside the timed step, so the search does not count towards the page's
        // figure.
        var iap = GameObject.FindObjectOfType<IAPManager>();
        Measure.MedianMicroseconds("Store page opened and closed", 50, () =>
        {
            var page = EconomyContent.OpenStore(null, iap)!;
            host.Step(1f / 60f);
            page.TouchClosePage();
            host.Step(1f / 60f);
        }, budget: 20000, warmup: 10);
    }
}
