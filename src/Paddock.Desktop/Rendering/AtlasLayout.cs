namespace Paddock.Desktop.Rendering;

/// <summary>
/// Where pictures go in atlas pages, and their pixels copied there. Each picture keeps a gap of its
/// own edge pixels repeated outwards, so filtering (and the smaller mipmap levels) at its border sees
/// what a separate clamped texture would have shown, never a neighbour. Pure data: no graphics calls.
/// </summary>
public sealed class AtlasLayout
{
    /// <summary>Edge pixels repeated around each picture; two gaps separate neighbours.</summary>
    public const int Gap = 4;
    /// <summary>Cells start on multiples of this, so the first mipmap levels keep neighbours apart too.</summary>
    private const int Align = 4;

    private readonly int _pageSize;
    private readonly List<Skyline> _pages = new();

    public AtlasLayout(int pageSize)
    {
        if (pageSize < 64) throw new ArgumentOutOfRangeException(nameof(pageSize));
        _pageSize = pageSize;
    }

    public int PageCount => _pages.Count;
    public int PageWidth(int page) => _pages[page].Width;

    /// <summary>The page's texture height: what it uses so far, or its texture's once sealed.</summary>
    public int PageHeight(int page) => _pages[page].Sealed ? _pages[page].MaxHeight : RoundUp(Math.Max(1, _pages[page].UsedHeight));

    /// <summary>Places pictures, tallest first (the order that packs shelves of equal height best).</summary>
    public void PlaceAll(IEnumerable<AtlasItem> items)
    {
        foreach (var item in items.OrderByDescending(i => i.Height).ThenByDescending(i => i.Width)) Place(item, _pageSize);
    }

    /// <summary>The height pictures of these sizes, placed in this order, take in one page; null when they do not fit it.</summary>
    public static int? HeightInOnePage(IEnumerable<(int Width, int Height)> sizes, int pageSize)
    {
        var page = new Skyline(pageSize, pageSize);
        foreach (var (w, h) in sizes)
            if (page.Place(RoundUp(w + 2 * Gap), RoundUp(h + 2 * Gap)) == null) return null;
        return page.UsedHeight;
    }

    /// <summary>Pages before this one take no more pictures (while a set of pictures is put into a page of its own).</summary>
    public int FirstOpenPage { get; set; }

    /// <summary>Whether the picture would go into a page already open.</summary>
    public bool HasRoom(AtlasItem item)
    {
        int w = RoundUp(item.Width + 2 * Gap), h = RoundUp(item.Height + 2 * Gap);
        for (int p = FirstOpenPage; p < _pages.Count; p++)
            if (_pages[p].Fits(w, h)) return true;
        return false;
    }

    /// <summary>
    /// Places one picture in the first page with room; else opens a page (newPageSize square, or the
    /// picture's own size when it is larger). Returns true when a page was opened for it.
    /// </summary>
    public bool Place(AtlasItem item, int newPageSize) => Place(item, newPageSize, newPageSize);

    /// <summary>As <see cref="Place(AtlasItem, int)"/>, a new page being newPageWidth x newPageHeight.</summary>
    public bool Place(AtlasItem item, int newPageWidth, int newPageHeight)
    {
        int w = RoundUp(item.Width + 2 * Gap), h = RoundUp(item.Height + 2 * Gap);
        for (int p = FirstOpenPage; p < _pages.Count; p++)
            if (_pages[p].Place(w, h) is { } at) { Assign(item, p, at); return false; }
        var page = new Skyline(Math.Max(newPageWidth, w), Math.Max(newPageHeight, h));
        _pages.Add(page);
        Assign(item, _pages.Count - 1, page.Place(w, h)!.Value);
        return true;
    }

    /// <summary>Fixes the page's height to its texture once uploaded: later pictures must fit inside.</summary>
    public void Seal(int page, int textureHeight)
    {
        _pages[page].MaxHeight = textureHeight;
        _pages[page].Sealed = true;
    }

    private static void Assign(AtlasItem item, int page, (int x, int y) cell)
    {
        item.Page = page;
        item.X = cell.x + Gap;
        item.Y = cell.y + Gap;
    }

    private static int RoundUp(int v) => (v + Align - 1) / Align * Align;

    /// <summary>Texture coordinates of the picture's own pixels in a page of the given size.</summary>
    public static AtlasRegion RegionOf(AtlasItem item, uint texture, int pageWidth, int pageHeight) =>
        new(texture, item.X / (float)pageWidth, item.Y / (float)pageHeight,
            (item.X + item.Width) / (float)pageWidth, (item.Y + item.Height) / (float)pageHeight);

    /// <summary>
    /// Copies the picture and its repeated edges into an RGBA buffer whose (0, 0) is page pixel
    /// (originX, originY); parts outside the buffer are skipped.
    /// </summary>
    public static void Blit(byte[] target, int targetWidth, int targetHeight, int originX, int originY, AtlasItem item)
    {
        var src = item.Pixels ?? throw new InvalidOperationException("The picture's pixels are already gone.");
        int w = item.Width, h = item.Height;
        for (int row = -Gap; row < h + Gap; row++)
        {
            int ty = item.Y + row - originY;
            if (ty < 0 || ty >= targetHeight) continue;
            int sy = Math.Clamp(row, 0, h - 1);
            var srcRow = src.AsSpan(sy * w * 4, w * 4);
            int rowStart = ty * targetWidth;
            int x0 = item.X - originX;
            if (x0 >= 0 && x0 + w <= targetWidth) srcRow.CopyTo(target.AsSpan((rowStart + x0) * 4));
            for (int col = -Gap; col < w + Gap; col++)
            {
                if (col == 0 && x0 >= 0 && x0 + w <= targetWidth) { col = w - 1; continue; }
                int tx = x0 + col;
                if (tx < 0 || tx >= targetWidth) continue;
                int sx = Math.Clamp(col, 0, w - 1);
                srcRow.Slice(sx * 4, 4).CopyTo(target.AsSpan((rowStart + tx) * 4, 4));
            }
        }
    }
}
