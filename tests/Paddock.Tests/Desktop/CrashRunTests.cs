/*
 * Follows an unexpected error from the scene it happens in to what it leaves behind. The first
 * test prepares a save in a temporary folder, runs the built game there as a process with
 * --crash-test, and then compares exit code, save, report and console. The other two call
 * CrashReport.Compose and CrashNotice.Wrap with made-up input, so they need neither a process nor
 * a display.
 */
using Paddock.Desktop;
using Paddock.Desktop.Crash;
using Paddock.Engine;
using Paddock.Tests.Core;
using Xunit.Abstractions;
using Paddock.Game.Core.Save;
using Paddock.Game.Core.Startup;

namespace Paddock.Tests.Desktop;

/// <summary>A real crash in a scene of the running game: what it leaves on disk and what the player is shown.</summary>
public class CrashRunTests(ITestOutputHelper output) : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "paddock-crash-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void A_crash_in_a_scene_writes_its_report_keeps_the_save_and_tells_the_player_where_in_one_sentence()
    {
        // Without a virtual display the test ends here and passes; only its output tells that
        // nothing was run.
        if (GameProcess.Unavailable != null) { output.WriteLine(GameProcess.Unavailable); return; }
        Directory.CreateDirectory(_dir);
        string prefsPath = Path.Combine(_dir, "preferences.json");
        var prefs = new FilePreferences(prefsPath);
        prefs.SetString(PlayDataManager.SaveDataKey, CoreHost.StoredRecord(d => d.playData.coin = 12345));
        prefs.SetInt("BGM_ON", 0);
        Assert.True(prefs.Save());
        // Taken after the save and compared byte for byte later, so even a rewrite of the same
        // data in another layout would fail.
        byte[] saved = File.ReadAllBytes(prefsPath);

        var run = GameProcess.Run("--crash-test", "--frames", "900", "--mute", "--lang", "English", "--data-dir", _dir);

        Assert.Equal(Program.CrashExitCode, run.ExitCode);
        Assert.Equal(saved, File.ReadAllBytes(prefsPath));
        string report = Assert.Single(Directory.GetFiles(_dir, "crash-*.txt"));
        Assert.Matches(@"crash-\d{8}-\d{6}\.txt$", report);
        string text = File.ReadAllText(report);
        Assert.Contains("Version: " + GameVersion.Number, text);
        Assert.Contains("System: ", text);
        Assert.Contains("Made-up error in scene '1_Lobby'", text);
        Assert.Contains("at Paddock.Engine.Scenes.SceneManager", text);
        Assert.Contains("[Info] savedLanguage : ", text);

        // One sentence on the console naming the report, and no stack trace anywhere the player looks.
        Assert.Equal($"Paddock stopped after an unexpected error; the report is in {report}.", LastLine(run.Errors));
        Assert.DoesNotContain("   at ", run.Output + run.Errors);
    }

    [Fact]
    public void The_report_keeps_the_last_200_log_lines_and_the_whole_error()
    {
        var log = Enumerable.Range(1, 250).Select(i => new LogLine(LogLevel.Info, $"line {i}", new DateTime(2027, 1, 2, 10, 0, 0))).ToList();
        var error = new InvalidOperationException("outer", new FormatException("inner cause"));

        string text = CrashReport.Compose(error, log, new DateTime(2027, 1, 2, 10, 0, 5), ["--scene", "1_Lobby"]);

        Assert.Contains("inner cause", text);
        Assert.Contains("Command line: --scene 1_Lobby", text);
        // Of 250 lines the newest 200 stay, so 51 is the first kept and 50 the last dropped. Line
        // endings are evened out so that the search for "\n" works on each platform.
        Assert.DoesNotContain("line 50\n", text.ReplaceLineEndings("\n"));
        Assert.Contains("line 51\n", text.ReplaceLineEndings("\n"));
        Assert.EndsWith("line 250", text.TrimEnd());
        Assert.Equal(CrashReport.LogLinesKept, text.Split('\n').Count(l => l.Contains("[Info] line ")));
    }

    [Fact]
    public void The_sentence_wraps_a_long_path_inside_the_window_without_losing_a_letter()
    {
        string sentence = "Paddock stopped; the report is in /home/someone/.local/share/Paddock/a-very-long-folder-name/crash-20270102-101010.txt.";
        // The measure passed in counts letters, which makes the width of 20 mean 20 characters.
        var lines = CrashNotice.Wrap(sentence, 20, s => s.Length);

        Assert.All(lines, l => Assert.True(l.Length <= 20, $"'{l}' is wider than the window"));
        // Spaces are taken out on both sides because a line break may stand in place of one.
        Assert.Equal(sentence.Replace(" ", ""), string.Concat(lines).Replace(" ", ""));
        // The path breaks after a slash: "/home/someone/" has 14 characters, and with ".local/" it
        // would have 21, one too many.
        Assert.Contains("/home/someone/", lines);
    }

    private static string LastLine(string text) =>
        text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r')).Last();

    public void Dispose()
    {
        // Tests that never create the folder end here too; the DirectoryNotFoundException they
        // cause is an IOException and is swallowed.
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}
