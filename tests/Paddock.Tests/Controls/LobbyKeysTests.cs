/*
 * Drives the lobby through KeyHands and checks that keys reach what a tap reaches: buying an area,
 * opening a plot's build panel, opening a ranch's menu, sliding and zooming the map. A test builds
 * a LobbyHost or RanchHost, gives KeyHands a delegate to its GameHost, and reads the outcome from
 * the lobby objects and from KeyRouter's focus ring. The plot and ranch tests first move the
 * camera over their object and step one frame, because the ring is read for what is on screen.
 * Simulated time is stepped after presses that open something, before the next check or key.
 */
using Paddock.Engine;
using Paddock.Tests.Lobby;
using Paddock.Game.Controls;
using Paddock.Game.Lobby.Build;
using Paddock.Game.Lobby.Hud;
using Paddock.Game.Lobby.Map;
using Paddock.Game.Lobby.Ranches;
using Paddock.Game.Widgets;

namespace Paddock.Tests.Controls;

public class LobbyKeysTests
{
    /// <summary>
    /// Scene path of the base house button; its panel hangs below it, so a panel button is found by
    /// appending to this path.
    /// </summary>
    private const string BaseHouse = "Grid/GroundGroup/BaseHouseGroup/BaseUICanvas/BtnBaseHouse";

    [Fact]
    public void An_area_is_bought_with_keys_only()
    {
        // 250 jewels less the price of 100 leave the 150 asserted at the end.
        using var lobby = new LobbyHost(d => d.playData.jewel = 250);
        var keys = new KeyHands(() => lobby.Host);
        keys.PressTarget(GameObject.Find(BaseHouse)!);
        keys.PressTarget(GameObject.Find(BaseHouse + "/Panel/btnAreaUnlock")!);
        lobby.Host.StepSeconds(0.5f);
        keys.PressTarget(lobby.Areas.areaInfoDic[1].btnBuy!.GameObject);
        lobby.Host.StepSeconds(0.5f);
        // The question starts on No; the arrow goes to Yes.
        Assert.Equal("NoButton", KeyRouter.i!.ring.focused?.Name);
        keys.Press(InputAction.MoveRight);
        Assert.Equal("YesButton", KeyRouter.i!.ring.focused?.Name);
        keys.Press(InputAction.Confirm);
        lobby.Host.StepSeconds(0.5f);
        Assert.Equal(150, lobby.Play.jewel);
        Assert.Contains(1, lobby.Play.openAreaIndex);
        Assert.False(lobby.Host.Pointer.Held);
    }

    [Fact]
    public void Tab_reaches_the_plots_the_hud_and_the_base_house_on_screen_once_each()
    {
        using var lobby = new LobbyHost(d => d.playData.jewel = 250);
        // Buying through the manager skips the dialogs, since this test is about focus. Single()
        // below then demands exactly one plot.
        lobby.Areas.BuyArea(1, 100);
        lobby.Host.StepSeconds(0.5f);
        var plot = lobby.Plots.Children.Single().GameObject.GetComponent<EmptyArea>()!;
        lobby.CameraMover.Transform.Position = new System.Numerics.Vector3(plot.Transform.Position.X, plot.Transform.Position.Y, CameraMover.Z);
        // A frame runs with the camera at its new place before the targets are read.
        lobby.Host.Step(LobbyHost.Frame);
        var targets = KeyRouter.i!.ring.Targets().ToList();
        Assert.Contains(targets, t => t.Handler == (Paddock.Engine.Interaction.ISubmitHandler)plot);
        Assert.Contains(targets, t => t.GameObject.GetComponentInParent<LobbyUIController>() != null);
        // Each thing is one stop of the focus, however many pictures it has.
        Assert.Equal(targets.Count, targets.Select(t => t.Handler).Distinct().Count());
        // Pressing the plot opens its build panel, as a tap does.
        var keys = new KeyHands(() => lobby.Host);
        keys.PressTarget(targets.First(t => t.Handler == (Paddock.Engine.Interaction.ISubmitHandler)plot).GameObject);
        Assert.True(plot.IsPanelOpen);
        lobby.CameraMover.Transform.Position = new System.Numerics.Vector3(0, 0, CameraMover.Z);
        lobby.Host.Step(LobbyHost.Frame);
        Assert.Contains(GameObject.Find(BaseHouse)!, KeyRouter.i!.ring.Targets().Select(t => t.GameObject));
    }

    [Fact]
    public void A_ranch_on_screen_takes_the_focus_once_and_enter_opens_its_menu_as_a_tap_does()
    {
        using var run = new RanchHost(ranches: new RanchSetup(1, Ranch.RanchType.sheep));
        var ranch = run.Ranch(1);
        run.Camera.Transform.Position = new System.Numerics.Vector3(ranch.Transform.Position.X, ranch.Transform.Position.Y, CameraMover.Z);
        run.Host.Step(RanchHost.Frame);
        // A ranch listed twice would give two entries here and fail the Single check.
        var stops = KeyRouter.i!.ring.Targets().Where(t => t.GameObject == ranch.GameObject).ToList();
        Assert.Single(stops);
        var view = ranch.GetComponent<RanchView>()!;
        new KeyHands(() => run.Host).PressTarget(ranch.GameObject);
        run.Host.StepSeconds(0.3f);
        Assert.True(PartLeave.IsShown(view.ranchUI!));
    }

    [Fact]
    public void Held_arrows_slide_the_map_within_its_bounds_and_plus_and_minus_zoom()
    {
        using var lobby = new LobbyHost();
        var keys = new KeyHands(() => lobby.Host);
        var start = lobby.Camera.Transform.Position;
        // 20 frames at 1/60 s are a third of a second, in which the map must slide more than one
        // unit sideways.
        keys.Hold(InputAction.MoveRight, 20);
        var moved = lobby.Camera.Transform.Position;
        Assert.True(moved.X > start.X + 1f, $"the map did not slide: {start} -> {moved}");
        Assert.Equal(start.Y, moved.Y, 3);
        // Ten seconds of holding push the camera against its bound; clamping its position once
        // more must then change nothing.
        keys.Hold(InputAction.MoveRight, 600);
        Assert.Equal(lobby.CameraMover.bounds.Clamp(lobby.Camera.Transform.Position), lobby.Camera.Transform.Position);
        // Kept so that one zoom out and one zoom in can be shown to cancel out, to two decimals.
        float size = lobby.Camera.OrthographicSize;
        keys.Press(InputAction.ZoomOut);
        lobby.Host.StepSeconds(0.5f);
        Assert.True(lobby.Camera.OrthographicSize > size);
        keys.Press(InputAction.ZoomIn);
        lobby.Host.StepSeconds(0.5f);
        Assert.Equal(size, lobby.Camera.OrthographicSize, 2);
    }
}
