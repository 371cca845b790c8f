using Paddock.Engine;
using Paddock.Game.App;
using Paddock.Game.Core.Tables;
using Paddock.Game.Lobby.Tutorial;
using Paddock.Game.Tutorial;

namespace Paddock.Tests.Tutorial;

/// <summary>Every tutorial's preview opens in its own scene on its first line, and its hand variant reaches the task.</summary>
public class TutorialGalleryTests
{
    public static IEnumerable<object[]> Numbers => TutorialGallery.Numbers.Select(n => new object[] { n });

    [Theory]
    [MemberData(nameof(Numbers))]
    public void The_preview_shows_the_tutorial_and_then_its_task(int number)
    {
        using var host = new GameHost(new GameHostOptions { RandomSeed = 1 });
        GameBoot.Prepare(host);
        host.Scenes.LoadNow(TutorialGallery.Hand(number));
        int shown = number;
        Assert.True(host.StepUntil(() => TutorialManager.Existing?.TutorialNum == shown && TutorialManager.Existing.textboxList.Count > 0, 400),
            "the preview never showed its tutorial");
        var manager = TutorialManager.Existing!;
        var box = manager.textboxList.Last();
        Assert.Equal(Localization.Translate("Dialogue/" + GameTables.Shared.tutorialTable.First(r => (int)r["Tutorial"] == shown)["Dialogue"]),
            box.Transform.GetChild(0).GameObject.GetComponent<Text>()!.Content);
        Assert.True(host.StepUntil(() => !manager.IsDialogueShown, 900), "the preview never reached the task");
        // A preview's record refuses to be saved, and says so; any other error is a fault.
        var errors = Log.Lines.Where(l => l.Level == LogLevel.Error && !l.ToString().Contains("디버그 모드")).ToList();
        Assert.True(errors.Count == 0, string.Join("\n", errors));
        Assert.False(Log.Contains(LobbyTutorial.MissingTargetLog));
    }
}
