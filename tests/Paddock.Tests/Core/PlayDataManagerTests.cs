/*
 * Exercises PlayDataManager through simulated runs of the game. Each test builds a CoreHost, with
 * a stored record, without one or in debug mode, and only then reaches the manager through
 * PlayDataManager.i. The tests change hearts, money, animals and ranches and check the fields, the
 * events and the log, or save and look at the stored text. Where two runs are needed, the first
 * host is disposed before the next is built, and only text passes between them. The later tests
 * cover reset, debug mode and records that cannot be read.
 */
using Paddock.Engine;
using static Paddock.Game.Core.Kinds.AnimalCollection;
using Paddock.Game.App.Debug;
using Paddock.Game.Core.Events;
using Paddock.Game.Core.Save;
using Paddock.Game.Lobby.Ranches;

namespace Paddock.Tests.Core;

public class PlayDataManagerTests
{
    /// <summary>
    /// Returns a live list that grows as the events fire, in the order they are raised. Events
    /// raised before the call are not in it, so it is called after the manager exists and before
    /// the changes under test.
    /// </summary>
    private static List<string> Record(params string[] eventIds)
    {
        var heard = new List<string>();
        var listener = new object();
        foreach (string id in eventIds)
            EventManager.Listen(id, listener, (eventId, _, _) => heard.Add(eventId));
        return heard;
    }

    [Fact]
    public void A_first_start_makes_a_new_player_record()
    {
        using var run = new CoreHost();
        var manager = PlayDataManager.i;
        var play = manager.playData;

        Assert.Equal("@PlayDataManager", manager.GameObject.Name);
        Assert.False(manager.userData.isError);
        Assert.Equal(0, manager.userData.tutorialClearStep);
        Assert.Equal((1050000000f, 10000f), (play.coin, play.jewel));
        Assert.Equal((5, 5, 600, 600), (play.heart, play.maxHeart, play.chargeHeartTime, play.remainHeartTime));
        Assert.Equal((5, 5, 1), (play.itemBreak, play.itemShuffle, play.stageLevel));
        Assert.Equal(new[] { 0 }, play.openAreaIndex);
        var total = manager.animalCollection.totalAnimal;
        Assert.Equal(new[] { "normal", "special" }, total.Keys);
        Assert.Equal(new[] { "sheep", "pig", "cow" }, total["normal"].Keys);
        // -1 means never obtained, which is kept apart from a count of 0.
        Assert.All(total["normal"].Values, levels => Assert.Equal(Enumerable.Repeat(-1, 8), levels.Values));
        Assert.Equal(new[] { "1", "2", "3", "4", "5" }, total["special"]["unicorn"].Keys);
        Assert.All(total["special"]["unicorn"].Values, count => Assert.Equal(-1, count));
        // A new record lives in memory only; nothing is stored until a save.
        Assert.Null(run.StoredText);
    }

    [Fact]
    public void A_stored_record_is_loaded_with_missing_keys_at_their_defaults()
    {
        // The text leaves out addTurnAds, jewel and the whole animalCollection, so the assertions
        // below can tell stored values from defaults filled in on loading.
        string text = "{\"userData\":{\"isError\":false,\"tutorialClearStep\":3,\"isRemainJewelAds\":false,\"bonusAnimalAds\":1}," +
                      "\"playData\":{\"openAreaIndex\":[0,2],\"coin\":77,\"stageLevel\":9}}";
        using var run = new CoreHost(text);
        var manager = PlayDataManager.i;

        Assert.Equal(3, manager.userData.tutorialClearStep);
        Assert.Equal(5, manager.userData.addTurnAds);
        Assert.Equal(new[] { 0, 2 }, manager.playData.openAreaIndex);
        Assert.Equal((77f, 10000f, 9), (manager.playData.coin, manager.playData.jewel, manager.playData.stageLevel));
        // An absent collection reads as "never obtained", so the pages have every entry to show.
        Assert.Equal(-1, manager.animalCollection.totalAnimal["normal"]["cow"]["8"]);
        Assert.True(Log.Contains("로드!"));
    }

