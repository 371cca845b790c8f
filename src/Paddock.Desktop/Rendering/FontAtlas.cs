using System.Text;
using Paddock.Engine;
using Raylib_cs;

namespace Paddock.Desktop.Rendering;

/// <summary>
/// The shipped font rasterised once at a large size. Its glyphs live in the shared texture atlas,
/// so text and pictures draw from the same texture. It starts with the glyphs the game is known to
/// show (ASCII, a few symbols and every codepoint of the terms) and adds any other glyph the first
/// time a text needs it.
/// </summary>
public sealed class FontAtlas
{
    /// <summary>Transparent border inside each glyph's picture, so its quad includes the soft edge.</summary>
    private const int Padding = 2;

    private readonly byte[] _ttf;
    private readonly Dictionary<int, Glyph> _glyphs = new();
    /// <summary>Each glyph's coverage, kept (one byte a pixel) to put it back when the atlas is packed afresh.</summary>
    private readonly Dictionary<int, RasterGlyph> _rasters = new();
    private List<(int codepoint, RasterGlyph raster, AtlasItem item)>? _pending;
    private TextureAtlas? _atlas;

    /// <summary>The pixel height the glyphs were rasterised at; metrics are in these pixels.</summary>
    public int BaseSize { get; }
    public int GlyphCount => _glyphs.Count;

    private FontAtlas(byte[] ttf, int baseSize)
    {
        _ttf = ttf;
        BaseSize = baseSize;
    }

    public Glyph Get(int codepoint) =>
        _glyphs.TryGetValue(codepoint, out var g) ? g : _glyphs.TryGetValue('?', out var q) ? q : default;

    /// <summary>The codepoints worth rasterising up front: printable ASCII, a few symbols, and the given texts.</summary>
    public static int[] CodepointsFor(IEnumerable<string> texts)
    {
        var set = new SortedSet<int>();
        for (int c = 32; c < 127; c++) set.Add(c);
        foreach (var c in "×·•…–—‘’“”°★☆♥♡→←↑↓") set.Add(c);
        foreach (var text in texts) AddPrintable(set, text);
        return set.ToArray();
    }

    private static void AddPrintable(ISet<int> set, string text)
    {
        foreach (var rune in text.EnumerateRunes())
            if (!Rune.IsControl(rune)) set.Add(rune.Value);
    }

    /// <summary>Rasterises the codepoints; their pictures wait in <see cref="PendingPictures"/> until the atlas is built.</summary>
    public static FontAtlas Load(string ttfPath, int baseSize, int[] codepoints)
    {
        var font = new FontAtlas(File.ReadAllBytes(ttfPath), baseSize);
        var glyphs = font.Rasterise(codepoints);
        font._pending = new(codepoints.Length);
        for (int i = 0; i < codepoints.Length; i++) font._pending.Add((codepoints[i], glyphs[i], Picture(glyphs[i])));
        return font;
    }

    /// <summary>
    /// How far each codepoint of the texts moves the pen, in font sizes: lays text out as the window
    /// would, without one (for checking that texts fit their boxes).
    /// </summary>
    public static Func<int, float> AdvancesFor(string ttfPath, IEnumerable<string> texts)
    {
        var font = Load(ttfPath, 80, CodepointsFor(texts));
        var advances = font._pending!.ToDictionary(p => p.codepoint,
            p => (p.raster.Advance != 0 ? p.raster.Advance : p.raster.Width) / (float)font.BaseSize);
        return cp => advances.TryGetValue(cp, out var a) ? a : advances['?'];
    }

    /// <summary>The glyph pictures to pack with the sprites.</summary>
    public IReadOnlyCollection<AtlasItem> PendingPictures => _pending?.Select(p => p.item).ToList() ?? [];

