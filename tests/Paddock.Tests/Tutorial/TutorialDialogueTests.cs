/*
 * Drives TutorialManager on a made-up table of lines in the lobby scene and checks how speech
 * boxes, OK button and task follow one another. Manager builds the host, swaps in the test lines
 * and objects and starts the tutorial; the tests then tap and step frames, waiting for IsBusy to
 * drop because a touch during the slide is ignored. Progress is read from _step, the index of the
 * current line, and _tutorialNum, which moves on once a task is clear.
 */
using System.Numerics;
using Paddock.Engine;
using Paddock.Game.App;
using Paddock.Game.Lobby.Tutorial;
using Paddock.Game.Tutorial;
using Paddock.Game.TutorialKit;

namespace Paddock.Tests.Tutorial;

/// <summary>The character, the speech boxes and the OK button, on a tutorial of test lines.</summary>
public class TutorialDialogueTests
{
    private const float Frame = 1f / 60f;

    /// <summary>A tutorial that is clear as soon as it is shown.</summary>
    private sealed class InstantTutorial : Behaviour, ITutorial
    {
        /// <summary>
        /// Set by OnEnable and read by IsClear, so the task counts as done from the moment its
        /// object is enabled.
        /// </summary>
        public bool shown;
        public void FindComponent() { }
        public void SetTutorialSetting() { }
        public void SetClearAction() { }
        public bool IsClear() => shown;
        protected override void OnEnable() => shown = true;
    }

    /// <summary>Tutorial <paramref name="number"/> with its lines, and the ones after it as one-line tutorials up to <paramref name="last"/>.</summary>
    private static (GameHost host, TutorialManager manager) Manager(int number, int lines, bool withObject, int? last = null)
    {
        var host = new GameHost(new GameHostOptions { RandomSeed = 1 });
        GameBoot.Prepare(host);
        host.Scenes.LoadNow(GameBoot.LobbyScene);
        var manager = TutorialManager.i;
        // Builds one row per line for the first tutorial, then one row for each later number. With
        // number 40, one line and last 43 that gives rows for 40, 41, 42 and 43; without last the
        // second range is empty.
        manager._allTutorialTable = Enumerable.Range(0, lines)
            .Select(k => new Dictionary<string, object> { ["Tutorial"] = number, ["Dialogue"] = "Tutorial1_Hello" })
            .Concat(Enumerable.Range(number + 1, (last ?? number) - number)
                .Select(n => new Dictionary<string, object> { ["Tutorial"] = n, ["Dialogue"] = "Tutorial1_Hello" }))
            .ToList();
        // Drops the real lessons, so only the test objects registered below can be found; without
        // them the dictionary stays empty.
        manager.tutorialObjDic.Clear();
        if (withObject)
            for (int n = number; n <= (last ?? number); n++)
                manager.tutorialObjDic[n.ToString()] = new Template("Test", () =>
                {
                    var go = new GameObject("Test");
                    go.AddComponent<InstantTutorial>();
                    return go;
                });
        // The number has to be set after the table and objects are replaced and before the start,
        // which reads them for this tutorial.
        manager._tutorialNum = number;
        manager.StartSingleTutorial();
        return (host, manager);
    }

    /// <summary>
    /// Steps at most 300 frames, so a dialogue that hangs fails the test instead of blocking it.
    /// </summary>
    private static void WaitIdle(GameHost host, TutorialManager manager) =>
        Assert.True(host.StepUntil(() => !manager.IsBusy, 300), "the dialogue never came to rest");

    private static void TapScreen(GameHost host) => host.Tap(new Vector2(540, 960));

    [Fact]
    public void Lines_stack_at_one_three_quarters_and_half_and_the_fourth_newest_is_clear()
    {
        var (host, manager) = Manager(50, 5, false);
        // The tuple itself is not disposable, so the host is bound again here to be disposed when
        // the test ends.
        using var _ = host;
        WaitIdle(host, manager);
        Assert.Equal(0, manager.charcterRect.AnchoredPosition.X, 1);
        Assert.Equal(0.4f, manager.blockImg.Alpha, 2);
        Assert.False(manager.okBtn.GameObject.ActiveSelf);
        // The first line is already up, so three taps bring the fourth of five lines, one short of
        // the OK.
        for (int k = 1; k < 4; k++)
        {
            TapScreen(host);
            WaitIdle(host, manager);
        }
        // The newest box is last in the list; reversing puts it first, so the expected values run
        // from newest to oldest.
        var alphas = manager.textboxList.AsEnumerable().Reverse().Select(b => MathF.Round(b.Alpha, 2)).ToArray();
        Assert.Equal(new[] { 1f, 0.75f, 0.5f, 0f }, alphas);
        var heights = manager.textboxList.AsEnumerable().Reverse().Select(b => MathF.Round(b.RectTransform.AnchoredPosition.Y)).ToArray();
        // Each newer line pushes the older boxes up by 200.
        Assert.Equal(new[] { 0f, 200f, 400f, 600f }, heights);
        Assert.False(manager.okBtn.GameObject.ActiveSelf);

        // The last line brings the OK; further taps on the screen change nothing.
        TapScreen(host);
        WaitIdle(host, manager);
        host.StepSeconds(0.6f);
        Assert.True(manager.okBtn.GameObject.ActiveSelf);
        // Steps count from zero, so 4 is the fifth and last line, and the extra tap below must
        // leave it there.
        Assert.Equal(4, manager._step);
        TapScreen(host);
        WaitIdle(host, manager);
        Assert.Equal(4, manager._step);
    }

