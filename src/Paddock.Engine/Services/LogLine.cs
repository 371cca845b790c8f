/*
 * Holds one immutable log entry and formats it as a single string.
 */
namespace Paddock.Engine.Services;

public readonly record struct LogLine(LogLevel Level, string Text, DateTime Time)
{
    public override string ToString() => $"{Time:HH:mm:ss.fff} [{Level}] {Text}";
}
