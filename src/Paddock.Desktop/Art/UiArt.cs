/*
 * Paints the basic interface sprites in code, each on a canvas of its own. Jobs yields delegates
 * that draw only when called with a sink, and some deliver several related sprites in one go.
 * Panel and wide button are wrapped again with a nine-slice border, which has to match the corner
 * sizes used in their drawing methods. The icons are drawn at twice their unit size, so their
 * coordinates are pixels, two to a unit. The drawing methods work from back to front: dark outline
 * or base, lit face, details, and the drop shadow at the end.
 */
using System.Numerics;
using Paddock.Game.Core.Art;
using Paddock.Game.Widgets;

namespace Paddock.Desktop.Art;

/// <summary>Basic interface pieces: the cream panel, the ribbon, the round green button and the money icons.</summary>
public static class UiArt
{
    /// <summary>Nine-slice border of the panel, in units.</summary>
    public const float PanelBorder = 72f;

    public static IEnumerable<Action<SpriteSink>> Jobs()
    {
        yield return sink =>
        {
            // The border is attached by building a new PixelImage around the same pixels. The
            // panel's rounded corners reach at most 62 units in from an edge, so a border of 72
            // holds them whole and leaves 240 - 144 = 96 units in the middle to stretch.
            var panel = Panel().ToImage();
            sink(SpriteKeys.Panel, new PixelImage(panel.Width, panel.Height, panel.Rgba, panel.Pivot, 1f) { SliceBorder = new Vector4(PanelBorder) });
            sink(SpriteKeys.Ribbon, Ribbon().ToImage());
        };
        yield return sink => sink(SpriteKeys.ButtonGreen, Button().ToImage());
        yield return sink =>
        {
            // Drawn once for two sprites: the grey look is made from the finished green image and
            // stored under a key derived from the green one, so the two shapes can't drift apart.
            var wide = WideButton().ToImage();
            var sliced = new PixelImage(wide.Width, wide.Height, wide.Rgba, wide.Pivot, 1f) { SliceBorder = new Vector4(WideButtonBorder) };
            sink(SpriteKeys.ButtonWide, sliced);
            sink(CanActLook.GreyKey(SpriteKeys.ButtonWide), sliced.Greyed());
        };
        yield return sink =>
        {
            // The factor 2 belongs to the 192-pixel canvas, 192 / 2 = 96 units. Changing one
            // without the other changes the icon's size on screen.
            sink(SpriteKeys.IconCoin, Coin().ToImage(0.5f, 0.5f, 2f));
            sink(SpriteKeys.IconJewel, Jewel().ToImage(0.5f, 0.5f, 2f));
            sink(SpriteKeys.IconHeart, Heart().ToImage(0.5f, 0.5f, 2f));
        };
    }

    /// <summary>A rounded cream panel with a warm wooden rim, 240 × 240 units.</summary>
    private static Canvas32 Panel()
    {
        const int s = 240;
        var c = new Canvas32(s, s);
        var outer = Shape.RoundRect(12, 10, s - 24, s - 26, 44);
        c.Embossed(outer, Rgba.Hex("#E2A868"), Rgba.Hex("#7A4A22"), 6, 10);
        // Lies 14 units inside the outer shape on all four sides, which gives the wooden rim an
        // even width. Moving one rectangle means moving the other.
        var inner = Shape.RoundRect(26, 24, s - 52, s - 54, 32);
        c.Fill(inner.Grow(3), Rgba.Hex("#B9793F"));
        // The gradient ends at 24 and 210, the top and bottom of the inner rectangle, so the full
        // colour range is used.
        c.Fill(inner, Paints.Vertical(Rgba.Hex("#FFFBEA"), Rgba.Hex("#FBEFCB"), 24, s - 30));
        c.AddDropShadow(5, 0, 6, Rgba.Hex("#3A2410").WithAlpha(0.35f));
        return c;
    }

