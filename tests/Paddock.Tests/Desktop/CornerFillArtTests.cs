using Paddock.Desktop.Art;
using Paddock.Game.Core.Art;

namespace Paddock.Tests.Desktop;

/// <summary>The corner fills that close the notch of four "wh" quarters meeting in a 2 × 2 block.</summary>
public class CornerFillArtTests
{
    private static readonly Lazy<IReadOnlyDictionary<string, PixelImage>> All = new(SpriteFactory.BuildAll);

    private static IReadOnlyDictionary<string, PixelImage> Sprites => All.Value;

    public static IEnumerable<object[]> LevelsAndQuarters() =>
        from level in Enumerable.Range(1, 7) from q in Enumerable.Range(1, 4) select new object[] { level, q };

    [Theory]
    [MemberData(nameof(LevelsAndQuarters))]
    public void A_corner_fill_continues_the_wh_quarter_around_it_and_covers_its_notch(int level, int q)
    {
        var fill = Sprites[SpriteKeys.PieceCorner(level, q)];
        var quarter = Sprites[SpriteKeys.PieceQuarter(level, q, "wh")];
        int n = PieceArt.CornerPixels;
        Assert.Equal(SpriteKeys.PieceCornerUnits, fill.DisplaySize.X, 3);
        Assert.Equal(n, fill.Height);

        // Where the fill sits in the quarter: at its outer corner (quarter 1 top-left, 2 top-right, ...).
        bool left = q % 2 == 1, top = q <= 2;
        int ox = left ? 0 : quarter.Width - n, oy = top ? 0 : quarter.Height - n;
        // The fill's inner column and row, and the quarter's pixels just past them.
        int innerX = left ? n - 1 : 0, pastX = left ? n : quarter.Width - n - 1;
        int innerY = top ? n - 1 : 0, pastY = top ? n : quarter.Height - n - 1;
        int max = 0;
        for (int i = 0; i < n; i++)
        {
            max = Math.Max(max, Difference(fill.GetPixel(innerX, i), quarter.GetPixel(pastX, oy + i)));
            max = Math.Max(max, Difference(fill.GetPixel(i, innerY), quarter.GetPixel(ox + i, pastY)));
        }
        Assert.True(max <= 6, $"level {level} quarter {q}: step at the fill's edge {max}");

        // Guards the check itself: the fill is opaque and unlike the notch it covers.
        var corner = fill.GetPixel(left ? 0 : n - 1, top ? 0 : n - 1);
        var notch = quarter.GetPixel(left ? 0 : quarter.Width - 1, top ? 0 : quarter.Height - 1);
        Assert.Equal(255, corner.A);
        Assert.True(Difference(corner, notch) > 100, $"level {level} quarter {q}: the notch is not covered");
    }

    private static int Difference((byte R, byte G, byte B, byte A) a, (byte R, byte G, byte B, byte A) b)
    {
        // Premultiplied, so the hidden colour of clear pixels does not count.
        int[] pa = [a.R * a.A / 255, a.G * a.A / 255, a.B * a.A / 255, a.A];
        int[] pb = [b.R * b.A / 255, b.G * b.A / 255, b.B * b.A / 255, b.A];
        return Enumerable.Range(0, 4).Max(c => Math.Abs(pa[c] - pb[c]));
    }
}
