using Paddock.Engine;
using Paddock.Game.Lobby;

namespace Paddock.Game;

/// <summary>The first area bought with jewels.</summary>
public sealed class Tutorial7 : LobbyTutorial
{
    public const int Area = 1;

    public override bool IsAlreadyDone() => IsAreaOpen(Area);

    // The waiting animals' page of the tutorial before is closed first.
    protected override void Setting() => GameObject.FindObjectOfType<NoSuitableRanch>()?.ClosePage();

    protected override IEnumerable<LobbyTouch> Touches() => LobbyTouches.BuyArea(Area);
}
