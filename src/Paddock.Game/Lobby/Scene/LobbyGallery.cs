/*
 * Registers two preview scenes, each of which builds the whole lobby and then leaves behind a
 * GalleryOpener holding the action that shows one page. The pages are taken from GameAssets, so
 * LobbyTemplates.Fill must have put them there before an action runs.
 */
using Paddock.Engine;
using Paddock.Game.Core.Tables;
using Paddock.Game.Level.Scene;
using Paddock.Game.Lobby.LevelStart;
using Paddock.Game.Lobby.Settings;
using Paddock.Game.Widgets;

namespace Paddock.Game.Lobby.Scene;

/// <summary>Previews of the lobby's pages over the real lobby, with sample data that leaves the record as it is.</summary>
public static class LobbyGallery
{
    public const string LevelInformation = "Gallery/LevelInformation";
    public const string LobbySettingPage = "Gallery/LobbySettingPage";

    public static readonly string[] Names = { LevelInformation, LobbySettingPage };

    public static void Register(GameHost host)
    {
        host.Scenes.Register(LevelInformation, () => Build(() =>
        {
            var page = GameAssets.i.levelInformationPage!.Instantiate(null).GetComponent<LevelInformation>()!;
            page.ShowLevel(5, InGameSceneBuilder.PreviewPreset());
        }));
        host.Scenes.Register(LobbySettingPage, () => Build(() =>
            GameAssets.i.lobbySettingPage!.Instantiate(null).GetComponent<LobbySettingPage>()!.ShowLobbySettingPage()));
    }

    private static void Build(Action open)
    {
        LobbySceneBuilder.Build();
        var opener = new GameObject("GalleryOpener").AddComponent<GalleryOpener>();
        // The page is not opened here: the action is handed over once the lobby stands.
        opener.open = open;
    }
}
