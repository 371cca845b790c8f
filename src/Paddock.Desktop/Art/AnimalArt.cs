/*
 * Paints every animal sprite in code, one job per kind and one image per pose. A job calls Draw,
 * which turns the pose into a leg swing and a body lift, lets the painter of that kind fill a
 * canvas, and lays the result over a ground shadow. The painters work from back to front, so the
 * order of their calls decides what hides what: legs first, then body, then head and face.
 * Coordinates are canvas pixels with y growing downward, and each painter adds lift to everything
 * except the feet.
 */
using System.Numerics;
using Paddock.Game.Core.Art;

namespace Paddock.Desktop.Art;

/// <summary>
/// The animals that ride in pieces: round, friendly figures facing left (the board mirrors them to face right),
/// about 108 × 111 units (140 × 144 pixels at 1.3 per unit) with the pivot at the middle of the body. "idle" stands;
/// "walk1" and "walk2" swing the legs the two ways and lift the body a little, for a two-frame trot.
/// </summary>
public static class AnimalArt
{
    /// <summary>
    /// Only handed to ToImage in this class; the drawing coordinates are plain pixels and do not
    /// scale with it.
    /// </summary>
    public const float PixelsPerUnit = 1.3f;
    private const int W = 140, H = 144, Top = 16;
    /// <summary>
    /// Both rows are counted on the canvas without the top margin. Adding Top gives the row in the
    /// finished image: feet at 134, body at 82 of 144.
    /// </summary>
    private const float FootY = 118, BodyY = 66;

    public static IEnumerable<Action<SpriteSink>> Jobs()
    {
        foreach (var kind in SpriteKeys.AnimalKinds)
            yield return sink =>
            {
                // The index into AnimalPoses is also the pose number Draw expects, so that array
                // must keep idle first and the two walking poses after it. The pivot height is 1 -
                // 82/144, about 0.43, because it is counted from the bottom while canvas rows
                // count from the top.
                for (int pose = 0; pose < SpriteKeys.AnimalPoses.Length; pose++)
                    sink(SpriteKeys.Animal(kind, SpriteKeys.AnimalPoses[pose]), Draw(kind, pose).ToImage(0.5f, 1 - (BodyY + Top) / H, PixelsPerUnit));
            };
    }

    /// <summary>Pose 0 idle, 1 and 2 the walking frames.</summary>
    public static Canvas32 Draw(string kind, int pose)
    {
        // Drawn on a canvas without the top margin, then moved down so horns and ears have room.
        var c = new Canvas32(W, H - Top);
        // The two walking poses are mirror images in swing, 7 pixels each way, and share the same
        // lift. The lift is negative because y grows downward.
        float swing = pose switch { 1 => 7f, 2 => -7f, _ => 0f };
        float lift = pose == 0 ? 0 : -3f;
        switch (kind)
        {
            case "sheep": Sheep(c, swing, lift); break;
            case "pig": Pig(c, swing, lift); break;
            case "cow": Cow(c, swing, lift); break;
            // Any name other than the three above is drawn as a unicorn, so a new kind needs its
            // own case here.
            default: Unicorn(c, swing, lift); break;
        }
        // A soft round contact shadow under the feet, then a gentle drop shadow.
        var ground = new Canvas32(W, H);
        // Drawn on its own canvas because it must lie beneath the animal and stay put while the
        // body lifts. The ellipse is centred on row 133 and reaches row 140, inside the 144 rows.
        ground.FillSoft(Shape.Ellipse(W / 2f + 4, FootY - 1 + Top, 44, 7), Rgba.Hex("#1E3A14"), 4, 0.35f);
        ArtBrush.Shadow(c, 4, 3, Rgba.Hex("#1E2A14").WithAlpha(0.3f));
        ground.Draw(c, 0, Top);
        return ground;
    }

