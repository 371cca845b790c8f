/*
 * Checks which move the idle hint picks, when it starts to pulse and how it stops. The board is
 * scanned at the start, the checker hands its candidates to a MatchHint, and after three idle
 * seconds the best ranked candidate that is still whole pulses. Most tests step the clock past
 * that delay and read the pulsing cells through Pulsing. The priority tests call
 * MatchHint.Priority directly on pieces edited by hand.
 */
using Paddock.Game.Board;
using Paddock.Game.Core.Art;
using Paddock.Game.Core.Kinds;
using Paddock.Game.Play;
using Paddock.Game.Services;

namespace Paddock.Tests.Board;

public class HintTests
{
    // Two moves of three: the level-3 row (found first in the scan) and the level-1 row.
    private const string TwoMoves = "3,3,5,3/2,4,6,7/1,1,5,1/6,7,2,4";

    /// <summary>
    /// Without an animal target each candidate is worth 0, so this flag decides whether the ranking
    /// or the scan order picks the hint.
    /// </summary>
    private static BoardHost Start(bool animalTarget, string rows = TwoMoves)
    {
        var animals = animalTarget ? new Dictionary<AnimalCollection.AnimalKey, int> { [AnimalCollection.AnimalKey.normal_sheep] = 1 } : null;
        // No animal may be created, so the fixture's pieces stay as written.
        return BoardHost.Start(BoardHost.Preset(string.Join("\n", rows.Split('/')), animals: animals));
    }

    private static MatchHint Hint(BoardHost b) => b.Checker.matchHint!;

    /// <summary>
    /// Lists cells row by row from the top, not in the candidate's order: the candidate "1,0 0,0
    /// 3,0" reads "0,0 1,0 3,0" here. An empty string means nothing pulses.
    /// </summary>
    private static string Pulsing(BoardHost b)
    {
        var cells = new List<string>();
        for (int y = 0; y < MapController.height; y++)
            for (int x = 0; x < MapController.width; x++)
                if (b.Cell(x, y).nodePiece?.pieceSpriteSetter.IsHinting == true) cells.Add($"{x},{y}");
        return string.Join(" ", cells);
    }

    [Theory]
    [InlineData(true, "0,2 1,2 3,2")]   // 0.39 per piece beats 0.37
    [InlineData(false, "0,0 1,0 3,0")]  // no animal target: all worth 0, the first scanned shows
    public void The_idle_hint_shows_the_best_move_after_three_seconds(bool animalTarget, string expected)
    {
        using var b = Start(animalTarget);
        Assert.Equal(2, b.Checker.totalConnectedPointList.Count);
        // The two steps bracket the delay: nothing at 2.5 seconds, the hint at 3.5.
        b.Host.StepSeconds(2.5f);
        Assert.Equal("", Pulsing(b));
        b.Host.StepSeconds(1f);
        Assert.Equal(expected, Pulsing(b));
    }

    [Fact]
    public void The_pulse_swells_and_fades_then_stops_clean()
    {
        using var b = Start(true);
        // Stops just after the pulse begins, so the steps below land near its peak one second
        // later and near its low point after another.
        b.Host.StepSeconds(3.05f);
        // The row's piece that stands alone: joined ones glow without swelling.
        var sprites = b.Piece(3, 2).pieceSpriteSetter;
        Assert.True(sprites.IsHinting);

        b.Host.StepSeconds(1f);
        Assert.InRange(sprites.tileObj.Transform.LocalScale.X, 1.025f, 1.031f);
        Assert.InRange(sprites.glowImg[0].Color.A, 0.45f, 0.51f);
        b.Host.StepSeconds(1f);
        Assert.InRange(sprites.tileObj.Transform.LocalScale.X, 1f, 1.005f);
        // Goes part of the way into the next swell, so that stopping has a changed scale and glow
        // to reset.
        b.Host.StepSeconds(0.5f);

        b.Logic.StopHintEffect();
        Assert.Equal("", Pulsing(b));
        Assert.Equal(1f, sprites.tileObj.Transform.LocalScale.X);
        Assert.All(sprites.glowImg, g => Assert.Equal(0f, g.Color.A));
        // More time passes to show that nothing left running moves the scale again after the stop.
        b.Host.StepSeconds(2f);
        Assert.Equal(1f, sprites.tileObj.Transform.LocalScale.X);
    }