    [Fact]
    public void Hearts_are_bounded_and_restart_the_refill_timer()
    {
        using var run = new CoreHost();
        var manager = PlayDataManager.i;
        var play = manager.playData;
        var heard = Record(EventIds.SetHeart);

        // 4 + 3 would be 7 and is cut to maxHeart, 5. Reaching the limit sets the timer from 12
        // back to chargeHeartTime, 600.
        play.heart = 4;
        play.remainHeartTime = 12;
        manager.GetHeart(3);
        Assert.Equal((5, 600), (play.heart, play.remainHeartTime));
        Assert.Equal(new[] { "setHeart" }, heard);

        // A negative amount is accepted and stops at the lower bound: 5 - 10 gives 0.
        manager.GetHeart(-10);
        Assert.Equal(0, play.heart);

        // Spending from a full stock starts a whole new refill, so the 30 seconds left over are
        // replaced by 600.
        play.heart = 5;
        play.remainHeartTime = 30;
        manager.UseHeart();
        Assert.Equal((4, 600), (play.heart, play.remainHeartTime));
        // Three calls have raised two events so far, so a heart change is not announced by every
        // call.
        Assert.Equal(2, heard.Count);

        // Two calls starting from 0 end at -1, so UseHeart has its own floor, one below that of
        // GetHeart.
        play.heart = 0;
        manager.UseHeart();
        manager.UseHeart();
        Assert.Equal(-1, play.heart);
    }

    [Fact]
    public void Money_changes_are_announced()
    {
        using var run = new CoreHost();
        var manager = PlayDataManager.i;
        var heard = Record(EventIds.SetCoin, EventIds.SetJewel);
        // A float near the starting 1050000000 moves in steps of 64, so changes of 50 and 20 would
        // not come out exact. Assigning the field directly raises no event, which is why only two
        // setCoin entries are expected.
        manager.playData.coin = 1000f;

        manager.UseCoin(50f);
        manager.GetCoin(20f);
        manager.UseJewel(100f);
        manager.GetJewel(1f);
        manager.GetCoinIngame(1000f);
        manager.GetCoinIngame(5000f);

        // 1000 - 50 + 20 = 970. The coins of GetCoinIngame are not part of it.
        Assert.Equal(970f, manager.playData.coin);
        Assert.Equal(9901f, manager.playData.jewel);
        // Coins earned within a level add up in their own counter, 1000 + 5000, and raise neither
        // of the recorded events.
        Assert.Equal(6000f, manager.getCoinIngame);
        Assert.Equal(new[] { "setCoin", "setCoin", "setJewel", "setJewel" }, heard);
        manager.ResetIngameCoin();
        Assert.Equal(0f, manager.getCoinIngame);
    }

    [Fact]
    public void Collection_counts_start_from_zero_and_negative_ones_are_logged_and_kept()
    {
        using var run = new CoreHost();
        var manager = PlayDataManager.i;
        var pigs = manager.animalCollection.totalAnimal["normal"]["pig"];

        // The marker -1 is dropped before adding, so the first pig makes the count 1 and not 0.
        manager.AddTotalAnimal(AnimalKey.normal_pig, "2", 1);
        Assert.Equal(1, pigs["2"]);

        // 1 - 3 = -2 is stored as it is; the log entry is the only sign that the count went wrong.
        manager.RemoveTotalAnimal(AnimalKey.normal_pig, "2", 3);
        Assert.Equal(-2, pigs["2"]);
        Assert.True(Log.Contains("normal_pig 가 음수!! totalAnimal"));
    }

    [Fact]
    public void Field_animals_that_reach_zero_leave_no_entry_in_the_stored_text()
    {
        using var run = new CoreHost();
        var manager = PlayDataManager.i;
        var field = manager.animalCollection.fieldAnimal;

        manager.AddFieldAnimal(AnimalKey.normal_cow, "1", 2);
        manager.AddFieldAnimal(AnimalKey.normal_sheep, "3", 1);
        // Taking away exactly what was added empties level 1, and since that was the cow's only
        // level, its key goes as well.
        manager.RemoveFieldAnimal(AnimalKey.normal_cow, "1", 2);

        Assert.False(field.ContainsKey(AnimalKey.normal_cow));
        Assert.Contains("\"fieldAnimal\":{\"normal_sheep\":{\"3\":1}}", SaveSerializer.ToJson(manager.gameData));

        // Only a count of exactly 0 is removed: 1 - 2 leaves an entry of -1 and a log line.
        manager.RemoveFieldAnimal(AnimalKey.normal_sheep, "3", 2);
        Assert.Equal(-1, field[AnimalKey.normal_sheep]["3"]);
        Assert.True(Log.Contains("normal_sheep 가 음수!! fieldAnimal"));
    }

    [Fact]
    public void Animals_of_a_level_are_tallied_apart_from_the_record()
    {
        using var run = new CoreHost();
        var manager = PlayDataManager.i;

        manager.AddGetAnimals(new Animal.AnimalData(AnimalKey.normal_pig, 1));
        manager.AddGetAnimals(new Animal.AnimalData(AnimalKey.normal_pig, 1));
        manager.AddGetAnimals(new Animal.AnimalData(AnimalKey.special_unicorn, 2));

        // The tally is keyed by the animal and then by its level as text, as the stored
        // collections are.
        Assert.Equal(2, manager.totalGetAnimals[AnimalKey.normal_pig]["1"]);
        Assert.Equal(1, manager.totalGetAnimals[AnimalKey.special_unicorn]["2"]);
        // The tally is held outside gameData, so a save in the middle of a level does not carry it
        // along.
        Assert.DoesNotContain("totalGetAnimals", SaveSerializer.ToJson(manager.gameData));
        manager.ResetGetAnimals();
        Assert.Empty(manager.totalGetAnimals);
    }

