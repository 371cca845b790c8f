/*
 * Checks where the board and its cells sit on screen, how hidden margins open, and how equal
 * neighbours are drawn joined. The geometry theories call static functions, while the other tests
 * start a BoardHost and read the state of nodes, camera and sprites. The visible bounds are static
 * on MapController, so they describe the board started last. Opening a margin starts work that
 * runs over several frames, so those tests settle the board before checking its consistency.
 */
using System.Numerics;
using Paddock.Game.Board;
using Paddock.Game.Play;

namespace Paddock.Tests.Board;

public class BoardLayoutTests
{
    /// <summary>
    /// Centres are 150 apart, the first one half a cell in, and Y falls as the row grows: (2, 3)
    /// gives 2 × 150 + 75 = 375 and -(3 × 150 + 75) = -525.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 75, -75)]
    [InlineData(2, 3, 375, -525)]
    [InlineData(2, -1, 375, 75)] // a start row above the board
    public void Cell_centres(int x, int y, float px, float py) =>
        Assert.Equal(new Vector2(px, py), MapController.CalcNodePosition(x, y));

    [Theory]
    [InlineData(9, 9, 0.772f)]
    [InlineData(7, 7, 1.0004f)]  // the height bound 1.1 does not apply
    [InlineData(5, 5, 1.3f)]     // both bounds equal
    [InlineData(7, 9, 0.9f)]     // a tall board is bounded by its height
    public void Board_scale_by_visible_size(int w, int h, float scale) =>
        Assert.Equal(scale, CameraPosition.BoardScale(w, h), 4);

    /// <summary>
    /// No two neighbours are equal here, so nothing merges at the start and the levels can be
    /// compared with the map as written.
    /// </summary>
    private const string Nine =
        "1,2,3,1,2,3,1,2,3/2,3,1,2,3,1,2,3,1/3,1,2,3,1,2,3,1,2/1,2,3,1,2,3,1,2,3/2,3,1,2,3,1,2,3,1/" +
        "3,1,2,3,1,2,3,1,2/1,2,3,1,2,3,1,2,3/2,3,1,2,3,1,2,3,1/4,5,4,5,4,5,4,5,4";

    [Fact]
    public void Hidden_margins_open_one_step_at_a_time_and_fill_from_the_map()
    {
        using var b = BoardHost.Start(Nine, hideWidth: 1, hideHeight: 2);
        // The maximum is exclusive: one hidden column on each side of nine leaves columns 1 to 7.
        // Height is hidden only at the top, so rows 2 to 8 show.
        Assert.Equal((1, 8, 2), (MapController.minWidth, MapController.maxWidth, MapController.minHeight));
        Assert.Null(b.Cell(0, 5).nodePiece);
        Assert.Equal(3, b.Map.hidePieceLevelArr[5, 0]);
        Assert.Null(b.Cell(4, 1).nodePiece);
        var camera = b.Map.cameraPosition!;
        var pivot = camera.boardObj.Pivot;
        Assert.Equal(CameraPosition.FittedScale(7, 7), camera.boardObj.LocalScale.X, 4);

        b.Map.SizeUpMap();
        Assert.Equal((0, 9, 1), (MapController.minWidth, MapController.maxWidth, MapController.minHeight));
        Assert.Equal((0, 1), (b.Manager.hideWidth, b.Manager.hideHeight));
        Assert.Equal(3, b.Cell(0, 5).nodeLevel);       // the revealed side column takes its map levels
        // The hidden levels are indexed [row, column], the reverse of Cell(x, y).
        Assert.Equal(b.Map.hidePieceLevelArr[1, 4], b.Cell(4, 1).nodeLevel);
        Assert.Equal(0, b.Cell(4, 0).nodeLevel);       // the top row is still hidden
        b.Settle();
        // Settle watches pieces and the manager's flags, not the camera, so the growth needs its
        // own time before the scale is read.
        b.Host.StepSeconds(CameraPosition.GrowSeconds);

        // Only the pivot Y and the scale move; the pivot X stays as set at the start.
        Assert.Equal(pivot.X, camera.boardObj.Pivot.X);
        Assert.NotEqual(pivot.Y, camera.boardObj.Pivot.Y);
        Assert.Equal(CameraPosition.FittedScale(9, 8), camera.boardObj.LocalScale.X, 4);
        b.AssertConsistent();

        // The width is already fully open, so this step reveals only the last hidden row.
        b.Map.SizeUpMap();
        b.Settle();
        Assert.Equal((0, 9, 0), (MapController.minWidth, MapController.maxWidth, MapController.minHeight));
        b.Map.SizeUpMap(); // nothing left to reveal
        Assert.False(b.Logic.nowCheckFinish || b.Manager.isActing);
    }

