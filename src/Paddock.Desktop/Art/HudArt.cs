/*
 * Draws the level screen's controls and the girl's portraits in code and hands them over as images
 * under sprite keys. Jobs only yields actions; nothing is painted until a caller runs one with a
 * sink. Each drawing method then layers shapes from back to front on a new Canvas32, and the
 * result is turned into an image and passed on with its key. Boxes and the red button go through
 * Sliced, which adds the border needed for stretching. The methods share no mutable state, but the
 * order of steps inside one matters: later fills cover earlier ones, and the drop shadow comes
 * last.
 */
using System.Numerics;
using Paddock.Game.Level;

namespace Paddock.Desktop.Art;

/// <summary>
/// The level HUD: goal and turn boxes, the level badge, item slots, the settings button, the combo
/// banner, the speech bubble, count badges and switches, and the farmer girl with her three faces.
/// </summary>
public static class HudArt
{
    /// <summary>Nine-slice border of the boxes, in units.</summary>
    public const float BoxBorder = 64f;

    /// <summary>
    /// Lazy iterator: three fixed groups come first, then one action per entry in
    /// HudSpriteKeys.Faces. A caller that only enumerates it gets the actions but no sprites.
    /// </summary>
    public static IEnumerable<Action<SpriteSink>> Jobs()
    {
        yield return sink =>
        {
            // Both boxes share one shape and differ only in the inner gradient. BoxBorder must
            // enclose the rounded corners: the outer one ends at 10 + 40 = 50 and the inner one at
            // 24 + 28 = 52, both under 64, so stretching touches only straight edges.
            sink(HudSpriteKeys.GoalBox, Sliced(Box(Rgba.Hex("#FFF8E2"), Rgba.Hex("#F7E7B8")), BoxBorder));
            sink(HudSpriteKeys.TurnBox, Sliced(Box(Rgba.Hex("#E4F6FF"), Rgba.Hex("#BFE3F7")), BoxBorder));
            sink(HudSpriteKeys.LevelBadge, Badge().ToImage());
            sink(HudSpriteKeys.CountBadge, CountBadge().ToImage());
            sink(HudSpriteKeys.CheckMark, Check().ToImage());
        };
        yield return sink =>
        {
            sink(HudSpriteKeys.SettingsButton, Settings().ToImage());
            sink(HudSpriteKeys.ItemSlot, Slot().ToImage());
            sink(HudSpriteKeys.SwitchOn, Switch(true).ToImage());
            sink(HudSpriteKeys.SwitchOff, Switch(false).ToImage());
            // Uses the border of the wide button in UiArt, so the pill in RedButton has to keep
            // its rounded ends within that value.
            sink(HudSpriteKeys.ButtonRed, Sliced(RedButton(), UiArt.WideButtonBorder));
        };
        yield return sink =>
        {
            sink(HudSpriteKeys.ComboBanner, ComboBanner().ToImage());
            sink(HudSpriteKeys.MessageBubble, Bubble().ToImage());
        };
        foreach (var face in HudSpriteKeys.Faces)
        {
            // The lambda runs after the loop has moved on, so it captures a variable belonging to
            // this pass alone. The same name picks the key and the drawing, which keeps the two in
            // step.
            string f = face;
            yield return sink => sink(HudSpriteKeys.Character(f), Character(f).ToImage());
        }
    }

    /// <summary>
    /// Renders the canvas, then wraps the same pixels and pivot in a new image with scale 1 and the
    /// border set on all four sides. At that scale a 200-pixel box is 200 units, so the border
    /// counts in canvas pixels too.
    /// </summary>
    private static PixelImage Sliced(Canvas32 c, float border)
    {
        var image = c.ToImage();
        return new PixelImage(image.Width, image.Height, image.Rgba, image.Pivot, 1f) { SliceBorder = new Vector4(border) };
    }

