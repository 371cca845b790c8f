/*
 * Drives the purchase of lobby areas, from the base house menu through the buy button and popup to
 * the charge, road, plot and felled trees. Each test builds a LobbyHost, some with save data
 * changed first, and reads the results from the play data, the plot group and the road grid.
 * Interface parts leave with a short animation, so a part may count as no longer shown while its
 * object is still active. The last two tests call the table conversions directly, without a lobby.
 */
using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Lobby;
using Paddock.Game.Lobby.Areas;
using Paddock.Game.Lobby.Build;
using Paddock.Game.Widgets;

namespace Paddock.Tests.Lobby;

public class AreaUnlockTests
{
    /// <summary>Buy buttons on offer: on, and not fading away.</summary>
    private static List<int> ShownBuyButtons(LobbyHost lobby) =>
        lobby.Areas.areaInfoDic.Values.Where(a => PartLeave.IsShown(a.BuyHolder)).Select(a => a.index).OrderBy(i => i).ToList();

    /// <summary>
    /// Waits out the leaving animation and then requires the buy holders to be inactive, which is
    /// stricter than ShownBuyButtons, where a fading button already counts as gone.
    /// </summary>
    private static void AllGone(LobbyHost lobby)
    {
        lobby.Host.StepSeconds(0.5f);
        Assert.All(lobby.Areas.areaInfoDic.Values, a => Assert.False(a.BuyHolder!.ActiveSelf));
    }

    /// <summary>
    /// The unlock button sits in a panel under the house button, so the house is clicked first and
    /// a frame runs before the second click.
    /// </summary>
    private static void OpenBuyingView(LobbyHost lobby)
    {
        lobby.ButtonAt("Grid/GroundGroup/BaseHouseGroup/BaseUICanvas/BtnBaseHouse").Click();
        lobby.Host.Step(LobbyHost.Frame);
        lobby.ButtonAt("Grid/GroundGroup/BaseHouseGroup/BaseUICanvas/BtnBaseHouse/Panel/btnAreaUnlock").Click();
        lobby.Host.Step(LobbyHost.Frame);
    }

    [Fact]
    public void A_new_player_has_no_plot_and_may_buy_only_the_first_two_areas()
    {
        using var lobby = new LobbyHost();

        Assert.Equal(0, lobby.Plots.ChildCount);
        Assert.Empty(ShownBuyButtons(lobby));
        OpenBuyingView(lobby);

        Assert.Equal(new[] { 1, 2 }, ShownBuyButtons(lobby));
        Assert.Equal(LobbyUIState.UIState.baseHouse, LobbyUIState.uIstate);
        // The lower bar counts as not shown at once, but its object stays active until the
        // animation ends, which the check half a second later covers.
        Assert.False(PartLeave.IsShown(lobby.Hud.lowerUI));
        Assert.True(lobby.Hud.btnCancel!.ActiveSelf);
        lobby.Host.StepSeconds(0.5f);
        Assert.False(lobby.Hud.lowerUI!.ActiveSelf);

        // The back key leaves the view as the cancel button does.
        lobby.Host.Pointer.PressBack();
        lobby.Host.StepFrames(2);
        Assert.Empty(ShownBuyButtons(lobby));
        Assert.True(lobby.Hud.lowerUI.ActiveSelf);
        Assert.False(PartLeave.IsShown(lobby.Hud.btnCancel));
        Assert.Equal(LobbyUIState.UIState.none, LobbyUIState.uIstate);
        AllGone(lobby);
        Assert.False(lobby.Hud.btnCancel.ActiveSelf);
    }

