using Paddock.Engine;
using Paddock.Game.Lobby;

namespace Paddock.Game;

/// <summary>
/// The animal collection from the ranch menu, and a merge in it. Passed over while the lobby has no
/// collection page to open.
/// </summary>
public sealed class Tutorial15 : LobbyTutorial
{
    public const string PageName = "AnimialCollection(Clone)";

    public override bool IsAlreadyDone() => RanchLobbyLinks.OpenCollection == null || GameAssets.i.collectionPage == null;

    protected override IEnumerable<LobbyTouch> Touches()
    {
        yield return LobbyTouches.OpenRanch(1f);
        yield return new() { target = () => LobbyTouches.RanchMenuButton("Collection"), waitAfter = 0.5f };
        yield return new() { target = () => FindNamed(GameObject.Find(PageName)?.Transform, "btnLevelUp") };
    }
}
