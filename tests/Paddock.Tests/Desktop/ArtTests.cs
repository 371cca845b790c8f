using Paddock.Desktop.Art;
using Paddock.Game.Core.Art;

namespace Paddock.Tests.Desktop;

public class ArtTests
{
    // Generating everything takes a fraction of a second; all tests share one set.
    private static readonly Lazy<IReadOnlyDictionary<string, PixelImage>> All = new(SpriteFactory.BuildAll);

    private static IReadOnlyDictionary<string, PixelImage> Sprites => All.Value;

    /// <summary>
    /// Index 0 holds level 1, so look up a level at level - 1. The seam test uses these bare
    /// emblems to find the edge pixels it must leave out.
    /// </summary>
    private static readonly Lazy<Canvas32[]> Emblems = new(() => [.. Enumerable.Range(1, 8).Select(PieceEmblems.Draw)]);

    /// <summary>
    /// The variant "none" adds no suffix: level 3, quarter 2 gives level3_02, while "h" gives
    /// level3_h_02. Quarters count 1 top-left, 2 top-right, 3 bottom-left, 4 bottom-right.
    /// </summary>
    private static string Quarter(int level, int q, string variant) =>
        $"Temp/emboss/level{level}/level{level}{(variant == "none" ? "" : "_" + variant)}_0{q}";

    [Fact]
    public void Every_piece_quarter_the_board_loads_exists_at_75_units()
    {
        // Missing keys are gathered so that a failure lists them together; a wrong size stops the
        // test at once.
        var missing = new List<string>();
        for (int level = 1; level <= 8; level++)
            for (int q = 1; q <= 4; q++)
                foreach (var variant in new[] { "none", "w", "h", "wh" })
                {
                    var key = Quarter(level, q, variant);
                    if (!Sprites.TryGetValue(key, out var img)) { missing.Add(key); continue; }
                    Assert.Equal(75f, img.DisplaySize.X, 3);
                    Assert.Equal(75f, img.DisplaySize.Y, 3);
                }
        Assert.Empty(missing);
        // Written out by hand, so the key format is pinned without relying on Quarter.
        Assert.True(Sprites.ContainsKey("Temp/emboss/level3/level3_h_02"));
    }

    [Fact]
    public void Every_sprite_is_not_blank_and_pivots_inside_itself()
    {
        // That every key the game names is painted is checked against the key lists themselves.
        foreach (var (key, img) in Sprites)
        {
            int solid = 0;
            for (int i = 3; i < img.Rgba.Length; i += 4) if (img.Rgba[i] > 60) solid++;
            Assert.True(solid > img.Width * img.Height / 20, $"{key} is nearly blank");
            Assert.InRange(img.Pivot.X, 0, 1);
            Assert.InRange(img.Pivot.Y, 0, 1);
        }
    }

    [Fact]
    public void Walking_frames_differ_from_standing()
    {
        foreach (var kind in new[] { "sheep", "pig", "cow", "unicorn" })
        {
            var idle = Sprites[$"Board/animal/{kind}/idle"];
            Assert.True(MeanDifference(idle, Sprites[$"Board/animal/{kind}/walk1"]) > 2, kind);
            Assert.True(MeanDifference(Sprites[$"Board/animal/{kind}/walk1"], Sprites[$"Board/animal/{kind}/walk2"]) > 2, kind);
        }
    }

    // Pairs of quarters that meet, as (left or top quarter, its variant, right or bottom quarter, its variant, vertical edge).
    public static IEnumerable<object[]> JoinedEdges()
    {
        // A "w" marks a quarter joined sideways and an "h" one joined up or down, so only those
        // variants can meet a neighbouring piece across that edge.
        string[] withW = ["w", "wh"], withH = ["h", "wh"];
        foreach (var a in withW)
            foreach (var b in withW)
            {
                yield return [2, a, 1, b, true];  // a piece's top-right against its right neighbour's top-left
                yield return [4, a, 3, b, true];
            }
        foreach (var a in withH)
            foreach (var b in withH)
            {
                yield return [3, a, 1, b, false]; // a piece's bottom-left against the top-left of the piece below
                yield return [4, a, 2, b, false];
            }
        // Inside one piece: quarters side by side share their up/down link, quarters above each other their sideways one.
        foreach (var a in new[] { "none", "w", "h", "wh" })
            foreach (var b in new[] { "none", "w", "h", "wh" })
            {
                // Variants that disagree on the shared link cannot occur in one piece. "none" with
                // "w" agrees on h but not on w, so it gives the side-by-side case only.
                if (a.Contains('h') == b.Contains('h')) yield return [1, a, 2, b, true];
                if (a.Contains('w') == b.Contains('w')) yield return [1, a, 3, b, false];
            }
    }

