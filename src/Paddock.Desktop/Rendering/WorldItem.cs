using System.Numerics;
using Paddock.Engine;

namespace Paddock.Desktop.Rendering;

/// <summary>
/// One renderer of the world pass with what drawing it needs: its place in the drawing order
/// (sorting layer, order, then the tree's order), its matrix to the target and a sprite's picture
/// rectangle in its object's space.
/// </summary>
public readonly record struct WorldItem(int Layer, int Order, int Seq, Matrix3x2 ToTarget,
    SpriteRenderer? Sprite, ParticleEffect? Particles, Rect SpriteRect = default)
{
    public static readonly Comparison<WorldItem> Compare = (a, b) =>
        a.Layer != b.Layer ? a.Layer.CompareTo(b.Layer) : a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Seq.CompareTo(b.Seq);

    /// <summary>Items beyond this many are sorted with <see cref="Compare"/> (the packed key has room for this many places).</summary>
    private const int MaxPacked = 1 << 24;

    private static long[] s_keys = new long[256];
    private static WorldItem[] s_sorted = new WorldItem[256];

    /// <summary>
    /// Sorts the items (gathered in tree order) as <see cref="Compare"/> would, by one packed number
    /// each (layer, order, place in the list): thousands of figures a frame sort several times faster
    /// than through a comparison of the items themselves.
    /// </summary>
    public static void Sort(List<WorldItem> items)
    {
        int n = items.Count;
        if (n > MaxPacked || !InTreeOrder(items)) { items.Sort(Compare); return; }
        if (s_keys.Length < n) { s_keys = new long[Math.Max(n, s_keys.Length * 2)]; s_sorted = new WorldItem[s_keys.Length]; }
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(items);
        for (int i = 0; i < n; i++)
        {
            // Layers are few and small (kept clear of the sign bit); the order is a signed int, shifted so that it sorts as unsigned.
            long layer = span[i].Layer + 1L;
            long order = (uint)(span[i].Order ^ int.MinValue);
            s_keys[i] = layer << 56 | order << 24 | (long)i;
        }
        Array.Sort(s_keys, 0, n);
        for (int i = 0; i < n; i++) s_sorted[i] = span[(int)(s_keys[i] & (MaxPacked - 1))];
        s_sorted.AsSpan(0, n).CopyTo(span);
        Array.Clear(s_sorted, 0, n);
    }

    /// <summary>The packed key sorts by place in the list, so the list must be in <see cref="Seq"/> order and the layers in range.</summary>
    private static bool InTreeOrder(List<WorldItem> items)
    {
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Layer is < -1 or > 126 || (i > 0 && items[i - 1].Seq >= item.Seq)) return false;
        }
        return true;
    }
}
