/*
 * Paints four popup sprites in code and hands them to a sink under their PopupSpriteKeys names.
 * Jobs yields two delegates, and nothing is drawn until the caller invokes one with a SpriteSink.
 * Each private painter builds a fresh Canvas32, layers shapes from bottom to top and returns it
 * for conversion to an image, so the two jobs share no state and can run in either order.
 */
using Paddock.Game.Widgets;

namespace Paddock.Desktop.Art;

/// <summary>The popups' red "no" button, the round close button and the advertisement card's sun-burst and badge.</summary>
public static class PopupArt
{
    public static IEnumerable<Action<SpriteSink>> Jobs()
    {
        yield return sink =>
        {
            // The painted button is wrapped again because SliceBorder can only be set while an
            // image is being constructed. The new image uses the same byte array, and a density of
            // 1 makes one pixel one unit.
            var red = UiArt.WideButton(Rgba.Hex("#EE5A52"), Rgba.Hex("#7A1418")).ToImage();
            sink(PopupSpriteKeys.ButtonWideRed, new PixelImage(red.Width, red.Height, red.Rgba, red.Pivot, 1f)
                { SliceBorder = new System.Numerics.Vector4(UiArt.WideButtonBorder) });
            sink(PopupSpriteKeys.ButtonClose, CloseButton().ToImage());
            sink(PopupSpriteKeys.AdBadge, Badge().ToImage());
        };
        yield return sink => sink(PopupSpriteKeys.AdBackdrop, Backdrop().ToImage());
    }

    /// <summary>A round red button with a white cross, 160 units.</summary>
    private static Canvas32 CloseButton()
    {
        const int s = 160;
        const float m = s / 2f;
        var c = new Canvas32(s, s);
        var line = Rgba.Hex("#6E1014");
        c.Fill(Shape.Circle(m, m + 6, 62).Grow(6), line);
        // This disc sits 6 pixels below the cap, so a dark crescent stays visible under it as the
        // button's thickness.
        c.Fill(Shape.Circle(m, m + 6, 62), Rgba.Hex("#B02A2E"));
        var cap = Shape.Circle(m, m, 62);
        c.Embossed(cap, Rgba.Hex("#EE5A52"), line, 5, 14);
        var cross = Shape.Union(Shape.Segment(m - 24, m - 24, m + 24, m + 24, 14), Shape.Segment(m + 24, m - 24, m - 24, m + 24, 14));
        c.Fill(cross.Grow(4).Translate(0, 3), Rgba.Hex("#8E1B20"));
        c.Fill(cross, Rgba.White);
        ArtBrush.Gloss(c, cap, 0.35f);
        c.AddDropShadow(5, 0, 6, Rgba.Hex("#2A0808").WithAlpha(0.35f));
        return c;
    }

    /// <summary>A deep green disc with a cream rim that holds the countdown, 160 units.</summary>
    private static Canvas32 Badge()
    {
        const int s = 160;
        const float m = s / 2f;
        var c = new Canvas32(s, s);
        var disc = Shape.Circle(m, m, 64);
        c.Embossed(disc, Rgba.Hex("#3E8E2E"), Rgba.Hex("#FFF4DC"), 7, 12);
        c.AddDropShadow(5, 0, 6, Rgba.Hex("#0E2A08").WithAlpha(0.35f));
        return c;
    }

    /// <summary>Soft cream rays around a bright centre, 512 units; it turns slowly behind the card's art.</summary>
    private static Canvas32 Backdrop()
    {
        const int s = 512;
        const float m = s / 2f;
        var c = new Canvas32(s, s);
        const int rays = 16;
        for (int i = 0; i < rays; i++)
        {
            float a0 = MathF.Tau * i / rays, a1 = a0 + MathF.Tau / rays * 0.5f;
            // Each ray fills half of its 22.5° sector, 11.25°. Its outer corners lie 360 from the
            // centre, past the 254 radius of the circle that trims it, so the edge comes out round
            // and not as a straight chord.
            var ray = Shape.Polygon([new(m, m), new(m + MathF.Cos(a0) * 360, m + MathF.Sin(a0) * 360), new(m + MathF.Cos(a1) * 360, m + MathF.Sin(a1) * 360)]);
            c.Fill(ray.Intersect(Shape.Circle(m, m, m - 2)), Paints.Radial(Rgba.White.WithAlpha(0.45f), Rgba.White.WithAlpha(0), m, m, m - 2));
        }
        c.FillSoft(Shape.Circle(m, m, 120), Rgba.Hex("#FFF6D0"), 60, 0.7f);
        return c;
    }
}
