/*
 * Pins the exact JSON form of a save record and the reader's answer to texts that do not fit it.
 * KnownRecord and KnownText describe the same record, one as objects and one as text, and the
 * tests compare them in both directions, so a change to one has to be made in the other. Further
 * tests cover the defaults of fields a text leaves out, and a table of damaged texts, two of them
 * cut from KnownText, that must be refused.
 */
using static Paddock.Game.Core.Kinds.AnimalCollection;
using Paddock.Game.Core.Save;
using Paddock.Game.Lobby.Ranches;

namespace Paddock.Tests.Core;

public class SaveSerializerTests
{
    private static GameData KnownRecord()
    {
        var data = new GameData();
        // A new record starts with isError true, and the reader refuses a text that leaves it so.
        // Without this line the written text could not be read back.
        data.userData.isError = false;
        data.userData.tutorialClearStep = 4;
        data.userData.adsResetDay = "2024_1_32";
        data.userData.bonusAnimalAds = 3;
        data.playData.openAreaIndex.Add(2);
        data.playData.coin = 1234.5f;
        data.playData.jewel = 80f;
        data.playData.heart = 2;
        data.playData.remainHeartTime = 125;
        data.playData.infinityHeartTime = -1;
        data.playData.exitTime = 1700000000;
        data.playData.stageLevel = 12;
        // animalCount has to match the animals added next, 2 + 1 = 3, or reading would repair it
        // and the text would not come back unchanged.
        var ranch = new RanchData(2, Ranch.RanchType.cow) { ranchLevel = 3, currentCoin = 40.5f, currentJewel = 2f, animalCount = 3, remainTime = 3599f };
        ranch.animals[AnimalKey.normal_cow] = new Dictionary<string, int> { ["1"] = 2, ["2"] = 1 };
        data.playData.ranchDataDic[2] = ranch;
        data.animalCollection.totalAnimal["normal"] = new() { ["cow"] = new() { ["1"] = 2, ["2"] = 1, ["3"] = -1 } };
        data.animalCollection.totalAnimal["special"] = new() { ["unicorn"] = new() { ["1"] = 1 } };
        data.animalCollection.fieldAnimal[AnimalKey.special_unicorn] = new() { ["1"] = 1 };
        return data;
    }

    /// <summary>
    /// This literal fixes the field names, their order and the form of the values: the ranch type
    /// as the number 4, animal kinds by name, whole amounts without a decimal point (80, not 80.0).
    /// Fields that KnownRecord does not set, such as maxHeart, appear with their defaults. Renaming
    /// or moving a field in the record types makes the comparison fail.
    /// </summary>
    private const string KnownText =
        "{\"userData\":{\"isError\":false,\"tutorialClearStep\":4,\"adsResetDay\":\"2024_1_32\",\"isRemainJewelAds\":true,\"bonusAnimalAds\":3,\"addTurnAds\":5}," +
        "\"playData\":{\"openAreaIndex\":[0,2],\"coin\":1234.5,\"jewel\":80,\"maxHeart\":5,\"heart\":2,\"chargeHeartTime\":600,\"remainHeartTime\":125," +
        "\"itemBreak\":5,\"itemShuffle\":5,\"infinityHeartTime\":-1,\"exitTime\":1700000000," +
        "\"ranchDataDic\":{\"2\":{\"ranchIndex\":2,\"ranchLevel\":3,\"ranchType\":4,\"currentCoin\":40.5,\"currentJewel\":2,\"animals\":{\"normal_cow\":{\"1\":2,\"2\":1}},\"animalCount\":3,\"remainTime\":3599}}," +
        "\"stageLevel\":12}," +
        "\"animalCollection\":{\"totalAnimal\":{\"normal\":{\"cow\":{\"1\":2,\"2\":1,\"3\":-1}},\"special\":{\"unicorn\":{\"1\":1}}},\"fieldAnimal\":{\"special_unicorn\":{\"1\":1}},\"movingAnimal\":{}}}";