    /// <summary>A wooden-rimmed box with a tinted inside, 200 × 200 units, for stretching.</summary>
    private static Canvas32 Box(Rgba top, Rgba bottom)
    {
        const int s = 200;
        var c = new Canvas32(s, s);
        var outer = Shape.RoundRect(10, 8, s - 20, s - 22, 40);
        c.Embossed(outer, Rgba.Hex("#D99A5B"), Rgba.Hex("#6E3F1C"), 6, 9);
        var inner = Shape.RoundRect(24, 22, s - 48, s - 50, 28);
        c.Fill(inner.Grow(3), Rgba.Hex("#A8672F"));
        // The gradient runs exactly over the inner panel: it starts at its top, 22, and ends at
        // its bottom, 22 + 150 = 172, which is s - 28. Move these limits whenever the panel moves.
        c.Fill(inner, Paints.Vertical(top, bottom, 22, s - 28));
        c.FillSoft(Shape.RoundRect(34, 28, s - 68, 14, 7), Rgba.White, 2, 0.5f, atop: true);
        c.AddDropShadow(5, 0, 6, Rgba.Hex("#3A2410").WithAlpha(0.35f));
        return c;
    }

    /// <summary>A red pill for the level number, 230 × 70 units.</summary>
    private static Canvas32 Badge()
    {
        const int w = 230, h = 70;
        var c = new Canvas32(w, h);
        // The pill covers y 6 to 60 of the 70, which leaves more room below than above for the
        // shadow. Radius 26 stays just under half the height of 54, so the ends look almost fully
        // round.
        var pill = Shape.RoundRect(8, 6, w - 16, h - 16, 26);
        c.Embossed(pill, Rgba.Hex("#EE5A4F"), Rgba.Hex("#7A1418"), 4, 9);
        c.FillSoft(Shape.RoundRect(26, 12, w - 52, 10, 5), Rgba.White, 2, 0.45f, atop: true);
        c.AddDropShadow(3, 0, 3, Rgba.Hex("#3A1010").WithAlpha(0.35f));
        return c;
    }

    /// <summary>A small red badge under the counts, 76 × 62 units.</summary>
    private static Canvas32 CountBadge()
    {
        const int w = 76, h = 62;
        var c = new Canvas32(w, h);
        var pill = Shape.RoundRect(5, 4, w - 10, h - 12, 24);
        c.Embossed(pill, Rgba.Hex("#F0645A"), Rgba.Hex("#74160F"), 4, 7);
        c.AddDropShadow(3, 0, 3, Rgba.Hex("#3A1010").WithAlpha(0.35f));
        return c;
    }

    /// <summary>A green disc with a white tick for a finished target, 70 units.</summary>
    private static Canvas32 Check()
    {
        const int s = 70;
        var c = new Canvas32(s, s);
        var disc = Shape.Circle(s / 2f, s / 2f - 2, 28);
        c.Embossed(disc, Rgba.Hex("#5CCB45"), Rgba.Hex("#1F5E17"), 4, 8);
        // With y growing downwards, the stroke drops from (20, 34) to the elbow at (31, 45) and
        // then climbs to (51, 23), giving a short left arm and a long right one.
        c.Fill(Shape.Polyline([new(20, 34), new(31, 45), new(51, 23)], 8), Rgba.White, atop: true);
        c.AddDropShadow(3, 0, 3, Rgba.Hex("#0E2A08").WithAlpha(0.35f));
        return c;
    }

