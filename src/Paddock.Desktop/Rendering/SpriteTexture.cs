using System.Numerics;

namespace Paddock.Desktop.Rendering;

/// <summary>A loaded picture: its GPU texture and its size in pixels.</summary>
public readonly record struct SpriteTexture(uint Id, int Width, int Height)
{
    /// <summary>Nine-slice border in texture pixels (left, bottom, right, top); zero when the picture has none.</summary>
    public Vector4 BorderPixels { get; init; }
    /// <summary>Texture pixels per reference-canvas unit (1 when the picture matches the 1080x1920 screen).</summary>
    public float PixelsPerCanvasUnit { get; init; } = 1f;
}