    [Fact]
    public void A_joined_piece_glows_in_its_own_rounded_shape_without_swelling_and_gets_its_joined_flash_back()
    {
        // No animal target: the level-3 row pulses, and its first two pieces are joined to each other.
        using var b = Start(false);
        var joined = b.Piece(0, 0).pieceSpriteSetter;
        var alone = b.Piece(3, 0).pieceSpriteSetter;
        Assert.Contains(joined.partVariant, v => v != "none");
        string[] Glows(PieceSpriteSetter s) => s.glowImg.Select(g => g.SpriteKey ?? "").ToArray();
        // The keys are copied before the pulse starts, because the pulse swaps the joined shapes
        // for the "none" ones and must put these back when it stops.
        var joinedFlash = Glows(joined);

        // One second into the pulse, near its peak, where a swelling piece is clearly larger than
        // 1 and a joined one is still exactly 1.
        b.Host.StepSeconds(4.05f);
        Assert.True(joined.IsHinting && alone.IsHinting);
        Assert.Equal(Enumerable.Range(1, 4).Select(q => SpriteKeys.Glow(q, "none")), Glows(joined));
        Assert.Equal(1f, joined.tileObj.Transform.LocalScale.X);
        Assert.True(alone.tileObj.Transform.LocalScale.X > 1.02f);
        Assert.True(joined.glowImg[0].Color.A > 0.4f);

        b.Logic.StopHintEffect();
        Assert.Equal(joinedFlash, Glows(joined));
    }

    [Fact]
    public void A_hidden_hint_ends_without_showing()
    {
        using var b = Start(true);
        GameManager.isHideHint = true;
        try
        {
            b.Host.StepSeconds(4f);
            Assert.Equal("", Pulsing(b));
            // The routine is gone, so the hint has ended rather than gone on waiting for the flag
            // to clear.
            Assert.Null(Hint(b).hintRoutine);
        }
        finally
        {
            // The flag is static and would hide the hints of later tests if a failed assertion
            // left it set.
            GameManager.isHideHint = false;
        }
    }

    [Fact]
    public void A_new_hint_stops_the_previous_one_and_its_pulse()
    {
        using var b = Start(true);
        b.Host.StepSeconds(3.5f);
        Assert.Equal("0,2 1,2 3,2", Pulsing(b));

        // The next scan's hint, for a board where only the top row is a move.
        var topOnly = new List<List<Point>> { b.Checker.totalConnectedPointList[0] };
        // Starting a hint clears the running pulse at once, before the new delay has passed.
        Hint(b).StartShowHint(b.Map.boardNode, topOnly);
        Assert.Equal("", Pulsing(b));
        // Started again while the previous hint is still waiting; only the top row may pulse
        // afterwards.
        Hint(b).StartShowHint(b.Map.boardNode, topOnly);
        b.Host.StepSeconds(3.5f);
        Assert.Equal("0,0 1,0 3,0", Pulsing(b));
    }

    [Fact]
    public void The_hint_keeps_its_own_candidates_when_the_scan_empties_its_list()
    {
        using var b = Start(true);
        // The hint must hold its own list of candidates: sharing this one would leave it nothing
        // to show after the clear.
        b.Checker.totalConnectedPointList.Clear();
        b.Host.StepSeconds(3.5f);
        Assert.Equal("0,2 1,2 3,2", Pulsing(b));
    }

    [Fact]
    public void A_piece_that_left_since_the_scan_is_never_pulsed()
    {
        using var b = Start(true);
        var gone = b.Piece(1, 2);
        // Breaks the better candidate, the level-1 row, during the wait. The hint has to check its
        // pieces when the delay ends and fall back to the level-3 row.
        gone.DestroyPiece();
        b.Host.StepSeconds(3.5f);
        Assert.False(gone.pieceSpriteSetter.IsHinting);
        Assert.Equal("0,0 1,0 3,0", Pulsing(b));

        // With every candidate broken nothing shows.
        b.Logic.StopHintEffect();
        b.Piece(0, 0).DestroyPiece();
        Hint(b).StartShowHint(b.Map.boardNode, b.Checker.totalConnectedPointList);
        b.Host.StepSeconds(3.5f);
        Assert.Equal("", Pulsing(b));
    }

