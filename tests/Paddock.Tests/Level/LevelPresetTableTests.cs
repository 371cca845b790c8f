/*
 * Loads preset tables both from the game's data and from rows written in the tests, to check how
 * targets are read and which rows are rejected. Load puts the shared header in front of the given
 * rows and supplies a fixed map, so those tests need no files on disk.
 */
using Paddock.Game.App;
using Paddock.Game.Core.Kinds;
using Paddock.Game.Core.Tables;
using Paddock.Game.Level;
using Paddock.Game.Play;

namespace Paddock.Tests.Level;

public class LevelPresetTableTests
{
    private const string Header = "key,level,gameMode,targets,map,turnLimit,timeLimit,maxTargetShow,maxTargetCreated,hideWidth,hideHeight,expandTurn,rewardCount\n";
    /// <summary>
    /// Targets are split by semicolons, each a key and an amount. The row sits right on one limit:
    /// its two sheep need a maxTargetCreated of at least 2.
    /// </summary>
    private const string Good = "level2,2,normal,normal_sheep:2;level5:1;house:1,m.csv,30,0,2,2,0,0,0,0\n";

    /// <summary>
    /// The callback returns the same 2 × 2 map for any map name, so m.csv does not have to exist.
    /// </summary>
    private static List<LevelPreset> Load(string rows) =>
        LevelPresetTable.Load(CsvTableFile.FromText("data/levels/presets.csv", Header + rows), _ => "1,2\n2,1\n");

    [Fact]
    public void The_shipped_presets_load_with_their_maps_and_drop_maps()
    {
        using var host = new Paddock.Engine.GameHost();
        GameBoot.Prepare(host);
        var assets = GameAssets.i;
        Assert.Equal(2, assets.levelPresets.Count);
        Assert.All(assets.levelPresets, p => Assert.Null(LevelPresetTable.CheckRules(p)));
        Assert.Equal((1, 1), (assets.levelPresets[0].hideWidth, assets.levelPresets[0].hideHeight));
        Assert.Contains("tutorial1", assets.dropMapDic.Keys);
        Assert.Contains("tutorial2", assets.dropMapDic.Keys);
    }

    [Fact]
    public void A_row_reads_its_targets_in_order()
    {
        // The row appears twice with the same key and still loads; only the first result is
        // examined.
        var preset = Load(Good + Good)[0];
        Assert.Equal(2, preset.targetAnimalDic[AnimalCollection.AnimalKey.normal_sheep]);
        Assert.Equal(1, preset.targetPieceDic[Target.PieceLevel.level5]);
        Assert.Equal(1, preset.targetHouseDic[Target.Building.house]);
        Assert.Equal("1,2\n2,1\n", preset.mapCSV);
    }

    /// <summary>
    /// Each row misses one rule and is otherwise acceptable. The third, for example, asks for 3
    /// sheep while maxTargetCreated is 2, and the fifth has a turnLimit of 0 in normal mode. The
    /// key and level columns are added in the test body.
    /// </summary>
    [Theory]
    [InlineData("normal,level1:2,m.csv,30,0,2,2,0,0,0,0", "level1 piece cannot be a target")]
    [InlineData("normal,special_unicorn:1,m.csv,30,0,2,2,0,0,0,0", "special_unicorn cannot be a target")]
    [InlineData("normal,normal_sheep:3,m.csv,30,0,2,2,0,0,0,0", "maxTargetCreated 2 is below the 3 target animals")]
    [InlineData("normal,level5:1,m.csv,30,0,0,0,0,0,0,0", "maxTargetShow must be at least 1")]
    [InlineData("normal,level5:1,m.csv,0,0,1,0,0,0,0,0", "turnLimit of at least 1")]
    [InlineData("sprint,level5:1,m.csv,30,0,1,0,0,0,0,0", "game mode \"sprint\"")]
    [InlineData("normal,level9:1,m.csv,30,0,1,0,0,0,0,0", "target key \"level9\"")]
    [InlineData("normal,level5:x,m.csv,30,0,1,0,0,0,0,0", "target \"level5:x\"")]
    public void A_preset_that_breaks_a_rule_stops_the_game_naming_file_line_and_rule(string row, string problem)
    {
        var error = Assert.Throws<GameDataException>(() => Load(Good + "bad,3," + row + "\n"));
        Assert.Contains("data/levels/presets.csv, line 3", error.Message);
        Assert.Contains(problem, error.Message);
    }
}
