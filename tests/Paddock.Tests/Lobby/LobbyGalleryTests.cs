/*
 * Opens each lobby preview scene on a host with a stored record and checks that its page appears,
 * that no error is logged and that the scene is registered.
 */
using Paddock.Engine;
using Paddock.Tests.Core;
using Paddock.Game.App;
using Paddock.Game.Core.Save;
using Paddock.Game.Lobby.Scene;

namespace Paddock.Tests.Lobby;

public class LobbyGalleryTests
{
    [Theory]
    [InlineData(LobbyGallery.LevelInformation, "LevelInformation(Clone)")]
    [InlineData(LobbyGallery.LobbySettingPage, "LobbySettingPage(Clone)")]
    public void A_preview_opens_its_page_over_the_lobby_and_leaves_the_record_as_it_was(string scene, string page)
    {
        var store = new MemoryPreferences();
        // Stage 9 is a recognisable value: a preview that put its own stage into the player's data
        // would change it.
        store.SetString(PlayDataManager.SaveDataKey, CoreHost.StoredRecord(d => d.playData.stageLevel = 9));
        using var host = new GameHost(new GameHostOptions { Preferences = store });
        GameBoot.Prepare(host);

        host.Scenes.LoadNow(scene);
        host.StepSeconds(3f);

        Assert.NotNull(GameObject.Find(page));
        // This reads the live play data, not the stored text, so even an unsaved change is caught.
        Assert.Equal(9, PlayDataManager.i.playData.stageLevel);
        Assert.DoesNotContain(Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains(scene, SceneRegistry.Names);
    }
}
