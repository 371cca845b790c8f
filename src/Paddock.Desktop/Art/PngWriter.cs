using Paddock.Desktop.Imaging;

namespace Paddock.Desktop.Art;

/// <summary>Writes sprites as PNG files; used by the sprite previews, so they need no native library.</summary>
public static class PngWriter
{
    public static void Write(string path, PixelImage image)
    {
        using var file = File.Create(path);
        Write(file, image);
    }

    public static void Write(Stream output, PixelImage image) =>
        PngEncoder.Write(output, image.Rgba, image.Width, image.Height, bottomUp: false, keepAlpha: true);
}
