namespace Paddock.Game.Lobby.Tutorial;

/// <summary>The base house and the animals waiting at it.</summary>
public sealed class Tutorial6 : LobbyTutorial
{
    protected override IEnumerable<LobbyTouch> Touches()
    {
        yield return LobbyTouches.BaseHouse();
        yield return new() { target = () => LobbyTouches.BaseHouseMenuButton("btnReadyRanch") };
    }
}
