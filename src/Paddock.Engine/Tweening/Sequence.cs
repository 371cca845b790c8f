namespace Paddock.Engine.Tweening;

/// <summary>Tweens and callbacks placed on one timeline.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float start, Tween tween)> _items = new();
    private float _lastAppendStart;

    public Sequence() : base(0f) => SetEase(Ease.Linear);

    private Sequence Place(float start, Tween tween)
    {
        // The runner drops it on its next pass: from now on the sequence drives it.
        tween.Parent = this;
        _items.Add((start, tween));
        Duration = Math.Max(Duration, start + tween.FullDuration);
        return this;
    }

    /// <summary>Adds a tween after everything placed so far.</summary>
    public Sequence Append(Tween tween)
    {
        _lastAppendStart = Duration;
        return Place(Duration, tween);
    }

    /// <summary>Adds a tween that starts with the last appended one.</summary>
    public Sequence Join(Tween tween) => Place(_lastAppendStart, tween);

    public Sequence Insert(float atSeconds, Tween tween) => Place(atSeconds, tween);

    public Sequence AppendInterval(float seconds)
    {
        _lastAppendStart = Duration;
        Duration += Math.Max(0f, seconds);
        return this;
    }

    public Sequence AppendCallback(Action action)
    {
        _lastAppendStart = Duration;
        return Place(Duration, new CallbackTween(action));
    }

    public Sequence InsertCallback(float atSeconds, Action action) => Place(atSeconds, new CallbackTween(action));

    protected override void Startup() { }

    protected override void OnLoopRestart()
    {
        // Finish the loop that ended (its last items and callbacks), then start the items over.
        ApplyProgress(1f);
        if (!IsActive) return;
        RewindItems();
    }

    internal override void Rewind()
    {
        base.Rewind();
        RewindItems();
    }

    private void RewindItems()
    {
        foreach (var (_, tween) in _items) tween.Rewind();
    }

    protected override void ApplyProgress(float progress)
    {
        if (Target != null && Target.IsDestroyed) { Kill(); return; }
        float time = Easing.Evaluate(Ease, progress) * Duration;
        foreach (var (start, tween) in _items)
        {
            if (time + 1e-6f < start) continue;
            if (tween.IsKilled) continue;
            if (tween.Target != null && tween.Target.IsDestroyed) { tween.Kill(); continue; }
            float local = Math.Max(0f, time - start);
            // At the end every item ends too, even when rounding leaves its time a hair short of its length.
            if (progress >= 1f && tween.Loops > 0) local = Math.Max(local, tween.FullDuration);
            tween.SetElapsed(local);
        }
    }

    private sealed class CallbackTween : Tween
    {
        private readonly Action _action;
        public CallbackTween(Action action) : base(0f) => _action = action;
        protected override void Startup() { }
        protected override void ApplyProgress(float progress) { if (progress >= 1f) _action(); }
    }
}
