using Paddock.Engine;
using Paddock.Game.Lobby.BaseHouse;

namespace Paddock.Game.Lobby.Tutorial;

/// <summary>The first area bought with jewels.</summary>
public sealed class Tutorial7 : LobbyTutorial
{
    public const int Area = 1;

    public override bool IsAlreadyDone() => IsAreaOpen(Area);

    protected override IEnumerable<LobbyTouch> Touches()
    {
        // The waiting animals' page that the tutorial before opened stays up under these lines, so the
        // player sees who waits; it closes as the task begins.
        GameObject.FindObjectOfType<NoSuitableRanch>()?.ClosePage();
        foreach (var touch in LobbyTouches.BuyArea(Area)) yield return touch;
    }
}
