using System.Numerics;

namespace Paddock.Desktop.Rendering;

/// <summary>A loaded picture: where it sits in the atlas and its size in pixels.</summary>
public readonly record struct SpriteTexture(AtlasRegion Region, int Width, int Height)
{
    /// <summary>Nine-slice border in texture pixels (left, bottom, right, top); zero when the picture has none.</summary>
    public Vector4 BorderPixels { get; init; }
    /// <summary>Texture pixels per reference-canvas unit (1 when the picture matches the 1080x1920 screen).</summary>
    public float PixelsPerCanvasUnit { get; init; } = 1f;
    /// <summary>Every pixel fully opaque: drawn full-screen, it hides all that was drawn before.</summary>
    public bool Opaque { get; init; }
}
