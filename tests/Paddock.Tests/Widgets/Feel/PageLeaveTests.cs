/*
 * Opens a page, presses back and samples it halfway through leaving and again afterwards. The page
 * itself is destroyed early, and what the player still sees is an object whose name carries
 * PageLeave.Prefix, so the test looks that one up separately and checks its fade, its shrinking
 * panel and that it takes no touches.
 */
using Paddock.Engine;
using Paddock.Tests.Core;
using Paddock.Game.App;
using Paddock.Game.Core.Save;
using Paddock.Game.Level.Scene;
using Paddock.Game.Lobby.Scene;
using Paddock.Game.Widgets;

namespace Paddock.Tests.Widgets.Feel;

/// <summary>A page closed by the back key does not vanish in one frame: its panel shrinks and it fades, then it is gone.</summary>
public class PageLeaveTests
{
    [Theory]
    [InlineData(EconomyGallery.Store, "StorePage(Clone)")]
    [InlineData(EconomyGallery.Collection, "AnimialCollection(Clone)")]
    [InlineData(LobbyGallery.LevelInformation, "LevelInformation(Clone)")]
    [InlineData(LobbyGallery.LobbySettingPage, "LobbySettingPage(Clone)")]
    [InlineData(RanchGallery.Information, "RanchInformation(Clone)")]
    [InlineData(MenusGallery.Notice, "PopupController(Clone)")]
    [InlineData("Gallery/HeartRefill", "HeartRefill(Clone)")]
    [InlineData("Gallery/BuyItemPop", "BuyItemPop(Clone)")]
    [InlineData(LevelGallery.Pause, "IngameSettingPage(Clone)")]
    [InlineData(RanchGallery.BuildPanel, "BuildTypePanel(Clone)", "BuildType")]
    public void A_page_closed_by_the_back_key_shrinks_and_fades_before_it_is_gone(string scene, string page, string panelName = "Panel")
    {
        var store = new MemoryPreferences();
        store.SetString(PlayDataManager.SaveDataKey, CoreHost.StoredRecord(d => d.playData.stageLevel = 9));
        using var host = new GameHost(new GameHostOptions { Preferences = store, RandomSeed = 3, Flags = ["--no-ads"] });
        GameBoot.Prepare(host);
        host.Scenes.LoadNow(scene);
        host.StepSeconds(4f);
        var open = FindPage(page) ?? throw new InvalidOperationException("no " + page);
        // Measured rather than taken as 1, since the shrink is judged relative to the panel's own
        // resting scale.
        float restScale = open.Transform.Find(panelName)!.LocalScale.X;

        host.Pointer.PressBack();
        host.StepFrames(2);
        // The two frames let the back key be handled; half the leave time then lands in
        // mid-motion, where alpha is neither full nor gone.
        host.StepSeconds(PageLeave.Seconds / 2);

        Assert.False(open.IsAlive());
        var leaving = FindPage(PageLeave.Prefix + page);
        Assert.NotNull(leaving);
        float alpha = leaving!.GetComponent<CanvasGroup>()!.Alpha;
        Assert.InRange(alpha, 0.05f, 0.95f);
        Assert.True(leaving.Transform.Find(panelName)!.LocalScale.X < restScale * 0.99f);
        // Other objects may be hit at this point, but nothing belonging to the leaving page.
        Assert.DoesNotContain(EventSystem.RaycastUI(new System.Numerics.Vector2(540, 960)), g => IsUnder(g, leaving));

        host.StepSeconds(0.5f);
        Assert.False(leaving.IsAlive());
    }

    /// <summary>
    /// Destroyed and inactive objects are passed over, so null means that no such page is showing.
    /// </summary>
    private static GameObject? FindPage(string name) =>
        GameHost.Current!.RootObjects.SelectMany(Tree).FirstOrDefault(g => g.Name == name && !g.IsDestroyed && g.ActiveInHierarchy);

    private static IEnumerable<GameObject> Tree(GameObject go) =>
        go.Transform.Children.SelectMany(c => Tree(c.GameObject)).Prepend(go);

    /// <summary>
    /// The root counts as under itself, so a hit on the page's own object is caught too.
    /// </summary>
    private static bool IsUnder(GameObject go, GameObject root)
    {
        for (var t = go.Transform; t != null; t = t.Parent) if (t.GameObject == root) return true;
        return false;
    }
}
