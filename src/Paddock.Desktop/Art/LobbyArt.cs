/*
 * Draws the lobby and HUD sprites in code from simple vector shapes and hands each one, under its
 * key, to a sink supplied by the caller. Jobs is the way in: it yields separate pieces of work,
 * and a job draws its pictures only when it is invoked. Inside a job, a private method makes a
 * fresh canvas, paints it from back to front and returns it; the job then turns the canvas into an
 * image. The jobs share only the read-only colours at the top. Paint order carries the meaning:
 * shadows and outlines go down first, details last.
 */
using System.Numerics;
using Paddock.Game.Lobby;

namespace Paddock.Desktop.Art;

/// <summary>
/// The lobby's pictures: dirt road tiles for every neighbour code, meadow and scenery, trees, fences,
/// the gate, the base house, the empty plot and the price sign; the HUD's bars, buttons, toggles and flags.
/// </summary>
public static class LobbyArt
{
    private static readonly Rgba Dirt = Rgba.Hex("#E2B877");
    private static readonly Rgba DirtLine = Rgba.Hex("#9A6A35");
    /// <summary>
    /// Outlines more than wood: the cream face of the round button, the sign on the plot and the
    /// price tag take it too, so changing it alters the HUD as well as the scenery.
    /// </summary>
    private static readonly Rgba WoodLine = Rgba.Hex("#5A3318");
    private static readonly Rgba Wood = Rgba.Hex("#C98B4E");

    /// <summary>
    /// An iterator of delegates: enumerating it draws nothing, and the cost falls on whoever
    /// invokes each delegate. Every invocation builds its own canvases, so running a job twice
    /// repeats the work and sends the same keys again. A new sprite must be sent from one of these
    /// jobs to reach the sink.
    /// </summary>
    public static IEnumerable<Action<SpriteSink>> Jobs()
    {
        yield return sink =>
        {
            // The same code names the sprite and steers its drawing, so the key list alone decides
            // which tiles exist.
            foreach (var code in LobbySpriteKeys.RoadCodes)
                sink(LobbySpriteKeys.Road(code), Road(code).ToImage());
        };
        yield return sink =>
        {
            sink(LobbySpriteKeys.Meadow, Meadow().ToImage());
            sink(LobbySpriteKeys.GrassTuft, Tuft().ToImage());
            sink(LobbySpriteKeys.Flowers, Flowers().ToImage());
            sink(LobbySpriteKeys.Bush, Bush().ToImage());
            sink(LobbySpriteKeys.Rock, Stone().ToImage());
            sink(LobbySpriteKeys.Pond, Pond().ToImage());
        };
        yield return sink =>
        {
            sink(LobbySpriteKeys.Tree(1), Tree(Rgba.Hex("#5DB548"), null).ToImage());
            sink(LobbySpriteKeys.Tree(2), Tree(Rgba.Hex("#3F9A45"), null).ToImage());
            // Only this tree passes a fruit colour; the null given for the other two makes Tree
            // skip its fruit loop.
            sink(LobbySpriteKeys.Tree(3), Tree(Rgba.Hex("#6CC04A"), Rgba.Hex("#F0493E")).ToImage());
        };
        yield return sink =>
        {
            sink(LobbySpriteKeys.FenceH, FenceH().ToImage());
            sink(LobbySpriteKeys.FenceV, FenceV().ToImage());
            sink(LobbySpriteKeys.Gate, Gate().ToImage());
            sink(LobbySpriteKeys.Plot, Plot().ToImage());
            // The two tags differ in colours alone, so they share size and outline and one can
            // replace the other without a shift in layout.
            sink(LobbySpriteKeys.PriceTag, PriceTag(Rgba.Hex("#E9A44E"), WoodLine).ToImage());
            sink(LobbySpriteKeys.BuyTag, PriceTag(Rgba.Hex("#5CCB45"), Rgba.Hex("#1F5E17")).ToImage());
        };
        yield return sink => sink(LobbySpriteKeys.BaseHouse, BaseHouse().ToImage());
        yield return sink =>
        {
            // The border must hold the whole rounded corner. The bar's corners end at 6 + 40 = 46
            // px across and 8 + 40 = 48 px down, so 48 just fits, and leaves a 4 px band of the
            // 100 px height between the borders.
            sink(LobbySpriteKeys.HudBar, Sliced(HudBar(), 48));
            // The slot's inner face is moved down 3 px, so its top corners end at y = 4 + 32 + 3 =
            // 39, just inside the 40 px border.
            sink(LobbySpriteKeys.TargetSlot, Sliced(TargetSlot(), 40));
            sink(LobbySpriteKeys.ButtonPlay, PlayButton().ToImage());
            sink(LobbySpriteKeys.ButtonRound, RoundButton().ToImage());
            sink(LobbySpriteKeys.ToggleOn, Toggle(Rgba.Hex("#3FA9F5"), Rgba.Hex("#134E7A")).ToImage());
            sink(LobbySpriteKeys.ToggleOff, Toggle(Rgba.Hex("#B3B3AC"), Rgba.Hex("#55554F")).ToImage());
        };
        yield return sink =>
        {
            sink(LobbySpriteKeys.IconInfinity, Infinity().ToImage());
            sink(LobbySpriteKeys.IconSettings, Gear().ToImage());
            sink(LobbySpriteKeys.IconClose, Close().ToImage());
            sink(LobbySpriteKeys.IconMusic, Note().ToImage());
            sink(LobbySpriteKeys.IconSound, Speaker().ToImage());
            sink(LobbySpriteKeys.IconLanguage, Globe().ToImage());
            sink(LobbySpriteKeys.FlagEnglish, FlagEnglish().ToImage());
            sink(LobbySpriteKeys.FlagKorean, FlagKorean().ToImage());
            sink(LobbySpriteKeys.CloudBig, Cloud().ToImage());
        };
    }

