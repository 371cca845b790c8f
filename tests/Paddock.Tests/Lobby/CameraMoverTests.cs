/*
 * Plays finger and wheel input against a lobby and checks where the camera ends up and how large
 * its view is. Each test builds its own host, feeds the pointer and steps frames, because input
 * shows its effect in the camera and in the static GameManager flags after a step. Expected
 * distances are given in map units and divided by the camera's UnitsPerPixel to get pixels. The
 * finger drags the map, so the camera moves the opposite way. The cases cover the opening zoom,
 * drags and their bounds, taps that creep, locks, the wheel, and drags begun on buttons.
 */
using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Core.Tables;
using Paddock.Game.Lobby.Areas;
using Paddock.Game.Lobby.Map;
using Paddock.Game.Services;

namespace Paddock.Tests.Lobby;

public class CameraMoverTests
{
    /// <summary>
    /// The gestures that Hold makes start from this pixel, so later moves in a test are also
    /// written as offsets from it.
    /// </summary>
    private static readonly Vector2 Centre = new(540, 960);

    /// <summary>Presses at the centre, moves <paramref name="frames"/> times by <paramref name="step"/> pixels, and stays held.</summary>
    private static void Hold(LobbyHost lobby, Vector2 step, int frames)
    {
        // The press gets a frame of its own, so the first move is seen as motion of a finger
        // already down.
        lobby.Host.PointerPress(Centre);
        lobby.Host.Step(LobbyHost.Frame);
        for (int i = 1; i <= frames; i++)
        {
            // The position is worked out from Centre each time, not added to the last one: step
            // (-5, 0) over 10 frames ends 50 pixels to the left. There is no release, so a caller
            // can go on moving or read the flags of a running drag.
            lobby.Host.PointerMove(Centre + step * i);
            lobby.Host.Step(LobbyHost.Frame);
        }
    }

    [Fact]
    public void The_opening_zoom_goes_from_16_to_12_in_two_seconds_with_the_camera_free_meanwhile()
    {
        // Without settling, the host hands over the lobby while its opening zoom still runs; the
        // tests that settle start at size 12.
        using var lobby = new LobbyHost(settle: false);
        Assert.False(GameManager.isLockCamera);
        Assert.InRange(lobby.Camera.OrthographicSize, 12.01f, 16f);

        lobby.Host.StepSeconds(1f);
        // Halfway through, a linear zoom would stand at 14. The range up to 12.8 therefore demands
        // one that starts fast and slows towards 12.
        Assert.InRange(lobby.Camera.OrthographicSize, 12.01f, 12.8f);
        // 1 + 1.1 seconds goes a little past the two seconds, so the end size can be checked to
        // three decimals.
        lobby.Host.StepSeconds(1.1f);
        Assert.Equal(12f, lobby.Camera.OrthographicSize, 3);
    }

    [Fact]
    public void A_drag_keeps_the_map_point_under_the_finger_and_stops_at_the_right_edge()
    {
        using var lobby = new LobbyHost();
        float unitsPerPixel = lobby.Camera.UnitsPerPixel;

        // 2 map units to the left: the camera moves 2 units right.
        Hold(lobby, new Vector2(-2f / unitsPerPixel / 10f, 0), 10);
        // Ten moves of 0.2 units put the finger 2 units left of the press, and the camera 2 units
        // right of its start at 0.
        Assert.Equal(2f, lobby.Camera.Transform.Position.X, 2);
        Assert.True(GameManager.isDragCamera);

        // Far past the edge: the camera stops at the bound while the finger goes on.
        for (int i = 1; i <= 20; i++)
        {
            // The last of these moves has the finger 2 + 20 × 1.5 = 32 units left of where it went
            // down.
            lobby.Host.PointerMove(Centre + new Vector2(-2f / unitsPerPixel - i * 1.5f / unitsPerPixel, 0));
            lobby.Host.Step(LobbyHost.Frame);
        }
        Assert.Equal(lobby.CameraMover.bounds.Max.X, lobby.Camera.Transform.Position.X, 3);
        Assert.Equal(CameraMover.Z, lobby.Camera.Transform.Position.Z);

        // Back: the camera moves as soon as the finger's target is inside the bounds again.
        lobby.Host.PointerMove(Centre + new Vector2(-9f / unitsPerPixel, 0));
        lobby.Host.Step(LobbyHost.Frame);
        // The camera's place follows from the finger's distance to the press point, here 9 units.
        // The 32 units of overshoot leave no offset behind; a drag that added up moves after
        // clamping would end elsewhere.
        Assert.Equal(9f, lobby.Camera.Transform.Position.X, 2);
        lobby.Host.PointerRelease(Centre);
        lobby.Host.Step(LobbyHost.Frame);
        // The drag flag is read one frame after the release, which is when it must have dropped.
        Assert.False(GameManager.isDragCamera);
    }

