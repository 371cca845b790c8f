/*
 * Paints the item, time-attack and level-end pictures in code and delivers them to a sink under
 * their sprite keys. Jobs yields groups of work lazily, and the drawing happens only when a group
 * is run. Most canvases are painted at two pixels per unit and scaled by the last argument of
 * ToImage, while the stretchable pieces go through Sliced at one pixel per unit. Inside a drawing
 * method the parts are painted from back to front, so moving a step changes what covers what.
 */
using System.Numerics;
using Paddock.Game.Widgets;

namespace Paddock.Desktop.Art;

/// <summary>
/// The item buttons and icons, the time-attack stopwatch and gauge, and the end-of-level pages' pieces:
/// the ad button and icon, the sun rays, the star and the animal slot.
/// </summary>
public static class LevelEndArt
{
    public static IEnumerable<Action<SpriteSink>> Jobs()
    {
        yield return sink =>
        {
            // The scale of 2 turns the 300-pixel canvas into 150 units, and the pivot of 0.5, 0.5
            // puts the anchor at its centre. Changing a canvas size here changes the sprite's size
            // on screen.
            sink(LevelEndSpriteKeys.ItemDestroy, Hammer().ToImage(0.5f, 0.5f, 2f));
            sink(LevelEndSpriteKeys.ItemShuffle, ShuffleArrows().ToImage(0.5f, 0.5f, 2f));
        };
        yield return sink =>
        {
            sink(LevelEndSpriteKeys.ItemSlot, Slot().ToImage(0.5f, 0.5f, 2f));
            sink(LevelEndSpriteKeys.BadgeCount, Badge(Rgba.Hex("#F2404F"), Rgba.Hex("#7A0E1A"), false).ToImage(0.5f, 0.5f, 2f));
            sink(LevelEndSpriteKeys.BadgePlus, Badge(Rgba.Hex("#5CCB45"), Rgba.Hex("#1F5E17"), true).ToImage(0.5f, 0.5f, 2f));
            sink(LevelEndSpriteKeys.AnimalSlot, AnimalSlot().ToImage(0.5f, 0.5f, 2f));
        };
        yield return sink =>
        {
            sink(LevelEndSpriteKeys.Clock, Stopwatch().ToImage(0.5f, 0.5f, 2f));
            sink(LevelEndSpriteKeys.GaugeFrame, Sliced(GaugeFrame(), LevelEndSpriteKeys.GaugeBorder));
            sink(LevelEndSpriteKeys.GaugeFill, Sliced(GaugeFill(), LevelEndSpriteKeys.GaugeBorder));
        };
        yield return sink =>
        {
            // The button is drawn once and its grey version is made from the same image, so the
            // two cannot differ in shape.
            var ads = Sliced(AdsButton(), LevelEndSpriteKeys.PillBorder);
            sink(LevelEndSpriteKeys.ButtonAds, ads);
            sink(CanActLook.GreyKey(LevelEndSpriteKeys.ButtonAds), ads.Greyed());
            sink(LevelEndSpriteKeys.AdsIcon, AdsIcon().ToImage(0.5f, 0.5f, 2f));
            sink(LevelEndSpriteKeys.Star, Star().ToImage(0.5f, 0.5f, 2f));
        };
        // The rays use scale 1, so their 900 pixels are 900 units; they are soft enough not to
        // need the doubled resolution.
        yield return sink => sink(LevelEndSpriteKeys.Rays, Rays().ToImage(0.5f, 0.5f, 1f));
    }

    /// <summary>
    /// Rebuilds the rendered image with the same pixels and pivot, scale 1 and an equal border on
    /// all four sides, so the border is measured in canvas pixels.
    /// </summary>
    private static PixelImage Sliced(Canvas32 c, float border)
    {
        var image = c.ToImage();
        return new PixelImage(image.Width, image.Height, image.Rgba, image.Pivot, 1f) { SliceBorder = new Vector4(border) };
    }

