using Paddock.Game.Core.Kinds;
using Paddock.Game.Core.Save;
using Paddock.Game.Lobby.Areas;
using Paddock.Game.Lobby.Ranches;
using Paddock.Game.Lobby.Store;

namespace Paddock.Game.Core.Tables;

/// <summary>
/// The balance tables as read from the data folder. A missing or malformed file throws
/// <see cref="GameDataException"/> naming file and line, so a broken build stops at start-up
/// with one clear message instead of failing somewhere in play.
/// </summary>
public sealed class GameTables
{
    /// <summary>Rows of every ranch table: levels 1 to 500 plus the row the level-up page reads past the top.</summary>
    public const int RanchLevelCount = 501;

    // Bounds of the table cells: far above the shipped values, low enough that no sum of the game overflows.
    public const int MaxArea = 1000;
    public const int MaxLayoutSize = 9;
    public const int MaxRanchCapacity = 100_000;
    public const int MaxProduction = 1_000_000_000;
    public const int MaxUpgradeCount = 1000;

    // The file references a scene editor would hold, relative to the data folder.
    public string animalDatatableCsv = "tables/animals.csv";
    public string itemDataCsv = "tables/items.csv";
    public string areaInformationCsv = "tables/areas.csv";
    public string ingameLevelCsv = "tables/level_generation.csv";
    public string tutorialTableCsv = "tables/tutorial.csv";
    public string storeCsv = "tables/store.csv";

    public Dictionary<string, string> ranchDataCsvDic = new()
    {
        ["sheep"] = "tables/ranch_sheep.csv",
        ["pig"] = "tables/ranch_pig.csv",
        ["cow"] = "tables/ranch_cow.csv",
        ["unicorn"] = "tables/ranch_unicorn.csv",
    };

    public List<Dictionary<string, object>> animalDatatable = new();
    public Dictionary<string, DataManager.AnimalProperty> animalDatatableDic = new();
    public List<Dictionary<string, object>> itemData = new();
    public List<Dictionary<string, object>> areaInformation = new();
    public List<Dictionary<string, object>> ingameLevelDic = new();
    public Dictionary<string, List<Dictionary<string, object>>> ranchDatatableDic = new();
    public List<Dictionary<string, object>> tutorialTable = new();
    public Dictionary<IAPManager.PID, StoreItem> storeItemDic = new();

    /// <summary>The "needOpenIndex" of every area by its "index" (area 0, the base, is not in it).</summary>
    public Dictionary<int, int> AreaNeeds { get; } = new();

    private static GameTables? _shared;
    private static string? _sharedFolder;

    /// <summary>The tables of this run, read at first use and never changed afterwards (tests may point the data folder elsewhere).</summary>
    public static GameTables Shared
    {
        get
        {
            if (_shared == null || _sharedFolder != GameDataFiles.Directory)
            {
                _shared = Load();
                _sharedFolder = GameDataFiles.Directory;
            }
            return _shared;
        }
    }

    /// <summary>
    /// Reads the tables now; the host calls it before the first frame so that a data error
    /// stops the game before any scene runs.
    /// </summary>
    public static void Preload() => _ = Shared;

    /// <summary>Reads every table from <see cref="GameDataFiles.Directory"/>.</summary>
    public static GameTables Load()
    {
        var tables = new GameTables();
        tables.LoadTables();
        return tables;
    }

    /// <summary>
    /// Every balance table with the reader that checks it and keeps its rows. A new table joins
    /// with one line here, so it is checked at start-up like the others.
    /// </summary>
    private IEnumerable<(string file, Action<CsvTableFile> read)> Tables()
    {
        yield return (animalDatatableCsv, file => { animalDatatable = file.Rows; animalDatatableDic = BuildAnimalTable(file); });
        yield return (itemDataCsv, ReadItems);
        yield return (areaInformationCsv, ReadAreas);
        yield return (ingameLevelCsv, ReadLevels);
        yield return (storeCsv, file => storeItemDic = StoreItem.ReadTable(file));
        yield return (tutorialTableCsv, file => tutorialTable = TutorialTableCheck.Check(file));
        foreach (var (typeName, fileName) in ranchDataCsvDic)
            yield return (fileName, file => ReadRanch(typeName, file));
    }

    private void LoadTables()
    {
        ranchDatatableDic = new Dictionary<string, List<Dictionary<string, object>>>();
        foreach (var (fileName, read) in Tables())
            read(CsvTableFile.LoadFull(fileName));
    }

    private void ReadItems(CsvTableFile items)
    {
        items.RequireColumns(["key", "price"]);
        items.RequireRows(2);
        CheckRows(items, (file, i) => { file.Text(i, "key"); file.Number(i, "price", 0, SaveValidator.MaxMoney); });
        itemData = items.Rows;
    }

    private void ReadAreas(CsvTableFile areas)
    {
        areas.RequireColumns(["index", "needOpenIndex", "price", "posX", "posY", "waypoint"]);
        CheckRows(areas, (file, i) =>
        {
            file.Whole(i, "index", 0, MaxArea);
            file.Whole(i, "needOpenIndex", 0, MaxArea);
            file.Number(i, "price", 0, SaveValidator.MaxMoney);
            file.Whole(i, "posX", AreaTableCheck.MinCell, AreaTableCheck.MaxCell);
            file.Whole(i, "posY", AreaTableCheck.MinCell, AreaTableCheck.MaxCell);
            file.Text(i, "waypoint");
        });
        AreaTableCheck.Check(areas);
        areaInformation = areas.Rows;
        AreaNeeds.Clear();
        for (int i = 0; i < areas.Rows.Count; i++)
            AreaNeeds[areas.Whole(i, "index", 0, MaxArea)] = areas.Whole(i, "needOpenIndex", 0, MaxArea);
    }

