/*
 * Checks how command line arguments become LaunchOptions or one sentence of error. Most tests call
 * the parser alone, which returns a pair with either the options or the error set. The over-long
 * values go through Program.Main, to see the exit code and what reaches the error stream, and the
 * version test starts the built game as a process.
 */
using Paddock.Desktop;

namespace Paddock.Tests.Desktop;

public class LaunchOptionsParserTests
{
    [Fact]
    public void Reads_every_flag()
    {
        var (o, error) = LaunchOptionsParser.Parse(
            ["--frames", "240", "--screenshot", "out/s.png", "--data-dir", "/tmp/d", "--scene", "1_Lobby",
             "--lang", "korean", "--mute", "--debug", "--window", "1600x900", "--no-ads", "--render-sounds", "/tmp/wav",
             "--uncapped", "--perf", "--reproducible", "--window-screenshot", "w.png", "--version", "--crash-test",
             "--write-icon", "icon.png"]);

        Assert.Null(error);
        Assert.NotNull(o);
        Assert.Equal(240, o.Frames);
        Assert.Equal("out/s.png", o.ScreenshotPath);
        Assert.Equal("/tmp/d", o.DataDirectory);
        Assert.Equal("1_Lobby", o.Scene);
        // Given in lower case above, the language comes back in the spelling the options use.
        Assert.Equal("Korean", o.Language);
        Assert.True(o.Mute);
        // These two are also kept as they were written, in their order; --no-ads sets NoAds
        // besides.
        Assert.Equal(["--debug", "--no-ads"], o.GameFlags);
        Assert.True(o.NoAds);
        Assert.Equal("/tmp/wav", o.RenderSoundsDirectory);
        Assert.Equal((1600, 900), o.WindowSize);
        Assert.True(o.Uncapped && o.Perf && o.Reproducible);
        Assert.Equal("w.png", o.WindowScreenshotPath);
        Assert.True(o.ShowVersion && o.CrashTest);
        Assert.Equal("icon.png", o.WriteIconPath);
    }

    [Fact]
    public void No_flags_mean_a_normal_run()
    {
        var (o, error) = LaunchOptionsParser.Parse([]);
        Assert.Null(error);
        // This needs LaunchOptions to compare by value, as the two are separate objects.
        Assert.Equal(new LaunchOptions(), o);
        Assert.Empty(o!.GameFlags);
    }

    /// <summary>
    /// A bar separates the arguments of a case. "--frames|--mute" shows that a following flag is
    /// not taken for the missing value, and 2147483648 is one more than an int can hold, which has
    /// a sentence of its own, as has any longer row of digits.
    /// </summary>
    [Theory]
    [InlineData("--frames", "--frames needs")]
    [InlineData("--frames|0", "--frames needs")]
    [InlineData("--frames|-3", "--frames needs")]
    [InlineData("--frames|ten", "--frames needs")]
    [InlineData("--frames|--mute", "--frames needs")]
    [InlineData("--frames|2147483648", "--frames takes at most 2147483647 frames")]
    [InlineData("--frames|99999999999999999999999", "--frames takes at most 2147483647 frames")]
    [InlineData("--screenshot", "--screenshot needs")]
    [InlineData("--screenshot|shot.jpg", "must end in .png")]
    [InlineData("--window-screenshot", "--window-screenshot needs")]
    [InlineData("--window-screenshot|w.bmp", "must end in .png")]
    [InlineData("--lang|French", "--lang must be English or Korean")]
    [InlineData("--lang", "--lang must be English or Korean")]
    [InlineData("--scene", "--scene needs")]
    [InlineData("--data-dir", "--data-dir needs")]
    [InlineData("--render-sounds", "--render-sounds needs")]
    [InlineData("--write-icon", "--write-icon needs")]
    [InlineData("--write-icon|icon.bmp", "--write-icon needs")]
    [InlineData("--window|1600", "--window needs")]
    [InlineData("--window|10x10", "--window needs")]
    [InlineData("--fullscreen", "Unknown option '--fullscreen'")]
    [InlineData("extra", "Unknown option 'extra'")]
    public void A_bad_command_line_gives_one_sentence(string args, string expected)
    {
        var (o, error) = LaunchOptionsParser.Parse(args.Split('|'));

        // A failed parse gives no options at all, not those read before the mistake.
        Assert.Null(o);
        Assert.NotNull(error);
        Assert.Contains(expected, error);
        Assert.DoesNotContain('\n', error);
        Assert.EndsWith(".", error);
    }

    // A value of 100 000 characters, with a line break in it, as a script gone wrong might pass.
    private static readonly string Long = new string('s', 50_000) + "\n" + new string('s', 49_999);

    /// <summary>
    /// {0} marks where the long value goes, so the test names stay short.
    /// </summary>
    [Theory]
    [InlineData("--frames|{0}")]
    [InlineData("--screenshot|{0}.bmp")]
    [InlineData("--lang|{0}")]
    [InlineData("{0}")]
    [InlineData("--scene|{0}")]
    public void An_over_long_value_is_echoed_short_on_one_line(string args)
    {
        var error = new StringWriter();
        var before = Console.Error;
        // Console.Error is shared by the whole process, so it is put back in the finally block
        // even when Main throws; otherwise later output would end up in this writer.
        Console.SetError(error);
        int code;
        try
        {
            // Frames are echoed only when they are all digits, too many for a count.
            string value = args.StartsWith("--frames", StringComparison.Ordinal) ? new string('7', 100_000) : Long;
            // The value holds no bar, so splitting after the replacement still leaves it as one
            // argument.
            code = Paddock.Desktop.Program.Main(args.Replace("{0}", value).Split('|'));
        }
        finally
        {
            Console.SetError(before);
        }

        // Only the line break at the end is dropped; one left inside the message, such as that in
        // the middle of Long, fails the check below.
        string said = error.ToString().TrimEnd('\n');
        Assert.Equal(2, code);
        Assert.DoesNotContain('\n', said);
        // The limit of 2000 leaves room for the sentence, yet is far below the 100,000 characters
        // passed in.
        Assert.InRange(said.Length, 1, 2000);
        Assert.Contains("characters)", said);
    }

    [Fact]
    public void Version_prints_the_version_the_settings_page_shows_and_exits()
    {
        // No window is opened, so this runs on machines without a virtual display too.
        var run = GameProcess.RunWithoutWindow("--version");
        Assert.Equal(0, run.ExitCode);
        Assert.Equal($"Paddock {Paddock.Game.Core.Startup.GameVersion.Full}", run.Output.Trim());
        Assert.StartsWith("Paddock " + Paddock.Game.Core.Startup.GameVersion.Number, run.Output);
    }
}
