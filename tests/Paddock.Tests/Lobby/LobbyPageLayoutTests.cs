/*
 * Loads each page in its own gallery scene on a fresh host, lets 3.5 simulated seconds pass so
 * that the pop-in is over, and measures the corners of its images. Images that stick out are
 * gathered into a list that must be empty, so a failure names them with their corners.
 */
using Paddock.Engine;
using Paddock.Tests.Core;
using Paddock.Game.App;
using Paddock.Game.Core.Save;
using Paddock.Game.Lobby.Ranches;
using Paddock.Game.Lobby.Scene;

namespace Paddock.Tests.Lobby;

/// <summary>The lobby's pages, once popped in, keep every picture on the 1080 × 1920 screen.</summary>
public class LobbyPageLayoutTests
{
    [Theory]
    [InlineData(EconomyGallery.Store, "StorePage(Clone)")]
    [InlineData(EconomyGallery.Collection, "AnimialCollection(Clone)")]
    [InlineData(EconomyGallery.CollectionSheep, "AnimialCollection(Clone)")]
    [InlineData(LobbyGallery.LevelInformation, "LevelInformation(Clone)")]
    [InlineData(LobbyGallery.LobbySettingPage, "LobbySettingPage(Clone)")]
    [InlineData(RanchGallery.Information, "RanchInformation(Clone)")]
    [InlineData(RanchGallery.Waiting, "NoProperRanch(Clone)")]
    public void A_page_stays_inside_the_screen(string scene, string page)
    {
        var store = new MemoryPreferences();
        store.SetString(PlayDataManager.SaveDataKey, CoreHost.StoredRecord());
        using var host = new GameHost(new GameHostOptions { Preferences = store });
        GameBoot.Prepare(host);
        host.Scenes.LoadNow(scene);
        host.StepSeconds(3.5f);

        var root = GameObject.Find(page)!;
        Assert.NotNull(root);
        // Corner 0 holds the smallest x and y, corner 2 the largest. One unit of slack is allowed
        // on each side: a left edge at -0.5 passes, a right edge at 1081.5 does not. Inactive and
        // fully transparent images are left out because they show nothing.
        var outside = root.GetComponentsInChildren<Image>()
            .Where(i => i.GameObject.ActiveInHierarchy && i.Color.A > 0)
            .Select(i => (i.GameObject.Name, c: i.RectTransform.WorldCorners()))
            .Where(x => x.c[0].X < -1 || x.c[0].Y < -1 || x.c[2].X > 1081 || x.c[2].Y > 1921)
            .Select(x => $"{x.Name} {x.c[0]}–{x.c[2]}")
            .ToList();
        Assert.Empty(outside);
        RanchLobbyLinks.Reset();
    }
}
