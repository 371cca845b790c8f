using Paddock.Engine;
using Paddock.Game;

namespace Paddock.Tests.Tutorial;

/// <summary>Only the tutorial step is kept across restarts; a player who quits anywhere is never stuck.</summary>
public class TutorialRestartTests
{
    private static string Record()
    {
        var play = TutorialDriver.Play;
        return $"step {TutorialDriver.User.tutorialClearStep} jewel {play.jewel} areas {string.Join(",", play.openAreaIndex.Distinct().OrderBy(a => a))} "
            + $"ranches {string.Join(",", play.ranchDataDic.OrderBy(r => r.Key).Select(r => $"{r.Key}:{r.Value.ranchType}:{r.Value.ranchLevel}"))}";
    }

    [Fact]
    public void A_quit_at_every_tutorial_ends_with_the_record_of_a_run_without_quits()
    {
        string expected;
        using (var plain = new TutorialDriver())
        {
            plain.RunToEnd();
            expected = Record();
        }

        using var run = new TutorialDriver();
        var quitAt = new HashSet<int>();
        bool restart = false;
        run.RunToEnd(n =>
        {
            // Once per tutorial: quitting again at a replayed one would never end.
            if (n > 0 && quitAt.Add(n)) restart = true;
        }, before: () =>
        {
            if (!restart) return;
            restart = false;
            run.Restart();
        });
        // Areas as a set: the save repeats area 0 after every load, a matter of the save record, not of the tutorial.
        Assert.Equal(expected, Record());
        Assert.Equal(17 - 1, quitAt.Count);
    }

    [Fact]
    public void A_quit_during_the_first_level_comes_back_to_level_one_with_tutorial_one()
    {
        using var run = new TutorialDriver();
        run.RunUntil(() => TutorialManager.Existing?.TutorialNum == 3);
        run.Restart();
        Assert.True(run.Host.StepUntil(() => run.Host.Scenes.ActiveSceneName == GameBoot.InGameScene, 600));
        run.Host.Step(TutorialDriver.Frame);
        Assert.Equal(1, TutorialManager.Existing?.TutorialNum);
        Assert.Equal(1, TutorialDriver.Play.stageLevel);
        Assert.True(GameManager.isTutorial);
    }
}