    /// <summary>
    /// Rebuilds the image with the same size, pixels and pivot so that the slice border can be set
    /// as it is created. One value serves all four sides, so twice the border has to stay below
    /// both the width and the height.
    /// </summary>
    private static PixelImage Sliced(Canvas32 c, float border)
    {
        var img = c.ToImage();
        return new PixelImage(img.Width, img.Height, img.Rgba, img.Pivot, 1f) { SliceBorder = new Vector4(border) };
    }

    /// <summary>
    /// A dirt road tile, 116 px square: a round centre and an arm to each linked edge. Arms run past the
    /// edge with the same width, so neighbouring tiles join without a seam.
    /// </summary>
    private static Canvas32 Road(string code)
    {
        const int s = 116;
        // The road is 2 × 38 = 76 px wide, running from 20 to 96 on a 116 px tile. Each arm uses
        // the same band, which is what lets two tiles meet.
        const float m = s / 2f, half = 38f;
        var c = new Canvas32(s, s);
        // The centre circle has the same radius as half an arm's width. It rounds the outside of
        // bends and the end of a dead end, and it is all that is drawn for a code without links.
        var parts = new List<Shape> { Shape.Circle(m, m, half) };
        // Canvas y grows downward: "up" is towards y = 0.
        if (code[0] == '1') parts.Add(Shape.RoundRect(m - half, -40, half * 2, m + 40, 0));
        // The code's characters stand for up, right, down and left in that order, so "0101" is a
        // straight road from left to right. Each arm starts on the centre line and ends 40 px
        // outside the tile.
        if (code[1] == '1') parts.Add(Shape.RoundRect(m, m - half, m + 40, half * 2, 0));
        if (code[2] == '1') parts.Add(Shape.RoundRect(m - half, m, half * 2, m + 40, 0));
        if (code[3] == '1') parts.Add(Shape.RoundRect(-40, m - half, m + 40, half * 2, 0));
        var road = Shape.Union([.. parts]);
        // Outline, dirt and lighter middle are the same shape grown by 5, 0 and -10. The 40 px
        // overrun of the arms keeps their ends outside the tile at each size; an arm cut off at
        // the edge would show an outline or a gap across the road there.
        c.Fill(road.Grow(5), DirtLine);
        c.Fill(road, Dirt);
        c.Fill(road.Grow(-10), Dirt.Lighter(0.18f), 0.7f, atop: true);
        // Pebbles at fixed spots per code, so the pattern is the same on every tile of a kind and in every
        // run (a string's hash code changes from one process to the next).
        var rnd = new Random(Convert.ToInt32(code, 2));
        for (int i = 0; i < 5; i++)
        {
            // Centres fall between 20 and 96 on both axes, and a pebble reaches at most 7 px
            // sideways, so none touches the tile's edge and has to continue on the next tile. Each
            // pebble takes three random numbers in a fixed order (x, y, width); an extra draw
            // would move all that follow.
            float x = 20 + (float)rnd.NextDouble() * (s - 40), y = 20 + (float)rnd.NextDouble() * (s - 40);
            // The pebble is cut to the road's inner area, because the random square also covers
            // the grass beside it. A tile may therefore show fewer than five.
            c.Fill(Shape.Ellipse(x, y, 4 + (float)rnd.NextDouble() * 3, 3).Intersect(road.Grow(-12)), Rgba.Hex("#B98A52"), 0.8f);
        }
        return c;
    }

