namespace Paddock.Game.Level.Tutorial;

/// <summary>The board grows one ring while the player watches.</summary>
public sealed class Tutorial4 : IngameTutorial
{
    protected override void StartTask()
    {
        // The blocker stays up: nothing is touched while the meadow opens.
        _blockObj.SetActive(true);
        _mapController.SizeUpMap();
    }

    protected override void SettledMove(int count) => SetClear();
}