    /// <summary>A red title ribbon with folded tails, 600 × 150 units.</summary>
    private static Canvas32 Ribbon()
    {
        const int w = 600, h = 150;
        var c = new Canvas32(w, h);
        var red = Rgba.Hex("#E8474C");
        var line = Rgba.Hex("#7A1418");
        // Tails are painted before the band, which covers their inner ends. On the right the tail
        // starts near x 489 and the band reaches at least 520, so no gap can open between them.
        foreach (float side in new[] { -1f, 1f })
        {
            // Multiplying each x offset by side mirrors one set of points around the centre: cx is
            // 68 on the left and 532 on the right. The point at cx + side * 40 makes the notch in
            // the tail's end.
            float cx = w / 2f + side * 232;
            var tail = Shape.Polygon([
                new(cx - side * 40, 46), new(cx + side * 64, 46), new(cx + side * 40, 82), new(cx + side * 64, 118), new(cx - side * 40, 118)]).Grow(3);
            c.Fill(tail.Grow(5), line);
            c.Fill(tail, red.Darker(0.25f));
            var fold = Shape.Polygon([new(cx - side * 40, 104), new(cx - side * 10, 118), new(cx - side * 40, 118)]);
            c.Fill(fold, Rgba.Hex("#5A0E10"));
        }
        var band = Shape.Polygon([new(80, 30), new(w - 80, 30), new(w - 70, 108), new(70, 108)]).Grow(4);
        c.Embossed(band, red, line, 5, 12);
        c.Fill(Shape.Segment(96, 44, w - 96, 44, 3), Rgba.Hex("#FF9A9C"), 0.8f, atop: true);
        c.Fill(Shape.Segment(92, 96, w - 92, 96, 3), Rgba.Hex("#B52A30"), 0.8f, atop: true);
        c.AddDropShadow(5, 0, 6, Rgba.Hex("#3A1010").WithAlpha(0.35f));
        return c;
    }

    /// <summary>A big round green push button, 240 × 240 units: a darker base below a lit cap.</summary>
    private static Canvas32 Button()
    {
        const int s = 240;
        var c = new Canvas32(s, s);
        var green = Rgba.Hex("#5CCB45");
        var line = Rgba.Hex("#1F5E17");
        // The base sits 10 units lower than the cap and is 2 larger in radius. Its bottom is at
        // 230 and the cap's at 218, so a dark lip shows below, while at the top the cap (22) hides
        // the base (30).
        c.Fill(Shape.Circle(s / 2f, s / 2f + 10, 100).Grow(6), line);
        c.Fill(Shape.Circle(s / 2f, s / 2f + 10, 100), green.Darker(0.35f));
        var cap = Shape.Circle(s / 2f, s / 2f, 98);
        c.Embossed(cap, green, line, 5, 22);
        // Cutting the ellipse with a cap shrunk by 12 keeps the highlight off the cap's edge.
        var gloss = Shape.Ellipse(s / 2f - 10, s / 2f - 52, 62, 30).Intersect(cap.Grow(-12));
        c.FillSoft(gloss, Rgba.White, 3, 0.35f);
        c.AddDropShadow(6, 0, 8, Rgba.Hex("#0E2A08").WithAlpha(0.35f));
        return c;
    }

    /// <summary>Nine-slice border of the wide button, in units: the rounded ends stay round when stretched.</summary>
    public const float WideButtonBorder = 76f;

    /// <summary>A green pill button for labels, 320 × 170 units, made to be stretched sideways.</summary>
    private static Canvas32 WideButton() => WideButton(Rgba.Hex("#5CCB45"), Rgba.Hex("#1F5E17"));

    /// <summary>The pill button in another colour (the popups' red "no").</summary>
    internal static Canvas32 WideButton(Rgba green, Rgba line)
    {
        const int w = 320, h = 170;
        var c = new Canvas32(w, h);
        // The rounded ends stop at 14 + 62 = 76 units, exactly WideButtonBorder. A larger inset or
        // radius needs a larger border, or stretching would distort the curve.
        var basePill = Shape.RoundRect(14, 22, w - 28, h - 38, 62);
        c.Fill(basePill.Grow(6), line);
        // The base shade is derived from the face colour, so a caller recolours the pill with two
        // values. Despite its name, the green parameter takes any colour.
        c.Fill(basePill, green.Darker(0.35f));
        // Cap and base are equally wide, but the cap ends at y 142 and the base at 154, leaving a
        // 12-unit lip that makes the button look raised.
        var cap = Shape.RoundRect(14, 12, w - 28, h - 40, 60);
        c.Embossed(cap, green, line, 5, 18);
        var gloss = Shape.RoundRect(40, 24, w - 80, 34, 17).Intersect(cap.Grow(-10));
        c.FillSoft(gloss, Rgba.White, 3, 0.3f);
        c.AddDropShadow(6, 0, 8, Rgba.Hex("#0E2A08").WithAlpha(0.35f));
        return c;
    }

