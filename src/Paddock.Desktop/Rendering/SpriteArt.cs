using System.Numerics;
using Paddock.Desktop.Art;
using Paddock.Engine;

namespace Paddock.Desktop.Rendering;

/// <summary>
/// The generated pictures: their sizes and pivots go to the engine's sprite library before the
/// game starts, their pixels to textures once the window exists.
/// </summary>
public sealed class SpriteArt
{
    private IReadOnlyDictionary<string, PixelImage>? _images;

    public int Count { get; }

    private SpriteArt(IReadOnlyDictionary<string, PixelImage> images)
    {
        _images = images;
        Count = images.Count;
    }

    /// <summary>Builds every picture and registers it with the sprite library.</summary>
    public static SpriteArt BuildAndRegister()
    {
        var images = BuildAtScreenDensity();
        ReleaseMemory();
        return new SpriteArt(images);
    }

    /// <summary>
    /// Its own method so that the painted originals are unreachable once it returns: code that is
    /// not yet optimised keeps a method's locals alive to its end, and they would survive the collection.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static Dictionary<string, PixelImage> BuildAtScreenDensity()
    {
        var images = new Dictionary<string, PixelImage>();
        foreach (var (key, image) in SpriteFactory.BuildAll())
        {
            SpriteLibrary.Register(key, image.ToSpriteInfo());
            images[key] = AtScreenDensity(image);
        }
        return images;
    }

    /// <summary>
    /// Hands the pictures over for the atlas, premultiplied; this object keeps no copy, and the
    /// atlas drops each one's pixels once they are in their page.
    /// </summary>
    public List<SpritePicture> TakePictures()
    {
        var pictures = new List<SpritePicture>();
        if (_images == null) return pictures;
        foreach (var (key, image) in _images)
        {
            TextureStore.Premultiply(image.Rgba);
            pictures.Add(new SpritePicture(key, new AtlasItem(image.Width, image.Height, image.Rgba),
                image.SliceBorder * image.PixelsPerUnit, image.PixelsPerUnit, IsOpaque(image.Rgba)));
        }
        _images = null;
        return pictures;
    }

    private static bool IsOpaque(byte[] rgba)
    {
        for (int i = 3; i < rgba.Length; i += 4)
            if (rgba[i] != 255) return false;
        return true;
    }

    /// <summary>
    /// Pictures painted finer than the 1080x1920 target are reduced to its density: the extra
    /// pixels would never reach the screen, and a quarter of the texture memory is kept.
    /// </summary>
    private static PixelImage AtScreenDensity(PixelImage image)
    {
        int factor = (int)MathF.Floor(image.PixelsPerUnit + 1e-3f);
        if (factor < 2 || image.Width % factor != 0 || image.Height % factor != 0) return image;
        return image.Downsample(factor);
    }

    /// <summary>Painting leaves a lot of garbage behind; hand the memory back before the game runs.</summary>
    public static void ReleaseMemory() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
}