    [Fact]
    public void A_bought_area_s_trees_shrink_away_where_they_stood_instead_of_vanishing()
    {
        using var lobby = new LobbyHost(d => d.playData.jewel = 250);
        var group = lobby.Areas.areaInfoDic[1].treeGroup!;
        // Positions and sizes are recorded before the purchase, because buying switches the group
        // off and the shrinking trees then hang under a separate object.
        var places = group.Transform.Children.Select(t => t.Position).ToList();
        var sizes = group.Transform.Children.Select(t => t.LocalScale.X).ToList();
        Assert.NotEmpty(places);

        lobby.Areas.BuyArea(1, 100);
        // Stops at 80% of FellTime, while the trees are still shrinking, so there is something to
        // compare.
        lobby.Host.StepSeconds(AreaUnlock.FellTime * 0.8f);

        Assert.False(group.ActiveSelf);
        var felled = GameObject.Find("Grid/GroundGroup/Area/AreaGroup/Area_1/" + AreaUnlock.FelledTreesName)!.Transform.Children;
        // The same trees, in the same places, caught on their way out: none was moved or is gone yet, the
        // first is already smaller, one after another they follow.
        Assert.Equal(places, felled.Select(t => t.Position));
        Assert.All(felled, t => Assert.True(t.GameObject.ActiveInHierarchy && t.LocalScale.X > 0f));
        Assert.True(felled[0].LocalScale.X < sizes[0], "the first tree has not shrunk: " + felled[0].LocalScale);
        // Compares the share of its starting size each tree has kept, as the trees may start at
        // different sizes. The last must have kept more than the first, which proves the stagger.
        Assert.True(felled[^1].LocalScale.X / sizes[^1] > felled[0].LocalScale.X / sizes[0]);

        lobby.Host.StepSeconds(2f);
        Assert.Null(GameObject.Find("Grid/GroundGroup/Area/AreaGroup/Area_1/" + AreaUnlock.FelledTreesName));
    }

    [Fact]
    public void Buying_area_1_charges_its_price_lays_its_road_and_places_its_plot_and_a_second_purchase_is_refused()
    {
        using var lobby = new LobbyHost(d => d.playData.jewel = 250);
        int roadsBefore = lobby.Roads.CountRoads();
        OpenBuyingView(lobby);

        // Through the real button: the area's buy button, then the popup's OK.
        var buy = lobby.Areas.areaInfoDic[1].btnBuy!;
        lobby.Host.Tap(lobby.ScreenOf(buy.Transform.Position));
        lobby.Host.Step(LobbyHost.Frame);
        lobby.ConfirmPopup();

        Assert.Equal(150, lobby.Play.jewel);
        // Compared without repeats, because the saved list may hold an index more than once.
        Assert.Equal(new[] { 0, 1 }, lobby.Play.openAreaIndex.Distinct());
        var plot = Assert.Single(lobby.Plots.Children.Select(t => t.GameObject.GetComponent<EmptyArea>()!));
        Assert.Equal("EmptyArea(Clone)", plot.GameObject.Name);
        Assert.NotNull(plot.Transform.Find("Canvas/TouchArea"));
        var row = AreaUnlock.FindRow(1)!;
        Assert.Equal(AreaUnlock.CalcWorldPosition(row), plot.Transform.LocalPosition);
        Assert.Equal(AreaUnlock.GetWaypointList((string)row["waypoint"]), plot.GetWaypoint());
        // Every corner of the road must have a node in the road grid, not just its two ends.
        Assert.All(plot.GetWaypoint(), cell => Assert.NotNull(lobby.Roads.GetNode(cell.x, cell.y)));
        Assert.True(lobby.Roads.CountRoads() > roadsBefore);
        Assert.False(lobby.Areas.areaInfoDic[1].treeGroup!.ActiveSelf);
        Assert.Empty(ShownBuyButtons(lobby));
        Assert.True(lobby.Hud.lowerUI!.ActiveSelf);
        AllGone(lobby);

        // A double OK, or a tutorial step run again, charges nothing and makes no second plot.
        lobby.Areas.BuyArea(1, 100);
        lobby.Host.Step(LobbyHost.Frame);
        Assert.Equal(150, lobby.Play.jewel);
        Assert.Equal(1, lobby.Plots.ChildCount);
        // Counts the entries for area 1 directly; the Distinct used above would hide a second one.
        Assert.Single(lobby.Play.openAreaIndex, i => i == 1);

        // Its dependants are on offer now; area 1 itself is not.
        OpenBuyingView(lobby);
        // Area 3 joins the offer because area 1, on which it depends, is now open.
        Assert.Equal(new[] { 2, 3 }, ShownBuyButtons(lobby));
    }

