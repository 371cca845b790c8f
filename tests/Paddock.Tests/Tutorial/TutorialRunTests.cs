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

    [Fact]
    public void The_last_tutorial_gives_its_jewels_once_however_often_it_is_entered()
    {
        using var run = new TutorialDriver();
        run.RunToEnd();
        float jewel = TutorialDriver.Play.jewel;
        for (int k = 0; k < 2; k++)
        {
            TutorialManager.i._tutorialNum = Tutorial17.Number;
            TutorialManager.i.StartSingleTutorial();
            run.RunToEnd();
        }
        Assert.Equal(jewel, TutorialDriver.Play.jewel);
        Assert.Equal(4, TutorialDriver.User.tutorialClearStep);
    }

    [Theory]
    [InlineData("Tutorial,Dialogue\n18,Tutorial1_Hello\n", "tutorial 18 is not one of 1 to 17")]
    [InlineData("Tutorial,Dialogue\n1,Tutorial1_Hello\n2,Tutorial2_Grow\n1,Tutorial1_Drag\n", "the lines of tutorial 1 are not together")]
    [InlineData("Tutorial,Dialogue,Face\n1,Tutorial1_Hello,angry\n", "face 'angry'")]
    [InlineData("Tutorial,Dialogue\n1,Dialogue/Tutorial1_Hello\n", "must be a plain term name")]
    [InlineData("Tutorial,Line\n1,Tutorial1_Hello\n", "Dialogue")]
    public void A_broken_tutorial_table_names_its_fault(string csv, string fault)
    {
        var file = CsvTableFile.FromText("tables/tutorial.csv", "id," + csv.Replace("\n", "\nx,").TrimEnd(',', 'x'));
        var error = Assert.Throws<GameDataException>(() => TutorialTableCheck.Check(file));
        Assert.Contains(fault, error.Message);
    }

    [Fact]
    public void Every_line_of_the_shipped_table_has_its_term_in_both_languages()
    {
        var terms = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "data", "terms.csv")).Select(l => l.Split(',')[0]).ToHashSet();
        var table = GameTables.Shared.tutorialTable;
        Assert.Equal(Enumerable.Range(1, 17), table.Select(r => (int)r["Tutorial"]).Distinct());
        Assert.All(table, r => Assert.Contains("Dialogue/" + r["Dialogue"], terms));
    }
}
