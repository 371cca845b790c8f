using Paddock.Engine;
using Paddock.Game.Core.Kinds;
using Paddock.Game.Core.Save;
using Paddock.Game.Core.Tables;
using Paddock.Game.Lobby.BaseHouse;
using Paddock.Game.Lobby.Build;
using Paddock.Game.Lobby.Ranches;
using Paddock.Game.Widgets;

namespace Paddock.Game.Lobby.Scene;

/// <summary>
/// Preview of the ranches: the lobby with a ranch of every kind at several levels, animals inside, and a
/// batch of newly won animals walking out of the base house. The preview's record is never saved.
/// </summary>
public static class RanchGallery
{
    public const string SceneName = "Gallery/Ranches";
    public const string Information = "Gallery/RanchInformation";
    public const string BuildPanel = "Gallery/BuildPanel";
    public const string Waiting = "Gallery/WaitingAnimals";
    public const string LevelUp = "Gallery/RanchLevelUp";
    /// <summary>The busiest map a player can reach: every area open, every ranch at the top level and full.</summary>
    public const string FullLobby = "Gallery/FullLobby";
    public const int FullLobbyRanchLevel = 500;

    public static readonly string[] Names = { SceneName, Information, BuildPanel, Waiting, LevelUp, FullLobby };

    public static void Register(GameHost host)
    {
        host.Scenes.Register(SceneName, Build);
        host.Scenes.Register(FullLobby, BuildFullLobby);
        host.Scenes.Register(Information, () => BuildThen(() =>
        {
            var field = GameObject.FindObjectOfType<Field>();
            field?.ranchList.Find(r => r.ranchData.ranchIndex == 3)?.GetComponent<RanchControl>()?.TouchOpenInformation();
        }));
        host.Scenes.Register(BuildPanel, () => BuildThen(() =>
        {
            foreach (var plot in GameObject.FindObjectsOfType<EmptyArea>())
                if (plot.GetAreaIndex() == 9) plot.TouchEmptyArea();
        }));
        host.Scenes.Register(LevelUp, () => BuildThen(() =>
        {
            var field = GameObject.FindObjectOfType<Field>();
            var page = field?.ranchList.Find(r => r.ranchData.ranchIndex == 1)?.GetComponent<RanchControl>()?.TouchOpenInformation();
            page?.TouchUpgradeRanch();
        }));
        host.Scenes.Register(Waiting, () => BuildThen(() =>
        {
            var ui = GameObject.FindObjectOfType<BaseHouseUI>();
            ui?.TouchReadyRanchBtn();
        }));
    }

    private static void BuildThen(Action open)
    {
        Build();
        new GameObject("GalleryOpener").AddComponent<GalleryOpener>().open = open;
    }

    private static readonly (int area, Ranch.RanchType kind, int level, int animals)[] Ranches =
    [
        (1, Ranch.RanchType.sheep, 1, 3), (2, Ranch.RanchType.pig, 12, 4), (3, Ranch.RanchType.cow, 60, 5),
        (4, Ranch.RanchType.unicorn, 1, 2), (5, Ranch.RanchType.sheep, 420, 6), (6, Ranch.RanchType.pig, 500, 3),
        (7, Ranch.RanchType.cow, 3, 2), (8, Ranch.RanchType.unicorn, 1, 2),
    ];

    /// <summary>
    /// Every area open with a ranch on each, the kinds in turn, all at the top level and full of animals
    /// of every level (about 4 670 of them): the map at its heaviest, for looking at and measuring.
    /// </summary>
    public static void BuildFullLobby()
    {
        var data = PlayDataManager.i;
        var play = data.playData;
        play.coin = Math.Max(play.coin, 250000);
        data.userData.tutorialClearStep = 4;
        var kinds = new[] { Ranch.RanchType.sheep, Ranch.RanchType.pig, Ranch.RanchType.cow, Ranch.RanchType.unicorn };
        foreach (int area in DataManager.i.areaInformation.Select(row => CellValue.ToInt(row["index"])).Prepend(0))
            if (!play.openAreaIndex.Contains(area)) play.openAreaIndex.Add(area);
        foreach (int area in play.openAreaIndex.Where(a => a != 0))
        {
            var kind = kinds[(area - 1) % kinds.Length];
            var record = new RanchData(area, kind) { ranchLevel = FullLobbyRanchLevel, currentCoin = 1000 };
            var key = Converter.CategoryToAnimalKey(kind.ToString());
            int capacity = Convert.ToInt32(DataManager.i.GetRanchData(kind, FullLobbyRanchLevel, "capacity"));
            int maxLevel = AnimalCollection.LevelCount(key);
            var levels = record.animals[key] = new Dictionary<string, int>();
            for (int n = 0; n < capacity; n++)
            {
                string levelKey = LevelKeys.Of(1 + n % maxLevel);
                levels[levelKey] = levels.GetValueOrDefault(levelKey) + 1;
            }
            record.animalCount = capacity;
            play.ranchDataDic[area] = record;
        }
        LobbySceneBuilder.Build();
    }

    public static void Build()
    {
        var data = PlayDataManager.i;
        var play = data.playData;
        play.coin = Math.Max(play.coin, 250000);
        data.userData.tutorialClearStep = 4;
        foreach (var (area, kind, level, animals) in Ranches)
        {
            if (!play.openAreaIndex.Contains(area)) play.openAreaIndex.Add(area);
            var record = new RanchData(area, kind) { ranchLevel = level, currentCoin = level * 10 };
            var key = Converter.CategoryToAnimalKey(kind.ToString());
            int maxLevel = AnimalCollection.LevelCount(key);
            for (int n = 0; n < animals; n++)
            {
                var levels = record.animals.TryGetValue(key, out var l) ? l : record.animals[key] = new Dictionary<string, int>();
                string levelKey = LevelKeys.Of(1 + n % maxLevel);
                levels[levelKey] = levels.GetValueOrDefault(levelKey) + 1;
                record.animalCount++;
            }
            play.ranchDataDic[area] = record;
        }
        if (!play.openAreaIndex.Contains(9)) play.openAreaIndex.Add(9);
        // Newly won animals: they walk out of the base house one by one to the first ranch of their kind with room.
        data.AddGetAnimals(new Animal.AnimalData(AnimalCollection.AnimalKey.normal_sheep, 4));
        data.AddGetAnimals(new Animal.AnimalData(AnimalCollection.AnimalKey.normal_pig, 2));
        data.AddGetAnimals(new Animal.AnimalData(AnimalCollection.AnimalKey.special_unicorn, 3));
        data.AddGetAnimals(new Animal.AnimalData(AnimalCollection.AnimalKey.normal_cow, 7));
        data.AddGetAnimals(new Animal.AnimalData(AnimalCollection.AnimalKey.normal_sheep, 8));
        LobbySceneBuilder.Build();
    }
}
