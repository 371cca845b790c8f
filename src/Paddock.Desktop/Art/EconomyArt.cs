/*
 * Draws the store and collection sprites in code and hands them out under their EconomySpriteKeys.
 * Jobs yields callbacks; running one paints fresh Canvas32 pictures, converts them with ToImage
 * and passes the results to the sink. The painters layer shapes from back to front, so the order
 * of calls decides what hides what. Where a picture has a drop shadow it comes last, because it is
 * computed from the alpha of everything painted before it. Bar and Card take their colours as
 * arguments and serve two sprites each.
 */
using System.Numerics;
using Paddock.Game.Lobby;

namespace Paddock.Desktop.Art;

/// <summary>Store and collection pictures: gift package, jewel pile, lock, book, shop, gauge, arrow, card and tab.</summary>
public static class EconomyArt
{
    /// <summary>
    /// Slice border in pixels, the same on all four sides. On the 160-pixel card canvas it leaves a
    /// middle of 160 - 2 × 40 = 80 pixels, so a change to the canvas size or corner radius in Card
    /// has to be weighed against it.
    /// </summary>
    public const float CardBorder = 40f;

    /// <summary>
    /// Enumerating draws nothing: the painting happens when a yielded callback is invoked with a
    /// sink. The callbacks share no canvas, so none depends on another having run.
    /// </summary>
    public static IEnumerable<Action<SpriteSink>> Jobs()
    {
        yield return sink =>
        {
            sink(EconomySpriteKeys.Package, Package().ToImage(0.5f, 0.5f, 2f));
            sink(EconomySpriteKeys.JewelPile, JewelPile().ToImage(0.5f, 0.5f, 2f));
        };
        yield return sink =>
        {
            sink(EconomySpriteKeys.Lock, Lock().ToImage(0.5f, 0.5f, 2f));
        };
        yield return sink =>
        {
            sink(EconomySpriteKeys.Book, Book().ToImage(0.5f, 0.5f, 2f));
            sink(EconomySpriteKeys.Shop, Shop().ToImage(0.5f, 0.5f, 2f));
            sink(EconomySpriteKeys.Arrow, Arrow().ToImage(0.5f, 0.5f, 2f));
        };
        yield return sink =>
        {
            sink(EconomySpriteKeys.Gauge, Bar(Rgba.Hex("#6B4325"), Rgba.Hex("#3E2614")).ToImage());
            sink(EconomySpriteKeys.GaugeFill, Bar(Rgba.Hex("#7ED957"), Rgba.Hex("#2F6B22")).ToImage());
            var card = Card(Rgba.Hex("#FFF8E6"), Rgba.Hex("#C98B4E")).ToImage();
            // ToImage does not set SliceBorder, so the pixels are wrapped in a second image that
            // carries it.
            sink(EconomySpriteKeys.Card, new PixelImage(card.Width, card.Height, card.Rgba, card.Pivot, 1f) { SliceBorder = new Vector4(CardBorder) });
            var tab = Card(Rgba.Hex("#F7B548"), Rgba.Hex("#8A4B00")).ToImage();
            sink(EconomySpriteKeys.Tab, new PixelImage(tab.Width, tab.Height, tab.Rgba, tab.Pivot, 1f) { SliceBorder = new Vector4(CardBorder) });
        };
    }

