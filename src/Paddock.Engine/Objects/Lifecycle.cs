namespace Paddock.Engine;

/// <summary>Calls the components' reactions in the engine's order and removes destroyed objects.</summary>
internal sealed class Lifecycle
{
    private readonly GameHost _host;
    private readonly List<Component> _live = new();
    private readonly List<Component> _deferredAwake = new();
    private readonly List<GameObject> _destroyObjects = new();
    private readonly List<Component> _destroyComponents = new();
    private Component[] _snapshot = new Component[64];
    // Most of a scene (pooled pieces, images, texts) neither waits for its Start nor has an Update, so a
    // frame visits only these: components that may start, and started ones with an Update that may run.
    // A component leaves them when it cannot, and comes back whenever it is woken, enabled or activated.
    private readonly ComponentQueue _mayStart = new();
    private readonly ComponentQueue _mayUpdate = new();
    private long _nextSequence;
    private int _constructionDepth;
    private bool _needsCompaction;

    public Lifecycle(GameHost host) => _host = host;

    public int LiveComponentCount => _live.Count;

    /// <summary>Every live canvas and camera, kept as they come and go so drawing never searches the tree.</summary>
    public List<Canvas> Canvases { get; } = new();
    public List<Camera> Cameras { get; } = new();

    public void BeginConstruction() => _constructionDepth++;

    public void EndConstruction()
    {
        // Constructions can nest, and only the outermost end wakes the components: after two
        // begins, the first end leaves a depth of 1 and returns.
        if (--_constructionDepth > 0) return;
        // Copied and cleared first, because an Awake may begin a construction of its own and fill
        // the list again.
        var pending = _deferredAwake.ToArray();
        _deferredAwake.Clear();
        // Components on inactive objects are dropped here; Activated wakes them later.
        foreach (var c in pending)
            if (!c.IsDestroyed && c.GameObject.ActiveInHierarchy) Wake(c);
    }

    public void Added(Component c)
    {
        c.Sequence = _nextSequence++;
        _live.Add(c);
        if (c is Canvas canvas) Canvases.Add(canvas);
        else if (c is Camera camera) Cameras.Add(camera);
        if (_constructionDepth > 0) { _deferredAwake.Add(c); return; }
        if (c.GameObject.ActiveInHierarchy) Wake(c);
    }

    /// <summary>The component may be ready to start or to update now.</summary>
    private void Track(Component c)
    {
        if (!c.Started) _mayStart.Add(c);
        else if (FrameCalls.HasUpdate(c.GetType())) _mayUpdate.Add(c);
    }

    private void Wake(Component c)
    {
        Track(c);
        if (!c.Awoken)
        {
            c.Awoken = true;
            _host.Guard(c.Awake, c, "Awake");
        }
        if (!c.IsDestroyed && c.Enabled && !c.EnabledCalled && c.GameObject.ActiveInHierarchy)
        {
            c.EnabledCalled = true;
            _host.Guard(c.OnEnable, c, "OnEnable");
        }
    }

    public void Activated(GameObject go)
    {
        if (_constructionDepth > 0)
        {
            // Components of a template copy wake when the copy is placed.
            var woken = SubtreeComponents(go, true);
            foreach (var c in woken) Track(c);
            ReturnList(woken);
            return;
        }
        var list = SubtreeComponents(go, true);
        foreach (var c in list) Wake(c);
        ReturnList(list);
    }

    public void Deactivating(GameObject go) => DisableSubtree(go);

    /// <summary>
    /// The caller must read wasActive before moving the object; when the state is the same before
    /// and after, nothing is called.
    /// </summary>
    public void ParentChanged(GameObject go, bool wasActive)
    {
        bool now = go.ActiveInHierarchy;
        if (wasActive && !now) DisableSubtree(go);
        else if (!wasActive && now) Activated(go);
    }

    private void DisableSubtree(GameObject go)
    {
        var list = SubtreeComponents(go, false);
        foreach (var c in list)
        {
            if (c is Behaviour { HasStartedRoutines: true } b) _host.Routines.StopAll(b);
            if (c.EnabledCalled)
            {
                // Cleared before the call, so a handler that sets Enabled to false in OnDisable
                // doesn't get a second OnDisable.
                c.EnabledCalled = false;
                _host.Guard(c.OnDisable, c, "OnDisable");
            }
        }
        ReturnList(list);
    }

    public void EnabledChanged(Component c)
    {
        if (c.Enabled) Track(c);
        if (!c.Awoken || c.IsDestroyed || !c.GameObject.ActiveInHierarchy) return;
        if (c.Enabled && !c.EnabledCalled)
        {
            c.EnabledCalled = true;
            _host.Guard(c.OnEnable, c, "OnEnable");
        }
        else if (!c.Enabled && c.EnabledCalled)
        {
            c.EnabledCalled = false;
            _host.Guard(c.OnDisable, c, "OnDisable");
        }
    }

    // Lists for subtree walks, reused because pooled pieces are switched on and off all the time;
    // a stack of them, since a reaction may activate another subtree while one walk is running.
    private readonly Stack<List<Component>> _freeLists = new();

    /// <summary>Components of an object and its descendants; only active ones when asked. Give the list back with ReturnList.</summary>
    private List<Component> SubtreeComponents(GameObject go, bool activeOnly)
    {
        var list = _freeLists.Count > 0 ? _freeLists.Pop() : new List<Component>();
        Collect(go, list, activeOnly);
        return list;
    }

