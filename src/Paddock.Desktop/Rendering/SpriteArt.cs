using Paddock.Desktop.Art;
using Paddock.Engine;
using Paddock.Engine.Drawing;

namespace Paddock.Desktop.Rendering;

/// <summary>
/// The generated pictures: their sizes and pivots go to the engine's sprite library before the
/// game starts, their pixels (compressed, and left in the picture cache file when read from it) wait
/// for the atlas, which takes each one the first time it is drawn.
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

    /// <summary>
    /// Registers every picture with the sprite library: read from the cache file when it holds this
    /// build's pictures, else painted and the cache (re)written. Without a cache path it always paints.
    /// </summary>
    public static SpriteArt BuildAndRegister(string? cachePath = null) => LoadOrPaint(cachePath, SpriteCache.BuildStamp, PaintAll);

    /// <summary>As <see cref="BuildAndRegister"/>, with the painting and the build's stamp given.</summary>
    public static SpriteArt LoadOrPaint(string? cachePath, string stamp, Func<List<CachedSprite>> paint)
    {
        List<CachedSprite>? sprites = null;
        if (cachePath != null)
        {
            // Should the file change while the game runs, the pictures are painted again and the file rewritten.
            (sprites, string? reason) = SpriteCache.TryRead(cachePath, stamp, () => PaintAndKeep(cachePath, stamp, paint));
            if (sprites == null) Log.Info($"Painting the pictures: the picture cache is not used because {reason}.");
        }
        sprites ??= PaintAndKeep(cachePath, stamp, paint);
        var pictures = new List<SpritePicture>(sprites.Count);
        foreach (var sprite in sprites)
        {
            SpriteLibrary.Register(sprite.Key, sprite.Info);
            pictures.Add(sprite.Picture);
        }
        return new SpriteArt(pictures);
    }

    private static List<CachedSprite> PaintAndKeep(string? cachePath, string stamp, Func<List<CachedSprite>> paint)
    {
        var sprites = paint();
        ReleaseMemory();
        if (cachePath != null) Keep(cachePath, stamp, sprites);
        return sprites;
    }

    private static void Keep(string cachePath, string stamp, List<CachedSprite> sprites)
    {
        try
        {
            SpriteCache.Write(cachePath, stamp, sprites);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Only the next start is slower for it.
            Log.Warning($"The picture cache could not be written ({ex.Message}); the next start paints the pictures again.");
        }
    }

    private static List<CachedSprite> PaintAll()
    {
        // Each picture is reduced, premultiplied and packed by the job that painted it, so the
        // full-size originals never pile up.
        var sprites = new List<CachedSprite>();
        foreach (var (key, sprite) in SpriteFactory.BuildAll((key, image) => new CachedSprite(key, image.ToSpriteInfo(), Prepare(key, image))))
            sprites.Add(sprite);
        return sprites;
    }

    /// <summary>Unpacks ahead, on worker threads, the pictures the host's scene shows first.</summary>
    public int UnpackFirstFrame(GameHost host) => _pictures == null ? 0 : FirstFramePictures.UnpackAhead(host, _pictures);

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
