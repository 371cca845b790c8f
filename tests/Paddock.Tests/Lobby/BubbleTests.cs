/*
 * Checks the message bubble over the base house, the menu that opens there and the page of waiting
 * animals. Each test builds a RanchHost, queues messages or waiting animals, then taps, presses
 * the back key or lets seconds pass. Bubbles grow, shrink and rotate over time, so the asserts
 * depend on the seconds stepped before them. Menu and page share LobbyUIState, which returns to
 * none once the last of them has closed.
 */
using Paddock.Engine;
using static Paddock.Game.Core.Kinds.AnimalCollection.AnimalKey;
using Paddock.Game.Core.Tables;
using Paddock.Game.Lobby;
using Paddock.Game.Lobby.BaseHouse;
using Paddock.Game.Lobby.Map;
using Paddock.Game.Lobby.Ranches;
using Paddock.Game.Services;

namespace Paddock.Tests.Lobby;

/// <summary>The bubbles over the base house and ranches, the base house menu and the waiting-animal page.</summary>
public class BubbleTests
{
    /// <summary>
    /// The target key alone decides what is a duplicate: the maxRanch message for pig is dropped
    /// too, since pig is already listed. The first message wins, so the bubble shows the noRanch
    /// text.
    /// </summary>
    [Fact]
    public void A_listed_key_is_not_added_again_and_removing_the_last_message_shrinks_the_bubble_away()
    {
        using var h = new RanchHost();
        var bubble = h.Field.buildingMessage!;
        bubble.AddMessage(BuildingMessage.Message.noRanch, "pig");
        bubble.AddMessage(BuildingMessage.Message.noRanch, "pig");
        bubble.AddMessage(BuildingMessage.Message.maxRanch, "pig");
        Assert.Single(bubble.Messages);

        bubble.ShowLoopMessage();
        h.Seconds(0.6f);
        Assert.Equal(BuildingMessage.ShownScale, bubble.bubbleObj!.Transform.LocalScale.X, 3);
        Assert.Equal(Localization.Translate(BuildingMessage.NoRanchTerm), bubble.textMessage!.Content);

        bubble.RemoveMessage(BuildingMessage.Message.noRanch, "pig");
        // Checks the shrinking from both sides: the bubble is still active after 0.25 seconds and
        // gone by 0.55.
        h.Seconds(0.25f);
        Assert.True(bubble.bubbleObj.ActiveSelf);
        h.Seconds(0.3f);
        Assert.False(bubble.bubbleObj.ActiveSelf);
    }

    /// <summary>
    /// The order fits a list that appends new messages and moves its front to the back at each
    /// turn, the first turn coming with ShowLoopMessage. So sheep, cow becomes cow, sheep at once,
    /// then sheep, cow; unicorn joins at the end, and cow and unicorn follow.
    /// </summary>
    [Fact]
    public void The_base_house_bubble_rotates_its_messages_once_a_second()
    {
        using var h = new RanchHost();
        var bubble = h.Field.buildingMessage!;
        bubble.AddMessage(BuildingMessage.Message.noRanch, "sheep");
        bubble.AddMessage(BuildingMessage.Message.noRanch, "cow");
        bubble.ShowLoopMessage();
        Assert.Equal("cow", bubble.Messages[0].messageTargetKey);
        Assert.Equal(GameAssets.i.animalSpr["cow"]["1"], bubble.messageImg!.SpriteKey);
        // The extra 0.02 seconds put this check and the later ones just after a turn instead of
        // right on it.
        h.Seconds(1.02f);
        Assert.Equal("sheep", bubble.Messages[0].messageTargetKey);
        bubble.AddMessage(BuildingMessage.Message.maxRanch, "unicorn");
        h.Seconds(1f);
        Assert.Equal("cow", bubble.Messages[0].messageTargetKey);
        h.Seconds(1f);
        Assert.Equal("unicorn", bubble.Messages[0].messageTargetKey);
        Assert.Equal("MAX", bubble.textMessage!.Content);
    }

