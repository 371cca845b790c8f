/*
 * Provides the waits a routine can yield: Routine.Advance calls Begin at the yield, and
 * ReadyToResume polls IsDone in later frames until it is true. The timed waits set their end in
 * Begin, not in the constructor, so they count from the yield.
 */
namespace Paddock.Engine.Routines;

/// <summary>Something a routine can wait for with <c>yield return</c>.</summary>
public abstract class WaitInstruction
{
    internal virtual void Begin(GameTime time) { }
    internal abstract bool IsDone(GameTime time);
}

/// <summary>Waits scaled seconds; frozen while the time scale is 0.</summary>
public sealed class WaitForSeconds : WaitInstruction
{
    private readonly float _seconds;
    private double _until;
    public WaitForSeconds(float seconds) => _seconds = seconds;
    internal override void Begin(GameTime time) => _until = time.Time + _seconds;
    /// <summary>
    /// An end at 2.0 counts as reached from 1.999999 on, so a tiny rounding shortfall does not cost
    /// another frame.
    /// </summary>
    internal override bool IsDone(GameTime time) => time.Time >= _until - 1e-6;
}

/// <summary>Waits real seconds, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime : WaitInstruction
{
    private readonly float _seconds;
    private double _until;
    public WaitForSecondsRealtime(float seconds) => _seconds = seconds;
    internal override void Begin(GameTime time) => _until = time.UnscaledTime + _seconds;
    internal override bool IsDone(GameTime time) => time.UnscaledTime >= _until - 1e-6;
}

public sealed class WaitUntil : WaitInstruction
{
    private readonly Func<bool> _condition;
    public WaitUntil(Func<bool> condition) => _condition = condition;
    internal override bool IsDone(GameTime time) => _condition();
}

public sealed class WaitWhile : WaitInstruction
{
    private readonly Func<bool> _condition;
    public WaitWhile(Func<bool> condition) => _condition = condition;
    /// <summary>
    /// First polled in the frame after the yield, so even a condition that is already false holds
    /// the routine until then.
    /// </summary>
    internal override bool IsDone(GameTime time) => !_condition();
}
