using System.Numerics;
using Paddock.Desktop.Rendering;
using Raylib_cs;
using EngineColor = Paddock.Engine.Color;

namespace Paddock.Desktop.Window;

/// <summary>
/// Fills the window around the letterboxed picture so the bars look like part of the game: a deep
/// meadow gradient, a faint print of little flowers and a soft shadow along the picture's edges.
/// </summary>
public static class LetterboxBars
{
    private static readonly Raylib_cs.Color Top = new(74, 140, 92, 255);
    private static readonly Raylib_cs.Color Bottom = new(44, 98, 52, 255);
    private static readonly Raylib_cs.Color ShadowNear = new(16, 40, 20, 110);
    private static readonly Raylib_cs.Color ShadowFar = new(16, 40, 20, 0);
    private static readonly EngineColor Petal = new(1f, 0.96f, 0.86f, 0.13f);
    private static readonly EngineColor Heart = new(1f, 0.84f, 0.35f, 0.22f);

    /// <summary>Bars narrower than this (in window pixels) are rounding, not bars: they get the gradient only.</summary>
    private const float MinBar = 2f;

    public static void Draw(Letterbox box, int windowWidth, int windowHeight, SpriteTexture disc)
    {
        // The picture paints its own rectangle opaquely: the gradient goes only where the bars are, and
        // a window the picture fills needs no clearing.
        int x = (int)MathF.Round(box.X), y = (int)MathF.Round(box.Y);
        int right = x + Math.Max(1, (int)MathF.Round(box.Width)), bottom = y + Math.Max(1, (int)MathF.Round(box.Height));
        if (x > 0 || y > 0 || right < windowWidth || bottom < windowHeight) Raylib.ClearBackground(Bottom);
        Gradient(0, 0, x, windowHeight, windowWidth, windowHeight);
        Gradient(right, 0, windowWidth - right, windowHeight, windowWidth, windowHeight);
        Gradient(x, 0, right - x, y, windowWidth, windowHeight);
        Gradient(x, bottom, right - x, windowHeight - bottom, windowWidth, windowHeight);
        bool sideBars = box.X >= MinBar, endBars = box.Y >= MinBar;
        if (!sideBars && !endBars) return;

        DrawFlowers(box, windowWidth, windowHeight, disc);
        DrawShadow(box, sideBars, endBars);
    }

    /// <summary>The window's gradient, seen only through one bar's rectangle.</summary>
    private static void Gradient(int x, int y, int width, int height, int windowWidth, int windowHeight)
    {
        if (width <= 0 || height <= 0) return;
        Raylib.BeginScissorMode(x, y, width, height);
        Raylib.DrawRectangleGradientV(0, 0, windowWidth, windowHeight, Top, Bottom);
        Raylib.EndScissorMode();
    }

    /// <summary>A staggered grid, mirrored about the window's middle so both bars match.</summary>
    private static void DrawFlowers(Letterbox box, int windowWidth, int windowHeight, SpriteTexture disc)
    {
        // Sized by the picture, not the window, so the print keeps its scale next to the game.
        float spacing = MathF.Max(18f, box.Height / 16f);
        float cx = windowWidth / 2f, cy = windowHeight / 2f;
        int cols = (int)MathF.Ceiling(cx / spacing) + 1, rows = (int)MathF.Ceiling(cy / spacing) + 1;
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        for (int row = -rows; row <= rows; row++)
        for (int col = -cols; col <= cols; col++)
        {
            float x = cx + (col + ((row & 1) == 0 ? 0f : 0.5f)) * spacing;
            float y = cy + row * spacing;
            float reach = spacing * 0.2f;
            bool hidden = x - reach > box.X && x + reach < box.X + box.Width && y - reach > box.Y && y + reach < box.Y + box.Height;
            if (!hidden) DrawFlower(new Vector2(x, y), spacing, (row * 7 + col * 3) & 3, disc);
        }
        Raylib.EndBlendMode();
    }

    private static void DrawFlower(Vector2 centre, float spacing, int turn, SpriteTexture disc)
    {
        float petal = spacing * 0.065f, ring = spacing * 0.095f;
        float start = turn * MathF.PI / 10f;
        for (int i = 0; i < 5; i++)
        {
            float a = start + i * MathF.Tau / 5f;
            Dot(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * ring, petal, Petal, disc);
        }
        Dot(centre, petal * 0.8f, Heart, disc);
    }

    private static void Dot(Vector2 at, float radius, EngineColor color, SpriteTexture disc) =>
        Draw2D.Quad(disc.Region, Matrix3x2.Identity, at.X - radius, at.Y - radius, at.X + radius, at.Y + radius, 0, 0, 1, 1, color);

    /// <summary>The picture seems to lie on the cloth: a short dark fade just outside its edges.</summary>
    private static void DrawShadow(Letterbox box, bool sideBars, bool endBars)
    {
        int depth = (int)MathF.Max(4f, box.Width * 0.03f);
        int x = (int)MathF.Round(box.X), y = (int)MathF.Round(box.Y);
        int w = (int)MathF.Round(box.Width), h = (int)MathF.Round(box.Height);
        if (sideBars)
        {
            Raylib.DrawRectangleGradientH(x - depth, y, depth, h, ShadowFar, ShadowNear);
            Raylib.DrawRectangleGradientH(x + w, y, depth, h, ShadowNear, ShadowFar);
        }
        if (endBars)
        {
            Raylib.DrawRectangleGradientV(x, y - depth, w, depth, ShadowFar, ShadowNear);
            Raylib.DrawRectangleGradientV(x, y + h, w, depth, ShadowNear, ShadowFar);
        }
    }
}