    private static Canvas32 Meadow()
    {
        var c = new Canvas32(600, 400);
        c.FillSoft(Shape.Ellipse(300, 200, 250, 150), Rgba.Hex("#A5DA6E"), 70, 0.55f);
        c.FillSoft(Shape.Ellipse(230, 170, 120, 70), Rgba.Hex("#B6E37E"), 40, 0.35f);
        return c;
    }

    private static Canvas32 Tuft()
    {
        var c = new Canvas32(90, 60);
        var line = Rgba.Hex("#3E7F2A");
        // Each tuple is a blade's base x followed by its tip. The bases share y = 56, so the
        // stroke drawn afterwards at y = 57, from 24 to 66, runs under all four.
        foreach (var (bx, tx, ty) in new[] { (30f, 18f, 10f), (42f, 44f, 4f), (54f, 70f, 12f), (36f, 30f, 18f) })
            c.Fill(Shape.Leaf(new Vector2(bx, 56), new Vector2(tx, ty), 9), Rgba.Hex("#5FAE3A"));
        c.Fill(Shape.Segment(24, 57, 66, 57, 3), line, 0.6f);
        return c;
    }

    private static Canvas32 Flowers()
    {
        var c = new Canvas32(90, 60);
        foreach (var (x, y, col) in new[] { (24f, 26f, "#FFFFFF"), (52f, 18f, "#FFD84A"), (68f, 38f, "#FF8FB1") })
        {
            for (int p = 0; p < 5; p++)
            {
                // Five petals stand 72° apart, 7 px from the centre. Neighbouring centres are
                // about 8.2 px apart, less than the 11 px petal width, so the petals overlap into
                // one flower.
                float a = p * MathF.Tau / 5;
                c.Fill(Shape.Circle(x + 7 * MathF.Cos(a), y + 7 * MathF.Sin(a), 5.5f), Rgba.Hex(col));
            }
            // The petals leave a hole of 7 - 5.5 = 1.5 px radius, so this disc must come after
            // them to cover it.
            c.Fill(Shape.Circle(x, y, 4), Rgba.Hex("#F2A516"));
        }
        return c;
    }

    private static Canvas32 Bush()
    {
        var c = new Canvas32(160, 120);
        // The puffs are joined before embossing so that the outline and bevel follow the bush as a
        // whole; embossing them one by one would draw rims inside it.
        var bush = Shape.Union(Shape.Circle(52, 70, 38), Shape.Circle(86, 52, 44), Shape.Circle(118, 74, 34), Shape.RoundRect(30, 70, 110, 36, 18));
        c.FillSoft(Shape.Ellipse(82, 108, 64, 10), Rgba.Hex("#2D5A1E"), 6, 0.35f);
        c.Embossed(bush, Rgba.Hex("#4FA63E"), Rgba.Hex("#1F5218"), 5, 14);
        ArtBrush.Gloss(c, bush, 0.35f);
        return c;
    }

    private static Canvas32 Stone()
    {
        var c = new Canvas32(110, 80);
        var rock = Shape.Union(Shape.Ellipse(48, 46, 36, 26), Shape.Ellipse(74, 52, 24, 18));
        // The shadow goes down before the rock, which then covers all but the lower part that
        // shows beneath it.
        c.FillSoft(Shape.Ellipse(56, 70, 44, 8), Rgba.Hex("#2D5A1E"), 5, 0.35f);
        c.Embossed(rock, Rgba.Hex("#B9B7AE"), Rgba.Hex("#55534C"), 4, 12);
        ArtBrush.Gloss(c, rock, 0.4f);
        return c;
    }

    private static Canvas32 Pond()
    {
        var c = new Canvas32(520, 290);
        var shore = Shape.Union(Shape.Ellipse(250, 150, 235, 120), Shape.Ellipse(390, 120, 110, 80));
        c.Fill(shore.Grow(6), Rgba.Hex("#6E8E4A"));
        c.Fill(shore, Rgba.Hex("#D8C9A0"));
        // Shrinking the shore by 16 leaves a ring of sand that wide around the water. Deriving
        // bank, sand and water from one shape keeps their edges parallel when the pond is
        // reshaped.
        var water = shore.Grow(-16);
        c.Fill(water, Paints.Vertical(Rgba.Hex("#7FD3F2"), Rgba.Hex("#3C9FD6"), 40, 260));
        // Each tuple is a glint's centre and its length: the first runs from 140 to 200 at y =
        // 120.
        foreach (var (x, y, w) in new[] { (170f, 120f, 60f), (300f, 180f, 80f), (380f, 110f, 40f) })
            c.Fill(Shape.Segment(x - w / 2, y, x + w / 2, y, 4), Rgba.White, 0.55f, atop: true);
        c.Fill(Shape.Ellipse(120, 190, 26, 12), Rgba.Hex("#5DB548"), 1f, atop: true);
        c.Fill(Shape.Circle(120, 188, 5), Rgba.Hex("#FF8FB1"), 1f, atop: true);
        return c;
    }

