using System.Numerics;

namespace Paddock.Engine.Interaction;

/// <summary>
/// The one pointer (the finger; the mouse on the desktop) and the device's back key (Esc on the
/// desktop, kept with the other key actions in <see cref="ActionState"/>). The device sets the raw state; the host takes a snapshot at the start of each frame.
/// </summary>
public sealed class PointerState
{
    private readonly ActionState _actions;
    private bool _rawPressed;
    private Vector2 _rawPosition;
    private bool _pressQueued, _releaseQueued;

    public bool Down { get; private set; }
    public bool Held { get; private set; }
    public bool Up { get; private set; }
    public Vector2 Position { get; private set; }
    public Vector2 Delta { get; private set; }
    /// <summary>The back key went down this frame (the Back action, whichever device pressed it).</summary>
    public bool BackPressed => _actions.Pressed(InputAction.Back);

    /// <summary>The device's back key was pressed; seen by the scripts on the next frame.</summary>
    public void PressBack() => _actions.Press(InputAction.Back);

    public PointerState(ActionState actions) => _actions = actions;

    /// <summary>Mouse wheel notches turned since the last frame (positive away from the user).</summary>
    public float Wheel { get; private set; }

    private float _rawWheel;

    /// <summary>Adds wheel notches turned on the device; they reach the scripts at the next frame.</summary>
    public void AddWheel(float notches) => _rawWheel += notches;

    /// <summary>Sets the device state (screen pixels of the reference resolution, Y up).</summary>
    public void SetRaw(Vector2 position, bool pressed)
    {
        if (pressed && !_rawPressed) _pressQueued = true;
        if (!pressed && _rawPressed) _releaseQueued = true;
        _rawPosition = position;
        _rawPressed = pressed;
    }

    internal void Snapshot()
    {
        bool wasHeld = Held;
        Wheel = _rawWheel;
        _rawWheel = 0f;
        Delta = _rawPosition - Position;
        Position = _rawPosition;
        // A press and a release between two frames still count as one touch: down now, up next frame.
        if (_pressQueued && !wasHeld)
        {
            Down = true; Held = true; Up = false;
            _pressQueued = false;
            if (!_rawPressed) { _releaseQueued = true; }
            else _releaseQueued = false;
            return;
        }
        _pressQueued = false;
        Down = false;
        if (wasHeld && (_releaseQueued || !_rawPressed))
        {
            Up = true; Held = false; _releaseQueued = false;
            return;
        }
        _releaseQueued = false;
        Up = false;
        Held = wasHeld;
    }
}
