namespace Paddock.Desktop.Art;

/// <summary>A straight-alpha colour with float channels in 0..1.</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1f)
{
    public static readonly Rgba Transparent = new(0, 0, 0, 0);
    public static readonly Rgba White = new(1, 1, 1);
    public static readonly Rgba Black = new(0, 0, 0);

    /// <summary>"#RRGGBB" or "RRGGBB".</summary>
    public static Rgba Hex(string hex, float alpha = 1f)
    {
        var s = hex.TrimStart('#');
        int v = Convert.ToInt32(s, 16);
        return new Rgba(((v >> 16) & 255) / 255f, ((v >> 8) & 255) / 255f, (v & 255) / 255f, alpha);
    }

    public Rgba WithAlpha(float alpha) => this with { A = alpha };

    public static Rgba Lerp(Rgba a, Rgba b, float t) => new(
        a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    /// <summary>Towards white, keeping alpha.</summary>
    public Rgba Lighter(float t) => Lerp(this, White with { A = A }, t);

    /// <summary>Towards black with a little extra saturation, so shaded sides stay colourful rather than grey.</summary>
    public Rgba Darker(float t)
    {
        float k = 1 - t;
        float mean = (R + G + B) / 3f;
        float sat = 1 + 0.35f * t;
        return new Rgba(
            Math.Clamp((mean + (R - mean) * sat) * k, 0, 1),
            Math.Clamp((mean + (G - mean) * sat) * k, 0, 1),
            Math.Clamp((mean + (B - mean) * sat) * k, 0, 1), A);
    }
}