    /// <summary>A wooden mallet with a steel-banded head, tilted, 150 units.</summary>
    private static Canvas32 Hammer()
    {
        const int s = 300;
        var c = new Canvas32(s, s);
        var wood = Rgba.Hex("#C98A4B");
        var line = Rgba.Hex("#5A3214");
        // Handle, head and band are laid out upright and then turned by the same angle, about 36
        // degrees, round the same point. Change the angle or pivot in all three together, or the
        // parts drift apart. The handle's top, at 120, lies under the head, which ends at 140.
        var handle = Shape.RoundRect(136, 120, 30, 160, 14).Rotate(-0.62f, 150, 150);
        ArtBrush.Part(c, handle, wood, 6, line);
        var head = Shape.RoundRect(70, 54, 170, 86, 26).Rotate(-0.62f, 150, 150);
        c.Embossed(head.Grow(2), Rgba.Hex("#A9B4C2"), Rgba.Hex("#2E3A4A"), 6, 18);
        var band = Shape.RoundRect(132, 50, 44, 94, 10).Rotate(-0.62f, 150, 150);
        c.Embossed(band, Rgba.Hex("#E0A030"), Rgba.Hex("#6A4200"), 5, 10);
        ArtBrush.Gloss(c, head, 0.5f);
        ArtBrush.Sparkle(c, 230, 64, 18);
        c.AddDropShadow(5, 0, 8, Rgba.Hex("#2A1A08").WithAlpha(0.35f));
        return c;
    }

    /// <summary>Two curved arrows chasing each other round a circle, 150 units.</summary>
    private static Canvas32 ShuffleArrows()
    {
        const int s = 300;
        const float m = s / 2f;
        var c = new Canvas32(s, s);
        var line = Rgba.Hex("#0B4F6C");
        // The second arrow is the first one turned by half a circle. An arc covers 2.2 radians of
        // its half, which leaves about 0.94 for the arrowhead and a gap before the next tail.
        foreach (float turn in new[] { 0f, MathF.PI })
        {
            var arc = Shape.Arc(m, m, 86, turn + 0.35f, turn + 2.55f, 34);
            float a = turn + 2.55f;
            // Despite its name, this is the middle of the arrowhead's base, at the end of the
            // arc's centre line. For the first arrow it is about (79, 198).
            var tip = new Vector2(m + MathF.Cos(a) * 86, m + MathF.Sin(a) * 86);
            // The tangent in the direction of growing angle, which is the way the arrow points;
            // across is the outward radius at right angles to it.
            var along = new Vector2(-MathF.Sin(a), MathF.Cos(a));
            var across = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // The base is 88 wide against the arc's 34, and the point lies 56 further along the
            // tangent, for the first arrow at about (47, 152).
            var head = Shape.Polygon([tip + across * 44, tip + along * 56, tip - across * 44]);
            var arrow = Shape.Union(arc, head);
            var colour = turn == 0f ? Rgba.Hex("#FFB43A") : Rgba.Hex("#3CC4E8");
            c.Embossed(arrow.Grow(2), colour, turn == 0f ? Rgba.Hex("#7A4A00") : line, 6, 14);
        }
        ArtBrush.Sparkle(c, m, m, 22);
        c.AddDropShadow(5, 0, 8, Rgba.Hex("#0A2030").WithAlpha(0.35f));
        return c;
    }

    /// <summary>A round cream slot with a wooden rim for an item, 115 units.</summary>
    private static Canvas32 Slot()
    {
        const int s = 230;
        const float m = s / 2f;
        var c = new Canvas32(s, s);
        c.Fill(Shape.Circle(m, m + 8, 100).Grow(6), Rgba.Hex("#5A3214"));
        c.Fill(Shape.Circle(m, m + 8, 100), Rgba.Hex("#8A5A33"));
        c.Embossed(Shape.Circle(m, m, 100), Rgba.Hex("#D9A066"), Rgba.Hex("#5A3214"), 6, 14);
        // This darker disc sits 4 lower and is 2 larger than the cream one painted over it. Only
        // its lower part stays visible, at most 6 units, and reads as the edge of a hollow.
        c.Fill(Shape.Circle(m, m + 4, 78), Rgba.Hex("#A86E3C"));
        c.Fill(Shape.Circle(m, m, 76), Paints.Vertical(Rgba.Hex("#FFF8E4"), Rgba.Hex("#F6E3B8"), m - 76, m + 76));
        c.AddDropShadow(6, 0, 8, Rgba.Hex("#2A1A08").WithAlpha(0.35f));
        return c;
    }

