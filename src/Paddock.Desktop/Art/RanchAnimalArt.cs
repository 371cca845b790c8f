/*
 * Turns the figures painted by AnimalArt into the lobby's animal sprites, and paints the
 * accessories they wear. Jobs yields two delayed jobs per kind: one runs every pose and level
 * through Level, the other paints each accessory with Equipment and crops it. Level copies the
 * figure to a new canvas, recolours its light parts with Tint and then adds Marks, in that order.
 * The accessories and the collar take their positions from Heads, which only fits while both
 * pictures use the same W × H canvas. The two lookup tables are never written after they are
 * built, so jobs do not depend on each other.
 */
using Paddock.Game.Core.Art;
using Paddock.Game.Lobby.Ranches;

namespace Paddock.Desktop.Art;

/// <summary>
/// The lobby's animals, every kind and level of the animal table, facing left: idle and two walking frames drawn
/// from the board's figures, each level with its own coat (a baby is smaller, golden ones glint), and the
/// accessories painted on the same canvas size so they sit on the head of each kind.
/// </summary>
public static class RanchAnimalArt
{
    /// <summary>
    /// A 140 × 144 canvas at this density shows as 80 × 82.3 units. Animals and accessories must
    /// share the value, or the accessories would be drawn at another scale than the heads.
    /// </summary>
    private const float PixelsPerUnit = 1.75f;
    private const int W = 140, H = 144, Top = 16;

    /// <summary>Coat tint and strength per kind and level (index 0 = level 1).</summary>
    private static readonly Dictionary<string, (string tint, float strength)[]> Coats = new()
    {
        ["sheep"] = [("#FFF8EC", 0.3f), ("#FFFFFF", 0f), ("#F4EEFF", 0.35f), ("#FFE6B8", 0.6f), ("#D8E9FF", 0.6f), ("#D5DCE8", 0.75f), ("#FFD45A", 0.75f), ("#FFC32E", 0.85f)],
        ["pig"] = [("#FFD0DC", 0.4f), ("#FFFFFF", 0f), ("#FFE2E8", 0.3f), ("#E9B48E", 0.45f), ("#D8A078", 0.6f), ("#F2B4EC", 0.6f), ("#FFD45A", 0.75f), ("#FFC32E", 0.85f)],
        ["cow"] = [("#FFF4E8", 0.3f), ("#FFFFFF", 0f), ("#F7E3C8", 0.5f), ("#E2C8A2", 0.6f), ("#F0A868", 0.65f), ("#FFE6F2", 0.45f), ("#FFD45A", 0.75f), ("#FFC32E", 0.85f)],
        ["unicorn"] = [("#FFF6FB", 0.3f), ("#FFFFFF", 0f), ("#FFDDF0", 0.5f), ("#E4D8FF", 0.6f), ("#CFE9FF", 0.7f)],
    };

    /// <summary>Head top, head centre x and eye line of each kind on the full canvas, for the accessories.</summary>
    private static readonly Dictionary<string, (float x, float top, float eyeY, float eyeX1, float eyeX2)> Heads = new()
    {
        ["sheep"] = (38, 48, 71, 30, 43),
        ["pig"] = (38, 52, 68, 29, 45),
        ["cow"] = (38, 52, 67, 30, 44),
        ["unicorn"] = (42, 44, 54, 37, 37),
    };

