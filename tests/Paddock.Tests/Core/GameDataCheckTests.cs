/*
 * Damages a private copy of the shipped data and checks which fault GameDataCheck reports. The
 * constructor copies the data folder to a temporary one, Change edits a file there, and Check
 * points the static GameDataFiles.Directory at the copy, runs the check and returns the message,
 * or null when the data passes. Many tests compare the whole message, so its wording, the data/
 * prefix and the line number are all part of the contract. Check and Dispose set the directory
 * back to the shipped data, which later tests in the process may read.
 */
using Paddock.Engine;
using Paddock.Game.App;
using Paddock.Game.Core.Tables;

namespace Paddock.Tests.Core;

/// <summary>Damaged shipped data stops the start with one line naming file, line and fault.</summary>
public sealed class GameDataCheckTests : IDisposable
{
    /// <summary>
    /// Source of the copies and of expected line numbers and cell counts; the tests read it and
    /// write to the copy.
    /// </summary>
    private static readonly string ShippedData = Path.Combine(AppContext.BaseDirectory, "data");
    /// <summary>
    /// The random part gives each test instance its own folder, so damage from one test does not
    /// reach another.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "paddock-check-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Runs before each test case. Relative paths keep the subfolders, which the checks and
    /// messages depend on, and the target folder is created first because File.Copy does not create
    /// it.
    /// </summary>
    public GameDataCheckTests()
    {
        foreach (string source in Directory.GetFiles(ShippedData, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(_folder, Path.GetRelativePath(ShippedData, source));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(source, target);
        }
    }

    /// <summary>
    /// The directory is set back before the folder is deleted, so it does not stay on a path that
    /// is gone. This matters for the test that sets it without going through Check.
    /// </summary>
    public void Dispose()
    {
        GameDataFiles.Directory = ShippedData;
        Directory.Delete(_folder, true);
    }

    /// <summary>
    /// Rewrites one file of the copy; the path is relative to the data folder, and the function
    /// receives the file's whole current text.
    /// </summary>
    private void Change(string file, Func<string, string> change)
    {
        string path = Path.Combine(_folder, file);
        File.WriteAllText(path, change(File.ReadAllText(path)));
    }

    /// <summary>
    /// Turns the outcome into a value: the message of a GameDataException, or null if the check
    /// passes. Other exceptions go through and fail the test, so a crash is not mistaken for a
    /// reported fault.
    /// </summary>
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

    /// <summary>
    /// Gives the header without its line break. The text must contain a break: otherwise IndexOf
    /// gives -1 and the range throws.
    /// </summary>
    private static string FirstLine(string text) => text[..text.IndexOf('\n')];

    // Rewrites the table without its last column, quoting cells as the table does.
    private static string DropLastColumn(string text) =>
        string.Join('\n', CsvText.Parse(text).Select(row => string.Join(',', row.fields.SkipLast(1).Select(Quoted)))) + "\n";

    /// <summary>
    /// Cells with a comma or a quote are wrapped, with inner quotes doubled: a"b becomes "a""b".
    /// Without this a text with a comma would split into two cells, and the check would report a
    /// wrong cell count instead of the missing column.
    /// </summary>
    private static string Quoted(string cell) =>
        cell.Contains(',') || cell.Contains('"') ? "\"" + cell.Replace("\"", "\"\"") + "\"" : cell;

    /// <summary>
    /// Rows hold the file, the name of a damage and the expected message. The name selects an arm
    /// of the switch in the test below, so a new name needs an arm with the same text, or the test
    /// throws ArgumentException.
    /// </summary>
    public static TheoryData<string, string, string> DamagedFiles() => new()
    {
        { Map, "empty", "Game data file data/maps/board_preview.csv, line 1: the map has no rows." },
        { Map, "one line without a break", "Game data file data/maps/board_preview.csv, line 1: the map has no rows." },
        { Map, "only -1", "Game data file data/maps/board_preview.csv, line 1: the map has no cell of the board, only -1." },
        { Map, "two unreadable cells", "Game data file data/maps/board_preview.csv, line 2: 2 cells cannot be read, the first is \"x\"." },
        { Map, "a letter no kind defines", "Game data file data/maps/board_preview.csv, line 2: cell 4 (\"2_x\") has the letter \"x\", which no piece kind defines (known: t, h, o, c, r, e)." },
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
        // Every row of a map is as wide as the first, and the file ends as it was written.
        { Map, "a cell fewer on line 3", "Game data file data/maps/board_preview.csv, line 3: the row has 8 cells; the map is 9 wide." },
        { Map, "a cell more on line 3", "Game data file data/maps/board_preview.csv, line 3: the row has 10 cells; the map is 9 wide." },
        { "maps/board_preview.csv", "a row without its first cell", "Game data file data/maps/board_preview.csv, line 3: the row starts with an empty cell." },
        // Numbers have their ranges, and a message quotes the cell as the file holds it.
        { "tables/animals.csv", "20 nines as a price", "Game data file data/tables/animals.csv, line 2: column \"price\" must be from 0 to 1,000,000,000,000,000, found \"99999999999999999999\"." },
        { "tables/animals.csv", "2147483648 as a production", "Game data file data/tables/animals.csv, line 2: column \"production\" must be from 0 to 1,000,000,000, found \"2147483648\"." },
        { "tables/animals.csv", "2147483648 as a whole jewel count", "Game data file data/tables/animals.csv, line 2: column \"jewel\" must be from 0 to 1,000,000,000, found \"2147483648\"." },
        { "tables/ranch_sheep.csv", "20 nines as a needCoin", "Game data file data/tables/ranch_sheep.csv, line 2: column \"needCoin\" must be from 0 to 1,000,000,000,000,000, found \"99999999999999999999\"." },
        { "tables/ranch_sheep.csv", "a capacity of 0", "Game data file data/tables/ranch_sheep.csv, line 2: column \"capacity\" must be from 1 to 100,000, found \"0\"." },
        { "tables/store.csv", "a heart grant past the limit", "Game data file data/tables/store.csv, line 2: column \"heart\" must be from 0 to 5, found \"6\"." },
        { "tables/level_generation.csv", "a ratio above 1 written long", "Game data file data/tables/level_generation.csv, line 2: column \"maxBlankRatio\" must be from 0 to 1, found \"1.000000001\"." },
        // Columns are the ones the table reads: a misspelt optional one is an error, not ignored.
        { "tables/tutorial.csv", "Face misspelt", "Game data file data/tables/tutorial.csv, line 1: the header has the unknown column \"Fcae\"; the columns are Tutorial, Dialogue, Face." },
        { "tables/areas.csv", "a column named twice", "Game data file data/tables/areas.csv, line 1: the header names the column \"price\" twice." },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_gives_one_line_with_file_line_and_fault(string file, string damage, string expected)
    {
        // The Replace arms rely on text that the shipped file must contain. If that text is edited
        // there, nothing is replaced, the check finds no such damage and the comparison fails; the
        // arm then has to follow the new data.
        Change(file, text => damage switch
        {
            "empty" => "",
            "header only" => FirstLine(text) + "\n",
            "one line without a break" => FirstLine(text),
            "only -1" => "-1,-1\n-1,-1\n",
            "two unreadable cells" => text.Replace("2,3,1,2_o", "2,x,1,y"),
            "a letter no kind defines" => text.Replace("2,3,1,2_o", "2,3,1,2_x"),
            "repeated index" => text.Replace("\n2,2,0,", "\n2,1,0,"),
            "cut in a line" => text[..(text.IndexOf("6,91,5", StringComparison.Ordinal) + 6)],
            "last column dropped" => DropLastColumn(text),
            "levels out of order" => text.Replace("3,11,5,7", "3,4,5,7"),
            "cut after 100 lines" => string.Join('\n', text.Split('\n').Take(100)),
            "no level 2 preset" => string.Join('\n', text.Split('\n').Take(2)) + "\n",
            "stray quote" => text.Replace("Big merge!", "Big \"merge!"),
            "no Korean column" => DropLastColumn(text),
            "a missing Korean text" => text.Replace(",레벨 8 조각!{0}헛간이 지어졌어요", ","),
            "a cell fewer on line 3" => ReplaceLine(text, 3, line => line[..line.LastIndexOf(',')]),
            "a cell more on line 3" => ReplaceLine(text, 3, line => line + ",1"),
            "a row without its first cell" => ReplaceLine(text, 3, line => "," + line[(line.IndexOf(',') + 1)..]),
            "20 nines as a price" => ReplaceCell(text, 2, "price", "99999999999999999999"),
            "2147483648 as a production" => ReplaceCell(text, 2, "production", "2147483648"),
            "2147483648 as a whole jewel count" => ReplaceCell(text, 2, "jewel", "2147483648"),
            "20 nines as a needCoin" => ReplaceCell(text, 2, "needCoin", "99999999999999999999"),
            "a capacity of 0" => ReplaceCell(text, 2, "capacity", "0"),
            "a heart grant past the limit" => ReplaceCell(text, 2, "heart", "6"),
            "a ratio above 1 written long" => ReplaceCell(text, 2, "maxBlankRatio", "1.000000001"),
            "Face misspelt" => text.Replace(",Face\n", ",Fcae\n"),
            "a column named twice" => text.Replace(",posX,", ",price,"),
            _ => throw new ArgumentException(damage),
        });

        // WithLines fills in the line numbers of the messages that name a term; the other messages
        // pass through unchanged.
        Assert.Equal(WithLines(file, expected), Check());
    }

    /// <summary>
    /// Lines count from 1, as in the messages, hence the index line - 1. Splitting and joining on
    /// the same character keeps the other lines and the final break as they were.
    /// </summary>
    private static string ReplaceLine(string text, int line, Func<string, string> change)
    {
        var lines = text.Split('\n');
        lines[line - 1] = change(lines[line - 1]);
        return string.Join('\n', lines);
    }

    // The cell of a column on a line, found through the header.
    private static string ReplaceCell(string text, int line, string column, string cell) =>
        ReplaceLine(text, line, row =>
        {
            // Splits at bare commas, so this suits rows without a quoted comma up to the wanted
            // column. A column missing from the header gives index -1 and throws.
            var cells = row.Split(',');
            cells[Array.IndexOf(FirstLine(text).Split(','), column)] = cell;
            return string.Join(',', cells);
        });

    /// <summary>
    /// Maps have no header, so a cut shows by row width or by the missing last break. The cut test
    /// runs once for each path.
    /// </summary>
    public static TheoryData<string> EveryMap() => new()
    {
        "maps/board_preview.csv", "maps/level1.csv", "maps/level2.csv", "maps/tutorial1.csv", "maps/tutorial2.csv",
    };

    [Theory]
    [MemberData(nameof(EveryMap))]
    public void A_map_cut_to_60_percent_of_its_bytes_stops_the_start_naming_file_and_line(string map)
    {
        // A cut just after a line break leaves a smaller whole map, which no check can tell from a designed
        // one; such a cut is moved back into the row before it.
        Change(map, text =>
        {
            // Integer arithmetic rounds down: 105 characters give 63. If the cut falls just after
            // a line break, at - 3 also drops that break and the two characters before it, so the
            // text ends inside or right behind a row's last cell.
            int at = text.Length * 6 / 10;
            return text[..(text[at - 1] == '\n' ? at - 3 : at)];
        });

        // Cut inside a row, the row is short; cut at the end of one, the last line break is missing.
        Assert.Matches($@"^Game data file data/{map}, line \d+: (the row has \d+ cells; the map is \d+ wide|the last row has no line break after it, so the file was cut short)\.$",
            Check() ?? "");
    }

    /// <summary>
    /// These files start with a header, which sets the number of cells a row must have.
    /// </summary>
    public static TheoryData<string> EveryTable() => new()
    {
        "tables/animals.csv", "tables/areas.csv", "tables/items.csv", "tables/level_generation.csv", "tables/ranch_cow.csv",
        "tables/ranch_pig.csv", "tables/ranch_sheep.csv", "tables/ranch_unicorn.csv", "tables/store.csv", "tables/tutorial.csv",
        "levels/presets.csv", "terms.csv",
    };

    [Theory]
    [MemberData(nameof(EveryTable))]
    public void A_row_with_a_cell_more_than_its_header_stops_the_start(string file)
    {
        // The width comes from the CSV parser and not from counting commas, so quoted cells count
        // once.
        int header = CsvText.Parse(File.ReadAllText(Path.Combine(ShippedData, file)))[0].fields.Count;
        Change(file, text => ReplaceLine(text, 2, line => line + ",1"));

        Assert.Equal($"Game data file data/{file}, line 2: the row has {header + 1} cells; the header has {header}.", Check());
    }

    // "{KEY}" in an expected message stands for the line of the shipped file that starts with KEY,
    // so the table holds while rows are added above it.
    private static string WithLines(string file, string expected) =>
        System.Text.RegularExpressions.Regex.Replace(expected, @"\{([^}]+)\}", m =>
        {
            // The lookup reads the shipped file, not the damaged copy. That works while the damage
            // leaves the lines above the term in place.
            var lines = File.ReadAllLines(Path.Combine(ShippedData, file));
            int index = Array.FindIndex(lines, l => l.StartsWith(m.Groups[1].Value + ",", StringComparison.Ordinal));
            Assert.True(index >= 0, m.Groups[1].Value + " is not in " + file);
            return (index + 1).ToString();
        });

    [Fact]
    public void A_map_of_random_bytes_is_refused_but_one_unreadable_cell_is_left_to_the_board()
    {
        // One unreadable cell passes the check, whereas the "two unreadable cells" case above is
        // refused.
        Change(Map, text => text.Replace("2,3,1,2_o", "2,x,1,2_o"));
        Assert.Null(Check());

        // The fixed seed makes the 400 bytes repeatable. They overwrite the map changed above, so
        // the first half does not affect this one.
        var random = new Random(7);
        var bytes = new byte[400];
        random.NextBytes(bytes);
        File.WriteAllBytes(Path.Combine(_folder, Map), bytes);
        string? message = Check();
        Assert.NotNull(message);
        Assert.StartsWith("Game data file data/maps/board_preview.csv, line ", message);
        // The message may quote content of the file, so raw line breaks in it must not split the
        // single line it promises.
        Assert.DoesNotContain('\n', message);
        Assert.DoesNotContain('\r', message);
    }

    [Fact]
    public void A_deleted_map_stops_the_start_before_any_scene()
    {
        File.Delete(Path.Combine(_folder, Map));
        using var host = new GameHost(new GameHostOptions { Preferences = new MemoryPreferences() });
        // Set here because this test goes through GameBoot.Start instead of Check; Dispose sets it
        // back.
        GameDataFiles.Directory = _folder;

        var error = Assert.Throws<GameDataException>(() => GameBoot.Start(host));

        Assert.StartsWith("Game data file data/maps/board_preview.csv is missing or unreadable", error.Message);
        // The exception must come before a scene is made active, so the player is not left in a
        // half-started game.
        Assert.Equal("", host.Scenes.ActiveSceneName);
    }

    /// <summary>
    /// A missing file has no line to name, so the message gives the path alone. StartsWith leaves
    /// the rest of it open.
    /// </summary>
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
        // No list names this file, so the report on it shows that the check goes through the maps
        // folder itself. A map added there is covered without a change to the code.
        File.WriteAllText(Path.Combine(_folder, "maps", "extra.csv"), "");

        Assert.Equal("Game data file data/maps/extra.csv, line 1: the map has no rows.", Check());
    }
}