    /// <summary>
    /// Draws all four legs, and has to be called before the body so that the body covers the hips.
    /// Only the hips take the lift; the feet stay on the ground line, so the legs stretch by 3
    /// pixels in a walking pose.
    /// </summary>
    private static void Legs(Canvas32 c, float swing, float lift, Rgba leg, Rgba hoof, Rgba line, float frontX = 52, float backX = 100, float hipY = 86, float width = 12)
    {
        // Far legs (a shade darker) swing opposite to the near ones.
        void Leg(float x, float s, bool far)
        {
            var top = new Vector2(x, hipY + lift);
            var bottom = new Vector2(x + s, FootY - 5);
            var shape = Shape.Segment(top.X, top.Y, bottom.X, bottom.Y, width);
            var fill = far ? leg.Darker(0.18f) : leg;
            // The outline is the same shape grown by 3.5 and painted first, leaving a rim around
            // the fill.
            c.Fill(shape.Grow(3.5f), line);
            c.Fill(shape, fill);
            // The hoof is a short stub at the foot, cut to the leg's own shape so that it does not
            // paint over the outline.
            c.Fill(Shape.Segment(bottom.X, bottom.Y - 2, bottom.X, bottom.Y + 1, width).Intersect(shape.Grow(0.5f)), far ? hoof.Darker(0.2f) : hoof);
        }
        // The far pair goes first so the near legs overlap it. Diagonal legs move together as in a
        // trot: in pose 1 the near front foot goes from 52 to 59 and the far back foot from 107 to
        // 114, while the other two move 7 to the left.
        Leg(frontX + 7, -swing, true);
        Leg(backX + 7, swing, true);
        Leg(frontX, swing, false);
        Leg(backX, -swing, false);
    }

    /// <summary>
    /// Here x is the centre of the left eye and gap the distance to the centre of the right one.
    /// The white glint sits up and to the left in both, so the light seems to come from one side.
    /// </summary>
    private static void Eyes(Canvas32 c, float x, float y, float gap = 13, float size = 4.6f)
    {
        foreach (float ex in new[] { x, x + gap })
        {
            c.Fill(Shape.Ellipse(ex, y, size * 0.9f, size * 1.1f), Rgba.Hex("#2A2030"));
            c.Fill(Shape.Circle(ex - size * 0.3f, y - size * 0.4f, size * 0.38f), Rgba.White);
        }
    }

    private static void Blush(Canvas32 c, float x, float y, float gap = 22)
    {
        c.FillSoft(Shape.Ellipse(x, y, 6, 3.5f), Rgba.Hex("#FF6F91"), 1.5f, 0.55f);
        c.FillSoft(Shape.Ellipse(x + gap, y, 6, 3.5f), Rgba.Hex("#FF6F91"), 1.5f, 0.55f);
    }

