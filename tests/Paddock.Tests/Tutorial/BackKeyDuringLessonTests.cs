using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Level;
using Paddock.Game.Lobby.Tutorial;
using Paddock.Game.Tutorial;
using Paddock.Game.TutorialKit;
using Paddock.Game.Widgets;

namespace Paddock.Tests.Tutorial;

/// <summary>The back key at every step of every lesson: it reads on, or opens a pause page that stays in reach.</summary>
public class BackKeyDuringLessonTests
{
    [Fact]
    public void Esc_at_every_lesson_step_reads_on_or_pauses_above_the_guide()
    {
        using var run = new TutorialDriver();
        var tried = new HashSet<string>();
        int readOn = 0, paused = 0;
        run.RunToEnd(before: () =>
        {
            var manager = TutorialManager.Existing;
            if (manager == null || manager.IsBusy) return;
            var area = GameObject.FindObjectsOfType<TouchAreaHandler>().FirstOrDefault(a => a.GameObject.ActiveInHierarchy);
            var areaAt = area != null ? LobbyTutorial.ScreenOf(area.Transform) : (Vector2?)null;
            bool waitsForTouch = areaAt is { } at && EventSystem.RaycastUI(at).FirstOrDefault() == area!.GameObject;
            if (!manager.IsDialogueShown && !waitsForTouch) return;
            string step = $"{manager.TutorialNum} {manager.IsDialogueShown} {manager._step} {areaAt}";
            if (!tried.Add(step)) return;

            bool speaking = manager.IsDialogueShown;
            int line = manager._step;
            var pagesBefore = OpenPages();
            run.Host.Pointer.PressBack();
            run.Host.StepFrames(2);

            if (IngameSettingPage.Open is { } pause)
            {
                paused++;
                int pauseOrder = pause.GetComponent<Canvas>()!.GetRootCanvas().SortingOrder;
                foreach (var canvas in Canvas.InDrawOrder().Where(c => c.Name.StartsWith("Tutorial")))
                    Assert.True(pauseOrder > canvas.SortingOrder, $"step {step}: the pause page is drawn under {canvas.Name}");
                var resume = pause.GetComponentsInChildren<Button>().First(b => b.Name == "BtnResume");
                var resumeAt = LobbyTutorial.ScreenOf(resume.Transform);
                Assert.Same(resume.GameObject, EventSystem.RaycastUI(resumeAt).FirstOrDefault());
                run.Host.Tap(resumeAt);
                run.Host.StepSeconds(0.5f);
                Assert.Null(IngameSettingPage.Open);
                return;
            }
            // Nothing new is open under the guide: the key read on, as a touch would, or was a touch beside the target.
            Assert.Empty(OpenPages().Except(pagesBefore));
            if (speaking)
            {
                Assert.True(manager._step > line || manager.IsBusy || !manager.IsDialogueShown, $"step {step}: the key did not read on");
                readOn++;
            }
        });
        Assert.True(readOn > 0 && paused > 0, $"read on {readOn} times, paused {paused} times");
        Assert.Equal(TutorialRunTests.ExpectedRecord, TutorialRunTests.Record());
    }

    /// <summary>The pages and popups the back key would answer (the guide's and the lesson's own aside), by object.</summary>
    private static List<GameObject> OpenPages() =>
        GameObject.FindObjectsOfType<BackKeyCloser>()
            .Where(c => c.IsActiveAndEnabled && !TutorialDriver.IsLessonLayer(c.GameObject))
            .Select(c => c.GameObject).ToList();
}
