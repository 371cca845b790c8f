/*
 * Plays a level through the keyboard and checks that it follows the same rules as a drag. KeyHands
 * presses the actions, a cursor marks the current cell, and Confirm picks up the piece there, so
 * that the next arrow swaps it instead of moving the cursor. The held piece is the same
 * movingNodePiece that MovePieces keeps for a drag, which is why the tests watch it together with
 * the cursor's holding flag. The last test plays a whole level this way, with a policy choosing
 * the moves.
 */
using Paddock.Engine;
using Paddock.LevelBot;
using Paddock.Tests.Level;
using Paddock.Game.Board;
using Paddock.Game.Core.Kinds;
using Paddock.Game.Core.Tables;
using Paddock.Game.Level;

namespace Paddock.Tests.Controls;

public class BoardKeysTests
{
    /// <summary>The board's levels, the moves left and every sound, for comparing a key move with a drag.</summary>
    private static string Outcome(LevelHost level)
    {
        // Waits for the board to come to rest first, so that both ways of playing are compared at
        // the same point.
        level.Settle();
        var cells = new List<string>();
        for (int y = 0; y < MapController.height; y++)
            for (int x = 0; x < MapController.maxWidth; x++)
                cells.Add(level.Map.boardNode[x, y].nodePiece is { } p && p.GameObject.ActiveSelf ? $"{p.pieceType}{p.level}" : "-");
        return $"{string.Join(",", cells)} turns {level.Manager.turnCount} sounds {string.Join(",", level.Audio.PlayedClips(AudioChannel.Effects))}";
    }

    [Theory]
    [InlineData(0, 0, 0, 1)] // drops into the row below: three in a row merge
    [InlineData(0, 0, 1, 0)] // no group: slides over and back for free
    [InlineData(3, 3, 4, 3)] // off the board: nothing happens
    public void A_key_swap_plays_exactly_as_the_drag_does(int fx, int fy, int tx, int ty)
    {
        string dragged;
        // The first level is disposed before the second one starts, so the two never run side by
        // side and each begins from the same board.
        using (var level = LevelHost.Normal())
        {
            // A drag needs screen points, so the cell positions are taken through the board's
            // transform. For the cell off the board this still gives a point to drag towards.
            var from = level.Map.gameBoardRect.TransformPoint(MapController.CalcNodePosition(fx, fy));
            var to = level.Map.gameBoardRect.TransformPoint(MapController.CalcNodePosition(tx, ty));
            level.Host.Drag(from, to);
            dragged = Outcome(level);
        }
        using (var level = LevelHost.Normal())
        {
            new KeyHands(() => level.Host).Swap(new Point(fx, fy), new Point(tx, ty));
            Assert.Equal(dragged, Outcome(level));
            // Only the first case changes row, and it is the one that merges: 20 - 1 = 19. The two
            // sideways cases spend nothing and stay at 20.
            Assert.Equal(fy != ty ? 19 : 20, level.Manager.turnCount);
        }
    }

    [Fact]
    public void The_cursor_shows_on_the_first_key_stays_on_the_board_and_hides_when_the_mouse_moves()
    {
        using var level = LevelHost.Normal();
        var keys = new KeyHands(() => level.Host);
        var cursor = KeyHands.Cursor;
        Assert.False(cursor.Shown);
        keys.Press(InputAction.MoveLeft);
        Assert.True(cursor.Shown);
        // Copied so that the starting cell can still be checked after the cursor has moved. It has
        // to be away from both edges, or reaching (0, 0) would prove nothing.
        var start = cursor.cell.Clone();
        // The first press only showed it; pushing past the edge keeps it on the board.
        keys.Press(InputAction.MoveLeft, InputAction.MoveLeft, InputAction.MoveLeft, InputAction.MoveLeft, InputAction.MoveUp,
            InputAction.MoveUp, InputAction.MoveUp, InputAction.MoveUp);
        Assert.Equal((0, 0), (cursor.cell.x, cursor.cell.y));
        Assert.True(start.x > 0 && start.y > 0);
        // Frames the cell: centred on it, a little bigger than it.
        var centre = level.Map.gameBoardRect.TransformPoint(MapController.CalcNodePosition(0, 0));
        Assert.Equal(centre.X, cursor.frame.Root.Position.X, 1f);
        Assert.Equal(centre.Y, cursor.frame.Root.Position.Y, 1f);
        keys.Press(InputAction.Confirm);
        Assert.True(cursor.holding);
        Assert.Same(level.Piece(0, 0), MovePieces.i!.movingNodePiece);
        // A pointer event elsewhere on the screen takes control away from the keys: the held piece
        // is let go, the cursor hides, and no turn is spent.
        level.Host.PointerRelease(new System.Numerics.Vector2(50, 50));
        level.Host.StepFrames(2);
        Assert.False(cursor.Shown);
        Assert.Null(MovePieces.i!.movingNodePiece);
        Assert.Equal(20, level.Manager.turnCount);
    }

