using Paddock.Engine;
using Paddock.Game.Lobby.Ranches;
using Paddock.Game.Lobby.Tutorial;
using Paddock.Game.Services;
using Paddock.Game.Tutorial;
using Paddock.Game.Widgets;

namespace Paddock.Tests.Tutorial;

/// <summary>The lesson that levels the first ranch up through its information page.</summary>
public class RanchLevelUpLessonTests
{
    [Fact]
    public void The_page_shows_the_new_level_a_moment_and_then_leaves_as_pages_do()
    {
        using var run = new TutorialDriver();
        RanchInformation? page = null;
        run.RunUntil(() => GameObject.FindObjectOfType<Tutorial14>() is { _step: 2 } lesson
            && lesson._btnObj.GameObject.ActiveInHierarchy
            && (page = GameObject.FindObjectOfType<RanchInformation>()) != null);
        var shown = page ?? throw new InvalidOperationException("no information page");
        run.Act();
        Assert.Equal(2, LobbyTouches.FirstRanch()!.ranchData.ranchLevel);

        // The player sees what the touch did: the page stays up with the new level.
        run.Host.StepSeconds(0.5f);
        Assert.True(shown.IsAlive() && shown.GameObject.ActiveInHierarchy, "the page went at the touch, before the new level could be seen");
        Assert.EndsWith(" 2", shown.textLevel!.Content);

        // Then it shrinks and fades like any page closed by its button, and the lesson goes on.
        bool leaving = false;
        for (int frame = 0; shown.IsAlive(); frame++)
        {
            Assert.True(frame < 300, "the page never closed");
            run.Host.Step(TutorialDriver.Frame);
            leaving |= run.Host.RootObjects.Any(g => g.Name == PageLeave.Prefix + shown.GameObject.Name);
        }
        run.Host.StepFrames(2);
        leaving |= run.Host.RootObjects.Any(g => g.Name.StartsWith(PageLeave.Prefix));
        Assert.True(leaving, "the page vanished in one frame");
        Assert.False(GameManager.isLockCamera, "the lobby camera stays locked after the page");
        Assert.True(run.Host.StepUntil(() => TutorialManager.Existing is { TutorialNum: 15, IsDialogueShown: true }, 600), "the next lesson never began");
    }
}
