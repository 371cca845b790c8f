using Paddock.Engine;
using Paddock.Game.Core.Tables;
using Paddock.Game.Widgets;

namespace Paddock.Game.Lobby.Settings;

/// <summary>The lobby's settings page, opened by the gear of the lobby HUD.</summary>
public sealed class LobbySettingPageDefinition : PageDefinition
{
    public static readonly PageType Id = new("LobbySettingPage");

    public override PageType Type => Id;

    public override GameObject? Build(object? argument)
    {
        var root = GameAssets.i.lobbySettingPage?.Instantiate(null);
        root?.GetComponent<LobbySettingPage>()?.ShowLobbySettingPage();
        return root;
    }
}
