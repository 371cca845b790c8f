using Raylib_cs;

namespace Paddock.Desktop.Rendering;

/// <summary>
/// The atlas pages on the GPU: every generated picture, the font's glyphs and the built-in shapes,
/// so that a frame draws from one or two textures and raylib's batch is rarely broken. Pages are
/// mipmapped, since the frame is drawn at the window's scale and pictures are often drawn smaller.
/// </summary>
public sealed class TextureAtlas : IDisposable
{
    /// <summary>A size every desktop OpenGL driver takes; the pictures of a scene fit in one page.</summary>
    public const int PageSize = 4096;
    /// <summary>Pages opened later (for glyphs met while playing) are small.</summary>
    private const int LatePageSize = 1024;

    private readonly AtlasLayout _layout = new(PageSize);
    private readonly List<Texture2D> _pages = new();
    private readonly HashSet<int> _stale = new();

    public int PageCount => _pages.Count;
    /// <summary>Texture bytes of level 0 of every page.</summary>
    public long Bytes => _pages.Sum(p => (long)p.Width * p.Height * 4);

    private TextureAtlas() { }

    /// <summary>Rows of a page filled and sent at a time: the page never exists whole in managed memory.</summary>
    private const int BandRows = 256;
    /// <summary>Released picture bytes after which the garbage is collected, so the peak stays low.</summary>
    private const long CollectAfterBytes = 8 << 20;

    /// <summary>Packs and uploads the pictures; each one's managed pixels are dropped once sent.</summary>
    public static unsafe TextureAtlas Build(IReadOnlyCollection<AtlasItem> items)
    {
        var atlas = new TextureAtlas();
        atlas._layout.PlaceAll(items);
        long released = 0;
        foreach (var page in items.GroupBy(i => i.Page).OrderBy(g => g.Key))
        {
            int w = atlas._layout.PageWidth(page.Key), h = atlas._layout.PageHeight(page.Key);
            var texture = atlas.Create(page.Key, w, h, null);
            var pending = page.OrderBy(i => i.Y).ToList();
            var band = new byte[w * Math.Min(BandRows, h) * 4];
            for (int y0 = 0; y0 < h; y0 += BandRows)
            {
                int rows = Math.Min(BandRows, h - y0);
                Array.Clear(band);
                foreach (var item in pending)
                {
                    if (item.Y - AtlasLayout.Gap >= y0 + rows) break;
                    if (item.Y + item.Height + AtlasLayout.Gap > y0) AtlasLayout.Blit(band, w, rows, 0, y0, item);
                }
                fixed (byte* p = band) Rlgl.UpdateTexture(texture.Id, 0, y0, w, rows, PixelFormat.UncompressedR8G8B8A8, p);
                // Pictures wholly sent go now, and their memory with them.
                for (int i = pending.Count - 1; i >= 0; i--)
                {
                    var item = pending[i];
                    if (item.Y + item.Height + AtlasLayout.Gap > y0 + rows) continue;
                    released += (long)item.Width * item.Height * 4;
                    item.Pixels = null;
                    pending.RemoveAt(i);
                }
                if (released >= CollectAfterBytes)
                {
                    GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
                    released = 0;
                }
            }
            atlas.Finish(page.Key);
        }
        foreach (var item in items) item.Region = atlas.RegionOf(item);
        return atlas;
    }

    /// <summary>
    /// Adds one picture after start-up (a glyph first met in play), opening a small page when none has
    /// room; call <see cref="RefreshMipmaps"/> once the batch is in.
    /// </summary>
    public unsafe void Add(AtlasItem item)
    {
        bool opened = _layout.Place(item, LatePageSize);
        if (opened)
        {
            int page = item.Page;
            Create(page, _layout.PageWidth(page), Math.Max(_layout.PageHeight(page), LatePageSize), new byte[0]);
            Finish(page);
        }
        // Only the picture's cell changes: copy it with its gap and send that rectangle alone.
        int x0 = item.X - AtlasLayout.Gap, y0 = item.Y - AtlasLayout.Gap;
        int cw = item.Width + 2 * AtlasLayout.Gap, ch = item.Height + 2 * AtlasLayout.Gap;
        var block = new byte[cw * ch * 4];
        AtlasLayout.Blit(block, cw, ch, x0, y0, item);
        item.Pixels = null;
        var texture = _pages[item.Page];
        fixed (byte* p = block) Raylib.UpdateTextureRec(texture, new Rectangle(x0, y0, cw, ch), p);
        _stale.Add(item.Page);
        item.Region = RegionOf(item);
    }

    /// <summary>Remakes the smaller mipmap levels of the pages that pictures were added to (once for a batch of them).</summary>
    public void RefreshMipmaps()
    {
        foreach (int page in _stale)
        {
            var texture = _pages[page];
            Raylib.GenTextureMipmaps(ref texture);
            _pages[page] = texture;
        }
        _stale.Clear();
    }

    private AtlasRegion RegionOf(AtlasItem item)
    {
        var t = _pages[item.Page];
        return AtlasLayout.RegionOf(item, t.Id, t.Width, t.Height);
    }

    /// <summary>A page's texture, empty (null or too few pixels: zero-filled) or with its pixels.</summary>
    private unsafe Texture2D Create(int page, int width, int height, byte[]? pixels)
    {
        uint id;
        if (pixels != null && pixels.Length < width * height * 4) pixels = new byte[width * height * 4];
        fixed (byte* p = pixels) id = Rlgl.LoadTexture(p, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        if (id == 0) throw new InvalidOperationException($"An atlas page of {width} x {height} could not be created.");
        var tex = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        _layout.Seal(page, height);
        while (_pages.Count <= page) _pages.Add(default);
        _pages[page] = tex;
        return tex;
    }

    /// <summary>Mipmaps (the frame is often drawn smaller than the pictures), filtering and clamping once the pixels are in.</summary>
    private void Finish(int page)
    {
        var tex = _pages[page];
        Raylib.GenTextureMipmaps(ref tex);
        // Bilinear within the nearest mipmap level: half the texture reads of blending two levels,
        // and at these scales it looks the same.
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        _pages[page] = tex;
    }

    public void Dispose()
    {
        foreach (var t in _pages) if (t.Id != 0) Rlgl.UnloadTexture(t.Id);
        _pages.Clear();
    }
}
