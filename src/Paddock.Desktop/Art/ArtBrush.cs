namespace Paddock.Desktop.Art;

/// <summary>Shared strokes of the cartoon style: outlined parts with a top-lit gradient, glossy highlights, sparkles.</summary>
public static class ArtBrush
{
    /// <summary>An outlined part whose fill is lighter at the top.</summary>
    public static void Part(Canvas32 c, Shape shape, Rgba fill, float line, Rgba? lineColour = null, float light = 0.28f)
    {
        var paint = Paints.Vertical(fill.Lighter(light), fill.Darker(0.08f), shape.MinY, shape.MaxY);
        c.Fill(shape.Grow(line), lineColour ?? fill.Darker(0.55f));
        c.Fill(shape, paint);
    }

    /// <summary>A soft white highlight in the upper-left part of a shape, clipped to it.</summary>
    public static void Gloss(Canvas32 c, Shape shape, float strength = 0.5f)
    {
        float w = shape.MaxX - shape.MinX, h = shape.MaxY - shape.MinY;
        var spot = Shape.Ellipse(shape.MinX + w * 0.36f, shape.MinY + h * 0.26f, w * 0.26f, h * 0.15f)
            .Rotate(-0.5f, shape.MinX + w * 0.36f, shape.MinY + h * 0.26f);
        c.FillSoft(spot.Intersect(shape.Grow(-Math.Min(w, h) * 0.08f)), Rgba.White, 1.5f, strength);
    }

    /// <summary>A four-pointed twinkle.</summary>
    public static void Sparkle(Canvas32 c, float x, float y, float size, float opacity = 1f)
    {
        c.FillSoft(Shape.Circle(x, y, size * 0.7f), Rgba.White, size * 0.5f, 0.35f * opacity);
        c.Fill(Shape.Star(x, y, size, size * 0.22f, 4).Grow(0.6f), Rgba.White, opacity);
    }

    /// <summary>A drop shadow below everything on the canvas.</summary>
    public static void Shadow(Canvas32 c, float blur, int dy, Rgba colour) => c.AddDropShadow(blur, 0, dy, colour);
}
