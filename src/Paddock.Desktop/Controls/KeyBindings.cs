using Paddock.Engine;
using Paddock.Engine.Drawing;
using Raylib_cs;

namespace Paddock.Desktop.Controls;

/// <summary>Which action each key asks for: arrows or WASD move, Space or Enter confirms, Esc goes back.</summary>
public static class KeyBindings
{
    /// <summary>The keys read each frame, for their held state and their repeat.</summary>
    public static readonly KeyboardKey[] Bound =
    {
        KeyboardKey.Up, KeyboardKey.W, KeyboardKey.Down, KeyboardKey.S,
        KeyboardKey.Left, KeyboardKey.A, KeyboardKey.Right, KeyboardKey.D,
        KeyboardKey.Space, KeyboardKey.Enter, KeyboardKey.KpEnter, KeyboardKey.Escape, KeyboardKey.Backspace,
        KeyboardKey.Tab, KeyboardKey.Equal, KeyboardKey.KpAdd, KeyboardKey.Minus, KeyboardKey.KpSubtract,
        KeyboardKey.M, KeyboardKey.P,
    };

    public static InputAction? For(KeyboardKey key, bool shift) => key switch
    {
        KeyboardKey.Up or KeyboardKey.W => InputAction.MoveUp,
        KeyboardKey.Down or KeyboardKey.S => InputAction.MoveDown,
        KeyboardKey.Left or KeyboardKey.A => InputAction.MoveLeft,
        KeyboardKey.Right or KeyboardKey.D => InputAction.MoveRight,
        KeyboardKey.Space or KeyboardKey.Enter or KeyboardKey.KpEnter => InputAction.Confirm,
        KeyboardKey.Escape or KeyboardKey.Backspace => InputAction.Back,
        KeyboardKey.Tab => shift ? InputAction.PreviousFocus : InputAction.NextFocus,
        // '+' shares its key with '=' on most layouts; both zoom in.
        KeyboardKey.Equal or KeyboardKey.KpAdd => InputAction.ZoomIn,
        KeyboardKey.Minus or KeyboardKey.KpSubtract => InputAction.ZoomOut,
        KeyboardKey.M => InputAction.ToggleSound,
        KeyboardKey.P => InputAction.Pause,
        _ => null,
    };

    /// <summary>Held, these keys repeat their action (moving the cursor or the focus along).</summary>
    public static bool Repeats(InputAction action) => action is InputAction.MoveUp or InputAction.MoveDown
        or InputAction.MoveLeft or InputAction.MoveRight or InputAction.NextFocus or InputAction.PreviousFocus;
}
