/*
 * Holds the tweens that run on their own and moves each by the scaled or unscaled frame time.
 * Tweens enter through Add when constructed; one later placed in a Sequence gets a Parent, is
 * skipped from then on and is dropped at the end of the next Tick. Callbacks may add or kill
 * tweens at any point, so the loops walk copies.
 */
namespace Paddock.Engine.Tweening;

/// <summary>Advances the host's running tweens once per frame, after the routines.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> _tweens = new();
    private Tween[] _snapshot = new Tween[64];

    public int Count => _tweens.Count(t => t.Parent == null);

    public void Add(Tween t) => _tweens.Add(t);

    public void Tick(float scaledDt, float unscaledDt)
    {
        int n = _tweens.Count;
        // Grows at least twofold to avoid frequent allocation: 65 tweens give 128 slots, 200 give
        // 200.
        if (_snapshot.Length < n) _snapshot = new Tween[Math.Max(n, _snapshot.Length * 2)];
        _tweens.CopyTo(_snapshot);
        for (int i = 0; i < n; i++)
        {
            var t = _snapshot[i];
            // Checked at its turn, since an earlier tween's callback may have killed this one or
            // placed it in a sequence.
            if (!t.IsActive || t.Parent != null) continue;
            if (t.Target != null && t.Target.IsDestroyed) { t.Kill(); continue; }
            t.Advance(t.Unscaled ? unscaledDt : scaledDt);
        }
        // Otherwise the reused array would keep finished tweens and their targets in memory.
        Array.Clear(_snapshot, 0, n);
        // Tweens added during the loop stay in the list and first advance on the next Tick.
        _tweens.RemoveAll(t => !t.IsActive || t.Parent != null);
    }

    /// <summary>Kills every tween bound to the object; returns how many.</summary>
    public int KillTarget(GameObject target, bool complete)
    {
        int killed = 0;
        foreach (var t in _tweens.ToArray())
        {
            // Tweens inside a sequence are passed over; they stop only with a sequence that is
            // itself bound to the object.
            if (t.Target != target || !t.IsActive || t.Parent != null) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    public void KillAll()
    {
        foreach (var t in _tweens.ToArray()) t.Kill();
        _tweens.Clear();
    }
}
