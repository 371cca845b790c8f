/*
 * Paints the title scene in code and hands it over as sprites. Jobs yields delegates, and nothing
 * is drawn until one is called with a sink; it then has a drawing method fill a new canvas, turns
 * that into an image and passes it on under its key. Each drawing method works on its own canvas,
 * so no job needs another's result. Canvas y grows downwards, so a smaller y is higher in the
 * picture. Later fills cover earlier ones, which makes the order of the calls part of the picture,
 * and the drop shadow is added once the shapes are in place.
 */
using System.Numerics;
using Paddock.Game.Core.Art;

namespace Paddock.Desktop.Art;

/// <summary>The title scene: sky, clouds, meadow hills and the wooden "Paddock" sign. Drawn at 1 pixel per unit.</summary>
public static class TitleArt
{
    public static IEnumerable<Action<SpriteSink>> Jobs()
    {
        yield return sink =>
        {
            // The last argument is pixels per unit: 270 × 480 pixels at 0.25 cover 1080 × 1920
            // units, so the canvas size and this factor must change together.
            sink(SpriteKeys.Sky, Sky().ToImage(0.5f, 0.5f, 0.25f));
            sink(SpriteKeys.Cloud1, Cloud(320, 150, [(70, 100, 48), (135, 70, 62), (205, 82, 54), (258, 105, 38)]).ToImage());
            sink(SpriteKeys.Cloud2, Cloud(220, 110, [(55, 72, 36), (108, 52, 46), (160, 70, 36)]).ToImage());
        };
        yield return sink => sink(SpriteKeys.Hills, Hills().ToImage(0.5f, 0f));
        // Both signs come from the same drawing, with equal size, grain and decorations, so
        // swapping one sprite for the other changes just the word.
        yield return sink => sink(SpriteKeys.LogoPanel, Sign(false).ToImage());
        yield return sink => sink(SpriteKeys.Logo, Sign(true).ToImage());
    }

    /// <summary>A quarter-size sky to stretch over the 1080 × 1920 screen: deep blue at the top to a pale horizon.</summary>
    private static Canvas32 Sky()
    {
        const int w = 270, h = 480;
        var c = new Canvas32(w, h);
        var top = Rgba.Hex("#4FAEEB");
        var mid = Rgba.Hex("#8FD1F6");
        var low = Rgba.Hex("#E6F7FF");
        for (int y = 0; y < h; y++)
        {
            // Sampled at the pixel's centre, so t stays strictly between 0 and 1. Both ramps give
            // mid at 0.55, which keeps the change of ramp at row 264 free of a visible step.
            float t = (y + 0.5f) / h;
            var col = t < 0.55f ? Rgba.Lerp(top, mid, t / 0.55f) : Rgba.Lerp(mid, low, (t - 0.55f) / 0.45f);
            for (int x = 0; x < w; x++) c.Blend(x, y, col, 1);
        }
        // A warm glow where the sun would be.
        c.FillSoft(Shape.Circle(215, 60, 30), Rgba.Hex("#FFF6D0"), 40, 0.55f);
        return c;
    }

    private static Canvas32 Cloud(int w, int h, (float X, float Y, float R)[] puffs)
    {
        var c = new Canvas32(w, h);
        // The flat underside of the cloud. The 22 rows below it stay empty until the drop shadow
        // needs them.
        float floor = h - 22;
        // The rounded bar fills the gaps between the puffs, and the intersection cuts off what
        // hangs below the floor. In the first cloud the floor is 128, while the puff at y 100 with
        // radius 48 would reach 148.
        var cloud = Shape.Union([.. puffs.Select(p => Shape.Circle(p.X, p.Y, p.R)), Shape.RoundRect(30, floor - 40, w - 60, 40, 20)])
            .Intersect(Shape.RoundRect(0, 0, w, floor, 0));
        c.Fill(cloud, Paints.Vertical(Rgba.White, Rgba.Hex("#D7ECFA"), 10, floor));
        // The copy shrinks by 8 but moves only about 7.2 (4 left, 6 up), so it stays inside the
        // cloud and leaves a wider shaded edge at the lower right.
        c.Fill(cloud.Grow(-8).Translate(-4, -6), Rgba.White, 0.6f, atop: true);
        c.AddDropShadow(6, 0, 6, Rgba.Hex("#5B8FB8").WithAlpha(0.25f));
        return c;
    }