    [Fact]
    public void A_new_ranch_is_recorded_and_handed_to_the_ranch_but_never_over_another()
    {
        using var run = new CoreHost();
        var manager = PlayDataManager.i;
        var ranch = new GameObject("Ranch").AddComponent<Ranch>();
        var other = new GameObject("Other").AddComponent<Ranch>();

        manager.AddRanch(3, Ranch.RanchType.pig, ranch);
        // Area 3 is already taken, so this call changes neither the record nor the second ranch.
        manager.AddRanch(3, Ranch.RanchType.cow, other);

        var data = manager.playData.ranchDataDic[3];
        // The ranch holds the very object in the record, so what it changes there is part of the
        // next save.
        Assert.Same(data, ranch.ranchData);
        Assert.Equal((3, 1, Ranch.RanchType.pig), (data.ranchIndex, data.ranchLevel, data.ranchType));
        Assert.NotSame(data, other.ranchData);
        Assert.Single(manager.playData.ranchDataDic);
    }

    [Fact]
    public void SaveData_writes_the_record_and_it_loads_back_in_the_next_run()
    {
        // Declared outside the using block because the text has to outlive the first run.
        string text;
        using (var run = new CoreHost())
        {
            var manager = PlayDataManager.i;
            manager.playData.stageLevel = 7;
            manager.AddTotalAnimal(AnimalKey.normal_pig, "2", 4);
            manager.AddFieldAnimal(AnimalKey.normal_pig, "2", 4);

            manager.SaveData();

            text = run.StoredText!;
            Assert.Equal(SaveSerializer.ToJson(manager.gameData), text);
            // One SaveData call leads to one write of the store.
            Assert.Equal(1, run.Store.SaveCount);
            Assert.True(Log.Contains("저장!"));
        }
        // The second host knows nothing but the text, so what is found here must have passed
        // through the stored record.
        using (new CoreHost(text))
        {
            Assert.Equal(7, PlayDataManager.i.playData.stageLevel);
            Assert.Equal(4, PlayDataManager.i.animalCollection.fieldAnimal[AnimalKey.normal_pig]["2"]);
        }
    }

    [Fact]
    public void After_a_reset_nothing_is_written_and_the_next_start_is_a_new_player()
    {
        string stored = CoreHost.StoredRecord(d => d.playData.stageLevel = 30);
        using (var run = new CoreHost(stored))
        {
            // A setting outside the record, to show that a reset clears the other preferences too.
            run.Store.SetInt("BGM_ON", 0);
            PlayDataManager.i.TouchReset();

            // An explicit save and the quit must both write nothing, or the record still in memory
            // would bring the old player back.
            PlayDataManager.i.SaveData();
            run.Host.Quit();

            Assert.False(run.Store.HasKey("saveData"));
            Assert.False(run.Store.HasKey("BGM_ON"));
            Assert.False(Log.Contains("저장!"));
        }
        using (new CoreHost())
            Assert.Equal(1, PlayDataManager.i.playData.stageLevel);
    }

    [Fact]
    public void Debug_mode_ignores_the_stored_record_builds_the_debug_one_and_refuses_to_save()
    {
        // Stage level 30 differs from the debug record's 3, so the assertions show which record is
        // in use.
        string stored = CoreHost.StoredRecord(d => d.playData.stageLevel = 30);
        using var run = new CoreHost(stored, debug: true);
        var manager = PlayDataManager.i;

        Assert.True(manager.isDebug);
        Assert.Equal((5, 3), (manager.userData.tutorialClearStep, manager.playData.stageLevel));
        Assert.Equal(new[] { 0, 1 }, manager.playData.openAreaIndex);
        Assert.Equal((1, Ranch.RanchType.sheep), (manager.playData.ranchDataDic[1].ranchIndex, manager.playData.ranchDataDic[1].ranchType));
        Assert.Equal(8, manager.animalCollection.fieldAnimal[AnimalKey.special_unicorn]["3"]);
        Assert.Equal(2, manager.animalCollection.totalAnimal["normal"]["pig"]["1"]);
        // Levels that the debug record does not fill keep the never obtained marker.
        Assert.Equal(-1, manager.animalCollection.totalAnimal["normal"]["pig"]["4"]);

        manager.SaveData();

        Assert.True(Log.Contains("디버그 모드! 저장 실패!"));
        Assert.Equal(stored, run.StoredText);
    }

