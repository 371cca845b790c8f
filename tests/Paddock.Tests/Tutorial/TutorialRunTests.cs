using Paddock.Engine;
using Paddock.Game;

namespace Paddock.Tests.Tutorial;

/// <summary>The whole tutorial, from a new record to the end, through the pointer.</summary>
public class TutorialRunTests
{
    private static (int step, float jewel, string areas, string ranches) Record()
    {
        var play = TutorialDriver.Play;
        return (TutorialDriver.User.tutorialClearStep, play.jewel, string.Join(",", play.openAreaIndex.OrderBy(a => a)),
            string.Join(",", play.ranchDataDic.OrderBy(r => r.Key).Select(r => $"{r.Key}:{r.Value.ranchType}:{r.Value.ranchLevel}")));
    }

    [Fact]
    public void A_new_player_is_led_through_both_levels_and_both_lobby_passes()
    {
        using var run = new TutorialDriver();
        var seen = new List<int>();
        run.RunToEnd(n => { if (n > 0) seen.Add(n); });
        // Every lobby tutorial runs; the collection's is passed over while the lobby has no collection page.
        Assert.Equal(Enumerable.Range(1, 17).Where(n => n != 15), seen.Distinct());
        Assert.False(Log.Contains(LobbyTutorial.MissingTargetLog), string.Join("\n", Log.Lines.Where(l => l.ToString().Contains(LobbyTutorial.MissingTargetLog))));
        Assert.Equal(1, Log.Count("tutorial 15 already done; skipped"));
        var (step, jewel, areas, ranches) = Record();
        Assert.Equal(4, step);
        Assert.Equal("0,1,2", areas);
        Assert.False(GameManager.isTutorial);
        Assert.False(GameManager.isHideHint);
        // Two areas bought (100 and 200 jewels) and the 200 of the last tutorial, once.
        Assert.Equal(new PlayData().jewel - 100 - 200 + 200, jewel);
        Assert.Matches(@"\d:sheep:2", ranches);
    }
}
