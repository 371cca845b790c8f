namespace Paddock.Engine.Services;

/// <summary>The game's log: kept in memory (tests read it) and passed to the sinks (console, file).</summary>
public static class Log
{
    private const int Kept = 20000;
    private static readonly List<LogLine> Kept_ = new();
    private static readonly List<Action<LogLine>> Sinks = new();
    private static readonly object Gate = new();

    public static IReadOnlyList<LogLine> Lines
    {
        get { lock (Gate) return Kept_.ToArray(); }
    }

    public static void Info(string text) => Write(LogLevel.Info, text);
    public static void Warning(string text) => Write(LogLevel.Warning, text);
    public static void Error(string text) => Write(LogLevel.Error, text);

    public static void Write(LogLevel level, string text)
    {
        var line = new LogLine(level, text, DateTime.Now);
        Action<LogLine>[] sinks;
        lock (Gate)
        {
            Kept_.Add(line);
            if (Kept_.Count > Kept) Kept_.RemoveRange(0, Kept_.Count - Kept);
            sinks = Sinks.ToArray();
        }
        foreach (var sink in sinks)
        {
            try { sink(line); }
            catch (Exception) { /* a broken sink must not stop the game */ }
        }
    }

    public static bool Contains(string text)
    {
        lock (Gate) return Kept_.Any(l => l.Text.Contains(text, StringComparison.Ordinal));
    }

    public static int Count(string text)
    {
        lock (Gate) return Kept_.Count(l => l.Text.Contains(text, StringComparison.Ordinal));
    }

    public static void AddSink(Action<LogLine> sink)
    {
        lock (Gate) Sinks.Add(sink);
    }

    public static void RemoveSink(Action<LogLine> sink)
    {
        lock (Gate) Sinks.Remove(sink);
    }

    /// <summary>Forgets the kept lines (a new host starts with an empty log).</summary>
    public static void Clear()
    {
        lock (Gate) Kept_.Clear();
    }
}
