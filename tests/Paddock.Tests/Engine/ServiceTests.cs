/*
 * Runs the engine's file-backed preferences against a real folder on disk, and checks the term
 * table and the seeded random source besides. The preference tests mostly write through one
 * FilePreferences and then build another on the same path, so the values they compare have passed
 * through the file and not just through memory. A GameHost is opened in each test, and the static
 * Log, Preferences and GameRandom are used while it lives. xUnit builds a new instance of the
 * class for each test case, so every case has its own folder, which Dispose removes.
 */
using Paddock.Engine;

namespace Paddock.Tests.Engine;

public class ServiceTests : IDisposable
{
    /// <summary>
    /// The path is only made up here and the folder is not created. Tests that write a file by hand
    /// must call Directory.CreateDirectory first, while FilePreferences.Save succeeds without that.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "paddock-prefs-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Directory.Delete throws on a missing folder, and the translation and random tests never
        // create one. The delete is recursive because some cases leave files, and one a folder
        // with a file in it.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    private string PrefsPath => Path.Combine(_dir, "preferences.json");

    [Fact]
    public void File_preferences_survive_a_new_run()
    {
        using var host = new GameHost();
        var prefs = new FilePreferences(PrefsPath);
        prefs.SetString("saveData", "{\"a\":1}");
        prefs.SetInt("BGM_ON", 0);
        Assert.True(prefs.Save());
        // A second instance has nothing but the file to read from. The stored 0 of BGM_ON must win
        // over the default 1, and SFX_ON, never stored, must give that default.
        var again = new FilePreferences(PrefsPath);
        Assert.Equal("{\"a\":1}", again.GetString("saveData"));
        Assert.Equal(0, again.GetInt("BGM_ON", 1));
        Assert.Equal(1, again.GetInt("SFX_ON", 1));
    }

    [Fact]
    public void Preferences_kept_in_memory_read_the_file_and_leave_it_as_it_was()
    {
        var prefs = new FilePreferences(PrefsPath);
        prefs.SetString("saveData", "stored");
        prefs.SetInt("BGM_ON", 0);
        prefs.SetInt("SFX_ON", 0);
        Assert.True(prefs.Save());
        string onDisk = File.ReadAllText(PrefsPath);
        using var host = new GameHost(new GameHostOptions { Preferences = prefs });

        // After this call the static Preferences still answer with the values loaded from the
        // file, but changes stay in memory, although Save goes on returning true.
        host.KeepPreferencesInMemory();
        Assert.Equal("stored", Preferences.GetString("saveData"));
        Preferences.SetString("saveData", "changed");
        Preferences.DeleteKey("BGM_ON");
        Assert.True(Preferences.Save());
        // SFX_ON was not touched since the switch, so its stored 0 shows that the memory copy took
        // over the file's entries; without them the default 1 would come back.
        Assert.Equal(("changed", false, 0), (Preferences.GetString("saveData"), Preferences.HasKey("BGM_ON"), Preferences.GetInt("SFX_ON", 1)));
        Preferences.DeleteAll();
        Assert.False(Preferences.HasKey("SFX_ON"));
        // Quitting before the comparison means that a write made at shutdown would be noticed too.
        host.Quit();

        Assert.Equal(onDisk, File.ReadAllText(PrefsPath));
        Assert.Equal("stored", new FilePreferences(PrefsPath).GetString("saveData"));
    }

    [Fact]
    public void A_write_killed_before_the_rename_leaves_the_old_file_whole()
    {
        using var host = new GameHost();
        var prefs = new FilePreferences(PrefsPath);
        prefs.SetString("saveData", "old");
        prefs.Save();
        prefs.SetString("saveData", "new");
        // The hook runs after the new content is written to a temporary file and before that file
        // replaces the old one. Save turns the IOException into a false result and a log entry
        // instead of letting it escape.
        prefs.BeforeReplace = () => throw new IOException("process killed");
        Assert.False(prefs.Save());
        Assert.Equal("old", new FilePreferences(PrefsPath).GetString("saveData"));
        Assert.True(Log.Contains("could not be saved"));
    }

