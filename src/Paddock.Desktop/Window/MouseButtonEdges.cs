namespace Paddock.Desktop.Window;

/// <summary>
/// Turns the mouse button as the window reads it once a frame (the presses and releases seen since
/// the last frame, and whether it is held now) into one state a frame for the finger. A click that
/// starts and ends within one frame, or several clicks within one slow frame, still reach the game
/// as each press followed by its release, one change a frame.
/// </summary>
public sealed class MouseButtonEdges
{
    // A slow frame under a burst of clicks falls behind by at most this many changes (four clicks).
    private const int MaxPending = 8;

    private readonly Queue<bool> _pending = new();
    private bool _lastQueued;
    private bool _delivered;

    /// <summary>What was seen since the last frame: edges counted, and the button's state now.</summary>
    public void Read(int presses, int releases, bool held)
    {
        int changes = Math.Max(0, presses) + Math.Max(0, releases);
        // An edge that went unseen shows as a state that disagrees with the count: add it, so a lone
        // press or release still makes a whole click and a held button is never left up.
        if ((_lastQueued ^ (changes % 2 == 1)) != held) changes++;
        for (int i = 0; i < changes; i++)
        {
            _lastQueued = !_lastQueued;
            _pending.Enqueue(_lastQueued);
        }
        // Dropping the oldest whole click keeps the order of presses and releases.
        while (_pending.Count > MaxPending)
        {
            _pending.Dequeue();
            _pending.Dequeue();
        }
    }

    /// <summary>The state to hand the finger this frame: the next change still to deliver, if any.</summary>
    public bool Next()
    {
        if (_pending.Count > 0) _delivered = _pending.Dequeue();
        return _delivered;
    }
}
