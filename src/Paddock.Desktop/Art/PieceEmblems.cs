/*
 * Builds the picture for one piece level by stacking signed-distance shapes on a fresh canvas.
 * Draw is the entry point: it picks one emblem routine, adds a shadow, enlarges the result onto a
 * second canvas and puts the glints on last. The emblem routines all use working coordinates
 * centred on x = 150 and paint from back to front, so the order of their statements decides what
 * covers what. No canvas is shared between calls; the only shared state is the constants and two
 * fixed leaf colours.
 */
using System.Numerics;

namespace Paddock.Desktop.Art;

/// <summary>
/// The emblem of each piece level, on a 300 × 300 pixel canvas (one cell at 2 pixels per unit). Each level has
/// its own silhouette so the ladder reads without colour: sprout, clover, daisy, carrot, apple, corn, pumpkin,
/// golden star; from the apple on they gain glints.
/// </summary>
public static class PieceEmblems
{
    /// <summary>
    /// Half of the 300-pixel canvas. It is a literal, so it doesn't follow PieceArt.PiecePixels if
    /// that changes.
    /// </summary>
    private const float C = 150f;
    private const float Line = 5f;
    /// <summary>
    /// Scaling by 1.14 about the centre pushes out whatever lies more than 150 / 1.14, about 131
    /// pixels, from it along either axis, so emblem parts must stay within roughly 19 to 281.
    /// </summary>
    private const float EmblemScale = 1.14f;

    /// <summary>
    /// Returns a new canvas on each call. Levels 1 to 7 have their own case; anything else, zero
    /// and negatives included, gets the star, though below 5 it comes without glints.
    /// </summary>
    public static Canvas32 Draw(int level)
    {
        var c = new Canvas32(PieceArt.PiecePixels, PieceArt.PiecePixels);
        switch (level)
        {
            case 1: Sprout(c); break;
            case 2: Clover(c); break;
            case 3: Daisy(c); break;
            case 4: Carrot(c); break;
            case 5: Apple(c); break;
            case 6: Corn(c); break;
            case 7: Pumpkin(c); break;
            default: GoldenStar(c); break;
        }
        // Runs before the enlargement, so the shadow grows with the emblem, while the glints added
        // later get neither shadow nor scaling.
        ArtBrush.Shadow(c, 7f, 6, PieceArt.Body(level).Darker(0.6f).WithAlpha(0.45f));
        // Drawn at a comfortable working size, then enlarged to fill the piece.
        var scaled = new Canvas32(c.Width, c.Height);
        scaled.DrawScaled(c, C, C, EmblemScale);
        Glints(scaled, level);
        return scaled;
    }

    private static readonly Rgba Leaf = Rgba.Hex("#6FD448");
    /// <summary>
    /// Outlines the green parts of six emblems, so a change here shows in all of them.
    /// </summary>
    private static readonly Rgba LeafLine = Rgba.Hex("#246B1E");

    private static void Sprout(Canvas32 c)
    {
        // The ellipse spans y 186 to 242 and the square-cornered box ends at 214, so only the
        // upper half remains: a mound with a flat base. The stem starts at y 206, inside it.
        var soil = Shape.Ellipse(C, 214, 58, 28).Intersect(Shape.RoundRect(80, 170, 140, 44, 0));
        ArtBrush.Part(c, soil, Rgba.Hex("#A66B3C"), Line);
        c.Fill(Shape.Circle(128, 204, 4), Rgba.Hex("#7A4A27"), 0.8f, atop: true);
        c.Fill(Shape.Circle(168, 200, 3.5f), Rgba.Hex("#7A4A27"), 0.8f, atop: true);
        var stem = Shape.Curve(new(C, 206), new(144, 168), new(152, 126), 13);
        ArtBrush.Part(c, stem, Rgba.Hex("#58B83A"), Line, LeafLine);
        var left = Shape.Leaf(new(150, 136), new(84, 112), 46);
        var right = Shape.Leaf(new(152, 128), new(222, 84), 56);
        ArtBrush.Part(c, left, Leaf, Line, LeafLine);
        ArtBrush.Part(c, right, Leaf, Line, LeafLine);
        c.Fill(Shape.Curve(new(146, 134), new(118, 118), new(96, 114), 3.5f), LeafLine, 0.55f, atop: true);
        c.Fill(Shape.Curve(new(156, 126), new(186, 100), new(210, 90), 3.5f), LeafLine, 0.55f, atop: true);
        ArtBrush.Gloss(c, right, 0.55f);
        ArtBrush.Gloss(c, left, 0.45f);
    }

