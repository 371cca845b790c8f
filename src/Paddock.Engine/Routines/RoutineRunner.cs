/*
 * Keeps the started routines and drives them: Start runs a body at once up to its first wait, and
 * Tick resumes those whose wait is over. Stopping only marks a routine as done; Tick drops the
 * marked ones at its end, so Count includes them until then. An exception from a body or a wait
 * condition ends that routine and is reported against its owner.
 */
using System.Collections;

namespace Paddock.Engine.Routines;

/// <summary>Resumes the host's routines once per frame, after the scripts' Update.</summary>
internal sealed class RoutineRunner
{
    private readonly GameHost _host;
    private readonly List<Routine> _routines = new();
    private Routine[] _snapshot = new Routine[32];

    public RoutineRunner(GameHost host) => _host = host;

    public int Count => _routines.Count;

    public Routine Start(Behaviour owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        // A disabled owner may still start routines while its object is active.
        if (!owner.IsActiveAndEnabled && !owner.GameObject.ActiveInHierarchy)
        {
            Log.Warning($"Routine not started: '{owner.GameObject.Name}' is inactive.");
            r.Finish();
            return r;
        }
        _routines.Add(r);
        Run(r);
        return r;
    }

    private void Run(Routine r)
    {
        try
        {
            r.Advance(_host.Time);
        }
        catch (Exception ex)
        {
            r.Finish();
            _host.ReportException(ex, r.Owner, "routine");
        }
    }

    /// <summary>A condition that throws ends its routine like an exception inside the routine.</summary>
    private bool Ready(Routine r)
    {
        try
        {
            return r.ReadyToResume(_host.Time);
        }
        catch (Exception ex)
        {
            r.Finish();
            _host.ReportException(ex, r.Owner, "routine");
            return false;
        }
    }

    public void Stop(Routine r) => r.Finish();

    public void StopAll(Behaviour owner)
    {
        foreach (var r in _routines)
            if (r.Owner == owner) r.Finish();
    }

    public void Tick()
    {
        int n = _routines.Count;
        if (_snapshot.Length < n) _snapshot = new Routine[Math.Max(n, _snapshot.Length * 2)];
        // A resumed routine may start others, which grows the list, so the pass runs over a copy;
        // the new ones have already run to their first wait.
        _routines.CopyTo(_snapshot);
        for (int i = 0; i < n; i++)
        {
            var r = _snapshot[i];
            if (r.IsDone) continue;
            if (r.Owner.IsDestroyed || !r.Owner.GameObject.ActiveInHierarchy) { r.Finish(); continue; }
            if (Ready(r)) Run(r);
        }
        Array.Clear(_snapshot, 0, n);
        _routines.RemoveAll(r => r.IsDone);
    }
}
