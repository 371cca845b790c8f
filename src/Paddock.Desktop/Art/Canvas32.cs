using System.Numerics;
using System.Runtime.CompilerServices;

namespace Paddock.Desktop.Art;

/// <summary>
/// A small CPU rasteriser on a premultiplied RGBA float buffer. Shapes are anti-aliased through their
/// signed distance; shadows come from a blurred copy of the alpha. Y grows downwards, pixel centres at +0.5.
/// </summary>
public sealed class Canvas32
{
    public int Width { get; }
    public int Height { get; }

    /// <summary>Premultiplied RGBA, row by row from the top.</summary>
    public float[] Pixels { get; }

    public Canvas32(int width, int height)
    {
        Width = width;
        Height = height;
        Pixels = new float[width * height * 4];
    }

    public void Clear(Rgba colour)
    {
        for (int i = 0; i < Width * Height; i++) Store(i, colour.R * colour.A, colour.G * colour.A, colour.B * colour.A, colour.A);
    }

    public Rgba Get(int x, int y)
    {
        int i = (y * Width + x) * 4;
        float a = Pixels[i + 3];
        return a <= 1e-6f ? Rgba.Transparent : new Rgba(Pixels[i] / a, Pixels[i + 1] / a, Pixels[i + 2] / a, a);
    }

    /// <summary>Source-over of a straight colour with the given coverage (0..1).</summary>
    public void Blend(int x, int y, Rgba c, float coverage)
    {
        float a = c.A * coverage;
        if (a <= 0) return;
        int i = (y * Width + x) * 4;
        float k = 1 - a;
        Pixels[i] = c.R * a + Pixels[i] * k;
        Pixels[i + 1] = c.G * a + Pixels[i + 1] * k;
        Pixels[i + 2] = c.B * a + Pixels[i + 2] * k;
        Pixels[i + 3] = a + Pixels[i + 3] * k;
    }

    /// <summary>Fills the shape. With <paramref name="atop"/> the paint only lands where the canvas already has colour.</summary>
    public void Fill(Shape shape, Paint paint, float opacity = 1f, bool atop = false) =>
        FillWith(shape, paint, 1f, opacity, atop);

    public void Fill(Shape shape, Rgba colour, float opacity = 1f, bool atop = false) =>
        FillWith(shape, Paints.Solid(colour), 1f, opacity, atop);

    /// <summary>Fills with an edge that fades over <paramref name="softness"/> pixels on each side: a cheap blur.</summary>
    public void FillSoft(Shape shape, Rgba colour, float softness, float opacity = 1f, bool atop = false) =>
        FillWith(shape, Paints.Solid(colour), Math.Max(1f, softness * 2), opacity, atop);

    /// <summary>The shape in its fill with a darker outline of the given width around it.</summary>
    public void Outlined(Shape shape, Paint fill, Rgba outline, float width)
    {
        Fill(shape.Grow(width), outline);
        Fill(shape, fill);
    }

    public void Outlined(Shape shape, Rgba fill, Rgba outline, float width) => Outlined(shape, Paints.Solid(fill), outline, width);