    /// <summary>
    /// The boundary of the price check: 100 jewels buy area 1 and leave 0, while 99 leave the
    /// jewels, the open areas and the plots untouched. A popup appears either way, so ConfirmPopup
    /// works for both rows.
    /// </summary>
    [Theory]
    [InlineData(100, true)]
    [InlineData(99, false)]
    public void A_price_of_exactly_the_jewels_owned_is_accepted_and_one_less_only_tells_the_player(float jewels, bool buys)
    {
        using var lobby = new LobbyHost(d => d.playData.jewel = jewels);

        // Loads a known text for the question, so the test can recognise the popup by its exact
        // message with the price filled in.
        lobby.Host.Localization.LoadTerms("key,English,Korean\nUI_Lobby/AreaUnlock_BuyArea,Open for {0} jewels?,보석 {0}개\n");
        lobby.Areas.TouchBuyBtn(1);
        lobby.Host.Step(LobbyHost.Frame);
        Assert.Equal(jewels, lobby.Play.jewel);
        // The confirmation states the price; the refusal has none to state.
        Assert.Equal(buys, PopUp.totalPopup.Single(p => p.IsAlive()).Message == "Open for 100 jewels?");
        lobby.ConfirmPopup();

        Assert.Equal(buys ? 0 : jewels, lobby.Play.jewel);
        Assert.Equal(buys, lobby.Play.openAreaIndex.Contains(1));
        Assert.Equal(buys ? 1 : 0, lobby.Plots.ChildCount);
    }

    [Fact]
    public void An_area_whose_dependency_is_closed_cannot_be_bought()
    {
        // The 1000 jewels cover the 300 asked, so the refusal can only come from area 1 still
        // being closed.
        using var lobby = new LobbyHost(d => d.playData.jewel = 1000);

        lobby.Areas.BuyArea(3, 300);

        Assert.Equal(1000, lobby.Play.jewel);
        Assert.Equal(0, lobby.Plots.ChildCount);
    }

    /// <summary>
    /// From 0, 0, 2, 1 come two plots, 2 and then 1: the saved order is kept and not sorted, and 0,
    /// the base house, gets no plot. Area 3 is not in the list and keeps its trees.
    /// </summary>
    [Fact]
    public void Saved_areas_open_once_each_in_list_order_whatever_repeats()
    {
        using var lobby = new LobbyHost(d => d.playData.openAreaIndex = new List<int> { 0, 0, 2, 1 });

        var plots = lobby.Plots.Children.Select(t => t.GameObject.GetComponent<EmptyArea>()!.GetAreaIndex()).ToList();
        Assert.Equal(new[] { 2, 1 }, plots);
        Assert.False(lobby.Areas.areaInfoDic[1].treeGroup!.ActiveSelf);
        Assert.False(lobby.Areas.areaInfoDic[2].treeGroup!.ActiveSelf);
        Assert.True(lobby.Areas.areaInfoDic[3].treeGroup!.ActiveSelf);
    }

    /// <summary>
    /// Fractions are rounded down, not towards zero: 2.7 becomes 2, and −0.5 becomes −1 where plain
    /// truncation would give 0.
    /// </summary>
    [Theory]
    [InlineData("0_6^3_6^3_9", "0,6 3,6 3,9")]
    [InlineData("2.7_4", "2,4")]
    [InlineData("-3_-0.5^0_0", "-3,-1 0,0")]
    public void Waypoint_texts_give_whole_cells_in_walking_order(string text, string cells)
    {
        var expected = cells.Split(' ').Select(c => c.Split(',')).Select(p => new Vector3Int(int.Parse(p[0]), int.Parse(p[1]))).ToList();
        Assert.Equal(expected, AreaUnlock.GetWaypointList(text));
    }

    /// <summary>
    /// One table unit is 1.44 world units, so 5 gives 7.2 and −3 gives −4.32. Only posX and posY
    /// are in the row, so the conversion must manage without the other columns.
    /// </summary>
    [Fact]
    public void A_plot_steps_by_one_and_a_half_map_cells_from_the_plot_group()
    {
        var row = new Dictionary<string, object> { ["posX"] = 5, ["posY"] = -3 };
        var p = AreaUnlock.CalcWorldPosition(row);
        Assert.Equal(7.2f, p.X, 4);
        Assert.Equal(-4.32f, p.Y, 4);
        Assert.Equal(0f, p.Z);
    }
}
