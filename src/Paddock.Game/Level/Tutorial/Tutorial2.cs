using Paddock.Game.Board;

namespace Paddock.Game.Level.Tutorial;

/// <summary>Two forced moves in a row: the second waits for the first to settle.</summary>
public sealed class Tutorial2 : IngameTutorial
{
    protected override void StartTask() => ShowForcedMove(new Point(2, 3), new Point(2, 4));

    protected override void SettledMove(int count)
    {
        if (count == 1) ShowForcedMove(new Point(1, 3), new Point(2, 3));
        else SetClear();
    }
}
