using Paddock.Engine;

namespace Paddock.Game.Controls;

/// <summary>
/// What the arrows, Confirm and zoom move when no page is open: the board's cursor in a level, the
/// map in the lobby. The key router hands it the actions while it takes them.
/// </summary>
public interface IKeySurface
{
    /// <summary>Open to the keys now (nothing covers it).</summary>
    bool TakesKeys { get; }

    void OnAction(InputAction action);
}
