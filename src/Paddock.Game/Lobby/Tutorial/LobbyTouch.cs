using System.Numerics;
using Paddock.Engine;

namespace Paddock.Game.Lobby.Tutorial;

/// <summary>
/// One touch of a lobby tutorial: the element it points at (looked up when the touch is due, since
/// earlier touches make it), what the touch performs, and the pause before the next touch.
/// </summary>
public sealed class LobbyTouch
{
    public required Func<Transform?> target;
    /// <summary>What the touch does; null presses the element as a finger would.</summary>
    public Action<Transform>? perform;
    public float waitAfter;
    public bool isReverse;
    /// <summary>The element is on a popup, so the tutorial's canvas must lie over the popup layer.</summary>
    public bool overPopup;
    /// <summary>The element may rightly be missing; the touch is then passed over without a warning.</summary>
    public bool optional;
}
