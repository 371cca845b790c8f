using System.Numerics;
using Paddock.Engine;
using Paddock.Engine.Drawing;

namespace Paddock.Desktop.Art;

/// <summary>
/// A finished sprite: straight-alpha RGBA bytes, top row first. <see cref="Pivot"/> is normalised with (0, 0) at the
/// bottom left, as the engine's sprites use it. <see cref="PixelsPerUnit"/> is pixels per reference-canvas unit
/// (the 1080 × 1920 canvas; a board cell is 150 units), so pieces drawn at 2 have 300 pixels per cell.
/// </summary>
public sealed class PixelImage
{
    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }

    /// <summary>Border in units for nine-slice drawing (left, bottom, right, top); zero for plain sprites.</summary>
    public Vector4 SliceBorder { get; init; }

    public PixelImage(int width, int height, byte[] rgba, Vector2 pivot, float pixelsPerUnit)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException("Pixel data does not match the size.", nameof(rgba));
        Width = width;
        Height = height;
        Rgba = rgba;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>Size on the reference canvas, in units.</summary>
    public Vector2 DisplaySize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    /// <summary>
    /// The engine's record of this sprite. The engine counts 100 pixels per world unit at the reference size,
    /// so the world-unit density is 100 × <see cref="PixelsPerUnit"/>.
    /// </summary>
    public SpriteInfo ToSpriteInfo() => new(Width, Height, Pivot, PixelsPerUnit * 100f);

    public (byte R, byte G, byte B, byte A) GetPixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return (Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]);
    }

    /// <summary>
    /// A greyed copy, for a button that cannot act now: the colour drains to its brightness, a little lifted,
    /// so the shading and the outline still read. Same size, pivot and slice border.
    /// </summary>
    public PixelImage Greyed()
    {
        var bytes = (byte[])Rgba.Clone();
        for (int i = 0; i < bytes.Length; i += 4)
        {
            float lum = 0.3f * bytes[i] + 0.59f * bytes[i + 1] + 0.11f * bytes[i + 2];
            byte grey = (byte)Math.Clamp(lum * 0.85f + 40f, 0f, 255f);
            bytes[i] = bytes[i + 1] = bytes[i + 2] = grey;
        }
        return new PixelImage(Width, Height, bytes, Pivot, PixelsPerUnit) { SliceBorder = SliceBorder };
    }

    /// <summary>A copy scaled down by a whole factor (box filter on premultiplied colour).</summary>
    public PixelImage Downsample(int factor)
    {
        int w = Width / factor, h = Height / factor;
        var bytes = new byte[w * h * 4];
        float n = factor * factor;
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
        {
            float r = 0, g = 0, b = 0, a = 0;
            for (int oy = 0; oy < factor; oy++)
            for (int ox = 0; ox < factor; ox++)
            {
                int i = ((y * factor + oy) * Width + x * factor + ox) * 4;
                float pa = Rgba[i + 3] / 255f;
                r += Rgba[i] * pa; g += Rgba[i + 1] * pa; b += Rgba[i + 2] * pa; a += pa;
            }
            int o = (y * w + x) * 4;
            if (a > 0) { bytes[o] = (byte)(r / a); bytes[o + 1] = (byte)(g / a); bytes[o + 2] = (byte)(b / a); }
            bytes[o + 3] = (byte)MathF.Round(a / n * 255f);
        }
        return new PixelImage(w, h, bytes, Pivot, PixelsPerUnit / factor) { SliceBorder = SliceBorder };
    }
}
