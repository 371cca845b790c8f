/*
 * Loads each listed economy preview scene on a host whose preferences already hold a stored
 * record, then steps it for three seconds. The expected object must then exist, no unexpected
 * error may be logged and the scene must be registered. The stored text is read before the scene
 * loads and compared after the host quits.
 */
using Paddock.Engine;
using Paddock.Tests.Core;
using Paddock.Game.App;
using Paddock.Game.Core.Save;
using Paddock.Game.Lobby.Ranches;
using Paddock.Game.Lobby.Scene;

namespace Paddock.Tests.Lobby;

public class EconomyGalleryTests
{
    [Theory]
    [InlineData(EconomyGallery.Collection, "AnimialCollection(Clone)")]
    [InlineData(EconomyGallery.CollectionSpecial, "AnimialCollection(Clone)")]
    [InlineData(EconomyGallery.CollectionSheep, "AnimialCollection(Clone)")]
    [InlineData(EconomyGallery.CollectionUnicorn, "AnimialCollection(Clone)")]
    [InlineData(EconomyGallery.Store, "StorePage(Clone)")]
    [InlineData(EconomyGallery.StoreConfirm, "PopupController(Clone)")]
    [InlineData(EconomyGallery.CoinFlight, "LobbyUI/MoneyEffect(Clone)")]
    public void A_preview_opens_over_the_lobby_without_errors_and_saves_nothing(string scene, string shown)
    {
        var store = new MemoryPreferences();
        store.SetString(PlayDataManager.SaveDataKey, CoreHost.StoredRecord());
        using var host = new GameHost(new GameHostOptions { Preferences = store });
        GameBoot.Prepare(host);
        // Read after Prepare, so a rewrite of the record during preparation does not count against
        // the preview.
        string before = store.GetString(PlayDataManager.SaveDataKey);

        host.Scenes.LoadNow(scene);
        host.StepSeconds(3f);

        Assert.NotNull(GameObject.Find(shown));
        Assert.DoesNotContain(Log.Lines, l => l.Level == LogLevel.Error && !l.Text.Contains("디버그 모드"));
        Assert.Contains(scene, SceneRegistry.Names);
        // Quitting before the comparison covers a save made on shutdown too.
        host.Quit();
        Assert.Equal(before, store.GetString(PlayDataManager.SaveDataKey));
        RanchLobbyLinks.Reset();
    }
}