    /// <summary>A round wooden button with a cream gear, 150 units.</summary>
    private static Canvas32 Settings()
    {
        const int s = 150;
        const float m = s / 2f;
        var c = new Canvas32(s, s);
        var line = Rgba.Hex("#5A3418");
        // A darker disc set 6 lower than the cap forms the button's side. It reaches down to m +
        // 68 while the cap stops at m + 61, so a crescent shows underneath once the cap is drawn
        // over it.
        c.Fill(Shape.Circle(m, m + 6, 62).Grow(5), line);
        c.Fill(Shape.Circle(m, m + 6, 62), Rgba.Hex("#9C6235"));
        var cap = Shape.Circle(m, m, 61);
        c.Embossed(cap, Rgba.Hex("#D99A5B"), line, 4, 14);
        // The list starts with the gear's body, a disc of radius 30, onto which the teeth are
        // joined.
        var teeth = new List<Shape> { Shape.Circle(m, m, 30) };
        for (int k = 0; k < 8; k++)
        {
            float a = k * MathF.PI / 4;
            // Each tooth is laid out above the centre, from 18 to 42 away from it, then turned
            // about (m, m) in steps of 45 degrees. Its inner end lies inside the body, so 12 units
            // stick out and no gap opens at the root.
            teeth.Add(Shape.RoundRect(m - 9, m - 42, 18, 24, 5).Rotate(a, m, m));
        }
        // The hole is cut after the union so that it goes through the whole gear. The teeth start
        // 18 from the centre, clear of the hole's radius of 13.
        var gear = Shape.Union(teeth.ToArray()).Subtract(Shape.Circle(m, m, 13));
        c.Fill(gear.Grow(4), line, atop: true);
        c.Fill(gear, Paints.Vertical(Rgba.Hex("#FFFBEA"), Rgba.Hex("#EBD9A8"), m - 44, m + 44), atop: true);
        // The highlight is cut to the cap shrunk by 8, to radius 53. Its left tip lies about 54
        // from the centre, so without the cut it would run slightly into the rim area.
        c.FillSoft(Shape.Ellipse(m - 8, m - 38, 30, 12).Intersect(cap.Grow(-8)), Rgba.White, 3, 0.3f, atop: true);
        c.AddDropShadow(5, 0, 6, Rgba.Hex("#3A2410").WithAlpha(0.35f));
        return c;
    }

    /// <summary>An empty round slot for an item button, 160 units.</summary>
    private static Canvas32 Slot()
    {
        const int s = 160;
        const float m = s / 2f;
        var c = new Canvas32(s, s);
        var ring = Shape.Circle(m, m, 66);
        c.Embossed(ring, Rgba.Hex("#D99A5B"), Rgba.Hex("#5A3418"), 5, 10);
        // The gradient goes from darker at the top to lighter at the bottom, the reverse of the
        // raised pieces, which makes the middle look sunken.
        c.Fill(Shape.Circle(m, m + 2, 50), Paints.Vertical(Rgba.Hex("#F3E3BC"), Rgba.Hex("#FFF8E2"), m - 50, m + 50), atop: true);
        c.AddDropShadow(5, 0, 6, Rgba.Hex("#3A2410").WithAlpha(0.35f));
        return c;
    }

    /// <summary>A switch, 200 × 100 units: green with the knob right when on, grey with it left when off.</summary>
    private static Canvas32 Switch(bool on)
    {
        const int w = 200, h = 100;
        var c = new Canvas32(w, h);
        var track = Shape.RoundRect(10, 14, w - 20, h - 28, 36);
        c.Embossed(track, on ? Rgba.Hex("#5CCB45") : Rgba.Hex("#B9B2A4"), on ? Rgba.Hex("#1F5E17") : Rgba.Hex("#5E574B"), 4, 8);
        // The knob's centre is at 150 when on and 50 when off, mirrored about the middle of the
        // 200. With radius 32 it spans 118 to 182 or 18 to 82, inside the track's 10 to 190.
        float kx = on ? w - 50 : 50;
        var knob = Shape.Circle(kx, h / 2f - 2, 32);
        c.Embossed(knob, Rgba.Hex("#FFFBEA"), Rgba.Hex("#5A3418"), 4, 10);
        c.AddDropShadow(4, 0, 4, Rgba.Hex("#2A2410").WithAlpha(0.3f));
        return c;
    }