    /// <summary>A round-topped tree, 170 × 200 px: canopy puffs on a short trunk, optional fruit.</summary>
    private static Canvas32 Tree(Rgba leaf, Rgba? fruit)
    {
        var c = new Canvas32(170, 200);
        c.FillSoft(Shape.Ellipse(85, 182, 56, 12), Rgba.Hex("#234A18"), 6, 0.4f);
        var trunk = Shape.RoundRect(72, 118, 26, 66, 8);
        ArtBrush.Part(c, trunk, Rgba.Hex("#9A6331"), 4, WoodLine);
        // The canopy is painted after the trunk and reaches below y = 118, where the trunk starts,
        // so it hides the trunk's top end.
        var canopy = Shape.Union(Shape.Circle(85, 62, 52), Shape.Circle(48, 98, 38), Shape.Circle(122, 98, 38), Shape.RoundRect(40, 90, 90, 42, 20));
        c.Embossed(canopy, leaf, leaf.Darker(0.6f), 5, 16);
        c.FillSoft(Shape.Ellipse(66, 46, 22, 14).Rotate(-0.5f, 66, 46), Rgba.White, 4, 0.3f);
        if (fruit is { } f)
            foreach (var (x, y) in new[] { (60f, 84f), (104f, 70f), (92f, 112f), (126f, 102f) })
            {
                // A dark disc 2.5 px larger goes first and is left showing as a rim. The fruit
                // positions are fixed and lie inside the canopy, so a change to the puffs needs a
                // check of these points.
                c.Fill(Shape.Circle(x, y, 8).Grow(2.5f), f.Darker(0.5f));
                c.Fill(Shape.Circle(x, y, 8), f);
                c.Fill(Shape.Circle(x - 2.5f, y - 3, 2.5f), Rgba.White, 0.8f);
            }
        return c;
    }

    private static Canvas32 FenceH()
    {
        var c = new Canvas32(150, 80);
        // The rails start 10 px before the canvas and end 10 px after it. Their rounded, outlined
        // ends are cut off, and pieces laid end to end look like one rail.
        foreach (float y in new[] { 28f, 50f })
            ArtBrush.Part(c, Shape.RoundRect(-10, y, 170, 12, 4), Wood, 3.5f, WoodLine);
        // The posts are 75 px apart, half the width of the piece. The next piece's first post is
        // again 75 px on (150 + 20 - 95), so the rhythm holds across joins.
        foreach (float x in new[] { 20f, 95f })
            ArtBrush.Part(c, Shape.RoundRect(x, 10, 20, 62, 6), Wood.Lighter(0.1f), 3.5f, WoodLine);
        return c;
    }

    private static Canvas32 FenceV()
    {
        var c = new Canvas32(44, 150);
        // As in FenceH, the rail overruns both ends by 10 px so that stacked pieces join; the post
        // is centred on the same x = 21.
        ArtBrush.Part(c, Shape.RoundRect(14, -10, 14, 170, 4), Wood, 3.5f, WoodLine);
        ArtBrush.Part(c, Shape.RoundRect(8, 50, 26, 34, 6), Wood.Lighter(0.1f), 3.5f, WoodLine);
        return c;
    }

    private static Canvas32 Gate()
    {
        var c = new Canvas32(260, 200);
        // The posts mirror each other about x = 130, the middle of the canvas. They come before
        // the board, which hides their tops.
        foreach (float x in new[] { 22f, 206f })
            ArtBrush.Part(c, Shape.RoundRect(x, 40, 32, 150, 8), Wood, 4, WoodLine);
        var board = Shape.RoundRect(10, 20, 240, 50, 14);
        c.Embossed(board, Rgba.Hex("#D99A5B"), WoodLine, 5, 10);
        foreach (float x in new[] { 60f, 130f, 200f })
            c.Fill(Shape.Circle(x, 45, 6), Rgba.Hex("#7FD35A"), 1f, atop: true);
        // The drop shadow is added last, here and in the other drawings that use one, when all the
        // parts it belongs to are on the canvas.
        c.AddDropShadow(5, 0, 6, Rgba.Hex("#1E3A12").WithAlpha(0.35f));
        return c;
    }