    // Cells of a candidate in order: level, then "h" for a house, "s" for a wanted sheep, "p" for an unwanted pig.
    [Theory]
    [InlineData("1 1 1", 1.17)]
    [InlineData("3 3 3", 1.11)]
    [InlineData("1 1 1 1", 1.56)]
    [InlineData("2p 1 1", 2 + 0.38 + 0.78)]
    [InlineData("2s 1 1", 100 + 0.38 + 0.78)]
    [InlineData("5h 2s 2", -10 + 0.35 + 10000 + 0.38 + 0.38)]  // wanted animals after a house count 10000
    [InlineData("2s 5h 2", 100 + 0.38 + 10000 + 0.35 + 0.38)]  // a house after an animal counts 10000
    [InlineData("5h 2 2", -10 + 0.35 + 0.76)]
    public void Priority_weights(string cells, double expected)
    {
        // Each piece is worth 0.4 less 0.01 per level, so three of level 1 give 3 × 0.39 = 1.17.
        // An unwanted animal adds 2 and a wanted one 100, while a house that comes first takes
        // away 10. The board only supplies pieces, whose values are overwritten below.
        using var b = Start(true, "1,2,3,4/2,3,4,1/3,4,1,2/4,1,2,3");
        var remain = b.Counter.remainTargetDic;
        var pieces = cells.Split(' ').Select((c, i) =>
        {
            var piece = b.Piece(i, 0);
            piece.level = c[0] - '0';
            piece.isHouse = c.Contains('h');
            // Clears what the piece held, so only the animals named in the case count.
            piece.animalList.Clear();
            if (c.Contains('s')) piece.animalList.Add(AnimalCollection.AnimalKey.normal_sheep);
            if (c.Contains('p')) piece.animalList.Add(AnimalCollection.AnimalKey.normal_pig);
            return (NodePiece?)piece;
        }).ToList();

        Assert.Equal(expected, MatchHint.Priority(pieces, remain), 6);
        // With no targets left to reach, the same pieces are worth 0.
        Assert.Equal(0, MatchHint.Priority(pieces, new()));
    }

    [Fact]
    public void An_animal_whose_target_is_met_counts_as_unwanted()
    {
        using var b = Start(true, "1,2,3,4/2,3,4,1/3,4,1,2/4,1,2,3");
        var piece = b.Piece(1, 0);
        piece.animalList.Add(AnimalCollection.AnimalKey.normal_sheep);
        var remain = b.Counter.remainTargetDic;
        // The target's entry stays but nothing remains to collect, so the sheep adds 2 instead of
        // 100: 2 + 0.4 - 0.02 = 2.38 for this level-2 piece.
        remain[InGameManager.TargetType.animal]["normal_sheep"] = 0;
        Assert.Equal(2 + 0.4 - 0.01 * piece.level, MatchHint.Priority(new NodePiece?[] { piece }, remain), 6);
    }

    [Fact]
    public void A_house_before_a_wanted_animal_outranks_every_move_without_a_house()
    {
        // Row 0: moving (3,0) left lines up, in the candidate's order, a house at (1,0) and a sheep at (0,0).
        // Row 2: moving (2,3) up makes a plain row of five.
        using var b = Start(true, "5,5,2,5,6/2,4,6,7,8/1,1,5,1,1/6,7,1,4,3");
        b.Piece(1, 0).SetHouse(true, true);
        b.Piece(0, 0).animalList.Add(AnimalCollection.AnimalKey.normal_sheep);
        // Scans again after the edits. Row 0 is now worth -10 + 0.35 + 10000 + 0.35 + 0.35 =
        // 9991.05, against 5 × 0.39 = 1.95 for the row of five.
        b.Checker.CheckMatchable();
        var hint = Hint(b);
        // RankedCandidates gives indexes into the hint's own list, best first, not the candidates
        // themselves.
        Assert.Equal("1,0 0,0 3,0", BoardGrid.Points(hint.totalConnectedPointList[hint.RankedCandidates()[0]]));
        b.Host.StepSeconds(3.5f);
        Assert.Equal("0,0 1,0 3,0", Pulsing(b));
    }
}