    private static Canvas32 Package()
    {
        const int s = 192;
        var c = new Canvas32(s, s);
        var line = Rgba.Hex("#6A1A3A");
        var box = Shape.RoundRect(34, 76, 124, 96, 14);
        c.Embossed(box, Rgba.Hex("#F06292"), line, 6, 12);
        var lid = Shape.RoundRect(24, 56, 144, 36, 12);
        c.Embossed(lid, Rgba.Hex("#F48FB1"), line, 6, 10);
        // The ribbon runs from the lid's top (56) to the box's bottom (172). Painting atop keeps
        // it inside what is already drawn, so it must follow both box and lid.
        c.Fill(Shape.RoundRect(84, 56, 24, 116, 4), Rgba.Hex("#FFD54A"), 1f, atop: true);
        foreach (float side in new[] { -1f, 1f })
        {
            // The bow rises above the lid, so it uses plain fills; atop would drop the parts over
            // empty canvas. The loops are centred at 70 and 122 and meet at x = 96, where the knot
            // drawn next covers the join.
            var loop = Shape.Ellipse(96 + side * 26, 40, 26, 18).Grow(3);
            c.Fill(loop.Grow(5), line);
            c.Fill(loop, Rgba.Hex("#FFC21E"));
        }
        c.Fill(Shape.Circle(96, 48, 12).Grow(4), line);
        c.Fill(Shape.Circle(96, 48, 12), Rgba.Hex("#FFE07A"));
        ArtBrush.Gloss(c, lid, 0.4f);
        ArtBrush.Sparkle(c, 156, 40, 12);
        // Blur 5 gives a box radius of 3, and three passes spread it 9 pixels. With the offset of
        // 6 the shadow ends near 172 + 15 = 187, still inside the 192-pixel canvas.
        c.AddDropShadow(5, 0, 6, Rgba.Hex("#3A1020").WithAlpha(0.35f));
        return c;
    }

    private static Canvas32 JewelPile()
    {
        const int s = 192;
        var c = new Canvas32(s, s);
        // Centre and size of each gem. The larger one is last so that it overlaps the two below,
        // which touch at x = 96.
        var line = Rgba.Hex("#0B4F6C");
        (float x, float y, float r)[] gems = [(60, 124, 36), (132, 124, 36), (96, 84, 42)];
        foreach (var (x, y, r) in gems)
        {
            Vector2[] outline = [new(x - r * 0.55f, y - r * 0.7f), new(x + r * 0.55f, y - r * 0.7f), new(x + r, y - r * 0.2f), new(x, y + r * 0.9f), new(x - r, y - r * 0.2f)];
            var gem = Shape.Polygon(outline);
            // Embossed puts its outline inside the edge, so this grown copy adds 6 pixels outside
            // to the 4 inside.
            c.Fill(gem.Grow(6), line);
            c.Embossed(gem, Rgba.Hex("#2CC7EA"), line, 4, 10);
            c.Fill(Shape.Polygon([new(x - r * 0.55f, y - r * 0.7f), new(x, y - r * 0.7f), new(x - r * 0.3f, y - r * 0.2f)]), Rgba.Hex("#B8F4FF"), 0.8f, atop: true);
        }
        ArtBrush.Sparkle(c, 150, 54, 14);
        c.AddDropShadow(5, 0, 6, Rgba.Hex("#06303F").WithAlpha(0.35f));
        return c;
    }

    private static Canvas32 Lock()
    {
        const int s = 192;
        var c = new Canvas32(s, s);
        var line = Rgba.Hex("#4A2E1A");
        c.Fill(Shape.Arc(96, 82, 38, MathF.PI, 2 * MathF.PI, 16).Grow(5), line);
        c.Fill(Shape.Arc(96, 82, 38, MathF.PI, 2 * MathF.PI, 16), Rgba.Hex("#B0BEC5"));
        // The legs continue the arc's ends at 96 ± 38, that is x = 58 and 134. They run down to y
        // = 100, past the body's top at 92, so the body painted later hides their ends.
        c.Fill(Shape.Segment(58, 82, 58, 100, 16).Grow(5), line);
        c.Fill(Shape.Segment(134, 82, 134, 100, 16).Grow(5), line);
        c.Fill(Shape.Segment(58, 82, 58, 100, 16), Rgba.Hex("#B0BEC5"));
        c.Fill(Shape.Segment(134, 82, 134, 100, 16), Rgba.Hex("#B0BEC5"));
        var body = Shape.RoundRect(40, 92, 112, 80, 16);
        c.Embossed(body, Rgba.Hex("#FFB300"), line, 6, 12);
        c.Fill(Shape.Circle(96, 124, 10), line, 1f, atop: true);
        c.Fill(Shape.Segment(96, 126, 96, 150, 8), line, 1f, atop: true);
        ArtBrush.Gloss(c, body, 0.35f);
        c.AddDropShadow(5, 0, 6, Rgba.Hex("#2A1A0A").WithAlpha(0.35f));
        return c;
    }

