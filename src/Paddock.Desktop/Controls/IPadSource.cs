using System.Numerics;
using Raylib_cs;

namespace Paddock.Desktop.Controls;

/// <summary>One gamepad as it stands now: a real one through Raylib, a fake one in tests.</summary>
public interface IPadSource
{
    bool IsAvailable { get; }
    bool IsDown(GamepadButton button);
    /// <summary>The left stick, each axis -1..1, Y down as the pad reports it.</summary>
    Vector2 LeftStick { get; }
}