    /// <summary>The base house, 280 × 280 px: cream walls, a red roof, a big door and round windows.</summary>
    private static Canvas32 BaseHouse()
    {
        const int s = 280;
        var c = new Canvas32(s, s);
        c.FillSoft(Shape.Ellipse(140, 250, 120, 18), Rgba.Hex("#234A18"), 8, 0.45f);
        var walls = Shape.RoundRect(48, 118, 184, 130, 14);
        c.Embossed(walls, Rgba.Hex("#FFF1D6"), Rgba.Hex("#7A4A22"), 5, 12);
        // The roof comes after the walls and its grown lower edge lies at about y = 140, so it
        // covers the top of the walls, which starts at 118.
        var roof = Shape.Polygon([new(24, 132), new(140, 28), new(256, 132)]).Grow(8);
        c.Embossed(roof, Rgba.Hex("#E8564A"), Rgba.Hex("#7A1C18"), 5, 16);
        // Each line is 24 px higher than the last and 14 px shorter on both sides. The roof
        // narrows faster than that, so the top line, from 96 to 184 at y = 48, is wider than the
        // roof there and depends on being painted atop.
        for (int i = 0; i < 4; i++)
            c.Fill(Shape.Segment(54 + i * 14, 120 - i * 24, 226 - i * 14, 120 - i * 24, 3), Rgba.Hex("#B8342B"), 0.7f, atop: true);
        var door = Shape.RoundRect(112, 172, 56, 76, 22);
        ArtBrush.Part(c, door, Rgba.Hex("#B0703A"), 4, WoodLine);
        c.Fill(Shape.Circle(156, 212, 4), Rgba.Hex("#FFD54A"));
        foreach (float x in new[] { 78f, 202f })
        {
            var window = Shape.Circle(x, 168, 18);
            c.Fill(window.Grow(5), Rgba.Hex("#7A4A22"));
            c.Fill(window, Paints.Vertical(Rgba.Hex("#CFF3FF"), Rgba.Hex("#6CC3EA"), 150, 186));
            c.Fill(Shape.Segment(x - 18, 168, x + 18, 168, 3), Rgba.Hex("#7A4A22"), 1f, atop: true);
        }
        var sign = Shape.Circle(140, 88, 20);
        c.Fill(sign.Grow(4), Rgba.Hex("#7A4A22"));
        c.Fill(sign, Rgba.Hex("#FFD54A"));
        c.Fill(Shape.Heart(140, 90, 22), Rgba.Hex("#F2404F"), 1f, atop: true);
        // The gloss follows the roof's shape but is painted after the sign and heart, so it passes
        // over them too.
        ArtBrush.Gloss(c, roof, 0.35f);
        return c;
    }

    /// <summary>An empty plot, 312 × 288 px: tilled soil with furrows inside a low wooden frame, and a little sign.</summary>
    private static Canvas32 Plot()
    {
        const int w = 312, h = 288;
        var c = new Canvas32(w, h);
        var frame = Shape.RoundRect(14, 14, w - 28, h - 28, 30);
        c.Embossed(frame, Rgba.Hex("#C98B4E"), WoodLine, 5, 10);
        // The soil is the frame shrunk by 16, which leaves a wooden rim of that width. It spans y
        // = 30 to 258, the same range as the gradient below, so the full blend is used.
        var soil = frame.Grow(-16);
        c.Fill(soil, Paints.Vertical(Rgba.Hex("#B07A48"), Rgba.Hex("#8E5C33"), 30, h - 30));
        // With h = 288 the loop stops before 248, giving six furrows at y = 58, 92, 126, 160, 194
        // and 228. Cutting them to the shrunken soil keeps them off the frame.
        for (float y = 58; y < h - 40; y += 34)
            c.Fill(Shape.Segment(44, y, w - 44, y, 5).Intersect(soil.Grow(-8)), Rgba.Hex("#7A4C28"), 0.8f, atop: true);
        var post = Shape.RoundRect(w / 2f - 6, 96, 12, 70, 4);
        ArtBrush.Part(c, post, Wood, 3, WoodLine);
        var board = Shape.RoundRect(w / 2f - 46, 70, 92, 52, 12);
        c.Embossed(board, Rgba.Hex("#FFF1D6"), WoodLine, 4, 8);
        // Two bars of equal length cross at (156, 96), the centre of the board, and form a plus.
        c.Fill(Shape.Segment(w / 2f - 16, 96, w / 2f + 16, 96, 8), Rgba.Hex("#5DBB4A"), 1f, atop: true);
        c.Fill(Shape.Segment(w / 2f, 80, w / 2f, 112, 8), Rgba.Hex("#5DBB4A"), 1f, atop: true);
        c.AddDropShadow(5, 0, 6, Rgba.Hex("#1E3A12").WithAlpha(0.35f));
        return c;
    }

