using Paddock.Engine;
using Paddock.Engine.Drawing;

namespace Paddock.Desktop.Crash;

/// <summary>The run's latest log lines, kept apart from the log's own memory (which a new game host empties).</summary>
public sealed class LogTail(int capacity)
{
    private readonly Queue<LogLine> _lines = new();
    private readonly object _gate = new();

    public void Write(LogLine line)
    {
        lock (_gate)
        {
            _lines.Enqueue(line);
            if (_lines.Count > capacity) _lines.Dequeue();
        }
    }

    public IReadOnlyList<LogLine> Lines
    {
        get { lock (_gate) return _lines.ToArray(); }
    }
}
