using Xunit.Abstractions;

namespace Paddock.Tests.Desktop;

/// <summary>
/// Runs the game in a window under a virtual display for 90 repeatable frames of the title and
/// keeps both pictures: the 1080x1920 screenshot and the frame as the 540x960 window drew it.
/// </summary>
public sealed class TitleRun : IDisposable
{
    public const int Frames = 90;
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "paddock-picture-" + Guid.NewGuid().ToString("N"));

    public PngPicture? Screenshot { get; }
    public PngPicture? Window { get; }
    /// <summary>Why the run could not happen (no virtual display on this machine); null when it ran.</summary>
    public string? Unavailable { get; }

    public TitleRun()
    {
        Unavailable = GameProcess.Unavailable;
        if (Unavailable != null) return;
        Directory.CreateDirectory(_dir);
        string shot = Path.Combine(_dir, "shot.png"), window = Path.Combine(_dir, "window.png");
        var run = GameProcess.Run("--reproducible", "--frames", Frames.ToString(), "--mute", "--lang", "English", "--data-dir", Path.Combine(_dir, "data"),
            "--screenshot", shot, "--window-screenshot", window);
        if (run.ExitCode != 0) throw new InvalidOperationException($"The game exited with {run.ExitCode}: {run.Errors}{run.Output}");
        Screenshot = PngPicture.Read(shot);
        Window = PngPicture.Read(window);
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}

public class WindowPictureTests(TitleRun run, ITestOutputHelper output) : IClassFixture<TitleRun>
{
    [Fact]
    public void The_screenshot_is_the_reference_picture_of_the_title()
    {
        if (run.Unavailable != null) { output.WriteLine(run.Unavailable); return; }
        // The reference was drawn one picture per texture into a full-size target; the atlas and
        // the window-sized target must not move or change anything beyond filtering noise.
        var reference = PngPicture.Read(Path.Combine(AppContext.BaseDirectory, "Desktop", "Reference", "title-frame-90.png"));
        var shot = run.Screenshot!;
        Assert.Equal((1080, 1920), (shot.Width, shot.Height));
        double diff = shot.MeanDifference(reference);
        output.WriteLine($"mean difference {diff:P3}; one pixel to the side {shot.MeanDifference(reference, 1, 0):P3}");
        Assert.True(diff < 0.001, $"The title differs from its reference by {diff:P3} on average.");
    }

    [Fact]
    public void The_window_shows_the_screenshot_at_its_own_scale()
    {
        if (run.Unavailable != null) { output.WriteLine(run.Unavailable); return; }
        var window = run.Window!;
        Assert.Equal((540, 960), (window.Width, window.Height));
        var half = run.Screenshot!.HalfSize();
        double diff = window.MeanDifference(half);
        double shifted = window.MeanDifference(half, 1, 0);
        output.WriteLine($"mean difference {diff:P3}; one pixel to the side {shifted:P3}");
        // Drawn small rather than shrunk after, edges differ a little; a shift by a pixel differs far more.
        Assert.True(diff < 0.6 * shifted, $"The window's picture differs by {diff:P3} (a one-pixel shift: {shifted:P3}).");
    }
}
