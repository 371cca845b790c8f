using Paddock.Game.Play;
using Paddock.Game.Services;

namespace Paddock.Game.Board;

/// <summary>
/// The turn step of the end-of-move check for a board that runs without the level's scene
/// controller: spend the turn, grow the board every tenth turn, scan for the next move.
/// </summary>
public sealed class BasicInGameFlow : IInGameFlow
{
    private readonly MapController _mapController;
    private readonly Action _checkMatchable;

    public Action? tutorialClearAction;
    public bool needSizeUp;

    public BasicInGameFlow(MapController mapController, Action checkMatchable)
    {
        _mapController = mapController;
        _checkMatchable = checkMatchable;
    }

    public void ReadyMatch()
    {
        var manager = InGameManager.i;
        manager.SetIsActing(false);
        needSizeUp = manager.turnCount % 10 == 1;
        manager.comboCount = 0;
        manager.ReduceTurn();
        if (needSizeUp) _mapController.SizeUpMap();
        _checkMatchable();
    }

    public void InvokeTutorialClearAction()
    {
        if (GameManager.isTutorial) tutorialClearAction?.Invoke();
    }
}
