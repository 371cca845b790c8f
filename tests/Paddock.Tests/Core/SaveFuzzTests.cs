/*
 * Feeds randomly damaged save texts to the play data manager and checks what becomes of each. The
 * one test lets Mutate damage a base text, puts the result in the store, loads it and saves again.
 * If the manager then flags an error, the store must still hold the damaged text. Otherwise
 * Impossible judges the record in memory, the saved text is read back and written once more, and
 * input keys that the record types do not declare are looked up in it. One seeded Random serves
 * Mutate and ReplaceNumber, so each draw affects the texts that follow.
 */
using System.Reflection;
using System.Text;
using System.Text.Json.Nodes;
using static Paddock.Game.Core.Kinds.AnimalCollection;
using Paddock.Game.Core.Kinds;
using Paddock.Game.Core.Save;
using Paddock.Game.Lobby.Ranches;

namespace Paddock.Tests.Core;

/// <summary>
/// Damaged save texts through the load path: nothing escapes, a refused text is never written
/// over, an accepted record saves to a text that loads to itself, and it holds nothing impossible.
/// </summary>
public class SaveFuzzTests
{
    private const int Mutants = 2500;

    /// <summary>
    /// Several entries lie just past a limit: 501 for a top ranch level of 500, 21 for a last area
    /// of 20, 5 for a last tutorial step of 4. 2147483648 and -2147483649 are one beyond the range
    /// of int, and 1e999 is beyond double. The last three change the kind of value instead of its
    /// size.
    /// </summary>
    private static readonly string[] Numbers =
        { "-1", "0", "-0", "1", "2", "5", "6", "21", "500", "501", "-2", "0.5", "1e40", "1e999", "2147483648", "-2147483649", "null", "true", "\"7\"" };

    /// <summary>
    /// Swapping two of these puts a valid value under another name, so the text can still parse
    /// while its meaning has changed.
    /// </summary>
    private static readonly string[] Keys =
        { "heart", "maxHeart", "coin", "jewel", "stageLevel", "ranchIndex", "ranchLevel", "ranchType", "animalCount", "tutorialClearStep", "1", "3", "normal_cow", "newerKey" };

    private static string RichRecord()
    {
        var data = new GameData();
        data.userData.isError = false;
        data.userData.tutorialClearStep = 3;
        data.userData.adsResetDay = "2024_3_10";
        data.playData.openAreaIndex.AddRange(new[] { 1, 2 });
        data.playData.coin = 1_050_000_123.5;
        data.playData.heart = 3;
        data.playData.infinityHeartTime = -1;
        data.playData.stageLevel = 14;
        var ranch = new RanchData(1, Ranch.RanchType.cow) { ranchLevel = 4, currentCoin = 512.5f, currentJewel = 2, remainTime = 30 };
        ranch.animals[AnimalKey.normal_cow] = new Dictionary<string, int> { ["1"] = 2, ["3"] = 1 };
        ranch.animalCount = 3;
        data.playData.ranchDataDic[1] = ranch;
        data.playData.ranchDataDic[2] = new RanchData(2, Ranch.RanchType.unicorn);
        data.animalCollection.totalAnimal["normal"] = new() { ["cow"] = new() { ["1"] = 2, ["2"] = -1, ["3"] = 1 }, ["pig"] = new() { ["2"] = 1 } };
        data.animalCollection.fieldAnimal[AnimalKey.normal_pig] = new() { ["2"] = 1 };
        data.animalCollection.movingAnimal[AnimalKey.normal_cow] = new() { ["1"] = 1 };
        // The Replace calls below match the written text exactly: addTurnAds must be the last
        // field of the user data with its default 5, and remainTime the last field of a ranch with
        // the 30 set above. Replace does nothing, and reports nothing, when there is no match.
        string text = SaveSerializer.ToJson(data);
        // Fields of a newer build, at three depths.
        return text.Replace("\"addTurnAds\":5}", "\"addTurnAds\":5,\"newerKey\":{\"deep\":[1,2]}}")
            .Replace("\"remainTime\":30}", "\"remainTime\":30,\"barn\":\"red\"}")
            .TrimEnd('}') + "},\"future\":7}";
    }

