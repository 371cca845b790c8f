using Paddock.Engine;
using Paddock.Game.Lobby.Ranches;

namespace Paddock.Game.Lobby.Tutorial;

/// <summary>The first ranch levelled up through its information page.</summary>
public sealed class Tutorial14 : LobbyTutorial
{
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
        // The page stays up a moment with the new level before it closes as its own button closes it.
        yield return new()
        {
            target = () => GameObject.FindObjectOfType<RanchInformation>()?.upgradeButton?.Transform,
            waitAfter = ShowLevelUpSeconds,
        };
    }

    /// <summary>How long the page shows the new level and its effect before the lesson closes it.</summary>
    public const float ShowLevelUpSeconds = 1f;

    protected override void Finish()
    {
        var page = GameObject.FindObjectOfType<RanchInformation>();
        if (page != null && page.IsAlive()) page.ClosePage();
        LobbyTouches.CloseRanchMenu();
        SetClear();
    }
}
