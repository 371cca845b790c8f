using Paddock.Game.Board;
using Paddock.Game.Core.Tables;
using Paddock.Game.Level;
using Paddock.Game.Level.Scene;

namespace Paddock.Game.App;

/// <summary>
/// The check of every data file the game ships, run at start-up before any window or scene:
/// the first fault stops the game with one line naming the file, the line and what is wrong.
/// </summary>
public static class GameDataCheck
{
    public const string TermsFile = "terms.csv";
    public const string MapsFolder = "maps";

    /// <summary>Map tables the game reads (a new map joins with one line). Any other map in the folder is checked too.</summary>
    public static readonly List<string> MapFiles =
    [
        InGameSceneBuilder.PreviewMapFile,
        .. Level.LevelPresetTable.DropMaps.Select(Level.LevelPresetTable.DropMapFile),
    ];

    /// <summary>
    /// Tables read by content rather than with the balance tables (those are listed in
    /// <see cref="GameTables"/>), each with the reader that checks it. A new one joins with one line.
    /// </summary>
    public static readonly List<(string file, Action<CsvTableFile> read)> ContentTables =
    [
        // Reading the presets reads the maps they name, so a missing level map stops here too.
        (Level.LevelPresetTable.PresetFile, file => Level.LevelPresetTable.Load(file, GameDataFiles.ReadText)),
    ];

    /// <summary>Checks everything and gives the terms text to load.</summary>
    public static string Run()
    {
        string terms = TermsTableCheck.Read(TermsFile);
        GameTables.Preload();
        foreach (var (fileName, read) in ContentTables)
            read(CsvTableFile.LoadFull(fileName));
        foreach (string map in MapFiles.Union(ShippedMaps()))
            MapFileCheck.Check(map);
        return terms;
    }

    private static IEnumerable<string> ShippedMaps()
    {
        string folder = Path.Combine(GameDataFiles.Directory, MapsFolder);
        if (!Directory.Exists(folder)) return Array.Empty<string>();
        return Directory.GetFiles(folder, "*.csv", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(GameDataFiles.Directory, path).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);
    }
}
