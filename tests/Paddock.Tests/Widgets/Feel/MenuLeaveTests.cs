using Paddock.Engine;
using Paddock.Tests.Lobby;
using Paddock.Game.Widgets;

namespace Paddock.Tests.Widgets.Feel;

/// <summary>The base house's menu shrinks away when it closes instead of vanishing, and takes no touches meanwhile.</summary>
public class MenuLeaveTests
{
    [Fact]
    public void The_base_house_menu_shrinks_away_and_cannot_be_pressed_while_it_goes()
    {
        using var h = new RanchHost();
        h.Seconds(2f);
        var ui = h.BaseHouseUI;
        ui.ShowUI();
        h.Seconds(0.5f);
        var panel = ui.panelObj!;
        var info = panel.Transform.Find("btnInformation")!.GameObject;

        ui.HideUI();
        Assert.False(ui.IsShown);
        h.Host.StepFrames(3);
        Assert.True(panel.ActiveSelf);
        Assert.InRange(panel.Transform.LocalScale.X, 0.05f, 0.99f);
        h.TapUi(info);
        Assert.Empty(PopUp.totalPopup);

        h.Seconds(0.5f);
        Assert.False(panel.ActiveSelf);

        // Opened again at once, it pops back to its full size.
        ui.ShowUI();
        ui.HideUI();
        ui.ShowUI();
        h.Seconds(0.5f);
        Assert.True(ui.IsShown && panel.ActiveSelf);
        Assert.Equal(1f, panel.Transform.LocalScale.X, 3);
    }
}