    private static void Clover(Canvas32 c)
    {
        var green = Rgba.Hex("#47B94A");
        float cy = 140;
        var stem = Shape.Curve(new(C, cy), new(160, 200), new(188, 226), 12);
        ArtBrush.Part(c, stem, Rgba.Hex("#3FA542"), Line, LeafLine);
        for (int k = 0; k < 4; k++)
        {
            float a = k * MathF.PI / 2;
            // A heart with its point at the clover's centre.
            var heart = Shape.Heart(C, cy - 40, 33).Rotate(a, C, cy);
            ArtBrush.Part(c, heart, green, Line, LeafLine);
            var vein = Shape.Segment(C, cy - 8, C, cy - 46, 3.5f).Rotate(a, C, cy);
            c.Fill(vein, Rgba.Hex("#A8EE8C"), 0.7f, atop: true);
        }
        c.Fill(Shape.Circle(C, cy, 7), Rgba.Hex("#2F8E34"));
    }

    private static void Daisy(Canvas32 c)
    {
        var petal = Rgba.Hex("#FFFFFF");
        var petalLine = Rgba.Hex("#7A5A9E");
        float cy = 148;
        // All outlines go down before any petal is filled. Neighbouring petals are 34 wide but
        // only about 31 apart at their centres, so in a single loop each outline would cut across
        // the petal before it.
        for (int k = 0; k < 10; k++)
        {
            var p = Shape.Ellipse(C, cy - 50, 17, 33).Rotate(k * MathF.PI / 5, C, cy);
            c.Fill(p.Grow(Line), petalLine);
        }
        for (int k = 0; k < 10; k++)
        {
            var p = Shape.Ellipse(C, cy - 50, 17, 33).Rotate(k * MathF.PI / 5, C, cy);
            // The gradient's position is not rotated with the petal, so the ten petals share one
            // gradient across the flower.
            c.Fill(p, Paints.Radial(petal, Rgba.Hex("#E9E0F4"), C, cy - 90, 80));
            var crease = Shape.Segment(C, cy - 40, C, cy - 74, 3).Rotate(k * MathF.PI / 5, C, cy);
            c.Fill(crease, Rgba.Hex("#DCCFEA"), 0.9f, atop: true);
        }
        var heart = Shape.Circle(C, cy, 32);
        ArtBrush.Part(c, heart, Rgba.Hex("#FFC21E"), Line, Rgba.Hex("#B5610B"));
        for (int k = 0; k < 7; k++)
        {
            float a = k * MathF.PI * 2 / 7 + 0.3f;
            c.Fill(Shape.Circle(C + MathF.Cos(a) * 18, cy + 4 + MathF.Sin(a) * 16, 3.5f), Rgba.Hex("#E08A12"), 0.8f, atop: true);
        }
        ArtBrush.Gloss(c, heart, 0.6f);
    }