    [Fact]
    public void A_revealed_cell_is_a_normal_piece_of_its_map_level_and_a_hidden_0_takes_a_random_one()
    {
        using var b = BoardHost.Start("0,2_o,4/5,1,5/1,5,1", hideHeight: 1);
        Assert.Equal((0, 2, 4), (b.Map.hidePieceLevelArr[0, 0], b.Map.hidePieceLevelArr[0, 1], b.Map.hidePieceLevelArr[0, 2]));

        b.Map.SizeUpMap();

        // A stored 0 is no playable level, so the revealed cell draws one.
        Assert.InRange(b.Cell(0, 0).nodeLevel, 1, 5);
        // The hidden store keeps only the number of "2_o", so the cell comes back as a normal 2
        // and not as an obstacle.
        Assert.Equal((2, Node.PieceType.normal), (b.Cell(1, 0).nodeLevel, b.Cell(1, 0).nodePieceType));
        Assert.Equal(4, b.Cell(2, 0).nodeLevel);
        b.Settle();
        b.AssertConsistent();
    }

    [Fact]
    public void The_visible_board_is_centred_in_the_reference_canvas()
    {
        using var b = BoardHost.Start(Nine, hideWidth: 1, hideHeight: 2);
        var topLeft = b.ScreenOf(1, 2);
        var bottomRight = b.ScreenOf(7, 8);
        // Averaging the centres of two opposite corner cells gives the middle of the visible 7 × 7
        // area.
        var centre = (topLeft + bottomRight) / 2;
        Assert.Equal(540f, centre.X, 1);
        Assert.Equal(960f - 75f, centre.Y, 1);
        // Seven columns have six gaps of 150 between their first and last centres, times the board
        // scale.
        Assert.Equal(6 * 150 * CameraPosition.FittedScale(7, 7), bottomRight.X - topLeft.X, 1);
    }

    [Fact]
    public void Equal_neighbours_link_and_draw_joined_quarters()
    {
        using var b = BoardHost.Start("5,5,1/5,2,3/2,3,1", stillBoard: true);
        var piece = b.Piece(0, 0);
        // Link indices follow the board's directions: 0 is y + 1, 1 is x + 1, 2 is y - 1 and 3 is
        // x - 1. Each link is stored on both pieces.
        Assert.True(piece.isLinkedArr[1]);   // right
        Assert.True(piece.isLinkedArr[0]);   // the cell below on screen
        Assert.False(piece.isLinkedArr[2] || piece.isLinkedArr[3]);
        Assert.True(b.Piece(1, 0).isLinkedArr[3]);
        Assert.True(b.Piece(0, 1).isLinkedArr[2]);

        var keys = piece.pieceSpriteSetter.partImg.Select(i => i.SpriteKey).ToArray();
        // Quarters run top left, top right, bottom left, bottom right. With equal pieces to the
        // right and below, the first stays plain, the second joins sideways, the third downwards
        // and the last both ways.
        Assert.Equal(new[]
        {
            "Temp/emboss/level5/level5_01", "Temp/emboss/level5/level5_w_02",
            "Temp/emboss/level5/level5_h_03", "Temp/emboss/level5/level5_wh_04",
        }, keys);
        Assert.Equal("Board/glow/wh_04", piece.pieceSpriteSetter.glowImg[3].SpriteKey);
    }

    [Fact]
    public void A_moving_piece_shows_no_links_and_its_neighbours_drop_theirs()
    {
        using var b = BoardHost.Start("5,5,1/1,2,3/2,3,1", stillBoard: true);
        var piece = b.Piece(0, 0);
        piece.pieceState = NodePiece.PieceState.move;
        // Called on the moving piece alone, so the neighbour's dropped link and plain quarter show
        // that the call refreshes the neighbours too.
        piece.CheckLinked();
        Assert.False(piece.isLinkedArr[1]);
        Assert.False(b.Piece(1, 0).isLinkedArr[3]);
        Assert.Equal("Temp/emboss/level5/level5_01", b.Piece(1, 0).pieceSpriteSetter.partImg[0].SpriteKey);
    }

    [Fact]
    public void Level8_pieces_are_always_drawn_unjoined()
    {
        using var b = BoardHost.Start("8,8,1/1,2,3/2,3,1");
        Assert.All(b.Piece(0, 0).pieceSpriteSetter.partImg, i => Assert.DoesNotContain("_w", i.SpriteKey));
    }
}
