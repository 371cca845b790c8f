namespace Paddock.Desktop.Art;

/// <summary>The colour of a fill at a pixel position.</summary>
public delegate Rgba Paint(float x, float y);

public static class Paints
{
    public static Paint Solid(Rgba colour) => (_, _) => colour;

    /// <summary>Top colour at y0 blending to the bottom colour at y1 (y grows downwards).</summary>
    public static Paint Vertical(Rgba top, Rgba bottom, float y0, float y1)
    {
        float span = Math.Max(1e-3f, y1 - y0);
        return (_, y) => Rgba.Lerp(top, bottom, Math.Clamp((y - y0) / span, 0, 1));
    }

    /// <summary>Inner colour at the centre blending to the outer colour at the radius.</summary>
    public static Paint Radial(Rgba inner, Rgba outer, float cx, float cy, float radius) =>
        (x, y) =>
        {
            float dx = x - cx, dy = y - cy;
            return Rgba.Lerp(inner, outer, Math.Clamp(MathF.Sqrt(dx * dx + dy * dy) / radius, 0, 1));
        };
}
