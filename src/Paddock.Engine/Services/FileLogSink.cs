namespace Paddock.Engine;

/// <summary>Appends log lines to a file, flushing each one so a crash loses nothing.</summary>
public sealed class FileLogSink : IDisposable
{
    private readonly StreamWriter _writer;
    private readonly object _gate = new();

    public FileLogSink(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        _writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
    }

    public void Write(LogLine line)
    {
        lock (_gate) _writer.WriteLine(line.ToString());
    }

    public void Dispose()
    {
        lock (_gate) _writer.Dispose();
    }
}