    private static void Sheep(Canvas32 c, float swing, float lift)
    {
        var line = Rgba.Hex("#5E5670");
        Legs(c, swing, lift, Rgba.Hex("#6A6077"), Rgba.Hex("#3B3346"), Rgba.Hex("#3B3346"));
        float bx = 80, by = 66 + lift;
        // The body is an ellipse ringed by eleven circles, joined into one shape before painting.
        // One outline then runs around the whole fleece instead of around each puff.
        var puffs = new List<Shape> { Shape.Ellipse(bx, by, 34, 24) };
        for (int i = 0; i < 11; i++)
        {
            // Dividing by the number of circles spaces them evenly; the last stands at 10/11 of a
            // turn and does not land on the first.
            float a = i / 11f * MathF.PI * 2;
            puffs.Add(Shape.Circle(bx + MathF.Cos(a) * 33, by + MathF.Sin(a) * 22, 13));
        }
        var wool = Shape.Union([.. puffs]);
        // The light of 0 leaves the top of the fill unlightened, since the white-to-lilac gradient
        // on the next step supplies the shading.
        ArtBrush.Part(c, wool, Rgba.Hex("#FFFFFF"), 3.5f, line, 0);
        c.Fill(wool, Paints.Vertical(Rgba.White, Rgba.Hex("#E4DDEE"), by - 30, by + 36), 1, atop: true);
        // The curl positions are written for a body centred at (80, 66). Subtracting that centre
        // and adding bx and by makes them follow the lift: the curl at (70, 56) moves to (70, 53)
        // in a walking pose.
        foreach (var (x, y) in new[] { (70f, 56f), (92f, 62f), (80f, 76f), (100f, 76f) })
            c.Fill(Shape.Arc(bx + x - 80, by + y - 66, 7, 3.6f, 5.8f, 2.6f), Rgba.Hex("#CFC6DD"), 0.9f, atop: true);
        // Head: cream face with floppy ears and a woolly fringe.
        float hx = 38, hy = 54 + lift;
        // The ears come before the face, which hides their inner ends. Each turns about its own
        // centre.
        ArtBrush.Part(c, Shape.Ellipse(hx - 19, hy - 2, 10, 5.5f).Rotate(0.5f, hx - 19, hy - 2), Rgba.Hex("#F8D7C2"), 3.5f, line);
        ArtBrush.Part(c, Shape.Ellipse(hx + 19, hy - 4, 10, 5.5f).Rotate(-0.5f, hx + 19, hy - 4), Rgba.Hex("#F2C9B0"), 3.5f, line);
        var face = Shape.Ellipse(hx, hy + 2, 17, 19);
        ArtBrush.Part(c, face, Rgba.Hex("#FDE6D4"), 3.5f, line);
        var fringe = Shape.Union(Shape.Circle(hx - 9, hy - 15, 8), Shape.Circle(hx + 1, hy - 18, 9), Shape.Circle(hx + 11, hy - 14, 8));
        // Painted after the face so the wool overlaps the forehead, and before the eyes, which
        // must stay on top.
        ArtBrush.Part(c, fringe, Rgba.White, 3.5f, line, 0);
        Eyes(c, hx - 8, hy + 1);
        Blush(c, hx - 11, hy + 10, 22);
        c.Fill(Shape.Arc(hx - 1.5f, hy + 9, 4, 0.4f, 2.7f, 2.4f), Rgba.Hex("#7A4A4A"));
    }

    private static void Pig(Canvas32 c, float swing, float lift)
    {
        var pink = Rgba.Hex("#FFB0C4");
        var line = Rgba.Hex("#B0476A");
        Legs(c, swing, lift, pink.Darker(0.05f), Rgba.Hex("#C2587A"), line, width: 13);
        // The curl of the tail starts under the rump, so it is painted before the body. It is
        // outlined by hand because it takes a flat colour rather than the gradient of
        // ArtBrush.Part.
        var tail = Shape.Arc(118, 56 + lift, 6, -2.4f, 2.4f, 3.5f);
        c.Fill(tail.Grow(2.5f), line);
        c.Fill(tail, pink);
        var body = Shape.Ellipse(80, 66 + lift, 36, 27);
        ArtBrush.Part(c, body, pink, 3.5f, line);
        ArtBrush.Gloss(c, body, 0.35f);
        float hx = 38, hy = 58 + lift;
        var earL = Shape.Polygon([new(hx - 16, hy - 12), new(hx - 12, hy - 30), new(hx - 2, hy - 16)]).Grow(2);
        var earR = Shape.Polygon([new(hx + 4, hy - 16), new(hx + 14, hy - 31), new(hx + 18, hy - 12)]).Grow(2);
        ArtBrush.Part(c, earL, pink.Darker(0.08f), 3.5f, line);
        ArtBrush.Part(c, earR, pink.Darker(0.08f), 3.5f, line);
        var head = Shape.Circle(hx, hy, 22);
        ArtBrush.Part(c, head, pink, 3.5f, line);
        ArtBrush.Gloss(c, head, 0.3f);
        var snout = Shape.Ellipse(hx - 12, hy + 8, 10, 8);
        ArtBrush.Part(c, snout, Rgba.Hex("#FF8EAE"), 3, line);
        // The nostrils lie 4 pixels either side of the snout's centre at hx - 12, and must move
        // with it.
        c.Fill(Shape.Ellipse(hx - 16, hy + 8, 2, 3), line);
        c.Fill(Shape.Ellipse(hx - 8, hy + 8, 2, 3), line);
        Eyes(c, hx - 9, hy - 6, 16);
        // Only one cheek is blushed, as the snout takes up the other side of the face.
        c.FillSoft(Shape.Ellipse(hx + 11, hy + 6, 5, 3), Rgba.Hex("#FF5F87"), 1.5f, 0.5f);
    }