    /// <summary>A red pill button, 320 × 170 units, shaped like the green wide button.</summary>
    private static Canvas32 RedButton()
    {
        const int w = 320, h = 170;
        var c = new Canvas32(w, h);
        var red = Rgba.Hex("#EE5A4F");
        var line = Rgba.Hex("#7A1418");
        // The base runs from y 22 to 154 and the cap from 12 to 142, so 12 units of darker red
        // stay visible below as the button's thickness. The cap must be drawn after the base.
        var basePill = Shape.RoundRect(14, 22, w - 28, h - 38, 62);
        c.Fill(basePill.Grow(6), line);
        c.Fill(basePill, red.Darker(0.35f));
        var cap = Shape.RoundRect(14, 12, w - 28, h - 40, 60);
        c.Embossed(cap, red, line, 5, 18);
        c.FillSoft(Shape.RoundRect(40, 24, w - 80, 34, 17).Intersect(cap.Grow(-10)), Rgba.White, 3, 0.3f);
        c.AddDropShadow(6, 0, 8, Rgba.Hex("#3A1010").WithAlpha(0.35f));
        return c;
    }

    /// <summary>A gold starburst banner behind the combo text, 560 × 150 units.</summary>
    private static Canvas32 ComboBanner()
    {
        const int w = 560, h = 150;
        var c = new Canvas32(w, h);
        var line = Rgba.Hex("#7A1418");
        // The sign does two jobs: it places the star at 280 - 238 = 42 or 280 + 238 = 518, and it
        // mirrors the tilt.
        foreach (float side in new[] { -1f, 1f })
        {
            float cx = w / 2f + side * 238;
            var star = Shape.Star(cx, h / 2f, 36, 16, 5, side * 0.3f);
            c.Embossed(star, Rgba.Hex("#FFD23F"), Rgba.Hex("#8A4B00"), 4, 8);
        }
        // Drawn after the stars because it starts at x 52 while the left star reaches from 6 to
        // about 78; the band hides the inner points and the stars seem to peek out from behind it.
        var band = Shape.RoundRect(52, 22, w - 104, h - 44, 46);
        c.Embossed(band, Rgba.Hex("#FF8A3D"), line, 6, 16);
        c.FillSoft(Shape.RoundRect(80, 32, w - 160, 16, 8), Rgba.White, 3, 0.4f, atop: true);
        c.AddDropShadow(6, 0, 7, Rgba.Hex("#3A1010").WithAlpha(0.35f));
        return c;
    }

    /// <summary>A white speech bubble with its tail at the lower left (towards the character), 600 × 190 units.</summary>
    private static Canvas32 Bubble()
    {
        const int w = 600, h = 190;
        var c = new Canvas32(w, h);
        var body = Shape.RoundRect(12, 10, w - 24, h - 46, 50);
        // The tail's base sits at y 140, 14 units inside the body, which ends at 154. Without that
        // overlap the join could show a seam.
        var tail = Shape.Polygon([new(60, h - 50), new(130, h - 50), new(40, h - 8)]);
        // Body and tail become one shape before outlining, so the line runs round both and does
        // not cross the root of the tail.
        var shape = Shape.SmoothUnion(body, tail, 8);
        c.Outlined(shape, Paints.Vertical(Rgba.White, Rgba.Hex("#F4F0E4"), 10, h - 30), Rgba.Hex("#5A3418"), 5);
        c.AddDropShadow(5, 0, 6, Rgba.Hex("#3A2410").WithAlpha(0.3f));
        return c;
    }