    private static Canvas32 PriceTag(Rgba colour, Rgba line)
    {
        var c = new Canvas32(260, 110);
        var board = Shape.RoundRect(10, 8, 240, 88, 40);
        c.Embossed(board, colour, line, 5, 12);
        // The highlight is mirrored about the tag's middle, 26 px from either side. The tag
        // carries no text of its own.
        c.Fill(Shape.RoundRect(26, 20, 208, 18, 9), Rgba.White, 0.25f, atop: true);
        c.AddDropShadow(5, 0, 6, Rgba.Hex("#1E3A12").WithAlpha(0.4f));
        return c;
    }

    private static Canvas32 HudBar()
    {
        var c = new Canvas32(200, 100);
        var bar = Shape.RoundRect(6, 8, 188, 84, 40);
        c.Fill(bar.Grow(4), Rgba.Hex("#3A2210"));
        c.Fill(bar, Paints.Vertical(Rgba.Hex("#8A5A33"), Rgba.Hex("#6B4224"), 8, 92));
        c.Fill(Shape.RoundRect(20, 14, 160, 14, 7), Rgba.White, 0.2f, atop: true);
        return c;
    }

    private static Canvas32 TargetSlot()
    {
        var c = new Canvas32(120, 120);
        var slot = Shape.RoundRect(4, 4, 112, 112, 32);
        c.Fill(slot, Rgba.Hex("#EAD9B0"));
        c.Fill(slot.Grow(-4).Translate(0, 3), Rgba.Hex("#F6EBCD"), 1f, atop: true);
        return c;
    }

    private static Canvas32 PlayButton()
    {
        const int w = 600, h = 190;
        var c = new Canvas32(w, h);
        var green = Rgba.Hex("#5CCB45");
        var line = Rgba.Hex("#1F5E17");
        // The button's depth comes from two pills: the darker one ends at y = 174 and the cap at
        // 158, leaving a 16 px lip below. Moving either changes how thick the button looks.
        var basePill = Shape.RoundRect(14, 26, w - 28, h - 42, 72);
        c.Fill(basePill.Grow(6), line);
        c.Fill(basePill, green.Darker(0.35f));
        var cap = Shape.RoundRect(14, 12, w - 28, h - 44, 70);
        c.Embossed(cap, green, line, 6, 20);
        c.FillSoft(Shape.RoundRect(50, 26, w - 100, 36, 18).Intersect(cap.Grow(-10)), Rgba.White, 3, 0.3f);
        c.AddDropShadow(6, 0, 8, Rgba.Hex("#0E2A08").WithAlpha(0.35f));
        return c;
    }

    private static Canvas32 RoundButton()
    {
        const int s = 160;
        var c = new Canvas32(s, s);
        c.Fill(Shape.Circle(80, 86, 66).Grow(5), WoodLine);
        c.Fill(Shape.Circle(80, 86, 66), Wood.Darker(0.3f));
        // The cap has the same radius as the base but sits 8 px higher, so the base shows only as
        // a crescent underneath.
        var cap = Shape.Circle(80, 78, 66);
        c.Embossed(cap, Rgba.Hex("#FFF1D6"), WoodLine, 5, 14);
        ArtBrush.Gloss(c, cap, 0.4f);
        c.AddDropShadow(5, 0, 6, Rgba.Hex("#1E1208").WithAlpha(0.35f));
        return c;
    }

    private static Canvas32 Toggle(Rgba colour, Rgba line)
    {
        const int w = 300, h = 130;
        var c = new Canvas32(w, h);
        var basePill = Shape.RoundRect(10, 20, w - 20, h - 32, 48);
        c.Fill(basePill.Grow(5), line);
        c.Fill(basePill, colour.Darker(0.35f));
        var cap = Shape.RoundRect(10, 10, w - 20, h - 34, 46);
        c.Embossed(cap, colour, line, 5, 14);
        // The shine is cut to the cap shrunk by 8, so it cannot spill over the cap's rim.
        // PlayButton does the same with 10.
        c.FillSoft(Shape.RoundRect(40, 20, w - 80, 22, 11).Intersect(cap.Grow(-8)), Rgba.White, 3, 0.3f);
        c.AddDropShadow(5, 0, 6, Rgba.Hex("#101820").WithAlpha(0.3f));
        return c;
    }

