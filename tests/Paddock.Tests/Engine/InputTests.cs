/*
 * Drives pointer input through GameHost and checks who receives the click, first for UI buttons
 * and then for world colliders seen through the camera. MakeButton builds the scene for the UI
 * tests; the world test builds its own without a canvas.
 */
using System.Numerics;
using Paddock.Engine;

namespace Paddock.Tests.Engine;

public class InputTests
{
    /// <summary>
    /// The 300 × 120 button sits centred on (540, 960), the point the tests tap, and so reaches
    /// from 390 to 690 across and 900 to 1020 up.
    /// </summary>
    private static (GameHost host, Button button, RectTransform rect) MakeButton()
    {
        var host = new GameHost();
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        var go = GameObject.CreateUI("Button", canvas.Transform);
        go.RectTransform.SizeDelta = new Vector2(300, 120);
        go.AddComponent<Image>();
        var button = go.AddComponent<Button>();
        return (host, button, go.RectTransform);
    }

    [Fact]
    public void A_tap_on_a_button_clicks_it_and_selects_it()
    {
        var (host, button, _) = MakeButton();
        int clicks = 0;
        button.AddListener(() => clicks++);
        host.Tap(new Vector2(540, 960));
        Assert.Equal(1, clicks);
        Assert.Same(button.GameObject, EventSystem.CurrentSelected);
        // Empty screen: the tap adds no click but clears the selection.
        host.Tap(new Vector2(100, 100));
        Assert.Equal(1, clicks);
        Assert.Null(EventSystem.CurrentSelected);
    }

    [Fact]
    public void A_drag_does_not_click_and_a_non_interactable_group_blocks_clicks()
    {
        var (host, button, rect) = MakeButton();
        int clicks = 0;
        button.AddListener(() => clicks++);
        // Both ends lie on the button, so it is the movement that prevents the click, not a
        // release outside.
        host.Drag(new Vector2(440, 960), new Vector2(640, 960));
        Assert.Equal(0, clicks);
        rect.GameObject.AddComponent<CanvasGroup>().Interactable = false;
        // The same tap clicks in the test above, so only the group can be stopping it here.
        host.Tap(new Vector2(540, 960));
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_press_and_release_between_two_frames_still_counts()
    {
        var (host, button, _) = MakeButton();
        int clicks = 0;
        button.AddListener(() => clicks++);
        // Both events arrive before a frame runs, so input that only looked at the pointer's state
        // once a frame would miss them.
        host.PointerPress(new Vector2(540, 960));
        host.PointerRelease(new Vector2(540, 960));
        host.StepFrames(2);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void World_colliders_take_touches_through_the_camera_when_no_ui_is_hit()
    {
        using var host = new GameHost();
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        // Off the origin, so the camera's position has to enter the conversion: (12 - 10) / 0.01 =
        // 200 right of 540, and 3 / 0.01 = 300 above 960.
        cam.Transform.Position = new Vector3(10, 0, 0);
        var target = new GameObject("Ranch");
        target.Transform.Position = new Vector3(12, 3, 0);
        target.AddComponent<Collider2D>().Size = new Vector2(2, 2);
        // Sits on the same object as the collider, where the click is delivered.
        var touched = target.AddComponent<TouchCounter>();
        // World (12, 3) with the camera at (10, 0) and 0.01 units per pixel is screen (740, 1260).
        Assert.Equal(new Vector2(740, 1260), cam.WorldToScreenPoint(new Vector2(12, 3)));
        host.Tap(new Vector2(740, 1260));
        Assert.Equal(1, touched.Clicks);
    }

    private sealed class TouchCounter : Behaviour, IPointerClickHandler
    {
        public int Clicks;
        public void OnPointerClick(PointerEventData data) => Clicks++;
    }
}