    /// <summary>
    /// The foreach variable is new for each kind, so a job that runs after the loop has moved on
    /// still paints its own kind.
    /// </summary>
    public static IEnumerable<Action<SpriteSink>> Jobs()
    {
        foreach (var kind in SpriteKeys.AnimalKinds)
        {
            yield return sink =>
            {
                for (int pose = 0; pose < SpriteKeys.AnimalPoses.Length; pose++)
                {
                    // The figure is painted once per pose and reused for every level; Level draws
                    // it onto a fresh canvas, so one coat never leaks into the next.
                    var base_ = AnimalArt.Draw(kind, pose);
                    // Levels count from 1. LevelCount must not exceed the kind's row in Coats,
                    // which has eight entries for sheep, pig and cow and five for the unicorn; a
                    // higher level would index past the array.
                    for (int level = 1; level <= RanchSpriteKeys.LevelCount(kind); level++)
                        sink(RanchSpriteKeys.Animal(kind, level, SpriteKeys.AnimalPoses[pose]), Image(Level(base_, kind, level)));
                }
            };
            yield return sink =>
            {
                var (x, y, w, h) = RanchSpriteKeys.EquipmentCrop;
                foreach (var name in RanchSpriteKeys.Equipments)
                {
                    // Drawing at the negated corner brings the crop rectangle's top left to (0, 0)
                    // of the small canvas. Whatever an accessory paints outside EquipmentCrop is
                    // lost, so a larger hat needs a larger crop.
                    var crop = new Canvas32(w, h);
                    crop.Draw(Equipment(kind, name), -x, -y);
                    sink(RanchSpriteKeys.Equipment(kind, name), crop.ToImage(0.5f, 0.5f, PixelsPerUnit));
                }
            };
        }
    }

    /// <summary>
    /// The pivot lies 0.1 of the height above the bottom edge, 14.4 of the 144 pixels, near the
    /// feet, so that an animal is placed by where it stands. Accessories use their crop's centre
    /// instead.
    /// </summary>
    private static PixelImage Image(Canvas32 c) => c.ToImage(0.5f, 0.1f, PixelsPerUnit);

    /// <summary>One level's coat over the kind's figure, with the marks that name it.</summary>
    public static Canvas32 Level(Canvas32 figure, string kind, int level)
    {
        var c = new Canvas32(W, H);
        // An unknown kind, or a level outside the kind's row, throws here before anything is
        // painted.
        var (tint, strength) = Coats[kind][level - 1];
        if (level == 1)
        {
            // Babies are smaller and stand on the same ground line.
            c.DrawScaled(figure, W / 2f + 4, H / 2f + 10, 0.82f);
        }
        else
        {
            c.Draw(figure, 0, 0);
        }
        // The tint must come before the marks: it recolours whatever is light on the canvas, and
        // would otherwise wash over the flowers and the bell too.
        Tint(c, Rgba.Hex(tint), strength);
        Marks(c, kind, level);
        return c;
    }

    // Light parts of the coat take the tint; outlines, eyes and shadows keep their colour.
    private static void Tint(Canvas32 c, Rgba tint, float strength)
    {
        // Level 2 of each kind has strength 0 and so keeps the figure's own colours.
        if (strength <= 0) return;
        var p = c.Pixels;
        for (int i = 0; i < p.Length; i += 4)
        {
            float a = p[i + 3];
            // The canvas holds colour multiplied by alpha, so the true colour needs a division by
            // alpha. Nearly transparent pixels are skipped, which also keeps a zero alpha out of
            // that division.
            if (a < 0.02f) continue;
            float r = p[i] / a, g = p[i + 1] / a, b = p[i + 2] / a;
            float light = (r + g + b) / 3f;
            // Pixels up to a brightness of 0.62 are left alone and those from 0.9 take the full
            // strength, with a smooth ramp between. At 0.76, halfway, the step gives 0.5, so a
            // strength of 0.6 moves the colour 0.3 of the way.
            float k = Canvas32.SmoothStep(0.62f, 0.9f, light) * strength;
            if (k <= 0) continue;
            // The target is the tint times the pixel's own brightness, not the flat tint, so the
            // shading survives: a tint channel of 1 on a pixel of brightness 0.8 aims for 0.8.
            r += (tint.R * light - r) * k;
            g += (tint.G * light - g) * k;
            b += (tint.B * light - b) * k;
            p[i] = r * a; p[i + 1] = g * a; p[i + 2] = b * a;
        }
    }

