namespace Paddock.Engine.Interaction;

/// <summary>
/// The actions of the keys and the gamepad. A device reports presses (and which actions are held);
/// the host takes a snapshot at the start of each frame, as it does for the pointer.
/// </summary>
public sealed class ActionState
{
    private static readonly int Count = Enum.GetValues<InputAction>().Length;

    private readonly bool[] _queued = new bool[Count];
    private readonly bool[] _rawHeld = new bool[Count];
    private readonly bool[] _pressed = new bool[Count];
    private readonly bool[] _held = new bool[Count];
    private bool _anyQueued;

    /// <summary>
    /// The last input came from a key or the pad rather than the pointer: the board cursor and the
    /// focus ring show only then, and the guide names keys.
    /// </summary>
    public bool KeysActive { get; private set; }

    /// <summary>An action was pressed on the device; seen by the scripts on the next frame.</summary>
    public void Press(InputAction action)
    {
        _queued[(int)action] = true;
        _anyQueued = true;
    }

    /// <summary>The device holds an action down now (a held arrow pans the map); told afresh every frame.</summary>
    public void SetHeld(InputAction action, bool held) => _rawHeld[(int)action] = held;

    /// <summary>Pressed this frame.</summary>
    public bool Pressed(InputAction action) => _pressed[(int)action];

    /// <summary>Held down this frame (a press that came and went within the frame counts too).</summary>
    public bool Held(InputAction action) => _held[(int)action];

    /// <summary>Any action pressed this frame.</summary>
    public bool AnyPressed { get; private set; }

    internal void Snapshot(PointerState pointer)
    {
        AnyPressed = _anyQueued;
        for (int i = 0; i < Count; i++)
        {
            _pressed[i] = _queued[i];
            _held[i] = _rawHeld[i] || _queued[i];
            _queued[i] = false;
            _rawHeld[i] = false;
        }
        _anyQueued = false;
        if (AnyPressed) KeysActive = true;
        // Moving or pressing the mouse hands the game back to the pointer.
        else if (pointer.Down || pointer.Delta != System.Numerics.Vector2.Zero) KeysActive = false;
    }
}