    /// <summary>
    /// A raised, lit fill: a bevel from the shape's edge normals (light from the top left), a thin bright rim
    /// where the edge faces the light, and a darker outline.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Embossed(Shape shape, Rgba baseColour, Rgba outline, float outlineWidth, float bevel, float strength = 1f)
    {
        var d = shape.Distance;
        GetRange(shape, out int x0, out int y0, out int x1, out int y1);
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                float px = x + 0.5f, py = y + 0.5f;
                float dist = d(px, py);
                float cover = Math.Clamp(0.5f - dist, 0, 1);
                if (cover <= 0) continue;
                const float h = 0.75f;
                float nx = d(px + h, py) - d(px - h, py);
                float ny = d(px, py + h) - d(px, py - h);
                float len = MathF.Sqrt(nx * nx + ny * ny);
                if (len > 1e-5f) { nx /= len; ny /= len; }
                var c = EmbossShade(-dist, nx, ny, baseColour, outline, outlineWidth, bevel, strength);
                Blend(x, y, c, cover);
            }
        }
    }

    /// <summary>Shading of one point of a raised shape, given its depth inside the edge and the outward normal.</summary>
    public static Rgba EmbossShade(float depth, float nx, float ny, Rgba baseColour, Rgba outline, float outlineWidth,
        float bevel, float strength = 1f)
    {
        // Light comes from the top left (screen y grows downwards).
        const float lx = -0.45f, ly = -0.89f;
        float lambert = nx * lx + ny * ly;
        float rim = 1 - SmoothStep(outlineWidth, outlineWidth + bevel, depth);
        Rgba c = lambert > 0
            ? Rgba.Lerp(baseColour, baseColour.Lighter(0.55f), lambert * rim * 0.85f * strength)
            : Rgba.Lerp(baseColour, baseColour.Darker(0.32f), -lambert * rim * strength);
        // A thin glossy line just inside the outline where it faces the light.
        float line = 1 - MathF.Abs(depth - outlineWidth - bevel * 0.22f) / (bevel * 0.16f + 0.6f);
        if (line > 0 && lambert > 0.1f) c = Rgba.Lerp(c, Rgba.White, Math.Clamp(line, 0, 1) * Math.Clamp((lambert - 0.1f) * 1.6f, 0, 1) * 0.75f * strength);
        float edge = SmoothStep(outlineWidth - 0.6f, outlineWidth + 0.6f, depth);
        return Rgba.Lerp(outline, c, edge) with { A = baseColour.A };
    }

    /// <summary>Draws another canvas over this one at an offset (whole pixels).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Draw(Canvas32 src, int dx, int dy, float opacity = 1f)
    {
        for (int y = 0; y < src.Height; y++)
        {
            int ty = y + dy;
            if (ty < 0 || ty >= Height) continue;
            for (int x = 0; x < src.Width; x++)
            {
                int tx = x + dx;
                if (tx < 0 || tx >= Width) continue;
                int s = (y * src.Width + x) * 4, t = (ty * Width + tx) * 4;
                float a = src.Pixels[s + 3] * opacity;
                if (a <= 0) continue;
                float k = 1 - a;
                Pixels[t] = src.Pixels[s] * opacity + Pixels[t] * k;
                Pixels[t + 1] = src.Pixels[s + 1] * opacity + Pixels[t + 1] * k;
                Pixels[t + 2] = src.Pixels[s + 2] * opacity + Pixels[t + 2] * k;
                Pixels[t + 3] = a + Pixels[t + 3] * k;
            }
        }
    }

    /// <summary>Draws a finished image over this canvas, optionally mirrored, at its top-left pixel.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Draw(PixelImage image, int dx, int dy, bool flipX = false, float opacity = 1f)
    {
        for (int y = 0; y < image.Height; y++)
        {
            int ty = y + dy;
            if (ty < 0 || ty >= Height) continue;
            for (int x = 0; x < image.Width; x++)
            {
                int tx = x + dx;
                if (tx < 0 || tx >= Width) continue;
                int sx = flipX ? image.Width - 1 - x : x;
                int s = (y * image.Width + sx) * 4;
                float a = image.Rgba[s + 3] / 255f * opacity;
                if (a <= 0) continue;
                Blend(tx, ty, new Rgba(image.Rgba[s] / 255f, image.Rgba[s + 1] / 255f, image.Rgba[s + 2] / 255f), a);
            }
        }
    }

    /// <summary>
    /// Draws an image scaled (bilinear) with its pivot at (x, y) in canvas pixels; the pivot is normalised with
    /// (0, 0) at the bottom left. The tint multiplies the colour, as a sprite renderer's colour does.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void DrawScaled(PixelImage image, float x, float y, float scale, bool flipX = false, Rgba? tint = null)
    {
        var t = tint ?? Rgba.White;
        float w = image.Width * scale, h = image.Height * scale;
        float left = x - image.Pivot.X * w, top = y - (1 - image.Pivot.Y) * h;
        int x0 = Math.Max(0, (int)MathF.Floor(left)), y0 = Math.Max(0, (int)MathF.Floor(top));
        int x1 = Math.Min(Width, (int)MathF.Ceiling(left + w)), y1 = Math.Min(Height, (int)MathF.Ceiling(top + h));
        for (int py = y0; py < y1; py++)
        for (int px = x0; px < x1; px++)
        {
            float u = (px + 0.5f - left) / scale - 0.5f, v = (py + 0.5f - top) / scale - 0.5f;
            if (flipX) u = image.Width - 1 - u;
            if (u < -0.5f || v < -0.5f || u > image.Width - 0.5f || v > image.Height - 0.5f) continue;
            int iu = (int)MathF.Floor(u), iv = (int)MathF.Floor(v);
            float fu = u - iu, fv = v - iv;
            float r = 0, g = 0, b = 0, a = 0;
            for (int k = 0; k < 4; k++)
            {
                int sx = Math.Clamp(iu + (k & 1), 0, image.Width - 1), sy = Math.Clamp(iv + (k >> 1), 0, image.Height - 1);
                float wgt = ((k & 1) == 1 ? fu : 1 - fu) * ((k >> 1) == 1 ? fv : 1 - fv);
                int i = (sy * image.Width + sx) * 4;
                float pa = image.Rgba[i + 3] / 255f * wgt;
                r += image.Rgba[i] / 255f * pa; g += image.Rgba[i + 1] / 255f * pa; b += image.Rgba[i + 2] / 255f * pa; a += pa;
            }
            if (a <= 1e-5f) continue;
            Blend(px, py, new Rgba(r / a * t.R, g / a * t.G, b / a * t.B), a * t.A);
        }
    }

    /// <summary>Draws another canvas scaled (bilinear) about its centre, with the centre at (x, y).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void DrawScaled(Canvas32 src, float x, float y, float scale)
    {
        float w = src.Width * scale, h = src.Height * scale;
        float left = x - w / 2, top = y - h / 2;
        int x0 = Math.Max(0, (int)MathF.Floor(left)), y0 = Math.Max(0, (int)MathF.Floor(top));
        int x1 = Math.Min(Width, (int)MathF.Ceiling(left + w)), y1 = Math.Min(Height, (int)MathF.Ceiling(top + h));
        for (int py = y0; py < y1; py++)
        for (int px = x0; px < x1; px++)
        {
            float u = (px + 0.5f - left) / scale - 0.5f, v = (py + 0.5f - top) / scale - 0.5f;
            int iu = (int)MathF.Floor(u), iv = (int)MathF.Floor(v);
            float fu = u - iu, fv = v - iv;
            float r = 0, g = 0, b = 0, a = 0;
            for (int k = 0; k < 4; k++)
            {
                int sx = iu + (k & 1), sy = iv + (k >> 1);
                if (sx < 0 || sy < 0 || sx >= src.Width || sy >= src.Height) continue;
                float wgt = ((k & 1) == 1 ? fu : 1 - fu) * ((k >> 1) == 1 ? fv : 1 - fv);
                int i = (sy * src.Width + sx) * 4;
                r += src.Pixels[i] * wgt; g += src.Pixels[i + 1] * wgt; b += src.Pixels[i + 2] * wgt; a += src.Pixels[i + 3] * wgt;
            }
            if (a <= 1e-6f) continue;
            int t = (py * Width + px) * 4;
            float kk = 1 - a;
            Pixels[t] = r + Pixels[t] * kk;
            Pixels[t + 1] = g + Pixels[t + 1] * kk;
            Pixels[t + 2] = b + Pixels[t + 2] * kk;
            Pixels[t + 3] = a + Pixels[t + 3] * kk;
        }
    }

    /// <summary>This canvas's alpha, blurred: the raw material of a drop shadow.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float[] BlurredAlpha(float blur)
    {
        var alpha = new float[Width * Height];
        for (int i = 0; i < alpha.Length; i++) alpha[i] = Pixels[i * 4 + 3];
        int r = Math.Max(1, (int)MathF.Round(blur / 1.7f));
        // Three box passes approximate a Gaussian.
        for (int pass = 0; pass < 3; pass++) { BoxBlurRows(alpha, Width, Height, r); BoxBlurColumns(alpha, Width, Height, r); }
        return alpha;
    }

    /// <summary>Puts a soft drop shadow of everything drawn so far beneath it, offset by whole pixels.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddDropShadow(float blur, int dx, int dy, Rgba colour)
    {
        var alpha = BlurredAlpha(blur);
        for (int y = 0; y < Height; y++)
        {
            int sy = y - dy;
            for (int x = 0; x < Width; x++)
            {
                int sx = x - dx;
                if (sx < 0 || sy < 0 || sx >= Width || sy >= Height) continue;
                float a = alpha[sy * Width + sx] * colour.A;
                if (a <= 0) continue;
                // The existing picture stays on top: result = picture + shadow × (1 − picture alpha).
                int i = (y * Width + x) * 4;
                float k = 1 - Pixels[i + 3];
                Pixels[i] += colour.R * a * k;
                Pixels[i + 1] += colour.G * a * k;
                Pixels[i + 2] += colour.B * a * k;
                Pixels[i + 3] += a * k;
            }
        }
    }

    /// <summary>The finished sprite: straight alpha bytes, with the colour of clear pixels bled from their neighbours.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public PixelImage ToImage(float pivotX = 0.5f, float pivotY = 0.5f, float pixelsPerUnit = 1f)
    {
        var bytes = new byte[Width * Height * 4];
        for (int y = 0; y < Height; y++)
        for (int x = 0; x < Width; x++)
        {
            int i = y * Width + x;
            float a = Pixels[i * 4 + 3];
            if (a > 1e-5f)
            {
                float inv = 1 / a;
                bytes[i * 4] = ToByte(Pixels[i * 4] * inv);
                bytes[i * 4 + 1] = ToByte(Pixels[i * 4 + 1] * inv);
                bytes[i * 4 + 2] = ToByte(Pixels[i * 4 + 2] * inv);
                bytes[i * 4 + 3] = ToByte(a);
                continue;
            }
            // Bilinear filtering mixes clear pixels in; giving them their neighbours' colour avoids dark fringes.
            float r = 0, g = 0, b = 0, w = 0;
            for (int oy = -1; oy <= 1; oy++)
            for (int ox = -1; ox <= 1; ox++)
            {
                int sx = x + ox, sy = y + oy;
                if (sx < 0 || sy < 0 || sx >= Width || sy >= Height) continue;
                int j = (sy * Width + sx) * 4;
                r += Pixels[j]; g += Pixels[j + 1]; b += Pixels[j + 2]; w += Pixels[j + 3];
            }
            if (w <= 1e-5f) continue;
            bytes[i * 4] = ToByte(r / w);
            bytes[i * 4 + 1] = ToByte(g / w);
            bytes[i * 4 + 2] = ToByte(b / w);
        }
        return new PixelImage(Width, Height, bytes, new Vector2(pivotX, pivotY), pixelsPerUnit);
    }

    public static float SmoothStep(float e0, float e1, float x)
    {
        float t = Math.Clamp((x - e0) / (e1 - e0), 0, 1);
        return t * t * (3 - 2 * t);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void FillWith(Shape shape, Paint paint, float edge, float opacity, bool atop)
    {
        var d = shape.Distance;
        GetRange(shape, out int x0, out int y0, out int x1, out int y1, edge);
        float inv = 1 / edge;
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                float px = x + 0.5f, py = y + 0.5f;
                float cover = Math.Clamp(0.5f - d(px, py) * inv, 0, 1) * opacity;
                if (cover <= 0) continue;
                if (atop)
                {
                    float dstA = Pixels[(y * Width + x) * 4 + 3];
                    if (dstA <= 0) continue;
                    var c = paint(px, py);
                    BlendAtop(x, y, c, cover * c.A);
                }
                else Blend(x, y, paint(px, py), cover);
            }
        }
    }

    // Source-atop keeps the destination's alpha: details painted onto a part never spill past it.
    private void BlendAtop(int x, int y, Rgba c, float a)
    {
        int i = (y * Width + x) * 4;
        float dstA = Pixels[i + 3];
        float k = a;
        Pixels[i] += (c.R * dstA - Pixels[i]) * k;
        Pixels[i + 1] += (c.G * dstA - Pixels[i + 1]) * k;
        Pixels[i + 2] += (c.B * dstA - Pixels[i + 2]) * k;
    }

    private void GetRange(Shape s, out int x0, out int y0, out int x1, out int y1, float pad = 1f)
    {
        x0 = Math.Max(0, (int)MathF.Floor(s.MinX - pad - 1));
        y0 = Math.Max(0, (int)MathF.Floor(s.MinY - pad - 1));
        x1 = Math.Min(Width, (int)MathF.Ceiling(s.MaxX + pad + 1));
        y1 = Math.Min(Height, (int)MathF.Ceiling(s.MaxY + pad + 1));
    }

    private void Store(int i, float r, float g, float b, float a)
    {
        Pixels[i * 4] = r; Pixels[i * 4 + 1] = g; Pixels[i * 4 + 2] = b; Pixels[i * 4 + 3] = a;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void BoxBlurRows(float[] a, int w, int h, int r)
    {
        var row = new float[w];
        float norm = 1f / (2 * r + 1);
        for (int y = 0; y < h; y++)
        {
            int o = y * w;
            float sum = 0;
            for (int x = 0; x <= r && x < w; x++) sum += a[o + x];
            for (int x = 0; x < w; x++)
            {
                row[x] = sum * norm;
                int add = x + r + 1, sub = x - r;
                if (add < w) sum += a[o + add];
                if (sub >= 0) sum -= a[o + sub];
            }
            Array.Copy(row, 0, a, o, w);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void BoxBlurColumns(float[] a, int w, int h, int r)
    {
        var col = new float[h];
        float norm = 1f / (2 * r + 1);
        for (int x = 0; x < w; x++)
        {
            float sum = 0;
            for (int y = 0; y <= r && y < h; y++) sum += a[y * w + x];
            for (int y = 0; y < h; y++)
            {
                col[y] = sum * norm;
                int add = y + r + 1, sub = y - r;
                if (add < h) sum += a[add * w + x];
                if (sub >= 0) sum -= a[sub * w + x];
            }
            for (int y = 0; y < h; y++) a[y * w + x] = col[y];
        }
    }
}