    [Fact]
    public void The_debug_panel_shows_three_buttons_at_the_left_edge()
    {
        using var run = new CoreHost(CoreHost.StoredRecord(), debug: true);
        // The first use of PlayDataManager.i creates the manager, and in debug mode the panel sits
        // on the same object.
        Assert.NotNull(PlayDataManager.i.GetComponent<DebugController>());
        run.Host.Localization.LoadTerms(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "data", "terms.csv")));
        Localization.CurrentLanguage = "Korean";
        run.Host.Step(1f / 60f);

        var buttons = GameObject.FindObjectsOfType<Button>().ToDictionary(b => b.GameObject.Name);
        // y counts down from the top edge, so the anchored position is its negative. The rows are
        // 30 apart: 20 of button and 10 of gap.
        foreach (var (name, y) in new[] { ("JSON 데이터 로그", 20f), ("데이터 초기화", 50f), ("언어 변경", 80f) })
        {
            var rect = buttons[name].RectTransform;
            Assert.Equal(new System.Numerics.Vector2(20f, -y), rect.AnchoredPosition);
            Assert.Equal(new System.Numerics.Vector2(150f, 20f), rect.SizeDelta);
            // In Korean the labels read as the panel was designed.
            Assert.Equal(name, buttons[name].GetComponentInChildren<Text>()!.Content);
        }

        // Touches reach the buttons where they are drawn: from the top-left corner of the screen.
        System.Numerics.Vector2 Centre(float y) => new(
            (20f + 75f) * DebugController.PanelScale, Screen.Height - (y + 10f) * DebugController.PanelScale);
        // For y = 20 the point is 20 + 75 = 95 across and 20 + 10 = 30 down, the middle of a 150
        // by 20 button, scaled by PanelScale. Subtracting from Screen.Height turns it into a
        // position counted from the bottom.
        run.Host.Tap(Centre(20f));
        Assert.True(Log.Contains("\"tutorialClearStep\":5"));

        // The button switches between the two languages. Only its label changes; the object keeps
        // its Korean name, so the lookup by name still works.
        run.Host.Tap(Centre(80f));
        Assert.Equal("English", Localization.CurrentLanguage);
        Assert.Equal("Change language", buttons["언어 변경"].GetComponentInChildren<Text>()!.Content);
        buttons["언어 변경"].Click();
        Assert.Equal("Korean", Localization.CurrentLanguage);

        // The panel outlives a scene change, as its manager does.
        run.Host.Scenes.Register("Empty", () => { });
        run.Host.Scenes.LoadNow("Empty");
        run.Host.Step(1f / 60f);
        Assert.True(buttons["데이터 초기화"].GameObject.ActiveInHierarchy);
        // The tap lands on the reset button after the scene change, and the stored text is gone as
        // a result.
        run.Host.Tap(Centre(50f));
        Assert.Null(run.StoredText);
    }

    [Fact]
    public void No_panel_outside_debug_mode()
    {
        using var run = new CoreHost();

        Assert.Null(PlayDataManager.i.GetComponent<DebugController>());
    }

    /// <summary>
    /// The cases differ in where reading fails: a value out of range, an unknown animal, text cut
    /// off in the middle, and well-formed JSON without user data.
    /// </summary>
    [Theory]
    [InlineData("{\"userData\":{\"isError\":false},\"playData\":{\"coin\":-30}}")]
    [InlineData("{\"userData\":{\"isError\":false},\"animalCollection\":{\"fieldAnimal\":{\"normal_dragon\":{\"1\":1}}}}")]
    [InlineData("{\"userData\":{\"isError\":fal")]
    [InlineData("{}")]
    public void An_unreadable_record_is_kept_untouched_and_copied_aside(string stored)
    {
        using var run = new CoreHost(stored);
        var manager = PlayDataManager.i;

        // The game still starts, on a fresh record with isError set, and that flag is what blocks
        // saving below.
        Assert.True(manager.userData.isError);
        Assert.Equal(1, manager.playData.stageLevel);
        Assert.Equal(-1, manager.animalCollection.totalAnimal["normal"]["sheep"]["1"]);
        // The time in the file name can be compared exactly only because the host runs on a fixed
        // clock.
        var copy = Assert.Single(Directory.GetFiles(run.DataFolder, "saveData-unreadable-20240310-120000.json"));
        Assert.Equal(stored, File.ReadAllText(copy));

        // Neither the explicit save nor the one on quitting may replace the stored text, since the
        // fresh record would overwrite the player's progress.
        manager.SaveData();
        run.Host.Quit();

        Assert.True(Log.Contains("저장 실패! 이전 데이터 유지!"));
        Assert.Equal(stored, run.StoredText);
    }
}