    private static void Marks(Canvas32 c, string kind, int level)
    {
        float lift = 0;
        // A grown-up's first mark: a red collar with a bell, so level 2 never reads as the lamb or piglet again.
        if (level == 2) Collar(c, kind);
        // A level without a case, such as pig 5, is told apart by its tint alone. The coordinates
        // are fixed points on the full-size figure, and atop keeps a mark inside the painted
        // figure where the walking poses shift the outline.
        switch (kind, level)
        {
            case ("sheep", 4):
                foreach (var (x, y) in new[] { (70f, 70f), (90f, 66f), (104f, 80f), (80f, 88f) })
                    c.Fill(Shape.Arc(x, y, 6, 0.2f, 5.6f, 2.6f), Rgba.Hex("#C08A4A"), 0.9f, atop: true);
                break;
            case ("cow", 4):
                Collar(c, kind);
                break;
            case ("sheep", 3):
                foreach (var (x, y) in new[] { (66f, 72f), (84f, 66f), (100f, 74f), (76f, 88f), (94f, 90f) })
                    c.Fill(Shape.Arc(x, y + lift, 5, 0.2f, 5.6f, 2.4f), Rgba.Hex("#B9A8D8"), 0.9f, atop: true);
                break;
            case ("pig", 3):
            case ("cow", 3):
                foreach (var (x, y, r) in new[] { (72f, 74f, 7f), (96f, 70f, 9f), (86f, 92f, 6f) })
                    c.Fill(Shape.Ellipse(x, y, r, r * 0.8f), Rgba.Hex(kind == "pig" ? "#C7707F" : "#9A6A3C"), 0.9f, atop: true);
                break;
            case ("pig", 4):
                c.Fill(Shape.Ellipse(84, 100, 30, 10), Rgba.Hex("#8A5A33"), 0.75f, atop: true);
                c.Fill(Shape.Circle(66, 86, 5), Rgba.Hex("#8A5A33"), 0.75f, atop: true);
                break;
            case ("unicorn", 5):
                // A rainbow across the flank.
                foreach (var (r, hex) in new[] { (20f, "#FF6B8A"), (16f, "#FFCF3F"), (12f, "#6BCB77"), (8f, "#4FB8F0") })
                    c.Fill(Shape.Arc(88, 92, r, 3.4f, 6.0f, 3.6f), Rgba.Hex(hex), 0.95f, atop: true);
                break;
            case ("unicorn", 3):
            case ("cow", 6):
                foreach (var (x, y) in new[] { (70f, 70f), (92f, 64f), (104f, 82f), (80f, 90f) })
                    Flower(c, x, y);
                break;
            case ("sheep", 5):
                // These two puffs are drawn without atop, so they may float outside the figure's
                // outline.
                c.FillSoft(Shape.Ellipse(110, 40, 12, 6), Rgba.White, 3, 0.9f);
                c.FillSoft(Shape.Ellipse(120, 36, 8, 5), Rgba.White, 3, 0.9f);
                break;
        }
        // The rarest coats glint.
        bool golden = kind == "unicorn" ? level >= 4 : level >= 6;
        // Level 6 counts here too, although its tint is not gold. Sheep 6 and unicorn 4 get two
        // sparkles; sheep 7 and 8 and unicorn 5 get a third.
        if (golden)
        {
            ArtBrush.Sparkle(c, 104, 50, 7, 0.95f);
            ArtBrush.Sparkle(c, 62, 92, 5, 0.8f);
            if (level >= 7 || (kind == "unicorn" && level == 5)) ArtBrush.Sparkle(c, 120, 80, 6, 0.9f);
        }
    }

