using System.Numerics;
using Paddock.Game.TutorialKit;

namespace Paddock.Desktop.Art;

/// <summary>The tutorial's speech box (a cream card with a wooden rim and a tail towards the character) and its pointing hand.</summary>
public static class TutorialArt
{
    /// <summary>Nine-slice border of the speech box, in units; the tail stays inside the lower-left corner.</summary>
    public const float BoxBorder = 60f;

    public static IEnumerable<Action<SpriteSink>> Jobs()
    {
        yield return sink =>
        {
            var box = SpeechBox().ToImage();
            sink(TutorialSpriteKeys.SpeechBox, new PixelImage(box.Width, box.Height, box.Rgba, box.Pivot, 1f) { SliceBorder = new Vector4(BoxBorder) });
        };
        yield return sink => sink(TutorialSpriteKeys.Hand, Hand().ToImage());
    }

    /// <summary>200 × 200 units: the card above, the tail pointing down-left in the corner.</summary>
    private static Canvas32 SpeechBox()
    {
        const int s = 200;
        var c = new Canvas32(s, s);
        var rim = Rgba.Hex("#6E3F1C");
        var body = Shape.RoundRect(8, 8, s - 16, s - 40, 40);
        var tail = Shape.Polygon([new(26, s - 40), new(58, s - 40), new(14, s - 8)]);
        var card = Shape.SmoothUnion(body, tail, 6);
        c.Fill(card.Grow(6), rim);
        c.Fill(card, Paints.Vertical(Rgba.Hex("#FFFDF4"), Rgba.Hex("#FBEFCF"), 8, s - 32));
        c.FillSoft(Shape.RoundRect(30, 16, s - 60, 12, 6), Rgba.White, 2, 0.7f, atop: true);
        c.AddDropShadow(5, 0, 6, Rgba.Hex("#3A2410").WithAlpha(0.35f));
        return c;
    }

    /// <summary>A gloved hand pointing up, 180 × 220 units; the fingertip is at (58, 8) (the sprite's pivot in the scene).</summary>
    private static Canvas32 Hand()
    {
        const int w = 180, h = 220;
        var c = new Canvas32(w, h);
        var line = Rgba.Hex("#5A3418");
        var skin = Rgba.Hex("#FFE1C4");
        var finger = Shape.RoundRect(40, 8, 38, 110, 19);
        var palm = Shape.RoundRect(36, 86, 104, 92, 34);
        var knuckles = Shape.Union(Shape.Circle(94, 96, 20), Shape.Circle(118, 102, 18));
        var thumb = Shape.RoundRect(18, 112, 40, 62, 20).Rotate(-0.45f, 38, 140);
        var hand = Shape.Union(finger, palm, knuckles, thumb);
        c.Fill(hand.Grow(6), line);
        c.Embossed(hand, skin, line, 0.1f, 10, 0.5f);
        // Folded fingers and the nail read as lines, like the character's face.
        c.Fill(Shape.Segment(84, 112, 84, 134, 4), line.WithAlpha(0.6f), atop: true);
        c.Fill(Shape.Segment(108, 116, 108, 136, 4), line.WithAlpha(0.6f), atop: true);
        c.Fill(Shape.RoundRect(48, 16, 22, 20, 9), Rgba.Hex("#FFF4EA"), 0.9f, atop: true);
        var cuff = Shape.RoundRect(40, 168, 104, 40, 14);
        c.Fill(cuff.Grow(6), line);
        c.Embossed(cuff, Rgba.Hex("#5DBB4A"), line, 0.1f, 8, 0.6f);
        c.FillSoft(Shape.RoundRect(52, 174, 80, 8, 4), Rgba.White, 2, 0.45f, atop: true);
        c.AddDropShadow(5, 3, 6, Rgba.Hex("#3A2410").WithAlpha(0.35f));
        return c;
    }
}
