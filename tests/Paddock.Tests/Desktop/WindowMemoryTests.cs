/*
 * Covers what the game remembers about its window and what it does in the background. FitTo, Load
 * and BackgroundMute are tested directly on preferences held in memory. The last test goes the
 * whole way: it writes a preferences file, runs the real game on that data directory and reads
 * back what the game saved on leaving.
 */
using Paddock.Desktop.Window;
using Paddock.Engine;
using Xunit.Abstractions;
using Paddock.Game.Widgets;

namespace Paddock.Tests.Desktop;

public class WindowMemoryTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so every case gets a directory name of its
    /// own.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "paddock-window-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Each screen is left, top, width, height; the second of the two stands to the right of the
    /// first.
    /// </summary>
    private static readonly (int, int, int, int)[] OneScreen = [(0, 0, 1920, 1080)];
    private static readonly (int, int, int, int)[] TwoScreens = [(0, 0, 1920, 1080), (1920, 0, 1280, 1024)];

    /// <summary>
    /// Centring a 540 by 960 window on the first screen gives (1920 - 540) / 2 = 690 and (1080 -
    /// 960) / 2 = 60. The corner that is kept still shows 120 by 80 pixels; the sliver that is not
    /// shows a strip 40 wide.
    /// </summary>
    public static TheoryData<string, (int, int, int, int)[], WindowPlacement, WindowPlacement> Placements => new()
    {
        { "on the screen: kept", OneScreen, new(100, 80, 540, 960, false), new(100, 80, 540, 960, false) },
        { "on the second screen: kept", TwoScreens, new(2200, 40, 540, 960, true), new(2200, 40, 540, 960, true) },
        { "mostly off, a corner still to grab: kept", OneScreen, new(1800, 1000, 540, 960, false), new(1800, 1000, 540, 960, false) },
        { "a sliver left, too little to grab: centred", OneScreen, new(1880, 200, 540, 960, false), new(690, 60, 540, 960, false) },
        { "a screen unplugged since: centred on the first", OneScreen, new(2200, 40, 540, 960, false), new(690, 60, 540, 960, false) },
        { "far away above and left: centred", OneScreen, new(-9000, -9000, 540, 960, false), new(690, 60, 540, 960, false) },
        { "taller than any screen: shrunk to fit, then placed", OneScreen, new(0, 0, 600, 2000, false), new(0, 0, 600, 1080, false) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_kept_place_is_used_while_the_window_can_be_reached_on_a_screen(string why, (int, int, int, int)[] screens,
        WindowPlacement kept, WindowPlacement opened)
    {
        Assert.True(opened == kept.FitTo(screens), why);
    }

    [Theory]
    [InlineData(null, null)]
    [InlineData(100, 50)]
    public void Nothing_kept_or_a_size_no_window_can_have_opens_the_usual_window(int? width, int? height)
    {
        var prefs = new MemoryPreferences();
        if (width != null)
        {
            // A full placement is saved first and only its size overwritten, so the null from Load
            // is due to the size and not to a missing key.
            new WindowPlacement(10, 10, 0, 0, false).Save(prefs);
            prefs.SetInt(WindowPlacement.WidthKey, width.Value);
            prefs.SetInt(WindowPlacement.HeightKey, height!.Value);
        }
        Assert.Null(WindowPlacement.Load(prefs));
    }

    /// <summary>
    /// A null setting means nothing was stored, and then losing focus or being minimised is enough
    /// for silence. A stored 0 keeps the sound on in both cases.
    /// </summary>
    [Theory]
    [InlineData(true, false, null, false)]
    [InlineData(false, false, null, true)]
    [InlineData(true, true, null, true)]
    [InlineData(false, false, 1, true)]
    [InlineData(false, false, 0, false)]
    [InlineData(true, true, 0, false)]
    public void The_game_falls_silent_in_the_background_unless_the_player_turned_that_off(bool focused, bool minimised, int? setting, bool silent)
    {
        var prefs = new MemoryPreferences();
        if (setting != null) prefs.SetInt(SettingPage.BackgroundMuteKey, setting.Value);
        Assert.Equal(silent, BackgroundMute.Silences(focused, minimised, prefs));
    }

    /// <summary>
    /// The second row expects the centre of a 1280 by 1024 screen: (1280 - 400) / 2 = 440 and (1024
    /// - 700) / 2 = 162.
    /// </summary>
    [Theory]
    [InlineData(300, 200, 300, 200)]
    [InlineData(5000, 4000, 440, 162)]
    public void The_next_run_opens_the_window_where_the_last_one_left_it_or_centred_when_that_is_off_screen(int x, int y, int expectX, int expectY)
    {
        if (GameProcess.Unavailable != null) { output.WriteLine(GameProcess.Unavailable); return; }
        Directory.CreateDirectory(_dir);
        string prefsPath = Path.Combine(_dir, "preferences.json");
        var prefs = new FilePreferences(prefsPath);
        new WindowPlacement(x, y, 400, 700, false).Save(prefs);
        // The game is another process and sees only the file, so the preferences must be on disk
        // before it starts.
        Assert.True(prefs.Save());

        var run = GameProcess.Run("--frames", "5", "--mute", "--data-dir", _dir);

        Assert.True(run.ExitCode == 0, run.Errors + run.Output);
        // The run ends normally, so it keeps the place its window really had: the one it was opened at.
        Assert.Equal(new WindowPlacement(expectX, expectY, 400, 700, false), WindowPlacement.Load(new FilePreferences(prefsPath)));
    }

    public void Dispose()
    {
        // Most cases never create the directory; deleting it then throws
        // DirectoryNotFoundException, which is an IOException and is swallowed here.
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}
