namespace Paddock.Game;

/// <summary>A ranch built on the plot of the area just bought.</summary>
public sealed class Tutorial8 : LobbyTutorial
{
    public override bool IsAlreadyDone() => HasRanchOn(Tutorial7.Area);

    protected override IEnumerable<LobbyTouch> Touches() => LobbyTouches.BuildOn(Tutorial7.Area, 0);
}
