namespace Paddock.Engine.Tweening;

/// <summary>
/// A timed change of a value, or a sequence of them. A tween starts on the next tween update of the
/// host, waits its delay, captures its start value and runs its duration with an easing curve.
/// Tweens bound to an object (SetTarget) die with it.
/// </summary>
public abstract class Tween
{
    private Action? _onStart, _onUpdate, _onComplete, _onKill;
    private float _elapsed;
    private bool _started;
    private int _loop;

    public float Duration { get; protected set; }
    public float Delay { get; private set; }
    public Ease Ease { get; private set; } = Ease.OutQuad;
    /// <summary>Number of loops; -1 loops forever.</summary>
    public int Loops { get; private set; } = 1;
    public LoopType LoopType { get; private set; }
    /// <summary>Runs on real time, ignoring the time scale.</summary>
    public bool Unscaled { get; private set; }
    public GameObject? Target { get; private set; }
    public bool IsKilled { get; private set; }
    public bool IsComplete { get; private set; }
    public bool IsActive => !IsKilled && !IsComplete;
    public bool IsPaused { get; private set; }
    public bool HasStarted => _started;
    internal Sequence? Parent { get; set; }
    public float Elapsed => _elapsed;

    /// <summary>Delay plus all loops; infinite loops count as one.</summary>
    public float FullDuration => Delay + Duration * Math.Max(1, Loops);

    protected Tween(float duration)
    {
        Duration = Math.Max(0f, duration);
        GameHost.Current?.Tweens.Add(this);
    }

    public Tween SetEase(Ease ease) { Ease = ease; return this; }
    public Tween SetDelay(float seconds) { Delay = Math.Max(0f, seconds); return this; }
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart) { Loops = loops == 0 ? 1 : loops; LoopType = type; return this; }
    public Tween SetUnscaled(bool unscaled = true) { Unscaled = unscaled; return this; }
    public Tween SetTarget(GameObject? target) { Target = target; return this; }
    public Tween OnStart(Action action) { _onStart += action; return this; }
    public Tween OnUpdate(Action action) { _onUpdate += action; return this; }
    public Tween OnComplete(Action action) { _onComplete += action; return this; }
    public Tween OnKill(Action action) { _onKill += action; return this; }
    public Tween Pause() { IsPaused = true; return this; }
    public Tween Play() { IsPaused = false; return this; }

    /// <summary>Stops the tween; with complete, it first jumps to its end and calls its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete) { Complete(); return; }
        IsKilled = true;
        _onKill?.Invoke();
    }

    /// <summary>Jumps to the end of all loops.</summary>
    public void Complete()
    {
        if (!IsActive) return;
        if (Loops < 0) { EnsureStarted(); ApplyProgress(1f); Finish(); return; }
        SetElapsed(FullDuration + 1f);
    }

    public WaitInstruction WaitForCompletion() => new WaitUntil(() => !IsActive);

    internal void Advance(float dt)
    {
        if (IsPaused) return;
        SetElapsed(_elapsed + dt);
    }

    /// <summary>Moves the playhead to an absolute time since the tween was created (delay included).</summary>
    internal void SetElapsed(float elapsed)
    {
        if (!IsActive) return;
        _elapsed = elapsed;
        if (_elapsed < Delay) return;
        EnsureStarted();
        if (!IsActive) return;
        float t = _elapsed - Delay;
        if (Duration <= 0f)
        {
            ApplyProgress(FinalForward() ? 1f : 0f);
            Finish();
            return;
        }
        int loop = (int)Math.Floor(t / Duration);
        if (Loops > 0 && loop >= Loops)
        {
            ApplyProgress(FinalForward() ? 1f : 0f);
            Finish();
            return;
        }
        if (loop > _loop)
        {
            // Once per new loop, not every frame of it: a sequence's callbacks would fire again each frame.
            _loop = loop;
            if (LoopType == LoopType.Restart) OnLoopRestart();
            if (!IsActive) return;
        }
        float local = (t - loop * Duration) / Duration;
        if (LoopType == LoopType.Yoyo && loop % 2 == 1) local = 1f - local;
        ApplyProgress(local);
        // Setting the value may have killed the tween (its object is gone, a callback killed it).
        if (!IsActive) return;
        _onUpdate?.Invoke();
    }

    private bool FinalForward() => !(LoopType == LoopType.Yoyo && Loops > 0 && Loops % 2 == 0);

    private void EnsureStarted()
    {
        if (_started) return;
        _started = true;
        Startup();
        _onStart?.Invoke();
    }

    private void Finish()
    {
        if (!IsActive) return;
        IsComplete = true;
        _onUpdate?.Invoke();
        _onComplete?.Invoke();
    }

    /// <summary>Back to the start of the playhead, keeping the captured start values (sequence loops).
    /// A killed tween stays killed.</summary>
    internal virtual void Rewind()
    {
        _elapsed = 0;
        _loop = 0;
        IsComplete = false;
    }

    protected virtual void OnLoopRestart() { }

    /// <summary>Captures start values when the tween begins.</summary>
    protected abstract void Startup();

    /// <summary>Shows the tween at a progress in [0, 1] of one loop, before easing.</summary>
    protected abstract void ApplyProgress(float progress);
}
