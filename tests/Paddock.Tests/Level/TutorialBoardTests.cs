using Paddock.Engine;
using Paddock.Tests.Board;
using Paddock.Game.Board;
using Paddock.Game.Core.Kinds;
using Paddock.Game.Core.Save;
using Paddock.Game.Core.Tables;
using Paddock.Game.Services;

namespace Paddock.Tests.Level;

/// <summary>The fixed levels 1 and 2 played with the tutorial's board variables: every forced move matches.</summary>
public class TutorialBoardTests
{
    private static BoardHost TutorialLevel(int stage, string dropMap) => BoardHost.Level(null, setUp: c =>
    {
        // The board alone, as the tutorials set it up, without their dialogue over it.
        PlayDataManager.i.userData.tutorialClearStep = 4;
        PlayDataManager.i.playData.stageLevel = stage;
        GameManager.isTutorial = true;
        c.mapController.SetDropMap(GameAssets.i.dropMapDic[dropMap]);
        c.mapController.SetTutorialVariables(0, 0);
    });

    /// <summary>The board starts exactly as its map says: no ready-made line had to be broken up.</summary>
    private static void AssertBoardAsMapped(BoardHost b)
    {
        var table = CSVReader.ReadCsvNoHeader(b.Controller.Preset.mapCSV);
        for (int x = MapController.minWidth; x < MapController.maxWidth; x++)
            for (int y = MapController.minHeight; y < MapController.height; y++)
            {
                MapTable.TryParseCell(MapTable.CellText(MapTable.CellAt(table, x, y)), out int level, out _);
                Assert.True(level == b.Cell(x, y).nodeLevel, $"({x}, {y}) starts at {b.Cell(x, y).nodeLevel}, the map says {level}");
            }
    }

    private static void ForcedSwap(BoardHost b, (int x, int y) one, (int x, int y) two)
    {
        int turns = b.Manager.turnCount;
        var before = b.Cell(two.x, two.y).nodePiece;
        b.Drag(one.x, one.y, two.x - one.x, two.y - one.y);
        b.Settle();
        Assert.True(b.Manager.turnCount == turns - 1, $"the swap {one} → {two} made no match");
        Assert.NotSame(before, b.Cell(two.x, two.y).nodePiece);
        b.AssertConsistent();
    }

    /// <summary>Level 1 teaches the goal by filling it: the last forced move builds a house that takes a sheep.</summary>
    [Fact]
    public void Level_one_plays_the_forced_moves_and_grows_once()
    {
        using var b = TutorialLevel(1, "tutorial1");
        Assert.Same(GameAssets.i.levelPresets[0], b.Controller.Preset);
        Assert.Equal((1, 1), (MapController.minWidth, MapController.minHeight));
        AssertBoardAsMapped(b);
        Assert.NotEmpty(b.Checker.totalConnectedPointList);
        b.AssertConsistent();

        ForcedSwap(b, (2, 3), (3, 3));
        ForcedSwap(b, (2, 3), (2, 4));
        ForcedSwap(b, (1, 3), (2, 3));
        ForcedSwap(b, (2, 4), (2, 5));
        // The turn count's own growth stays away from the forced moves: the tutorial grows the board itself.
        Assert.Equal((1, 1), (MapController.minWidth, MapController.minHeight));
        Assert.Equal(2, b.Map.animalExistList.Count);
        int turns = b.Manager.turnCount;
        b.Map.SizeUpMap();
        b.Settle();
        Assert.Equal((0, 0), (MapController.minWidth, MapController.minHeight));
        Assert.Equal(turns, b.Manager.turnCount);
        b.AssertConsistent();
        Assert.Equal(0, b.Counter.currentTargetDic["normal_sheep"]);
        ForcedSwap(b, (3, 0), (2, 0));
        Assert.Single(b.Map.animalExistList);
        Assert.Equal(1, b.Counter.currentTargetDic["normal_sheep"]);
        Assert.False(b.Manager.isLevelEnded);

        // The player's first own move can build the second house, at the bottom, and win with the other sheep.
        b.Drag(3, 6, 0, 1);
        b.Settle();
        Assert.True(b.Manager.isLevelEnded);
        Assert.Equal(2, b.Counter.currentTargetDic["normal_sheep"]);
        Assert.Equal(2, PlayDataManager.i.totalGetAnimals[AnimalCollection.AnimalKey.normal_sheep]["1"]);
        Assert.False(Log.Contains(MatchLogic.EnteredTwiceLog));
    }

    /// <summary>
    /// Level 2 gives pigs, so the second lobby pass has a new kind to build a ranch for. The hammer breaks the odd
    /// piece out of a row of level-4 pieces; the forced move that follows merges the row, pig and all, into a barn,
    /// as the guide's line says; the player's first own move can bring the second pig home.
    /// </summary>
    [Fact]
    public void Level_two_breaks_a_piece_then_the_forced_move_brings_a_pig_home_in_a_barn()
    {
        using var b = TutorialLevel(2, "tutorial2");
        Assert.Same(GameAssets.i.levelPresets[1], b.Controller.Preset);
        Assert.Equal([AnimalCollection.AnimalKey.normal_pig], b.Controller.Preset.targetAnimalDic.Keys);
        Assert.Equal(2, b.Map.animalExistList.Count);
        Assert.All(b.Map.animalExistList.SelectMany(p => p.animalList), a => Assert.Equal(AnimalCollection.AnimalKey.normal_pig, a));
        Assert.Empty(b.Piece(2, 2).animalList);
        AssertBoardAsMapped(b);
        Assert.NotEmpty(b.Checker.totalConnectedPointList);
        PlayDataManager.i.playData.itemBreak = 5;
        int turns = b.Manager.turnCount;

        b.Manager.itemMode = ItemLogic.ItemMode.destroy;
        var destroyed = b.Piece(2, 2);
        b.Host.Tap(b.ScreenOf(2, 2));
        b.Manager.itemMode = ItemLogic.ItemMode.none;
        b.Settle();
        Assert.NotSame(destroyed, b.Cell(2, 2).nodePiece);
        Assert.Equal(4, PlayDataManager.i.playData.itemBreak);
        Assert.Equal(turns, b.Manager.turnCount);
        Assert.Equal(0, b.Counter.currentTargetDic["normal_pig"]);
        b.AssertConsistent();

        ForcedSwap(b, (2, 2), (2, 1));
        Assert.True(b.Piece(2, 2).isHouse, "the forced move built no barn");
        Assert.Equal(1, b.Counter.currentTargetDic["normal_pig"]);
        Assert.False(b.Manager.isLevelEnded);

        b.Drag(4, 6, 1, 0);
        b.Settle();
        Assert.True(b.Manager.isLevelEnded);
        Assert.Equal(2, b.Counter.currentTargetDic["normal_pig"]);
        Assert.False(Log.Contains(MatchLogic.EnteredTwiceLog));
    }
}
