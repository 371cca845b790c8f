/*
 * Checks how stored records fall into three outcomes: refused with a reason, accepted with
 * repairs, or accepted as they are. Small builders wrap a few JSON fields in a common frame, so
 * that a theory row shows little more than the value under test. The theories call SaveSerializer
 * directly, while several facts start a CoreHost and go through PlayDataManager, where warnings,
 * the copy set aside and the decision to save come in. Those facts create the host before they
 * read PlayDataManager.i.
 */
using Paddock.Engine;
using static Paddock.Game.Core.Kinds.AnimalCollection;
using Paddock.Game.Core.Save;

namespace Paddock.Tests.Core;

/// <summary>What a stored record may hold: impossible values refuse it, derivable ones are repaired, unknown keys survive.</summary>
public class SaveRecordCheckTests
{
    // A player past the tutorials, who may own ranches and areas.
    private const string Sound = "\"userData\":{\"isError\":false,\"tutorialClearStep\":4}";

    /// <summary>
    /// The frame has to clear isError: a new record starts with it true, and a text that leaves it
    /// so is refused whatever else it holds.
    /// </summary>
    private static string Play(string fields) => "{" + Sound + ",\"playData\":{" + fields + "}}";

    // Area 3 is opened through area 1, which it needs.
    private static string Ranch(string fields) =>
        Play("\"openAreaIndex\":[0,1,3],\"ranchDataDic\":{\"3\":{\"ranchIndex\":3,\"ranchLevel\":1,\"ranchType\":2," + fields + "}}");

    private static string Collection(string fields) => "{" + Sound + ",\"animalCollection\":{" + fields + "}}";

    /// <summary>
    /// Several values lie just outside the accepted range, such as level 501, area 21 and step 5.
    /// The row with negative ranch animals also sets animalCount to -1, which matches the sum, so
    /// the refusal has to come from the count itself: a mere mismatch would be repaired.
    /// </summary>
    public static TheoryData<string, string> ImpossibleRecords() => new()
    {
        { "negative hearts", Play("\"heart\":-1") },
        { "negative destroy items", Play("\"itemBreak\":-2") },
        { "negative shuffle items", Play("\"itemShuffle\":-1") },
        { "negative jewels", Play("\"jewel\":-0.5") },
        { "negative coins", Play("\"coin\":-30") },
        { "stage level 0", Play("\"stageLevel\":0") },
        { "no heart can be held", Play("\"maxHeart\":0") },
        { "tutorial step below 0", "{\"userData\":{\"isError\":false,\"tutorialClearStep\":-1}}" },
        { "tutorial step past the last", "{\"userData\":{\"isError\":false,\"tutorialClearStep\":5}}" },
        { "ranch level 0", Play("\"ranchDataDic\":{\"3\":{\"ranchIndex\":3,\"ranchLevel\":0,\"ranchType\":2}}") },
        { "ranch level past the top", Play("\"ranchDataDic\":{\"3\":{\"ranchIndex\":3,\"ranchLevel\":501,\"ranchType\":2}}") },
        { "negative ranch coins", Ranch("\"currentCoin\":-1") },
        { "negative ranch jewels", Ranch("\"currentJewel\":-3") },
        { "negative ranch time", Ranch("\"remainTime\":-0.25") },
        { "negative ranch animals", Ranch("\"animals\":{\"normal_sheep\":{\"1\":-1}},\"animalCount\":-1") },
        { "ranch under another key", Play("\"ranchDataDic\":{\"3\":{\"ranchIndex\":4,\"ranchType\":2}}") },
        { "ranch of no kind", Play("\"ranchDataDic\":{\"3\":{\"ranchIndex\":3,\"ranchType\":0}}") },
        { "ranch that is a field", Play("\"ranchDataDic\":{\"3\":{\"ranchIndex\":3,\"ranchType\":1}}") },
        { "collection count below -1", Collection("\"totalAnimal\":{\"normal\":{\"pig\":{\"2\":-2}}}") },
        { "area that does not exist", Play("\"openAreaIndex\":[0,21]") },
        { "negative area", Play("\"openAreaIndex\":[-1]") },
        { "waiting animals counted 0", Collection("\"fieldAnimal\":{\"normal_cow\":{\"1\":0}}") },
        { "walking animals counted below 0", Collection("\"movingAnimal\":{\"normal_cow\":{\"1\":-4}}") },
        { "waiting kind without levels", Collection("\"fieldAnimal\":{\"normal_cow\":{}}") },
        { "walking kind without levels", Collection("\"movingAnimal\":{\"special_unicorn\":{}}") },
    };

