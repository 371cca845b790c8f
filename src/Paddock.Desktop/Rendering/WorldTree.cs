using Paddock.Engine;

namespace Paddock.Desktop.Rendering;

/// <summary>
/// The world pass's objects that may draw, in tree order: active objects outside canvases that hold a
/// renderer or lead to one, each with its parent's place and the end of its subtree. Kept between
/// frames while the tree's shape stays the same (<see cref="GameObject.HierarchyVersion"/>), so a map
/// of thousands of figures with their hidden accessories is not walked object by object every frame.
/// </summary>
public sealed class WorldTree
{
    public struct Node
    {
        public GameObject Object;
        public SpriteRenderer? Sprite;
        public ParticleEffect? Particles;
        public DrawBounds? Bounds;
        /// <summary>The parent's place in the list; -1 for a root.</summary>
        public int Parent;
        /// <summary>The place just after this object's subtree.</summary>
        public int End;
    }

    private Node[] _nodes = new Node[256];
    private int _count;
    private int _version;
    private GameHost? _host;

    /// <summary>Times the list was built afresh (for tests).</summary>
    public int Builds { get; private set; }

    /// <summary>The host's objects that may draw, built afresh only when the tree's shape changed since the last call.</summary>
    public ReadOnlySpan<Node> Of(GameHost host)
    {
        int version = GameObject.HierarchyVersion;
        if (host != _host || version != _version || Builds == 0)
        {
            _host = host;
            _version = version;
            Build(host.RootObjects);
        }
        return _nodes.AsSpan(0, _count);
    }

    private void Build(IReadOnlyList<GameObject> roots)
    {
        Builds++;
        Array.Clear(_nodes, 0, _count);
        _count = 0;
        for (int i = 0; i < roots.Count; i++) Add(roots[i], -1);
    }

    /// <summary>Adds the object and what may draw below it; false (and nothing added) when nothing there can draw.</summary>
    private bool Add(GameObject go, int parent)
    {
        if (!go.ActiveSelf || go.IsDestroyed) return false;
        SpriteRenderer? sr = null;
        ParticleEffect? fx = null;
        DrawBounds? bounds = null;
        int count = go.ComponentCount;
        for (int i = 0; i < count; i++)
        {
            var c = go.ComponentAt(i);
            if (c.IsDestroyed) continue;
            // Canvases and everything under them are drawn by the canvas pass.
            if (c is Canvas) return false;
            // One renderer of each kind per object, as in the editor the game was made with: the first counts.
            if (c is SpriteRenderer s) sr ??= s;
            else if (c is ParticleEffect p) fx ??= p;
            else if (c is DrawBounds b) bounds ??= b;
        }
        int index = _count++;
        if (index == _nodes.Length) Array.Resize(ref _nodes, _nodes.Length * 2);
        _nodes[index] = new Node { Object = go, Sprite = sr, Particles = fx, Bounds = bounds, Parent = parent };
        bool draws = sr != null || fx != null;
        var t = go.Transform;
        int children = t.ChildCount;
        for (int i = 0; i < children; i++) draws |= Add(t.GetChild(i).GameObject, index);
        if (!draws)
        {
            _count = index;
            _nodes[index] = default;
            return false;
        }
        _nodes[index].End = _count;
        return true;
    }
}
