/*
 * Runs a small board in a headless host and checks what happens when it holds no move: the
 * reshuffles, the message before them, and the point where shuffling gives up. Each test lays out
 * a board as text, steps the host until a log count, callback or flag shows that a phase was
 * reached, and then compares pieces and cells. The checker's counters and the log carry the
 * evidence, so the order of the waits matters: a later wait builds on the state the earlier one
 * left. The remaining tests cover the player's shuffle item, the scan after the board grows, and
 * the two preview scenes.
 */
using Paddock.Engine;
using Paddock.Game.App;
using Paddock.Game.Board;
using Paddock.Game.Core.Kinds;
using Paddock.Game.Core.Save;
using Paddock.Game.Level.Scene;

namespace Paddock.Tests.Board;

public class ShuffleTests
{
    // Two pieces of each level at most: no arrangement of these pieces ever has a move.
    private const string Stuck = "1,1,2/2,3,3/4,4,5";

    /// <summary>
    /// Rows are written with '/' between them and turned into lines for the preset. The host is
    /// returned without waiting for the level to start, because a stuck board begins shuffling at
    /// once and the tests need to see that phase from its beginning.
    /// </summary>
    private static BoardHost StartStuck(string rows = Stuck, Dictionary<AnimalCollection.AnimalKey, int>? animals = null)
    {
        var preset = BoardHost.Preset(string.Join("\n", rows.Split('/')), animals: animals, maxShow: 1, maxCreated: 1);
        return BoardHost.Start(preset, waitForStart: false);
    }

    /// <summary>
    /// Sorts the level and type of each cell, so two results are equal when the board holds the
    /// same mix, wherever the pieces lie. Levels 1,2 and 2,1 give the same list.
    /// </summary>
    private static List<(int level, Node.PieceType type)> Levels(BoardHost b) =>
        Enumerable.Range(0, MapController.width).SelectMany(x => Enumerable.Range(0, MapController.height)
            .Select(y => (b.Cell(x, y).nodeLevel, b.Cell(x, y).nodePieceType))).OrderBy(c => c.nodeLevel).ThenBy(c => c.nodePieceType).ToList();

    [Fact]
    public void A_board_no_shuffle_can_fix_makes_eleven_attempts_then_one_then_takes_new_levels()
    {
        // The "_t" piece at (0, 0) gets the one animal the preset allows. It is the piece that
        // must survive the later change of levels untouched.
        using var b = StartStuck("1_t,1,2/2,3,3/4,4,5", new() { [AnimalCollection.AnimalKey.normal_sheep] = 1 });
        var animalPiece = b.Piece(0, 0);
        Assert.Single(animalPiece.animalList);
        int messages = 0;
        b.Checker.shuffleMessageAction = () => messages++;

        // The first shuffle of the level tries eleven arrangements, all without a move.
        Assert.True(b.Host.StepUntil(() => Log.Count(MatchableChecker.ShuffleDisplayLog) == 1));
        // The attempt counter has reached 11 while the repeat counter stands at 10: one first try
        // plus ten repeats.
        Assert.Equal((11, 10), (b.Checker.loopMatchableCount, b.Checker.repeatCount));
        Assert.Equal(1, Log.Count(MatchableChecker.RepeatShuffleLog + 10));

        // Its settling finds no move again: the message shows before the wait, and the next shuffle tries once.
        Assert.True(b.Host.StepUntil(() => messages == 1));
        // Still 11 here, which proves that the message comes before the second shuffle has tried
        // anything.
        Assert.Equal(11, b.Checker.loopMatchableCount);
        Assert.True(b.Host.StepUntil(() => Log.Count(MatchableChecker.ShuffleDisplayLog) == 2));
        // The second shuffle adds a single attempt, 11 + 1 = 12, and the repeat counter stays at
        // its limit of 10 instead of starting over.
        Assert.Equal((12, 10), (b.Checker.loopMatchableCount, b.Checker.repeatCount));

        // Two failed shuffles in a row: the pieces without animals took new levels, and a move exists.
        b.Settle();
        // The animal's piece keeps level 1 and its animal. Only the others may change level, or a
        // shuffle could cost the player a target.
        Assert.Equal(1, animalPiece.level);
        Assert.Single(animalPiece.animalList);
        Assert.True(b.Checker.Scan(b.Map.boardNode, MapController.Window));
        // Still two, so the new levels ended the cycle without a third shuffle.
        Assert.Equal(2, Log.Count(MatchableChecker.ShuffleDisplayLog));
        b.AssertConsistent();
    }

    [Fact]
    public void A_board_where_nothing_can_ever_line_up_stops_shuffling()
    {
        // The -1 is a missing cell, which leaves three cells in an L. No line of three fits there,
        // so even new levels cannot produce a move.
        using var b = StartStuck("1,2/3,-1");
        // Twelve seconds leave room for both shuffles and for any further one, which the exact
        // count of two below would reveal.
        b.Host.StepSeconds(12f);
        Assert.Equal(1, Log.Count(MatchableChecker.NoMoveEverLog));
        Assert.Equal(2, Log.Count(MatchableChecker.ShuffleDisplayLog));
        // Giving up must also release the board, or the player would be locked out of it.
        Assert.False(b.Manager.isBusy);
        b.AssertConsistent();
    }

