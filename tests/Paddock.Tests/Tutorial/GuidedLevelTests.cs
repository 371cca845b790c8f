/*
 * Follows the guide and the HUD through levels 1 and 2, each opened from a record that leads
 * straight to it. At makes the driver, and the tests step it while they watch where the guide and
 * the moves box stand. One checks that the guide waits for the board to pop in, the other that the
 * moves box stays hidden until free play.
 */
using Paddock.Engine;
using Paddock.Game.Core.Save;
using Paddock.Game.Level;
using Paddock.Game.Level.Tutorial;
using Paddock.Game.Play;
using Paddock.Game.Services;
using Paddock.Game.Tutorial;

namespace Paddock.Tests.Tutorial;

/// <summary>The two guided levels as a new player meets them, from the record that opens each.</summary>
public class GuidedLevelTests
{
    /// <summary>A player whose record opens the level tutorial of this step (0: level 1, 2: level 2).</summary>
    private static TutorialDriver At(int step)
    {
        // A new player has no saved record at all, so step 0 needs no store. Other steps are
        // written as a save before the driver starts and reads it.
        if (step == 0) return new TutorialDriver();
        var data = new GameData();
        data.userData.isError = false;
        data.userData.tutorialClearStep = step;
        var store = new MemoryPreferences();
        store.SetString("saveData", SaveSerializer.ToJson(data));
        return new TutorialDriver(store);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void The_guide_comes_in_only_once_the_board_has_popped_in(int step)
    {
        using var run = At(step);
        Assert.True(run.Host.StepUntil(() => InGameManager.Existing != null && TutorialManager.Existing?.IsDialogueShown == true, 600));
        var manager = TutorialManager.Existing!;
        int poppingFrames = 0;
        // The limit of 600 frames keeps a board that never finishes from hanging the test.
        while (InGameManager.Existing!.isWaitingStart && poppingFrames < 600)
        {
            // Checked on every frame of the pop-in, so a guide that slides or fades in too early
            // fails even if it is in place at the end.
            Assert.Equal(TutorialManager.CharacterHidden.X, manager.charcterRect.AnchoredPosition.X, 1);
            Assert.Equal(0f, manager.uiCanvasGroup.Alpha, 2);
            run.Host.Step(TutorialDriver.Frame);
            poppingFrames++;
        }
        // Had the board been ready at once, the loop would have checked nothing and the test would
        // pass for no reason.
        Assert.True(poppingFrames > 10, "the board was never seen popping in");
        Assert.True(run.Host.StepUntil(() => !manager.IsBusy, 300));
        Assert.Equal(0f, manager.charcterRect.AnchoredPosition.X, 1);
        Assert.Equal(1f, manager.uiCanvasGroup.Alpha, 2);
    }

    /// <summary>The HUD keeps the moves box away while the guide leads, and shows it once the player plays alone.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void The_moves_left_show_once_the_player_plays_alone(int step)
    {
        using var run = At(step);
        // Looks the HUD up anew on each call, so it does not hold on to one found before the level
        // moved on.
        UIAction Hud() => GameObject.FindObjectOfType<InGameController>()!.uiAction!;
        run.RunUntil(() => GameObject.FindObjectsOfType<IngameTutorial>().Any(t => t._btnObj.GameObject.ActiveInHierarchy));
        // Gives the moves box time to finish sliding, so its place is read at rest. The same wait
        // follows the start of free play.
        run.Host.StepSeconds(1.2f);
        Assert.Equal(InGameHudBuilder.HiddenTopY, Hud().turnBox.AnchoredPosition.Y, 1);
        run.RunUntil(() => GameObject.FindObjectsOfType<IngameTutorial>().Any(t => t.IsFreePlay));
        run.Host.StepSeconds(1.2f);
        Assert.Equal(UIAction.TurnY, Hud().turnBox.AnchoredPosition.Y, 1);
        // The tutorial flag is still set here, so the box must appear because of free play and not
        // because the tutorial is over.
        Assert.True(GameManager.isTutorial);
    }
}
