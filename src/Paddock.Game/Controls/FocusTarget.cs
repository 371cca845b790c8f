using System.Numerics;
using Paddock.Engine;
using Paddock.Game.TutorialKit;

namespace Paddock.Game.Controls;

/// <summary>One element the focus can stand on: its screen rectangle and what pressing it does.</summary>
public sealed record FocusTarget(GameObject GameObject, ISubmitHandler Handler, Vector2 Centre, Vector2 Size, bool FocusFirst)
{
    public void Submit() => Handler.OnSubmit();

    /// <summary>Every pressable element a tap would reach now: UI first, then world objects no UI covers.</summary>
    public static void Collect(List<FocusTarget> into)
    {
        into.Clear();
        var seen = new HashSet<ISubmitHandler>();
        // A copy: the hit test below asks for the same (reused) list.
        foreach (var canvas in Canvas.InDrawOrder().ToArray())
        {
            if (!canvas.IsActiveAndEnabled) continue;
            // Buttons on the map (the base house, the buy tags) stand on world canvases, seen through the camera.
            var camera = canvas.Mode == CanvasMode.ScreenSpace ? null : Camera.Main;
            if (canvas.Mode != CanvasMode.ScreenSpace && camera == null) continue;
            UiTraversal.Walk(canvas, go =>
            {
                if (go.Transform is not RectTransform rect) return;
                // A touch picture answers for the handler above it (a plot's touch area for its plot), as a tap's does.
                var handler = HandlerOf(go) ?? (go.GetComponent<Graphic>() is { RaycastTarget: true, Enabled: true } ? HandlerAbove(go) : null);
                if (handler == null || seen.Contains(handler)) return;
                var corners = rect.WorldCorners();
                Vector2 a = corners[0], b = corners[2];
                if (camera != null) { a = camera.WorldToScreenPoint(a); b = camera.WorldToScreenPoint(b); }
                var min = Vector2.Min(a, b);
                var max = Vector2.Max(a, b);
                if (!Reached(go, min, max)) return;
                // A lesson's tap area is where the hand points: the focus goes there first.
                bool first = go.GetComponent<Selectable>()?.FocusFirst == true || handler is TouchAreaHandler;
                seen.Add(handler);
                into.Add(new FocusTarget(go, handler, (min + max) / 2f, max - min, first));
            });
        }
        WorldTargets(into, seen);
    }

    private static ISubmitHandler? HandlerAbove(GameObject go)
    {
        for (var t = go.Transform.Parent; t != null; t = t.Parent)
        {
            // A button's picture belongs to the button, which is a target of its own.
            if (t.GameObject.GetComponent<Selectable>() != null) return null;
            if (HandlerOf(t.GameObject) is { } h) return h;
        }
        return null;
    }

    private static ISubmitHandler? HandlerOf(GameObject go)
    {
        if (go.GetComponent<Selectable>() is { } s) return s.IsActiveAndEnabled && s.IsInteractable ? s as ISubmitHandler : null;
        foreach (var c in go.GetComponents<Component>())
            if (c is ISubmitHandler h && c.Enabled) return h;
        return null;
    }

    /// <summary>A tap would land on the element: at its centre or at one of four points inside it, nothing else lies on top.</summary>
    private static bool Reached(GameObject go, Vector2 min, Vector2 max)
    {
        var size = max - min;
        if (size.X < 1f || size.Y < 1f) return false;
        Span<Vector2> points = stackalloc Vector2[]
        {
            (min + max) / 2f, min + size * new Vector2(0.25f, 0.25f), min + size * new Vector2(0.75f, 0.25f),
            min + size * new Vector2(0.25f, 0.75f), min + size * new Vector2(0.75f, 0.75f),
        };
        foreach (var p in points)
        {
            if (p.X < 0 || p.Y < 0 || p.X > Screen.Width || p.Y > Screen.Height) continue;
            var hits = UiTraversal.Raycast(p);
            if (hits.Count > 0 && IsWithin(hits[0], go)) return true;
        }
        return false;
    }

    private static bool IsWithin(GameObject hit, GameObject target)
    {
        for (var t = hit.Transform; t != null; t = t.Parent)
            if (t.GameObject == target) return true;
        return false;
    }

    /// <summary>Tap targets of the world (the lobby's houses and plots): on screen, with no UI over them.</summary>
    private static void WorldTargets(List<FocusTarget> into, HashSet<ISubmitHandler> seen)
    {
        var camera = Camera.Main;
        if (camera == null) return;
        foreach (var collider in GameObject.FindObjectsOfType<Collider2D>())
        {
            var go = collider.GameObject;
            if (!go.ActiveInHierarchy || !collider.Enabled) continue;
            if (HandlerOf(go) is not { } handler || !seen.Add(handler)) continue;
            var world = new Vector2(go.Transform.Position.X, go.Transform.Position.Y) + collider.Offset;
            var screen = camera.WorldToScreenPoint(world);
            if (screen.X < 0 || screen.Y < 0 || screen.X > Screen.Width || screen.Y > Screen.Height) continue;
            if (UiTraversal.Raycast(screen).Count > 0) continue;
            var scale = go.Transform.LossyScale;
            var corner = camera.WorldToScreenPoint(world + new Vector2(collider.Size.X * scale.X, collider.Size.Y * scale.Y) / 2f);
            var half = Vector2.Abs(corner - screen);
            into.Add(new FocusTarget(go, handler, screen, half * 2f, false));
        }
    }
}
