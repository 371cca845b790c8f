using Paddock.Game.Board;

namespace Paddock.Game.Level.Tutorial;

/// <summary>The last forced move of level 1; then the player plays on alone, and winning ends the first step.</summary>
public sealed class Tutorial5 : IngameTutorial
{
    protected override void Setting() => _inGameController.clearAction = () => Data.userData.tutorialClearStep = 1;

    protected override void StartTask() => ShowForcedMove(new Point(3, 0), new Point(2, 0));

    protected override void SettledMove(int count)
    {
        if (count == 1) ReleaseBoard();
    }
}