    [Fact]
    public void A_touch_during_the_slide_is_ignored()
    {
        var (host, manager) = Manager(50, 3, false);
        using var _ = host;
        // Five frames in, the slide is still running, which the next assertion confirms before the
        // tap is made.
        host.StepFrames(5);
        Assert.True(manager.IsBusy);
        TapScreen(host);
        WaitIdle(host, manager);
        // Still the first line after coming to rest: the early tap was neither obeyed at once nor
        // kept for later.
        Assert.Equal(0, manager._step);
    }

    [Fact]
    public void A_single_line_shows_its_OK_and_the_OK_hands_over_to_the_task()
    {
        var (host, manager) = Manager(40, 1, true);
        using var _ = host;
        WaitIdle(host, manager);
        Assert.True(manager.okBtn.GameObject.ActiveSelf);
        host.StepSeconds(0.6f);
        host.Tap(LobbyTutorial.ScreenOf(manager.okBtn.Transform));
        // The test task is clear as soon as it is enabled, so the number reaching 41 proves that
        // task 40 was started.
        Assert.True(host.StepUntil(() => manager._tutorialNum == 41, 300), "the tutorial's task never began");
        Assert.False(manager.uiObject.ActiveSelf);
        Assert.Equal(TutorialManager.CharacterHidden.X, manager.charcterRect.AnchoredPosition.X, 1);
    }

    [Fact]
    public void The_OK_of_a_single_line_comes_in_with_its_line_never_before_it()
    {
        var (host, manager) = Manager(40, 1, true);
        using var _ = host;
        // The frame == 0 part makes the body run at least once, even if the manager is not busy
        // yet.
        for (int frame = 0; manager.IsBusy || frame == 0; frame++)
        {
            Assert.True(frame < 300, "the dialogue never came to rest");
            // Both the active flag and the alpha are needed, since an active button that is fully
            // transparent is not yet seen.
            bool okShows = manager.okBtn.GameObject.ActiveInHierarchy && manager.okGroup.Alpha > 0f;
            bool lineShows = manager.textboxList.Any(b => b.GameObject.ActiveInHierarchy && b.Alpha > 0f);
            Assert.False(okShows && !lineShows, $"frame {frame}: the OK shows before the line it answers");
            host.Step(Frame);
        }
        host.StepSeconds(0.6f);
        Assert.True(manager.okBtn.GameObject.ActiveSelf);
        Assert.Equal(1f, manager.okGroup.Alpha, 2);
    }

    [Fact]
    public void The_OK_button_has_one_size_in_every_tutorial()
    {
        var (host, manager) = Manager(40, 1, true, last: 43);
        using var _ = host;
        var sizes = new List<Vector3>();
        for (int n = 40; n <= 43; n++)
        {
            // Waiting for the exact number keeps the loop from measuring the previous tutorial's
            // button again.
            Assert.True(host.StepUntil(() => manager._tutorialNum == n && manager.IsDialogueShown && !manager.IsBusy, 300), $"tutorial {n} never spoke");
            host.StepSeconds(0.6f);
            sizes.Add(manager.okBtn.Transform.LocalScale);
            host.Tap(LobbyTutorial.ScreenOf(manager.okBtn.Transform));
        }
        Assert.All(sizes, s => Assert.Equal(Vector3.One, s));
    }

    [Fact]
    public void A_tutorial_without_lines_logs_and_goes_straight_to_its_task()
    {
        var (host, manager) = Manager(30, 0, true);
        using var _ = host;
        Assert.True(Log.Contains(TutorialManager.NoLinesLog + 30));
        // Ten frames are enough here because there is no dialogue to wait for, against 300 in the
        // tests with lines.
        Assert.True(host.StepUntil(() => manager._tutorialNum == 31, 10), "the task never began");
    }

    [Fact]
    public void A_tutorial_without_an_object_shows_its_lines_and_then_ends_the_chain()
    {
        var (host, manager) = Manager(60, 1, false);
        using var _ = host;
        Assert.True(Log.Contains("tutorialObjDic 에 60 없음!"));
        WaitIdle(host, manager);
        host.StepSeconds(0.6f);
        host.Tap(LobbyTutorial.ScreenOf(manager.okBtn.Transform));
        host.StepSeconds(2f);
        Assert.False(manager.uiObject.ActiveSelf);
        // The number stays at 60 after two seconds, so without an object the manager does not move
        // on to 61.
        Assert.Equal(60, manager._tutorialNum);
    }
}
