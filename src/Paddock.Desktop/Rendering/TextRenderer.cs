/*
 * Draw takes a layout from LayoutFor, which keeps one per Text and rebuilds it when the content,
 * the box size or a font setting differs. It then stamps the same glyphs in passes from back to
 * front, each through DrawGlyphs with its own matrix and colour, so later passes cover earlier
 * ones. The font atlas supplies both the advances used for measuring and the quads drawn, which
 * keeps line widths and pen positions in step.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Paddock.Engine;
using Paddock.Engine.Drawing;

namespace Paddock.Desktop.Rendering;

/// <summary>Lays out and draws Text components with the font atlas: shadow, outline, then the fill.</summary>
public sealed class TextRenderer
{
    private sealed class Cached
    {
        public string Content = "";
        public float FontSize, Width, Height, MinFontSize, LineSpacing;
        public bool Wrap, AutoShrink;
        public TextLayout Layout = null!;
    }

    /// <summary>
    /// Twelve unit vectors 30 degrees apart, for wide outlines.
    /// </summary>
    private static readonly Vector2[] OutlineDirections = Enumerable.Range(0, 12)
        .Select(i => new Vector2(MathF.Cos(i * MathF.PI / 6f), MathF.Sin(i * MathF.PI / 6f))).ToArray();

    private readonly FontAtlas _font;
    /// <summary>
    /// Keys are held weakly, so a layout goes away with its Text and needs no removal.
    /// </summary>
    private readonly ConditionalWeakTable<Text, Cached> _cache = new();
    private readonly Func<int, float> _advance;

    public TextRenderer(FontAtlas font)
    {
        _font = font;
        // Atlas advances are measured at BaseSize; dividing gives the advance at size 1 that
        // TextLayout expects.
        _advance = cp => _font.Get(cp).Advance / _font.BaseSize;
    }

    /// <summary>The layout the text gets in its rectangle (kept until something that matters changes).</summary>
    public TextLayout LayoutFor(Text text, Rect rect)
    {
        var c = _cache.GetOrCreateValue(text);
        // A new entry has no layout yet, hence the null test. The rectangle's position is left out
        // because only its size affects the layout, so moving text reuses it.
        if (c.Layout == null || c.Content != text.Content || c.FontSize != text.FontSize || c.Width != rect.Width
            || c.Height != rect.Height || c.Wrap != text.WrapWords || c.AutoShrink != text.AutoShrink
            || c.MinFontSize != text.MinFontSize || c.LineSpacing != text.LineSpacing)
        {
            c.Content = text.Content;
            c.FontSize = text.FontSize;
            c.Width = rect.Width;
            c.Height = rect.Height;
            c.Wrap = text.WrapWords;
            c.AutoShrink = text.AutoShrink;
            c.MinFontSize = text.MinFontSize;
            c.LineSpacing = text.LineSpacing;
            // Must come before Create, which measures through the same font and so needs the
            // glyphs' advances.
            _font.EnsureGlyphs(text.Content);
            c.Layout = TextLayout.Create(text.Content, text.FontSize, rect.Width, rect.Height, text.WrapWords,
                text.AutoShrink, text.MinFontSize, text.LineSpacing, _advance);
        }
        return c.Layout;
    }

    public void Draw(Text text, Rect rect, Matrix3x2 m, float groupAlpha)
    {
        if (string.IsNullOrEmpty(text.Content)) return;
        float alpha = text.Color.A * groupAlpha;
        if (alpha <= 0.001f) return;
        var layout = LayoutFor(text, rect);

        if (text.ShadowColor is { } shadow)
        {
            // Half the outline width is added so the shadow shows past the outline: at size 50
            // with an outline of 4, d is 3 + 2 = 5.
            float d = MathF.Max(2f, layout.FontSize * 0.06f) + (text.OutlineColor != null ? text.OutlineWidth * 0.5f : 0);
            // The translation comes first in the product, so the offset is in the text's own space
            // and turns and scales with m. Local y runs up, so -d moves the shadow down.
            var sm = Matrix3x2.CreateTranslation(d * 0.35f, -d) * m;
            var sc = shadow.WithAlpha(shadow.A * alpha);
            // The shadow is cast by the outlined shape, not just by the fill.
            if (text.OutlineColor != null) DrawOutline(text, layout, rect, sm, sc);
            DrawGlyphs(text, layout, rect, sm, sc);
        }
        if (text.OutlineColor is { } outline && text.OutlineWidth > 0)
            DrawOutline(text, layout, rect, m, outline.WithAlpha(outline.A * alpha));
        DrawGlyphs(text, layout, rect, m, text.Color.WithAlpha(alpha));
    }

    private void DrawOutline(Text text, TextLayout layout, Rect rect, Matrix3x2 m, Color color)
    {
        // The outline is drawn for the text's nominal size, scaled down with the text when it shrinks.
        float width = text.OutlineWidth * (layout.FontSize / MathF.Max(1f, text.FontSize));
        // More copies close the gaps that a wide outline would show between directions. A width of
        // 4 on text shrunk from 40 to 30 becomes 3, which still uses eight.
        int count = width > 3f ? 12 : 8;
        for (int i = 0; i < count; i++)
        {
            var dir = count == 12 ? OutlineDirections[i] : new Vector2(MathF.Cos(i * MathF.PI / 4f), MathF.Sin(i * MathF.PI / 4f));
            DrawGlyphs(text, layout, rect, Matrix3x2.CreateTranslation(dir * width) * m, color);
        }
    }

    private void DrawGlyphs(Text text, TextLayout layout, Rect rect, Matrix3x2 m, Color color)
    {
        float scale = layout.FontSize / _font.BaseSize;
        // Alignment values run in rows of three: 5 gives 5 / 3 = 1, middle, and 5 % 3 = 2, right.
        // Text taller than its box gets a negative top here and spills over both edges when
        // centred, or over the top when bottom-aligned.
        float top = VerticalAlign(text.Alignment) switch
        {
            0 => 0,
            1 => (rect.Height - layout.Height) / 2f,
            _ => rect.Height - layout.Height,
        };
        for (int li = 0; li < layout.Lines.Count; li++)
        {
            var line = layout.Lines[li];
            float lineWidth = layout.LineWidths[li];
            // Each line is aligned on its own, from the width measured at the final font size.
            float pen = HorizontalAlign(text.Alignment) switch
            {
                0 => 0,
                1 => (rect.Width - lineWidth) / 2f,
                _ => rect.Width - lineWidth,
            };
            float lineTop = top + li * layout.LineHeight;
            foreach (int cp in line)
            {
                var g = _font.Get(cp);
                // Spaces and glyphs without a picture draw nothing, but the pen below still moves
                // on for them.
                if (cp != ' ' && g.Width > 0 && g.Height > 0)
                {
                    // Text space runs down from the rectangle's top; local space runs up.
                    float x0 = rect.X + pen + g.OffsetX * scale;
                    // With the rectangle at y 100 and 50 high, a glyph 10 below its top has its
                    // upper edge at 140.
                    float y1 = rect.Y + rect.Height - (lineTop + g.OffsetY * scale);
                    float x1 = x0 + g.Width * scale, y0 = y1 - g.Height * scale;
                    Draw2D.Quad(g.Region, m, x0, y0, x1, y1, 0, 0, 1, 1, color);
                }
                pen += g.Advance * scale;
            }
        }
    }

    /// <summary>0 left, 1 centre, 2 right.</summary>
    private static int HorizontalAlign(TextAlign a) => (int)a % 3;

    /// <summary>0 top, 1 middle, 2 bottom.</summary>
    private static int VerticalAlign(TextAlign a) => (int)a / 3;
}