    private static Canvas32 Infinity()
    {
        var c = new Canvas32(200, 120);
        // Joining the rings first gives the emboss one shape, so no outline is drawn through the
        // place where the loops meet.
        var loops = Shape.Union(Shape.Ring(62, 60, 34, 18), Shape.Ring(138, 60, 34, 18));
        c.Embossed(loops, Rgba.Hex("#FFCA28"), Rgba.Hex("#8A4B00"), 5, 8);
        c.AddDropShadow(4, 0, 5, Rgba.Hex("#3A2400").WithAlpha(0.35f));
        return c;
    }

    private static Canvas32 Gear()
    {
        var c = new Canvas32(160, 160);
        var gear = Shape.Union(Shape.Circle(80, 80, 50), Shape.Star(80, 80, 70, 52, 8));
        // The hole is taken out of the shape, not painted over it, so it gets its own bevel and
        // the background shows through.
        var shape = gear.Subtract(Shape.Circle(80, 80, 20));
        c.Embossed(shape, Rgba.Hex("#9AA7B0"), Rgba.Hex("#3C4850"), 5, 12);
        c.AddDropShadow(4, 0, 5, Rgba.Hex("#10181E").WithAlpha(0.35f));
        return c;
    }

    private static Canvas32 Close()
    {
        var c = new Canvas32(140, 140);
        var disc = Shape.Circle(70, 68, 56);
        c.Embossed(disc, Rgba.Hex("#F2545B"), Rgba.Hex("#7A1418"), 6, 14);
        // Both strokes cross at (70, 68), the centre of the disc; move them together with it.
        var cross = Shape.Union(Shape.Segment(48, 46, 92, 90, 14), Shape.Segment(92, 46, 48, 90, 14));
        c.Fill(cross.Grow(3), Rgba.Hex("#7A1418"), 0.5f);
        c.Fill(cross, Rgba.White);
        c.AddDropShadow(5, 0, 6, Rgba.Hex("#3A1010").WithAlpha(0.35f));
        return c;
    }

    private static Canvas32 Note()
    {
        var c = new Canvas32(140, 140);
        var line = Rgba.Hex("#3A1C5A");
        // The right-hand note is the left one moved 60 px across and 14 px up, heads and stems
        // alike. The beam rises by the same 14 px, from 26 to 12, so it stays in line with the
        // heads.
        var note = Shape.Union(Shape.Ellipse(44, 102, 22, 16).Rotate(-0.4f, 44, 102), Shape.Ellipse(104, 88, 22, 16).Rotate(-0.4f, 104, 88),
            Shape.RoundRect(58, 26, 10, 78, 3), Shape.RoundRect(118, 14, 10, 76, 3), Shape.Polygon([new(58, 26), new(128, 12), new(128, 34), new(58, 48)]));
        c.Embossed(note, Rgba.Hex("#9B6BDE"), line, 4, 8);
        return c;
    }

    private static Canvas32 Speaker()
    {
        var c = new Canvas32(140, 140);
        var line = Rgba.Hex("#134E7A");
        var body = Shape.Union(Shape.RoundRect(18, 50, 34, 40, 6), Shape.Polygon([new(44, 52), new(84, 20), new(84, 120), new(44, 88)]));
        c.Embossed(body, Rgba.Hex("#3FA9F5"), line, 4, 8);
        // Both waves share the centre (86, 70) and open 0.9 radians, about 52°, above and below
        // the direction pointing right, so they stay concentric.
        c.Fill(Shape.Arc(86, 70, 22, -0.9f, 0.9f, 8), line);
        c.Fill(Shape.Arc(86, 70, 40, -0.9f, 0.9f, 8), line);
        return c;
    }

