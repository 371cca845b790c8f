using Paddock.Engine;
using Paddock.Game.Lobby.BaseHouse;

namespace Paddock.Game.Lobby.Tutorial;

/// <summary>A ranch for the waiting animals, built on the plot of the area just bought.</summary>
public sealed class Tutorial8 : LobbyTutorial
{
    public override bool IsAlreadyDone() => HasRanchOn(Tutorial7.Area);

    // After a restart the area is already bought and tutorial 7 is skipped, so the waiting animals' page
    // that tutorial 6 opened again is still over the plot: it is closed here too.
    protected override void Setting() => GameObject.FindObjectOfType<NoSuitableRanch>()?.ClosePage();

    protected override IEnumerable<LobbyTouch> Touches() => LobbyTouches.BuildOn(Tutorial7.Area, 0);
}
