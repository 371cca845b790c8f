using Paddock.Engine;
using Paddock.Game.Core.Kinds;
using Paddock.Game.Core.Startup;
using Paddock.Game.Lobby.Ranches;
using Paddock.Game.Lobby.Store;

namespace Paddock.Game.Core.Tables;

/// <summary>
/// The table manager of the run: one instance, made at first use from its template and kept
/// across scenes. The tables themselves are <see cref="GameTables.Shared"/>, read once.
/// </summary>
public partial class DataManager : Behaviour
{
    private static DataManager? _instance;

    private GameTables _tables = null!;

    public static DataManager i => SingletonRule.Get(ref _instance, () => GameAssets.i.dataManager, true);

    /// <summary>The template a scene editor would hold: an object carrying the manager.</summary>
    public static Template CreateTemplate() => new("DataManager", () =>
    {
        var go = new GameObject("DataManager");
        go.AddComponent<DataManager>();
        return go;
    });

    public List<Dictionary<string, object>> animalDatatable => _tables.animalDatatable;
    public Dictionary<string, AnimalProperty> animalDatatableDic => _tables.animalDatatableDic;
    public List<Dictionary<string, object>> itemData => _tables.itemData;
    public List<Dictionary<string, object>> areaInformation => _tables.areaInformation;
    public List<Dictionary<string, object>> ingameLevelDic => _tables.ingameLevelDic;
    public Dictionary<string, List<Dictionary<string, object>>> ranchDatatableDic => _tables.ranchDatatableDic;
    public Dictionary<IAPManager.PID, StoreItem> storeItemDic => _tables.storeItemDic;

    protected override void Awake() => _tables = GameTables.Shared;

    /// <summary>The cell of column <paramref name="key"/> for ranch level <paramref name="level"/> (from 1).</summary>
    public object GetRanchData(Ranch.RanchType ranchType, int level, string key) =>
        _tables.GetRanchData(ranchType, level, key);

    /// <summary>The animal table entry of a kind and level ("normal_sheep_3").</summary>
    public AnimalProperty GetAnimalProperty(AnimalCollection.AnimalKey key, int level) =>
        _tables.GetAnimalProperty(key, level);
}
