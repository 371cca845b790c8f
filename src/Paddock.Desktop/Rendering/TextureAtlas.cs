using Raylib_cs;

namespace Paddock.Desktop.Rendering;

/// <summary>
/// The atlas pages on the GPU: the generated pictures, the font's glyphs and the built-in shapes,
/// so that a frame draws from one or two textures and raylib's batch is rarely broken. Pictures
/// arrive one at a time, the first time they are drawn, each with its own smaller mipmap levels
/// (the frame is drawn at the window's scale, so pictures are often drawn smaller). Only the parts
/// of a page that hold pictures are ever written, so the driver's memory grows with what is shown.
/// </summary>
public sealed class TextureAtlas : IDisposable
{
    /// <summary>A size every desktop OpenGL driver takes; the pictures of a scene fit in one page.</summary>
    public const int PageSize = 2048;
    /// <summary>
    /// The second page starts small: what a scene brings beyond the first page is mostly a little
    /// (the other language's glyphs, a popup), and an empty page costs its full size.
    /// </summary>
    private const int OverflowPageSize = 1024;
    /// <summary>
    /// Levels below the full size, down to 1/32: text and icons are never drawn smaller than that,
    /// and deeper levels would only mix neighbouring pictures.
    /// </summary>
    public const int MipLevels = 5;

    private AtlasLayout _layout = new(PageSize);
    private readonly List<Texture2D> _pages = new();
    private readonly bool _ownMipmaps = GlTextures.Available;

    /// <summary>The first page's size: smaller for an atlas that often holds only a few pictures.</summary>
    public (int Width, int Height) FirstPage { get; }

    public TextureAtlas() : this(PageSize, PageSize) { }

    public TextureAtlas(int firstPageWidth, int firstPageHeight) => FirstPage = (firstPageWidth, firstPageHeight);

    public int PageCount => _pages.Count;

    /// <summary>
    /// Asked before a picture opens another page (once there is a page): it may empty the atlas with
    /// <see cref="Clear"/> and fill it again with what it still needs, so that the picture finds room.
    /// </summary>
    public Action<AtlasItem>? MakingRoom { get; set; }
    /// <summary>Raised when the atlas was packed afresh, after its first pictures: whoever keeps pictures in it puts them back.</summary>
    public event Action? Refilling;

    private (int Width, int Height)? _nextPage;

    /// <summary>The pictures added from now until the packing ends go into a new page of this size, the earlier pages taking no more.</summary>
    public void StartPage(int width, int height)
    {
        _nextPage = (width, height);
        _layout.FirstOpenPage = _pages.Count;
    }

    /// <summary>
    /// The page that holds the canvases' pictures and the glyphs since a packing split them from the
    /// map's (0 when there is no such page): later ones look for room there first.
    /// </summary>
    public int CanvasPage { get; set; }

    /// <summary>Pictures that found no room in <see cref="CanvasPage"/> and went into another page, since the atlas was made.</summary>
    public int Misplaced { get; private set; }

    /// <summary>
    /// Adds a picture: its cell, with repeated edges, and the cell's smaller levels go to its page.
    /// One the map draws goes into the first page with room; any other first tries <see cref="CanvasPage"/>.
    /// </summary>
    public void Add(AtlasItem item, bool onMap = false)
    {
        bool toCanvasPage = !onMap && CanvasPage > 0 && _nextPage == null;
        if (toCanvasPage) _layout.FirstOpenPage = CanvasPage;
        // Full: any page with room does, before a new one is opened.
        if (toCanvasPage && !_layout.HasRoom(item)) { _layout.FirstOpenPage = 0; toCanvasPage = false; Misplaced++; }
        var layout = _layout;
        try { Place(item); }
        finally { if (toCanvasPage) layout.FirstOpenPage = 0; }
    }

    private unsafe void Place(AtlasItem item)
    {
        if (_pages.Count > 0 && MakingRoom is { } makeRoom && !_layout.HasRoom(item))
        {
            // Not asked again while it refills the atlas.
            MakingRoom = null;
            try { makeRoom(item); }
            finally { MakingRoom = makeRoom; }
        }
        int pageSize = _pages.Count == 1 ? OverflowPageSize : PageSize;
        var (width, height) = _pages.Count == 0 ? FirstPage : _nextPage ?? (pageSize, pageSize);
        if (_layout.Place(item, width, height)) Create(item.Page, _layout.PageWidth(item.Page), Math.Max(_layout.PageHeight(item.Page), height));
        int x0 = item.X - AtlasLayout.Gap, y0 = item.Y - AtlasLayout.Gap;
        int cw = item.Width + 2 * AtlasLayout.Gap, ch = item.Height + 2 * AtlasLayout.Gap;
        var block = new MipLevel(new byte[cw * ch * 4], x0, y0, cw, ch);
        AtlasLayout.Blit(block.Rgba, cw, ch, x0, y0, item);
        item.Pixels = null;
        var texture = _pages[item.Page];
        if (_ownMipmaps)
        {
            for (int level = 0; level <= MipLevels; level++)
            {
                GlTextures.Write(texture.Id, level, block);
                if (level < MipLevels) block = block.Half();
            }
        }
        else
        {
            fixed (byte* p = block.Rgba) Raylib.UpdateTextureRec(texture, new Rectangle(x0, y0, cw, ch), p);
            Raylib.GenTextureMipmaps(ref texture);
            _pages[item.Page] = texture;
        }
        item.Region = AtlasLayout.RegionOf(item, texture.Id, texture.Width, texture.Height);
    }

    /// <summary>An empty page: the driver reserves its memory but only touches what pictures are written into.</summary>
    private unsafe void Create(int page, int width, int height)
    {
        int levels = _ownMipmaps ? MipLevels + 1 : 1;
        uint id = _ownMipmaps ? GlTextures.CreateEmpty(width, height, MipLevels) : Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        if (id == 0) throw new InvalidOperationException($"An atlas page of {width} x {height} could not be created.");
        var tex = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
        _layout.Seal(page, height);
        if (!_ownMipmaps) Raylib.GenTextureMipmaps(ref tex);
        // Bilinear within the nearest mipmap level: half the texture reads of blending two levels,
        // and at these scales it looks the same.
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        while (_pages.Count <= page) _pages.Add(default);
        _pages[page] = tex;
    }

    /// <summary>
    /// Frees every page and forgets every picture's place, puts in the first pictures, then raises
    /// <see cref="Refilling"/> for the rest. Quads already batched are drawn first, since they point
    /// into the pages that go.
    /// </summary>
    public void PackAfresh(Action addFirst)
    {
        if (_pages.Count > 0) Rlgl.DrawRenderBatchActive();
        Dispose();
        _layout = new AtlasLayout(PageSize);
        CanvasPage = 0;
        addFirst();
        Refilling?.Invoke();
        _nextPage = null;
        _layout.FirstOpenPage = 0;
    }

    public void Dispose()
    {
        foreach (var t in _pages) if (t.Id != 0) Rlgl.UnloadTexture(t.Id);
        _pages.Clear();
    }
}
