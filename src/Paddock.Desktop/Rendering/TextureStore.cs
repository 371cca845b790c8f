using Paddock.Engine;

namespace Paddock.Desktop.Rendering;

/// <summary>
/// Every picture the renderer draws with, by sprite key, plus a few built-in shapes, all in one
/// texture atlas. A sprite goes into the atlas the first time it is asked for, so a run only holds
/// the pictures of what it has shown. Pixels are premultiplied before they arrive, so bilinear
/// filtering never darkens soft edges.
/// </summary>
public sealed class TextureStore : IDisposable
{
    /// <summary>Size of the built-in disc; its middle row and column are fully opaque.</summary>
    public const int DiscSize = 129;
    public const float DiscRadius = 64f;
    private const int WhiteSize = 8;
    private const int SoftDotSize = 64;
    /// <summary>A picture drawn within this many frames counts as shown when the atlas is packed afresh.</summary>
    public const int ShownFrames = 30;
    /// <summary>The fewest frames between two fresh packings: each costs a moment, so a busy page never packs over and over.</summary>
    public const int FramesBetweenPackings = 120;

    /// <summary>A picture in the atlas: where it is, and the last frame it was asked for.</summary>
    private sealed class Shown(SpritePicture picture)
    {
        public SpritePicture Picture { get; } = picture;
        public SpriteTexture Texture;
        public int LastDrawn;
        /// <summary>Drawn on the map (by the world pass) rather than on a canvas.</summary>
        public bool OnMap;
    }

    private readonly Dictionary<string, Shown> _sprites = new();
    private readonly Dictionary<string, SpritePicture> _waiting = new();
    private readonly HashSet<string> _reportedMissing = new();
    private int _frame;
    private int _lastPacking = int.MinValue / 2;
    private int _pagesSeen;
    private int _pageOpenedAt;
    private bool _packingTried;
    private int _misplacedSeen;

    /// <summary>A plain white spot: every texture coordinate maps to its middle.</summary>
    public AtlasRegion White { get; private set; }
    /// <summary>A disc with an anti-aliased rim, nine-sliced into rounded rectangles.</summary>
    public SpriteTexture Disc { get; private set; }
    /// <summary>A soft round dot for particles without a sprite.</summary>
    public SpriteTexture SoftDot { get; private set; }
    public TextureAtlas Atlas { get; } = new();

    /// <summary>Puts the built-in shapes and any further pictures (the font's glyphs) into the atlas; the sprites wait until drawn.</summary>
    public TextureStore(IReadOnlyList<SpritePicture> sprites, IReadOnlyCollection<AtlasItem> more)
    {
        AddShapes();
        foreach (var item in more.OrderByDescending(i => i.Height)) Atlas.Add(item);
        Atlas.MakingRoom = MakeRoom;
        foreach (var s in sprites)
        {
            _waiting[s.Key] = s;
            if (IsFigure(s.Key)) _figureSources[s.Key] = s;
        }
    }

    private void AddShapes()
    {
        var white = new AtlasItem(WhiteSize, WhiteSize, Enumerable.Repeat((byte)255, WhiteSize * WhiteSize * 4).ToArray());
        var disc = new AtlasItem(DiscSize, DiscSize, BuildDisc());
        var dot = new AtlasItem(SoftDotSize, SoftDotSize, BuildSoftDot());
        foreach (var item in new[] { disc, dot, white }) Atlas.Add(item);
        var w = white.Region;
        float cu = (w.U0 + w.U1) / 2, cv = (w.V0 + w.V1) / 2;
        White = new AtlasRegion(w.Texture, cu, cv, cu, cv);
        Disc = new SpriteTexture(disc.Region, DiscSize, DiscSize);
        SoftDot = new SpriteTexture(dot.Region, SoftDotSize, SoftDotSize);
    }

    /// <summary>Sprites known: those in the atlas and those still waiting to be drawn.</summary>
    public int Count => _sprites.Count + _waiting.Count;

    /// <summary>The glyphs' sizes, to plan a fresh packing with them (set by the window once the font is attached).</summary>
    public Func<IEnumerable<(int Width, int Height)>>? GlyphSizes { get; set; }

    /// <summary>
    /// Starts a frame. A few frames after the atlas opened another page, when what is shown now fits
    /// one page again, the atlas is packed afresh into one: a scene then draws from one page, and the
    /// pages of scenes left behind are freed.
    /// </summary>
    public void NextFrame()
    {
        _frame++;
        if (Atlas.PageCount != _pagesSeen)
        {
            if (Atlas.PageCount > _pagesSeen) { _pageOpenedAt = _frame; _packingTried = false; }
            _pagesSeen = Atlas.PageCount;
        }
        // A canvas's picture that had to go into the map's page breaks the passes' turns as a new page would.
        if (Atlas.Misplaced != _misplacedSeen)
        {
            _misplacedSeen = Atlas.Misplaced;
            _pageOpenedAt = _frame;
            _packingTried = false;
        }
        if (Atlas.PageCount > 1 && !_packingTried && _frame - _pageOpenedAt >= ShownFrames && _frame - _lastPacking >= FramesBetweenPackings)
        {
            _packingTried = true;
            TryPackAfresh(null);
        }
    }

