/*
 * Puts away small scene parts and checks them during and after their exit. Show brings one part to
 * rest and returns a Shown record with its host, the number its motion changes and the action that
 * puts it away, so one test body serves all parts. TouchPoint and HitsPart ask whether a touch at
 * the part's present place would reach it. The other tests cover a menu reopened in mid-exit, the
 * guide's view of a leaving menu and the buy buttons' fade in.
 */
using System.Numerics;
using Paddock.Engine;
using Paddock.Tests.Level;
using Paddock.Tests.Lobby;
using Paddock.Game.Board;
using Paddock.Game.Lobby.Ranches;
using Paddock.Game.Lobby.Tutorial;
using Paddock.Game.Widgets;

namespace Paddock.Tests.Widgets.Feel;

/// <summary>
/// The small parts that stay in their scene do not vanish in one frame when they are put away: they shrink,
/// fade or slide, take no touches from the first frame, are off once the motion ends, and rest at their
/// usual look for the next time they show.
/// </summary>
public class PartLeaveTests
{
    public enum Part { RanchMenu, BuyButton, LowerHud, CancelButton, ItemHint }

    /// <summary>A part shown and settled; <c>Look</c> reads the value its motion changes.</summary>
    private sealed record Shown(IDisposable Run, GameHost Host, GameObject Part, Func<float> Look, Action PutAway);

    [Theory]
    [InlineData(Part.RanchMenu)]
    [InlineData(Part.BuyButton)]
    [InlineData(Part.LowerHud)]
    [InlineData(Part.CancelButton)]
    [InlineData(Part.ItemHint)]
    public void A_part_put_away_moves_out_untouchable_and_is_off_once_the_motion_ends(Part which)
    {
        var shown = Show(which);
        using var run = shown.Run;
        var host = shown.Host;
        var part = shown.Part;
        float rest = shown.Look();
        // The hint only tells; everything else here is pressed or blocks touches to the map.
        bool touchable = TouchPoint(part) is { } before && HitsPart(before, part);
        // Fixes what each part is like at rest, so that the later untouchable check has a real
        // change to prove.
        Assert.Equal(which != Part.ItemHint, touchable);

        shown.PutAway();
        host.StepFrames(3);

        Assert.True(part.ActiveSelf, "still seen on its way out");
        // ActiveSelf stays true during the exit, so code that wants to know whether a part is open
        // has to ask PartLeave.IsShown instead.
        Assert.False(PartLeave.IsShown(part));
        // The value must have moved by more than 2% of its rest, with a floor of 0.001 for rests
        // near zero: a scale of 1 needs over 0.02. The absolute values allow for a position that
        // rests below zero.
        Assert.True(MathF.Abs(shown.Look() - rest) > MathF.Max(0.001f, MathF.Abs(rest) * 0.02f), "caught moving: " + shown.Look() + " from " + rest);
        // The point is worked out again because the part has moved; the old point could miss it
        // for that reason alone.
        if (touchable) Assert.False(TouchPoint(part) is { } during && HitsPart(during, part), "a part on its way out takes no touches");

        host.StepSeconds(0.6f);
        Assert.False(part.ActiveSelf);
        // Read while the part is off: the motion has to restore the resting value, or the next
        // showing would start from a shrunken, faded or shifted state.
        Assert.Equal(rest, shown.Look(), 3);
    }

    [Fact]
    public void A_ranch_menu_tapped_open_again_on_its_way_out_pops_back_and_takes_touches()
    {
        using var h = new RanchHost(ranches: [new RanchSetup(1, Ranch.RanchType.sheep, Animals: 1)]);
        var view = h.Ranch(1).ranchView!;
        var at = h.Ranch(1).Transform.Position + new Vector3(-1.2f, -1f, 0);
        var menu = view.ranchUI!;
        h.TapWorld(at);
        h.Seconds(0.5f);
        float rest = menu.Transform.LocalScale.X;

        h.TapWorld(at);
        // Two frames leave the menu partway out, so the next tap on the same spot interrupts the
        // exit instead of opening a closed menu.
        h.Host.StepFrames(2);
        h.TapWorld(at);
        h.Seconds(0.6f);

        Assert.True(PartLeave.IsShown(menu));
        // Compared with the scale measured before the exit; taking the half-shrunk scale as the
        // new rest would leave the menu small for good.
        Assert.Equal(rest, menu.Transform.LocalScale.X, 5);
        Assert.True(TouchPoint(menu) is { } p && HitsPart(p, menu));
    }

