/*
 * Checks the shipped game tables, both as balanced data and as input that a loader must accept or
 * refuse. The data tests load the shipped folder through ReadFrom; the failure tests use
 * ReadWithChange, which copies that folder, edits or removes one file and loads the copy. Both
 * paths point the static GameDataFiles.Directory at a folder for one GameTables.Load and then
 * restore it, so a load running at the same moment would read the wrong folder. The last tests
 * build a CoreHost and read through DataManager.i and GameAssets.i instead.
 */
using Paddock.Engine;
using static Paddock.Game.Core.Kinds.AnimalCollection;
using Paddock.Game.Core.Tables;
using Paddock.Game.Lobby.Ranches;

namespace Paddock.Tests.Core;

public class GameTablesTests
{
    /// <summary>
    /// Only read from: the tests that need damaged data edit a temporary copy.
    /// </summary>
    private static readonly string ShippedData = Path.Combine(AppContext.BaseDirectory, "data");

    [Fact]
    public void The_shipped_tables_load_with_every_animal_and_every_ranch_level()
    {
        var tables = ReadFrom(ShippedData);

        // Three normal animals with 8 levels each and the unicorn with 5 give 3 * 8 + 5 = 29 rows.
        Assert.Equal(29, tables.animalDatatableDic.Count);
        Assert.Equal(new[] { "Destroy", "Shuffle" }, tables.itemData.Select(r => r["key"]));
        Assert.All(tables.ranchDatatableDic.Values, rows => Assert.Equal(GameTables.RanchLevelCount, rows.Count));
        Assert.Equal(1000, tables.GetRanchData(Ranch.RanchType.sheep, 1, "needCoin"));
        Assert.Contains(tables.ingameLevelDic, row => (int)row["level"] == 91);
        Assert.NotEmpty(tables.areaInformation);
    }

    [Fact]
    public void The_animal_table_rewards_merging_and_keeps_unicorns_the_richest()
    {
        var tables = ReadFrom(ShippedData);
        foreach (var key in Enum.GetValues<AnimalKey>())
        {
            int top = LevelCount(key);
            // Stops one level short of the top, because each pass also looks up level + 1.
            for (int level = 1; level < top; level++)
            {
                var here = tables.GetAnimalProperty(key, level);
                var next = tables.GetAnimalProperty(key, level + 1);
                // The animals a level-up consumes never produce more than the one it makes.
                Assert.True(here.production * here.needUpgradeCount <= next.production, $"{key} {level}");
                // A next level with needUpgradeCount 0, as the top level has, is exempt from the
                // price rule.
                Assert.True(next.price > here.price || next.needUpgradeCount == 0, $"{key} {level} price");
                Assert.True(next.jewelProb >= here.jewelProb, $"{key} {level} jewel chance");
            }
            // Zero marks the end of the chain: there is no higher level to merge into.
            Assert.Equal(0, tables.GetAnimalProperty(key, top).needUpgradeCount);
        }
        // A unicorn outproduces and outshines every normal animal of its level.
        for (int level = 1; level <= SpecialLevelCount; level++)
        {
            // The loop runs over the unicorn's levels only, so normal animals above
            // SpecialLevelCount have no counterpart and are left out.
            var unicorn = tables.GetAnimalProperty(AnimalKey.special_unicorn, level);
            foreach (var normal in new[] { AnimalKey.normal_sheep, AnimalKey.normal_pig, AnimalKey.normal_cow })
            {
                var other = tables.GetAnimalProperty(normal, level);
                Assert.True(unicorn.production > other.production && unicorn.jewelProb > other.jewelProb, $"{normal} {level}");
            }
        }
    }

    [Fact]
    public void Ranch_tables_grow_smoothly_level_by_level()
    {
        var tables = ReadFrom(ShippedData);
        foreach (var (kind, rows) in tables.ranchDatatableDic)
        {
            for (int level = 2; level <= rows.Count; level++)
            {
                // Rows are found by position, level n at index n - 1, so level 2 compares rows[0]
                // with rows[1].
                var below = rows[level - 2];
                var here = rows[level - 1];
                // needCoin has to rise at every step, while coinLimit and capacity may stay equal
                // between neighbours.
                Assert.True(CellValue.ToFloat(here["needCoin"]) > CellValue.ToFloat(below["needCoin"]), $"{kind} {level} needCoin");
                Assert.True(CellValue.ToFloat(here["coinLimit"]) >= CellValue.ToFloat(below["coinLimit"]), $"{kind} {level} coinLimit");
                Assert.True(CellValue.ToInt(here["capacity"]) >= CellValue.ToInt(below["capacity"]), $"{kind} {level} capacity");
                // No jump of more than half again between neighbouring levels, past the first few.
                if (level > 5)
                    Assert.True(CellValue.ToFloat(here["needCoin"]) < 1.5f * CellValue.ToFloat(below["needCoin"]), $"{kind} {level} jump");
            }
        }
    }

    [Fact]
    public void The_production_rounds_up_to_a_whole_number()
    {
        // 1.2 tells rounding up from rounding to nearest, which would give 1. If the text to
        // replace were missing, production would stay 1 and the assertion would fail too.
        var tables = ReadWithChange("tables/animals.csv", text => text.Replace(",normal_sheep_1,Lamb,1,", ",normal_sheep_1,Lamb,1.2,"));

        Assert.Equal(2f, tables.GetAnimalProperty(AnimalKey.normal_sheep, 1).production);
    }