    [Theory]
    [MemberData(nameof(ImpossibleRecords))]
    public void A_value_no_play_can_produce_refuses_the_record(string why, string text)
    {
        Assert.False(SaveSerializer.TryFromJson(text, out _, out string error), why);
        Assert.NotEqual("", error);
    }

    /// <summary>
    /// These rows mark the inner side of the limits: level 500, area 20 and step 4 are allowed, and
    /// so is -1 in totalAnimal. A ranch may keep a level with count 0, while the same 0 in
    /// fieldAnimal is refused above.
    /// </summary>
    public static TheoryData<string, string> OddButPlayable() => new()
    {
        { "refill time run out", Play("\"remainHeartTime\":0") },
        { "infinite hearts long over", Play("\"infinityHeartTime\":-2000000000") },
        { "no hearts, no money", Play("\"heart\":0,\"coin\":0,\"jewel\":0,\"itemBreak\":0,\"itemShuffle\":0") },
        { "the last tutorial step and ranch level", "{\"userData\":{\"isError\":false,\"tutorialClearStep\":4},\"playData\":" +
            "{\"openAreaIndex\":[0,2,4,6,8,10,12,14,16,18,20],\"ranchDataDic\":{\"20\":{\"ranchIndex\":20,\"ranchLevel\":500,\"ranchType\":5}}}}" },
        { "a ranch whose animals all left", Ranch("\"animals\":{\"normal_sheep\":{\"1\":0}},\"animalCount\":0") },
        { "every area open, listed in any order", Play("\"openAreaIndex\":[0," + string.Join(",", Enumerable.Range(1, 20).Reverse()) + "]") },
        { "an owned and a never obtained animal", Collection("\"totalAnimal\":{\"normal\":{\"pig\":{\"1\":-1,\"2\":0,\"3\":7}}}") },
    };

    [Theory]
    [MemberData(nameof(OddButPlayable))]
    public void What_play_can_produce_is_accepted_as_it_is(string why, string text)
    {
        Assert.True(SaveSerializer.TryFromJson(text, out var data, out string error, out var repairs), why + ": " + error);
        // Acceptance alone would not be enough, because a record with repaired fields is accepted
        // too.
        Assert.Empty(repairs);
        Assert.False(data.userData.isError);
    }

    [Fact]
    public void Derivable_fields_are_repaired_with_a_warning_and_the_stored_text_copied_aside()
    {
        // Three fields here can be worked out from the rest: areas 2 and 0 are listed twice and
        // keep their first place, 9 hearts are cut to the maximum of 5, and animalCount 7 becomes
        // the sum of the levels, 2 + 1 = 3.
        string stored = Play("\"openAreaIndex\":[0,2,2,1,0,3],\"maxHeart\":5,\"heart\":9," +
            "\"ranchDataDic\":{\"3\":{\"ranchIndex\":3,\"ranchLevel\":2,\"ranchType\":2,\"animals\":{\"normal_sheep\":{\"1\":2,\"2\":1}},\"animalCount\":7}}");
        using var run = new CoreHost(stored);
        var manager = PlayDataManager.i;
        var play = manager.playData;

        Assert.Equal(new[] { 0, 2, 1, 3 }, play.openAreaIndex);
        Assert.Equal(5, play.heart);
        Assert.Equal(3, play.ranchDataDic[3].animalCount);
        // Each repair has to leave its own warning, found by a piece of its wording, so a reworded
        // message needs a change here as well.
        foreach (string field in new[] { "openAreaIndex", "heart 9 is above maxHeart 5", "ranch 3 animalCount 7" })
            Assert.Contains(Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains(field));
        // One copy is expected for all three repairs together, holding the text as it was before
        // them.
        var copy = Assert.Single(Directory.GetFiles(run.DataFolder, "saveData-before-repair-*.json"));
        Assert.Equal(stored, File.ReadAllText(copy));

        // The repaired record is a sound one: it is saved and reads back with nothing left to repair.
        manager.SaveData();
        Assert.True(SaveSerializer.TryFromJson(run.StoredText!, out _, out _, out var again));
        Assert.Empty(again);
    }

