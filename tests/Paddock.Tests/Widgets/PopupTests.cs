/*
 * Drives popups and the closing of pages by an outside touch in a headless host, and checks what
 * is shown, heard and run. Each test starts its own MenusHost, and the popup tests reach what they
 * opened through PopUp.totalPopup, in the order shown. Taps go through the pointer and so respect
 * what lies on top, while SelectYes and SelectNo answer a popup directly. The popup list, time
 * scale and tutorial flag are static: MenusHost.Dispose resets the first two, and the test that
 * sets the flag clears it itself.
 */
using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Services;
using Paddock.Game.Widgets;

namespace Paddock.Tests.Widgets;

public class PopupTests
{
    /// <summary>
    /// Single throws when no button or more than one has the name, so a renamed button fails here
    /// instead of sending a tap elsewhere.
    /// </summary>
    private static GameObject Child(PopupController popup, string name) =>
        popup.GameObject.GetComponentsInChildren<Button>().Single(b => b.GameObject.Name == name).GameObject;

    /// <summary>
    /// Being listed in totalPopup is not enough: a queued popup is alive but inactive, and this
    /// returns false for it.
    /// </summary>
    private static bool Visible(PopupController popup) => popup.IsAlive() && popup.GameObject.ActiveInHierarchy;

    [Theory]
    [InlineData("Buy it?", "", "Buy it?")]
    [InlineData("Buy it?", "10 jewels", "Buy it?\n10 jewels")]
    public void A_confirmation_shows_its_content_and_the_main_text_on_the_next_line_when_there_is_one(string content, string main, string shown)
    {
        using var run = new MenusHost();
        PopUp.ShowPopUp(content, main, null);
        var popup = PopUp.totalPopup.Single();
        // An empty main text adds no line break: "Buy it?" with "" stays "Buy it?", while "10
        // jewels" follows after "\n".
        Assert.Equal(shown, popup.Message);
        Assert.True(popup.normalPopBtnGroup!.ActiveSelf);
        Assert.False(popup.notiPopBtnGroup!.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_notice_behind_a_confirmation_waits_for_it_unless_forced(bool force)
    {
        using var run = new MenusHost();
        PopUp.ShowPopUp("Buy it?", "", null);
        PopUp.ShowNotiPopUp("Bought!", null, force);
        run.Host.StepFrames(2);
        var (confirmation, notice) = (PopUp.totalPopup[0], PopUp.totalPopup[1]);
        Assert.True(Visible(confirmation));
        Assert.Equal(force, Visible(notice));

        // A popup on top takes the touches meant for the one below it.
        run.Tap(Child(confirmation, "YesButton"));
        // Unforced, the tap reaches the confirmation and closes it. Forced, the notice covers it,
        // so the confirmation must still be alive.
        Assert.Equal(!force, !confirmation.IsAlive());
        // The covered confirmation is answered directly, so that both cases go on with the notice
        // alone.
        if (force) confirmation.SelectYes();
        run.Host.StepFrames(1);
        Assert.False(confirmation.IsAlive());
        Assert.True(Visible(notice));
        Assert.Same(notice, PopUp.totalPopup.Single());
    }

    [Fact]
    public void Yes_and_no_close_with_their_sounds_and_run_their_actions()
    {
        using var run = new MenusHost();
        var said = new List<string>();
        PopUp.ShowPopUp("Buy it?", "", () => said.Add("yes"));
        run.Host.StepFrames(2);
        run.Tap(Child(PopUp.totalPopup[0], "NoButton"));
        run.Host.StepFrames(2);
        // The action given to ShowPopUp belongs to yes, so answering no must leave the list empty.
        Assert.Empty(said);
        Assert.Contains("SFX_ClosePop", run.EffectsPlayed);

        PopUp.ShowPopUp("Buy it?", "", () => said.Add("yes"));
        run.Host.StepFrames(2);
        var popup = PopUp.totalPopup[0];
        run.Tap(Child(popup, "YesButton"));
        // A second yes before the next frame must not run the action again: the list holds one
        // "yes", not two.
        popup.SelectYes();
        run.Host.StepFrames(2);
        Assert.Equal(["yes"], said);
        Assert.Contains("SFX_Touch", run.EffectsPlayed);
        Assert.Empty(PopUp.totalPopup);

        PopUp.ShowNotiPopUp("Done", () => said.Add("ok"), false);
        run.Host.StepFrames(2);
        // A notice has one action, and answering it with no runs that action too.
        PopUp.totalPopup[0].SelectNo();
        Assert.Equal(["yes", "ok"], said);
    }

    [Fact]
    public void A_no_action_whose_object_is_gone_is_logged_and_the_popup_stays_closed()
    {
        using var run = new MenusHost();
        // The page's label was cleared when the page went away.
        Text? label = null;
        // The "!" only quiets the compiler. The label is null, so the action throws when it runs,
        // and the popup has to catch that, log it and still close.
        PopUp.ShowNotiPopUp("Closed", () => label!.Content = "", false);
        run.Host.StepFrames(1);
        var popup = PopUp.totalPopup[0];

        popup.SelectNo();
        run.Host.StepFrames(1);
        // The logged text is matched literally, trailing space included, so rewording it in the
        // game breaks this test.
        Assert.True(Log.Contains("noCallBack 없음! "));
        Assert.False(popup.IsAlive());
        Assert.Empty(PopUp.totalPopup);
    }

    [Fact]
    public void The_back_key_answers_only_the_topmost_popup_as_its_no_or_ok_button()
    {
        using var run = new MenusHost();
        var said = new List<string>();
        var page = Ui.ScreenCanvas("Page");
        BackKeyCloser.Attach(page.GameObject, () => said.Add("page"));
        PopUp.ShowPopUp("Buy it?", "", () => said.Add("yes"));
        // Forced, so it lies over the confirmation, and the page, the confirmation and the notice
        // are stacked when the first press comes.
        PopUp.ShowNotiPopUp("Hello", () => said.Add("ok"), true);
        run.Host.StepFrames(2);

        run.PressBack();
        Assert.Equal(["ok"], said);
        run.PressBack();
        // The second press answers the confirmation with no, which runs nothing, so the list is
        // unchanged although the popup is gone.
        Assert.Equal(["ok"], said);
        Assert.Empty(PopUp.totalPopup);
        Assert.Contains("SFX_ClosePop", run.EffectsPlayed);
        // Only now, with no popup left, does the press reach the page's own closer.
        run.PressBack();
        Assert.Equal(["ok", "page"], said);
    }

    [Fact]
    public void The_panel_pops_in_with_out_back_even_while_the_game_is_paused()
    {
        using var run = new MenusHost();
        // A zero scale stops scaled time, so the panel can grow only if its animation ignores the
        // scale.
        Time.TimeScale = 0f;
        PopUp.ShowNotiPopUp("Paused", null, false);
        var panel = PopUp.totalPopup[0].GameObject.GetComponentInChildren<PopupAction>()!.Transform;
        run.Host.StepFrames(1);
        // One frame in, the scale must still be near its start; the 0.01 leaves room for rounding.
        Assert.InRange(panel.LocalScale.X, PopupAction.StartScale - 0.01f, 0.9f);
        run.Host.StepSeconds(0.2f);
        Assert.True(panel.LocalScale.X > 1f, "out-back overshoots before it settles");
        run.Host.StepSeconds(0.2f);
        Assert.Equal(1f, panel.LocalScale.X, 3);
        Assert.Contains("SFX_Touch", run.EffectsPlayed);
    }

    [Fact]
    public void A_page_closes_on_a_touch_outside_it_but_not_on_one_inside_nor_during_a_tutorial_or_under_a_popup()
    {
        using var run = new MenusHost();
        var canvas = Ui.ScreenCanvas("Canvas");
        var page = Ui.Image("Page", canvas.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 600), null);
        var checker = page.GameObject.AddComponent<OutTouchChecker>();
        int closed = 0;
        checker.onClosed = () => closed++;
        run.Host.StepFrames(1);
        // Near a screen corner, off the centred 600 by 600 page.
        var outside = new Vector2(100, 100);

        run.Host.Tap(MenusHost.CentreOf(page.GameObject));
        // Set for one tap and cleared before the popup is shown, so that each obstacle is tried
        // alone. The single count of zero below covers the taps inside, in the tutorial and under
        // the popup.
        GameManager.isTutorial = true;
        run.Host.Tap(outside);
        GameManager.isTutorial = false;
        PopUp.ShowNotiPopUp("Wait", null, false);
        run.Host.Tap(outside);
        Assert.Equal(0, closed);
        PopUp.totalPopup[0].SelectYes();
        run.Host.StepFrames(1);

        // The same point now closes the page, which shows that the earlier taps there were held
        // back by the tutorial and the popup.
        run.Host.Tap(outside);
        Assert.Equal(1, closed);
        Assert.False(page.IsAlive());
    }

    [Fact]
    public void The_touch_that_opens_a_page_does_not_close_it()
    {
        using var run = new MenusHost();
        var canvas = Ui.ScreenCanvas("Canvas");
        GameObject? page = null;
        var open = Ui.Image("Open", canvas.Transform, new Vector2(0.5f, 0f), new Vector2(0, 200), new Vector2(300, 150), null);
        open.GameObject.AddComponent<Button>().AddListener(() =>
        {
            // The button is tapped twice, and this guard keeps the second tap from building
            // another page.
            if (page != null) return;
            page = Ui.Image("Page", canvas.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 600), null).GameObject;
            // With this set, closing switches the page off instead of destroying it, hence
            // inactive but alive at the end.
            page.AddComponent<OutTouchChecker>()._isDisable = true;
        });

        // The page is created during this very tap, whose point lies outside it, so the checker
        // must not count that touch.
        run.Tap(open.GameObject);
        run.Host.StepFrames(2);
        Assert.True(page!.ActiveSelf);
        run.Tap(open.GameObject);
        Assert.False(page.ActiveSelf);
        Assert.True(page.IsAlive());
    }
}
