/*
 * Finds enabled colliders containing a world point and orders them by the sprite on each one's
 * object, so PointerDispatcher can take the first as its hit.
 */
using System.Numerics;

namespace Paddock.Engine.Interaction;

/// <summary>World hit-testing of colliders.</summary>
public static class Physics2D
{
    /// <summary>Colliders under a world point, topmost first (by the sprite drawn on their object).</summary>
    public static List<Collider2D> OverlapPointAll(Vector2 world)
    {
        var hits = GameObject.FindObjectsOfType<Collider2D>()
            .Select((c, i) => (c, i))
            .Where(x => x.c.IsActiveAndEnabled && x.c.ContainsWorldPoint(world))
            .ToList();
        return hits.OrderByDescending(x => SortKey(x.c)).ThenByDescending(x => x.i).Select(x => x.c).ToList();
    }

    public static Collider2D? OverlapPoint(Vector2 world) => OverlapPointAll(world).FirstOrDefault();

    private static long SortKey(Collider2D c)
    {
        var sr = c.GetComponent<SpriteRenderer>();
        if (sr == null) return long.MinValue / 2;
        // The layer outweighs the order while orders stay well under a million: layer 2, order 5
        // gives 2,000,005, above layer 1, order 900.
        return (long)SortingLayers.IndexOf(sr.SortingLayer) * 1_000_000L + sr.SortingOrder;
    }
}