    private static Canvas32 Book()
    {
        const int s = 192;
        var c = new Canvas32(s, s);
        var line = Rgba.Hex("#3E2614");
        var cover = Shape.RoundRect(34, 30, 124, 138, 14);
        c.Embossed(cover, Rgba.Hex("#5DBB4A"), line, 6, 12);
        c.Fill(Shape.RoundRect(40, 150, 112, 14, 4), Rgba.Hex("#FFF4DC"), 1f, atop: true);
        // Painted after the page strip to cover its left end (x 40 to 54). Its corner radius of 8
        // is tighter than the cover's 14, and atop stops those corners from poking out.
        c.Fill(Shape.RoundRect(34, 30, 20, 138, 8), Rgba.Hex("#3F8F30"), 1f, atop: true);
        c.Fill(Shape.Heart(104, 92, 30).Grow(4), line, 1f, atop: true);
        c.Fill(Shape.Heart(104, 92, 30), Rgba.Hex("#FFF4DC"), 1f, atop: true);
        ArtBrush.Gloss(c, cover, 0.35f);
        c.AddDropShadow(5, 0, 6, Rgba.Hex("#1A2A10").WithAlpha(0.35f));
        return c;
    }

    private static Canvas32 Shop()
    {
        const int s = 192;
        var c = new Canvas32(s, s);
        var line = Rgba.Hex("#5A2A10");
        var house = Shape.RoundRect(40, 80, 112, 88, 10);
        c.Embossed(house, Rgba.Hex("#FFF4DC"), line, 6, 10);
        c.Fill(Shape.RoundRect(78, 110, 36, 58, 6), Rgba.Hex("#8A5A33"), 1f, atop: true);
        for (int i = 0; i < 5; i++)
        {
            // Five stripes of 27.2 make up the 136-pixel awning. Each later outline covers the
            // last 5 pixels of the stripe before it, which forms the dividing line, so outline and
            // fill must stay paired inside the loop.
            var stripe = Shape.RoundRect(28 + i * 27.2f, 44, 27.2f, 46, 10);
            c.Fill(stripe.Grow(5), line);
            c.Fill(stripe, i % 2 == 0 ? Rgba.Hex("#E8474C") : Rgba.Hex("#FFFFFF"));
        }
        ArtBrush.Gloss(c, Shape.RoundRect(28, 44, 136, 46, 10), 0.35f);
        c.AddDropShadow(5, 0, 6, Rgba.Hex("#2A1A0A").WithAlpha(0.35f));
        return c;
    }

    private static Canvas32 Arrow()
    {
        const int s = 192;
        var c = new Canvas32(s, s);
        var arrow = Shape.Polygon([new(30, 76), new(104, 76), new(104, 44), new(166, 96), new(104, 148), new(104, 116), new(30, 116)]);
        c.Embossed(arrow, Rgba.Hex("#7ED957"), Rgba.Hex("#2F6B22"), 6, 10);
        c.AddDropShadow(4, 0, 5, Rgba.Hex("#1A2A10").WithAlpha(0.35f));
        return c;
    }

    private static Canvas32 Bar(Rgba fill, Rgba line)
    {
        var c = new Canvas32(236, 40);
        // The radius of 17 is half the height of 34, which makes the ends fully round. Gauge and
        // fill share this geometry, so they line up when laid over each other.
        var bar = Shape.RoundRect(3, 3, 230, 34, 17);
        c.Embossed(bar, fill, line, 4, 8);
        return c;
    }

    private static Canvas32 Card(Rgba fill, Rgba rim)
    {
        const int s = 160;
        var c = new Canvas32(s, s);
        // The margins are 8 at the sides, 6 above and 12 below. The shadow spreads 6 pixels and
        // drops 5, so it needs 11 at the bottom.
        var card = Shape.RoundRect(8, 6, s - 16, s - 18, 30);
        c.Embossed(card, fill, rim, 5, 10);
        c.AddDropShadow(4, 0, 5, Rgba.Hex("#3A2410").WithAlpha(0.3f));
        return c;
    }
}