    [Fact]
    public void A_known_record_is_written_as_exactly_this_text()
    {
        Assert.Equal(KnownText, SaveSerializer.ToJson(KnownRecord()));
    }

    [Fact]
    public void A_new_record_writes_its_defaults()
    {
        // Nothing is left out for being empty: the null day and the empty maps are written like
        // other fields.
        string text = SaveSerializer.ToJson(new GameData());

        Assert.Contains("\"adsResetDay\":null", text);
        Assert.Contains("\"openAreaIndex\":[0],\"coin\":1050000000,\"jewel\":10000,", text);
        Assert.EndsWith("\"ranchDataDic\":{},\"stageLevel\":1},\"animalCollection\":{\"totalAnimal\":{},\"fieldAnimal\":{},\"movingAnimal\":{}}}", text);
    }

    [Fact]
    public void Reading_the_known_text_gives_the_same_record_back()
    {
        Assert.True(SaveSerializer.TryFromJson(KnownText, out var data, out _));

        // The stored list is appended to the default [0] without repeating the 0 already there.
        Assert.Equal(new[] { 0, 2 }, data.playData.openAreaIndex);
        // Writing the record again catches a field the reader drops, since its default would then
        // appear instead. The two checks that follow look at conversions: the number 4 to a ranch
        // type, and a name to an AnimalKey.
        Assert.Equal(KnownText, SaveSerializer.ToJson(data));
        Assert.Equal(Ranch.RanchType.cow, data.playData.ranchDataDic[2].ranchType);
        Assert.Equal(1, data.animalCollection.fieldAnimal[AnimalKey.special_unicorn]["1"]);
    }

    [Fact]
    public void Keys_missing_from_the_text_keep_the_defaults_of_a_new_record()
    {
        Assert.True(SaveSerializer.TryFromJson(
            "{\"userData\":{\"isError\":false,\"tutorialClearStep\":2},\"playData\":{\"coin\":5,\"future\":{\"x\":1}}}",
            out var data, out _));

        Assert.Equal(2, data.userData.tutorialClearStep);
        Assert.Equal(5, data.userData.addTurnAds);
        // The given 5 replaces the default of 1,050,000,000, while jewel beside it stays at 10000:
        // a part that is present is filled field by field. The unknown future object and the
        // absent animalCollection are no ground for refusal.
        Assert.Equal(5f, data.playData.coin);
        Assert.Equal(10000f, data.playData.jewel);
        Assert.Equal(1, data.playData.stageLevel);
        Assert.Equal(new[] { 0 }, data.playData.openAreaIndex);
    }

    /// <summary>
    /// Clears isError, so that a row built on this is not refused for that flag alone.
    /// </summary>
    private const string Sound = "\"userData\":{\"isError\":false}";