    [Theory]
    [InlineData(0f, 40f)]
    [InlineData(0f, -40f)]
    [InlineData(40f, 0f)]
    [InlineData(-40f, 0f)]
    public void Every_bound_holds(float dx, float dy)
    {
        using var lobby = new LobbyHost();
        var bounds = lobby.CameraMover.bounds;
        // The row gives the whole drag in map units: 40 becomes 4 units a frame, turned into
        // pixels. The total is more than the way from the start to any edge.
        Hold(lobby, new Vector2(dx, dy) / lobby.Camera.UnitsPerPixel / 10f, 10);

        // The finger moves the map; the camera goes the other way.
        float x = dx > 0 ? bounds.Min.X : dx < 0 ? bounds.Max.X : 0f;
        float y = dy > 0 ? bounds.Min.Y : dy < 0 ? bounds.Max.Y : 0f;
        // For the row (40, 0) the camera must stand at Min.X with Y still 0, so holding one axis
        // at its bound may not disturb the other.
        Assert.Equal(x, lobby.Camera.Transform.Position.X, 3);
        Assert.Equal(y, lobby.Camera.Transform.Position.Y, 3);
    }

    [Theory]
    [InlineData(14)]   // the far right plot
    [InlineData(13)]   // the far left plot
    [InlineData(10)]   // a top plot
    [InlineData(18)]   // a top corner plot
    public void After_the_glide_to_a_far_plot_a_press_without_motion_leaves_the_camera_where_it_is(int area)
    {
        using var h = new RanchHost(coins: 0, plots: [area]);
        var plot = h.Plot(area);

        plot.TouchEmptyArea();
        // The glide must be over by now; the next two checks need the camera to have reached the
        // plot itself, which also means that no bound stopped it short.
        h.Seconds(1.2f);
        var glided = h.Camera.Transform.Position;
        Assert.Equal(plot.Transform.Position.X, glided.X, 3);
        Assert.Equal(plot.Transform.Position.Y, glided.Y, 3);

        // A still finger on the map, below the panel: pressed, held, released.
        var at = new Vector2(540, 1300);
        h.Host.PointerPress(at);
        h.Host.StepFrames(10);
        // Compared without a tolerance: a press that pulled the camera even slightly towards
        // another target would fail here. The same check follows the release, which could also set
        // off a move.
        Assert.Equal(glided, h.Camera.Transform.Position);
        h.Host.PointerRelease(at);
        h.Host.StepFrames(2);
        Assert.Equal(glided, h.Camera.Transform.Position);
    }

    [Fact]
    public void The_bounds_hold_every_plot_of_the_area_table_and_the_scenery_reaches_past_all_the_camera_shows()
    {
        using var lobby = new LobbyHost();
        var bounds = lobby.CameraMover.bounds;
        foreach (var row in DataManager.i.areaInformation)
        {
            var p = AreaUnlock.CalcWorldPosition(row);
            // Clamp gives back the same point just when it lies inside the bounds, so equality
            // proves that the camera can centre on this plot.
            Assert.Equal(p, bounds.Clamp(p));
        }
        // The opening size is the widest view the wheel allows, so what is seen at it from within
        // the bounds is the most the scenery has to cover.
        var seen = bounds.Seen(CameraMover.StartSize);
        var trees = GameObject.Find("Grid/Ground/Forest")!.Transform.Children.Select(t => t.Position).ToList();
        // Tree positions must lie beyond the seen area on the low side, while on the high side
        // they may fall up to 1 unit short of it.
        Assert.True(trees.Min(t => t.X) < seen.Min.X && trees.Max(t => t.X) > seen.Max.X - 1f);
        Assert.True(trees.Min(t => t.Y) < seen.Min.Y && trees.Max(t => t.Y) > seen.Max.Y - 1f);
    }

    [Fact]
    public void A_finger_moving_a_little_each_frame_moves_the_camera_but_stays_a_tap()
    {
        using var lobby = new LobbyHost();
        var step = new Vector2(0.05f / lobby.Camera.UnitsPerPixel, 0);

        Hold(lobby, step, 4);
        // 4 × 0.05 units to the right move the camera 0.2 to the left, yet the drag flag stays
        // off. The drag test, with 0.2 units a frame, turns it on.
        Assert.Equal(-0.2f, lobby.Camera.Transform.Position.X, 2);
        Assert.False(GameManager.isDragCamera);
    }