    // Painted only over the figure, so it follows each kind's neck without its own outline data.
    private static void Collar(Canvas32 c, string kind)
    {
        // The neck is derived from the eye line. For the sheep, x is 38 and eyeY is 71, so y is 96
        // and the strap runs from (44, 90) to (54, 100), with the bell at (48, 99). Heads
        // describes the unscaled figure, which holds here because the shrunken level 1 never gets
        // a collar.
        var (x, _, eyeY, _, _) = Heads[kind];
        float y = eyeY + 25;
        c.Fill(Shape.Segment(x + 6, y - 6, x + 16, y + 4, 5.5f), Rgba.Hex(kind == "cow" ? "#3F7FD0" : "#E8473C"), 1, atop: true);
        c.Fill(Shape.Circle(x + 10, y + 3, 5f), Rgba.Hex("#FFCF3F"), 1, atop: true);
        c.Fill(Shape.Circle(x + 9, y + 2, 1.6f), Rgba.White, 0.9f, atop: true);
    }

    private static void Flower(Canvas32 c, float x, float y)
    {
        for (int i = 0; i < 5; i++)
        {
            // Five petals stand 72° apart around the point; the yellow centre goes on last to
            // cover the place where they meet.
            float a = i / 5f * MathF.PI * 2;
            c.Fill(Shape.Circle(x + MathF.Cos(a) * 3.2f, y + MathF.Sin(a) * 3.2f, 2.6f), Rgba.Hex("#FF8FB8"), 1, atop: true);
        }
        c.Fill(Shape.Circle(x, y, 2), Rgba.Hex("#FFD23F"), 1, atop: true);
    }

