/*
 * Feeds whole preferences files to the game and looks at what is on disk afterwards. User, Play,
 * Ranch and Lambs assemble the JSON of a record, File wraps it as a string inside a preferences
 * file, and Start writes the bytes, sets up the host and the static services and returns the
 * manager that loaded them. The tests then save and read the folder back. xUnit makes a new
 * instance for each case, so _folder and _host belong to one case, and Dispose clears them along
 * with the static state.
 */
using System.Text;
using System.Text.Json.Nodes;
using Paddock.Engine;
using Paddock.Game.App;
using Paddock.Game.Core.Clock;
using Paddock.Game.Core.Events;
using Paddock.Game.Core.Save;
using Paddock.Game.Core.Tables;

namespace Paddock.Tests.Core;

/// <summary>
/// Damaged preferences files through a whole start and save: values no play can produce refuse the
/// record (kept aside, never written over), bounded fields are mended, what this build does not know
/// survives, and a file that is no UTF-8 text is moved aside byte for byte.
/// </summary>
public sealed class SaveDamageTests : IDisposable
{
    /// <summary>
    /// Refused selects the assertions for an untouched record with a copy beside it; the other
    /// branch expects a record that was repaired and saved.
    /// </summary>
    public enum Outcome { Refused, Mended, Kept, Unreadable }

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "paddock-damage-" + Guid.NewGuid().ToString("N"));

    private string PrefsPath => Path.Combine(_folder, "preferences.json");

    public void Dispose()
    {
        // Listeners and the clock are static and would leak into the next test. The host goes
        // before the folder, because its preferences file lies inside it.
        EventManager.UnlistenAll(null);
        LocalClock.UseSystemClock();
        _host?.Dispose();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
    }

    /// <summary>
    /// A tutorial step above 0, because step 0 together with ranches or opened areas is refused in
    /// its own right and would hide the fault under test.
    /// </summary>
    private const string Done = "\"userData\":{\"isError\":false,\"tutorialClearStep\":4}";

    private static string User(string fields) => "{\"userData\":{\"isError\":false,\"tutorialClearStep\":4," + fields + "}}";

    private static string Play(string fields) => "{" + Done + ",\"playData\":{" + fields + "}}";

    // A sheep ranch on area 1 (level 1 holds 4 animals and stores 14400 coins).
    private static string Ranch(string fields) =>
        Play("\"openAreaIndex\":[0,1],\"ranchDataDic\":{\"1\":{\"ranchIndex\":1,\"ranchLevel\":1,\"ranchType\":2" + fields + "}}");

    /// <summary>
    /// owned is the collection count, and where adds the waiting or walking animals measured
    /// against it. With owned 3, two waiting and two walking make 4 and are refused; an owned of -1
    /// counts as 0.
    /// </summary>
    private static string Lambs(int owned, string where) =>
        "{" + Done + ",\"animalCollection\":{\"totalAnimal\":{\"normal\":{\"sheep\":{\"1\":" + owned + "}}}," + where + "}}";

    // The stored record inside a preferences file, as the game writes it.
    private static string File(string record, string more = "") =>
        "{\"Strings\":{\"saveData\":" + System.Text.Json.JsonSerializer.Serialize(record) + "},\"Ints\":{}" + more + "}";

    /// <summary>
    /// Each row gives a label, the record, the outcome and a text the log must contain. Limits are
    /// mostly probed close by, such as 601 against 600. In the second row 2147483647 + 1 would wrap
    /// around in an int, and the expected message shows that the bound on the single count stops it
    /// before any sum matters.
    /// </summary>
    public static TheoryData<string, string, Outcome, string> Cases() => new()
    {
        // A ranch holds at most the capacity of its level; a sum beyond it (or past an int) is no repair.
        { "a ranch of 2147483647 lambs", Ranch(",\"animals\":{\"normal_sheep\":{\"1\":2147483647}},\"animalCount\":2147483647"), Outcome.Refused, "ranch 1 animals[normal_sheep][1] is 2147483647, above 100000000" },
        { "animals whose sum passes an int", Ranch(",\"animals\":{\"normal_sheep\":{\"1\":2147483647,\"2\":1}},\"animalCount\":0"), Outcome.Refused, "ranch 1 animals[normal_sheep][1] is 2147483647, above 100000000" },
        { "animals above the capacity", Ranch(",\"animals\":{\"normal_sheep\":{\"1\":3,\"2\":2}},\"animalCount\":5"), Outcome.Refused, "ranch 1 holds 5 animals, above the capacity 4 of its level" },
        { "five million waiting lambs never obtained", Lambs(-1, "\"fieldAnimal\":{\"normal_sheep\":{\"1\":5000000}}"), Outcome.Refused, "5000000 waiting and walking normal_sheep of level 1 are more than the 0" },
        { "waiting and walking lambs above the collection", Lambs(3, "\"fieldAnimal\":{\"normal_sheep\":{\"1\":2}},\"movingAnimal\":{\"normal_sheep\":{\"1\":2}}"), Outcome.Refused, "4 waiting and walking normal_sheep of level 1 are more than the 3" },
        { "a collection count of 2147483647", Lambs(2147483647, "\"fieldAnimal\":{}"), Outcome.Refused, "totalAnimal[normal][sheep][1] is 2147483647, above 100000000" },
        { "bonus animal ads below 0", User("\"bonusAnimalAds\":-1"), Outcome.Refused, "bonusAnimalAds -1 is below 0" },
        { "extra turn ads below 0", User("\"addTurnAds\":-1"), Outcome.Refused, "addTurnAds -1 is below 0" },
        { "more ads than a day gives", User("\"addTurnAds\":6"), Outcome.Refused, "addTurnAds 6 is above 5" },
        { "a heart limit other than 5", Play("\"maxHeart\":6"), Outcome.Refused, "maxHeart 6 is not 5" },
        { "a refill of no time", Play("\"chargeHeartTime\":0,\"remainHeartTime\":0"), Outcome.Refused, "chargeHeartTime 0 is below 1" },
        { "refill time below 0", Play("\"remainHeartTime\":-1"), Outcome.Refused, "remainHeartTime -1 is below 0" },
        { "refill time above a refill", Play("\"remainHeartTime\":601"), Outcome.Refused, "remainHeartTime 601 is above 600" },
        { "infinite hearts to the end of time", Play("\"infinityHeartTime\":2147483647"), Outcome.Refused, "infinityHeartTime 2147483647 is above 1000000000" },
        { "a level counter about to overflow", Play("\"stageLevel\":2147483647"), Outcome.Refused, "stageLevel 2147483647 is above 10000000" },
        { "coins of 1.7e308", Play("\"coin\":1.7e308"), Outcome.Refused, "coin 1.7E+308 is above 1000000000000000" },
        { "jewels above the bound", Play("\"jewel\":2e15"), Outcome.Refused, "jewel 2000000000000000 is above 1000000000000000" },
        { "a ranch on an area never opened", Play("\"ranchDataDic\":{\"1\":{\"ranchIndex\":1,\"ranchType\":2}}"), Outcome.Refused, "ranch 1 stands on an area that is not open" },
        { "ranch 01 in the place of ranch 1", Play("\"openAreaIndex\":[0,1],\"ranchDataDic\":{\"1\":{\"ranchIndex\":1,\"ranchType\":2},\"01\":{\"ranchIndex\":1,\"ranchType\":3}}"), Outcome.Refused, "The ranch key \"01\" is no plain whole number" },
        { "a key stored twice", Play("\"coin\":5,\"coin\":7"), Outcome.Refused, "coin" },
        { "area 20 without the areas before it", Play("\"openAreaIndex\":[0,1,2,20]"), Outcome.Refused, "openAreaIndex opens 20 without the area 18 it needs" },
        { "a new player with a ranch", "{\"userData\":{\"isError\":false,\"tutorialClearStep\":0},\"playData\":{\"openAreaIndex\":[0,1],\"ranchDataDic\":{\"1\":{\"ranchIndex\":1,\"ranchType\":2}}}}", Outcome.Refused, "tutorialClearStep 0 comes with ranches or opened areas" },
        { "a new player with an opened area", "{\"userData\":{\"isError\":false,\"tutorialClearStep\":0},\"playData\":{\"openAreaIndex\":[0,2]}}", Outcome.Refused, "tutorialClearStep 0 comes with ranches or opened areas" },
        // Fields that play itself bounds are brought back to their bound.
        { "ranch coins above its store", Ranch(",\"currentCoin\":99999"), Outcome.Mended, "ranch 1 currentCoin 99999 is above its coin limit; set to 14400" },
        { "an exit before the clock began", Play("\"exitTime\":-1"), Outcome.Mended, "exitTime -1 is below 0; set to 0" },
        { "a collect timer above an hour", Ranch(",\"remainTime\":7200"), Outcome.Mended, "ranch 1 remainTime 7200 is above an hour; set to 3600" },
        { "an animal count that is not the sum", Ranch(",\"animals\":{\"normal_sheep\":{\"1\":2,\"2\":1}},\"animalCount\":0"), Outcome.Mended, "ranch 1 animalCount 0 is not the sum of its animals; set to 3" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_damaged_record_is_refused_or_mended_as_named(string why, string record, Outcome outcome, string named)
    {
        // File is the helper above, which hides System.IO.File inside this class; hence the full
        // name wherever the disk is meant.
        string file = File(record);
        var manager = Start(Encoding.UTF8.GetBytes(file));
        // Saving straight after the load puts both outcomes to the test: a refused record must
        // stay as it was, and a mended one must reach the disk.
        manager.SaveData();

        Assert.True(Log.Contains(named), why + ": the log does not name " + named + ", only " + string.Join(" | ", Log.Lines.Select(l => l.Text)));
        // A new FilePreferences reads the file again, so the check does not rest on what the
        // running host holds in memory.
        string stored = new FilePreferences(PrefsPath).GetString(PlayDataManager.SaveDataKey);
        if (outcome == Outcome.Refused)
        {
            Assert.True(manager.userData.isError, why);
            Assert.Equal(record, stored);
            // The copy holds the record text alone, without the preferences file around it, and
            // there must be exactly one.
            Assert.Equal(record, System.IO.File.ReadAllText(Assert.Single(Directory.GetFiles(_folder, "saveData-unreadable-*.json"))));
        }
        else
        {
            Assert.False(manager.userData.isError, why);
            // Reading the saved text again must find nothing left to repair: currentCoin 99999,
            // for example, is stored as 14400 and passes the second time.
            Assert.True(SaveSerializer.TryFromJson(stored, out _, out string error, out var repairs), error);
            Assert.Empty(repairs);
        }
    }

    [Fact]
    public void Keys_of_the_preferences_file_this_build_does_not_know_survive_a_save()
    {
        // An object and a list with mixed entries, so that nested values and null are covered as
        // well as the bare keys.
        string extra = ",\"zzTop\":{\"kept\":true},\"aaList\":[1,\"two\",null]";
        var manager = Start(Encoding.UTF8.GetBytes(File(CoreHost.StoredRecord(), extra)));
        // The change makes sure that the save writes a new record instead of leaving the old file
        // in place.
        manager.playData.stageLevel = 9;
        manager.SaveData();

        var saved = JsonNode.Parse(System.IO.File.ReadAllText(PrefsPath))!.AsObject();
        Assert.Equal("{\"kept\":true}", saved["zzTop"]!.ToJsonString());
        Assert.Equal("[1,\"two\",null]", saved["aaList"]!.ToJsonString());
        // The record is JSON inside a JSON string, so GetValue takes off the outer escaping before
        // the search.
        Assert.Contains("\"stageLevel\":9", saved["Strings"]!["saveData"]!.GetValue<string>());
    }

    [Theory]
    [InlineData("a lone continuation byte", new byte[] { 0x80 })]
    [InlineData("a cut two-byte sequence", new byte[] { 0xC3 })]
    [InlineData("an overlong slash", new byte[] { 0xC0, 0xAF })]
    [InlineData("a surrogate written as UTF-8", new byte[] { 0xED, 0xA0, 0x80 })]
    public void A_file_that_is_no_UTF8_text_is_moved_aside_byte_for_byte(string why, byte[] damage)
    {
        // The damage sits inside the stored text, where a lenient reader would quietly put "\uFFFD".
        byte[] good = Encoding.UTF8.GetBytes(File(CoreHost.StoredRecord(d => d.userData.adsResetDay = "DAMAGE")));
        // This is a character index used below as a byte offset. The two agree because
        // JsonSerializer escapes non-ASCII characters by default, which leaves one byte for each
        // character.
        int at = Encoding.UTF8.GetString(good).IndexOf("DAMAGE", StringComparison.Ordinal);
        // The damage replaces the six letters of the marker, so the bytes around it remain a
        // well-formed file.
        byte[] bytes = good[..at].Concat(damage).Concat(good[(at + 6)..]).ToArray();

        var manager = Start(bytes);
        // The save writes a new preferences file, which must not disturb the one moved aside.
        manager.SaveData();

        // Here the whole file is set aside, under a name of its own, and not just the record as in
        // the refused cases.
        string aside = Assert.Single(Directory.GetFiles(_folder, "preferences.json.unreadable-*"));
        Assert.Equal(bytes, System.IO.File.ReadAllBytes(aside));
        Assert.Equal(Path.GetFileName(aside), _host!.Preferences.UnreadableFileName);
        // Step 0 belongs to a new player: nothing of the damaged file was taken over.
        Assert.True(0 == manager.userData.tutorialClearStep, why);
    }

    // A start as the desktop makes it: the file in a data folder, the record loaded by its manager.
    private PlayDataManager Start(byte[] preferencesFile)
    {
        Directory.CreateDirectory(_folder);
        System.IO.File.WriteAllBytes(PrefsPath, preferencesFile);
        var host = new GameHost(new GameHostOptions { Preferences = new FilePreferences(PrefsPath), DataDirectory = _folder });
        // Kept at once, so that Dispose can release the host even if a later step of the set-up
        // throws.
        _host = host;
        EventManager.UnlistenAll(null);
        // The data folder, the resources and the clock must be in place before PlayDataManager.i
        // is touched, because that first access loads and checks the record.
        GameDataFiles.Directory = Path.Combine(AppContext.BaseDirectory, "data");
        ContentRegistry.RegisterResources();
        // A fixed time keeps the results independent of the real clock; Dispose switches back to
        // the system clock.
        LocalClock.Now = () => CoreHost.Noon;
        return PlayDataManager.i;
    }

    /// <summary>
    /// Null until Start has made a host, which Dispose allows for.
    /// </summary>
    private GameHost? _host;
}
