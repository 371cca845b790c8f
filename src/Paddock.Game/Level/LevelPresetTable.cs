/*
 * Turns the preset table into LevelPreset objects and puts them, with the tutorials' maps, into
 * the asset registry. Fill is the entry point: it calls Load, which reads a row's columns within
 * their ranges, lets ReadTargets fill the target dictionaries and then has CheckRules judge the
 * finished preset. The first problem found is thrown with its line in the file, so no partial list
 * comes back. LevelSource runs CheckRules on generated presets too, but only logs what it reports.
 */
using Paddock.Game.Core.Kinds;
using Paddock.Game.Core.Save;
using Paddock.Game.Core.Tables;
using Paddock.Game.Play;

namespace Paddock.Game.Level;

/// <summary>
/// The fixed level presets (levels 1 and 2) and the tutorials' drop maps, read from data/. A preset
/// that breaks a rule of the level is a data error: the game cannot start with it.
/// </summary>
public static class LevelPresetTable
{
    public const string PresetFile = "levels/presets.csv";
    public const int FixedLevels = 2;

    /// <summary>Bound of the turn and time limits and the target caps of a preset: far above any level's.</summary>
    public const int MaxLimit = 10_000;
    /// <summary>
    /// Each name is both the key in dropMapDic and the file name: "tutorial1" is read from
    /// "maps/tutorial1.csv".
    /// </summary>
    public static readonly string[] DropMaps = { "tutorial1", "tutorial2" };

    public static string DropMapFile(string name) => $"maps/{name}.csv";

    /// <summary>Puts the presets and drop maps into the asset registry.</summary>
    public static void Fill(GameAssets assets)
    {
        // Cleared first so that a second Fill does not add the presets twice. Load returns only a
        // complete list, so after a bad row the registry holds no presets rather than some.
        assets.levelPresets.Clear();
        assets.levelPresets.AddRange(Load(CsvTableFile.Load(PresetFile), GameDataFiles.ReadText));
        foreach (var name in DropMaps) assets.dropMapDic[name] = GameDataFiles.ReadText(DropMapFile(name));
    }

    /// <summary>
    /// Presets come back in file order. The map text comes through readMap, called with the row's
    /// "map" value, so the source of the maps is the caller's choice.
    /// </summary>
    public static List<LevelPreset> Load(CsvTableFile file, Func<string, string> readMap)
    {
        file.RequireColumns(["level", "gameMode", "targets", "map", "turnLimit", "timeLimit", "maxTargetShow",
            "maxTargetCreated", "hideWidth", "hideHeight", "expandTurn", "rewardCount"]);
        file.RequireRows(FixedLevels);
        var presets = new List<LevelPreset>();
        for (int row = 0; row < file.Rows.Count; row++)
        {
            int line = file.LineOf(row);
            string mode = file.Text(row, "gameMode");
            // TryParse also accepts digits, even for a number that no mode has; IsDefined turns
            // those away.
            if (!Enum.TryParse<InGameManager.GameMode>(mode, out var gameMode) || !Enum.IsDefined(gameMode))
                throw file.Error(line, $"game mode \"{mode}\" is neither normal nor timeAttack");
            var preset = new LevelPreset
            {
                level = file.Whole(row, "level", 1, SaveValidator.MaxStageLevel),
                gameMode = gameMode,
                mapCSV = readMap(file.Text(row, "map")),
                turnLimit = file.Whole(row, "turnLimit", 0, MaxLimit),
                timeLimit = file.Whole(row, "timeLimit", 0, MaxLimit),
                maxTargetShow = file.Whole(row, "maxTargetShow", 0, MaxLimit),
                maxTargetCreated = file.Whole(row, "maxTargetCreated", 0, MaxLimit),
                hideWidth = file.Whole(row, "hideWidth", 0, GameTables.MaxLayoutSize),
                hideHeight = file.Whole(row, "hideHeight", 0, GameTables.MaxLayoutSize),
                expandTurn = file.Whole(row, "expandTurn", 0, MaxLimit),
                rewardCount = file.Number(row, "rewardCount", 0, SaveValidator.MaxMoney),
            };
            // The order matters: CheckRules adds up the targets that ReadTargets has just stored.
            // The ?? skips it when the targets could not be read, so the reading error is the one
            // reported.
            string? problem = ReadTargets(file.Text(row, "targets"), preset) ?? CheckRules(preset);
            if (problem != null) throw file.Error(line, problem);
            presets.Add(preset);
        }
        return presets;
    }

    /// <summary>Targets as "key:count" joined by ";", e.g. "normal_sheep:3;level5:2;house:1".</summary>
    public static string? ReadTargets(string text, LevelPreset preset)
    {
        // Empty entries are dropped, so a trailing ";" does no harm and an empty text means no
        // targets. Returns null on success, else the problem; entries before a bad one are already
        // stored in the preset by then.
        foreach (var entry in text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var parts = entry.Split(':');
            // "level5" fails for its missing count and "level5:0" for a count below 1.
            if (parts.Length != 2 || !int.TryParse(parts[1], out int count) || count < 1)
                return $"target \"{entry}\" is not a key and a count of at least 1, like \"level5:2\"";
            string key = parts[0];
            // The comparison with ToString demands the exact name. Without it a key of digits
            // could parse as an animal before the piece and house enums were tried. A key given
            // twice keeps its last count: "level5:2;level5:3" stores 3.
            if (Enum.TryParse<AnimalCollection.AnimalKey>(key, out var animal) && Enum.IsDefined(animal) && key == animal.ToString())
                preset.targetAnimalDic[animal] = count;
            else if (Enum.TryParse<Target.PieceLevel>(key, out var piece) && Enum.IsDefined(piece) && key == piece.ToString())
                preset.targetPieceDic[piece] = count;
            else if (Enum.TryParse<Target.Building>(key, out var building) && Enum.IsDefined(building) && key == building.ToString())
                preset.targetHouseDic[building] = count;
            else
                return $"target key \"{key}\" is no animal, piece level or house";
        }
        return null;
    }

    /// <summary>The rules every preset keeps; the first one broken, or null.</summary>
    public static string? CheckRules(LevelPreset preset)
    {
        if (preset.targetPieceDic.ContainsKey(Target.PieceLevel.level1))
            return "a level1 piece cannot be a target (no merge makes one)";
        if (preset.targetAnimalDic.ContainsKey(AnimalCollection.AnimalKey.special_unicorn))
            return "special_unicorn cannot be a target (unicorns come only by chance)";
        // Only animals count towards the cap, not pieces or houses. Targets of 4, 3 and 3 animals
        // need a maxTargetCreated of at least 10; 9 is reported.
        int animals = preset.targetAnimalDic.Values.Sum();
        if (preset.maxTargetCreated < animals)
            return $"maxTargetCreated {preset.maxTargetCreated} is below the {animals} target animals";
        if (preset.maxTargetShow < 1)
            return "maxTargetShow must be at least 1";
        // Only the limit of the preset's own mode is checked, so a normal level may leave
        // timeLimit at 0 and a timeAttack level its turnLimit.
        if (preset.gameMode == InGameManager.GameMode.normal && preset.turnLimit < 1)
            return "a normal level needs a turnLimit of at least 1";
        if (preset.gameMode == InGameManager.GameMode.timeAttack && preset.timeLimit < 1)
            return "a timeAttack level needs a timeLimit of at least 1";
        // Load's ranges already start at 0, so this rule matters for presets that did not come
        // from the table.
        if (preset.hideWidth < 0 || preset.hideHeight < 0)
            return "hidden margins cannot be negative";
        return null;
    }
}
