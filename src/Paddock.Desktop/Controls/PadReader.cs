using System.Numerics;
using Paddock.Engine;
using Paddock.Engine.Drawing;
using Raylib_cs;

namespace Paddock.Desktop.Controls;

/// <summary>
/// Turns a gamepad into actions: a button's press is one action, the left stick pushed past half way
/// is one move (and a held move while it stays there, for panning the map).
/// </summary>
public sealed class PadReader
{
    /// <summary>How far the stick must lean before it counts as a move, and how far back it must come to count again.</summary>
    public const float StickOn = 0.5f, StickOff = 0.3f;

    private readonly IPadSource _pad;
    private readonly HashSet<GamepadButton> _down = new();
    private InputAction? _stick;

    public PadReader(IPadSource pad) => _pad = pad;

    public void Read(ActionState actions)
    {
        if (!_pad.IsAvailable) return;
        foreach (var button in PadBindings.Bound)
        {
            if (PadBindings.For(button) is not { } action) continue;
            bool down = _pad.IsDown(button);
            if (down && _down.Add(button)) actions.Press(action);
            else if (!down) _down.Remove(button);
            if (down) actions.SetHeld(action, true);
        }
        ReadStick(actions);
    }

    private void ReadStick(ActionState actions)
    {
        var s = _pad.LeftStick;
        InputAction? now = StickDirection(s, _stick == null ? StickOn : StickOff);
        if (now != _stick && now != null) actions.Press(now.Value);
        _stick = now;
        if (now != null) actions.SetHeld(now.Value, true);
    }

    /// <summary>The move of the stick's stronger axis when it leans further than the threshold.</summary>
    private static InputAction? StickDirection(Vector2 s, float threshold)
    {
        if (MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y)) < threshold) return null;
        if (MathF.Abs(s.X) >= MathF.Abs(s.Y)) return s.X > 0 ? InputAction.MoveRight : InputAction.MoveLeft;
        return s.Y > 0 ? InputAction.MoveDown : InputAction.MoveUp;
    }
}
