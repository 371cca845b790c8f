using Paddock.Engine;
using Paddock.Game.Core.Kinds;
using Paddock.Game.Core.Save;
using Paddock.Game.Core.Tables;
using Paddock.Game.Lobby.Collection;
using Paddock.Game.Lobby.Tutorial;
using Paddock.Game.Services;
using Paddock.Game.Tutorial;

namespace Paddock.Tests.Tutorial;

/// <summary>The whole tutorial, from a new record to the end, through the pointer.</summary>
public class TutorialRunTests
{
    /// <summary>
    /// The record a new player ends the tutorial with: step 4, two areas bought (100 and 200 jewels) and the 200
    /// jewels of the end, the sheep ranch built for level 1's sheep levelled once, and the pig ranch built on the
    /// second area for level 2's pigs.
    /// </summary>
    public const string ExpectedRecord = "step 4 jewel 9900 areas 0,1,2 ranches 1:sheep:2,2:pig:1";

    public static string Record()
    {
        var play = TutorialDriver.Play;
        return $"step {TutorialDriver.User.tutorialClearStep} jewel {play.jewel} areas {string.Join(",", play.openAreaIndex.OrderBy(a => a))} "
            + $"ranches {string.Join(",", play.ranchDataDic.OrderBy(r => r.Key).Select(r => $"{r.Key}:{r.Value.ranchType}:{r.Value.ranchLevel}"))}";
    }

    [Fact]
    public void A_new_player_is_led_through_both_levels_and_both_lobby_passes()
    {
        using var run = new TutorialDriver();
        var seen = new List<int>();
        string? firstRanch = null, secondRanch = null;
        bool waitingSeen = false;
        run.RunToEnd(n => { if (n > 0) seen.Add(n); }, before: () =>
        {
            // Tutorial 6 ends on opening the waiting animals' page: it stays up under tutorial 7's lines.
            if (TutorialManager.Existing is { TutorialNum: 7, IsDialogueShown: true }
                && GameObject.FindObjectOfType<Paddock.Game.Lobby.BaseHouse.NoSuitableRanch>() is { } page && !page.GameObject.IsDestroyPending)
                waitingSeen = true;
            // Looked at while tutorials 9 and 14 lead on: the last look with animals on the way counts.
            int? now = TutorialManager.Existing?.TutorialNum;
            if (now == 9) firstRanch = Arrivals(Tutorial7.Area, AnimalCollection.AnimalKey.normal_sheep) ?? firstRanch;
            if (now == 14) secondRanch = Arrivals(Tutorial13.Area, AnimalCollection.AnimalKey.normal_pig) ?? secondRanch;
        });
        Assert.Equal(Enumerable.Range(1, 17), seen.Distinct());
        // Level 1's two sheep waited at the base house; tutorial 8 built their ranch and they set off to it.
        Assert.Equal("sheep ranch on area 1 with 2 animals, 2 heading there", firstRanch);
        // Level 2's two pigs had no ranch of their kind; tutorial 13 built one on the second area.
        Assert.Equal("pig ranch on area 2 with 2 animals, 2 heading there", secondRanch);
        // The first level is won on its own turns: no extra moves, no retry.
        Assert.False(Log.Contains(TutorialDriver.TakesLog + "BtnExtend at stage 1"));
        Assert.False(Log.Contains(TutorialDriver.TakesLog + "BtnRetry at stage 1"));
        Assert.False(Log.Contains(LobbyTutorial.MissingTargetLog), string.Join("\n", Log.Lines.Where(l => l.ToString().Contains(LobbyTutorial.MissingTargetLog))));
        Assert.Equal(ExpectedRecord, Record());
        Assert.True(waitingSeen, "the waiting animals' page closed before the player could see it");
        Assert.Null(GameObject.FindObjectOfType<Paddock.Game.Lobby.BaseHouse.NoSuitableRanch>());
        // Tutorial 15 asks for a merge in the first ranch's collection: it must go through, not be refused.
        Assert.Equal(1, CollectionCounts.Total("normal", "sheep", "2"));
        Assert.False(GameManager.isTutorial);
        Assert.False(GameManager.isHideHint);
        // The level's tutorials leave no level state behind them in the lobby.
        Assert.Null(GameObject.Find(Paddock.Game.Play.InGameManager.ObjectName));
    }

    /// <summary>The ranch on an area and how many animals of one kind walk to it; null while none do.</summary>
    private static string? Arrivals(int area, AnimalCollection.AnimalKey kind)
    {
        if (!TutorialDriver.Play.ranchDataDic.TryGetValue(area, out var ranch)) return null;
        int heading = GameObject.FindObjectsOfType<Paddock.Game.Lobby.Ranches.Animal>().Count(a => !a.GameObject.IsDestroyed
            && a.animalData.animalKey == kind && a.properRanch?.ranchData == ranch);
        return heading == 0 ? null : $"{ranch.ranchType} ranch on area {ranch.ranchIndex} with {ranch.animalCount} animals, {heading} heading there";
    }

    [Fact]
    public void The_last_tutorial_gives_its_jewels_once_however_often_it_is_entered()
    {
        // A player back in the lobby for the second pass, with everything of it already made but the gift.
        var data = new GameData();
        data.userData.isError = false;
        data.userData.tutorialClearStep = 3;
        data.playData.openAreaIndex = [0, 1, 2];
        data.playData.ranchDataDic[1] = new RanchData(1, Paddock.Game.Lobby.Ranches.Ranch.RanchType.sheep) { ranchLevel = 2 };
        data.playData.ranchDataDic[2] = new RanchData(2, Paddock.Game.Lobby.Ranches.Ranch.RanchType.sheep);
        var store = new MemoryPreferences();
        store.SetString("saveData", SaveSerializer.ToJson(data));
        using var run = new TutorialDriver(store);
        double before = data.playData.jewel;
        run.RunToEnd();
        Assert.Equal(before + Tutorial17.Jewels, TutorialDriver.Play.jewel);
        for (int k = 0; k < 2; k++)
        {
            TutorialManager.i._tutorialNum = Tutorial17.Number;
            TutorialManager.i.StartSingleTutorial();
            run.RunToEnd();
        }
        Assert.Equal(before + Tutorial17.Jewels, TutorialDriver.Play.jewel);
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

    [Fact]
    public void A_quit_at_every_tutorial_ends_with_the_same_record()
    {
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
        Assert.Equal(ExpectedRecord, Record());
        Assert.Equal(Enumerable.Range(1, 17), quitAt.Order());
        // The last start, at tutorial 17, found the first ranch levelled; level 2's pigs always had a ranch to build.
        Assert.True(Log.Contains("tutorial 14 already done; skipped"));
        Assert.False(Log.Contains(LobbyTutorial.SkippedTouchLog + nameof(Tutorial13)));
        Assert.False(Log.Contains(LobbyTutorial.SkippedTouchLog + nameof(Tutorial8)));
    }
}
