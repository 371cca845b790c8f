using System.Numerics;
using Raylib_cs;
using EngineColor = Paddock.Engine.Drawing.Color;

namespace Paddock.Desktop.Rendering;

/// <summary>
/// Textured quads straight into raylib's batch (quads, because raylib drops the texture of a
/// draw whose mode differs from its batch's; a triangle is a quad with its last corner repeated). Vertices are transformed on the CPU, so any
/// rotation, scale or mirror of the object tree draws the same way. Colours are premultiplied,
/// like every texture the renderer loads.
/// </summary>
public static class Draw2D
{
    private static uint _lastTexture;

    /// <summary>Texture changes between consecutive draws since the counter was last reset (each one breaks the batch).</summary>
    public static int TextureSwitches { get; set; }

    private static void UseTexture(uint texture)
    {
        NoteTexture(texture);
        Rlgl.SetTexture(texture);
    }

    /// <summary>Counts a draw with this texture made elsewhere (the frame's copy into the window).</summary>
    public static void NoteTexture(uint texture)
    {
        if (texture != _lastTexture) { TextureSwitches++; _lastTexture = texture; }
    }

    /// <summary>Premultiplied bytes of a straight-alpha colour.</summary>
    public static (byte r, byte g, byte b, byte a) Premultiply(EngineColor c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        static byte B(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
        return (B(Math.Clamp(c.R, 0f, 1f) * a), B(Math.Clamp(c.G, 0f, 1f) * a), B(Math.Clamp(c.B, 0f, 1f) * a), B(a));
    }

    /// <summary>
    /// A quad given in local coordinates (Y up: y0 bottom, y1 top) with texture coordinates
    /// (u0, v0) at the top-left and (u1, v1) at the bottom-right.
    /// </summary>
    public static void Quad(in AtlasRegion region, in Matrix3x2 m, float x0, float y0, float x1, float y1,
        float u0, float v0, float u1, float v1, EngineColor color) =>
        Quad(region.Texture, m, x0, y0, x1, y1, region.U(u0), region.V(v0), region.U(u1), region.V(v1), color);

    private static void Quad(uint texture, in Matrix3x2 m, float x0, float y0, float x1, float y1,
        float u0, float v0, float u1, float v1, EngineColor color)
    {
        var bl = Vector2.Transform(new Vector2(x0, y0), m);
        var br = Vector2.Transform(new Vector2(x1, y0), m);
        var tr = Vector2.Transform(new Vector2(x1, y1), m);
        var tl = Vector2.Transform(new Vector2(x0, y1), m);
        var (r, g, b, a) = Premultiply(color);
        if (a == 0) return;
        Rlgl.CheckRenderBatchLimit(4);
        UseTexture(texture);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(r, g, b, a);
        V(tl, u0, v0); V(bl, u0, v1); V(br, u1, v1); V(tr, u1, v0);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A fan around the first point; points are (position, uv) in local coordinates, uv in the picture's own 0..1.</summary>
    public static void Fan(in AtlasRegion region, in Matrix3x2 m, ReadOnlySpan<(Vector2 pos, Vector2 uv)> points, EngineColor color)
    {
        uint texture = region.Texture;
        if (points.Length < 3) return;
        var (r, g, b, a) = Premultiply(color);
        if (a == 0) return;
        Rlgl.CheckRenderBatchLimit((points.Length - 2) * 4);
        UseTexture(texture);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(r, g, b, a);
        var c = points[0];
        var cp = Vector2.Transform(c.pos, m);
        for (int i = 1; i + 1 < points.Length; i++)
        {
            var p1 = Vector2.Transform(points[i].pos, m);
            var p2 = Vector2.Transform(points[i + 1].pos, m);
            V(cp, region.U(c.uv.X), region.V(c.uv.Y));
            V(p1, region.U(points[i].uv.X), region.V(points[i].uv.Y));
            V(p2, region.U(points[i + 1].uv.X), region.V(points[i + 1].uv.Y));
            V(p2, region.U(points[i + 1].uv.X), region.V(points[i + 1].uv.Y));
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void V(Vector2 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    /// <summary>
    /// A nine-slice: the borders (left, bottom, right, top; in texture pixels and in local units) keep the
    /// texture's edges unstretched while the middle stretches. Borders shrink evenly when the rectangle is too small.
    /// </summary>
    public static void NineSlice(in AtlasRegion texture, int texWidth, int texHeight, in Matrix3x2 m,
        float x0, float y0, float x1, float y1, Vector4 borderPixels, Vector4 borderLocal, EngineColor color,
        bool flipX = false)
    {
        float w = x1 - x0, h = y1 - y0;
        if (w <= 0 || h <= 0) return;
        // Mirrored, the left column shows the texture's right border.
        if (flipX) borderLocal = new Vector4(borderLocal.Z, borderLocal.Y, borderLocal.X, borderLocal.W);
        float sx = borderLocal.X + borderLocal.Z > w ? w / (borderLocal.X + borderLocal.Z) : 1f;
        float sy = borderLocal.Y + borderLocal.W > h ? h / (borderLocal.Y + borderLocal.W) : 1f;
        Span<float> xs = [x0, x0 + borderLocal.X * sx, x1 - borderLocal.Z * sx, x1];
        Span<float> ys = [y1, y1 - borderLocal.W * sy, y0 + borderLocal.Y * sy, y0]; // top to bottom, matching v
        Span<float> us = [0, borderPixels.X / texWidth, 1 - borderPixels.Z / texWidth, 1];
        Span<float> vs = [0, borderPixels.W / texHeight, 1 - borderPixels.Y / texHeight, 1];
        if (flipX) us.Reverse();
        for (int row = 0; row < 3; row++)
        for (int col = 0; col < 3; col++)
        {
            if (xs[col + 1] - xs[col] <= 0 || ys[row] - ys[row + 1] <= 0) continue;
            Quad(texture, m, xs[col], ys[row + 1], xs[col + 1], ys[row], us[col], vs[row], us[col + 1], vs[row + 1], color);
        }
    }
}