    /// <summary>A small round badge, 46 units; with <paramref name="plus"/> a white cross on it.</summary>
    private static Canvas32 Badge(Rgba fill, Rgba line, bool plus)
    {
        const int s = 92;
        const float m = s / 2f;
        var c = new Canvas32(s, s);
        c.Embossed(Shape.Circle(m, m, 38), fill, line, 5, 8);
        if (plus)
        {
            // Two equal bars are joined before growing, so the dark edge follows the whole cross
            // and no line cuts through the middle. With the edge it reaches 27 from the centre,
            // well inside the disc's 38.
            var cross = Shape.Union(Shape.RoundRect(m - 24, m - 8, 48, 16, 7), Shape.RoundRect(m - 8, m - 24, 16, 48, 7));
            c.Fill(cross.Grow(3), line);
            c.Fill(cross, Rgba.White);
        }
        c.AddDropShadow(3, 0, 4, Rgba.Hex("#200808").WithAlpha(0.35f));
        return c;
    }

    /// <summary>A soft round cushion an animal icon stands on, 65 units.</summary>
    private static Canvas32 AnimalSlot()
    {
        const int s = 130;
        const float m = s / 2f;
        var c = new Canvas32(s, s);
        c.Embossed(Shape.Circle(m, m, 58), Rgba.Hex("#CFEFA8"), Rgba.Hex("#5E9A3A"), 4, 12);
        // The darker patch spans 20 to 40 below the centre, and its half-width of 36 keeps it
        // within the disc of radius 58.
        c.Fill(Shape.Ellipse(m, m + 30, 36, 10), Rgba.Hex("#8CC86A"), 0.8f);
        return c;
    }

    /// <summary>A blue stopwatch face, 100 units; the seconds are written over it.</summary>
    private static Canvas32 Stopwatch()
    {
        const int s = 200;
        const float m = s / 2f;
        var c = new Canvas32(s, s);
        var line = Rgba.Hex("#0B3F5C");
        c.Embossed(Shape.RoundRect(m - 18, 4, 36, 26, 8), Rgba.Hex("#FFB43A"), Rgba.Hex("#7A4A00"), 5, 6);
        // The side button turns about (164, 37), the centre of its own rectangle, so it tilts in
        // place. If the rectangle moves, the pivot has to move with it.
        c.Embossed(Shape.RoundRect(m + 50, 26, 28, 22, 8).Rotate(0.7f, m + 64, 37), Rgba.Hex("#FFB43A"), Rgba.Hex("#7A4A00"), 5, 6);
        c.Embossed(Shape.Circle(m, m + 12, 80), Rgba.Hex("#3CB4E8"), line, 6, 14);
        c.Fill(Shape.Circle(m, m + 12, 62), Paints.Vertical(Rgba.Hex("#FFFFFF"), Rgba.Hex("#DDF4FF"), m - 50, m + 74));
        for (int k = 0; k < 12; k++)
        {
            // Twelve dots stand 30 degrees apart on a circle of radius 54, inside the dial's 62.
            // Every third one is larger: k = 3 gives a quarter turn and lands at (100, 166), the
            // bottom of the dial.
            float a = k * MathF.PI / 6;
            var p = new Vector2(m + MathF.Cos(a) * 54, m + 12 + MathF.Sin(a) * 54);
            c.Fill(Shape.Circle(p.X, p.Y, k % 3 == 0 ? 4f : 2.5f), Rgba.Hex("#9CC8E0"));
        }
        ArtBrush.Gloss(c, Shape.Circle(m, m + 12, 80), 0.35f);
        c.AddDropShadow(5, 0, 6, Rgba.Hex("#062030").WithAlpha(0.35f));
        return c;
    }

    /// <summary>The gauge's dark wooden trough, 160 × 124 units to be stretched sideways.</summary>
    private static Canvas32 GaugeFrame()
    {
        const int w = 160, h = 124;
        var c = new Canvas32(w, h);
        // The rounded ends reach 6 + 52 = 58 units in from each side. GaugeBorder is shared with
        // the fill, whose ends reach 48, so a change to either radius must be checked against that
        // one value.
        var trough = Shape.RoundRect(6, 4, w - 12, h - 14, 52);
        c.Embossed(trough, Rgba.Hex("#B07A46"), Rgba.Hex("#4A2A10"), 6, 10);
        c.Fill(Shape.RoundRect(20, 12, w - 40, h - 30, 46), Rgba.Hex("#5A3A1E"));
        c.AddDropShadow(5, 0, 6, Rgba.Hex("#2A1A08").WithAlpha(0.35f));
        return c;
    }