    private void MakeRoom(AtlasItem coming) => TryPackAfresh(coming);

    /// <summary>Free rows left under the canvases' pictures when they get a page of their own.</summary>
    private const int CanvasPageRoom = 256;

    /// <summary>
    /// Empties the atlas and puts back the pictures shown in the last <see cref="ShownFrames"/> frames,
    /// the shapes and the glyphs, when they (and the picture coming) fit one page, or two pages split
    /// between the map and the canvases; the others wait to be drawn again. Does nothing when they do
    /// not fit, or when the last packing was too recent.
    /// </summary>
    private bool TryPackAfresh(AtlasItem? coming)
    {
        if (_frame - _lastPacking < FramesBetweenPackings) return false;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var shown = _sprites.Values.Where(s => _frame - s.LastDrawn <= ShownFrames).ToList();
        // After the pictures: the shapes, then the glyphs (the font puts them back in this order).
        var rest = new List<(int Width, int Height)> { (DiscSize, DiscSize), (SoftDotSize, SoftDotSize), (WhiteSize, WhiteSize) };
        rest.AddRange(GlyphSizes?.Invoke() ?? []);
        if (coming != null) rest.Add((coming.Width, coming.Height));
        var plan = AtlasPacking.For(shown, s => (s.Picture.Width, s.Picture.Height, s.OnMap), rest, TextureAtlas.PageSize);
        if (plan == null) return false;

        _lastPacking = _frame;
        int pagesBefore = Atlas.PageCount;
        var kept = plan.Order;
        foreach (var s in _sprites.Values.Except(kept)) _waiting[s.Picture.Key] = s.Picture;
        _sprites.Clear();
        Atlas.PackAfresh(() =>
        {
            for (int i = 0; i < kept.Count; i++)
            {
                // Room to spare under the canvases' pictures, for those still to come.
                if (i == plan.SecondPageFrom)
                    Atlas.StartPage(TextureAtlas.PageSize, Math.Min(TextureAtlas.PageSize, plan.SecondPageHeight + CanvasPageRoom));
                var s = kept[i];
                var item = s.Picture.Unpack();
                Atlas.Add(item);
                s.Texture = Texture(s.Picture, item);
                _sprites[s.Picture.Key] = s;
            }
            AddShapes();
        });
        if (plan.SecondPageFrom >= 0) Atlas.CanvasPage = Atlas.PageCount > 1 ? 1 : 0;
        _pagesSeen = Atlas.PageCount;
        Log.Info($"The atlas was packed afresh into {Atlas.PageCount} page(s), {pagesBefore} before, in {clock.ElapsedMilliseconds} ms: "
            + $"the {kept.Count} pictures shown lately; the others wait until drawn again.");
        return true;
    }

    public bool TryGet(string? key, out SpriteTexture texture) => TryGet(key, out texture, onMap: false);

    private bool TryGet(string? key, out SpriteTexture texture, bool onMap)
    {
        texture = default;
        if (key == null) return false;
        if (_sprites.TryGetValue(key, out var shown))
        {
            shown.LastDrawn = _frame;
            shown.OnMap |= onMap;
            texture = shown.Texture;
            return true;
        }
        if (_waiting.Remove(key, out var picture))
        {
            shown = new Shown(picture) { LastDrawn = _frame, OnMap = onMap };
            shown.Texture = Upload(picture, onMap);
            _sprites[key] = shown;
            texture = shown.Texture;
            return true;
        }
        if (_reportedMissing.Add(key)) Log.Warning($"Sprite '{key}' has no picture; drawing a placeholder.");
        return false;
    }

    /// <summary>
    /// The lobby's animals and their accessories on the map: thousands of them are drawn in depth order,
    /// a body and its accessories in turn, so the map draws them from an atlas of their own, one page
    /// that grows with the figures shown, rather than taking turns between pages with the rest of the
    /// map. The same pictures as icons on pages go into the shared atlas like any other picture.
    /// </summary>
    private static readonly string[] FigurePrefixes = ["Lobby/animal/", "Lobby/equip/"];
    /// <summary>The figure page's sizes, smallest first: each step is taken only when the figures shown outgrow the last.</summary>
    private static readonly (int Width, int Height)[] FigurePageSizes = [(512, 512), (1024, 1024), (2048, 1024), (2048, 2048)];
    private int _figurePageStep;
    private TextureAtlas _figures = new(FigurePageSizes[0].Width, FigurePageSizes[0].Height);
    private readonly Dictionary<string, SpritePicture> _figureSources = new();
    private readonly Dictionary<string, SpriteTexture> _figureSprites = new();
    /// <summary>The figures in the figure atlas, kept packed so that a grown page can take them again.</summary>
    private readonly List<SpritePicture> _figurePictures = new();

