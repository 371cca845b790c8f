namespace Paddock.Game.Lobby.Tutorial;

/// <summary>A second area and a ranch on its plot; a restart skips what already stands.</summary>
public sealed class Tutorial13 : LobbyTutorial
{
    public const int Area = 2;

    public override bool IsAlreadyDone() => IsAreaOpen(Area) && HasRanchOn(Area);

    protected override IEnumerable<LobbyTouch> Touches()
    {
        var touches = new List<LobbyTouch>();
        if (!IsAreaOpen(Area)) touches.AddRange(LobbyTouches.BuyArea(Area));
        touches.AddRange(LobbyTouches.BuildOn(Area, 1));
        return touches;
    }
}