    /// <summary>
    /// Each row holds a label, the file, the text to find and its replacement. In the needCoin case
    /// the replacement ends in a line break, so the bad row 3 comes first and the rest of the old
    /// row becomes a line of its own.
    /// </summary>
    public static TheoryData<string, string, string, string> BrokenFiles() => new()
    {
        { "fractional jewel", "tables/animals.csv", ",normal_sheep_3,Curly Sheep,13,1,", ",normal_sheep_3,Curly Sheep,13,1.5," },
        { "text upgrade count", "tables/animals.csv", ",normal_pig_1,Piglet,2,0,0,3,", ",normal_pig_1,Piglet,2,0,0,three," },
        { "repeated key", "tables/animals.csv", "2,normal_sheep_2,", "2,normal_sheep_1," },
        { "open quote", "tables/ranch_cow.csv", "\n7,", "\n\"7," },
        { "text needCoin", "tables/ranch_pig.csv", "\n3,", "\n3,cheap,0,0\n" },
        { "missing column", "tables/items.csv", "id,key,price", "id,key,cost" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_malformed_file_stops_with_its_name_and_line(string why, string file, string from, string to)
    {
        var error = Assert.Throws<GameDataException>(() => ReadWithChange(file, text => ReplaceFirst(text, from, to)));

        // The message names the file with forward slashes, relative to the data folder's parent,
        // and not by its full temporary path.
        Assert.Contains("data/" + file, error.Message);
        Assert.Matches(@"line \d+", error.Message);
        // The label only tells the cases apart in the test output; the discard counts as its use.
        _ = why;
    }

    [Fact]
    public void The_line_named_is_the_line_of_the_bad_row()
    {
        var error = Assert.Throws<GameDataException>(() => ReadWithChange("tables/animals.csv",
            text => text.Replace(",normal_sheep_3,Curly Sheep,13,1,", ",normal_sheep_3,Curly Sheep,13,1.5,")));

        Assert.Equal("Game data file data/tables/animals.csv, line 4: column \"jewel\" must be a whole number, found \"1.5\".", error.Message);
    }

    [Theory]
    [InlineData("tables/ranch_unicorn.csv")]
    [InlineData("tables/animals.csv")]
    public void A_missing_or_short_file_stops_with_its_name(string file)
    {
        // A null result makes ReadWithChange delete the file.
        var missing = Assert.Throws<GameDataException>(() => ReadWithChange(file, _ => null));
        Assert.Contains("data/" + file, missing.Message);

        // Ten lines are the header and nine rows, fewer than the tables need: animals.csv alone
        // has 29.
        var shortFile = Assert.Throws<GameDataException>(() => ReadWithChange(file, text => string.Join('\n', text.Split('\n').Take(10))));
        Assert.Contains("data/" + file, shortFile.Message);
    }

    [Fact]
    public void The_manager_serves_the_tables_of_the_run()
    {
        using var run = new CoreHost();

        var manager = DataManager.i;

        Assert.Same(manager, DataManager.i);
        Assert.Equal("DataManager(Clone)", manager.GameObject.Name);
        Assert.Equal(6, manager.GetRanchData(Ranch.RanchType.sheep, 2, "capacity"));
        Assert.Equal("Lamb", manager.animalDatatableDic["normal_sheep_1"].name);
    }

    [Theory]
    [InlineData("level3", "2", "h", "Temp/emboss/level3/level3_h_02")]
    [InlineData("level1", "1", "none", "Temp/emboss/level1/level1_01")]
    [InlineData("level8", "4", "wh", "Temp/emboss/level8/level8_wh_04")]
    [InlineData("level5", "3", "w", "Temp/emboss/level5/level5_w_03")]
    public void Piece_quarters_are_named_by_level_variant_and_quarter(string level, string quarter, string variant, string sprite)
    {
        using var run = new CoreHost();
        var pieces = GameAssets.i.pieceSprDic;

        // The quarter is padded to two digits, and the variant "none" drops its part of the name:
        // level1, 1, none gives level1_01, while level3, 2, h gives level3_h_02.
        Assert.Equal(sprite, pieces[level][quarter][variant]);
        Assert.Equal(8 * 4 * 4, pieces.Values.SelectMany(q => q.Values).Sum(v => v.Count));
    }

    private static GameTables ReadFrom(string folder)
    {
        string previous = GameDataFiles.Directory;
        try
        {
            // Many callers expect Load to throw, so the earlier folder is restored in the finally
            // block; otherwise later loads would look in a deleted folder.
            GameDataFiles.Directory = folder;
            return GameTables.Load();
        }
        finally
        {
            GameDataFiles.Directory = previous;
        }
    }

    // A copy of the shipped data with one file changed (or removed when the change gives null).
    private static GameTables ReadWithChange(string file, Func<string, string?> change)
    {
        // A fresh name for each call keeps runs apart and lets File.Copy, which does not
        // overwrite, find an empty place.
        string folder = Path.Combine(Path.GetTempPath(), "paddock-data-" + Guid.NewGuid().ToString("N"));
        try
        {
            foreach (string source in Directory.GetFiles(ShippedData, "*", SearchOption.AllDirectories))
            {
                // The relative path keeps subfolders such as tables, which the loader expects.
                string target = Path.Combine(folder, Path.GetRelativePath(ShippedData, source));
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(source, target);
            }
            string path = Path.Combine(folder, file);
            // The file is read before the change is asked for, so it must exist even when the
            // change removes it.
            string? changed = change(File.ReadAllText(path));
            if (changed == null) File.Delete(path);
            else File.WriteAllText(path, changed);
            // The folder is gone by the time the caller uses the tables, so Load must have read
            // what the caller needs.
            return ReadFrom(folder);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    private static string ReplaceFirst(string text, string from, string to)
    {
        int at = text.IndexOf(from, StringComparison.Ordinal);
        // Without this check, a change in the shipped data would leave the file intact and the
        // test would fail for a misleading reason.
        Assert.True(at >= 0, $"fixture text \"{from}\" not found");
        return text[..at] + to + text[(at + from.Length)..];
    }
}
