/*
 * Checks what a drag does to two neighbouring pieces: whether it swaps them, slides them back or
 * merges them, and what that costs. Each test starts a board from text, drags one piece and looks
 * at the cells either at once, while the swap is still in place, or after Settle, when an undo or
 * merge has finished. Turn count, sounds, events and scans then show whether the move was charged
 * and properly ended.
 */
using Paddock.Game.Core.Events;
using Paddock.Game.Services.Sound;

namespace Paddock.Tests.Board;

public class SwapTests
{
    [Fact]
    public void Swap_without_a_group_slides_over_and_back_for_free()
    {
        // Swapping the first two pieces gives 2,1,3,4 on top and no three alike in any row or
        // column, so the swap has to be undone.
        using var b = BoardHost.Start("1,2,3,4/4,3,2,1/1,2,3,4");
        var left = b.Piece(0, 0);
        var right = b.Piece(1, 0);
        int turnsBefore = b.Manager.turnCount;
        var scans = CountScans(b);

        b.Drag(0, 0, 1, 0);
        Assert.Same(right, b.Cell(0, 0).nodePiece); // swapped over first
        Assert.Same(left, b.Cell(1, 0).nodePiece);
        Assert.True(b.Manager.isBusy);
        b.Settle();

        Assert.Same(left, b.Cell(0, 0).nodePiece);
        Assert.Same(right, b.Cell(1, 0).nodePiece);
        // This sound goes with the slide back; the test with blockFlipReset expects none of it.
        Assert.Equal(1, b.Played(SoundList.Sounds.SFX_Flip2));
        Assert.Equal(turnsBefore, b.Manager.turnCount);
        Assert.False(b.Manager.isUseTurn);
        Assert.Empty(b.Logic.flippedPieceList);
        // The undo already ended the move: the scan for the unchanged board is not repeated.
        Assert.Equal(0, scans());
        b.AssertConsistent();
    }

    /// <summary>Counts the possible-move scans that the end of a move asks for from now on.</summary>
    private static Func<int> CountScans(BoardHost b)
    {
        int scans = 0;
        // Wraps the action already set instead of replacing it, so the real scan still runs and
        // the board behaves as in play. The returned function reads the live count, so it can be
        // called after the drag.
        var scan = b.Logic.checkMatchableAction;
        b.Logic.checkMatchableAction = () => { scans++; scan?.Invoke(); };
        return () => scans;
    }

    [Fact]
    public void With_block_flip_reset_a_swap_without_a_group_stays()
    {
        using var b = BoardHost.Start("1,2,3,4/4,3,2,1/1,2,3,4");
        // With this flag the pieces keep their new places though nothing matched. The move still
        // has to end cleanly: no turn spent and no flipped pair left waiting.
        b.Manager.blockFlipReset = true;
        var left = b.Piece(0, 0);
        b.Drag(0, 0, 1, 0);
        b.Settle();
        Assert.Same(left, b.Cell(1, 0).nodePiece);
        Assert.Equal(0, b.Played(SoundList.Sounds.SFX_Flip2));
        Assert.Equal(20, b.Manager.turnCount);
        Assert.Empty(b.Logic.flippedPieceList);
        b.AssertConsistent();
    }

    [Fact]
    public void Swap_into_a_pair_merges_into_the_dragged_piece_and_spends_a_turn()
    {
        // Dragging the last 3 one cell left turns 3,3,1,3 into 3,3,3,1. The three merge at (2, 0)
        // into the dragged object itself, which rises from level 3 to 4.
        using var b = BoardHost.Start("3,3,1,3/1,2,4,2/2,4,1,4");
        var dragged = b.Piece(3, 0);
        int turns = 0;
        EventManager.Listen(EventIds.SetTurn, this, (_, _, _) => turns++);

        b.Drag(3, 0, -1, 0);
        int maxCombo = 0;
        // The combo count is back at zero once the board settles, so its peak is sampled on each
        // step of the wait.
        b.Host.StepUntil(() => { maxCombo = Math.Max(maxCombo, b.Manager.comboCount); return b.Settled; });

        Assert.Equal(1, maxCombo);
        Assert.Same(dragged, b.Cell(2, 0).nodePiece);
        Assert.Equal(4, dragged.level);
        Assert.Equal(19, b.Manager.turnCount);
        Assert.Equal(1, turns);
        Assert.Equal(0, b.Manager.comboCount);
        b.AssertConsistent();
    }

    [Theory]
    [InlineData(20f, false)]
    [InlineData(25f, false)]
    [InlineData(26f, true)]
    public void A_drag_must_pass_25_reference_pixels(float pixels, bool swaps)
    {
        using var b = BoardHost.Start("1,2,3,4/4,3,2,1/1,2,3,4");
        var piece = b.Piece(1, 1);
        var from = b.ScreenOf(1, 1);
        // The limit is exclusive: 25 does nothing and 26 swaps. No group forms, so the result is
        // read before Settle, which puts the piece back in either case.
        b.Host.Drag(from, from - new System.Numerics.Vector2(pixels, 0)); // towards (0, 1): no group either way
        Assert.Equal(swaps, b.Cell(1, 1).nodePiece != piece);
        Assert.Equal(swaps, b.Manager.isUseTurn);
        b.Settle();
        Assert.Same(piece, b.Cell(1, 1).nodePiece);
    }

    [Theory]
    [InlineData(0, 1, 0, -1)] // dragging up on screen selects the row above
    [InlineData(0, 1, 0, 1)]
    [InlineData(1, 0, -1, 0)]
    public void Drag_direction_selects_the_neighbour(int x, int y, int dx, int dy)
    {
        using var b = BoardHost.Start("1,2,3,4/4,3,2,1/1,2,3,4");
        var piece = b.Piece(x, y);
        b.Drag(x, y, dx, dy);
        // Read straight after the drag, since a swap that matches nothing would have slid back
        // after settling.
        Assert.Same(piece, b.Cell(x + dx, y + dy).nodePiece);
    }

    [Fact]
    public void Release_towards_a_missing_cell_slides_back_without_a_turn()
    {
        // The -1 leaves no cell at (2, 0), just where the drag from (1, 0) points, so there is no
        // partner to swap with.
        using var b = BoardHost.Start("1,2,-1,4/4,3,2,1/1,2,3,4");
        var piece = b.Piece(1, 0);
        var scans = CountScans(b);
        b.Drag(1, 0, 1, 0);
        b.Settle();
        Assert.Same(piece, b.Cell(1, 0).nodePiece);
        Assert.Equal(1, scans()); // the empty pass ends the move with a fresh scan
        Assert.False(b.Manager.isUseTurn);
        Assert.Equal(20, b.Manager.turnCount);
        b.AssertConsistent();
    }
}
