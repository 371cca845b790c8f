using Paddock.Engine;
using Paddock.Game.Board;
using Paddock.Game.Level;
using Paddock.Game.Level.End;
using Paddock.Game.Level.Items;
using Paddock.Game.Level.TimeAttack;

namespace Paddock.Game.Level.Scene;

/// <summary>Wires the items, the time-attack clock and the end-of-level pages into the level's board and HUD.</summary>
public static class LevelHudHooks
{
    public static void Attach(GameObject board, UIController ui)
    {
        // The board is still inactive here: the item logic wakes with the board's other scripts.
        var itemLogic = board.AddComponent<ItemLogic>();
        ItemContent.BuildButtons(ui.canvas.Transform, ui.itemSlots, itemLogic);
        ui.timeAttackTemplate = TimeAttackContent.Template;
        ui.resultAction = (isClear, gaveUp) => LevelEndPopups.ShowResult(ui, isClear, gaveUp);
    }
}
