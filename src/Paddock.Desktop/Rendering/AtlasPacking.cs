namespace Paddock.Desktop.Rendering;

/// <summary>
/// How a fresh packing of the atlas lays out the pictures shown lately: all in one page when they fit
/// (with the shapes and glyphs after them), else the map's pictures in one page and the canvases'
/// pictures, shapes and glyphs in a second, so each pass of a frame draws from one page. Pure data.
/// </summary>
public static class AtlasPacking
{
    /// <summary>The pictures in the order they go in; from <see cref="SecondPageFrom"/> on (when not -1) into a page of <see cref="SecondPageHeight"/>.</summary>
    public sealed record Plan<T>(List<T> Order, int SecondPageFrom, int SecondPageHeight);

    /// <summary>Orders a packing tries, largest first by each measure: no one order packs every set of pictures best.</summary>
    private static readonly Func<int, int, int>[] Orders = [(w, h) => h, (w, h) => w * h, (w, h) => Math.Max(w, h), (w, h) => w];

    /// <summary>
    /// The plan for these pictures (size and whether the map draws them) followed by <paramref name="rest"/>
    /// (shapes, glyphs: they go with the canvases); null when even two pages cannot hold them.
    /// </summary>
    public static Plan<T>? For<T>(IReadOnlyList<T> shown, Func<T, (int Width, int Height, bool OnMap)> of,
        IReadOnlyList<(int Width, int Height)> rest, int pageSize)
    {
        if (OnePage(shown, of, rest, pageSize) is { } all) return new Plan<T>(all.order, -1, 0);
        var map = OnePage(shown.Where(s => of(s).OnMap).ToList(), of, [], pageSize);
        var canvas = OnePage(shown.Where(s => !of(s).OnMap).ToList(), of, rest, pageSize);
        if (map == null || canvas == null) return null;
        return new Plan<T>([.. map.Value.order, .. canvas.Value.order], map.Value.order.Count, canvas.Value.height);
    }

    /// <summary>The pictures in the first order in which they, then the rest, fit one page, with the height they take.</summary>
    private static (List<T> order, int height)? OnePage<T>(IReadOnlyList<T> pictures, Func<T, (int Width, int Height, bool OnMap)> of,
        IReadOnlyList<(int Width, int Height)> rest, int pageSize)
    {
        foreach (var measure in Orders)
        {
            var order = pictures.OrderByDescending(p => measure(of(p).Width, of(p).Height)).ThenByDescending(p => of(p).Height).ToList();
            var height = AtlasLayout.HeightInOnePage(order.Select(p => (of(p).Width, of(p).Height)).Concat(rest), pageSize);
            if (height != null) return (order, height.Value);
        }
        return null;
    }
}
