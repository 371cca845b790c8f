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
                var next = dragged.index.Add(InGame.Point.directions[i]);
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
}
