using Paddock.Game.Board;

namespace Paddock.Game.Level.Tutorial;

/// <summary>The first move of level 1, on the tutorial's own drop map.</summary>
public sealed class Tutorial1 : IngameTutorial
{
    protected override void Setting()
    {
        Data.userData.tutorialClearStep = 0;
        Data.playData.stageLevel = 1;
        SetBoard("tutorial1", 1);
    }

    protected override void StartTask() => ShowForcedMove(new Point(2, 3), new Point(3, 3));

    protected override void SettledMove(int count) => SetClear();
}