    [Fact]
    public void A_record_that_went_wrong_in_play_is_not_saved_over_the_sound_one()
    {
        string stored = CoreHost.StoredRecord(d => d.playData.stageLevel = 6);
        using var run = new CoreHost(stored);
        var manager = PlayDataManager.i;
        manager.playData.stageLevel = 7;

        // A caller error leaves a negative count of waiting animals, which the next start would refuse.
        manager.RemoveFieldAnimal(AnimalKey.normal_pig, "1", 1);
        manager.SaveData();

        // The store still has stage level 6: the valid change to 7 is held back together with the
        // bad count, because the record is saved as a whole or not at all.
        Assert.Equal(stored, run.StoredText);
        Assert.True(Log.Contains("fieldAnimal[normal_pig][1] is -1"));
    }

    [Fact]
    public void Opened_areas_stay_one_entry_each_over_many_runs()
    {
        string text = CoreHost.StoredRecord(d => d.playData.openAreaIndex.Add(2));
        // A new record already holds area 0, and the reader appends the stored list to it. If
        // duplicates were not dropped, the first pass would give [0,0,2] and each further pass one
        // more 0.
        for (int run = 0; run < 50; run++)
        {
            Assert.True(SaveSerializer.TryFromJson(text, out var data, out _, out var repairs));
            Assert.Empty(repairs);
            text = SaveSerializer.ToJson(data);
        }
        Assert.Contains("\"openAreaIndex\":[0,2],", text);
    }

    [Fact]
    public void Keys_of_a_newer_build_are_written_back_after_the_known_fields_in_their_order()
    {
        // Unknown keys stand in the user data, the play data, a ranch, the collection and the
        // root. zNew comes before aNew so that sorted output would be noticed, and the nested null
        // must survive too.
        string text =
            "{\"userData\":{\"isError\":false,\"tutorialClearStep\":4,\"adsResetDay\":null,\"isRemainJewelAds\":true,\"bonusAnimalAds\":5,\"addTurnAds\":5,\"zNew\":1,\"aNew\":[1,{\"b\":null}]}," +
            "\"playData\":{\"openAreaIndex\":[0,1],\"coin\":12.5,\"jewel\":3,\"maxHeart\":5,\"heart\":5,\"chargeHeartTime\":600,\"remainHeartTime\":600," +
            "\"itemBreak\":5,\"itemShuffle\":5,\"infinityHeartTime\":0,\"exitTime\":0," +
            "\"ranchDataDic\":{\"1\":{\"ranchIndex\":1,\"ranchLevel\":1,\"ranchType\":3,\"currentCoin\":0,\"currentJewel\":0,\"animals\":{},\"animalCount\":0,\"remainTime\":0,\"barnColour\":\"red\"}}," +
            "\"stageLevel\":1,\"pets\":{\"cat\":2}}," +
            "\"animalCollection\":{\"totalAnimal\":{},\"fieldAnimal\":{},\"movingAnimal\":{},\"seen\":true}," +
            "\"store\":{\"bought\":[\"package1\"]}}";
        // Written in another order, the known fields come first, as this build writes them.
        string shuffled = text.Replace("\"zNew\":1,\"aNew\":[1,{\"b\":null}]}", "\"zNew\":1,\"aNew\":[1,{\"b\":null}],\"isError\":false}")
            .Replace("{\"isError\":false,\"tutorialClearStep\":4,", "{\"tutorialClearStep\":4,");

        // The second text has isError after aNew instead of in front. Both must give the first
        // text, so the order of known fields comes from the record and not from the input.
        foreach (string stored in new[] { text, shuffled })
        {
            Assert.True(SaveSerializer.TryFromJson(stored, out var data, out string error), error);
            Assert.Equal(text, SaveSerializer.ToJson(data));
        }
    }

    [Fact]
    public void Small_sums_count_at_a_billion_coins_and_survive_the_stored_record()
    {
        using var run = new CoreHost();
        var manager = PlayDataManager.i;

        // A new record holds 1,050,000,000 coins. Neighbouring float values are 64 apart at that
        // size, so adding 20 or taking 30 would be rounded away, while double keeps both exactly.
        manager.GetCoin(20);
        Assert.Equal(1_050_000_020d, manager.playData.coin);
        manager.UseCoin(30);
        Assert.Equal(1_049_999_990d, manager.playData.coin);
        manager.playData.jewel = 1e9;
        manager.GetJewel(0.5);

        Assert.True(SaveSerializer.TryFromJson(SaveSerializer.ToJson(manager.gameData), out var back, out _));
        Assert.Equal((1_049_999_990d, 1_000_000_000.5d), (back.playData.coin, back.playData.jewel));
    }
}
