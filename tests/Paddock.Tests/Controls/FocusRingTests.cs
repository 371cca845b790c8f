/*
 * Checks how the keyboard reaches buttons: which ones can take the focus, how it moves between
 * them, and how the keys pass between board and buttons. KeyRouter owns the focus ring and its
 * engaged flag says who has the keys: while it is set, arrows and Confirm go to the buttons,
 * otherwise to the board's cursor. The tests press actions through KeyHands and read the ring's
 * focus after each step.
 */
using Paddock.Engine;
using Paddock.Tests.Level;
using Paddock.Game.Controls;
using Paddock.Game.Widgets;
using Paddock.Tests.Widgets;

namespace Paddock.Tests.Controls;

public class FocusRingTests
{
    /// <summary>
    /// Looked up at each use, so a test reads the router that exists at that moment and not one
    /// remembered from an earlier host.
    /// </summary>
    private static KeyRouter Router => KeyRouter.i!;
    private static string? Focused => Router.ring.focused?.Name;

    [Theory]
    [InlineData(new InputAction[0], "NoButton", false)]
    [InlineData(new[] { InputAction.MoveRight }, "YesButton", true)]
    [InlineData(new[] { InputAction.NextFocus }, "YesButton", true)]
    [InlineData(new[] { InputAction.NextFocus, InputAction.NextFocus }, "NoButton", false)]
    [InlineData(new[] { InputAction.PreviousFocus }, "YesButton", true)]
    [InlineData(new[] { InputAction.MoveRight, InputAction.MoveRight, InputAction.MoveLeft }, "NoButton", false)]
    public void A_questions_focus_starts_on_no_moves_with_tab_and_arrows_and_confirm_presses_it(InputAction[] moves, string pressed, bool yes)
    {
        using var run = new MenusHost();
        // Stays null until a button is pressed, so a question left unanswered cannot pass for a
        // No.
        bool? answer = null;
        PopUp.ShowPopUp("Buy it?", "", () => answer = true, () => answer = false);
        run.Host.StepFrames(30);
        var keys = new KeyHands(() => run.Host);
        // The first press shows the ring where it starts.
        keys.Press(InputAction.MoveDown);
        Assert.Equal("NoButton", Focused);
        Assert.True(Router.ring.frame.Shown);
        keys.Press(moves);
        Assert.Equal(pressed, Focused);
        keys.Press(InputAction.Confirm);
        run.Host.StepFrames(30);
        Assert.Equal(yes, answer);
    }

    [Fact]
    public void Only_what_a_tap_would_reach_takes_the_focus()
    {
        using var level = LevelHost.Normal();
        // The settings button and both items beside the board.
        var hud = Router.ring.Targets().Select(t => t.GameObject).ToList();
        // The exact count also shows that nothing else on the level screen can be reached by keys.
        Assert.Equal(3, hud.Count);
        Assert.Contains(level.ItemButton(Paddock.Game.Board.ItemLogic.Item.Destroy).itemBtn!.GameObject, hud);
        // A question over the level: only its two answers are left.
        PopUp.ShowPopUp("Quit?", "", null);
        level.Host.StepFrames(30);
        // The buttons under the question drop out of the list, so the keys cannot press what the
        // popup covers.
        Assert.Equal(new[] { "NoButton", "YesButton" }, FocusRing_Targets());
    }

    private static List<string> FocusRing_Targets() => Router.ring.Targets().Select(t => t.GameObject.Name).ToList();

    [Fact]
    public void Tab_takes_the_keys_from_the_board_to_the_hud_and_past_the_last_button_back()
    {
        using var level = LevelHost.Normal(setUp: d => d.playData.itemBreak = 1);
        var keys = new KeyHands(() => level.Host);
        keys.MoveCursorTo(new Paddock.Game.Board.Point(0, 1));
        int count = Router.ring.Targets().Count;
        keys.Press(InputAction.NextFocus);
        Assert.True(Router.engaged);
        // The arrows now move the focus, not the cursor.
        keys.Press(InputAction.MoveRight);
        Assert.Equal((0, 1), (KeyHands.Cursor.cell.x, KeyHands.Cursor.cell.y));
        // The first press entered at one button; these go on through the rest and off the end.
        // With three buttons, the third of them leaves the ring and hands the keys back to the
        // board.
        for (int k = 0; k < count; k++) keys.Press(InputAction.NextFocus);
        Assert.False(Router.engaged);
        Assert.False(Router.ring.frame.Shown);
        // Choosing the hammer by keys, then using it on the cursor's cell.
        keys.Press(InputAction.NextFocus);
        var hammer = level.ItemButton(Paddock.Game.Board.ItemLogic.Item.Destroy).itemBtn!.GameObject;
        // Steps on until the hammer has the focus, and the count keeps the loop finite if it never
        // does.
        for (int k = 0; k < count && Router.ring.focused != hammer; k++) keys.Press(InputAction.NextFocus);
        Assert.Same(hammer, Router.ring.focused);
        keys.Press(InputAction.Confirm);
        // Pressing an item gives the keys back to the board, so the next Confirm reaches the cell
        // (0, 1) where the cursor was left.
        Assert.False(Router.engaged);
        var piece = level.Piece(0, 1);
        keys.Press(InputAction.Confirm);
        level.Settle();
        Assert.Equal(0, level.PlayData.itemBreak);
        Assert.NotSame(piece, level.Map.boardNode[0, 1].nodePiece);
    }
}
