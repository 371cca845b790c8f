namespace Paddock.Desktop.Art;

/// <summary>
/// Hand-built rounded letters for the logo word, as one shape made of thick strokes. Only the letters the
/// game's name needs are drawn; anything else is left as a space.
/// </summary>
public static class LogoLettering
{
    /// <summary>The word with its left end at x, its baseline at y and the capital height em, in pixels.</summary>
    public static Shape Word(string text, float x, float baseline, float em)
    {
        float stroke = 0.21f * em;
        var parts = new List<Shape>();
        float pen = x + stroke / 2;
        for (int i = 0; i < text.Length; i++)
        {
            // A playful bounce: letters alternate a little up and down and lean.
            float lift = (i % 2 == 0 ? 0.03f : -0.03f) * em;
            float lean = i % 2 == 0 ? -0.05f : 0.05f;
            var (letter, width) = Letter(text[i], pen, baseline - lift, em, stroke);
            if (letter != null) parts.Add(letter.Rotate(lean, pen + width * em / 2, baseline - 0.4f * em));
            pen += (width + 0.09f) * em + stroke;
        }
        return Shape.Union([.. parts]);
    }

    /// <summary>Width of the word in pixels, for centring.</summary>
    public static float Measure(string text, float em)
    {
        float stroke = 0.21f * em, total = 0;
        foreach (char ch in text) total += (Letter(ch, 0, 0, em, stroke).Width + 0.09f) * em + stroke;
        return total - 0.09f * em;
    }

    private static (Shape? Shape, float Width) Letter(char ch, float x0, float baseline, float em, float w)
    {
        float X(float u) => x0 + u * em;
        float Y(float v) => baseline - v * em;
        Shape Line(float u0, float v0, float u1, float v1) => Shape.Segment(X(u0), Y(v0), X(u1), Y(v1), w);
        Shape Bowl(float u, float v, float r) => Shape.Ring(X(u), Y(v), r * em, w);
        switch (ch)
        {
            case 'P':
                return (Shape.Union(
                    Line(0, 0, 0, 1), Line(0, 1, 0.26f, 1), Line(0, 0.46f, 0.26f, 0.46f),
                    Shape.Arc(X(0.26f), Y(0.73f), 0.27f * em, -MathF.PI / 2, MathF.PI / 2, w)), 0.56f);
            case 'a':
                return (Shape.Union(Bowl(0.27f, 0.29f, 0.27f), Line(0.56f, 0, 0.56f, 0.56f)), 0.58f);
            case 'd':
                return (Shape.Union(Bowl(0.27f, 0.29f, 0.27f), Line(0.56f, 0, 0.56f, 1)), 0.58f);
            case 'o':
                return (Bowl(0.28f, 0.29f, 0.28f), 0.56f);
            case 'c':
                return (Shape.Arc(X(0.28f), Y(0.29f), 0.28f * em, 0.8f, 2 * MathF.PI - 0.8f, w), 0.5f);
            case 'k':
                return (Shape.Union(Line(0, 0, 0, 1), Line(0.46f, 0.6f, 0.03f, 0.25f), Line(0.17f, 0.36f, 0.48f, 0)), 0.5f);
            default:
                return (null, 0.4f);
        }
    }
}