    [Fact]
    public void A_creeping_tap_on_the_base_house_still_opens_its_menu()
    {
        using var lobby = new LobbyHost();
        var house = GameObject.Find("Grid/GroundGroup/BaseHouseGroup/BaseUICanvas/BtnBaseHouse")!.Transform;
        var panel = house.Find("Panel")!.GameObject;
        var at = lobby.ScreenOf(house.Position);
        var creep = new Vector2(0.05f / lobby.Camera.UnitsPerPixel, 0);

        // 10 frames of 4 pixels: past the pointer's 20-pixel drag distance, yet a tap for the map.
        lobby.Host.PointerPress(at);
        lobby.Host.Step(LobbyHost.Frame);
        for (int i = 1; i <= 10; i++)
        {
            lobby.Host.PointerMove(at + creep * i);
            lobby.Host.Step(LobbyHost.Frame);
        }
        // Released exactly where the last move ended, so the release adds no motion of its own.
        lobby.Host.PointerRelease(at + creep * 10);
        lobby.Host.Step(LobbyHost.Frame);
        Assert.True(panel.ActiveSelf);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_locked_camera_or_a_tutorial_leaves_the_camera_still(bool locked, bool tutorial)
    {
        using var lobby = new LobbyHost();
        // The flags are set once the host is built, and one at a time, so each has to stop the
        // camera without the other.
        GameManager.isLockCamera = locked;
        GameManager.isTutorial = tutorial;

        Hold(lobby, new Vector2(-30, -30), 10);

        // An exact match with (0, 0, Z) after 300 pixels of motion on both axes; nowDrag must be
        // off as well, so the press did not start a drag at all.
        Assert.Equal(Vector3.UnitZ * CameraMover.Z, lobby.Camera.Transform.Position);
        Assert.False(lobby.CameraMover.nowDrag);
    }

    [Fact]
    public void The_wheel_zooms_between_the_play_size_and_the_opening_size()
    {
        using var lobby = new LobbyHost();

        lobby.Host.Pointer.AddWheel(-2);
        lobby.Host.StepSeconds(CameraMover.WheelSeconds + 0.05f);
        // A notch is one unit of size and negative notches zoom out: 12 + 2 = 14. The extra 0.05
        // seconds lets the easing finish.
        Assert.Equal(14f, lobby.Camera.OrthographicSize, 3);
        lobby.Host.Pointer.AddWheel(-10);
        lobby.Host.StepSeconds(CameraMover.WheelSeconds + 0.05f);
        // 14 + 10 would be 24, so the size has to stop at StartSize; ten notches back would then
        // pass below PlaySize and stop there.
        Assert.Equal(CameraMover.StartSize, lobby.Camera.OrthographicSize, 3);
        lobby.Host.Pointer.AddWheel(10);
        lobby.Host.StepSeconds(CameraMover.WheelSeconds + 0.05f);
        Assert.Equal(CameraMover.PlaySize, lobby.Camera.OrthographicSize, 3);
    }

    [Fact]
    public void A_wheel_step_eases_the_zoom_and_a_step_on_the_way_carries_it_on_from_where_it_was_heading()
    {
        using var lobby = new LobbyHost();
        var still = lobby.Camera.Transform.Position;

        lobby.Host.Pointer.AddWheel(-1);
        lobby.Host.StepFrames(2);
        float first = lobby.Camera.OrthographicSize;
        // Two frames after the notch the size has left 12 but is well short of 13, which rules out
        // a jump.
        Assert.InRange(first, 12.001f, 12.9f);
        lobby.Host.StepSeconds(CameraMover.WheelSeconds / 3);
        Assert.InRange(lobby.Camera.OrthographicSize, first + 0.001f, 12.999f);

        // The second notch aims one step past the first one's end, not past the size caught on the way.
        lobby.Host.Pointer.AddWheel(-1);
        lobby.Host.Step(LobbyHost.Frame);
        // One frame after the second notch the size is still on its way, so that notch eases too.
        Assert.True(lobby.Camera.OrthographicSize < 14f);
        lobby.Host.StepSeconds(CameraMover.WheelSeconds + 0.05f);
        // Targets add up, 12 + 1 + 1 = 14. Had the second notch counted from a size caught at,
        // say, 12.6, the zoom would end at 13.6.
        Assert.Equal(14f, lobby.Camera.OrthographicSize, 3);
        Assert.Equal(still, lobby.Camera.Transform.Position);
    }

    [Fact]
    public void A_drag_that_starts_on_a_HUD_button_leaves_the_map_still_but_one_on_a_map_button_moves_it()
    {
        using var lobby = new LobbyHost();
        var hudButton = GameObject.Find("LobbyUI/LowerUI/LevelStart/BtnLevelStart")!.RectTransform!;
        // A HUD button's position already is a screen pixel, whereas the house button below stands
        // on the map and has to go through ScreenOf.
        var from = new Vector2(hudButton.Position.X, hudButton.Position.Y);

        lobby.Host.Drag(from, from + new Vector2(-300, 0), 10);
        Assert.Equal(0f, lobby.Camera.Transform.Position.X, 3);

        var houseButton = GameObject.Find("Grid/GroundGroup/BaseHouseGroup/BaseUICanvas/BtnBaseHouse")!.Transform;
        var house = lobby.ScreenOf(houseButton.Position);
        lobby.Host.Drag(house, house + new Vector2(-300, 0), 10);
        // The same 300-pixel drag to the left now reaches the map, so a button there must let the
        // drag pass and still not count it as a tap.
        Assert.True(lobby.Camera.Transform.Position.X > 3f);
        // A drag is no touch on the house.
        Assert.False(houseButton.Find("Panel")!.GameObject.ActiveSelf);
    }
}
