/*
 * Plays the forced moves of level 1 with real pointer drags and reads the outcome from the turn
 * count and the tutorial's own step. AtFirstMove brings a new player to the first move, and Moved
 * then waits to see whether a turn is spent. The tests cover how far and which way a drag must go,
 * touches elsewhere, a drag made while the board is busy, and the free play that follows the last
 * forced move.
 */
using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Core.Tables;
using Paddock.Game.Level.Tutorial;
using Paddock.Game.Lobby.Tutorial;
using Paddock.Game.Play;

namespace Paddock.Tests.Tutorial;

/// <summary>The first forced move of level 1, reached from a new record through the pointer.</summary>
public class ForcedMoveTests
{
    /// <summary>
    /// Waits until the marker of the first move is active, then gives its place on the screen as
    /// the point to drag from. The driver is handed to the caller, who must dispose it.
    /// </summary>
    private static (TutorialDriver run, Tutorial1 tutorial, Vector2 at) AtFirstMove()
    {
        var run = new TutorialDriver();
        run.RunUntil(() => GameObject.FindObjectOfType<Tutorial1>()?._btnObj.GameObject.ActiveInHierarchy == true);
        var tutorial = GameObject.FindObjectOfType<Tutorial1>()!;
        return (run, tutorial, LobbyTutorial.ScreenOf(tutorial._btnObj));
    }

    /// <summary>
    /// A move is seen by the turn count falling below the limit of level 1, which is preset 0.
    /// False comes only after all 240 steps have passed, so a late move is caught as well.
    /// </summary>
    private static bool Moved(TutorialDriver run) =>
        run.Host.StepUntil(() => InGameManager.i.turnCount < GameAssets.i.levelPresets[0].turnLimit, 240);

    /// <summary>
    /// The threshold lies between 24 and 26 pixels to the right. Left and upward drags of 60 fail
    /// by direction, while (40, 30) passes because its larger part points right.
    /// </summary>
    [Theory]
    [InlineData(24f, 0f, false)]
    [InlineData(26f, 0f, true)]
    [InlineData(-60f, 0f, false)]
    [InlineData(0f, 60f, false)]
    [InlineData(40f, 30f, true)]
    public void Only_a_drag_past_a_sixth_of_a_cell_towards_the_cell_shown_plays_the_move(float dx, float dy, bool plays)
    {
        var (run, tutorial, at) = AtFirstMove();
        using var _ = run;
        run.Host.Drag(at, at + new Vector2(dx, dy));
        Assert.Equal(plays, Moved(run));
        Assert.Equal(plays ? 1 : 0, tutorial._step);
        // The marker stays up after a refused drag, so the player can try again.
        Assert.Equal(!plays, tutorial._btnObj.GameObject.ActiveSelf);
    }

    [Fact]
    public void Other_touches_on_the_board_are_blocked_while_the_move_is_shown()
    {
        var (run, tutorial, at) = AtFirstMove();
        using var _ = run;
        // The cell below the one shown, dragged sideways: it would match on a free board.
        var other = at + new Vector2(0, -300);
        run.Host.Drag(other, other + new Vector2(150, 0));
        Assert.False(Moved(run));
        Assert.Equal(0, tutorial._step);
    }

    [Fact]
    public void After_the_last_forced_move_the_player_drags_freely_and_wins_with_the_second_sheep()
    {
        using var run = new TutorialDriver();
        run.RunUntil(() => GameObject.FindObjectOfType<Tutorial5>()?.IsFreePlay == true);
        var map = GameObject.FindObjectOfType<Paddock.Game.Board.MapController>()!;
        // Turns a board cell into a screen point. Rows count downwards, so the drag from (3, 6) to
        // (3, 7) below moves the piece down.
        Vector2 Screen(int x, int y) => map.gameBoardRect.TransformPoint(Paddock.Game.Board.MapController.CalcNodePosition(x, y));
        // The forced moves have already won one sheep, so the free move has to bring the second.
        Assert.Equal(1, InGameManager.i.targetCounter.currentTargetDic["normal_sheep"]);
        // The level-4 piece above the gap of the bottom row drops into it: four in a row make a house with the sheep.
        run.Host.Drag(Screen(3, 6), Screen(3, 7));
        Assert.True(run.Host.StepUntil(() => InGameManager.i.isLevelEnded, 600));
        Assert.Equal(2, InGameManager.i.targetCounter.currentTargetDic["normal_sheep"]);
    }

    [Fact]
    public void A_forced_drag_made_while_the_board_is_busy_is_played_once_it_is_free()
    {
        var (run, tutorial, at) = AtFirstMove();
        using var _ = run;
        // Holds the board busy by hand, so the drag arrives when no move can be played.
        InGameManager.i.SetIsActing(true);
        run.Host.Drag(at, at + new Vector2(60, 0));
        run.Host.StepFrames(30);
        // The drag is remembered in _pendingMove and costs no turn while it waits. Freeing the
        // board plays it without another touch and clears the flag.
        Assert.True(tutorial._pendingMove);
        Assert.Equal(GameAssets.i.levelPresets[0].turnLimit, InGameManager.i.turnCount);
        InGameManager.i.SetIsActing(false);
        Assert.True(Moved(run));
        Assert.False(tutorial._pendingMove);
    }
}