    /// <summary>A gold coin with a star, 96 units at 2 pixels per unit.</summary>
    private static Canvas32 Coin()
    {
        const int s = 192;
        const float m = s / 2f;
        var c = new Canvas32(s, s);
        var line = Rgba.Hex("#8A4B00");
        // The same disc 6 pixels lower than the face forms the coin's visible edge. With its
        // outline it ends at y 186, inside the 192-pixel canvas.
        c.Fill(Shape.Circle(m, m + 6, 78).Grow(6), line);
        c.Fill(Shape.Circle(m, m + 6, 78), Rgba.Hex("#D98A00"));
        var face = Shape.Circle(m, m, 78);
        c.Embossed(face, Rgba.Hex("#FFCA28"), line, 6, 14);
        c.Fill(Shape.Ring(m, m, 56, 5), Rgba.Hex("#E39B00"), 0.9f);
        var star = Shape.Star(m, m + 2, 40, 18, 5).Grow(4);
        // A darker copy 3 pixels lower, painted first, gives the star a thin lower edge and makes
        // it look raised.
        c.Fill(star.Translate(0, 3), Rgba.Hex("#C97F00"));
        c.Fill(star, Paints.Vertical(Rgba.Hex("#FFF3B0"), Rgba.Hex("#FFC21E"), m - 40, m + 40));
        ArtBrush.Gloss(c, face, 0.4f);
        ArtBrush.Sparkle(c, m + 46, m - 50, 14);
        c.AddDropShadow(5, 0, 6, Rgba.Hex("#3A2400").WithAlpha(0.35f));
        return c;
    }

    /// <summary>A cut cyan gem, 96 units at 2 pixels per unit.</summary>
    private static Canvas32 Jewel()
    {
        const int s = 192;
        const float m = s / 2f;
        var c = new Canvas32(s, s);
        var line = Rgba.Hex("#0B4F6C");
        Vector2[] outline = [new(m - 44, 40), new(m + 44, 40), new(m + 80, 80), new(m, 166), new(m - 80, 80)];
        // The facets below use the outline without this growth, so a 3-pixel rim of the base
        // colour stays visible around them.
        var gem = Shape.Polygon(outline).Grow(3);
        c.Fill(gem.Grow(6), line);
        c.Fill(gem, Rgba.Hex("#2CC7EA"));
        // Facets: a light table on top, darker pavilion facets below.
        c.Fill(Shape.Polygon([new(m - 44, 40), new(m + 44, 40), new(m + 24, 80), new(m - 24, 80)]), Rgba.Hex("#B8F3FF"), 0.9f, atop: true);
        c.Fill(Shape.Polygon([new(m - 44, 40), new(m - 24, 80), new(m - 80, 80)]), Rgba.Hex("#7FE3F8"), 0.9f, atop: true);
        // The facets on the right are darker than their partners on the left, as if lit from the
        // left; keep that contrast when changing colours.
        c.Fill(Shape.Polygon([new(m + 44, 40), new(m + 80, 80), new(m + 24, 80)]), Rgba.Hex("#18A9D2"), 0.9f, atop: true);
        c.Fill(Shape.Polygon([new(m - 80, 80), new(m - 24, 80), new(m, 166)]), Rgba.Hex("#5AD8F3"), 0.9f, atop: true);
        c.Fill(Shape.Polygon([new(m + 24, 80), new(m + 80, 80), new(m, 166)]), Rgba.Hex("#0E8DB8"), 0.9f, atop: true);
        // The six facets share their corner points and together fill the outline exactly, so a
        // moved corner must be changed in each facet that uses it and in the edge lines below.
        c.Fill(Shape.Polygon([new(m - 24, 80), new(m + 24, 80), new(m, 166)]), Rgba.Hex("#23B8E0"), 0.9f, atop: true);
        // These lines run along the borders between facets: two from the table's lower corners to
        // the tip and one across the widest part at y 80.
        foreach (var (a, b) in new[] { (new Vector2(m - 24, 80), new Vector2(m, 166)), (new Vector2(m + 24, 80), new Vector2(m, 166)), (new Vector2(m - 80, 80), new Vector2(m + 80, 80)) })
            c.Fill(Shape.Segment(a.X, a.Y, b.X, b.Y, 2.5f), Rgba.Hex("#0B6F94"), 0.6f, atop: true);
        ArtBrush.Sparkle(c, m - 30, 54, 14);
        c.AddDropShadow(5, 0, 6, Rgba.Hex("#042838").WithAlpha(0.35f));
        return c;
    }

    /// <summary>A glossy red heart, 96 units at 2 pixels per unit.</summary>
    private static Canvas32 Heart()
    {
        const int s = 192;
        const float m = s / 2f;
        var c = new Canvas32(s, s);
        var heart = Shape.Heart(m, m + 6, 72);
        c.Embossed(heart, Rgba.Hex("#F2404F"), Rgba.Hex("#7A0E1A"), 6, 18);
        // Rotated around its own centre, so the highlight tilts in place instead of swinging
        // around the heart.
        c.FillSoft(Shape.Ellipse(m - 34, m - 28, 16, 24).Rotate(0.6f, m - 34, m - 28), Rgba.White, 2, 0.6f);
        c.Fill(Shape.Circle(m - 14, m - 44, 6), Rgba.White, 0.8f);
        c.AddDropShadow(5, 0, 6, Rgba.Hex("#3A0810").WithAlpha(0.35f));
        return c;
    }
}