    private void ReturnList(List<Component> list)
    {
        list.Clear();
        _freeLists.Push(list);
    }

    private static void Collect(GameObject go, List<Component> list, bool activeOnly)
    {
        if (go.IsDestroyed || (activeOnly && !go.ActiveSelf)) return;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (!components[i].IsDestroyed) list.Add(components[i]);
        // Indexed, not foreach: the children are an interface, whose enumerator would be garbage.
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++) Collect(children[i].GameObject, list, activeOnly);
    }

    private int TakeSnapshot()
    {
        int n = _live.Count;
        // At least doubles to avoid frequent allocation: from 64 slots, 65 components give 128,
        // and 200 give 200.
        if (_snapshot.Length < n) _snapshot = new Component[Math.Max(n, _snapshot.Length * 2)];
        _live.CopyTo(_snapshot);
        return n;
    }

    public void RunStarts()
    {
        // Components created during the pass start in the next frame, as a pass over a snapshot would have it.
        long last = _nextSequence - 1;
        for (int i = 0; i < _mayStart.Count;)
        {
            var c = _mayStart[i];
            if (c.Sequence > last) break;
            _mayStart.RemoveAt(i);
            int version = _mayStart.Version;
            if (!c.Started && c.Awoken && c.IsActiveAndEnabled)
            {
                c.Started = true;
                if (FrameCalls.HasUpdate(c.GetType())) _mayUpdate.Add(c);
                _host.Guard(c.Start, c, "Start");
            }
            i = _mayStart.Next(i, c.Sequence, version, removed: true);
        }
    }

    public void RunUpdates(bool late)
    {
        long last = _nextSequence - 1;
        for (int i = 0; i < _mayUpdate.Count;)
        {
            var c = _mayUpdate[i];
            if (c.Sequence > last) break;
            bool removed = !c.IsActiveAndEnabled;
            if (removed) _mayUpdate.RemoveAt(i);
            int version = _mayUpdate.Version;
            // Called directly, not through Guard: a delegate per component per frame is garbage.
            if (!removed)
            {
                try
                {
                    if (late) c.LateUpdate();
                    else c.Update();
                }
                catch (Exception ex) { _host.ReportException(ex, c, late ? "LateUpdate" : "Update"); }
            }
            i = _mayUpdate.Next(i, c.Sequence, version, removed);
        }
    }

    public void Broadcast(Action<Component> call, string what)
    {
        int n = TakeSnapshot();
        for (int i = 0; i < n; i++)
        {
            var c = _snapshot[i];
            if (!c.Awoken || !c.IsActiveAndEnabled) continue;
            _host.Guard(() => call(c), c, what);
        }
        Array.Clear(_snapshot, 0, n);
    }

    public void QueueDestroy(GameObject go)
    {
        if (go.DestroyQueued) return;
        go.DestroyQueued = true;
        _destroyObjects.Add(go);
    }

    public void QueueDestroy(Component c)
    {
        if (c.DestroyQueued) return;
        c.DestroyQueued = true;
        _destroyComponents.Add(c);
    }

    public void RunDestructions()
    {
        // OnDisable and OnDestroy may queue further removals; looping until both queues are empty
        // finishes those in the same run.
        while (_destroyObjects.Count > 0 || _destroyComponents.Count > 0)
        {
            var objs = _destroyObjects.ToArray();
            _destroyObjects.Clear();
            foreach (var go in objs) DestroyNow(go);
            var comps = _destroyComponents.ToArray();
            _destroyComponents.Clear();
            foreach (var c in comps) DestroyComponentNow(c);
        }
        Compact();
    }

    public void Compact()
    {
        if (!_needsCompaction) return;
        _live.RemoveAll(c => c.IsDestroyed);
        Canvases.RemoveAll(c => c.IsDestroyed);
        Cameras.RemoveAll(c => c.IsDestroyed);
        _needsCompaction = false;
    }

    public void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        if (go.ActiveInHierarchy) DisableSubtree(go);
        var comps = SubtreeComponents(go, false);
        var objects = new List<GameObject>();
        CollectObjects(go, objects);
        foreach (var o in objects) o.IsDestroyed = true;
        GameObject.HierarchyChanged();
        foreach (var c in comps)
        {
            if (c is Behaviour { HasStartedRoutines: true } b) _host.Routines.StopAll(b);
            c.IsDestroyed = true;
            if (c.Awoken) _host.Guard(c.OnDestroy, c, "OnDestroy");
        }
        ReturnList(comps);
        _needsCompaction = true;
        if (go.Transform.Parent != null) DetachFromParent(go);
        else _host.Objects.UnregisterRoot(go);
    }

    private static void DetachFromParent(GameObject go)
    {
        // Removes the destroyed object from its parent's children without the usual re-registration.
        var parent = go.Transform.Parent!;
        ((List<Transform>)parent.Children).Remove(go.Transform);
    }

    private static void CollectObjects(GameObject go, List<GameObject> list)
    {
        list.Add(go);
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++) CollectObjects(children[i].GameObject, list);
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        if (c is Behaviour b) _host.Routines.StopAll(b);
        if (c.EnabledCalled)
        {
            c.EnabledCalled = false;
            _host.Guard(c.OnDisable, c, "OnDisable");
        }
        c.IsDestroyed = true;
        GameObject.HierarchyChanged();
        if (c.Awoken) _host.Guard(c.OnDestroy, c, "OnDestroy");
        c.GameObject.RemoveComponent(c);
        _needsCompaction = true;
    }
}
