using Raylib_cs;

namespace Paddock.Desktop.Art;

/// <summary>Hands generated sprites to Raylib. Images need no window; textures need an open one.</summary>
public static class RaylibSprites
{
    /// <summary>A CPU-side RGBA image; free it with <see cref="Raylib.UnloadImage"/>.</summary>
    public static unsafe Image ToImage(PixelImage sprite)
    {
        var image = Raylib.GenImageColor(sprite.Width, sprite.Height, new Color(0, 0, 0, 0));
        fixed (byte* src = sprite.Rgba)
            Buffer.MemoryCopy(src, image.Data, sprite.Rgba.Length, sprite.Rgba.Length);
        return image;
    }

    /// <summary>A bilinear-filtered texture of the sprite; needs the window to be open.</summary>
    public static Texture2D ToTexture(PixelImage sprite)
    {
        var image = ToImage(sprite);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }
}
