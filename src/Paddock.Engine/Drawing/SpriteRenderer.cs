using System.Numerics;

namespace Paddock.Engine.Drawing;

/// <summary>Draws a sprite from the sprite library at the object's world position.</summary>
public sealed class SpriteRenderer : Component
{
    public string? SpriteKey { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public string SortingLayer { get; set; } = "Default";
    public int SortingOrder { get; set; }
    /// <summary>Size in world units; when null the sprite's own size is used.</summary>
    public Vector2? Size { get; set; }

    public Vector2 DrawSize
    {
        get
        {
            if (Size.HasValue) return Size.Value;
            if (SpriteKey != null && SpriteLibrary.TryGet(SpriteKey, out var info))
                return new Vector2(info.Width, info.Height) / info.PixelsPerUnit;
            return Vector2.One;
        }
    }
}
