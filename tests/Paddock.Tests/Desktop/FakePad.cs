using System.Numerics;
using Paddock.Desktop.Controls;
using Raylib_cs;

namespace Paddock.Tests.Desktop;

/// <summary>A gamepad whose buttons and stick a test sets.</summary>
public sealed class FakePad : IPadSource
{
    public readonly HashSet<GamepadButton> Down = new();
    public bool IsAvailable { get; set; } = true;
    public Vector2 LeftStick { get; set; }
    public bool IsDown(GamepadButton button) => Down.Contains(button);
}