    private static string Mutate(string text, Random random)
    {
        var s = new StringBuilder(text);
        int steps = random.Next(1, 4);
        // The length check ends the loop once a removal has emptied the text, because
        // ReplaceNumber reads a character and would fail on an empty string.
        for (int n = 0; n < steps && s.Length > 0; n++)
        {
            int at = random.Next(s.Length);
            switch (random.Next(6))
            {
                case 0:
                    s.Remove(at, Math.Min(random.Next(1, 12), s.Length - at));
                    break;
                case 1:
                    // The bound 18 is the length of the literal. The two must change together, or
                    // characters are never drawn or the index runs past the end.
                    s.Insert(at, "{}[]\",:-019.e tnul"[random.Next(18)]);
                    break;
                case 2:
                // Two of the six cases lead here, so about a third of the steps change a number.
                case 3:
                    ReplaceNumber(s, random);
                    break;
                case 4:
                    int length = Math.Min(random.Next(1, 30), s.Length - at);
                    s.Insert(random.Next(s.Length), s.ToString(at, length));
                    break;
                default:
                    string key = "\"" + Keys[random.Next(Keys.Length)] + "\"";
                    string other = "\"" + Keys[random.Next(Keys.Length)] + "\"";
                    // The search includes the quotes, so "1" finds a whole quoted token and not a
                    // digit inside a number. A key that does not occur leaves the text as it is.
                    int found = s.ToString().IndexOf(key, StringComparison.Ordinal);
                    if (found >= 0) s.Remove(found, key.Length).Insert(found, other);
                    break;
            }
        }
        return s.ToString();
    }

    // Swaps one number of the text for another: the damage that parses and must still be judged.
    private static void ReplaceNumber(StringBuilder s, Random random)
    {
        string text = s.ToString();
        for (int tries = 0; tries < 20; tries++)
        {
            int at = random.Next(text.Length);
            if (!char.IsAsciiDigit(text[at])) continue;
            int start = at, end = at;
            while (start > 0 && (char.IsAsciiDigit(text[start - 1]) || text[start - 1] is '.' or '-')) start--;
            while (end < text.Length && (char.IsAsciiDigit(text[end]) || text[end] is '.' or 'e' or 'E' or '+')) end++;
            // By now the hit has been widened to the whole number: any digit of 1050000123.5, or
            // the 1 of -1, replaces all of it, sign included. Digits inside quotes count too, so
            // the map key "1" can become "501".
            s.Remove(start, end - start).Insert(start, Numbers[random.Next(Numbers.Length)]);
            return;
        }
    }

    [Fact]
    public void Mutated_save_texts_are_refused_untouched_or_accepted_as_sound_records()
    {
        // The fixed seed repeats the same texts on the same runtime, so a failure can be
        // reproduced.
        var random = new Random(20240310);
        string[] bases = { RichRecord(), CoreHost.StoredRecord() };
        using var run = new CoreHost(keepsFiles: false);
        var manager = PlayDataManager.i;
        int accepted = 0, refused = 0;

        for (int i = 0; i < Mutants; i++)
        {
            string text = Mutate(bases[i % bases.Length], random);
            run.Store.SetString(PlayDataManager.SaveDataKey, text);

            manager.LoadData(text);
            // This runs after a refused load as well: it is the call that must leave the store
            // alone while isError is set.
            manager.SaveData();
            string stored = run.StoredText!;

            if (manager.userData.isError)
            {
                refused++;
                Assert.True(stored == text, "a refused text was written over: " + text);
                continue;
            }
            accepted++;
            Assert.True(Impossible(manager.gameData) == null, Impossible(manager.gameData) + " in " + text);
            // The input may have needed repairs, but the text saved from it must not, and writing
            // it again must give the same characters. One load and save has to settle the record.
            Assert.True(SaveSerializer.TryFromJson(stored, out var again, out string error, out var repairs), error + " in " + stored);
            Assert.Empty(repairs);
            Assert.Equal(stored, SaveSerializer.ToJson(again));
            if (!HasRepeatedKeys(text))
                AssertUnknownKeysKept(text, stored);
        }
        // The mix must exercise both sides, or the mutations are too weak or too strong.
        Assert.InRange(accepted, Mutants / 10, Mutants - Mutants / 10);
        Assert.True(refused > 0);
    }