    /// <summary>The farmer girl in a straw hat, 230 units; the face changes, the rest stays.</summary>
    private static Canvas32 Character(string face)
    {
        const int s = 230;
        const float m = s / 2f;
        var c = new Canvas32(s, s);
        var line = Rgba.Hex("#5A3418");
        var skin = Rgba.Hex("#FFD9B8");
        // Hair behind the head, the head, cheeks.
        c.Outlined(Shape.Union(Shape.Circle(m - 58, m + 40, 26), Shape.Circle(m + 58, m + 40, 26)), Rgba.Hex("#B5652E"), line, 5);
        var head = Shape.Circle(m, m + 22, 72);
        c.Embossed(head, skin, line, 5, 12, 0.6f);
        // The fringe is a plain rectangle cut to the head, so its corners cannot stick out past
        // the face. It has to come before the hat, which covers its upper part.
        c.Fill(Shape.RoundRect(m - 66, m - 30, 132, 34, 16).Intersect(head), Rgba.Hex("#B5652E"), atop: true);
        c.FillSoft(Shape.Circle(m - 42, m + 46, 13), Rgba.Hex("#FF8C8C"), 5, 0.6f, atop: true);
        c.FillSoft(Shape.Circle(m + 42, m + 46, 13), Rgba.Hex("#FF8C8C"), 5, 0.6f, atop: true);
        // Straw hat with a red band.
        var brim = Shape.Ellipse(m, m - 22, 104, 26);
        var crown = Shape.RoundRect(m - 54, m - 84, 108, 66, 30);
        // Brim and crown are joined first so that no outline separates them; the red band then
        // marks where they meet.
        c.Outlined(Shape.Union(brim, crown), Paints.Vertical(Rgba.Hex("#FFE27A"), Rgba.Hex("#E8B84A"), m - 84, m), line, 5);
        c.Fill(Shape.RoundRect(m - 54, m - 40, 108, 14, 4), Rgba.Hex("#E8474C"), atop: true);
        c.Fill(Shape.Segment(m - 80, m - 18, m + 80, m - 18, 2), Rgba.Hex("#C99434"), 0.7f, atop: true);
        var ink = Rgba.Hex("#3A2410");
        // A name without a case of its own gets the smiling default, still stored under its own
        // key. A new face therefore needs a case here as well as an entry in the key list.
        switch (face)
        {
            case "surprised":
                c.Fill(Shape.Circle(m - 26, m + 22, 10), ink, atop: true);
                c.Fill(Shape.Circle(m + 26, m + 22, 10), ink, atop: true);
                c.Fill(Shape.Circle(m - 23, m + 18, 3.5f), Rgba.White, atop: true);
                c.Fill(Shape.Circle(m + 29, m + 18, 3.5f), Rgba.White, atop: true);
                c.Fill(Shape.Ellipse(m, m + 60, 14, 17), Rgba.Hex("#9A2A2A"), atop: true);
                // Angles grow clockwise on screen because y points down, so a span between pi and
                // two pi is the upper half of a circle. From 1.15 to 1.85 pi this gives raised
                // brows.
                c.Fill(Shape.Arc(m - 28, m + 2, 12, MathF.PI * 1.15f, MathF.PI * 1.85f, 4), ink, atop: true);
                c.Fill(Shape.Arc(m + 28, m + 2, 12, MathF.PI * 1.15f, MathF.PI * 1.85f, 4), ink, atop: true);
                break;
            case "sad":
                c.Fill(Shape.Arc(m - 26, m + 30, 11, MathF.PI * 1.1f, MathF.PI * 1.9f, 5), ink, atop: true);
                c.Fill(Shape.Arc(m + 26, m + 30, 11, MathF.PI * 1.1f, MathF.PI * 1.9f, 5), ink, atop: true);
                // An upper arc makes the mouth turn down: its highest point is m + 74 - 16 = m +
                // 58, and both ends hang lower.
                c.Fill(Shape.Arc(m, m + 74, 16, MathF.PI * 1.2f, MathF.PI * 1.8f, 5), ink, atop: true);
                c.FillSoft(Shape.Ellipse(m + 38, m + 46, 5, 9), Rgba.Hex("#7CC8F2"), 2, 0.9f, atop: true);
                break;
            default:
                c.Fill(Shape.Ellipse(m - 26, m + 22, 8, 11), ink, atop: true);
                c.Fill(Shape.Ellipse(m + 26, m + 22, 8, 11), ink, atop: true);
                c.Fill(Shape.Circle(m - 23, m + 18, 3), Rgba.White, atop: true);
                c.Fill(Shape.Circle(m + 29, m + 18, 3), Rgba.White, atop: true);
                // The span from 0.2 to 0.8 pi is the lower half of the circle, so the ends turn up
                // into a smile whose lowest point is m + 66.
                c.Fill(Shape.Arc(m, m + 46, 20, MathF.PI * 0.2f, MathF.PI * 0.8f, 5), ink, atop: true);
                break;
        }
        c.AddDropShadow(6, 0, 7, Rgba.Hex("#3A2410").WithAlpha(0.3f));
        return c;
    }
}
