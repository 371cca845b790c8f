using System.Collections;

namespace Paddock.Engine.Routines;

/// <summary>
/// A running timed routine. A routine may yield null (next frame), a <see cref="WaitInstruction"/>,
/// another <see cref="Routine"/>, a tween (until it ends) or a nested enumerator (run in place).
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();
    private object? _waitingOn;
    private int _yieldFrame;

    public Behaviour Owner { get; }
    public bool IsDone { get; private set; }

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    internal void Finish()
    {
        IsDone = true;
        _stack.Clear();
        _waitingOn = null;
    }

    internal bool ReadyToResume(GameTime time)
    {
        if (time.FrameCount <= _yieldFrame) return false;
        return _waitingOn switch
        {
            null => true,
            WaitInstruction w => w.IsDone(time),
            Routine r => r.IsDone,
            Tween t => !t.IsActive,
            _ => true,
        };
    }

    /// <summary>Runs the routine up to its next wait.</summary>
    internal void Advance(GameTime time)
    {
        while (!IsDone)
        {
            var top = _stack.Peek();
            bool more = top.MoveNext();
            // The step itself may have stopped the routine (its object deactivated, StopAllCoroutines).
            if (IsDone) return;
            if (!more)
            {
                _stack.Pop();
                if (_stack.Count == 0) { Finish(); return; }
                continue;
            }
            var current = top.Current;
            if (current is IEnumerator nested)
            {
                _stack.Push(nested);
                continue;
            }
            _waitingOn = current;
            _yieldFrame = time.FrameCount;
            if (current is WaitInstruction w) w.Begin(time);
            return;
        }
    }
}