    // The impossible values a sound record must not hold, stated apart from the check itself.
    private static string? Impossible(GameData data)
    {
        var play = data.playData;
        var user = data.userData;
        if (user.tutorialClearStep is < 0 or > 4) return "tutorial step";
        if (play.heart < 0 || play.heart > play.maxHeart || play.maxHeart < 1) return "hearts";
        if (play.itemBreak < 0 || play.itemShuffle < 0) return "items";
        // !(x >= 0) is also true for NaN, which x < 0 would let through. Infinity passes that test
        // and needs its own.
        if (!(play.coin >= 0) || !(play.jewel >= 0) || double.IsInfinity(play.coin) || double.IsInfinity(play.jewel)) return "money";
        if (play.stageLevel < 1) return "stage level";
        if (play.openAreaIndex.Distinct().Count() != play.openAreaIndex.Count || play.openAreaIndex.Any(a => a is < 0 or > 20)) return "areas";
        foreach (var (index, ranch) in play.ranchDataDic)
        {
            if (ranch.ranchIndex != index || ranch.ranchLevel is < 1 or > 500) return "ranch index or level";
            // The comparison with unicorn catches numbers beyond the last kind, which an enum
            // variable can hold without complaint.
            if (ranch.ranchType is Ranch.RanchType.none or Ranch.RanchType.field or > Ranch.RanchType.unicorn) return "ranch type";
            if (!(ranch.currentCoin >= 0) || !(ranch.currentJewel >= 0) || !(ranch.remainTime >= 0)) return "ranch amounts";
            if (ranch.animalCount != ranch.animals.Values.SelectMany(l => l.Values).Sum()) return "ranch animal count";
        }
        var collection = data.animalCollection;
        if (collection.totalAnimal.Values.SelectMany(c => c.Values).SelectMany(l => l.Values).Any(n => n < -1)) return "collection";
        foreach (var map in new[] { collection.fieldAnimal, collection.movingAnimal })
        {
            // A kind with nothing waiting or walking must be absent from its map: both an empty
            // level map and a count of 0 fail.
            if (map.Values.Any(levels => levels.Count == 0 || levels.Values.Any(n => n <= 0))) return "waiting or walking animals";
        }
        return null;
    }

    /// <summary>
    /// The public field names double as the JSON keys, so a field added to one of these types
    /// counts as known without a change here.
    /// </summary>
    private static readonly Dictionary<Type, HashSet<string>> KnownFields = new[]
        { typeof(GameData), typeof(UserData), typeof(PlayData), typeof(AnimalCollection), typeof(RanchData) }
        .ToDictionary(t => t, t => t.GetFields(BindingFlags.Public | BindingFlags.Instance).Select(f => f.Name).ToHashSet());

    // A text that repeats a key is read with the last value, which this comparison cannot follow.
    private static bool HasRepeatedKeys(string text)
    {
        try
        {
            // Parsing alone does not reveal a repeated key, because a JsonObject builds its table
            // on first use. That is why the whole tree is walked.
            Walk(JsonNode.Parse(text));
            return false;
        }
        catch (ArgumentException)
        {
            return true;
        }

        // Enumerating an object builds its key table, which refuses a repeated key.
        static void Walk(JsonNode? node)
        {
            if (node is JsonObject obj) foreach (var (_, child) in obj) Walk(child);
            else if (node is JsonArray array) foreach (var child in array) Walk(child);
        }
    }

    // Every key this build does not know, at every stored object, is in the saved text.
    private static void AssertUnknownKeysKept(string input, string saved)
    {
        var before = JsonNode.Parse(input)!.AsObject();
        var after = JsonNode.Parse(saved)!.AsObject();
        CompareUnknown(before, after, typeof(GameData));
        foreach (var (part, type) in new[] { ("userData", typeof(UserData)), ("playData", typeof(PlayData)), ("animalCollection", typeof(AnimalCollection)) })
        {
            if (before[part] is JsonObject partBefore)
                CompareUnknown(partBefore, after[part]!.AsObject(), type);
        }
        if (before["playData"]?["ranchDataDic"] is JsonObject ranches)
        {
            foreach (var (index, ranch) in ranches)
                CompareUnknown(ranch!.AsObject(), after["playData"]!["ranchDataDic"]![index]!.AsObject(), typeof(RanchData));
        }
    }

    private static void CompareUnknown(JsonObject before, JsonObject after, Type type)
    {
        foreach (string key in before.Select(p => p.Key))
        {
            // Only the presence of the key is compared, not its value.
            if (!KnownFields[type].Contains(key))
                Assert.True(after.ContainsKey(key), $"{type.Name}.{key} was lost");
        }
    }
}
