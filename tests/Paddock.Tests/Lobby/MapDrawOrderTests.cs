using System.Numerics;
using Paddock.Engine;
using static Paddock.Game.Core.Kinds.AnimalCollection.AnimalKey;
using Paddock.Game.Lobby.Map;
using Paddock.Game.Lobby.Ranches;

namespace Paddock.Tests.Lobby;

/// <summary>What the lobby draws over what: an open menu over everything of the map it covers, and no sign under the HUD at rest.</summary>
public class MapDrawOrderTests
{
    /// <summary>The screen box (tap space) of a UI element, on the map or on the screen.</summary>
    private static (Vector2 min, Vector2 max) ScreenBox(GameObject element)
    {
        var corners = element.RectTransform!.WorldCorners();
        bool onMap = element.GetComponentInParent<Canvas>()!.GetRootCanvas().Mode == CanvasMode.WorldSpace;
        var points = onMap ? corners.Select(c => Camera.Main!.WorldToScreenPoint(c)).ToArray() : corners;
        return (points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
    }

    private static bool Overlap((Vector2 min, Vector2 max) a, (Vector2 min, Vector2 max) b) =>
        a.min.X < b.max.X && b.min.X < a.max.X && a.min.Y < b.max.Y && b.min.Y < a.max.Y;

    [Fact]
    public void The_open_base_house_menu_draws_over_every_bubble_sign_and_notice_it_covers()
    {
        using var h = new RanchHost(ranches: [new RanchSetup(1, Ranch.RanchType.sheep, Animals: 4), new RanchSetup(2, Ranch.RanchType.pig, Animals: 4)]);
        // Unicorns without a ranch: "X" over the base house; sheep and pigs at full ranches: "MAX" over both.
        h.Wait(special_unicorn, 1, 2);
        h.Wait(normal_sheep, 1, 1);
        h.Wait(normal_pig, 1, 1);
        h.Field.SetAnimalToRanch(null, true);
        h.Seconds(1f);
        Assert.True(h.Field.buildingMessage!.IsShown);
        h.BaseHouseUI.TouchBaseHouse();
        var panel = h.BaseHouseUI.panelObj!;
        h.Seconds(0.5f);
        Assert.True(panel.ActiveInHierarchy);

        var order = Canvas.InDrawOrder().ToList();
        var own = panel.GetComponentInParent<Canvas>()!.GetRootCanvas();
        var box = ScreenBox(panel);
        var under = order.Where(c => c != own && c.Mode == CanvasMode.WorldSpace && Overlap(ScreenBox(c.GameObject), box)).ToList();
        Assert.Contains(under, c => c.GameObject.Name == "Label");   // a bubble's words lie under the menu
        Assert.All(under, c => Assert.True(order.IndexOf(c) < order.IndexOf(own), c.GameObject.Name + " draws over the open menu"));
    }

    [Fact]
    public void At_the_resting_view_no_area_s_price_or_buy_button_lies_under_a_HUD_control()
    {
        using var lobby = new LobbyHost();
        lobby.Host.StepSeconds(4f);
        Assert.Equal(new Vector3(0, 0, CameraMover.Z), lobby.Camera.Transform.Position);
        var controls = GameObject.Find("LobbyUI")!.GetComponentsInChildren<Button>()
            .Where(b => b.GameObject.ActiveInHierarchy).Select(b => (b.Name, box: ScreenBox(b.GameObject))).ToList();
        Assert.Contains(controls, c => c.Name == "BtnSetting");

        foreach (var area in GameObject.Find("Grid/GroundGroup/Area/AreaGroup")!.Transform.Children)
        {
            foreach (var sign in new[] { "TreeGroup/PriceSign", "BuyButton" })
            {
                var box = ScreenBox(area.Find(sign)!.GameObject);
                // Only what the resting view shows can be covered.
                if (box.max.X < 0 || box.min.X > Screen.Width || box.max.Y < 0 || box.min.Y > Screen.Height) continue;
                foreach (var (name, control) in controls)
                    Assert.False(Overlap(box, control), $"{area.GameObject.Name}'s {sign} lies under {name}");
            }
        }
    }
}