    /// <summary>
    /// Some rows are valid JSON that never reaches the flag: {} and the record wrapped in gameData
    /// leave isError at its default true, which is enough to refuse them. Ranch types are read as
    /// numbers and animal kinds by exact name, so "sheep" for the one and "3" for the other both
    /// fail. 1e999 is written as a proper number but lies beyond double.
    /// </summary>
    public static TheoryData<string, string> BrokenTexts() => new()
    {
        { "truncated", KnownText[..(KnownText.Length / 2)] },
        { "cut before the last brace", KnownText[..^1] },
        { "not json", "saveData" },
        { "binary bytes", "\u0000\u0001\u00ff\ufffd\u0007{" },
        { "null", "null" },
        { "an array", "[]" },
        { "a number", "42" },
        { "empty object", "{}" },
        { "never initialised", "{\"userData\":{\"isError\":true}}" },
        { "text for a number", "{" + Sound + ",\"playData\":{\"coin\":\"lots\"}}" },
        { "bool for an int", "{" + Sound + ",\"playData\":{\"heart\":true}}" },
        { "number for a bool", "{\"userData\":{\"isError\":0}}" },
        { "fraction for an int", "{" + Sound + ",\"playData\":{\"stageLevel\":2.5}}" },
        { "huge int", "{" + Sound + ",\"playData\":{\"heart\":99999999999}}" },
        { "money beyond any number", "{" + Sound + ",\"playData\":{\"coin\":1e999}}" },
        { "money below any number", "{" + Sound + ",\"playData\":{\"jewel\":-1e999}}" },
        { "NaN token", "{" + Sound + ",\"playData\":{\"coin\":NaN}}" },
        { "NaN text", "{" + Sound + ",\"playData\":{\"coin\":\"NaN\"}}" },
        { "part is null", "{" + Sound + ",\"playData\":null}" },
        { "list is null", "{" + Sound + ",\"playData\":{\"openAreaIndex\":null}}" },
        { "list is an object", "{" + Sound + ",\"playData\":{\"openAreaIndex\":{\"0\":1}}}" },
        { "record nested one level too deep", "{\"gameData\":{" + Sound + "}}" },
        { "part nested in the wrong part", "{\"userData\":{\"playData\":{\"coin\":1}}}" },
        { "ranch map as a list", "{" + Sound + ",\"playData\":{\"ranchDataDic\":[{\"ranchIndex\":1}]}}" },
        { "ranch key not a number", "{" + Sound + ",\"playData\":{\"ranchDataDic\":{\"one\":{}}}}" },
        { "ranch type out of range", "{" + Sound + ",\"playData\":{\"ranchDataDic\":{\"1\":{\"ranchType\":9}}}}" },
        { "ranch type by name", "{" + Sound + ",\"playData\":{\"ranchDataDic\":{\"1\":{\"ranchType\":\"sheep\"}}}}" },
        { "ranch coin infinite", "{" + Sound + ",\"playData\":{\"ranchDataDic\":{\"1\":{\"ranchIndex\":1,\"ranchType\":2,\"currentCoin\":1e999}}}}" },
        { "animal key unknown", "{" + Sound + ",\"animalCollection\":{\"fieldAnimal\":{\"normal_dragon\":{\"1\":1}}}}" },
        { "animal key as a number", "{" + Sound + ",\"animalCollection\":{\"fieldAnimal\":{\"3\":{\"1\":1}}}}" },
        { "animal key in another case", "{" + Sound + ",\"animalCollection\":{\"movingAnimal\":{\"Normal_Sheep\":{\"1\":1}}}}" },
        { "level beyond the group", "{" + Sound + ",\"animalCollection\":{\"fieldAnimal\":{\"special_unicorn\":{\"6\":1}}}}" },
        { "level with a leading zero", "{" + Sound + ",\"animalCollection\":{\"fieldAnimal\":{\"normal_pig\":{\"01\":1}}}}" },
        { "unknown group", "{" + Sound + ",\"animalCollection\":{\"totalAnimal\":{\"magic\":{}}}}" },
        { "unknown category", "{" + Sound + ",\"animalCollection\":{\"totalAnimal\":{\"normal\":{\"dragon\":{\"1\":1}}}}}" },
        { "category in the wrong group", "{" + Sound + ",\"animalCollection\":{\"totalAnimal\":{\"special\":{\"sheep\":{\"1\":1}}}}}" },
        { "ranch animal level unknown", "{" + Sound + ",\"playData\":{\"ranchDataDic\":{\"1\":{\"animals\":{\"normal_cow\":{\"x\":1}}}}}}" },
        { "count map is null", "{" + Sound + ",\"animalCollection\":{\"fieldAnimal\":{\"normal_cow\":null}}}" },
    };

    [Theory]
    [MemberData(nameof(BrokenTexts))]
    public void Broken_or_impossible_texts_are_refused_with_a_reason(string why, string text)
    {
        // The reader fills its out values on failure as well, so data can be examined below
        // without a null check.
        bool read = SaveSerializer.TryFromJson(text, out var data, out string error);

        Assert.False(read, why);
        Assert.NotEqual("", error);
        // The record handed back is a fresh one that can never be saved.
        Assert.True(data.userData.isError);
    }
}