    private static void Carrot(Canvas32 c)
    {
        const float tilt = 0.42f;
        // Every part is modelled upright, then turned by the same angle about this pivot; a part
        // that skips the turn would come loose. The root's tip at (150, 232) lands near (117,
        // 225).
        var pivot = new Vector2(C, 150);
        var leafA = Shape.Leaf(new(C, 100), new(122, 56), 28).Rotate(tilt, pivot.X, pivot.Y);
        var leafB = Shape.Leaf(new(C, 102), new(C + 4, 48), 30).Rotate(tilt, pivot.X, pivot.Y);
        var leafC = Shape.Leaf(new(C, 100), new(184, 60), 28).Rotate(tilt, pivot.X, pivot.Y);
        // The middle leaf comes last to overlap both side leaves, and the root painted afterwards
        // hides all three bases.
        foreach (var leaf in new[] { leafA, leafC, leafB }) ArtBrush.Part(c, leaf, Rgba.Hex("#5ACB3E"), Line, LeafLine);
        var root = Shape.SmoothUnion(
                Shape.Ellipse(C, 120, 34, 25),
                Shape.Polygon([new(C - 30, 120), new(C + 30, 120), new(C + 5, 232), new(C - 5, 232)]).Grow(3), 14)
            .Rotate(tilt, pivot.X, pivot.Y);
        ArtBrush.Part(c, root, Rgba.Hex("#FF8A1E"), Line, Rgba.Hex("#9C3A06"));
        // Each entry is a height and two offsets from the upright centre line. The ridges
        // alternate left and right and shorten from 20 to 8 as the root narrows.
        foreach (var (y, x0, x1) in new[] { (140f, -26f, -6f), (166f, 6f, 22f), (192f, -16f, -2f), (214f, 2f, 10f) })
        {
            var ridge = Shape.Segment(C + x0, y, C + x1, y + 3, 4.5f).Rotate(tilt, pivot.X, pivot.Y);
            c.Fill(ridge, Rgba.Hex("#C9560E"), 0.9f, atop: true);
        }
        ArtBrush.Gloss(c, Shape.Ellipse(C - 18, 130, 26, 60).Rotate(tilt, pivot.X, pivot.Y), 0.55f);
    }

    private static void Apple(Canvas32 c)
    {
        float cy = 162;
        var fruit = Shape.SmoothUnion(Shape.Circle(C - 26, cy, 46), Shape.Circle(C + 26, cy, 46), 18)
            .Subtract(Shape.Circle(C, cy - 58, 12))
            .Subtract(Shape.Circle(C, cy + 60, 8));
        // Painted before the fruit, which hides the stem's lower end.
        var stem = Shape.Curve(new(C, cy - 36), new(C - 2, cy - 60), new(C + 10, cy - 78), 10);
        ArtBrush.Part(c, stem, Rgba.Hex("#8A5630"), Line, Rgba.Hex("#4A2A14"));
        ArtBrush.Part(c, Shape.Leaf(new(C + 6, cy - 58), new(C + 58, cy - 82), 34), Rgba.Hex("#63C94A"), Line, LeafLine);
        ArtBrush.Part(c, fruit, Rgba.Hex("#E8322E"), Line, Rgba.Hex("#7D1010"));
        var cheek = Shape.Ellipse(C - 34, cy - 16, 16, 26).Rotate(0.4f, C - 34, cy - 16);
        c.FillSoft(cheek, Rgba.White, 2.5f, 0.55f, atop: true);
        c.FillSoft(Shape.Circle(C - 20, cy - 40, 6), Rgba.White, 1.5f, 0.8f, atop: true);
    }

    private static void Corn(Canvas32 c)
    {
        var cob = Shape.Ellipse(C, 140, 34, 66);
        ArtBrush.Part(c, cob, Rgba.Hex("#FFD84A"), Line, Rgba.Hex("#A8660A"));
        for (int row = 0; row < 8; row++)
        for (int col = -2; col <= 2; col++)
        {
            // Odd rows shift by 7, half the column spacing, to stagger the kernels; the -3.5
            // balances the two kinds of row around the centre, at 146.5 and 153.5.
            float x = C + col * 14 + (row % 2) * 7 - 3.5f, y = 86 + row * 15;
            var kernel = Shape.RoundRect(x - 5.5f, y - 6, 11, 12, 5);
            c.Fill(kernel.Grow(1.2f), Rgba.Hex("#E4A11B"), 0.85f, atop: true);
            c.Fill(kernel, Paints.Vertical(Rgba.Hex("#FFF3A6"), Rgba.Hex("#FFCE3A"), y - 6, y + 6), 1f, atop: true);
        }
        var husk = Rgba.Hex("#7CCB4C");
        ArtBrush.Part(c, Shape.Leaf(new(C - 4, 226), new(C - 54, 124), 48), husk, Line, LeafLine);
        ArtBrush.Part(c, Shape.Leaf(new(C + 4, 226), new(C + 54, 120), 48), husk, Line, LeafLine);
        ArtBrush.Part(c, Shape.Leaf(new(C, 230), new(C + 6, 166), 28), Rgba.Hex("#5DB23A"), Line, LeafLine);
        ArtBrush.Gloss(c, cob, 0.5f);
    }

