using Paddock.Engine;
using Paddock.Game.Lobby;

namespace Paddock.Game;

/// <summary>
/// The animal collection from the ranch menu, and a merge in it. Passed over while the lobby has no
/// collection page to open.
/// </summary>
public sealed class Tutorial15 : LobbyTutorial
{
    public override bool IsAlreadyDone() => RanchLobbyLinks.OpenCollection == null || GameAssets.i.collectionPage == null;

    public static CollectionPage? Page() => GameObject.FindObjectsOfType<CollectionPage>().FirstOrDefault(p => !p.GameObject.IsDestroyed && !p.GameObject.IsDestroyPending);

    protected override IEnumerable<LobbyTouch> Touches()
    {
        yield return LobbyTouches.OpenRanch(1f);
        yield return new()
        {
            target = () => LobbyTouches.RanchMenuButton("Collection"),
            perform = t =>
            {
                Press(t);
                LobbyTouches.CloseRanchMenu();
            },
            waitAfter = 0.5f,
        };
        yield return new() { target = () => FindNamed(Page()?.Transform, "BtnLevelUp") };
    }
}
