using System.Text;
using Paddock.Engine;
using Raylib_cs;

namespace Paddock.Desktop.Rendering;

/// <summary>
/// The shipped font rasterised once at a large size into one mipmapped texture. It starts with the
/// glyphs the game is known to show (ASCII, digits and every codepoint of the terms) and adds any
/// other glyph the first time a text needs it, into room kept free for that.
/// </summary>
public sealed class FontAtlas : IDisposable
{
    private const int Padding = 6;
    private const int AtlasWidth = 2048;
    /// <summary>Rows kept free for glyphs met later (about two hundred more at 80 px).</summary>
    private const int SpareRows = 560;

    private readonly byte[] _ttf;
    private readonly Dictionary<int, Glyph> _glyphs = new();
    private readonly HashSet<int> _unavailable = new();
    private Texture2D _texture;
    private int _penX, _penY, _shelf;
    private bool _reportedFull;

    public uint TextureId => _texture.Id;
    public int TextureWidth => _texture.Width;
    public int TextureHeight => _texture.Height;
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

    public static unsafe FontAtlas Load(string ttfPath, int baseSize, int[] codepoints)
    {
        var atlas = new FontAtlas(File.ReadAllBytes(ttfPath), baseSize);
        var glyphs = atlas.Rasterise(codepoints);
        var order = Enumerable.Range(0, codepoints.Length).OrderByDescending(i => glyphs[i].Height).ToArray();
        var places = new (int x, int y)[codepoints.Length];
        foreach (int i in order) places[i] = atlas.Place(glyphs[i].Width, glyphs[i].Height, int.MaxValue)!.Value;
        int height = (atlas._penY + atlas._shelf + SpareRows + 3) / 4 * 4;

        // Grey + alpha, both the coverage: premultiplied white.
        var pixels = new byte[AtlasWidth * height * 2];
        for (int i = 0; i < codepoints.Length; i++)
        {
            var (w, h, data) = (glyphs[i].Width, glyphs[i].Height, glyphs[i].Coverage);
            for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                byte v = data[y * w + x];
                int o = ((places[i].y + Padding + y) * AtlasWidth + places[i].x + Padding + x) * 2;
                pixels[o] = v;
                pixels[o + 1] = v;
            }
            atlas.Remember(codepoints[i], places[i], glyphs[i]);
        }
        fixed (byte* p = pixels)
        {
            var image = new Raylib_cs.Image { Data = p, Width = AtlasWidth, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            atlas._texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.GenTextureMipmaps(ref atlas._texture);
        Raylib.SetTextureFilter(atlas._texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(atlas._texture, TextureWrap.Clamp);
        return atlas;
    }

    /// <summary>Adds the glyphs of a text that the atlas does not hold yet.</summary>
    public unsafe void EnsureGlyphs(string text)
    {
        List<int>? missing = null;
        foreach (var rune in text.EnumerateRunes())
        {
            int c = rune.Value;
            if (Rune.IsControl(rune) || _glyphs.ContainsKey(c) || _unavailable.Contains(c)) continue;
            if (missing == null || !missing.Contains(c)) (missing ??= new()).Add(c);
        }
        if (missing == null) return;

        var cps = missing.ToArray();
        var glyphs = Rasterise(cps);
        bool added = false;
        for (int i = 0; i < cps.Length; i++)
        {
            var (w, h, data) = (glyphs[i].Width, glyphs[i].Height, glyphs[i].Coverage);
            var place = Place(w, h, _texture.Height);
            if (place == null)
            {
                _unavailable.Add(cps[i]);
                if (!_reportedFull) Log.Warning("The font atlas is full; further new characters show as '?'.");
                _reportedFull = true;
                continue;
            }
            var block = new byte[(w + 2 * Padding) * (h + 2 * Padding) * 2];
            for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                byte v = data[y * w + x];
                int o = ((Padding + y) * (w + 2 * Padding) + Padding + x) * 2;
                block[o] = v;
                block[o + 1] = v;
            }
            var rect = new Rectangle(place.Value.x, place.Value.y, w + 2 * Padding, h + 2 * Padding);
            fixed (byte* p = block) Raylib.UpdateTextureRec(_texture, rect, p);
            Remember(cps[i], place.Value, glyphs[i]);
            added = true;
        }
        if (added) Raylib.GenTextureMipmaps(ref _texture);
    }

    /// <summary>Shelf packing into the fixed width; null when the glyph no longer fits above the limit.</summary>
    private (int x, int y)? Place(int width, int height, int maxHeight)
    {
        int w = width + 2 * Padding, h = height + 2 * Padding;
        if (_penX + w > AtlasWidth) { _penX = 0; _penY += _shelf; _shelf = 0; }
        if (_penY + h > maxHeight) return null;
        var at = (_penX, _penY);
        _penX += w;
        _shelf = Math.Max(_shelf, h);
        return at;
    }

    private void Remember(int codepoint, (int x, int y) place, RasterGlyph g) =>
        _glyphs[codepoint] = new Glyph(place.x, place.y, g.Width + 2 * Padding, g.Height + 2 * Padding,
            g.OffsetX - Padding, g.OffsetY - Padding, g.Advance != 0 ? g.Advance : g.Width);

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

    public void Dispose() => Rlgl.UnloadTexture(_texture.Id);
}
