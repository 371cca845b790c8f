using System.Runtime.CompilerServices;
using Paddock.Game.Core.Art;

namespace Paddock.Desktop.Art;

/// <summary>
/// The board pieces. A piece is four quarter sprites; each quarter's outline is a signed distance that depends
/// only on which of its two outer sides are joined, and every shading term is a function of that distance, its
/// normal and the position in the cell. Two quarters that meet along a joined edge therefore compute the same
/// values on that edge, and equal neighbours flow into one embossed blob with no seam.
/// </summary>
public static class PieceArt
{
    /// <summary>Pixels per reference unit of the piece sprites.</summary>
    public const float Scale = 2f;

    public const float CellUnits = 150f;
    public const float QuarterUnits = 75f;
    public const int QuarterPixels = 150;
    public const int PiecePixels = 300;

    // In units: gap between a piece and its cell edge, unjoined corner radius, outline and bevel widths.
    private const float Margin = 8f;
    private const float CornerRadius = 24f;
    private const float OutlineWidth = 4.5f;
    private const float BevelWidth = 13f;
    private const float ShadowDrop = 3f;
    private const float ShadowSoftness = 2.5f;

    /// <summary>Body colours of levels 1..8: a ladder of distinct hues (sky, pink, violet, teal, sun, red, leaf, royal).</summary>
    public static readonly Rgba[] BodyColours =
    [
        Rgba.Hex("#5CC0F2"), Rgba.Hex("#F57EB6"), Rgba.Hex("#9B6BE8"), Rgba.Hex("#2EC4B0"),
        Rgba.Hex("#FFC933"), Rgba.Hex("#EF5350"), Rgba.Hex("#5BC44E"), Rgba.Hex("#3F51D8"),
    ];

    public static Rgba Body(int level) => BodyColours[level - 1];