    [Fact]
    public void The_base_house_menu_stays_open_for_touches_on_it_and_closes_on_a_touch_of_the_map_unless_a_tutorial_runs()
    {
        using var h = new RanchHost();
        var ui = h.BaseHouseUI;
        h.TapWorld(h.BaseHouse.houseBody!.Position);
        Assert.True(ui.IsShown);
        // On the menu's own board (above its buttons): it stays.
        var corners = ui.panelObj!.RectTransform.WorldCorners();
        // Corners 0 and 2 are opposite corners of the board, so this is its middle, 0.05 below the
        // top edge.
        h.TapWorld(new System.Numerics.Vector3((corners[0].X + corners[2].X) / 2, corners[2].Y - 0.05f, 0));
        Assert.True(ui.IsShown);
        h.TapWorld(new System.Numerics.Vector3(4, -6, 0));
        Assert.False(ui.IsShown);

        // The same touch on the map that closed the menu above must now leave it open, or the
        // player could dismiss a menu the tutorial needs.
        GameManager.isTutorial = true;
        ui.ShowUI();
        h.Host.Step(RanchHost.Frame);
        h.TapWorld(new System.Numerics.Vector3(4, -6, 0));
        Assert.True(ui.IsShown);
        // The flag is static and would otherwise carry over into tests that run later.
        GameManager.isTutorial = false;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-4.3f)]   // the camera glided to the plot left of the house
    [InlineData(5f)]
    public void The_base_house_menu_slides_sideways_to_stay_on_screen_wherever_the_camera_stands(float cameraX)
    {
        using var h = new RanchHost();
        h.Seconds(2f);   // the opening zoom is over
        h.Camera.Transform.Position = new System.Numerics.Vector3(cameraX, 0, CameraMover.Z);
        var ui = h.BaseHouseUI;
        // Opens the menu twice, so a sideways shift left over from the first opening would show up
        // in the second.
        for (int open = 0; open < 2; open++)
        {
            ui.ShowUI();
            h.Seconds(0.5f);
            var corners = ui.panelObj!.RectTransform.WorldCorners();
            // Both side edges must lie within half a view width of the camera. At −4.3 the house
            // is off centre, and the menu has to move away from it to fit.
            Assert.InRange(corners[0].X, cameraX - h.Camera.HalfWidth, cameraX + h.Camera.HalfWidth);
            Assert.InRange(corners[2].X, cameraX - h.Camera.HalfWidth, cameraX + h.Camera.HalfWidth);
            // Over the house whenever it fits there.
            if (cameraX == 0f) Assert.Equal(h.BaseHouse.houseBody!.Position.X, (corners[0].X + corners[2].X) / 2, 2);
            ui.HideUI();
        }
    }

    /// <summary>
    /// Three sheep of level 1 and two pigs of level 4 make two rows, not five: animals of the same
    /// kind and level are counted together.
    /// </summary>
    [Fact]
    public void The_waiting_page_lists_each_kind_and_level_with_its_count_and_closes_on_a_touch_outside()
    {
        using var h = new RanchHost();
        h.Wait(normal_sheep, 1, 3);
        h.Wait(normal_pig, 4, 2);
        var ui = h.BaseHouseUI;
        ui.ShowUI();
        h.Host.Step(RanchHost.Frame);
        h.TapUi(ui.panelObj!.Transform.Find("btnReadyRanch")!.GameObject);
        var page = GameObject.FindObjectOfType<NoSuitableRanch>()!;
        Assert.NotNull(page);
        // The state stays baseHouse although the menu itself is hidden, because the page has taken
        // its place.
        Assert.True(LobbyUIState.IsState(LobbyUIState.UIState.baseHouse));
        Assert.False(ui.IsShown);
        // Reads each row by child order, picture first and count second, so changing the order in
        // the row's layout breaks this test.
        var rows = page.content!.Children.Select(r => (
            r.GetChild(0).GameObject.GetComponent<Image>()!.SpriteKey ?? "",
            r.GetChild(1).GameObject.GetComponent<Text>()!.Content)).ToList();
        Assert.Equal(new[]
        {
            (GameAssets.i.animalSpr["sheep"]["1"], "×3"),
            (GameAssets.i.animalSpr["pig"]["4"], "×2"),
        }, rows);

        h.TapUi(page.content.GetChild(0).GameObject);   // on the page: it stays
        Assert.True(page.IsAlive());
        h.TapWorld(new System.Numerics.Vector3(4, -6, 0));
        h.Host.Step(RanchHost.Frame);
        Assert.False(page.IsAlive());
        Assert.True(LobbyUIState.IsState(LobbyUIState.UIState.none));
    }

    [Fact]
    public void The_waiting_page_has_a_close_button_like_every_other_page()
    {
        using var h = new RanchHost();
        h.Wait(normal_sheep, 1, 3);
        h.BaseHouseUI.ShowUI();
        var page = h.BaseHouseUI.TouchReadyRanchBtn()!;
        h.Host.Step(RanchHost.Frame);
        h.TapUi(page.Transform.Find("Panel/Close")!.GameObject);
        h.Seconds(0.5f);
        Assert.False(page.IsAlive());
        Assert.True(LobbyUIState.IsState(LobbyUIState.UIState.none));
    }

    /// <summary>
    /// The information page opens last and so lies on top; each press of the back key may close one
    /// page.
    /// </summary>
    [Fact]
    public void The_back_key_closes_the_topmost_ranch_page_first()
    {
        using var h = new RanchHost(ranches: [new RanchSetup(1, Ranch.RanchType.sheep)]);
        h.Wait(normal_cow, 1, 1);
        h.BaseHouseUI.ShowUI();
        var page = h.BaseHouseUI.TouchReadyRanchBtn()!;
        h.Host.Step(RanchHost.Frame);
        var info = h.Ranch(1).GetComponent<RanchControl>()!.TouchOpenInformation()!;
        h.Host.Step(RanchHost.Frame);

        h.Host.Pointer.PressBack();
        h.Host.Step(RanchHost.Frame);
        // A second frame after the press gives a key still being handled the chance to close the
        // next page as well, which the asserts below would catch.
        h.Host.Step(RanchHost.Frame);
        Assert.False(info.IsAlive());
        Assert.True(page.IsAlive());
        h.Host.Pointer.PressBack();
        h.Host.Step(RanchHost.Frame);
        h.Host.Step(RanchHost.Frame);
        Assert.False(page.IsAlive());
        Assert.True(LobbyUIState.IsState(LobbyUIState.UIState.none));
    }
}
