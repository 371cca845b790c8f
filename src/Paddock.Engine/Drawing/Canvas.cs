namespace Paddock.Engine;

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

    /// <summary>Canvases in drawing order: world canvases first, then screen canvases, each by sorting order.</summary>
    public static List<Canvas> InDrawOrder()
    {
        var all = GameObject.FindObjectsOfType<Canvas>()
            .Where(c => c.IsActiveAndEnabled && c.GetRootCanvas() == c).ToList();
        var indexed = all.Select((c, i) => (c, i));
        return indexed.OrderBy(x => x.c.Mode == CanvasMode.ScreenSpace ? 1 : 0)
            .ThenBy(x => x.c.SortingOrder).ThenBy(x => x.i).Select(x => x.c).ToList();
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
