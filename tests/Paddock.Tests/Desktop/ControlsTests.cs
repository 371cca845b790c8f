/*
 * Checks how keyboard keys and gamepad input turn into the game's input actions. The key tests ask
 * the binding tables directly. The pad tests set a FakePad, let a PadReader pass its state to the
 * host's Actions, and step the host by one frame of 1/60 s before they ask Input or the level what
 * happened. That order is needed in each frame, since the reader only hands input over and the
 * step makes it count.
 */
using System.Numerics;
using Paddock.Desktop.Controls;
using Paddock.Engine;
using Raylib_cs;

namespace Paddock.Tests.Desktop;

public class ControlsTests
{
    [Theory]
    [InlineData(KeyboardKey.Up, false, InputAction.MoveUp)]
    [InlineData(KeyboardKey.A, false, InputAction.MoveLeft)]
    [InlineData(KeyboardKey.S, false, InputAction.MoveDown)]
    [InlineData(KeyboardKey.Right, false, InputAction.MoveRight)]
    [InlineData(KeyboardKey.Space, false, InputAction.Confirm)]
    [InlineData(KeyboardKey.Enter, false, InputAction.Confirm)]
    [InlineData(KeyboardKey.Escape, false, InputAction.Back)]
    [InlineData(KeyboardKey.Tab, false, InputAction.NextFocus)]
    [InlineData(KeyboardKey.Tab, true, InputAction.PreviousFocus)]
    [InlineData(KeyboardKey.Equal, true, InputAction.ZoomIn)]
    [InlineData(KeyboardKey.KpSubtract, false, InputAction.ZoomOut)]
    [InlineData(KeyboardKey.M, false, InputAction.ToggleSound)]
    [InlineData(KeyboardKey.P, false, InputAction.Pause)]
    public void Keys_ask_for_their_action(KeyboardKey key, bool shift, InputAction action) =>
        Assert.Equal(action, KeyBindings.For(key, shift));

    [Fact]
    public void Every_bound_key_and_button_has_an_action_and_F11_stays_the_windows()
    {
        // The lookup is made without shift, so a key listed in Bound that has an action only
        // together with shift would fail here.
        Assert.All(KeyBindings.Bound, k => Assert.NotNull(KeyBindings.For(k, false)));
        Assert.All(PadBindings.Bound, b => Assert.NotNull(PadBindings.For(b)));
        Assert.Null(KeyBindings.For(KeyboardKey.F11, false));
    }

    [Fact]
    public void A_pad_button_presses_its_action_once_while_held()
    {
        using var host = new GameHost();
        var pad = new FakePad();
        var reader = new PadReader(pad);
        pad.Down.Add(GamepadButton.RightFaceDown);
        var pressed = new List<bool>();
        for (int frame = 0; frame < 3; frame++)
        {
            reader.Read(host.Actions);
            host.Step(1 / 60f);
            // The button stays down for all three frames: pressed is true only in the first, held
            // in each of them.
            pressed.Add(Input.ActionPressed(InputAction.Confirm));
            Assert.True(Input.ActionHeld(InputAction.Confirm));
        }
        Assert.Equal(new[] { true, false, false }, pressed);
        // A pad counts as keys here, so its buttons take the game away from the pointer just as
        // the keyboard does.
        Assert.True(host.Actions.KeysActive);
        pad.Down.Clear();
        // Emptying the set changes nothing by itself; the release reaches the actions through this
        // further read.
        reader.Read(host.Actions);
        host.Step(1 / 60f);
        Assert.False(Input.ActionHeld(InputAction.Confirm));
        // B is the back key, as Esc is.
        pad.Down.Add(GamepadButton.RightFaceRight);
        reader.Read(host.Actions);
        host.Step(1 / 60f);
        Assert.True(Input.BackPressed);
    }

