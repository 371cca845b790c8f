using System.Numerics;
using Paddock.Engine;
using Raylib_cs;

namespace Paddock.Desktop.Rendering;

/// <summary>
/// Every texture the renderer draws with, by sprite key, plus a few built-in shapes. Pixels are
/// premultiplied on upload so bilinear filtering never darkens soft edges.
/// </summary>
public sealed class TextureStore : IDisposable
{
    /// <summary>Size of the built-in disc; its middle row and column are fully opaque.</summary>
    public const int DiscSize = 129;
    public const float DiscRadius = 64f;

    private readonly Dictionary<string, SpriteTexture> _sprites = new();
    private readonly HashSet<string> _reportedMissing = new();
    private readonly List<uint> _owned = new();

    public uint White { get; }
    /// <summary>A disc with an anti-aliased rim, nine-sliced into rounded rectangles.</summary>
    public SpriteTexture Disc { get; }
    /// <summary>A soft round dot for particles without a sprite.</summary>
    public SpriteTexture SoftDot { get; }

    public TextureStore()
    {
        White = Rlgl.GetTextureIdDefault();
        Disc = Upload(DiscSize, DiscSize, BuildDisc(), mipmaps: true);
        SoftDot = Upload(64, 64, BuildSoftDot(), mipmaps: true);
    }

    public int Count => _sprites.Count;

    /// <summary>Uploads straight-alpha RGBA pixels (rows top to bottom) under a sprite key.</summary>
    public void Add(string key, int width, int height, byte[] rgba, Vector4 borderPixels = default, float pixelsPerCanvasUnit = 1f)
    {
        if (_sprites.Remove(key, out var old)) { Unload(old.Id); _owned.Remove(old.Id); }
        Premultiply(rgba);
        // Sprites arrive at the target's own density and are drawn near 1:1, so mipmaps would only cost
        // memory (software GL keeps every level in RAM); the frame itself is mipmapped when shrunk.
        _sprites[key] = Upload(width, height, rgba, mipmaps: false) with { BorderPixels = borderPixels, PixelsPerCanvasUnit = pixelsPerCanvasUnit };
    }

    public bool TryGet(string? key, out SpriteTexture texture)
    {
        texture = default;
        if (key == null) return false;
        if (_sprites.TryGetValue(key, out texture)) return true;
        if (_reportedMissing.Add(key)) Log.Warning($"Sprite '{key}' has no picture; drawing a placeholder.");
        return false;
    }

    private static void Premultiply(byte[] rgba)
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

    private unsafe SpriteTexture Upload(int width, int height, byte[] rgba, bool mipmaps)
    {
        Texture2D tex;
        fixed (byte* p = rgba)
        {
            var image = new Raylib_cs.Image { Data = p, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            tex = Raylib.LoadTextureFromImage(image);
        }
        if (mipmaps && width > 1 && height > 1)
        {
            Raylib.GenTextureMipmaps(ref tex);
            Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
        }
        else Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        _owned.Add(tex.Id);
        return new SpriteTexture(tex.Id, width, height);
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
        const int n = 64;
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

    private static void Unload(uint id) => Rlgl.UnloadTexture(id);

    public void Dispose()
    {
        foreach (var id in _owned) Unload(id);
        _owned.Clear();
        _sprites.Clear();
    }
}
