using System.Numerics;

namespace Paddock.Engine.Interaction;

/// <summary>Walks UI trees in drawing order (the renderer and the pointer hit-test share it).</summary>
public static class UiTraversal
{
    /// <summary>Active objects under the canvas, parents before children, siblings in order.</summary>
    public static void Walk(Canvas canvas, Action<GameObject> visit) => Walk(canvas.GameObject, visit);

    private static void Walk(GameObject go, Action<GameObject> visit)
    {
        if (!go.ActiveSelf || go.IsDestroyed) return;
        visit(go);
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++) Walk(children[i].GameObject, visit);
    }

    /// <summary>The point in the canvas's world space: screen pixels for screen canvases, world units otherwise.</summary>
    public static Vector2? ToCanvasSpace(Canvas canvas, Vector2 screen)
    {
        if (canvas.Mode == CanvasMode.ScreenSpace) return screen;
        var cam = Camera.Main;
        return cam?.ScreenToWorldPoint(screen);
    }

    /// <summary>False when a mask above clips the point away.</summary>
    public static bool InsideMasks(GameObject go, Vector2 point)
    {
        for (var t = go.Transform.Parent; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Mask>() is { Enabled: true } && t is RectTransform rt && !rt.ContainsWorldPoint(point))
                return false;
        }
        return true;
    }

    public static bool BlocksRaycasts(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            var g = t.GameObject.GetComponent<CanvasGroup>();
            if (g != null && !g.BlocksRaycasts) return false;
        }
        return true;
    }

    /// <summary>UI objects with a hit-testable graphic under the screen point, topmost first.</summary>
    public static List<GameObject> Raycast(Vector2 screen)
    {
        var hits = new List<GameObject>();
        foreach (var canvas in Canvas.InDrawOrder())
        {
            var p = ToCanvasSpace(canvas, screen);
            if (p == null) continue;
            var point = p.Value;
            Walk(canvas, go =>
            {
                var g = go.GetComponent<Graphic>();
                if (g == null || !g.Enabled || !g.RaycastTarget) return;
                if (go.Transform is not RectTransform rt || !rt.ContainsWorldPoint(point)) return;
                if (!InsideMasks(go, point) || !BlocksRaycasts(go)) return;
                hits.Add(go);
            });
        }
        hits.Reverse();
        return hits;
    }
}
