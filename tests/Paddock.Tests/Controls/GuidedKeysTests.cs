/*
 * Checks that the tutorial can be played without a pointer. TutorialDriver plays the lessons with
 * keys only, and the tests either let it run to the end or stop it at a certain lesson and take
 * over with their own key presses. They compare the cursor with the place the lesson points at,
 * and the last test checks that the dialogue lines speak of keys once keys are in use.
 */
using Paddock.Engine;
using Paddock.Tests.Tutorial;
using Paddock.Game.App;
using Paddock.Game.Level.Tutorial;
using Paddock.Game.Tutorial;

namespace Paddock.Tests.Controls;

public class GuidedKeysTests
{
    [Fact]
    public void Every_lesson_from_a_fresh_start_is_played_with_keys_only()
    {
        using var run = new TutorialDriver(keysOnly: true);
        int pointerFrames = 0, lessons = 0;
        // Both guided levels, their popups and the lobby's lessons, down to the last one.
        run.RunToEnd(onTutorial: _ => lessons++, before: () => { if (run.Host.Pointer.Held || run.Host.Pointer.Up) pointerFrames++; });
        Assert.Equal(0, pointerFrames);
        Assert.True(lessons > 5);
    }

    [Fact]
    public void The_cursor_goes_to_each_piece_the_hand_points_at()
    {
        using var run = new TutorialDriver(keysOnly: true);
        // Waits for the second step of the lesson with a cell to point at and no dialogue in the
        // way. A missing TutorialManager counts as no dialogue.
        run.RunUntil(() => GameObject.FindObjectOfType<Tutorial2>() is { _step: 1, ForcedCell: not null } && TutorialManager.Existing?.IsDialogueShown != true);
        var second = GameObject.FindObjectOfType<Tutorial2>()!.ForcedCell!;
        // Gives the cursor two frames to follow the lesson to its new cell.
        run.Host.StepFrames(2);
        var cursor = KeyHands.Cursor;
        Assert.True(cursor.Shown);
        Assert.Equal((second.x, second.y), (cursor.cell.x, cursor.cell.y));
    }

    [Fact]
    public void With_the_hammer_chosen_in_its_lesson_the_cursor_shows_on_the_piece_to_break_and_space_breaks_it()
    {
        using var run = new TutorialDriver(keysOnly: true);
        run.RunUntil(() => GameObject.FindObjectOfType<Tutorial10>() is { ButtonTouchAt: not null }
            && Paddock.Game.Play.InGameManager.i.itemMode == Paddock.Game.Board.ItemLogic.ItemMode.destroy);
        var lesson = GameObject.FindObjectOfType<Tutorial10>()!;
        var keys = new KeyHands(() => run.Host);
        // Pressed only while the cursor is hidden, when a first arrow merely shows it. On a
        // visible cursor the same key would move it off the piece.
        if (!KeyHands.Cursor.Shown) keys.Press(InputAction.MoveUp);
        var map = GameObject.FindObjectOfType<Paddock.Game.Board.MapController>()!;
        var at = map.gameBoardRect.TransformPoint(Paddock.Game.Board.MapController.CalcNodePosition(KeyHands.Cursor.cell.x, KeyHands.Cursor.cell.y));
        // The lesson gives a screen point and the cursor a cell, so the cell is turned into its
        // screen position and only has to lie close by.
        Assert.True(System.Numerics.Vector2.Distance(at, lesson.ButtonTouchAt!.Value) < 10f);
        keys.Press(InputAction.Confirm);
        // The lesson stops asking for a touch, which shows that it accepted the key as one.
        Assert.Null(lesson.ButtonTouchAt);
    }

    [Theory]
    [InlineData("Tutorial1_Drag", false, "Dialogue/Tutorial1_Drag")]
    [InlineData("Tutorial1_Drag", true, "Dialogue/Tutorial1_Drag_Keys")]
    [InlineData("Tutorial8_Plot", true, "Dialogue/Tutorial8_Plot_Keys")]
    [InlineData("Tutorial1_Hello", true, "Dialogue/Tutorial1_Hello")]
    public void A_line_about_touching_names_the_keys_while_the_keys_are_in_use(string line, bool keys, string term)
    {
        using var host = new GameHost();
        GameBoot.Prepare(host);
        if (keys) host.PressAction(InputAction.MoveUp);
        Assert.Equal(term, TutorialManager.DialogueTerm(line));
        // The chosen term must exist in each of the two languages, or a line could be found in one
        // and missing in the other.
        foreach (var language in new[] { "English", "Korean" })
        {
            Localization.CurrentLanguage = language;
            Assert.True(Localization.Service.HasTerm(term));
        }
    }
}