    private static void Pumpkin(Canvas32 c)
    {
        float cy = 170;
        var orange = Rgba.Hex("#FF8A1F");
        var line = Rgba.Hex("#973A05");
        var vine = Shape.Arc(C + 40, cy - 70, 14, 0.6f, 4.6f, 6);
        c.Fill(vine.Grow(Line), LeafLine);
        c.Fill(vine, Rgba.Hex("#5DB23A"));
        // The side lobes are darker and come first, so the middle lobe overlaps them and appears
        // nearest.
        ArtBrush.Part(c, Shape.Ellipse(C - 36, cy, 42, 52), orange.Darker(0.06f), Line, line);
        ArtBrush.Part(c, Shape.Ellipse(C + 36, cy, 42, 52), orange.Darker(0.06f), Line, line);
        ArtBrush.Part(c, Shape.Ellipse(C, cy, 36, 56), orange, Line, line);
        var stem = Shape.RoundRect(C - 9, cy - 82, 18, 36, 6).Rotate(0.18f, C, cy - 50);
        ArtBrush.Part(c, stem, Rgba.Hex("#6E9A2E"), Line, Rgba.Hex("#2F4A12"));
        ArtBrush.Part(c, Shape.Leaf(new(C - 8, cy - 54), new(C - 66, cy - 76), 34), Rgba.Hex("#63C94A"), Line, LeafLine);
        ArtBrush.Gloss(c, Shape.Ellipse(C - 6, cy, 40, 56), 0.5f);
        c.FillSoft(Shape.Ellipse(C - 50, cy - 14, 9, 18), Rgba.White, 2f, 0.4f, atop: true);
    }

    private static void GoldenStar(Canvas32 c)
    {
        float cy = 156;
        var star = Shape.Star(C, cy, 84, 40, 5).Grow(6);
        c.Fill(star.Grow(Line + 1), Rgba.Hex("#8A4B00"));
        c.Fill(star, Paints.Vertical(Rgba.Hex("#FFF3A0"), Rgba.Hex("#F2A100"), cy - 90, cy + 80));
        // Facets: the right half of each arm a shade darker.
        for (int k = 0; k < 5; k++)
        {
            // Angle a points at a tip and b at the next valley clockwise. For k = 0 the triangle
            // is (150, 156), (150, 60), (177, 119). The radius of 96 passes the filled tip at 90,
            // so the shading reaches the end of the arm.
            float a = -MathF.PI / 2 + k * MathF.PI * 2 / 5;
            float b = a + MathF.PI / 5;
            var facet = Shape.Polygon([new(C, cy), new(C + MathF.Cos(a) * 96, cy + MathF.Sin(a) * 96), new(C + MathF.Cos(b) * 46, cy + MathF.Sin(b) * 46)]);
            c.Fill(facet, Rgba.Hex("#E08600"), 0.35f, atop: true);
        }
        var inner = Shape.Star(C, cy, 42, 20, 5).Grow(3);
        c.Fill(inner, Rgba.Hex("#FFF8C8"), 0.55f, atop: true);
        ArtBrush.Gloss(c, star, 0.45f);
    }

    private static void Glints(Canvas32 c, int level)
    {
        // Thresholds add up: level 5 has one glint, 6 two, 7 three with a larger first one, and 8
        // upwards five.
        if (level < 5) return;
        ArtBrush.Sparkle(c, 96, 96, level >= 7 ? 16 : 13);
        if (level >= 6) ArtBrush.Sparkle(c, 206, 212, 9, 0.9f);
        if (level >= 7) ArtBrush.Sparkle(c, 214, 90, 8, 0.85f);
        if (level >= 8)
        {
            ArtBrush.Sparkle(c, 82, 196, 10, 0.9f);
            ArtBrush.Sparkle(c, 150, 62, 7, 0.8f);
        }
    }
}
