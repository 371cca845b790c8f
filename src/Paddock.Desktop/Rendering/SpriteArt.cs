using Paddock.Desktop.Art;
using Paddock.Engine;

namespace Paddock.Desktop.Rendering;

/// <summary>
/// The generated pictures: their sizes and pivots go to the engine's sprite library before the
/// game starts, their pixels (compressed) wait for the atlas, which takes each one the first time
/// it is drawn.
/// </summary>
public sealed class SpriteArt
{
    private List<SpritePicture>? _pictures;

    public int Count { get; }

    private SpriteArt(List<SpritePicture> pictures)
    {
        _pictures = pictures;
        Count = pictures.Count;
    }

    /// <summary>Builds every picture and registers it with the sprite library.</summary>
    public static SpriteArt BuildAndRegister()
    {
        var pictures = new List<SpritePicture>();
        // Each picture is reduced, premultiplied and packed by the job that painted it, so the
        // full-size originals never pile up.
        foreach (var (key, (info, picture)) in SpriteFactory.BuildAll((key, image) => (image.ToSpriteInfo(), Prepare(key, image))))
        {
            SpriteLibrary.Register(key, info);
            pictures.Add(picture);
        }
        ReleaseMemory();
        return new SpriteArt(pictures);
    }

    /// <summary>Hands the pictures over for the atlas; this object keeps no copy.</summary>
    public List<SpritePicture> TakePictures()
    {
        var pictures = _pictures ?? new List<SpritePicture>();
        _pictures = null;
        return pictures;
    }

    private static SpritePicture Prepare(string key, PixelImage painted)
    {
        var image = AtScreenDensity(painted);
        TextureStore.Premultiply(image.Rgba);
        return SpritePicture.Pack(key, image.Width, image.Height, image.Rgba,
            image.SliceBorder * image.PixelsPerUnit, image.PixelsPerUnit, IsOpaque(image.Rgba));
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
    public static void ReleaseMemory()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
    }
}