    [Fact]
    public void The_stick_moves_once_per_lean_and_needs_to_come_back_before_it_moves_again()
    {
        using var host = new GameHost();
        var pad = new FakePad();
        var reader = new PadReader(pad);
        var moves = new List<string>();
        // Y is down on a pad: leaning it forward is up.
        foreach (var stick in new[] { new Vector2(0, -0.8f), new Vector2(0, -0.9f), new Vector2(0.1f, -0.4f),
                     new Vector2(0, -0.1f), new Vector2(0, -0.6f), new Vector2(0.7f, 0.2f), new Vector2(0.2f, 0.2f) })
        {
            pad.LeftStick = stick;
            reader.Read(host.Actions);
            host.Step(1 / 60f);
            // SingleOrDefault throws if two actions are pressed in one frame, so a slanted lean
            // must give one direction at most; "-" marks a frame without a press.
            moves.Add(Enum.GetValues<InputAction>().Where(Input.ActionPressed).Select(a => a.ToString()).SingleOrDefault() ?? "-");
        }
        // A lean of -0.8 moves up, and -0.9 and -0.4 still belong to it. Falling to -0.1 ends it
        // without a press, so -0.6 moves up again. Going straight to 0.7 on the other axis is a
        // new lean, and 0.2 is too little for one.
        Assert.Equal(new[] { "MoveUp", "-", "-", "-", "MoveUp", "MoveRight", "-" }, moves);
    }

    [Fact]
    public void Moving_the_mouse_hands_the_game_back_to_the_pointer()
    {
        using var host = new GameHost();
        host.PressAction(InputAction.MoveLeft);
        Assert.True(Input.KeysActive);
        // Frames without input leave the keys in charge; only the pointer event below, once
        // stepped, takes over.
        host.StepFrames(2);
        Assert.True(Input.KeysActive);
        host.PointerRelease(new Vector2(100, 100));
        host.Step(1 / 60f);
        Assert.False(Input.KeysActive);
    }

    [Fact]
    public void A_pad_plays_a_swap_on_the_board_as_the_keys_do()
    {
        using var level = Paddock.Tests.Level.LevelHost.Normal();
        var pad = new FakePad();
        var reader = new PadReader(pad);
        // Plays one push as two frames, one with the input and one with everything let go. Without
        // the second, repeated pushes the same way would be one long hold and move the cursor
        // once.
        void Push(GamepadButton? button = null, Vector2? stick = null)
        {
            if (button != null) pad.Down.Add(button.Value);
            pad.LeftStick = stick ?? Vector2.Zero;
            reader.Read(level.Host.Actions);
            level.Host.Step(1 / 60f);
            pad.Down.Clear();
            pad.LeftStick = Vector2.Zero;
            reader.Read(level.Host.Actions);
            level.Host.Step(1 / 60f);
        }
        var cursor = Paddock.Tests.Controls.KeyHands.Cursor;
        Push(GamepadButton.LeftFaceLeft);
        Assert.True(cursor.Shown);
        for (int k = 0; k < 4; k++) Push(GamepadButton.LeftFaceLeft);
        for (int k = 0; k < 4; k++) Push(stick: new Vector2(0, -1f));
        Assert.Equal((0, 0), (cursor.cell.x, cursor.cell.y));
        // A picks up, the stick down swaps it into the row below, which makes three in a row.
        Push(GamepadButton.RightFaceDown);
        Assert.True(cursor.holding);
        // The slight 0.1 sideways must not matter: the larger axis decides, and positive Y is
        // down.
        Push(stick: new Vector2(0.1f, 1f));
        level.Settle();
        Assert.Equal(19, level.Manager.turnCount);
    }

    [Fact]
    public void No_pad_plugged_in_presses_nothing()
    {
        using var host = new GameHost();
        // FakePad still answers that the button is down, so only the reader's respect for
        // IsAvailable keeps the press out.
        var pad = new FakePad { IsAvailable = false };
        pad.Down.Add(GamepadButton.RightFaceDown);
        new PadReader(pad).Read(host.Actions);
        host.Step(1 / 60f);
        Assert.False(host.Actions.AnyPressed);
    }
}
