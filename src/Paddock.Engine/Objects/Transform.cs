/*
 * Holds an object's place in the tree and computes its world values on demand through its parents,
 * so nothing is cached and a change to an ancestor shows in the next read. Each link is kept
 * twice, as Parent and as an entry in the parent's child list, or in the host's root list when
 * there is no parent. SetParent changes both and then lets Lifecycle wake or disable the subtree.
 * RectTransform overrides LocalPosition, so positions are read here through the property, not the
 * field.
 */
using System.Numerics;

namespace Paddock.Engine;

/// <summary>Position, scale and rotation (degrees about the view axis) relative to the parent.</summary>
public class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    /// <summary>
    /// Lifecycle casts this back to List&lt;Transform&gt; to detach a destroyed object, so it has
    /// to stay the list itself; a read-only wrapper would make that cast throw.
    /// </summary>
    public IReadOnlyList<Transform> Children => _children;
    public int ChildCount => _children.Count;
    public Vector3 LocalScale { get; set; } = Vector3.One;
    /// <summary>Rotation in degrees, counter-clockwise.</summary>
    public float LocalRotation { get; set; }
    public string Name => GameObject.Name;

    internal Transform(GameObject go) => GameObject = go;

    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set => _localPosition = value;
    }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent != null) t = t.Parent;
            return t;
        }
    }

    public Matrix3x2 LocalMatrix
    {
        get
        {
            var p = LocalPosition;
            // Most objects never turn: their matrix is scale and place alone, without a sine and a cosine.
            if (LocalRotation == 0) return new Matrix3x2(LocalScale.X, 0, 0, LocalScale.Y, p.X, p.Y);
            // Points are row vectors, so the leftmost matrix acts first: with scale 2, rotation 90
            // and place (10, 0), the point (1, 0) goes to (2, 0), then (0, 2), then (10, 2).
            return Matrix3x2.CreateScale(LocalScale.X, LocalScale.Y)
                 * Matrix3x2.CreateRotation(LocalRotation * MathF.PI / 180f)
                 * Matrix3x2.CreateTranslation(p.X, p.Y);
        }
    }

    public Matrix3x2 WorldMatrix => Parent == null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    public Vector3 Position
    {
        get
        {
            var p = LocalPosition;
            if (Parent == null) return p;
            var w = Vector2.Transform(new Vector2(p.X, p.Y), Parent.WorldMatrix);
            return new Vector3(w, p.Z + Parent.Position.Z);
        }
        set
        {
            if (Parent == null) { LocalPosition = value; return; }
            Matrix3x2.Invert(Parent.WorldMatrix, out var inv);
            var l = Vector2.Transform(new Vector2(value.X, value.Y), inv);
            LocalPosition = new Vector3(l, value.Z - Parent.Position.Z);
        }
    }

    public Vector3 LossyScale
    {
        get
        {
            var s = LocalScale;
            for (var t = Parent; t != null; t = t.Parent) s *= t.LocalScale;
            return s;
        }
    }

    public float Rotation => LocalRotation + (Parent?.Rotation ?? 0f);

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public Vector2 InverseTransformPoint(Vector2 world)
    {
        Matrix3x2.Invert(WorldMatrix, out var inv);
        return Vector2.Transform(world, inv);
    }

    /// <summary>Moves under a new parent; by default the world position is kept.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        // Checked before anything changes, so a refused move leaves the tree as it was; a loop
        // would make the walks up the parents endless.
        for (var t = parent; t != null; t = t.Parent)
            if (t == this) throw new InvalidOperationException("A transform cannot be its own ancestor.");
        // World values and the active state depend on the ancestors, so they are read before the
        // old parent is unlinked.
        var world = Position;
        var worldScale = LossyScale;
        var worldRotation = Rotation;
        bool wasActive = GameObject.ActiveInHierarchy;
        if (Parent != null) Parent._children.Remove(this);
        else GameObject.Host.Objects.UnregisterRoot(GameObject);
        Parent = parent;
        GameObject.HierarchyChanged();
        if (parent != null) parent._children.Add(this);
        else GameObject.Host.Objects.RegisterRoot(GameObject);
        if (worldPositionStays)
        {
            LocalRotation = worldRotation - (parent?.Rotation ?? 0f);
            Position = world;
            var ps = parent?.LossyScale ?? Vector3.One;
            // A world scale of 3 under a parent scale of 2 becomes 1.5, which LossyScale
            // multiplies back to 3.
            LocalScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }
        // Comes last because it may run component reactions, which then see the finished links and
        // placement.
        GameObject.Host.Lifecycle.ParentChanged(GameObject, wasActive);
    }

    /// <summary>
    /// A parent scale of 0 cannot be divided out, so the world value is kept instead of giving
    /// infinity or NaN.
    /// </summary>
    private static float Div(float a, float b) => b == 0 ? a : a / b;

    public Transform GetChild(int index) => _children[index];

    public int GetSiblingIndex() => Parent?._children.IndexOf(this) ?? GameObject.Host.Objects.RootIndex(GameObject);

    public void SetSiblingIndex(int index)
    {
        if (Parent == null) return;
        Parent._children.Remove(this);
        // The index counts places after the removal: moving A to 2 in A, B, C gives B, C, A.
        // Clamping to the shortened count lets SetAsLastSibling pass int.MaxValue.
        Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
        GameObject.HierarchyChanged();
    }

    /// <summary>Negative when a comes before b in a depth-first walk of the tree (a parent before its children).</summary>
    public static int CompareHierarchyOrder(Transform a, Transform b)
    {
        if (a == b) return 0;
        int da = Depth(a), db = Depth(b);
        var x = a; var y = b;
        while (da > db) { x = x.Parent!; da--; }
        while (db > da) { y = y.Parent!; db--; }
        if (x == y) return a == x ? -1 : 1; // one is the other's ancestor
        // Stops at two siblings, whose order decides; nodes of separate trees stop at their roots,
        // where both parents are null and the root index decides.
        while (x.Parent != y.Parent) { x = x.Parent!; y = y.Parent!; }
        return x.GetSiblingIndex().CompareTo(y.GetSiblingIndex());
    }

    private static int Depth(Transform t)
    {
        int d = 0;
        for (var p = t.Parent; p != null; p = p.Parent) d++;
        return d;
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by a path of child names ("Panel/Title").</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // Follows the first child with exactly this name and never backtracks, so "A/B" gives
            // null if the first A lacks a B, even when a second A has one.
            foreach (var c in t._children)
                if (c.Name == part) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>
    /// A transform counts as a child of itself, since the walk begins at this one.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.Parent)
            if (t == other) return true;
        return false;
    }

    public override string ToString() => Name;
}
