using Paddock.Engine;
using Paddock.Game;

namespace Paddock.Tests.Core;

/// <summary>Damaged shipped data stops the start with one line naming file, line and fault.</summary>
public sealed class GameDataCheckTests : IDisposable
{
    private static readonly string ShippedData = Path.Combine(AppContext.BaseDirectory, "data");
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "paddock-check-" + Guid.NewGuid().ToString("N"));

    public GameDataCheckTests()
    {
        foreach (string source in Directory.GetFiles(ShippedData, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(_folder, Path.GetRelativePath(ShippedData, source));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(source, target);
        }
    }

    public void Dispose()
    {
        GameDataFiles.Directory = ShippedData;
        Directory.Delete(_folder, true);
    }

    private void Change(string file, Func<string, string> change)
    {
        string path = Path.Combine(_folder, file);
        File.WriteAllText(path, change(File.ReadAllText(path)));
    }

    private string? Check()
    {
        GameDataFiles.Directory = _folder;
        try
        {
            GameDataCheck.Run();
            return null;
        }
        catch (GameDataException e)
        {
            return e.Message;
        }
        finally
        {
            GameDataFiles.Directory = ShippedData;
        }
    }

    private const string Map = "maps/board_preview.csv";

    private static string FirstLine(string text) => text[..text.IndexOf('\n')];

    // Rewrites the table without its last column, quoting cells as the table does.
    private static string DropLastColumn(string text) =>
        string.Join('\n', CsvText.Parse(text).Select(row => string.Join(',', row.fields.SkipLast(1).Select(Quoted)))) + "\n";

    private static string Quoted(string cell) =>
        cell.Contains(',') || cell.Contains('"') ? "\"" + cell.Replace("\"", "\"\"") + "\"" : cell;

    public static TheoryData<string, string, string> DamagedFiles() => new()
    {
        { Map, "empty", "Game data file data/maps/board_preview.csv, line 1: the map has no rows." },
        { Map, "one line without a break", "Game data file data/maps/board_preview.csv, line 1: the map has no rows." },
        { Map, "only -1", "Game data file data/maps/board_preview.csv, line 1: the map has no cell of the board, only -1." },
        { Map, "two unreadable cells", "Game data file data/maps/board_preview.csv, line 2: 2 cells cannot be read, the first is \"x\"." },
        { "tables/areas.csv", "header only", "Game data file data/tables/areas.csv, line 2: the table has no rows below its header." },
        { "tables/areas.csv", "repeated index", "Game data file data/tables/areas.csv, line 3: area index 1 occurs twice." },
        { "tables/level_generation.csv", "header only", "Game data file data/tables/level_generation.csv, line 2: the table has no rows below its header." },
        { "tables/level_generation.csv", "cut in a line", "Game data file data/tables/level_generation.csv, line 7: the row has 3 cells; the header has 6." },
        { "tables/level_generation.csv", "last column dropped", "Game data file data/tables/level_generation.csv, line 1: the header has no column \"maxObstacleRatio\"." },
        { "tables/level_generation.csv", "levels out of order", "Game data file data/tables/level_generation.csv, line 4: level 4 does not follow 4." },
        { "tables/ranch_cow.csv", "cut after 100 lines", "Game data file data/tables/ranch_cow.csv, line 101: the table ends with only 99 of the 501 rows it needs." },
        { "levels/presets.csv", "header only", "Game data file data/levels/presets.csv, line 2: the table has no rows below its header." },
        { "levels/presets.csv", "no level 2 preset", "Game data file data/levels/presets.csv, line 3: the table ends with only 1 of the 2 rows it needs." },
        { "tables/animals.csv", "empty", "Game data file data/tables/animals.csv, line 1: the file is empty." },
        { "terms.csv", "empty", "Game data file data/terms.csv, line 1: the file is empty." },
        { "terms.csv", "header only", "Game data file data/terms.csv, line 2: the table has no terms below its header." },
        { "terms.csv", "stray quote", "Game data file data/terms.csv, line {UI_InGame/Build_4Match}: a double quote is not closed." },
        { "terms.csv", "no Korean column", "Game data file data/terms.csv, line 1: the header has no column \"Korean\"." },
        { "terms.csv", "a missing Korean text", "Game data file data/terms.csv, line {UI_InGame/Build_8Level}: the term \"UI_InGame/Build_8Level\" has no Korean text." },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_gives_one_line_with_file_line_and_fault(string file, string damage, string expected)
    {
        Change(file, text => damage switch
        {
            "empty" => "",
            "header only" => FirstLine(text) + "\n",
            "one line without a break" => FirstLine(text),
            "only -1" => "-1,-1\n-1,-1\n",
            "two unreadable cells" => text.Replace("2,3,1,2_o", "2,x,1,y"),
            "repeated index" => text.Replace("\n2,2,0,", "\n2,1,0,"),
            "cut in a line" => text[..(text.IndexOf("6,91,5", StringComparison.Ordinal) + 6)],
            "last column dropped" => DropLastColumn(text),
            "levels out of order" => text.Replace("3,11,5,7", "3,4,5,7"),
            "cut after 100 lines" => string.Join('\n', text.Split('\n').Take(100)),
            "no level 2 preset" => string.Join('\n', text.Split('\n').Take(2)) + "\n",
            "stray quote" => text.Replace("Big merge!", "Big \"merge!"),
            "no Korean column" => DropLastColumn(text),
            "a missing Korean text" => text.Replace(",레벨 8 조각!{0}헛간이 지어졌어요", ","),
            _ => throw new ArgumentException(damage),
        });

        Assert.Equal(WithLines(file, expected), Check());
    }

    // "{KEY}" in an expected message stands for the line of the shipped file that starts with KEY,
    // so the table holds while rows are added above it.
    private static string WithLines(string file, string expected) =>
        System.Text.RegularExpressions.Regex.Replace(expected, @"\{([^}]+)\}", m =>
        {
            var lines = File.ReadAllLines(Path.Combine(ShippedData, file));
            int index = Array.FindIndex(lines, l => l.StartsWith(m.Groups[1].Value + ",", StringComparison.Ordinal));
            Assert.True(index >= 0, m.Groups[1].Value + " is not in " + file);
            return (index + 1).ToString();
        });

    [Fact]
    public void A_map_of_random_bytes_is_refused_but_one_unreadable_cell_is_left_to_the_board()
    {
        Change(Map, text => text.Replace("2,3,1,2_o", "2,x,1,2_o"));
        Assert.Null(Check());

        var random = new Random(7);
        var bytes = new byte[400];
        random.NextBytes(bytes);
        File.WriteAllBytes(Path.Combine(_folder, Map), bytes);
        string? message = Check();
        Assert.NotNull(message);
        Assert.StartsWith("Game data file data/maps/board_preview.csv, line ", message);
        Assert.DoesNotContain('\n', message);
        Assert.DoesNotContain('\r', message);
    }

    [Fact]
    public void A_deleted_map_stops_the_start_before_any_scene()
    {
        File.Delete(Path.Combine(_folder, Map));
        using var host = new GameHost(new GameHostOptions { Preferences = new MemoryPreferences() });
        GameDataFiles.Directory = _folder;

        var error = Assert.Throws<GameDataException>(() => GameBoot.Start(host));

        Assert.StartsWith("Game data file data/maps/board_preview.csv is missing or unreadable", error.Message);
        Assert.Equal("", host.Scenes.ActiveSceneName);
    }

    [Theory]
    [InlineData("maps/tutorial2.csv")]
    [InlineData("maps/level1.csv")]
    public void A_deleted_drop_or_level_map_is_named(string map)
    {
        File.Delete(Path.Combine(_folder, map));

        Assert.StartsWith($"Game data file data/{map} is missing or unreadable", Check());
    }

    [Fact]
    public void A_map_the_folder_gains_is_checked_without_being_listed()
    {
        File.WriteAllText(Path.Combine(_folder, "maps", "extra.csv"), "");

        Assert.Equal("Game data file data/maps/extra.csv, line 1: the map has no rows.", Check());
    }
}