    /// <summary>
    /// Signed distance (units, negative inside) of quarter <paramref name="quarter"/> (0..3) with the variant,
    /// at (u, v) units from the cell centre, y downwards.
    /// </summary>
    public static float QuarterDistance(int quarter, string variant, float u, float v)
    {
        // Fold into the frame of the bottom-right quarter: x and y grow towards the quarter's outer sides.
        float x = quarter % 2 == 0 ? -u : u;
        float y = quarter < 2 ? -v : v;
        const float edge = QuarterUnits - Margin;
        switch (variant)
        {
            case "w": return y - edge;
            case "h": return x - edge;
            case "wh":
            {
                // Joined both ways: the body reaches both outer sides, leaving a round notch at the outer corner
                // whose edges line up with the margins of unjoined neighbours.
                float dx = x - QuarterUnits, dy = y - QuarterUnits;
                return Margin - MathF.Sqrt(dx * dx + dy * dy);
            }
            default:
            {
                float c = edge - CornerRadius;
                float qx = x - c, qy = y - c;
                float ox = MathF.Max(qx, 0), oy = MathF.Max(qy, 0);
                return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0) - CornerRadius;
            }
        }
    }

    /// <summary>
    /// Signed distance of quarter <paramref name="quarter"/> as part of a 2 × 2 block of joined pieces whose shared
    /// corner is this quarter's outer corner: the "wh" body without its notch, bounded by the block's outer margins.
    /// </summary>
    public static float BlockDistance(int quarter, float u, float v)
    {
        float x = quarter % 2 == 0 ? -u : u;
        float y = quarter < 2 ? -v : v;
        const float near = -(QuarterUnits - Margin), far = QuarterUnits + CellUnits - Margin;
        return MathF.Max(MathF.Max(near - x, near - y), MathF.Max(x - far, y - far));
    }

    /// <summary>Variant name of the notch-less field the corner fills are cut from; never a quarter sprite.</summary>
    private const string BlockVariant = "block";

    /// <summary>Pixels of the corner fill's side.</summary>
    public const int CornerPixels = (int)(SpriteKeys.PieceCornerUnits * Scale);

    /// <summary>One job per level (its 16 quarters, 4 corner fills and whole piece) and one for the glows.</summary>
    public static IEnumerable<Action<SpriteSink>> Jobs()
    {
        // The outlines are the same for every level; they are worked out once, on first use.
        var fields = new Lazy<Dictionary<(int, string), QuarterField>>(() =>
        {
            var map = new Dictionary<(int, string), QuarterField>();
            for (int q = 0; q < 4; q++)
                foreach (var variant in SpriteKeys.Variants)
                    map[(q, variant)] = new QuarterField(q, variant);
            return map;
        }, LazyThreadSafetyMode.ExecutionAndPublication);

        var blocks = new Lazy<QuarterField[]>(() => [.. Enumerable.Range(0, 4).Select(q => new QuarterField(q, BlockVariant))],
            LazyThreadSafetyMode.ExecutionAndPublication);

        for (int l = 1; l <= SpriteKeys.PieceLevels; l++)
        {
            int level = l;
            yield return sink =>
            {
                var emblem = PieceEmblems.Draw(level);
                var scratch = new Canvas32(QuarterPixels, QuarterPixels);
                foreach (var variant in SpriteKeys.Variants)
                    for (int q = 0; q < 4; q++)
                        sink(SpriteKeys.PieceQuarter(level, q + 1, variant), Compose(scratch, fields.Value[(q, variant)], level, emblem).ToImage(0.5f, 0.5f, Scale));
                // The corner fills are cut from the same shading with the notch closed, so they meet the "wh"
                // quarters around them without a seam.
                for (int q = 0; q < 4; q++)
                    sink(SpriteKeys.PieceCorner(level, q + 1), OuterCorner(Compose(scratch, blocks.Value[q], level, emblem), q).ToImage(0.5f, 0.5f, Scale));
                var whole = new Canvas32(PiecePixels, PiecePixels);
                for (int q = 0; q < 4; q++)
                    whole.Draw(Compose(scratch, fields.Value[(q, "none")], level, emblem), q % 2 * QuarterPixels, q / 2 * QuarterPixels);
                sink(SpriteKeys.WholePiece(level), whole.ToImage(0.5f, 0.5f, Scale));
            };
        }
        yield return sink =>
        {
            foreach (var ((q, variant), field) in fields.Value)
                sink(SpriteKeys.Glow(q + 1, variant), field.Glow().ToImage(0.5f, 0.5f, Scale));
        };
    }

    /// <summary>The square of a quarter canvas at its outer corner (top-left for quarter 0, and so on).</summary>
    private static Canvas32 OuterCorner(Canvas32 quarter, int q)
    {
        var c = new Canvas32(CornerPixels, CornerPixels);
        int ox = q % 2 == 0 ? 0 : QuarterPixels - CornerPixels, oy = q < 2 ? 0 : QuarterPixels - CornerPixels;
        for (int py = 0; py < CornerPixels; py++)
            Array.Copy(quarter.Pixels, ((oy + py) * QuarterPixels + ox) * 4, c.Pixels, py * CornerPixels * 4, CornerPixels * 4);
        return c;
    }

    /// <summary>Draws one quarter into the scratch canvas (cleared first) and returns it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Canvas32 Compose(Canvas32 c, QuarterField f, int level, Canvas32 emblem)
    {
        Array.Clear(c.Pixels);
        var body = Body(level);
        var outline = body.Darker(0.55f);
        var shadow = Rgba.Hex("#1F4D2B");
        var trim = Rgba.Hex("#FFE27A");
        bool rich = level >= 6;
        int ox = f.Quarter % 2 * QuarterPixels, oy = f.Quarter / 2 * QuarterPixels;
        for (int py = 0; py < QuarterPixels; py++)
        for (int px = 0; px < QuarterPixels; px++)
        {
            int i = py * QuarterPixels + px;
            c.Blend(px, py, shadow, f.Shadow[i] * 0.32f);
            float d = f.Distance[i];
            float cover = Math.Clamp(0.5f - d, 0, 1);
            if (cover <= 0) continue;
            float depth = -d;
            var col = Canvas32.EmbossShade(depth, f.NormalX[i], f.NormalY[i], body, outline, OutlineWidth * Scale, BevelWidth * Scale);
            // A soft light pool behind the emblem; it fades out well inside the piece, so it never reaches a seam.
            float cu = (ox + px + 0.5f) / Scale - QuarterUnits, cv = (oy + py + 0.5f) / Scale - QuarterUnits + 6;
            float pool = 1 - Canvas32.SmoothStep(10, 50, MathF.Sqrt(cu * cu + cv * cv));
            col = Rgba.Lerp(col, body.Lighter(0.5f), pool * 0.22f);
            if (rich)
            {
                // Higher levels wear a thin golden trim along the inside of their outline.
                float band = 1 - MathF.Abs(depth - (OutlineWidth + 5.5f) * Scale) / 1.6f;
                if (band > 0) col = Rgba.Lerp(col, trim, Math.Clamp(band, 0, 1) * 0.9f);
            }
            c.Blend(px, py, col with { A = 1 }, cover);
        }
        // The emblem sits well inside every variant's outline.
        for (int py = 0; py < QuarterPixels; py++)
        for (int px = 0; px < QuarterPixels; px++)
        {
            var e = emblem.Get(ox + px, oy + py);
            if (e.A > 0) c.Blend(px, py, e with { A = 1 }, e.A);
        }
        return c;
    }

    /// <summary>Distance (pixels), normal and shadow of one quarter variant; the same for every level.</summary>
    private sealed class QuarterField
    {
        public int Quarter { get; }
        public string Variant { get; }
        public float[] Distance { get; } = new float[QuarterPixels * QuarterPixels];
        public float[] NormalX { get; } = new float[QuarterPixels * QuarterPixels];
        public float[] NormalY { get; } = new float[QuarterPixels * QuarterPixels];
        public float[] Shadow { get; } = new float[QuarterPixels * QuarterPixels];

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public QuarterField(int quarter, string variant)
        {
            Quarter = quarter;
            Variant = variant;
            int ox = quarter % 2 * QuarterPixels, oy = quarter / 2 * QuarterPixels;
            const float h = 0.25f;
            for (int py = 0; py < QuarterPixels; py++)
            for (int px = 0; px < QuarterPixels; px++)
            {
                int i = py * QuarterPixels + px;
                float u = (ox + px + 0.5f) / Scale - QuarterUnits, v = (oy + py + 0.5f) / Scale - QuarterUnits;
                float d = FieldDistance(quarter, variant, u, v);
                Distance[i] = d * Scale;
                float nx = FieldDistance(quarter, variant, u + h, v) - FieldDistance(quarter, variant, u - h, v);
                float ny = FieldDistance(quarter, variant, u, v + h) - FieldDistance(quarter, variant, u, v - h);
                float len = MathF.Sqrt(nx * nx + ny * ny);
                if (len > 1e-6f) { nx /= len; ny /= len; }
                NormalX[i] = nx;
                NormalY[i] = ny;
                float ds = FieldDistance(quarter, variant, u, v - ShadowDrop);
                Shadow[i] = Math.Clamp(0.5f - ds / (2 * ShadowSoftness), 0, 1);
            }
        }

        private static float FieldDistance(int quarter, string variant, float u, float v) =>
            variant == BlockVariant ? BlockDistance(quarter, u, v) : QuarterDistance(quarter, variant, u, v);

        /// <summary>White over the body with a soft halo into the margin: the flash of a piece sliding into a merge.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Canvas32 Glow()
        {
            var c = new Canvas32(QuarterPixels, QuarterPixels);
            for (int py = 0; py < QuarterPixels; py++)
            for (int px = 0; px < QuarterPixels; px++)
            {
                int i = py * QuarterPixels + px;
                float d = Distance[i] / Scale;
                float a = d <= 0
                    ? 0.55f + 0.35f * (1 - Canvas32.SmoothStep(0, 14, -d))
                    : 0.9f * (1 - Canvas32.SmoothStep(0, Margin - 0.5f, d));
                c.Blend(px, py, Rgba.Hex("#FFFBE0"), a);
            }
            return c;
        }
    }
}
