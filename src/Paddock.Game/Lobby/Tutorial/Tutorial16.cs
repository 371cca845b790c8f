using Paddock.Engine;
using Paddock.Game.Lobby.Ranches;

namespace Paddock.Game.Lobby.Tutorial;

/// <summary>The collection closed and the first ranch's coins collected.</summary>
public sealed class Tutorial16 : LobbyTutorial
{
    protected override IEnumerable<LobbyTouch> Touches()
    {
        if (Tutorial15.Page() != null)
            yield return new()
            {
                target = () => FindNamed(Tutorial15.Page()?.Transform, "BtnClose"),
                // The close button closes the kind's page first and the collection next: both go.
                perform = t =>
                {
                    for (int k = 0; k < 2 && Tutorial15.Page() is { } page && page.GameObject.ActiveInHierarchy; k++) Press(t);
                },
            };
        yield return LobbyTouches.OpenRanch();
        yield return new()
        {
            target = () => LobbyTouches.RanchMenuButton("Collect") ?? LobbyTouches.FirstRanch()?.Transform,
            perform = _ =>
            {
                LobbyTouches.FirstRanch()?.GetComponent<Paddock.Game.Lobby.Ranches.RanchControl>()?.GetCoin();
                LobbyTouches.CloseRanchMenu();
            },
        };
    }
}
