/*
 * Writes real files in a temporary directory to test how FileLogSink limits its size and how it
 * gives up. The sink reports a failure through the callback it is given, which one test forbids
 * and the other collects.
 */
using Paddock.Engine;

namespace Paddock.Tests.Engine;

/// <summary>The log file stays below its limit with one older file, and a file that cannot be written never stops the game.</summary>
public sealed class FileLogSinkTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "paddock-log-" + Guid.NewGuid().ToString("N"));

    private string LogPath => Path.Combine(_dir, "paddock.log");

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    /// <summary>
    /// With its time, level and line break a line takes about 70 bytes, so 300 of them fill the
    /// 2000-byte limit some ten times over.
    /// </summary>
    private static LogLine Line(int n) => new(LogLevel.Info, "line " + n + " " + new string('x', 40), new DateTime(2024, 3, 10, 12, 0, 0));

    [Theory]
    [InlineData(0)]
    [InlineData(5000)]
    public void The_file_rolls_over_at_its_limit_keeping_one_older_file_of_whole_lines(int alreadyWritten)
    {
        const long Limit = 2000;
        Directory.CreateDirectory(_dir);
        // The 5000 bytes are already over the limit and form no valid log line, so the checks
        // below also prove that they are in neither file.
        File.WriteAllText(LogPath, new string('o', alreadyWritten));
        using (var sink = new FileLogSink(LogPath, Limit, _ => Assert.Fail("nothing should be given up")))
        {
            for (int n = 0; n < 300; n++) sink.Write(Line(n));
        }

        Assert.Equal(new[] { "paddock.log", "paddock.log.1" }, Directory.GetFiles(_dir).Select(Path.GetFileName).Order());
        foreach (string file in Directory.GetFiles(_dir))
        {
            Assert.InRange(new FileInfo(file).Length, 1, Limit);
            Assert.All(File.ReadAllLines(file), l => Assert.Matches(@"^12:00:00\.000 \[Info\] line \d+ x{40}$", l));
        }
        Assert.EndsWith("line 299 " + new string('x', 40), File.ReadAllLines(LogPath)[^1]);
    }

    /// <summary>
    /// On Linux the first path opens but every write fails for lack of space; the second cannot be
    /// opened, since /dev/null is no directory.
    /// </summary>
    [Theory]
    [InlineData("/dev/full")]
    [InlineData("/dev/null/paddock.log")]
    public void A_file_that_cannot_be_written_is_given_up_quietly_and_said_once(string path)
    {
        if (!OperatingSystem.IsLinux()) return;
        var said = new List<string>();
        var sink = new FileLogSink(path, FileLogSink.DefaultLimit, said.Add);

        for (int n = 0; n < 5; n++) sink.Write(Line(n));
        sink.Dispose();
        // A second Dispose must neither throw nor report the failure again.
        sink.Dispose();

        Assert.False(sink.IsWriting);
        Assert.StartsWith($"The log could not be written to '{path}' (", Assert.Single(said));
    }
}
