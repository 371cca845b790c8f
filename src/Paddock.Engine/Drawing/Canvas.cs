namespace Paddock.Engine.Drawing;

public enum CanvasMode
{
    /// <summary>Drawn over the world at the reference resolution, letterboxed into the window.</summary>
    ScreenSpace,
    /// <summary>A rectangle placed in the world and drawn through the world camera.</summary>
    WorldSpace,
}

/// <summary>The root of a UI tree. A root screen canvas fills the screen.</summary>
public sealed class Canvas : Component
{
    public CanvasMode Mode { get; set; } = CanvasMode.ScreenSpace;
    public int SortingOrder { get; set; }

    protected internal override void Awake()
    {
        if (Mode == CanvasMode.ScreenSpace && Transform.Parent == null && Transform is RectTransform rt) rt.Stretch();
    }

    [ThreadStatic] private static List<Canvas>? _drawOrder;
    private static readonly Comparison<Canvas> DrawOrderComparison = CompareDrawOrder;

    /// <summary>
    /// Canvases in drawing order: world canvases first, then screen canvases, each by sorting order,
    /// then in hierarchy order. The list is reused by the next call; read it, do not keep it.
    /// </summary>
    public static List<Canvas> InDrawOrder()
    {
        var list = _drawOrder ??= new List<Canvas>();
        list.Clear();
        var host = GameHost.Current;
        if (host == null) return list;
        foreach (var c in host.Lifecycle.Canvases)
            if (c.IsActiveAndEnabled && c.GetRootCanvas() == c) list.Add(c);
        list.Sort(DrawOrderComparison);
        return list;
    }

    private static int CompareDrawOrder(Canvas a, Canvas b)
    {
        int byMode = (a.Mode == CanvasMode.ScreenSpace ? 1 : 0).CompareTo(b.Mode == CanvasMode.ScreenSpace ? 1 : 0);
        if (byMode != 0) return byMode;
        int byOrder = a.SortingOrder.CompareTo(b.SortingOrder);
        return byOrder != 0 ? byOrder : Transform.CompareHierarchyOrder(a.Transform, b.Transform);
    }

    /// <summary>The outermost canvas above (or at) this one.</summary>
    public Canvas GetRootCanvas()
    {
        Canvas root = this;
        for (var t = Transform.Parent; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<Canvas>();
            if (c != null) root = c;
        }
        return root;
    }
}
