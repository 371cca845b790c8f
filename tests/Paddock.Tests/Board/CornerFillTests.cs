using Paddock.Game.Board;
using Paddock.Game.Core.Art;
using Paddock.Game.Widgets;

namespace Paddock.Tests.Board;

/// <summary>The fill that closes the notch where four joined quarters of a 2 × 2 block meet.</summary>
public class CornerFillTests
{
    /// <summary>Every filled quarter on the board as "x,y:q", in reading order.</summary>
    private static string Filled(BoardHost b)
    {
        var filled = new List<string>();
        for (int y = 0; y < MapController.height; y++)
            for (int x = 0; x < MapController.width; x++)
            {
                var piece = b.Cell(x, y).nodePiece;
                if (piece == null) continue;
                for (int q = 0; q < 4; q++)
                {
                    if (!piece.pieceSpriteSetter.IsCornerFilled(q)) continue;
                    filled.Add($"{x},{y}:{q}");
                    Assert.Equal(SpriteKeys.PieceCorner(piece.level, q + 1), piece.pieceSpriteSetter.cornerImg[q].SpriteKey);
                }
            }
        return string.Join(" ", filled);
    }

    /// <summary>The same, worked out from the cells alone: four equal normal pieces (below level 8) around a corner.</summary>
    private static string Expected(BoardHost b)
    {
        bool Same(int x, int y, int level) =>
            x >= 0 && y >= 0 && x < MapController.width && y < MapController.height
            && b.Cell(x, y).nodePiece is { } p && p.pieceType == Node.PieceType.normal && p.level == level;
        var filled = new List<string>();
        for (int y = 0; y < MapController.height; y++)
            for (int x = 0; x < MapController.width; x++)
            {
                var piece = b.Cell(x, y).nodePiece;
                if (piece == null || piece.pieceType != Node.PieceType.normal || piece.level is < 1 or > 7) continue;
                for (int q = 0; q < 4; q++)
                {
                    int dx = q % 2 == 0 ? -1 : 1, dy = q < 2 ? -1 : 1;
                    if (Same(x + dx, y, piece.level) && Same(x, y + dy, piece.level) && Same(x + dx, y + dy, piece.level))
                        filled.Add($"{x},{y}:{q}");
                }
            }
        return string.Join(" ", filled);
    }

    [Theory]
    // A 2 × 2 block: each piece closes its quarter of the shared corner.
    [InlineData("5,5,1/5,5,2/2,3,1", "0,0:3 1,0:2 0,1:1 1,1:0")]
    // Two squares side by side, of two levels: each closes its own corner.
    [InlineData("5,5,4,4/5,5,4,4/1,2,1,2", "0,0:3 1,0:2 2,0:3 3,0:2 0,1:1 1,1:0 2,1:1 3,1:0")]
    // An L and a zigzag keep their notches (lines of three would merge at once).
    [InlineData("5,5,1/5,2,3/2,3,1", "")]
    [InlineData("3,3,1/1,3,3/2,1,2", "")]
    // One piece of another level, a rock or a cage in the square breaks it.
    [InlineData("5,5,1/5,4,2/2,3,1", "")]
    [InlineData("2,2,1/2,2_o,3/3,1,2", "")]
    [InlineData("2,2,1/2,2_c,3/3,1,2", "")]
    // Level 8 is always drawn unjoined.
    [InlineData("8,8,1/8,8,2/2,3,1", "")]
    public void Corners_close_only_inside_a_square_of_four_equal_pieces(string rows, string expected)
    {
        using var b = BoardHost.Start(rows, stillBoard: true);
        Assert.Equal(expected, Filled(b));
        Assert.Equal(Expected(b), Filled(b));
    }

    [Fact]
    public void A_square_opens_while_one_of_its_pieces_moves_and_closes_when_it_is_back()
    {
        // The swap of (1,1) with (2,1) makes no group, so it slides over and back.
        using var b = BoardHost.Start("5,5,1/5,5,2/2,3,1", stillBoard: true);
        Assert.NotEqual("", Filled(b));

        b.Drag(1, 1, 1, 0);
        b.Host.Step(BoardHost.Frame);
        Assert.True(b.Piece(2, 1).IsMoving || b.Piece(1, 1).IsMoving);
        Assert.Equal("", Filled(b));

        b.Settle();
        Assert.Equal("0,0:3 1,0:2 0,1:1 1,1:0", Filled(b));
    }

    [Fact]
    public void A_piece_marked_moving_opens_the_corner_for_all_four()
    {
        using var b = BoardHost.Start("5,5,1/5,5,2/2,3,1", stillBoard: true);
        var diagonal = b.Piece(1, 1);
        diagonal.pieceState = NodePiece.PieceState.move;
        diagonal.CheckLinked();
        diagonal.SetSprite();
        Assert.Equal("", Filled(b));
    }

    [Theory]
    [InlineData(21)]
    [InlineData(22)]
    [InlineData(23)]
    public void After_every_settled_move_the_fills_follow_the_board(int seed)
    {
        // Few levels, so squares form, merge and refill often.
        var r = new Random(seed);
        var rows = string.Join("/", Enumerable.Range(0, 7).Select(_ => string.Join(",", Enumerable.Range(0, 7).Select(_ => r.Next(1, 4)))));
        using var b = BoardHost.Start(rows, seed);
        Assert.Equal(Expected(b), Filled(b));
        for (int move = 0; move < 25; move++)
        {
            int x = r.Next(7), y = r.Next(7);
            var d = Point.directions[r.Next(4)];
            if (x + d.x is < 0 or > 6 || y + d.y is < 0 or > 6 || b.Cell(x, y).nodePiece == null) continue;
            b.Drag(x, y, d.x, d.y);
            b.Settle();
            Assert.Equal(Expected(b), Filled(b));
        }
    }
}
