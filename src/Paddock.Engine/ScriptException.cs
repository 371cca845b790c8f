namespace Paddock.Engine;

/// <summary>A game script failed during a frame (rethrown only in strict runs).</summary>
public sealed class ScriptException : Exception
{
    public ScriptException(string message, Exception inner) : base(message, inner) { }
}