    private static void Cow(Canvas32 c, float swing, float lift)
    {
        var line = Rgba.Hex("#3A3340");
        var white = Rgba.Hex("#FFFFFF");
        Legs(c, swing, lift, white, Rgba.Hex("#4A3F45"), line);
        var tail = Shape.Curve(new(114, 58 + lift), new(126, 66 + lift), new(122, 88 + lift), 3.5f);
        c.Fill(tail.Grow(2.5f), line);
        c.Fill(tail, white);
        c.Fill(Shape.Ellipse(122, 90 + lift, 5, 6), line);
        var body = Shape.Ellipse(80, 64 + lift, 37, 25);
        ArtBrush.Part(c, body, white, 3.5f, line, 0);
        c.Fill(body, Paints.Vertical(Rgba.White, Rgba.Hex("#E6E2EA"), 40, 92), 1, atop: true);
        // Each tuple is centre x, centre y, two radii and an angle. The lift goes into both the
        // centre and the point of rotation; leaving it out of one would make the patches drift
        // across the body as the cow walks.
        foreach (var (x, y, rx, ry, a) in new[] { (94f, 52f, 12f, 9f, 0.3f), (66f, 72f, 10f, 8f, -0.2f), (108f, 72f, 7f, 6f, 0.5f), (74f, 48f, 6f, 4f, 0f) })
            c.Fill(Shape.Ellipse(x, y + lift, rx, ry).Rotate(a, x, y + lift), line, 1, atop: true);
        float hx = 38, hy = 52 + lift;
        // The sign mirrors one horn about the middle of the head. Horns and ears precede the head
        // so that it covers their roots.
        foreach (float s in new[] { -1f, 1f })
        {
            var horn = Shape.Curve(new(hx + s * 8, hy - 14), new(hx + s * 14, hy - 22), new(hx + s * 12, hy - 28), 6);
            ArtBrush.Part(c, horn, Rgba.Hex("#FFF1C9"), 3, line);
        }
        ArtBrush.Part(c, Shape.Ellipse(hx - 20, hy - 4, 9, 5).Rotate(0.35f, hx - 20, hy - 4), white.Darker(0.05f), 3.5f, line);
        ArtBrush.Part(c, Shape.Ellipse(hx + 20, hy - 6, 9, 5).Rotate(-0.35f, hx + 20, hy - 6), Rgba.Hex("#4A3F45"), 3.5f, line);
        var head = Shape.RoundRect(hx - 16, hy - 16, 32, 34, 14);
        ArtBrush.Part(c, head, white, 3.5f, line, 0);
        c.Fill(Shape.Ellipse(hx + 9, hy - 8, 8, 7), line, 1, atop: true);
        // Reaches from 4 to 24 pixels below hy while the head ends at 18, so it hangs 6 pixels
        // below the jaw.
        var muzzle = Shape.Ellipse(hx - 2, hy + 14, 15, 10);
        ArtBrush.Part(c, muzzle, Rgba.Hex("#FFBAC6"), 3, line);
        c.Fill(Shape.Ellipse(hx - 8, hy + 13, 2.2f, 3), Rgba.Hex("#B05A70"));
        c.Fill(Shape.Ellipse(hx + 4, hy + 13, 2.2f, 3), Rgba.Hex("#B05A70"));
        Eyes(c, hx - 8, hy - 1, 14);
    }

