using Paddock.Engine;
using Paddock.Engine.Drawing;
using Raylib_cs;

namespace Paddock.Desktop.Controls;

/// <summary>
/// Reads the keyboard and the gamepad into the game's actions once a frame, before the step. Held
/// states are set afresh each frame; presses queue, so a key pressed and released within one frame
/// still counts.
/// </summary>
public sealed class ControlsReader
{
    private readonly PadReader _pad;

    public ControlsReader(IPadSource? pad = null) => _pad = new PadReader(pad ?? new RaylibPad());

    public void Read(ActionState actions)
    {
        bool shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
            if (KeyBindings.For((KeyboardKey)key, shift) is { } action) actions.Press(action);
        foreach (var key in KeyBindings.Bound)
        {
            if (KeyBindings.For(key, shift) is not { } action) continue;
            if (Raylib.IsKeyDown(key)) actions.SetHeld(action, true);
            if (KeyBindings.Repeats(action) && Raylib.IsKeyPressedRepeat(key)) actions.Press(action);
        }
        _pad.Read(actions);
    }
}