    [Fact]
    public void A_second_confirm_puts_the_piece_down_without_spending_a_move()
    {
        using var level = LevelHost.Normal();
        var keys = new KeyHands(() => level.Host);
        keys.MoveCursorTo(new Point(0, 1));
        // The first Confirm lifts the piece and the second sets it down, so the arrow that follows
        // moves the cursor from (0, 1) to (1, 1). Had the piece still been held, the arrow would
        // have swapped it.
        keys.Press(InputAction.Confirm, InputAction.Confirm, InputAction.MoveRight);
        level.Settle();
        Assert.Equal(20, level.Manager.turnCount);
        Assert.Equal((1, 1), (KeyHands.Cursor.cell.x, KeyHands.Cursor.cell.y));
        Assert.Null(MovePieces.i!.movingNodePiece);
    }

    [Fact]
    public void A_piece_held_by_the_keys_stays_held_without_a_finger_and_is_let_go_when_the_board_locks()
    {
        using var level = LevelHost.Normal();
        var keys = new KeyHands(() => level.Host);
        keys.MoveCursorTo(new Point(0, 1));
        keys.Press(InputAction.Confirm);
        // Ten frames pass with no pointer down. A piece held by keys must not be taken for a drag
        // whose finger has lifted.
        level.Host.StepFrames(10);
        Assert.Same(level.Piece(0, 1), MovePieces.i!.movingNodePiece);
        // The lock lasts two frames, long enough for the hold to be dropped. Both the moving piece
        // and the cursor's flag must be cleared, or the next arrow would still act as a swap.
        level.Manager.SetIsActing(true);
        level.Host.StepFrames(2);
        level.Manager.SetIsActing(false);
        Assert.Null(MovePieces.i!.movingNodePiece);
        Assert.False(KeyHands.Cursor.holding);
        // The arrow after the lock moves the cursor, not the piece.
        keys.Press(InputAction.MoveRight);
        level.Settle();
        Assert.Equal(20, level.Manager.turnCount);
        Assert.Equal((1, 1), (KeyHands.Cursor.cell.x, KeyHands.Cursor.cell.y));
    }

    [Fact]
    public void With_an_item_chosen_confirm_uses_it_on_the_cursors_cell()
    {
        // One hammer is given, so its use shows as a count of 0.
        using var level = LevelHost.Normal(setUp: d => d.playData.itemBreak = 1);
        var keys = new KeyHands(() => level.Host);
        keys.MoveCursorTo(new Point(0, 1));
        level.ItemButton(ItemLogic.Item.Destroy).itemBtn!.GetComponent<Button>()!.Click();
        level.Host.Step(LevelHost.Frame);
        Assert.Equal(ItemLogic.ItemMode.destroy, level.Manager.itemMode);
        var piece = level.Piece(0, 1);
        // With an item mode active, Confirm acts on the cell instead of lifting the piece, and
        // afterwards a different piece, or none, lies at (0, 1).
        keys.Press(InputAction.Confirm);
        level.Settle();
        Assert.Equal(0, level.PlayData.itemBreak);
        Assert.NotSame(piece, level.Map.boardNode[0, 1].nodePiece);
    }

    [Fact]
    public void A_normal_level_plays_to_its_end_with_keys_only()
    {
        // The first level's board with a sheep to win, and few moves, so it ends either way.
        var preset = Paddock.Tests.Board.BoardHost.Preset(GameDataFiles.ReadText("maps/level1.csv"), hideWidth: 1, hideHeight: 1, turns: 12,
            animals: new() { [AnimalCollection.AnimalKey.normal_sheep] = 1 }, maxShow: 1, maxCreated: 2);
        // Leaves the one sheep as the only target, so the level ends by winning it or by running
        // out of its 12 turns.
        preset.targetPieceDic.Clear();
        using var level = new LevelHost(preset);
        var keys = new KeyHands(() => level.Host);
        var policy = new GreedyPolicy();
        // The limit of 60 is well above the 12 turns and only keeps a level that never ends from
        // hanging the test.
        for (int k = 0; k < 60 && !level.Manager.isLevelEnded; k++)
        {
            Assert.True(level.Host.StepUntil(() => level.Settled || level.Manager.isLevelEnded, 3000));
            // The level can end while the board is still settling, and then no further move may be
            // chosen.
            if (level.Manager.isLevelEnded) break;
            var move = policy.Choose(level.Map, level.Manager.targetCounter);
            Assert.NotNull(move);
            keys.Swap(move.Value.from, move.Value.to);
        }
        Assert.True(level.Manager.isLevelEnded);
        // At least one turn was spent, so the level ended through play.
        Assert.True(level.Manager.turnCount < 12);
        // The result appears only after its delay, so the wait covers that delay and one second
        // more. The cursor must be gone by then.
        level.Host.StepSeconds(UIController.ResultDelay + 1f);
        Assert.True(level.Ui.resultShown);
        Assert.False(KeyHands.Cursor.Shown);
    }
}
