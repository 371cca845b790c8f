using Paddock.Desktop.Art;
using Raylib_cs;

namespace Paddock.Desktop.Window;

/// <summary>Gives the window the game's icon, drawn by its art code like every other picture.</summary>
public static class WindowIcon
{
    /// <summary>Sets the icon painted by <see cref="IconArt.Draw"/> (off the window's thread: painting it takes a while).</summary>
    public static unsafe void Apply(PixelImage icon)
    {
        fixed (byte* pixels = icon.Rgba)
        {
            // The window system takes its own copy, so the pixels need to live only for this call.
            var image = new Image { Data = pixels, Width = icon.Width, Height = icon.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetWindowIcon(image);
        }
    }
}
