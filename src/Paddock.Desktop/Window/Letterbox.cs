using System.Numerics;
using Paddock.Engine;
using Paddock.Engine.Drawing;

namespace Paddock.Desktop.Window;

/// <summary>
/// Where the 9:16 reference screen sits inside a window of any size: as large as fits, centred,
/// with bars on the sides or at the top and bottom.
/// </summary>
public readonly record struct Letterbox(float X, float Y, float Width, float Height)
{
    public float Scale => Width / Screen.Width;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        float scale = MathF.Min(windowWidth / (float)Screen.Width, windowHeight / (float)Screen.Height);
        if (scale <= 0 || !float.IsFinite(scale)) scale = 1e-3f;
        float w = Screen.Width * scale, h = Screen.Height * scale;
        return new Letterbox((windowWidth - w) / 2f, (windowHeight - h) / 2f, w, h);
    }

    /// <summary>A window point (pixels, origin top-left, Y down) in reference pixels (origin bottom-left, Y up).</summary>
    public Vector2 ToReference(Vector2 window)
    {
        float s = Scale;
        float x = (window.X - X) / s;
        float y = Screen.Height - (window.Y - Y) / s;
        return new Vector2(x, y);
    }
}
