/*
 * Yields touches that leave the collection page, if one is found, and then collect from the first
 * ranch.
 */
using Paddock.Engine;
using Paddock.Game.Lobby;

namespace Paddock.Game;

/// <summary>The collection closed and the first ranch's coins collected.</summary>
public sealed class Tutorial16 : LobbyTutorial
{
    protected override IEnumerable<LobbyTouch> Touches()
    {
        if (GameObject.Find(Tutorial15.PageName) != null)
            yield return new() { target = () => FindNamed(GameObject.Find(Tutorial15.PageName)?.Transform, "btnExit") };
        yield return LobbyTouches.OpenRanch(1f);
        // Without a "Collect" button the ranch itself is the target; the action ignores which was
        // touched and collects directly.
        yield return new()
        {
            target = () => LobbyTouches.RanchMenuButton("Collect") ?? LobbyTouches.FirstRanch()?.Transform,
            perform = _ =>
            {
                LobbyTouches.FirstRanch()?.GetComponent<RanchControl>()?.GetCoin();
                LobbyTouches.CloseRanchMenu();
            },
        };
    }
}
