/*
 * Passes each query straight to Raylib and caches nothing, so PadReader itself must remember which
 * buttons were down.
 */
using System.Numerics;
using Raylib_cs;

namespace Paddock.Desktop.Controls;

/// <summary>The first gamepad Raylib sees.</summary>
public sealed class RaylibPad : IPadSource
{
    /// <summary>
    /// Raylib numbers gamepads from 0; other indexes are not read.
    /// </summary>
    private const int Pad = 0;

    public bool IsAvailable => Raylib.IsGamepadAvailable(Pad);
    public bool IsDown(GamepadButton button) => Raylib.IsGamepadButtonDown(Pad, button);
    public Vector2 LeftStick => new(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY));
}
