/*
 * Holds down the piece in the corner, locks the board in one of three ways, lets go during the
 * lock, and then unlocks the board again. A tap on another cell follows, and the board, the turn
 * count and the flip sound must show that nothing moved. The lock and the unlock are separate
 * switches over the same text, so a new way to lock needs a case in both.
 */
using Paddock.Engine;
using Paddock.Game.Level;
using Paddock.Game.Level.End;
using Paddock.Game.Services.Sound;

namespace Paddock.Tests.Level;

/// <summary>A piece held when the board locks is let go: a later plain tap elsewhere moves nothing.</summary>
public class HeldPieceTests
{
    [Theory]
    [InlineData("back key")]
    [InlineData("settings button")]
    [InlineData("time-out")]
    public void A_hold_cut_by_a_lock_never_moves_its_piece_at_a_later_tap(string lockBy)
    {
        // Only a level with a clock can run out of time, so that row plays a time attack.
        using var run = lockBy == "time-out" ? LevelHost.TimeAttack(4) : LevelHost.Normal();
        string board = Board(run);
        int turns = run.Manager.turnCount;
        var held = run.Map.gameBoardRect.TransformPoint(Paddock.Game.Board.MapController.CalcNodePosition(0, 0));
        run.Host.PointerPress(held);
        // One frame with the pointer down lets the board take hold of the piece before the lock
        // comes.
        run.Host.Step(LevelHost.Frame);

        switch (lockBy)
        {
            case "back key":
                run.Host.Pointer.PressBack();
                run.Host.Step(LevelHost.Frame);
                break;
            case "settings button":
                run.Ui.TouchSetting();
                run.Host.Step(LevelHost.Frame);
                break;
            default:
                Assert.True(run.Host.StepUntil(() => run.Find<NeedMoreTurnPopup>() != null, 1200), "the clock never ran out");
                break;
        }
        // The release falls into the lock, where the board could miss it and keep the piece as
        // held.
        run.Host.PointerRelease(held);
        run.Host.Step(LevelHost.Frame);

        switch (lockBy)
        {
            case "back key":
                run.Host.Pointer.PressBack();
                run.Host.Step(LevelHost.Frame);
                break;
            case "settings button":
                run.Tap(IngameSettingPage.Open!, "BtnResume");
                break;
            default:
                run.Tap(run.Page<NeedMoreTurnPopup>(), "BtnExtend");
                break;
        }
        Assert.Null(IngameSettingPage.Open);
        // A tap on a board that is still locked would do nothing, and the test would pass without
        // testing anything.
        Assert.True(run.Host.StepUntil(() => run.Settled, 600), "the board stayed locked");

        // A plain tap three cells to the right of the piece held before the lock.
        run.TapCell(3, 0);
        run.Settle();
        Assert.Equal(board, Board(run));
        Assert.Equal(turns, run.Manager.turnCount);
        Assert.Equal(0, run.Played(SoundList.Sounds.SFX_Flip1));
    }

    /// <summary>
    /// Writes the piece levels of the four by four cells from (0, 0) row by row, so a swap of two
    /// different levels changes the text.
    /// </summary>
    private static string Board(LevelHost run) =>
        string.Join("/", Enumerable.Range(0, 4).Select(y => string.Join(",", Enumerable.Range(0, 4).Select(x => run.Piece(x, y).level))));
}