    [Fact]
    public void The_shuffle_item_deals_out_only_normal_pieces()
    {
        // The marked pieces are "_o" at (0, 0) and (2, 3) and "_c" at (4, 0). They are kept by
        // reference to show later that they did not move.
        using var b = BoardHost.Start("2_o,1,2,3,3_c/4,5,1,2,3/1,2,3,4,5/5,4,1_o,2,1/3,5,4,3,2");
        var rock = b.Piece(0, 0);
        var cage = b.Piece(4, 0);
        var rock2 = b.Piece(2, 3);
        var before = Levels(b);
        // Pairs each normal piece object with its level, without its place. The same set
        // afterwards means that the shuffle moved the existing pieces and neither made new ones
        // nor changed a level.
        var normals = b.Map.boardNode.Cast<Node>().Where(n => n.nodePieceType == Node.PieceType.normal)
            .Select(n => (n.nodePiece!, n.nodePiece!.level)).ToHashSet();
        int items = PlayDataManager.i.playData.itemShuffle;

        // The real path: the item chosen, then a touch on the board.
        b.Manager.itemMode = ItemLogic.ItemMode.shuffle;
        b.Host.Tap(b.ScreenOf(2, 2));
        // The item is paid for at the touch, before the shuffle has run.
        Assert.Equal(items - 1, PlayDataManager.i.playData.itemShuffle);
        Assert.True(b.Manager.isBusy && b.Checker.IsShuffling);
        Assert.True(b.Host.StepUntil(() => Log.Count(MatchableChecker.ShuffleDisplayLog) == 1));

        Assert.Same(rock, b.Piece(0, 0));
        Assert.Same(cage, b.Piece(4, 0));
        Assert.Same(rock2, b.Piece(2, 3));
        Assert.Equal(before, Levels(b));
        var after = b.Map.boardNode.Cast<Node>().Where(n => n.nodePieceType == Node.PieceType.normal)
            .Select(n => (n.nodePiece!, n.nodePiece!.level)).ToHashSet();
        Assert.Equal(normals, after);
        // A piece stores its own index besides being stored in a cell. A shuffle has to update
        // both sides, or later swaps would start from the wrong place.
        Assert.True(b.Map.boardNode.Cast<Node>().All(n => n.nodePiece == null || Point.IsSamePoint(n.nodePiece.index, n.index)));

        b.Manager.itemMode = ItemLogic.ItemMode.none;
        b.Settle();
        b.AssertConsistent();
        Assert.Same(rock, b.Piece(0, 0));
    }

    [Fact]
    public void A_shuffle_works_on_the_board_as_it_is_when_its_wait_ends()
    {
        using var b = StartStuck();
        Assert.True(b.Checker.IsShuffling);
        // While the message shows, a piece changes so that a move exists: nothing is left to shuffle.
        var piece = b.Piece(2, 1);
        // Piece (2, 1) goes from level 3 to 1. The top row is 1,1,2, so swapping (2, 1) with (2,
        // 0) above it now makes 1,1,1. The level is held by both the piece and its cell, so both
        // are set.
        piece.SetLevel(1);
        b.Cell(2, 1).nodeLevel = 1;
        piece.SetVisual();

        Assert.True(b.Host.StepUntil(() => !b.Checker.IsShuffling));
        Assert.Equal(0, Log.Count(MatchableChecker.ShuffleDisplayLog));
        Assert.Same(piece, b.Piece(2, 1));
        // The hint names the three pieces of that move: the pair at (0, 0) and (1, 0), and the
        // changed piece at (2, 1) that would join them.
        Assert.Equal("1,0 0,0 2,1", BoardGrid.Points(b.Checker.matchHint!.totalConnectedPointList[0]));
        b.Settle();
        b.AssertConsistent();
    }

    [Fact]
    public void The_scan_waits_for_a_growth_to_settle()
    {
        // Turn count 11: the matching swap grows the board, whose chain must settle before one scan.
        var preset = BoardHost.Preset("4,5,4,5,4\n5,1,2,1,5\n4,3,1,3,4\n5,4,5,4,5", hideWidth: 1, hideHeight: 1, turns: 11);
        // The two callbacks are hooked up after the start, so the opening scan is not counted. A
        // scan reports through one or the other, and counting both catches it whatever it finds.
        using var b = BoardHost.Start(preset);
        int scans = 0;
        b.Checker.foundMoveAction = (_, _) => scans++;
        b.Checker.noMoveAction = () => scans++;

        // Moves the 1 at (2, 2) up into the row 5,1,2,1,5, which becomes 5,1,1,1,5. That spends
        // the turn from 11 to 10 on which the hidden edge opens.
        b.Drag(2, 2, 0, -1);
        b.Settle();
        Assert.Equal(10, b.Manager.turnCount);
        Assert.Equal((0, 0), (b.Manager.hideWidth, b.Manager.hideHeight));
        Assert.Equal(1, scans);
        // The scan limits must have followed the growth and now take in the uncovered columns,
        // from 0 up to 5.
        Assert.Equal((0, 5, 0), (b.Checker.minWidth, b.Checker.maxWidth, b.Checker.minHeight));
        b.AssertConsistent();
    }

    [Theory]
    [InlineData(BoardGallery.Hint, 0)]
    [InlineData(BoardGallery.Shuffle, 1)]
    public void The_board_previews_play_their_effect(string scene, int shuffles)
    {
        // A fixed seed makes each run deal the same pieces, so the counts below are repeatable.
        using var host = new GameHost(new GameHostOptions { RandomSeed = 3 });
        GameBoot.Prepare(host);
        host.Scenes.LoadNow(scene);
        host.StepSeconds(7f);
        Assert.Equal(shuffles, Log.Count(MatchableChecker.ShuffleDisplayLog));
        Assert.DoesNotContain(Log.Lines, l => l.Level == LogLevel.Error);
        // Both scenes must end with a hint pulsing, the shuffle scene too once its one shuffle has
        // produced a move. A group needs at least three pieces, hence the lower bound.
        var pulsing = GameObject.FindObjectsOfType<PieceSpriteSetter>().Count(p => p.IsHinting);
        Assert.InRange(pulsing, 3, 5);
    }
}