    public static bool IsFigure(string key)
    {
        foreach (var prefix in FigurePrefixes)
            if (key.StartsWith(prefix, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>A picture as the map draws it: a figure from the figure atlas, anything else as <see cref="TryGet"/>.</summary>
    public bool TryGetForMap(string? key, out SpriteTexture texture)
    {
        // Figures already shown first: thousands are asked for every frame.
        if (key != null && _figureSprites.TryGetValue(key, out texture)) return true;
        if (key == null || !_figureSources.TryGetValue(key, out var picture)) return TryGet(key, out texture, onMap: true);
        texture = UploadFigure(picture);
        return true;
    }

    private SpriteTexture Upload(SpritePicture picture, bool onMap)
    {
        var item = picture.Unpack();
        Atlas.Add(item, onMap);
        return Texture(picture, item);
    }

    private static SpriteTexture Texture(SpritePicture picture, AtlasItem item) =>
        new(item.Region, item.Width, item.Height)
            { BorderPixels = picture.BorderPixels, PixelsPerCanvasUnit = picture.PixelsPerCanvasUnit, Opaque = picture.Opaque };

    private SpriteTexture UploadFigure(SpritePicture picture)
    {
        _figurePictures.Add(picture);
        var item = picture.Unpack();
        _figures.Add(item);
        if (_figures.PageCount > 1 && _figurePageStep < FigurePageSizes.Length - 1) GrowFigures();
        else _figureSprites[picture.Key] = Texture(picture, item);
        return _figureSprites[picture.Key];
    }

    /// <summary>The figures outgrew their page: the next larger page takes all of them again, tallest first.</summary>
    private void GrowFigures()
    {
        // Quads waiting in the batch still point at the old page: they are drawn before it goes.
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        do
        {
            _figures.Dispose();
            var (width, height) = FigurePageSizes[++_figurePageStep];
            _figures = new TextureAtlas(width, height);
            foreach (var picture in _figurePictures.OrderByDescending(p => p.Height).ThenByDescending(p => p.Width))
            {
                var item = picture.Unpack();
                _figures.Add(item);
                _figureSprites[picture.Key] = Texture(picture, item);
            }
        } while (_figures.PageCount > 1 && _figurePageStep < FigurePageSizes.Length - 1);
        Log.Info($"The figures' atlas page grew to {_figures.FirstPage.Width} x {_figures.FirstPage.Height} for {_figurePictures.Count} pictures.");
    }

    /// <summary>Straight alpha to premultiplied, in place.</summary>
    public static void Premultiply(byte[] rgba)
    {
        for (int i = 0; i + 3 < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            if (a == 255) continue;
            rgba[i] = (byte)((rgba[i] * a + 127) / 255);
            rgba[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
            rgba[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
        }
    }

    private static byte[] BuildDisc()
    {
        var px = new byte[DiscSize * DiscSize * 4];
        float c = DiscSize / 2f;
        for (int y = 0; y < DiscSize; y++)
        for (int x = 0; x < DiscSize; x++)
        {
            float dx = x + 0.5f - c, dy = y + 0.5f - c;
            float coverage = Math.Clamp(DiscRadius - MathF.Sqrt(dx * dx + dy * dy) + 0.5f, 0f, 1f);
            byte a = (byte)MathF.Round(coverage * 255f);
            int i = (y * DiscSize + x) * 4;
            px[i] = px[i + 1] = px[i + 2] = 255;
            px[i + 3] = a;
        }
        Premultiply(px);
        return px;
    }

    private static byte[] BuildSoftDot()
    {
        const int n = SoftDotSize;
        var px = new byte[n * n * 4];
        for (int y = 0; y < n; y++)
        for (int x = 0; x < n; x++)
        {
            float dx = (x + 0.5f) / n * 2 - 1, dy = (y + 0.5f) / n * 2 - 1;
            float d = MathF.Sqrt(dx * dx + dy * dy);
            float a = Math.Clamp(1f - d, 0f, 1f);
            a = a * a * (3 - 2 * a);
            int i = (y * n + x) * 4;
            px[i] = px[i + 1] = px[i + 2] = 255;
            px[i + 3] = (byte)MathF.Round(a * 255f);
        }
        Premultiply(px);
        return px;
    }

    public void Dispose()
    {
        Atlas.Dispose();
        _figures.Dispose();
        _sprites.Clear();
        _waiting.Clear();
    }
}
