/*
 * Keeps the parentless objects in a list, which Transform.SetParent and Lifecycle.DestroyNow edit
 * as objects gain or lose a parent, and walks the trees below them on request.
 */
namespace Paddock.Engine;

/// <summary>The root objects of the running host, in creation order.</summary>
internal sealed class ObjectRegistry
{
    private readonly List<GameObject> _roots = new();

    public IReadOnlyList<GameObject> Roots => _roots;

    public void RegisterRoot(GameObject go)
    {
        if (!_roots.Contains(go)) _roots.Add(go);
        GameObject.HierarchyChanged();
    }

    public void UnregisterRoot(GameObject go)
    {
        _roots.Remove(go);
        GameObject.HierarchyChanged();
    }

    public int RootIndex(GameObject go) => _roots.IndexOf(go);

    /// <summary>Every object, depth first in hierarchy order.</summary>
    public IEnumerable<GameObject> AllObjects(bool includeInactive)
    {
        var stack = new Stack<Transform>();
        // Pushed in reverse so that the first root is popped first; children go the same way, so
        // roots A (with children B and C) and D come out as A, B, C, D.
        for (int i = _roots.Count - 1; i >= 0; i--) stack.Push(_roots[i].Transform);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            var go = t.GameObject;
            if (go.IsDestroyed) continue;
            if (!includeInactive && !go.ActiveSelf) continue;
            yield return go;
            for (int i = t.Children.Count - 1; i >= 0; i--) stack.Push(t.Children[i]);
        }
    }
}