    private static void Unicorn(Canvas32 c, float swing, float lift)
    {
        var line = Rgba.Hex("#6A4C8C");
        var coat = Rgba.Hex("#FFFFFF");
        var gold = Rgba.Hex("#FFCF3F");
        Rgba[] rainbow = [Rgba.Hex("#FF7FB0"), Rgba.Hex("#B98CFF"), Rgba.Hex("#6FC8FF"), Rgba.Hex("#8EE08A")];
        Legs(c, swing, lift, coat, gold, line, width: 11);
        // Each strand is outlined and filled before the next begins, so a later strand overlaps
        // the earlier one with its own line between them.
        for (int i = 0; i < 3; i++)
        {
            var strand = Shape.Curve(new(110, 54 + lift + i * 4), new(132, 60 + lift + i * 6), new(124 - i * 3, 92 + lift), 7);
            c.Fill(strand.Grow(2.5f), line);
            c.Fill(strand, rainbow[i]);
        }
        var body = Shape.Ellipse(82, 66 + lift, 33, 23);
        var neck = Shape.Polygon([new(42, 36 + lift), new(62, 42 + lift), new(74, 70 + lift), new(50, 72 + lift)]).Grow(4);
        // Blending neck and body into one shape gives a smooth shoulder and keeps an outline from
        // crossing the join.
        var torso = Shape.SmoothUnion(body, neck, 8);
        ArtBrush.Part(c, torso, coat, 3.5f, line, 0);
        c.Fill(torso, Paints.Vertical(Rgba.White, Rgba.Hex("#EDE3FF"), 30, 92), 1, atop: true);
        float hx = 36, hy = 40 + lift;
        var head = Shape.SmoothUnion(Shape.Ellipse(hx + 2, hy, 15, 14), Shape.Ellipse(hx - 10, hy + 9, 11, 9), 6);
        // The ear, the horn and the horn's stripes are all finished before the head is painted
        // over their lower ends.
        ArtBrush.Part(c, Shape.Ellipse(hx + 12, hy - 14, 5, 8).Rotate(0.4f, hx + 12, hy - 14), coat, 3, line);
        var horn = Shape.Polygon([new(hx - 5, hy - 12), new(hx + 3, hy - 12), new(hx - 6, hy - 38)]).Grow(1.5f);
        ArtBrush.Part(c, horn, gold, 3, Rgba.Hex("#A86A00"));
        c.Fill(Shape.Segment(hx - 6, hy - 18, hx + 2, hy - 21, 2), Rgba.Hex("#D99A10"), 1, atop: true);
        c.Fill(Shape.Segment(hx - 6, hy - 26, hx + 0, hy - 28, 2), Rgba.Hex("#D99A10"), 1, atop: true);
        ArtBrush.Part(c, head, coat, 3.5f, line, 0);
        // Rainbow mane down the neck.
        for (int i = 0; i < 3; i++)
        {
            // Each lock starts 5 pixels further right and 8 lower than the last: (46, 30), (51,
            // 38), (56, 46) when idle. They follow the head, so they lie over it and over the
            // neck.
            var lock_ = Shape.Curve(new(hx + 10 + i * 5, hy - 10 + i * 8), new(hx + 24 + i * 6, hy - 4 + i * 8), new(hx + 22 + i * 8, hy + 16 + i * 9), 8);
            c.Fill(lock_.Grow(2.5f), line);
            c.Fill(lock_, rainbow[i]);
        }
        c.Fill(Shape.Ellipse(hx - 14, hy + 9, 1.8f, 2.4f), line);
        // A happy closed eye with lashes.
        c.Fill(Shape.Arc(hx + 1, hy - 2, 5, 0.3f, 2.8f, 2.8f), Rgba.Hex("#2A2030"));
        c.Fill(Shape.Segment(hx - 4, hy + 1, hx - 7, hy + 4, 2), Rgba.Hex("#2A2030"));
        c.FillSoft(Shape.Ellipse(hx + 1, hy + 9, 5, 3), Rgba.Hex("#FF6F91"), 1.5f, 0.55f);
        ArtBrush.Sparkle(c, 112, 40 + lift, 6, 0.95f);
    }
}