    /// <summary>Two rolling meadow hills with a fence and flowers, 1080 × 560 units, pivot at the bottom.</summary>
    private static Canvas32 Hills()
    {
        const int w = 1080, h = 560;
        var c = new Canvas32(w, h);
        // The sines add up to at most 72, so this crest lies between y 98 and 242. The front crest
        // lies between 246 and 354, so the back hill shows above it across the full width.
        var back = Shape.BelowCurve(x => 170 + 50 * MathF.Sin(x / 170f + 0.6f) + 22 * MathF.Sin(x / 61f), 0, w, h);
        c.Fill(back, Paints.Vertical(Rgba.Hex("#A6DE72"), Rgba.Hex("#7EC85A"), 110, 330));
        Func<float, float> front = x => 300 + 40 * MathF.Sin(x / 220f + 2.2f) + 14 * MathF.Sin(x / 77f + 1);
        // The fence stands just behind the front hill's crest, which hides the foot of its posts.
        var wood = Rgba.Hex("#D9A066");
        var woodLine = Rgba.Hex("#6B3F1D");
        float FenceY(float x) => front(x) + 12;
        for (float x = 30; x < w; x += 120)
        {
            // At its centre a post runs from 72 units above the front crest to 18 below it, deep
            // enough for the hill painted later to cover its foot.
            var post = Shape.RoundRect(x - 8, FenceY(x) - 84, 16, 90, 5);
            c.Fill(post.Grow(3), woodLine);
            c.Fill(post, Paints.Vertical(wood.Lighter(0.25f), wood.Darker(0.1f), FenceY(x) - 84, FenceY(x) + 6));
        }
        // Two rails, each a chain of 27 straight pieces 40 units long: 27 × 40 = 1080, the full
        // width. A piece ends exactly where the next begins, so the chain follows the curve
        // unbroken.
        var rails = new List<Shape>();
        for (int r = 0; r < 2; r++)
            for (int i = 0; i < 27; i++)
                rails.Add(Shape.Segment(i * 40, FenceY(i * 40) - 40 - r * 28, (i + 1) * 40, FenceY((i + 1) * 40) - 40 - r * 28, 10));
        // Outlines first, so neighbouring rail pieces join without a line between them.
        foreach (var rail in rails) c.Fill(rail.Grow(3), woodLine);
        foreach (var rail in rails) c.Fill(rail, wood);
        var frontHill = Shape.BelowCurve(front, 0, w, h);
        c.Fill(frontHill.Grow(3), Rgba.Hex("#4E9C36"));
        c.Fill(frontHill, Paints.Vertical(Rgba.Hex("#86D25C"), Rgba.Hex("#4FAE3B"), 250, h));
        // A soft light band along the crest.
        var belowCrest = Shape.BelowCurve(x => front(x) + 16, 0, w, h);
        // Negating the distance turns the shape inside out, giving the area above a curve 16 units
        // below the crest. Its overlap with the hill is a strip 16 units high.
        c.FillSoft(frontHill.Intersect(new Shape((x, y) => -belowCrest.Distance(x, y), 0, 250, w, 380)), Rgba.Hex("#C9F29A"), 4, 0.6f);
        // Flowers dotted over the front hill.
        Rgba[] petals = [Rgba.White, Rgba.Hex("#FFE066"), Rgba.Hex("#FF9EC4"), Rgba.White];
        for (int i = 0; i < 40; i++)
        {
            float x = BoardArt.Hash(i, 1, 21) * w;
            // With a hash from 0 to 1, y runs from 30 units below the crest to 20 above the bottom
            // edge; for a crest at 300 that is 330 to 540.
            float y = front(x) + 30 + BoardArt.Hash(i, 2, 21) * (h - front(x) - 50);
            float r = 5 + BoardArt.Hash(i, 3, 21) * 4;
            // White is listed twice, so 20 of the 40 flowers are white and 10 have each of the
            // other colours.
            var petal = petals[i % petals.Length];
            for (int p = 0; p < 5; p++)
            {
                float a = p * MathF.PI * 2 / 5;
                // Neighbouring petal centres are about 1.18 r apart and the petals 1.24 r wide, so
                // they just overlap. The gap left in the middle is 0.38 r, which the centre dot of
                // 0.5 r covers.
                c.Fill(Shape.Circle(x + MathF.Cos(a) * r, y + MathF.Sin(a) * r, r * 0.62f), petal);
            }
            c.Fill(Shape.Circle(x, y, r * 0.5f), Rgba.Hex("#FFB020"));
        }
        for (int i = 0; i < 60; i++)
        {
            float x = BoardArt.Hash(i, 4, 22) * w;
            float y = front(x) + 20 + BoardArt.Hash(i, 5, 22) * (h - front(x) - 30);
            c.Fill(Shape.Segment(x, y, x - 3, y - 12, 3), Rgba.Hex("#3E8F2E"), 0.6f);
            c.Fill(Shape.Segment(x + 4, y, x + 7, y - 10, 3), Rgba.Hex("#3E8F2E"), 0.6f);
        }
        return c;
    }

