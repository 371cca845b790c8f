/*
 * Enters the area view by two button clicks and leaves it with the back key, reading each animated
 * value twice: soon after the trigger, when it must still be away from rest, and again once the
 * motion should be over.
 */
using Paddock.Engine;
using Paddock.Tests.Lobby;

namespace Paddock.Tests.Lobby.Hud;

/// <summary>Entering and leaving the area view: the cancel button pops in and the lower HUD slides back instead of appearing at once.</summary>
public class LobbyHudFeelTests
{
    [Fact]
    public void The_cancel_button_pops_in_and_the_lower_hud_slides_back_when_the_view_is_left()
    {
        using var lobby = new LobbyHost();
        lobby.ButtonAt("Grid/GroundGroup/BaseHouseGroup/BaseUICanvas/BtnBaseHouse").Click();
        lobby.Host.Step(LobbyHost.Frame);
        lobby.ButtonAt("Grid/GroundGroup/BaseHouseGroup/BaseUICanvas/BtnBaseHouse/Panel/btnAreaUnlock").Click();
        lobby.Host.Step(LobbyHost.Frame);
        var cancel = lobby.Hud.btnCancel!.Transform;
        // Only one frame has passed since the click, so a button shown at full size straight away
        // would fail here.
        Assert.True(cancel.LocalScale.X < 0.9f, "the cancel button starts small");
        lobby.Host.StepSeconds(0.5f);
        Assert.Equal(1f, cancel.LocalScale.X, 3);

        lobby.Host.Pointer.PressBack();
        // Two frames let the back key take effect while the slide is still near its start.
        lobby.Host.StepFrames(2);
        var lower = (RectTransform)lobby.Hud.lowerUI!.Transform;
        Assert.True(lower.AnchoredPosition.Y < -50f, "the lower HUD starts below its place");
        lobby.Host.StepSeconds(0.6f);
        Assert.Equal(0f, lower.AnchoredPosition.Y, 1);
    }
}