    [Fact]
    public void An_unreadable_file_is_moved_aside_and_never_overwritten()
    {
        using var host = new GameHost();
        Directory.CreateDirectory(_dir);
        File.WriteAllText(PrefsPath, "{ this is not json");
        var prefs = new FilePreferences(PrefsPath);
        Assert.False(prefs.HasKey("saveData"));
        // The name carries a varying suffix, so the file is found by pattern; exactly one match
        // shows that the broken file was moved aside once.
        var aside = Directory.GetFiles(_dir, "preferences.json.unreadable-*");
        Assert.Single(aside);
        Assert.Equal(Path.GetFileName(aside[0]), prefs.UnreadableFileName);
        Assert.Equal("{ this is not json", File.ReadAllText(aside[0]));
        Assert.True(Log.Contains("could not be read"));
        // The path is free again after the move, so this save makes a new preferences.json. The
        // text moved aside has to stay the same through it.
        prefs.SetString("k", "v");
        prefs.Save();
        Assert.Equal("{ this is not json", File.ReadAllText(aside[0]));
    }

    [Fact]
    public void Temporary_files_of_a_save_killed_midway_are_removed_at_the_next_start()
    {
        using var host = new GameHost();
        var prefs = new FilePreferences(PrefsPath);
        prefs.SetString("saveData", "kept");
        Assert.True(prefs.Save());
        string before = File.ReadAllText(PrefsPath);
        // A killed run's pid is gone; this process's own file stands for a run that may still be saving.
        string leftover = FilePreferences.TemporaryName(PrefsPath, int.MaxValue);
        string running = FilePreferences.TemporaryName(PrefsPath, Environment.ProcessId);
        // Three neighbours the clean-up must pass over: a file moved aside earlier, a .tmp name
        // without the process id part, and a name of the temporary form that belongs to
        // other.json.
        string[] others = { PrefsPath + ".unreadable-20240310-120000", PrefsPath + ".notes.tmp", Path.Combine(_dir, "other.json.12-" + new string('a', 32) + ".tmp") };
        // The text is cut off in the middle of a value, as a half-finished write would leave it.
        // Were one of these files taken for the preferences, "kept" would not come back below.
        foreach (string path in others.Append(leftover).Append(running)) File.WriteAllText(path, "{\"Strings\":{\"saveData\":\"ha");

        var again = new FilePreferences(PrefsPath);

        Assert.False(File.Exists(leftover));
        Assert.All(others.Append(running), path => Assert.True(File.Exists(path), path));
        Assert.Equal(before, File.ReadAllText(PrefsPath));
        Assert.Equal("kept", again.GetString("saveData"));
        Assert.Null(again.UnreadableFileName);
        // Five files were planted and one of them removed, so the logged count is 1.
        Assert.True(Log.Contains("Removed 1 temporary preferences file(s)"));
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("empty file")]
    [InlineData("link to a device")]
    public void An_entry_that_is_no_readable_file_is_moved_aside_at_start_and_saving_works(string kind)
    {
        using var host = new GameHost();
        Directory.CreateDirectory(_dir);
        switch (kind)
        {
            case "folder":
                Directory.CreateDirectory(PrefsPath);
                File.WriteAllText(Path.Combine(PrefsPath, "inside.txt"), "mine");
                break;
            case "empty file":
                File.WriteAllText(PrefsPath, "");
                break;
            default:
                // This row ends here on Windows, which has no /dev/zero to link to.
                if (OperatingSystem.IsWindows()) return;
                // Reading /dev/zero never reaches an end, so a loader that simply read the entry
                // to its end would not return.
                File.CreateSymbolicLink(PrefsPath, "/dev/zero");
                break;
        }

        var prefs = new FilePreferences(PrefsPath);

        Assert.StartsWith("preferences.json.unreadable-", prefs.UnreadableFileName);
        Assert.True(Log.Contains("could not be read"));
        string aside = Path.Combine(_dir, prefs.UnreadableFileName!);
        // A folder in the file's place is moved as a whole, with what it holds.
        if (kind == "folder") Assert.Equal("mine", File.ReadAllText(Path.Combine(aside, "inside.txt")));
        prefs.SetInt("a", 1);
        Assert.True(prefs.Save());
        Assert.Equal(1, new FilePreferences(PrefsPath).GetInt("a"));
    }

