using System.Numerics;

namespace Paddock.Engine.Interaction;

/// <summary>The pointer, and the actions of the keys and the pad, as the scripts read them this frame.</summary>
public static class Input
{
    private static PointerState Pointer => GameHost.Current?.Pointer ?? throw new InvalidOperationException("No GameHost is running.");

    /// <summary>The finger went down this frame.</summary>
    public static bool PointerDown => Pointer.Down;
    public static bool PointerHeld => Pointer.Held;
    /// <summary>The finger was lifted this frame.</summary>
    public static bool PointerUp => Pointer.Up;
    public static Vector2 PointerPosition => Pointer.Position;
    public static Vector2 PointerDelta => Pointer.Delta;
    /// <summary>The back key (Esc on the desktop) was pressed this frame.</summary>
    public static bool BackPressed => Pointer.BackPressed;
    private static ActionState Actions => GameHost.Current?.Actions ?? throw new InvalidOperationException("No GameHost is running.");

    /// <summary>A key or gamepad action was pressed this frame.</summary>
    public static bool ActionPressed(InputAction action) => Actions.Pressed(action);
    public static bool ActionHeld(InputAction action) => Actions.Held(action);
    /// <summary>The last input was a key or the pad, not the pointer.</summary>
    public static bool KeysActive => GameHost.Current?.Actions.KeysActive ?? false;

    /// <summary>Mouse wheel notches this frame; 0 on a touch screen.</summary>
    public static float PointerWheel => Pointer.Wheel;
}
