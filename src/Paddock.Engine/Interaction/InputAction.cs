namespace Paddock.Engine.Interaction;

/// <summary>
/// What a key or a gamepad button asks for, whatever the device. The game reads these and never a
/// key code, so every screen answers the keyboard and the pad alike.
/// </summary>
public enum InputAction
{
    MoveUp,
    MoveDown,
    MoveLeft,
    MoveRight,
    Confirm,
    Back,
    NextFocus,
    PreviousFocus,
    ZoomIn,
    ZoomOut,
    ToggleSound,
    Pause,
}
