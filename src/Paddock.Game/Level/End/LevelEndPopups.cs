using Paddock.Engine;
using Paddock.Game.Level;
using Paddock.Game.Play;

namespace Paddock.Game.Level.End;

/// <summary>
/// What follows the end of a level: the clear popup for a win, the extension offer for the first
/// run-out, and the fail popup for a second run-out or a level given up.
/// </summary>
public static class LevelEndPopups
{
    public static void ShowResult(UIController ui, bool isClear, bool gaveUp)
    {
        var hud = ui.canvas.Transform;
        if (isClear)
        {
            ClearPopup.Open(hud);
            return;
        }
        if (gaveUp || InGameManager.i.useMoreTurn)
        {
            FailPopup.Open(hud);
            return;
        }
        var offer = NeedMoreTurnPopup.Open(hud);
        // After the extension the level plays on, and its next end shows a result again.
        if (offer != null) offer.extendedAction = ui.ReopenResult;
    }
}