    [Fact]
    public void Terms_translate_by_language_and_a_missing_term_shows_its_key_logged_once()
    {
        using var host = new GameHost();
        var loc = host.Localization;
        // The sheet covers a comma inside quotes, doubled quotes that stand for one, and a blank
        // line between rows.
        loc.LoadTerms("key,English,Korean\nUI_Lobby/Play,\"Play, now\",시작\n\nUI_Lobby/Quote,\"say \"\"hi\"\"\",안녕\n");
        Assert.Equal("Play, now", loc.Translate("UI_Lobby/Play"));
        Assert.Equal("say \"hi\"", loc.Translate("UI_Lobby/Quote"));
        loc.CurrentLanguage = "Korean";
        Assert.Equal("시작", loc.Translate("UI_Lobby/Play"));
        // A missing term returns its own key both times, but the log gets one line for it, so a
        // text drawn again and again does not flood the log.
        Assert.Equal("UI_Lobby/Nope", loc.Translate("UI_Lobby/Nope"));
        Assert.Equal("UI_Lobby/Nope", loc.Translate("UI_Lobby/Nope"));
        Assert.Equal(1, Log.Count("UI_Lobby/Nope"));
        // The texts of one language alone (the window loads only their glyphs up front).
        Assert.Equal(["시작", "안녕"], loc.TextsOf("Korean").Order());
        Assert.Empty(loc.TextsOf("French"));
    }

    [Fact]
    public void The_shared_random_source_repeats_when_seeded()
    {
        using var host = new GameHost(new GameHostOptions { RandomSeed = 7 });
        var first = Enumerable.Range(0, 5).Select(_ => GameRandom.Range(0, 100)).ToArray();
        // Seeding again starts the sequence over. That it equals the first five draws also shows
        // that the host's RandomSeed option seeds the same source, with no draw spent before the
        // test's own.
        GameRandom.Seed(7);
        var second = Enumerable.Range(0, 5).Select(_ => GameRandom.Range(0, 100)).ToArray();
        Assert.Equal(first, second);
    }

    /// <summary>
    /// All five contents are valid JSON, so a parse error alone would not catch them: null where a
    /// table belongs, an array or null as the root, and a text where a number belongs.
    /// </summary>
    [Theory]
    [InlineData("{\"Strings\":null}")]
    [InlineData("{\"Ints\":null}")]
    [InlineData("[]")]
    [InlineData("null")]
    [InlineData("{\"Ints\":{\"a\":\"x\"}}")]
    public void Preferences_of_the_wrong_shape_are_moved_aside_too(string content)
    {
        using var host = new GameHost();
        Directory.CreateDirectory(_dir);
        File.WriteAllText(PrefsPath, content);
        var prefs = new FilePreferences(PrefsPath);
        Assert.False(prefs.HasKey("a"));
        Assert.Equal(content, File.ReadAllText(Assert.Single(Directory.GetFiles(_dir, "preferences.json.unreadable-*"))));
        prefs.SetInt("a", 1);
        Assert.True(prefs.Save());
    }

    [Fact]
    public void Two_writers_saving_at_once_both_succeed_and_leave_no_temporary_files()
    {
        using var host = new GameHost();
        // Both are built before either saves, so neither has loaded the other's value.
        var first = new FilePreferences(PrefsPath);
        var second = new FilePreferences(PrefsPath);
        first.SetString("who", "first");
        second.SetString("who", "second");
        // The second writer saves while the first sits between its write and its rename.
        first.BeforeReplace = () => Assert.True(second.Save());
        // The order is: first writes, second writes and renames, first renames. The last rename
        // decides, so "first" is what the file holds, and neither writer trips over the other's
        // temporary file.
        Assert.True(first.Save());
        Assert.Equal("first", new FilePreferences(PrefsPath).GetString("who"));
        // A save that fails has to remove its own temporary file as well, or the search for *.tmp
        // below would find it.
        first.BeforeReplace = () => throw new IOException("disk full");
        Assert.False(first.Save());
        Assert.Empty(Directory.GetFiles(_dir, "*.tmp"));
    }

    [Theory]
    [InlineData("Korean", "Korean")]
    [InlineData("korean", "Korean")]
    [InlineData(" ENGLISH ", "English")]
    [InlineData("Klingon", "English")]
    public void Languages_are_chosen_by_name_whatever_the_case(string asked, string expected)
    {
        using var host = new GameHost();
        var loc = host.Localization;
        // The leading byte order mark must not become part of the header's first column name.
        loc.LoadTerms("\uFEFFkey,English,Korean\nUI/Hi,Hello,안녕\n");
        // Korean is set first so that the English rows prove a change. "Klingon" falls back to
        // English and does not leave Korean in place; " ENGLISH " is matched without its spaces.
        loc.CurrentLanguage = "Korean";
        loc.CurrentLanguage = asked;
        Assert.Equal(expected, loc.CurrentLanguage);
        Assert.Equal(expected == "Korean" ? "안녕" : "Hello", loc.Translate("UI/Hi"));
    }
}
