namespace Paddock.Engine.Tweening;

/// <summary>Tweens a value reached through a getter and a setter.</summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _lerp;
    private T _start = default!;
    private bool _hasFrom;

    public T EndValue { get; }
    public T StartValue => _start;

    public ValueTween(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp) : base(duration)
    {
        _getter = getter;
        _setter = setter;
        _lerp = lerp;
        EndValue = end;
    }

    /// <summary>Starts from the given value (applied at once) instead of the current one.</summary>
    public ValueTween<T> From(T start)
    {
        _start = start;
        _hasFrom = true;
        _setter(start);
        return this;
    }

    protected override void Startup()
    {
        if (!_hasFrom) _start = _getter();
    }

    protected override void ApplyProgress(float progress)
    {
        if (Target != null && Target.IsDestroyed) { Kill(); return; }
        _setter(_lerp(_start, EndValue, Easing.Evaluate(Ease, progress)));
    }
}
