using Paddock.Game.Board;

namespace Paddock.Tests.Board;

public class MergedPieceMotionTests
{
    [Theory]
    // Dragging (1, 0) left lines three 1s up in column 0: the merged piece at the top falls two cells.
    [InlineData("2,1,3/1,2,4/1,3,2/3,4,1", 1, 0, -1, 0, 0, 2)]
    // Dragging (1, 2) up lines three 1s up in row 1: the 2 above the left one falls in beside the new 2.
    [InlineData("2,3,4/1,2,1/3,1,3", 1, 2, 0, -1, 1, 1)]
    public void A_merged_piece_eases_to_its_cell_and_joins_no_piece_until_both_rest(string map, int x, int y, int dx, int dy, int endX, int endY)
    {
        using var b = BoardHost.Start(map, stillBoard: true);
        var dragged = b.Piece(x, y);
        b.Drag(x, y, dx, dy);
        float lastY = dragged.rect.AnchoredPosition.Y, biggestStep = 0;
        bool joinedWhileMoving = false;
        b.Host.StepUntil(() =>
        {
            float y = dragged.rect.AnchoredPosition.Y;
            biggestStep = Math.Max(biggestStep, Math.Abs(y - lastY));
            lastY = y;
            for (int i = 0; i < 4; i++)
            {
                var next = dragged.index.Add(Paddock.Game.Board.Point.directions[i]);
                var other = b.Map.GetNodePieceAtPoint(next);
                if (dragged.isLinkedArr[i] && (!dragged.IsResting || other == null || !other.IsResting || other.level != dragged.level))
                joinedWhileMoving = true;
            }
            return b.Settled;
        }, 3000);

        Assert.Same(dragged, b.Cell(endX, endY).nodePiece);
        Assert.Equal(2, dragged.level);
        // A teleport would be a whole cell (150) in one frame; the eased fall moves far less.
        Assert.True(biggestStep < MapController.cellSize / 2f, $"the merged piece jumped {biggestStep} in one frame");
        Assert.False(joinedWhileMoving);
        b.AssertConsistent();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Throughout_a_cascade_no_piece_stays_joined_to_a_neighbour_of_another_level(int seed)
    {
        using var b = BoardHost.Preview(seed);
        var r = new Random(seed);
        // Frames in a row that a resting piece has been drawn joined to a piece of another level, by cell and side.
        var mismatched = new Dictionary<(int, int, int), int>();
        int longest = 0;
        for (int move = 0; move < 10; move++)
        {
            var moves = b.Checker.totalConnectedPointList;
            if (moves.Count == 0) break;
            var piece = moves[r.Next(moves.Count)][^1];
            var to = Paddock.Game.Board.Point.directions.Select(piece.Add)
                .FirstOrDefault(t => b.Map.IsVerifiedPoint(t) && b.Map.GetLevelAtPoint(t) > 0);
            if (to == null) continue;
            b.Drag(piece.x, piece.y, to.x - piece.x, to.y - piece.y);
            b.Host.StepUntil(() =>
            {
                for (int x = MapController.minWidth; x < MapController.maxWidth; x++)
                    for (int y = MapController.minHeight; y < MapController.height; y++)
                    {
                        var p = b.Cell(x, y).nodePiece;
                        for (int i = 0; i < 4; i++)
                        {
                            var other = p == null ? null : b.Map.GetNodePieceAtPoint(p.index.Add(Paddock.Game.Board.Point.directions[i]));
                            bool wrong = p != null && p.IsResting && p.isLinkedArr[i] && other != null && other.level != p.level;
                            int run = wrong ? mismatched.GetValueOrDefault((x, y, i)) + 1 : 0;
                            mismatched[(x, y, i)] = run;
                            longest = Math.Max(longest, run);
                        }
                    }
                return b.Settled;
            }, 3000);
            b.AssertConsistent();
        }
        // A relink may trail by a frame or two; a tenth of a second of two levels drawn as one tile is a fault.
        Assert.True(longest <= 6, $"a piece stayed joined to another level for {longest} frames");
    }
}
