using System.IO.Compression;
using System.Numerics;

namespace Paddock.Desktop.Rendering;

/// <summary>
/// A generated sprite waiting for the atlas: its key, its premultiplied pixels compressed (most
/// sprites are never shown in a given run, and much of every sprite is empty or flat), and how it is drawn.
/// The compressed pixels are held in memory, or, for pictures read from the picture cache, left in
/// the cache file and read from it when the picture is first drawn.
/// </summary>
public sealed class SpritePicture
{
    private readonly byte[]? _packed;
    private readonly SpriteCacheFile.PackedPlace? _inFile;

    public SpritePicture(string key, int width, int height, byte[] packed, Vector4 borderPixels, float pixelsPerCanvasUnit, bool opaque)
        : this(key, width, height, borderPixels, pixelsPerCanvasUnit, opaque) => _packed = packed;

    internal SpritePicture(string key, int width, int height, SpriteCacheFile.PackedPlace inFile, Vector4 borderPixels, float pixelsPerCanvasUnit, bool opaque)
        : this(key, width, height, borderPixels, pixelsPerCanvasUnit, opaque) => _inFile = inFile;

    private SpritePicture(string key, int width, int height, Vector4 borderPixels, float pixelsPerCanvasUnit, bool opaque)
    {
        Key = key;
        Width = width;
        Height = height;
        BorderPixels = borderPixels;
        PixelsPerCanvasUnit = pixelsPerCanvasUnit;
        Opaque = opaque;
    }

    public string Key { get; }
    public int Width { get; }
    public int Height { get; }
    public Vector4 BorderPixels { get; }
    public float PixelsPerCanvasUnit { get; }
    public bool Opaque { get; }

    /// <summary>True when the compressed pixels wait in the cache file rather than in memory.</summary>
    public bool KeptInFile => _inFile != null;

    /// <summary>The compressed pixels (read from the cache file, and checked, when they are kept there).</summary>
    public byte[] Packed => _packed ?? _inFile!.Value.Read(Key);

    public static SpritePicture Pack(string key, int width, int height, byte[] premultipliedRgba, Vector4 borderPixels, float pixelsPerCanvasUnit, bool opaque)
    {
        if (width < 1 || height < 1 || premultipliedRgba.Length != width * height * 4)
            throw new ArgumentException("Pixel data does not match the size.", nameof(premultipliedRgba));
        var packed = new MemoryStream(premultipliedRgba.Length / 8);
        using (var deflate = new DeflateStream(packed, CompressionLevel.Fastest, leaveOpen: true))
            deflate.Write(premultipliedRgba);
        return new SpritePicture(key, width, height, packed.ToArray(), borderPixels, pixelsPerCanvasUnit, opaque);
    }

    private AtlasItem? _ahead;

    /// <summary>Unpacks the pixels now (on a worker thread), for the next <see cref="Unpack"/> to hand over.</summary>
    public void UnpackAhead()
    {
        var item = Inflate();
        Interlocked.CompareExchange(ref _ahead, item, null);
    }

    /// <summary>The premultiplied RGBA pixels, top row first, ready to go into the atlas.</summary>
    public AtlasItem Unpack()
    {
        UnpackGarbage.Before(Width * Height * 4);
        return Interlocked.Exchange(ref _ahead, null) ?? Inflate();
    }

    private AtlasItem Inflate()
    {
        var rgba = new byte[Width * Height * 4];
        using var inflate = new DeflateStream(new MemoryStream(Packed), CompressionMode.Decompress);
        inflate.ReadExactly(rgba);
        return new AtlasItem(Width, Height, rgba);
    }
}