    private void ReadLevels(CsvTableFile levels)
    {
        levels.RequireColumns(["level", "minLayoutSize", "maxLayoutSize", "maxBlankRatio", "maxObstacleRatio"]);
        int previous = -1;
        CheckRows(levels, (file, i) =>
        {
            int level = file.Whole(i, "level", 0, SaveValidator.MaxStageLevel);
            // Rows give the limits from their level on, so they must start at 0 and rise.
            if (i == 0 ? level != 0 : level <= previous)
                throw file.Error(file.LineOf(i), i == 0 ? "the first row must be for level 0" : $"level {level} does not follow {previous}");
            previous = level;
            int min = file.Whole(i, "minLayoutSize", 1, MaxLayoutSize), max = file.Whole(i, "maxLayoutSize", 1, MaxLayoutSize);
            if (min < 1 || max <= min)
                throw file.Error(file.LineOf(i), $"the layout sizes {min} to {max} are no range");
            file.Number(i, "maxBlankRatio", 0, 1);
            file.Number(i, "maxObstacleRatio", 0, 1);
        });
        ingameLevelDic = levels.Rows;
    }

    private void ReadRanch(string typeName, CsvTableFile ranch)
    {
        ranch.RequireColumns(["needCoin", "coinLimit", "capacity"]);
        ranch.RequireRows(RanchLevelCount);
        CheckRows(ranch, (file, i) =>
        {
            file.Number(i, "needCoin", 0, SaveValidator.MaxMoney);
            file.Number(i, "coinLimit", 0, SaveValidator.MaxMoney);
            file.Whole(i, "capacity", 1, MaxRanchCapacity);
        });
        ranchDatatableDic[typeName] = ranch.Rows;
    }

    /// <summary>The cell of column <paramref name="key"/> for ranch level <paramref name="level"/> (from 1).</summary>
    public object GetRanchData(Ranch.RanchType ranchType, int level, string key) =>
        ranchDatatableDic[ranchType.ToString()][level - 1][key];

    /// <summary>How many animals a ranch of the kind holds at the level (from 1).</summary>
    public int RanchCapacity(Ranch.RanchType ranchType, int level) => Convert.ToInt32(GetRanchData(ranchType, level, "capacity"));

    /// <summary>The most coins a ranch of the kind stores at the level, as the ranch reads it.</summary>
    public double RanchCoinLimit(Ranch.RanchType ranchType, int level) => Convert.ToSingle(GetRanchData(ranchType, level, "coinLimit"));

    /// <summary>The animal table entry of a kind and level, keyed as "normal_sheep_3".</summary>
    public DataManager.AnimalProperty GetAnimalProperty(AnimalCollection.AnimalKey key, int level)
    {
        // Production asks for every ranch entry every second; a table by kind and level spares building the key text.
        if (!ReferenceEquals(_propertiesFrom, animalDatatableDic))
        {
            _propertiesFrom = animalDatatableDic;
            _propertyByKeyLevel = new DataManager.AnimalProperty?[Enum.GetValues<AnimalCollection.AnimalKey>().Length, 16];
        }
        var cache = _propertyByKeyLevel!;
        int k = (int)key;
        if (k >= 0 && k < cache.GetLength(0) && level >= 0 && level < cache.GetLength(1))
            return cache[k, level] ??= animalDatatableDic[AnimalTableKey(key, level)];
        return animalDatatableDic[AnimalTableKey(key, level)];
    }

    private Dictionary<string, DataManager.AnimalProperty>? _propertiesFrom;
    private DataManager.AnimalProperty?[,]? _propertyByKeyLevel;

    public static string AnimalTableKey(AnimalCollection.AnimalKey key, int level) =>
        key.ToString() + "_" + LevelKeys.Of(level);

    private static Dictionary<string, DataManager.AnimalProperty> BuildAnimalTable(CsvTableFile file)
    {
        file.RequireColumns(["key", "name", "production", "jewel", "jewelProb", "needUpgradeCount", "price"]);
        var table = new Dictionary<string, DataManager.AnimalProperty>(StringComparer.Ordinal);
        for (int i = 0; i < file.Rows.Count; i++)
        {
            string key = file.Text(i, "key");
            var property = new DataManager.AnimalProperty
            {
                name = file.Text(i, "name"),
                production = MathF.Ceiling(file.Number(i, "production", 0, MaxProduction)),
                jewelProduction = file.Whole(i, "jewel", 0, MaxProduction),
                jewelProb = file.Number(i, "jewelProb", 0, 100),
                needUpgradeCount = file.Whole(i, "needUpgradeCount", 0, MaxUpgradeCount),
                price = file.Number(i, "price", 0, SaveValidator.MaxMoney),
            };
            if (!table.TryAdd(key, property))
                throw file.Error(file.LineOf(i), $"the key \"{key}\" occurs twice");
        }

        // Every kind and level the game can hold must be priced; a gap would surface mid-play.
        foreach (var animalKey in Enum.GetValues<AnimalCollection.AnimalKey>())
        {
            for (int level = 1; level <= AnimalCollection.LevelCount(animalKey); level++)
            {
                string key = AnimalTableKey(animalKey, level);
                if (!table.ContainsKey(key))
                    throw new GameDataException($"Game data file {file.Name} has no row for \"{key}\".");
            }
        }
        return table;
    }

    private static void CheckRows(CsvTableFile file, Action<CsvTableFile, int> check)
    {
        for (int i = 0; i < file.Rows.Count; i++)
            check(file, i);
    }
}
