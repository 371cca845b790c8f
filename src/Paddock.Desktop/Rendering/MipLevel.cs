namespace Paddock.Desktop.Rendering;

/// <summary>
/// One rectangle of one level of a texture's mipmap chain, built on the CPU: a picture added to an
/// atlas page brings its own smaller levels, so the page's other pictures are never recomputed.
/// Pure data: no graphics calls.
/// </summary>
public readonly record struct MipLevel(byte[] Rgba, int X, int Y, int Width, int Height)
{
    /// <summary>
    /// The next level down: each texel is the rounded mean of the 2 x 2 texels above it (premultiplied
    /// colour, so a plain mean is right). Texels that reach past this rectangle count as transparent;
    /// they lie in the gap around a picture, never in the picture itself, for the first levels.
    /// </summary>
    public MipLevel Half()
    {
        int x0 = X >> 1, y0 = Y >> 1;
        int w = ((X + Width + 1) >> 1) - x0, h = ((Y + Height + 1) >> 1) - y0;
        var dst = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
        {
            int o = (y * w + x) * 4;
            for (int c = 0; c < 4; c++)
            {
                int sum = Texel(2 * (x0 + x), 2 * (y0 + y), c) + Texel(2 * (x0 + x) + 1, 2 * (y0 + y), c)
                    + Texel(2 * (x0 + x), 2 * (y0 + y) + 1, c) + Texel(2 * (x0 + x) + 1, 2 * (y0 + y) + 1, c);
                dst[o + c] = (byte)((sum + 2) >> 2);
            }
        }
        return new MipLevel(dst, x0, y0, w, h);
    }

    /// <summary>Channel c of the texel at page position (px, py); zero outside the rectangle.</summary>
    private int Texel(int px, int py, int c)
    {
        int x = px - X, y = py - Y;
        if (x < 0 || y < 0 || x >= Width || y >= Height) return 0;
        return Rgba[(y * Width + x) * 4 + c];
    }
}