    [Theory]
    [MemberData(nameof(JoinedEdges))]
    public void Quarters_that_meet_match_along_the_shared_edge(int first, string firstVariant, int second, string secondVariant, bool vertical)
    {
        // Pairs across two pieces start with quarter 2, 3 or 4, so a first quarter of 1 identifies
        // an edge inside a piece. A new case in JoinedEdges must keep to this.
        bool inside = first == 1;
        for (int level = 1; level <= 8; level++)
        {
            // Inside a piece the emblem crosses the edge with crisp outlines of its own; only the body is compared there.
            Func<int, bool>? skip = null;
            if (inside)
            {
                var emblem = Emblems.Value[level - 1];
                // The emblem canvas spans the whole piece, whose middle runs between pixels 149
                // and 150. Quarter 1 starts at the piece's origin, so i means the same position in
                // the quarter and in the emblem.
                skip = i => vertical
                    ? emblem.Get(149, i).A > 0.004f || emblem.Get(150, i).A > 0.004f
                    : emblem.Get(i, 149).A > 0.004f || emblem.Get(i, 150).A > 0.004f;
            }
            var (max, mean) = EdgeDifference(Sprites[Quarter(level, first, firstVariant)], Sprites[Quarter(level, second, secondVariant)], vertical, skip);
            // The maximum catches one bad spot; the mean catches a faint line along the whole
            // edge.
            Assert.True(max <= 12 && mean <= 1, $"level {level}: seam max {max}, mean {mean:F1}");
        }
    }

    [Fact]
    public void An_unjoined_edge_does_not_pass_as_a_seamless_one()
    {
        // Guards the seam check itself: a quarter that keeps its margin must differ from a joined neighbour.
        var (max, _) = EdgeDifference(Sprites[Quarter(4, 2, "none")], Sprites[Quarter(4, 1, "w")], true);
        // Far above the 12 that the seam test allows, so that limit separates a gap from a join.
        Assert.True(max > 100, $"max {max}");
    }

    [Fact]
    public void Levels_differ_in_their_emblem_even_in_grey()
    {
        var grey = Enumerable.Range(1, 8).Select(l => Luminance(Sprites[$"Board/piece/level{l}"])).ToArray();
        for (int a = 0; a < 8; a++)
            for (int b = a + 1; b < 8; b++)
            {
                // Compare the shapes, not the brightness: remove each picture's mean first.
                double ma = grey[a].Average(), mb = grey[b].Average();
                // Values 0.2 and 0.6 against 0.5 and 0.9 have means 0.4 and 0.7 and so differ by
                // 0: the same shape, only brighter.
                double diff = grey[a].Zip(grey[b], (x, y) => Math.Abs(x - ma - (y - mb))).Average();
                Assert.True(diff > 0.04, $"levels {a + 1} and {b + 1} look alike in grey ({diff:F3})");
            }
    }

    [Fact]
    public void Rocks_crack_more_with_every_lost_hit_point()
    {
        // Counts nearly opaque pixels whose three colours sum to less than 210. The alpha limit
        // keeps soft edges and shadows out of the count.
        int Dark(PixelImage img)
        {
            int n = 0;
            for (int i = 0; i < img.Rgba.Length; i += 4)
                if (img.Rgba[i + 3] > 250 && img.Rgba[i] + img.Rgba[i + 1] + img.Rgba[i + 2] < 3 * 70) n++;
            return n;
        }
        // The number in the key is the hit points left, so rock 1 is the most cracked.
        int three = Dark(Sprites["Board/rock/3"]), two = Dark(Sprites["Board/rock/2"]), one = Dark(Sprites["Board/rock/1"]);
        Assert.True(three < two && two < one, $"dark pixels 3:{three} 2:{two} 1:{one}");
    }

