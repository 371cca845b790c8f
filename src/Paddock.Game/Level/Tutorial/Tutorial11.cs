using Paddock.Game.Board;
using Paddock.Game.Services;

namespace Paddock.Game.Level.Tutorial;

/// <summary>A forced move with animals; after it the idle hint is on for good.</summary>
public sealed class Tutorial11 : IngameTutorial
{
    protected override void Setting() => _mapController.SetTutorialVariables(0, 0);

    protected override void StartTask() => ShowForcedMove(new Point(2, 2), new Point(2, 1));

    protected override void SettledMove(int count)
    {
        GameManager.isHideHint = false;
        SetClear();
    }
}