    /// <summary>The gauge's bright fill, 160 × 100 units to be stretched sideways.</summary>
    private static Canvas32 GaugeFill()
    {
        const int w = 160, h = 100;
        var c = new Canvas32(w, h);
        // The radius of 46 is just under half the bar's height of 96, so the ends are nearly half
        // circles.
        var bar = Shape.RoundRect(2, 2, w - 4, h - 4, 46);
        c.Fill(bar, Paints.Vertical(Rgba.Hex("#C8F560"), Rgba.Hex("#52B830"), 2, h - 2));
        c.Fill(Shape.RoundRect(24, 12, w - 48, 22, 11), Rgba.White, 0.45f, atop: true);
        return c;
    }

    /// <summary>A violet pill button for the ad options, 320 × 170 units to be stretched.</summary>
    private static Canvas32 AdsButton()
    {
        const int w = 320, h = 170;
        var c = new Canvas32(w, h);
        var violet = Rgba.Hex("#7C6CF0");
        var line = Rgba.Hex("#28337A");
        // The geometry matches the red button in HudArt: the base ends at y 154 and the cap at
        // 142, leaving 12 units of darker violet as the visible side.
        var basePill = Shape.RoundRect(14, 22, w - 28, h - 38, 62);
        c.Fill(basePill.Grow(6), line);
        c.Fill(basePill, violet.Darker(0.35f));
        var cap = Shape.RoundRect(14, 12, w - 28, h - 40, 60);
        c.Embossed(cap, violet, line, 5, 18);
        c.FillSoft(Shape.RoundRect(40, 24, w - 80, 34, 17).Intersect(cap.Grow(-10)), Rgba.White, 3, 0.3f);
        c.AddDropShadow(6, 0, 8, Rgba.Hex("#0E0A2A").WithAlpha(0.35f));
        return c;
    }

    /// <summary>A little screen with a play triangle: "watch an ad", 60 units.</summary>
    private static Canvas32 AdsIcon()
    {
        const int s = 120;
        var c = new Canvas32(s, s);
        var screen = Shape.RoundRect(10, 20, 100, 76, 16);
        c.Embossed(screen, Rgba.Hex("#FFFFFF"), Rgba.Hex("#28337A"), 5, 8);
        // The triangle's points average to about (59, 58), close to the screen's centre at (60,
        // 58), so it looks centred. Growing it by 2 thickens it evenly.
        var play = Shape.Polygon([new(48, 38), new(80, 58), new(48, 78)]).Grow(2);
        c.Fill(play, Rgba.Hex("#F2404F"));
        c.Fill(Shape.RoundRect(40, 98, 40, 10, 5), Rgba.Hex("#28337A"));
        return c;
    }

    /// <summary>A plump golden star, 60 units.</summary>
    private static Canvas32 Star()
    {
        const int s = 120;
        const float m = s / 2f;
        var c = new Canvas32(s, s);
        // The grown shape is kept in a variable because the gloss has to follow the same outline
        // as the embossing.
        var star = Shape.Star(m, m + 2, 50, 24, 5).Grow(3);
        c.Embossed(star, Rgba.Hex("#FFD23F"), Rgba.Hex("#8A5A00"), 5, 10);
        ArtBrush.Gloss(c, star, 0.5f);
        return c;
    }

    /// <summary>Soft warm rays fading out from the centre, 900 units.</summary>
    private static Canvas32 Rays()
    {
        const int s = 900;
        const float m = s / 2f;
        var c = new Canvas32(s, s);
        const int count = 14;
        for (int k = 0; k < count; k++)
        {
            // Fourteen rays stand about 0.45 radians apart and each is 0.22 wide, so light and gap
            // take up roughly equal shares of the circle. Adding rays without narrowing them
            // closes the gaps.
            float a = k * MathF.Tau / count;
            var tip1 = new Vector2(m + MathF.Cos(a - 0.11f) * m, m + MathF.Sin(a - 0.11f) * m);
            var tip2 = new Vector2(m + MathF.Cos(a + 0.11f) * m, m + MathF.Sin(a + 0.11f) * m);
            // The colour fades from 0.9 alpha at the centre to nothing at radius m, which is also
            // where the triangles' outer corners lie, so neither their far edges nor the canvas
            // border shows as a hard line.
            c.Fill(Shape.Polygon([new(m, m), tip1, tip2]), Paints.Radial(Rgba.Hex("#FFF6C0").WithAlpha(0.9f), Rgba.Hex("#FFE27A").WithAlpha(0f), m, m, m));
        }
        return c;
    }
}