    /// <summary>
    /// The glow key drops the level, keeps variant and quarter, and spells out a missing variant:
    /// level8_04 gives none_04. A key that is not a piece quarter gives null.
    /// </summary>
    [Theory]
    [InlineData("Temp/emboss/level3/level3_h_02", "Board/glow/h_02")]
    [InlineData("Temp/emboss/level8/level8_04", "Board/glow/none_04")]
    [InlineData("Temp/emboss/level1/level1_wh_01", "Board/glow/wh_01")]
    [InlineData("Board/house", null)]
    public void Glow_overlay_is_found_for_a_quarter(string pieceKey, string? glowKey)
    {
        Assert.Equal(glowKey, SpriteKeys.GlowForPiece(pieceKey));
        if (glowKey != null) Assert.True(Sprites.ContainsKey(glowKey));
    }

    [Fact]
    public void Png_preview_writes_a_valid_file()
    {
        var path = Path.Combine(Path.GetTempPath(), $"paddock-art-{Guid.NewGuid():N}.png");
        try
        {
            PngWriter.Write(path, Sprites["UI/icon_coin"]);
            var bytes = File.ReadAllBytes(path);
            // The first four bytes of the PNG signature: 137, then "PNG" in ASCII.
            Assert.Equal(new byte[] { 137, 80, 78, 71 }, bytes[..4]);
            Assert.True(bytes.Length > 1000);
        }
        finally { File.Delete(path); }
    }

    /// <summary>
    /// How much the step across the shared edge exceeds the steps just inside each sprite: zero for a picture that
    /// simply continues, large where the edge shows. Premultiplied, so the hidden colour of clear pixels does not count.
    /// </summary>
    private static (int Max, double Mean) EdgeDifference(PixelImage a, PixelImage b, bool vertical, Func<int, bool>? skip = null)
    {
        // The length comes from a alone, so both sprites must be equally long along the edge.
        int n = vertical ? a.Height : a.Width, max = 0;
        double sum = 0;
        for (int i = 0; i < n; i++)
        {
            if (skip?.Invoke(i) == true) continue;
            // a1 and b1 touch across the edge; a2 and b2 lie one pixel further inside. With a
            // horizontal edge, a is the upper sprite.
            var a1 = Premultiplied(vertical ? a.GetPixel(a.Width - 1, i) : a.GetPixel(i, a.Height - 1));
            var a2 = Premultiplied(vertical ? a.GetPixel(a.Width - 2, i) : a.GetPixel(i, a.Height - 2));
            var b1 = Premultiplied(vertical ? b.GetPixel(0, i) : b.GetPixel(i, 0));
            var b2 = Premultiplied(vertical ? b.GetPixel(1, i) : b.GetPixel(i, 1));
            // Values 100, 110 | 140, 145 jump by 30 across the edge and by at most 10 inside, so
            // the excess is 20. Starting at 0 keeps a smooth edge from going negative.
            int excess = 0;
            for (int c = 0; c < 4; c++)
            {
                int jump = Math.Abs(a1[c] - b1[c]);
                int inside = Math.Max(Math.Abs(a1[c] - a2[c]), Math.Abs(b1[c] - b2[c]));
                excess = Math.Max(excess, jump - inside);
            }
            max = Math.Max(max, excess);
            sum += Math.Max(0, excess);
        }
        // Skipped positions add nothing to the sum but still count in n.
        return (max, sum / n);
    }

    private static int[] Premultiplied((byte R, byte G, byte B, byte A) p) =>
        [p.R * p.A / 255, p.G * p.A / 255, p.B * p.A / 255, p.A];

    /// <summary>
    /// Zip stops at the shorter array, so the comparison is meaningful only for images of equal
    /// size.
    /// </summary>
    private static double MeanDifference(PixelImage a, PixelImage b) =>
        a.Rgba.Zip(b.Rgba, (x, y) => Math.Abs(x - y)).Average();

    /// <summary>
    /// Reads every second pixel with the same bounds for x and y, so it expects a square picture. A
    /// width of 300 gives 60 to 240, or 90 × 90 values between 0 and 1.
    /// </summary>
    private static double[] Luminance(PixelImage img)
    {
        // The middle of the piece, where the emblem sits.
        int x0 = img.Width / 5, x1 = img.Width - x0;
        var values = new List<double>();
        for (int y = x0; y < x1; y += 2)
            for (int x = x0; x < x1; x += 2)
            {
                var p = img.GetPixel(x, y);
                values.Add((0.299 * p.R + 0.587 * p.G + 0.114 * p.B) / 255.0);
            }
        return [.. values];
    }
}
