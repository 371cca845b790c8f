/*
 * Leads the player through the ranch menu to its information page and upgrade button, then clears
 * both away.
 */
using Paddock.Engine;
using Paddock.Game.Lobby;

namespace Paddock.Game;

/// <summary>The first ranch levelled up through its information page.</summary>
public sealed class Tutorial14 : LobbyTutorial
{
    /// <summary>
    /// Without a ranch the pattern fails and the result is false; level 1 also gives false, level 2
    /// true.
    /// </summary>
    public override bool IsAlreadyDone() => LobbyTouches.FirstRanch() is { } ranch && ranch.ranchData.ranchLevel >= 2;

    protected override void Setting()
    {
        var ranch = LobbyTouches.FirstRanch();
        if (ranch != null) RanchLobbyLinks.MoveCamera(ranch.Transform.Position, 1f);
    }

    protected override IEnumerable<LobbyTouch> Touches()
    {
        yield return LobbyTouches.OpenRanch();
        yield return new() { target = () => LobbyTouches.RanchMenuButton("Information"), waitAfter = 1f };
        yield return new()
        {
            target = () => GameObject.FindObjectOfType<RanchInformation>()?.upgradeButton?.Transform,
            perform = t =>
            {
                // Found before the press, so the same page is closed afterwards; the alive check
                // covers one already destroyed by then.
                var page = GameObject.FindObjectOfType<RanchInformation>();
                Press(t);
                page?.closeInformaionAction?.Invoke();
                if (page != null && page.IsAlive()) GameObject.Destroy(page.GameObject);
                LobbyTouches.CloseRanchMenu();
            },
        };
    }
}
