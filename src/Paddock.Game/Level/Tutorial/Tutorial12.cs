namespace Paddock.Game.Level.Tutorial;

/// <summary>Free play of level 2; winning it ends the second level step.</summary>
public sealed class Tutorial12 : IngameTutorial
{
    protected override void Setting() => _inGameController.clearAction = () => Data.userData.tutorialClearStep = 3;

    protected override void StartTask() => ReleaseBoard();

    protected override void SettledMove(int count) { }
}
