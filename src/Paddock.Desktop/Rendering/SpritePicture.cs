using System.IO.Compression;
using System.Numerics;

namespace Paddock.Desktop.Rendering;

/// <summary>
/// A generated sprite waiting for the atlas: its key, its premultiplied pixels compressed (most
/// sprites are never shown in a given run, and much of every sprite is empty or flat), and how it is drawn.
/// </summary>
public sealed record SpritePicture(string Key, int Width, int Height, byte[] Packed, Vector4 BorderPixels, float PixelsPerCanvasUnit, bool Opaque)
{
    public static SpritePicture Pack(string key, int width, int height, byte[] premultipliedRgba, Vector4 borderPixels, float pixelsPerCanvasUnit, bool opaque)
    {
        if (width < 1 || height < 1 || premultipliedRgba.Length != width * height * 4)
            throw new ArgumentException("Pixel data does not match the size.", nameof(premultipliedRgba));
        var packed = new MemoryStream(premultipliedRgba.Length / 8);
        using (var deflate = new DeflateStream(packed, CompressionLevel.Fastest, leaveOpen: true))
            deflate.Write(premultipliedRgba);
        return new SpritePicture(key, width, height, packed.ToArray(), borderPixels, pixelsPerCanvasUnit, opaque);
    }

    /// <summary>The premultiplied RGBA pixels, top row first, ready to go into the atlas.</summary>
    public AtlasItem Unpack()
    {
        var rgba = new byte[Width * Height * 4];
        using var inflate = new DeflateStream(new MemoryStream(Packed), CompressionMode.Decompress);
        inflate.ReadExactly(rgba);
        return new AtlasItem(Width, Height, rgba);
    }
}
