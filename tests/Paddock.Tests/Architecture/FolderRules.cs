namespace Paddock.Tests.Architecture;

/// <summary>
/// The order of the game's folders. A folder may use the folders ranked below it and nothing ranked
/// at its own rank or above (what two features share goes below both); a folder without a rank is a
/// fault, so a new folder is placed here on purpose.
/// </summary>
public static class FolderRules
{
    public static readonly IReadOnlyDictionary<string, int> Ranks = new Dictionary<string, int>
    {
        // The ground every feature stands on: picture names, singletons, events, clock, kinds, tables, the save.
        ["Core/Art"] = 0,
        ["Core/Startup"] = 0,
        ["Core/Events"] = 1,
        ["Core/Clock"] = 2,
        ["Core/Kinds"] = 2,
        ["Core/Tables"] = 3,
        ["Core/Save"] = 4,
        // Services the features call: sound, effects, scene loading, then those that show a page.
        ["Services/Sound"] = 10,
        ["Services/Effects"] = 11,
        ["Services"] = 12,
        ["Widgets"] = 20,
        ["Services/Ads"] = 21,
        ["Services/Purchases"] = 22,
        ["TutorialKit"] = 23,
        ["Controls"] = 25,
        // A level in play: its state, the board, then the level's pages and scene.
        ["Play"] = 28,
        ["Board"] = 30,
        // The lobby's parts that a level's pages open or show (hearts, animals) sit below the level.
        ["Lobby"] = 31,
        ["Lobby/Map"] = 32,
        ["Lobby/Roads"] = 33,
        ["Lobby/Money"] = 34,
        ["Lobby/Ranches"] = 35,
        ["Lobby/Build"] = 36,
        ["Lobby/Areas"] = 37,
        ["Lobby/BaseHouse"] = 38,
        ["Lobby/Collection"] = 39,
        ["Lobby/Store"] = 40,
        ["Lobby/Hearts"] = 41,
        ["Level"] = 60,
        ["Level/Items"] = 61,
        ["Level/TimeAttack"] = 62,
        ["Level/End"] = 63,
        ["Level/Tutorial"] = 64,
        ["Level/Scene"] = 65,
        // The lobby's pages that start a level, its HUD and its scene.
        ["Lobby/LevelStart"] = 70,
        ["Lobby/Settings"] = 71,
        ["Lobby/Hud"] = 72,
        ["Lobby/Scene"] = 73,
        ["Lobby/Tutorial"] = 74,
        ["Tutorial"] = 80,
        // The start-up and wiring of a run.
        ["App/Debug"] = 90,
        ["App"] = 92,
    };

    private const string RanchKind = "a ranch's kind in the save and the tables is Ranch.RanchType, nested in the lobby's Ranch; its name is kept";
    private const string ProductId = "the store table names its products by IAPManager.PID, nested in the store's manager; its name is kept";
    private const string WonAnimal = "one won animal is an Animal.AnimalData, nested in the lobby's Animal; its name is kept";
    private const string EconomyWiring = "the economy pages are opened by the lobby's economy wiring (HUD, purchase manager)";

    /// <summary>
    /// Uses that run upward on purpose: (user, used, why). Names are full type names as C# writes them.
    /// </summary>
    public static readonly (string user, string used, string why)[] Upward =
    {
        ("Paddock.Game.Board.NodePiece", "Paddock.Game.Lobby.Ranches.Animal.AnimalData", WonAnimal),
        ("Paddock.Game.Core.Save.PlayDataManager", "Paddock.Game.Lobby.Ranches.Animal.AnimalData", WonAnimal),
        ("Paddock.Game.Core.Save.PlayDataManager", "Paddock.Game.Lobby.Ranches.Ranch",
            "AddRanch is given the ranch it records"),
        ("Paddock.Game.Core.Save.PlayDataManager", "Paddock.Game.Lobby.Ranches.Ranch.RanchType", RanchKind),
        ("Paddock.Game.Core.Save.PlayDataManager", "Paddock.Game.Lobby.Timer",
            "SaveAfterLobbyStart stamps the lobby clock's exit time before writing"),
        ("Paddock.Game.Core.Save.PlayDataManager", "Paddock.Game.Play.LevelPreset",
            "holds the generated preset of the level about to start"),
        ("Paddock.Game.Core.Save.RanchData", "Paddock.Game.Lobby.Ranches.Ranch.RanchType", RanchKind),
        ("Paddock.Game.Core.Save.SaveJsonContext", "Paddock.Game.Lobby.Ranches.Ranch.RanchType", RanchKind),
        ("Paddock.Game.Core.Save.SaveValidator", "Paddock.Game.Lobby.Ranches.Ranch.RanchType", RanchKind),
        ("Paddock.Game.Core.Tables.DataManager", "Paddock.Game.Lobby.Ranches.Ranch.RanchType", RanchKind),
        ("Paddock.Game.Core.Tables.DataManager", "Paddock.Game.Lobby.Store.IAPManager.PID", ProductId),
        ("Paddock.Game.Core.Tables.GameAssets", "Paddock.Game.Play.LevelPreset",
            "the asset registry holds the level presets"),
        ("Paddock.Game.Core.Tables.GameTables", "Paddock.Game.Lobby.Areas.AreaTableCheck",
            "the area table is checked by the lobby's areas, which know the map's bounds"),
        ("Paddock.Game.Core.Tables.GameTables", "Paddock.Game.Lobby.Ranches.Ranch.RanchType", RanchKind),
        ("Paddock.Game.Core.Tables.GameTables", "Paddock.Game.Lobby.Store.IAPManager.PID", ProductId),
        ("Paddock.Game.Core.Tables.StoreItem", "Paddock.Game.Lobby.Store.IAPManager.PID", ProductId),
        ("Paddock.Game.Lobby.Hearts.HeartRefillContent", "Paddock.Game.Lobby.LevelStart.LevelInformation",
            "the heart page sets itself as what the level start page opens when no heart is left"),
        ("Paddock.Game.Lobby.Store.StorePageDefinition", "Paddock.Game.Lobby.Scene.EconomyContent", EconomyWiring),
        ("Paddock.Game.Play.InGameManager", "Paddock.Game.Board.ItemLogic.ItemMode",
            "the level state keeps the chosen item's mode, nested in the board's items; its name is kept"),
    };

    /// <summary>
    /// Folders that import a folder ranked above them for its constants alone (the compiler copies a
    /// constant into its user, so the compiled code does not show these): (folder, imported folder, why).
    /// </summary>
    public static readonly (string folder, string imported, string why)[] ConstantsUpward =
    {
        ("Core/Tables", "Core/Save", "the tables' numbers are bounded by the save's limits"),
        ("Core/Tables", "Tutorial", "the tutorial table's numbers run up to the last lesson the runner has"),
    };
}