    /// <summary>An accessory on the kind's head, on a canvas the size of the animal's picture.</summary>
    public static Canvas32 Equipment(string kind, string name)
    {
        var c = new Canvas32(W, H);
        // A kind missing from Heads throws, while a name without a case below gives back an empty
        // canvas.
        var (x, top, eyeY, e1, e2) = Heads[kind];
        var line = Rgba.Hex("#3A2A1E");
        switch (name)
        {
            case "sunglasses":
            {
                var lens = Rgba.Hex("#2A2438");
                // Equal eye positions stand for a head seen in profile, which in Heads is the
                // unicorn: it gets one lens and an arm running back to the right, since the
                // animals face left. Both values are the same literal, so the exact float
                // comparison is reliable.
                if (e1 == e2)
                {
                    ArtBrush.Part(c, Shape.RoundRect(e1 - 7, eyeY - 5, 14, 10, 4), lens, 2.5f, Rgba.Black, 0.4f);
                    c.Fill(Shape.Segment(e1 + 6, eyeY - 2, e1 + 18, eyeY - 4, 2.5f), Rgba.Black);
                }
                else
                {
                    foreach (float ex in new[] { e1, e2 })
                        ArtBrush.Part(c, Shape.RoundRect(ex - 7, eyeY - 5, 14, 10, 4), lens, 2.5f, Rgba.Black, 0.4f);
                    c.Fill(Shape.Segment(e1 + 6, eyeY - 3, e2 - 6, eyeY - 3, 2.5f), Rgba.Black);
                }
                // The glint sits on the lens at e1, which both branches have painted by now.
                c.Fill(Shape.Segment(e1 - 4, eyeY - 3, e1 - 1, eyeY - 1, 1.6f), Rgba.White, 0.8f);
                break;
            }
            case "ribbon":
            {
                var pink = Rgba.Hex("#FF5C9A");
                float rx = x + 8, ry = top + 2;
                ArtBrush.Part(c, Shape.Polygon([new(rx, ry), new(rx - 13, ry - 9), new(rx - 13, ry + 9)]).Grow(1.5f), pink, 2.5f, Rgba.Hex("#9A1C4A"));
                ArtBrush.Part(c, Shape.Polygon([new(rx, ry), new(rx + 13, ry - 9), new(rx + 13, ry + 9)]).Grow(1.5f), pink, 2.5f, Rgba.Hex("#9A1C4A"));
                // The knot comes last, because it hides the tips of the two loops that meet at
                // (rx, ry).
                ArtBrush.Part(c, Shape.Circle(rx, ry, 4), pink.Lighter(0.2f), 2.5f, Rgba.Hex("#9A1C4A"));
                break;
            }
            case "pedora":
            {
                var felt = Rgba.Hex("#7A5234");
                ArtBrush.Part(c, Shape.Ellipse(x, top + 1, 22, 5), felt.Darker(0.1f), 3, line);
                ArtBrush.Part(c, Shape.RoundRect(x - 13, top - 16, 26, 17, 7), felt, 3, line);
                c.Fill(Shape.RoundRect(x - 13, top - 5, 26, 5, 1), Rgba.Hex("#2E2A3A"), 1, atop: true);
                break;
            }
            case "hunter":
            {
                var green = Rgba.Hex("#5E8C3A");
                ArtBrush.Part(c, Shape.Ellipse(x - 13, top + 1, 13, 4), green.Darker(0.15f), 3, line);
                // The rectangle ends at the head top and cuts the ellipse there, giving the cap a
                // flat base. Uncut, the ellipse would reach 7 pixels further down, over the face.
                // The straw hat's crown is trimmed the same way.
                ArtBrush.Part(c, Shape.Ellipse(x + 2, top - 4, 17, 11).Intersect(Shape.RoundRect(x - 20, top - 20, 40, 20, 2)), green, 3, line);
                c.Fill(Shape.Circle(x + 2, top - 15, 3), Rgba.Hex("#E8473C"));
                break;
            }
            case "straw":
            {
                var straw = Rgba.Hex("#F2CD6A");
                ArtBrush.Part(c, Shape.Ellipse(x, top + 1, 28, 6), straw, 3, Rgba.Hex("#9A7420"));
                ArtBrush.Part(c, Shape.Ellipse(x, top - 7, 14, 11).Intersect(Shape.RoundRect(x - 16, top - 20, 32, 20, 2)), straw.Lighter(0.1f), 3, Rgba.Hex("#9A7420"));
                c.Fill(Shape.RoundRect(x - 14, top - 5, 28, 4, 1), Rgba.Hex("#E8473C"), 1, atop: true);
                break;
            }
            case "pirate":
            {
                var black = Rgba.Hex("#2B2530");
                // The fourth point lies 6 pixels above the two side corners, which bends the hat's
                // underside upwards over the forehead.
                ArtBrush.Part(c, Shape.Polygon([new(x - 24, top + 2), new(x, top - 20), new(x + 24, top + 2), new(x, top - 4)]).Grow(2), black, 3, Rgba.Black, 0.2f);
                c.Fill(Shape.Circle(x, top - 8, 3.5f), Rgba.White);
                c.Fill(Shape.Segment(x - 4, top - 3, x + 4, top - 3, 1.6f), Rgba.White);
                break;
            }
            case "crown":
            {
                var gold = Rgba.Hex("#FFCF3F");
                // Three tips with two notches between them; the middle tip is the highest, 18
                // pixels above the head top.
                var crown = Shape.Polygon([new(x - 15, top + 2), new(x - 17, top - 14), new(x - 8, top - 6), new(x, top - 18), new(x + 8, top - 6), new(x + 17, top - 14), new(x + 15, top + 2)]);
                ArtBrush.Part(c, crown, gold, 3, Rgba.Hex("#A86A00"), 0.4f);
                c.Fill(Shape.Circle(x, top - 3, 2.8f), Rgba.Hex("#E8473C"));
                c.Fill(Shape.Circle(x - 9, top - 2, 2.2f), Rgba.Hex("#4FB8F0"));
                c.Fill(Shape.Circle(x + 9, top - 2, 2.2f), Rgba.Hex("#4FB8F0"));
                ArtBrush.Sparkle(c, x + 14, top - 16, 4, 0.9f);
                break;
            }
        }
        return c;
    }
}
