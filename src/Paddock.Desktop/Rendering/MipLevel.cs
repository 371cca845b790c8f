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
        var src = Rgba;
        for (int y = 0; y < h; y++)
        {
            // Source rows of this texel, -1 where they fall outside the rectangle.
            int sy = 2 * (y0 + y) - Y;
            int rowA = sy >= 0 ? sy * Width * 4 : -1, rowB = sy + 1 < Height ? (sy + 1) * Width * 4 : -1;
            for (int x = 0; x < w; x++)
            {
                int sx = 2 * (x0 + x) - X;
                int colA = sx >= 0 ? sx * 4 : -1, colB = sx + 1 < Width ? (sx + 1) * 4 : -1;
                int o = (y * w + x) * 4;
                for (int c = 0; c < 4; c++)
                {
                    int sum = 2;
                    if (rowA >= 0)
                    {
                        if (colA >= 0) sum += src[rowA + colA + c];
                        if (colB >= 0) sum += src[rowA + colB + c];
                    }
                    if (rowB >= 0)
                    {
                        if (colA >= 0) sum += src[rowB + colA + c];
                        if (colB >= 0) sum += src[rowB + colB + c];
                    }
                    dst[o + c] = (byte)(sum >> 2);
                }
            }
        }
        return new MipLevel(dst, x0, y0, w, h);
    }
}
