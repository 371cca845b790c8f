using System.Numerics;

namespace Paddock.Engine;

/// <summary>A node of the scene tree: a name, a transform, components and an active flag.</summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; }
    public bool IsDestroyed { get; internal set; }
    internal bool DestroyQueued { get; set; }
    /// <summary>Destroy was called; the object goes at the end of the frame.</summary>
    public bool IsDestroyPending => DestroyQueued && !IsDestroyed;
    /// <summary>Kept across scene changes.</summary>
    public bool IsPersistent { get; internal set; }
    internal GameHost Host { get; }
    /// <summary>False for objects left over from an earlier host (tests make a host each).</summary>
    public bool BelongsToCurrentHost => Host == GameHost.Current;

    public GameObject(string name = "GameObject") : this(name, false) { }

    private GameObject(string name, bool ui)
    {
        // The host is kept for life, so later calls go to the one the object was made under, even
        // after GameHost.Current changes.
        Host = GameHost.Current ?? throw new InvalidOperationException("No GameHost is running.");
        Name = name;
        Transform = ui ? new RectTransform(this) : new Transform(this);
        Host.Objects.RegisterRoot(this);
    }

    /// <summary>An object whose transform is a UI rectangle.</summary>
    public static GameObject CreateUI(string name, Transform? parent = null)
    {
        var go = new GameObject(name, true);
        if (parent != null) go.Transform.SetParent(parent, false);
        return go;
    }

    public static GameObject Create(string name, Transform? parent)
    {
        var go = new GameObject(name);
        if (parent != null) go.Transform.SetParent(parent, false);
        return go;
    }

    public RectTransform RectTransform =>
        Transform as RectTransform ?? throw new InvalidOperationException($"'{Name}' has no UI rectangle.");

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => !IsDestroyed && SelfAndAncestorsActive;

    /// <summary>
    /// Bumped whenever the tree's shape changes: an object's active flag, parent, place among its
    /// siblings or components, a root coming or going, anything destroyed. Until then each object's
    /// activity is remembered, so thousands of behaviours asking every frame do not each climb to the
    /// root, and the renderer may keep its list of what can draw. (Shared by every host; a change in
    /// one only makes the others look afresh.)
    /// </summary>
    private static int s_hierarchyVersion;

    public static int HierarchyVersion => Volatile.Read(ref s_hierarchyVersion);
    private int _activeVersion = -1;
    private bool _activeCached;

    internal static void HierarchyChanged() => Interlocked.Increment(ref s_hierarchyVersion);

    /// <summary>This object and every one above it are active.</summary>
    private bool SelfAndAncestorsActive
    {
        get
        {
            // Read before looking, so a change meanwhile is never remembered as the old answer.
            int version = Volatile.Read(ref s_hierarchyVersion);
            if (_activeVersion == version) return _activeCached;
            var parent = Transform.Parent;
            bool active = _activeSelf && (parent == null || parent.GameObject.SelfAndAncestorsActive);
            _activeCached = active;
            _activeVersion = version;
            return active;
        }
    }

    /// <summary>The components in the order they were added (destroyed ones until they go): for one pass over all of them.</summary>
    public IReadOnlyList<Component> Components => _components;
    public int ComponentCount => _components.Count;
    /// <summary>The component at this place in <see cref="Components"/>, without going through an interface (the renderer asks thousands a frame).</summary>
    public Component ComponentAt(int index) => _components[index];

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        bool wasActive = ActiveInHierarchy;
        if (!value && wasActive) Host.Lifecycle.Deactivating(this);
        _activeSelf = value;
        HierarchyChanged();
        if (value && ActiveInHierarchy) Host.Lifecycle.Activated(this);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        // On an active object outside a construction, Awake and OnEnable run inside this call, so
        // they can't see properties the caller sets on the returned component.
        AttachComponent(c);
        return c;
    }

    /// <summary>Attaches a component made elsewhere (for components with constructor arguments).</summary>
    public T AttachComponent<T>(T c) where T : Component
    {
        if (c.GameObject != null) throw new InvalidOperationException("Component already attached.");
        c.GameObject = this;
        _components.Add(c);
        HierarchyChanged();
        Host.Lifecycle.Added(c);
        return c;
    }

    internal void RemoveComponent(Component c)
    {
        _components.Remove(c);
        HierarchyChanged();
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // The out value is null when the result is false, despite its non-null type, so callers
        // must test the result first.
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at the object itself and ignores active flags, unlike the searches through
        // children.
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Removes the object at the end of the frame.</summary>
    public static void Destroy(GameObject? go)
    {
        if (go == null || go.IsDestroyed) return;
        // Only queues: IsDestroyed stays false and the components keep running until
        // RunDestructions, while IsDestroyPending already tells that the object is going.
        go.Host.Lifecycle.QueueDestroy(go);
    }

    public static void Destroy(Component? c)
    {
        if (c == null || c.IsDestroyed) return;
        c.GameObject.Host.Lifecycle.QueueDestroy(c);
    }

    /// <summary>Removes the object now (scene teardown, tests).</summary>
    public static void DestroyImmediate(GameObject? go)
    {
        if (go == null || go.IsDestroyed) return;
        go.Host.Lifecycle.DestroyNow(go);
    }

    /// <summary>Keeps the object (and its tree) when the scene changes.</summary>
    public static void DontDestroyOnLoad(GameObject go)
    {
        // The mark goes on the root, so calling this for a child keeps the entire tree it belongs
        // to, siblings included.
        var root = go.Transform.Root.GameObject;
        root.IsPersistent = true;
    }

    /// <summary>Finds an active object by name or by path ("Canvas/Panel/Button").</summary>
    public static GameObject? Find(string path)
    {
        var host = GameHost.Current;
        if (host == null) return null;
        // For "Canvas/Panel/Button" the first part must be the name of a root, and "Panel/Button"
        // is then looked up below it. A name without a slash is searched at any depth in each
        // active root.
        var parts = path.Split('/');
        foreach (var root in host.Objects.Roots)
        {
            if (!root.ActiveInHierarchy) continue;
            if (parts.Length == 1)
            {
                var found = FindByName(root, path);
                if (found != null) return found;
            }
            else if (root.Name == parts[0])
            {
                var t = root.Transform.Find(string.Join('/', parts, 1, parts.Length - 1));
                // An inactive match doesn't end the search; another root of the same name may
                // still hold an active one.
                if (t != null && t.GameObject.ActiveInHierarchy) return t.GameObject;
            }
        }
        return null;
    }

    private static GameObject? FindByName(GameObject go, string name)
    {
        if (!go.ActiveInHierarchy) return null;
        if (go.Name == name) return go;
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var f = FindByName(children[i].GameObject, name);
            if (f != null) return f;
        }
        return null;
    }

    public static GameObject? FindWithTag(string tag)
    {
        var host = GameHost.Current;
        if (host == null) return null;
        foreach (var go in host.Objects.AllObjects(false))
            if (go.Tag == tag) return go;
        return null;
    }

    /// <summary>The first live object holding a T (only active ones unless asked).</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        var host = GameHost.Current;
        if (host == null) return null;
        foreach (var go in host.Objects.AllObjects(includeInactive))
        {
            var c = go.GetComponent<T>();
            if (c != null && (includeInactive || c is not Component comp || comp.Enabled)) return c;
        }
        return null;
    }

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        var host = GameHost.Current;
        if (host == null) return list;
        // Enabled is not tested here, unlike in FindObjectOfType, so callers that need working
        // components filter the list, as Physics2D does with IsActiveAndEnabled.
        foreach (var go in host.Objects.AllObjects(includeInactive))
            foreach (var c in go.GetComponents<T>()) list.Add(c);
        return list;
    }

    public Vector3 Position { get => Transform.Position; set => Transform.Position = value; }

    public override string ToString() => Name;
}
