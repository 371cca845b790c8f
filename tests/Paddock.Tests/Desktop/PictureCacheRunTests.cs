/*
 * Starts the game as a separate process up to three times over one temporary data folder and
 * compares the screenshots byte for byte. The log in that folder tells whether a start painted its
 * pictures, so the count must go 1, 1, 2 over a first start, a cached start and a start after one
 * byte was changed. The order matters, because each run relies on the cache and log left by the
 * run before.
 */
using Paddock.Desktop.Rendering;
using Xunit.Abstractions;

namespace Paddock.Tests.Desktop;

/// <summary>The picture cache in the running game: written by the first start, used by the next, repainted when damaged.</summary>
public class PictureCacheRunTests(ITestOutputHelper output) : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "paddock-cache-run-" + Guid.NewGuid().ToString("N"));

    private byte[] Screenshot(string name)
    {
        string shot = Path.Combine(_dir, name + ".png");
        var run = GameProcess.Run("--frames", "30", "--reproducible", "--mute", "--lang", "English", "--scene", "0_Title",
            "--screenshot", shot, "--data-dir", _dir);
        Assert.True(run.ExitCode == 0, run.Errors);
        return File.ReadAllBytes(shot);
    }

    /// <summary>
    /// The log is read from its beginning, so this is a running total over the starts, not the
    /// count of the latest one.
    /// </summary>
    private int PaintedStarts() => File.ReadLines(Path.Combine(_dir, "paddock.log")).Count(l => l.Contains("Painting the pictures"));

    [Fact]
    public void The_second_start_shows_the_same_pictures_from_the_cache_and_a_damaged_cache_is_painted_afresh()
    {
        if (GameProcess.Unavailable != null) { output.WriteLine(GameProcess.Unavailable); return; }
        Directory.CreateDirectory(_dir);
        string cache = Path.Combine(_dir, SpriteCache.FileName);

        byte[] painted = Screenshot("painted");
        Assert.True(File.Exists(cache));
        Assert.Equal(1, PaintedStarts());

        Assert.Equal(painted, Screenshot("cached"));
        Assert.Equal(1, PaintedStarts());

        var bytes = File.ReadAllBytes(cache);
        // XOR flips one bit, so the byte surely changes while the file keeps its length.
        bytes[bytes.Length / 3] ^= 0x40;
        File.WriteAllBytes(cache, bytes);
        Assert.Equal(painted, Screenshot("repainted"));
        Assert.Equal(2, PaintedStarts());
        Assert.Contains("damaged", File.ReadAllText(Path.Combine(_dir, "paddock.log")));
    }

    public void Dispose()
    {
        // The folder is missing when the test returned early, and deleting a missing folder would
        // throw.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }
}
