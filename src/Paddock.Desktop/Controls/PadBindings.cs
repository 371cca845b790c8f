/*
 * Fixed gamepad mapping, held as a list and a lookup: PadReader walks Bound on each read, asks For
 * what a button means, and turns the answer into presses and held states.
 */
using Paddock.Engine;
using Paddock.Engine.Drawing;
using Raylib_cs;

namespace Paddock.Desktop.Controls;

/// <summary>Which action each gamepad button asks for: the d-pad moves, A confirms, B goes back, the shoulders zoom.</summary>
public static class PadBindings
{
    /// <summary>
    /// PadReader polls only the buttons listed here, so a new binding needs both an entry here and
    /// an arm in For.
    /// </summary>
    public static readonly GamepadButton[] Bound =
    {
        GamepadButton.LeftFaceUp, GamepadButton.LeftFaceDown, GamepadButton.LeftFaceLeft, GamepadButton.LeftFaceRight,
        GamepadButton.RightFaceDown, GamepadButton.RightFaceRight, GamepadButton.LeftTrigger1, GamepadButton.RightTrigger1,
        GamepadButton.MiddleRight, GamepadButton.MiddleLeft, GamepadButton.LeftTrigger2, GamepadButton.RightTrigger2,
    };

    /// <summary>
    /// Null means no action, and PadReader skips that button. The first pair of triggers zooms; the
    /// second steps the focus, left back and right forward.
    /// </summary>
    public static InputAction? For(GamepadButton button) => button switch
    {
        GamepadButton.LeftFaceUp => InputAction.MoveUp,
        GamepadButton.LeftFaceDown => InputAction.MoveDown,
        GamepadButton.LeftFaceLeft => InputAction.MoveLeft,
        GamepadButton.LeftFaceRight => InputAction.MoveRight,
        GamepadButton.RightFaceDown => InputAction.Confirm,
        GamepadButton.RightFaceRight => InputAction.Back,
        GamepadButton.LeftTrigger1 => InputAction.ZoomOut,
        GamepadButton.RightTrigger1 => InputAction.ZoomIn,
        GamepadButton.LeftTrigger2 => InputAction.PreviousFocus,
        GamepadButton.RightTrigger2 => InputAction.NextFocus,
        GamepadButton.MiddleRight => InputAction.Pause,
        GamepadButton.MiddleLeft => InputAction.ToggleSound,
        _ => null,
    };
}
