/*
 * Forces one move between cells (2, 4) and (2, 5), then clears the step on a settled move,
 * whatever its count.
 */
using Paddock.Game.Board;

namespace Paddock.Game.Level.Tutorial;

/// <summary>A merge of higher pieces.</summary>
public sealed class Tutorial3 : IngameTutorial
{
    protected override void Setting() => _mapController.SetTutorialVariables(0, 0);

    protected override void StartTask() => ShowForcedMove(new Point(2, 4), new Point(2, 5));

    protected override void SettledMove(int count) => SetClear();
}
