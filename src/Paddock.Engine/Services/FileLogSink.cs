using System.Text;

namespace Paddock.Engine.Services;

/// <summary>
/// Appends log lines to a file, flushing each one so a crash loses nothing. The file is kept below a
/// size limit: past it, it becomes the one older file ("name.1") and a new one starts. A file that
/// cannot be written (a full disk, a read-only folder) is given up quietly: the game goes on, and
/// says so once.
/// </summary>
public sealed class FileLogSink : IDisposable
{
    /// <summary>5 MB: weeks of ordinary play, and two files never fill a disk.</summary>
    public const long DefaultLimit = 5L * 1024 * 1024;

    private static readonly Encoding Utf8 = new UTF8Encoding(false);

    private readonly object _gate = new();
    private readonly string _path;
    private readonly long _limit;
    private readonly Action<string> _report;
    private FileStream? _stream;
    private StreamWriter? _writer;
    private long _length;
    private bool _gaveUp;

    /// <summary>The path of the one older file kept when the log rolls over.</summary>
    public string OlderPath => _path + ".1";

    /// <summary>False once the file was given up (or could not be opened).</summary>
    public bool IsWriting
    {
        get { lock (_gate) return _writer != null; }
    }

    /// <param name="report">Hears the one sentence said when the file is given up; the console's error stream by default.</param>
    public FileLogSink(string path, long limit = DefaultLimit, Action<string>? report = null)
    {
        _path = Path.GetFullPath(path);
        _limit = limit;
        _report = report ?? Console.Error.WriteLine;
        lock (_gate)
        {
            Guard(() =>
            {
                Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
                Open();
                if (_length >= _limit) Roll();
            });
        }
    }

    public void Write(LogLine line)
    {
        lock (_gate)
        {
            if (_writer == null) return;
            string text = line.ToString();
            Guard(() =>
            {
                long bytes = Utf8.GetByteCount(text) + Utf8.GetByteCount(_writer.NewLine);
                if (_length > 0 && _length + bytes > _limit) Roll();
                _writer!.WriteLine(text);
                _length += bytes;
            });
        }
    }

    public void Dispose()
    {
        lock (_gate) Guard(Close);
    }

    private void Open()
    {
        // Unbuffered below the writer, so closing a given-up file has nothing left to write.
        _stream = new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, 1);
        _length = _stream.Length;
        _writer = new StreamWriter(_stream, Utf8) { AutoFlush = true };
    }

    private void Close()
    {
        var writer = _writer;
        _writer = null;
        writer?.Dispose();
        _stream = null;
    }

    // The full file becomes the older one (replacing the one before), and a new file starts.
    private void Roll()
    {
        Close();
        File.Move(_path, OlderPath, true);
        Open();
    }

    private void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            GiveUp(e);
        }
    }

    // Closing the stream alone writes nothing (it has no buffer); the writer's unsent text is dropped.
    private void GiveUp(Exception e)
    {
        _writer = null;
        try { _stream?.Dispose(); }
        catch (Exception) { /* the file is already given up */ }
        _stream = null;
        if (_gaveUp) return;
        _gaveUp = true;
        _report($"The log could not be written to '{_path}' ({e.Message}); the game goes on without it.");
    }
}
