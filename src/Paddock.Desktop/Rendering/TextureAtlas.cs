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

    public int PageCount => _pages.Count;
    /// <summary>Texture bytes of level 0 of every page.</summary>
    public long Bytes => _pages.Sum(p => (long)p.Width * p.Height * 4);

    private TextureAtlas() { }

    /// <summary>Packs and uploads the pictures; each one's managed pixels are dropped once copied.</summary>
    public static TextureAtlas Build(IReadOnlyCollection<AtlasItem> items)
    {
        var atlas = new TextureAtlas();
        atlas._layout.PlaceAll(items);
        var byPage = items.GroupBy(i => i.Page).OrderBy(g => g.Key);
        foreach (var page in byPage)
        {
            int w = atlas._layout.PageWidth(page.Key), h = atlas._layout.PageHeight(page.Key);
            var pixels = new byte[w * h * 4];
            foreach (var item in page)
            {
                AtlasLayout.Blit(pixels, w, h, 0, 0, item);
                item.Pixels = null;
            }
            atlas.Upload(page.Key, w, h, pixels);
        }
        foreach (var item in items) item.Region = atlas.RegionOf(item);
        return atlas;
    }

    /// <summary>Adds one picture after start-up (a glyph first met in play), opening a small page when none has room.</summary>
    public unsafe void Add(AtlasItem item)
    {
        bool opened = _layout.Place(item, LatePageSize);
        if (opened)
        {
            int page = item.Page;
            Upload(page, _layout.PageWidth(page), Math.Max(_layout.PageHeight(page), LatePageSize), null);
        }
        // Only the picture's cell changes: copy it with its gap and send that rectangle alone.
        int x0 = item.X - AtlasLayout.Gap, y0 = item.Y - AtlasLayout.Gap;
        int cw = item.Width + 2 * AtlasLayout.Gap, ch = item.Height + 2 * AtlasLayout.Gap;
        var block = new byte[cw * ch * 4];
        AtlasLayout.Blit(block, cw, ch, x0, y0, item);
        item.Pixels = null;
        var texture = _pages[item.Page];
        fixed (byte* p = block) Raylib.UpdateTextureRec(texture, new Rectangle(x0, y0, cw, ch), p);
        Raylib.GenTextureMipmaps(ref texture);
        _pages[item.Page] = texture;
        item.Region = RegionOf(item);
    }

    private AtlasRegion RegionOf(AtlasItem item)
    {
        var t = _pages[item.Page];
        return AtlasLayout.RegionOf(item, t.Id, t.Width, t.Height);
    }

    private unsafe void Upload(int page, int width, int height, byte[]? pixels)
    {
        pixels ??= new byte[width * height * 4];
        Texture2D tex;
        fixed (byte* p = pixels)
        {
            var image = new Raylib_cs.Image { Data = p, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            tex = Raylib.LoadTextureFromImage(image);
        }
        if (tex.Id == 0) throw new InvalidOperationException($"An atlas page of {width} x {height} could not be created.");
        Raylib.GenTextureMipmaps(ref tex);
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        _layout.Seal(page, height);
        while (_pages.Count <= page) _pages.Add(default);
        _pages[page] = tex;
    }

    public void Dispose()
    {
        foreach (var t in _pages) if (t.Id != 0) Rlgl.UnloadTexture(t.Id);
        _pages.Clear();
    }
}
