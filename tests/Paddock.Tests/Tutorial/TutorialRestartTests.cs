using Paddock.Engine;
using Paddock.Game.App;
using Paddock.Game.Services;
using Paddock.Game.Tutorial;

namespace Paddock.Tests.Tutorial;

/// <summary>Only the tutorial step is kept across restarts; a player who quits anywhere is never stuck.</summary>
public class TutorialRestartTests
{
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