    private static Canvas32 Globe()
    {
        var c = new Canvas32(140, 140);
        var line = Rgba.Hex("#134E7A");
        var globe = Shape.Circle(70, 70, 52);
        c.Embossed(globe, Rgba.Hex("#57B8F0"), line, 5, 12);
        var land = Shape.Union(Shape.Ellipse(52, 52, 20, 14).Rotate(0.4f, 52, 52), Shape.Ellipse(88, 88, 18, 22).Rotate(-0.3f, 88, 88),
            Shape.Ellipse(94, 44, 10, 7)).Intersect(globe.Grow(-6));
        c.Fill(land, Rgba.Hex("#6CC04A"), 1f, atop: true);
        c.Fill(Shape.Ring(70, 70, 52, 3).Intersect(globe), line, 0.4f, atop: true);
        c.Fill(Shape.Ellipse(70, 70, 24, 52).Subtract(Shape.Ellipse(70, 70, 21, 49)), line, 0.35f, atop: true);
        c.Fill(Shape.Segment(18, 70, 122, 70, 3), line, 0.35f, atop: true);
        ArtBrush.Gloss(c, globe, 0.4f);
        return c;
    }

    /// <summary>A striped flag with a starred canton, 180 × 128 px.</summary>
    private static Canvas32 FlagEnglish()
    {
        var c = new Canvas32(180, 128);
        var flag = Shape.RoundRect(8, 8, 164, 112, 14);
        c.Fill(flag.Grow(4), Rgba.Hex("#2A2A40"));
        c.Fill(flag, Rgba.White);
        // The flag's 112 px height holds seven bands of 16 px. The step of two paints bands 0, 2,
        // 4 and 6 red and leaves the white base showing between them. The bands are wider than the
        // flag, and the intersection gives them its rounded corners.
        for (int i = 0; i < 7; i += 2)
            c.Fill(Shape.RoundRect(0, 8 + i * 16, 180, 16, 0).Intersect(flag), Rgba.Hex("#D8313A"), 1f, atop: true);
        var canton = Shape.RoundRect(8, 8, 74, 62, 0).Intersect(flag);
        c.Fill(canton, Rgba.Hex("#2B3F8F"), 1f, atop: true);
        for (int y = 0; y < 3; y++)
            for (int x = 0; x < 3; x++)
                c.Fill(Shape.Star(22 + x * 22, 22 + y * 18, 6, 2.6f, 5), Rgba.White, 1f, atop: true);
        ArtBrush.Gloss(c, flag, 0.3f);
        return c;
    }

    /// <summary>A white flag with a red and blue circle and four dark bar groups, 180 × 128 px.</summary>
    private static Canvas32 FlagKorean()
    {
        var c = new Canvas32(180, 128);
        var flag = Shape.RoundRect(8, 8, 164, 112, 14);
        c.Fill(flag.Grow(4), Rgba.Hex("#2A2A40"));
        c.Fill(flag, Rgba.White);
        var disc = Shape.Circle(90, 64, 28);
        c.Fill(disc, Rgba.Hex("#2B4FA8"));
        // The red part is the upper half of the disc, plus a circle of half the radius on the
        // left, minus an equal one on the right. The two small circles meet at the centre (90,
        // 64), so the border between red and blue becomes an S curve.
        var top = disc.Intersect(Shape.Union(Shape.RoundRect(50, 20, 80, 44, 0), Shape.Circle(76, 64, 14))).Subtract(Shape.Circle(104, 64, 14));
        c.Fill(top, Rgba.Hex("#D8313A"), 1f, atop: true);
        foreach (var (x, y, a) in new[] { (38f, 30f, 0.6f), (142f, 30f, -0.6f), (38f, 98f, -0.6f), (142f, 98f, 0.6f) })
            for (int k = -1; k <= 1; k++)
                c.Fill(Shape.RoundRect(x - 14, y + k * 7 - 2, 28, 4, 1).Rotate(a, x, y), Rgba.Hex("#1E1E28"), 1f, atop: true);
        ArtBrush.Gloss(c, flag, 0.3f);
        return c;
    }

    private static Canvas32 Cloud()
    {
        const int w = 760, h = 430;
        var c = new Canvas32(w, h);
        // The rectangle reaches y = 400, lower than every circle, and so gives the cloud its flat
        // base.
        var cloud = Shape.Union(Shape.Circle(190, 250, 130), Shape.Circle(360, 190, 170), Shape.Circle(540, 240, 140), Shape.Circle(640, 300, 90),
            Shape.RoundRect(80, 260, 620, 140, 70));
        c.Fill(cloud, Paints.Vertical(Rgba.White, Rgba.Hex("#DCEFFB"), 30, 400));
        // The white layer is shrunk by 16 and then moved up and to the left, so the tinted edge is
        // about 8 px wide on the left but 24 on the right, and 6 at the top but 26 at the bottom.
        c.Fill(cloud.Grow(-16).Translate(-8, -10), Rgba.White, 0.6f, atop: true);
        return c;
    }
}