    /// <summary>The wooden sign, 920 × 340 units, with or without the word on it.</summary>
    private static Canvas32 Sign(bool withWord)
    {
        const int w = 920, h = 340;
        var c = new Canvas32(w, h);
        var wood = Rgba.Hex("#D89A5B");
        var line = Rgba.Hex("#5A3318");
        var board = Shape.RoundRect(30, 40, w - 60, h - 90, 46);
        c.Embossed(board, wood, line, 8, 18);
        // Two planks with grain.
        c.Fill(Shape.Segment(60, h / 2f - 5, w - 60, h / 2f - 5, 5), Rgba.Hex("#9C6030"), 0.7f, atop: true);
        for (int i = 0; i < 9; i++)
        {
            float y = 70 + BoardArt.Hash(i, 1, 5) * (h - 150);
            float x0 = 70 + BoardArt.Hash(i, 2, 5) * 380;
            c.Fill(Shape.Segment(x0, y, x0 + 120 + BoardArt.Hash(i, 3, 5) * 150, y, 3), Rgba.Hex("#B77A42"), 0.6f, atop: true);
        }
        var inset = Shape.RoundRect(56, 64, w - 112, h - 138, 30);
        c.Fill(inset.Grow(4).Subtract(inset), Rgba.Hex("#9C6030"), 0.55f, atop: true);
        foreach (var (x, y) in new[] { (62f, 72f), (w - 62f, 72f), (62f, h - 78f), (w - 62f, h - 78f) })
        {
            c.Fill(Shape.Circle(x, y, 8), line);
            c.Fill(Shape.Circle(x, y, 5.5f), Paints.Vertical(Rgba.Hex("#F1F3F7"), Rgba.Hex("#8C93A3"), y - 6, y + 6));
        }
        // Leaves and a daisy tucked into the corners.
        Decoration(c, 70, 46, -1);
        Decoration(c, w - 70, h - 56, 1);
        if (withWord)
        {
            const float em = 128;
            float width = LogoLettering.Measure("Paddock", em);
            // Centred by the measured width, so Measure and Word must be given the same text and
            // em.
            var word = LogoLettering.Word("Paddock", (w - width) / 2, h / 2f + em * 0.42f, em).Baked(w, h);
            // The word gets its own layer so that its drop shadow follows the letters. Added on
            // the sign's canvas, the shadow would follow the outline of the whole board.
            var layer = new Canvas32(w, h);
            // Widest first: the brown copy covers all but the outer 5 units of the white one, and
            // the letters then leave 8 units of brown showing.
            layer.Fill(word.Grow(13), Rgba.Hex("#FFFFFF"));
            layer.Fill(word.Grow(8), Rgba.Hex("#4A250D"));
            layer.Fill(word, Paints.Vertical(Rgba.Hex("#FFF7D6"), Rgba.Hex("#FFC53D"), h / 2f - em * 0.6f, h / 2f + em * 0.45f));
            layer.Fill(word.Intersect(Shape.RoundRect(0, 0, w, h / 2f - em * 0.12f, 0)), Rgba.White, 0.35f, atop: true);
            layer.AddDropShadow(6, 0, 7, Rgba.Hex("#3A1E08").WithAlpha(0.5f));
            c.Draw(layer, 0, 0);
        }
        c.AddDropShadow(10, 0, 10, Rgba.Hex("#1E3A14").WithAlpha(0.35f));
        return c;
    }

    private static void Decoration(Canvas32 c, float x, float y, float side)
    {
        // With side -1 the leaves point right and the second one up; with 1 they point left and
        // down. The flower itself is the same in both corners.
        var leafLine = Rgba.Hex("#246B1E");
        ArtBrush.Part(c, Shape.Leaf(new(x, y), new(x - side * 62, y - 18), 30), Rgba.Hex("#6FD448"), 4, leafLine);
        ArtBrush.Part(c, Shape.Leaf(new(x, y), new(x - side * 30, y + 40 * side), 26), Rgba.Hex("#5CC43E"), 4, leafLine);
        for (int p = 0; p < 8; p++)
        {
            var petal = Shape.Ellipse(x, y - 17, 7, 13).Rotate(p * MathF.PI / 4, x, y);
            c.Fill(petal.Grow(3), Rgba.Hex("#7A5A9E"));
        }
        // A second pass, because filling each petal right after its outline would let the next
        // outline cut into it.
        for (int p = 0; p < 8; p++)
            c.Fill(Shape.Ellipse(x, y - 17, 7, 13).Rotate(p * MathF.PI / 4, x, y), Rgba.White);
        ArtBrush.Part(c, Shape.Circle(x, y, 9), Rgba.Hex("#FFC21E"), 3, Rgba.Hex("#B5610B"));
    }
}