    /// <summary>Takes the glyphs' places from the built atlas, which also receives glyphs added later.</summary>
    public void Attach(TextureAtlas atlas)
    {
        _atlas = atlas;
        atlas.Refilling += PutBack;
        if (_pending == null) return;
        foreach (var (cp, raster, item) in _pending) Remember(cp, raster, item);
        _pending = null;
    }

    /// <summary>Adds the glyphs of a text that the atlas does not hold yet.</summary>
    public void EnsureGlyphs(string text)
    {
        if (_atlas == null) return;
        List<int>? missing = null;
        foreach (var rune in text.EnumerateRunes())
        {
            int c = rune.Value;
            if (Rune.IsControl(rune) || _glyphs.ContainsKey(c)) continue;
            if (missing == null || !missing.Contains(c)) (missing ??= new()).Add(c);
        }
        if (missing == null) return;

        var cps = missing.ToArray();
        var glyphs = Rasterise(cps);
        for (int i = 0; i < cps.Length; i++)
        {
            var item = Picture(glyphs[i]);
            _atlas.Add(item);
            Remember(cps[i], glyphs[i], item);
        }
    }

    /// <summary>The atlas was packed afresh: every glyph goes back in, tallest first, and takes its new place.</summary>
    private void PutBack()
    {
        foreach (var (cp, raster) in TallestFirst().ToList())
        {
            var item = Picture(raster);
            _atlas!.Add(item);
            Remember(cp, raster, item);
        }
    }

    /// <summary>The glyphs' sizes in the atlas, for planning a page.</summary>
    public IEnumerable<(int Width, int Height)> GlyphSizes => TallestFirst().Select(g => (g.Value.Width + 2 * Padding, g.Value.Height + 2 * Padding));

    private IEnumerable<KeyValuePair<int, RasterGlyph>> TallestFirst() => _rasters.OrderByDescending(r => r.Value.Height);

    /// <summary>Grey coverage as premultiplied white, inside a transparent border.</summary>
    private static AtlasItem Picture(RasterGlyph g)
    {
        int w = g.Width + 2 * Padding, h = g.Height + 2 * Padding;
        var px = new byte[w * h * 4];
        for (int y = 0; y < g.Height; y++)
        for (int x = 0; x < g.Width; x++)
        {
            byte v = g.Coverage[y * g.Width + x];
            int o = ((Padding + y) * w + Padding + x) * 4;
            px[o] = px[o + 1] = px[o + 2] = px[o + 3] = v;
        }
        return new AtlasItem(w, h, px);
    }

    private void Remember(int codepoint, RasterGlyph g, AtlasItem item)
    {
        _rasters[codepoint] = g;
        _glyphs[codepoint] = new Glyph(item.Region, item.Width, item.Height,
            g.OffsetX - Padding, g.OffsetY - Padding, g.Advance != 0 ? g.Advance : g.Width);
    }

    /// <summary>Grey coverage bitmaps and metrics of the codepoints at the base size.</summary>
    private unsafe RasterGlyph[] Rasterise(int[] codepoints)
    {
        GlyphInfo* infos;
        fixed (byte* data = _ttf)
        fixed (int* cps = codepoints)
            infos = Raylib.LoadFontData(data, _ttf.Length, BaseSize, cps, codepoints.Length, FontType.Default);
        if (infos == null) throw new IOException("The font could not be read.");
        try
        {
            var result = new RasterGlyph[codepoints.Length];
            for (int i = 0; i < codepoints.Length; i++)
            {
                var img = infos[i].Image;
                var bytes = new byte[img.Width * img.Height];
                if (img.Data != null && img.Format == PixelFormat.UncompressedGrayscale)
                    new ReadOnlySpan<byte>(img.Data, bytes.Length).CopyTo(bytes);
                result[i] = new RasterGlyph(img.Width, img.Height, bytes, infos[i].OffsetX, infos[i].OffsetY, infos[i].AdvanceX);
            }
            return result;
        }
        finally
        {
            Raylib.UnloadFontData(infos, codepoints.Length);
        }
    }
}
