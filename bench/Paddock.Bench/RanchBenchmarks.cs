using Paddock.Engine;
using Paddock.Engine.Drawing;
using Paddock.Game.App;
using Paddock.Game.Core.Kinds;
using Paddock.Game.Core.Save;
using Paddock.Game.Core.Tables;
using Paddock.Game.Lobby;
using Paddock.Game.Lobby.Ranches;

namespace Paddock.Bench;

/// <summary>A lobby frame with 20 ranches (five of each kind, five animals wandering in each) and 100 animals walking the roads.</summary>
public static class RanchBenchmarks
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
            var kind = kinds[area % 4];
            var record = new RanchData(area, kind) { ranchLevel = 40 };
            var key = Converter.CategoryToAnimalKey(kind.ToString());
            record.animals[key] = new Dictionary<string, int> { ["1"] = 3, ["2"] = 2 };
            record.animalCount = 5;
            data.playData.ranchDataDic[area] = record;
        }
        store.SetString(PlayDataManager.SaveDataKey, SaveSerializer.ToJson(data));
        using var host = new GameHost(new GameHostOptions { Preferences = store, RandomSeed = 7 });
        GameBoot.Prepare(host);
        host.Scenes.LoadNow(GameBoot.LobbyScene);
        host.StepSeconds(6f);

        var field = GameObject.FindObjectOfType<Field>()!;
        // A long loop around the farm, so every walker is still on the road when the timing ends.
        var loop = new List<Vector3Int>();
        for (int lap = 0; lap < 20; lap++)
            loop.AddRange([new(0, 0), new(0, 11), new(11, 11), new(11, -12), new(-12, -12), new(-12, 11), new(0, 11)]);
        var keys = Enum.GetValues<AnimalCollection.AnimalKey>();
        for (int i = 0; i < 100; i++)
        {
            var key = keys[i % keys.Length];
            var animal = Animal.Create(key, 1 + i % 5, field, field.animalGroup)!;
            animal.SetAnimalInfo(new Animal.AnimalData(key, 1 + i % 5));
            var move = animal.GetComponent<AnimalMove>()!;
            move.Initialize(field.nodePosition);
            // Staggered along the loop so they do not walk as one.
            move.StartMoving(loop.Skip(i % 7).ToList(), null);
        }
        host.Step(1f / 60f);
        int walking = GameObject.FindObjectsOfType<AnimalMove>().Count(m => m.nowMoving);
        int wandering = GameObject.FindObjectsOfType<AnimalMove>().Count(m => !m.nowMoving);
        Console.WriteLine($"ranches: {field.ranchList.Count} ranches, {walking} animals walking, {wandering} in pens");

        Measure.MedianMicroseconds("Lobby frame, 20 ranches, 100 walking", 3000, () => host.Step(1f / 60f), budget: 2000);
        // Averaged over ten seconds: walks, wander steps and production all come and go.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++) host.Step(1f / 60f);
        Console.WriteLine($"{"Lobby frame, 20 ranches, 100 walking",-52} allocates {(GC.GetAllocatedBytesForCurrentThread() - before) / 600} bytes a frame on average");
    }
}