    [Fact]
    public void The_guide_takes_a_ranch_menu_on_its_way_out_for_closed_and_does_not_open_it_again()
    {
        using var h = new RanchHost(ranches: [new RanchSetup(1, Ranch.RanchType.sheep, Animals: 1)]);
        var menu = h.Ranch(1).ranchView!.ranchUI!;
        h.TapWorld(h.Ranch(1).Transform.Position + new Vector3(-1.2f, -1f, 0));
        h.Seconds(0.5f);
        h.Ranch(1).ranchView!.HideRanchMenu();

        Assert.False(LobbyTouches.IsRanchMenuShown());
        // The menu is already leaving, so this must do nothing. A tap on the ranch now would bring
        // it back, as the test above shows.
        LobbyTouches.CloseRanchMenu();
        h.Seconds(0.6f);
        Assert.False(menu.ActiveSelf);
    }

    [Fact]
    public void The_buy_buttons_fade_in_when_the_area_view_opens()
    {
        using var lobby = new LobbyHost();
        lobby.OpenAreaView();
        lobby.Host.Step(LobbyHost.Frame);
        var holder = lobby.Areas.areaInfoDic[1].BuyHolder!;
        Assert.True(holder.ActiveSelf);
        // A holder without a CanvasGroup counts as fully opaque and fails here, so the fade must
        // be in place by the first frame.
        Assert.InRange(holder.GetComponent<CanvasGroup>()?.Alpha ?? 1f, 0f, 0.5f);
        lobby.Host.StepSeconds(0.5f);
        Assert.Equal(1f, holder.GetComponent<CanvasGroup>()!.Alpha, 3);
    }

    /// <summary>
    /// The host is still running when this returns; the caller owns it and disposes it through Run.
    /// </summary>
    private static Shown Show(Part which)
    {
        switch (which)
        {
            case Part.RanchMenu:
            {
                var h = new RanchHost(ranches: [new RanchSetup(1, Ranch.RanchType.sheep, Animals: 1)]);
                var menu = h.Ranch(1).ranchView!.ranchUI!;
                h.TapWorld(h.Ranch(1).Transform.Position + new Vector3(-1.2f, -1f, 0));
                h.Seconds(0.5f);
                // The menu is put away by a tap on the map away from the ranch.
                return new Shown(h, h.Host, menu, () => menu.Transform.LocalScale.X, () => h.TapWorld(new Vector3(4, -6, 0)));
            }
            case Part.ItemHint:
            {
                var run = LevelHost.Normal();
                run.Host.StepSeconds(3f);
                var button = run.ItemButton(ItemLogic.Item.Destroy);
                run.Tap(button.itemBtn!);
                run.Host.StepSeconds(0.5f);
                var hint = button.descriptionObj!;
                // The same button works both ways: its first tap shows the hint and a second one
                // puts it away.
                return new Shown(run, run.Host, hint, () => hint.Transform.LocalScale.X, () => run.Tap(button.itemBtn!));
            }
            default:
            {
                var lobby = new LobbyHost();
                var hud = lobby.Hud;
                var host = lobby.Host;
                Action openView = lobby.OpenAreaView;
                Action back = () => host.Pointer.PressBack();
                // The lower HUD leaves when the area view opens, so it is returned before the view
                // is opened. The cancel button and the buy holder exist only within that view and
                // leave on the back key.
                if (which == Part.LowerHud) return new Shown(lobby, host, hud.lowerUI!, () => ((RectTransform)hud.lowerUI!.Transform).AnchoredPosition.Y, openView);
                openView();
                host.StepSeconds(0.5f);
                if (which == Part.CancelButton) return new Shown(lobby, host, hud.btnCancel!, () => hud.btnCancel!.Transform.LocalScale.X, back);
                var holder = lobby.Areas.areaInfoDic[1].BuyHolder!;
                return new Shown(lobby, host, holder, () => holder.GetComponent<CanvasGroup>()?.Alpha ?? 1f, back);
            }
        }
    }

    /// <summary>The screen point of the part's first touchable graphic, where it is now.</summary>
    private static Vector2? TouchPoint(GameObject part)
    {
        var target = part.GetComponentsInChildren<Graphic>().FirstOrDefault(g => g.RaycastTarget && g.GameObject.ActiveInHierarchy);
        if (target?.GameObject.RectTransform is not { } rect) return null;
        var c = rect.WorldCorners();
        var centre = (c[0] + c[2]) / 2;
        bool world = part.GetComponentInParent<Canvas>()?.GetRootCanvas().Mode == CanvasMode.WorldSpace;
        return world ? Camera.Main!.WorldToScreenPoint(centre) : centre;
    }

    /// <summary>
    /// Only the topmost hit counts, so a part lying beneath something else is not reached; a hit on
    /// one of its children is.
    /// </summary>
    private static bool HitsPart(Vector2 at, GameObject part) =>
        EventSystem.RaycastUI(at).FirstOrDefault() is { } top && (top == part || top.Transform.IsChildOf(part.Transform));
}
