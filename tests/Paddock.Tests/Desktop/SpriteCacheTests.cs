/*
 * Exercises the picture cache on a real file, both directly through SpriteCache and through
 * SpriteArt.LoadOrPaint, which paints only when the file cannot be used. The tests build on the
 * two small pictures of Fixture. Damage spoils the file before it is read, while Overwrite spoils
 * it afterwards, when the pictures still have to fetch their pixels from it. Paint callbacks count
 * their calls or throw, which shows whether painting took place. xUnit creates a new instance for
 * each test case, so each has its own folder.
 */
using System.Numerics;
using Paddock.Desktop.Rendering;
using Paddock.Engine;

namespace Paddock.Tests.Desktop;

public class SpriteCacheTests : IDisposable
{
    /// <summary>
    /// A file is accepted only under the stamp it was written with; the "another build" case
    /// changes nothing else.
    /// </summary>
    private const string Stamp = "1.0.0 (test) build-a";
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "paddock-cache-" + Guid.NewGuid().ToString("N"));
    private string CachePath => Path.Combine(_folder, SpriteCache.FileName);

    public SpriteCacheTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static List<CachedSprite> Fixture()
    {
        var disc = new byte[6 * 4 * 4];
        // The bytes vary and wrap at 256 (index 37 gives 259, stored as 3), so shifted or swapped
        // pixels show up, which a flat colour would hide.
        for (int i = 0; i < disc.Length; i++) disc[i] = (byte)(i * 7);
        var tile = Enumerable.Repeat((byte)255, 2 * 2 * 4).ToArray();
        // The two entries differ in size, pivot, border and opacity, and the disc's info size of
        // 12 x 8 is not its pixel size of 6 x 4. A field lost or mixed up in the file therefore
        // breaks the comparison.
        return
        [
            new("Test/cache/disc", new SpriteInfo(12, 8, new Vector2(0.5f, 0f), 200f),
                SpritePicture.Pack("Test/cache/disc", 6, 4, disc, new Vector4(1, 2, 3, 4), 1f, opaque: false)),
            new("Test/cache/tile", new SpriteInfo(2, 2, new Vector2(0.5f, 0.5f)),
                SpritePicture.Pack("Test/cache/tile", 2, 2, tile, Vector4.Zero, 1f, opaque: true)),
        ];
    }

    [Fact]
    public void What_is_written_reads_back_the_same()
    {
        var written = Fixture();
        SpriteCache.Write(CachePath, Stamp, written);

        var (read, reason) = SpriteCache.TryRead(CachePath, Stamp);

        Assert.Null(reason);
        Assert.NotNull(read);
        Assert.Equal(written.Select(s => (s.Key, s.Info)), read.Select(s => (s.Key, s.Info)));
        for (int i = 0; i < written.Count; i++)
        {
            var (a, b) = (written[i].Picture, read[i].Picture);
            Assert.Equal((a.Key, a.Width, a.Height, a.BorderPixels, a.PixelsPerCanvasUnit, a.Opaque), (b.Key, b.Width, b.Height, b.BorderPixels, b.PixelsPerCanvasUnit, b.Opaque));
            Assert.Equal(a.Unpack().Pixels, b.Unpack().Pixels);
            // Read from the file when first drawn, not held in memory until then.
            Assert.True(b.KeptInFile);
        }
        // Writing must not leave a temporary file beside the finished cache.
        Assert.False(File.Exists(CachePath + ".tmp"));
    }

    public static TheoryData<string> Damages => new() { "cut short", "a byte changed", "the hash changed", "another build", "empty", "not a cache", "a directory" };

    private void Damage(string damage)
    {
        // The file of the other build is intact, so only the stamp can get it refused.
        SpriteCache.Write(CachePath, damage == "another build" ? "1.0.0 (test) build-b" : Stamp, Fixture());
        var bytes = File.ReadAllBytes(CachePath);
        switch (damage)
        {
            case "cut short": File.WriteAllBytes(CachePath, bytes[..(bytes.Length / 2)]); break;
            // XOR with a non-zero mask always alters the byte, whatever it held, and leaves the
            // length as it was.
            case "a byte changed": bytes[bytes.Length / 2] ^= 0x10; File.WriteAllBytes(CachePath, bytes); break;
            case "the hash changed": bytes[^1] ^= 0x01; File.WriteAllBytes(CachePath, bytes); break;
            case "empty": File.WriteAllBytes(CachePath, []); break;
            case "not a cache": File.WriteAllText(CachePath, "hello, this is a text file that happens to be long enough"); break;
            // The file has to go first, since a directory cannot be created where a file has that
            // name.
            case "a directory": File.Delete(CachePath); Directory.CreateDirectory(CachePath); break;
        }
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_or_foreign_cache_is_never_used(string damage)
    {
        Damage(damage);
        var (read, reason) = SpriteCache.TryRead(CachePath, Stamp);
        Assert.Null(read);
        // A refusal has to come with a reason; a good read returns null for it.
        Assert.False(string.IsNullOrWhiteSpace(reason));
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_or_foreign_cache_is_painted_afresh_and_rewritten(string damage)
    {
        Damage(damage);
        int painted = 0;
        var art = SpriteArt.LoadOrPaint(CachePath, Stamp, () => { painted++; return Fixture(); });

        Assert.Equal(1, painted);
        Assert.Equal(2, art.Count);
        if (damage == "a directory") return; // nothing can replace it; the game still has its pictures
        Assert.NotNull(SpriteCache.TryRead(CachePath, Stamp).sprites);
        // The count must stay at 1 here: the second load has to use the file that the first one
        // rewrote.
        SpriteArt.LoadOrPaint(CachePath, Stamp, () => { painted++; return Fixture(); });
        Assert.Equal(1, painted);
    }

    [Fact]
    public void A_good_cache_registers_its_pictures_without_painting()
    {
        SpriteCache.Write(CachePath, Stamp, Fixture());
        // A callback that throws turns any painting into a test failure.
        var art = SpriteArt.LoadOrPaint(CachePath, Stamp, () => throw new InvalidOperationException("painted"));

        Assert.Equal(["Test/cache/disc", "Test/cache/tile"], art.TakePictures().Select(p => p.Key));
        Assert.True(SpriteLibrary.TryGet("Test/cache/disc", out var info));
        Assert.Equal(new SpriteInfo(12, 8, new Vector2(0.5f, 0f), 200f), info);
    }

    /// <summary>Overwrites the whole file in place, as a disk fault or another program might, keeping its length.</summary>
    private void Overwrite()
    {
        // Opening without truncation keeps the length, and the zeros then cover every byte. The
        // share flags let the file open even while the cache reader holds it.
        using var file = new FileStream(CachePath, FileMode.Open, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        file.Write(new byte[file.Length]);
    }

    [Fact]
    public void A_cache_damaged_while_the_game_runs_is_never_trusted_the_pictures_are_painted_again()
    {
        SpriteCache.Write(CachePath, Stamp, Fixture());
        int painted = 0;
        var pictures = SpriteArt.LoadOrPaint(CachePath, Stamp, () => { painted++; return Fixture(); }).TakePictures();
        Assert.Equal(0, painted);

        // The pictures have been handed out but not unpacked, so their pixels are yet to be read
        // from the file that is now spoilt.
        Overwrite();

        var expected = Fixture().Select(s => s.Picture.Unpack().Pixels).ToList();
        Assert.Equal(expected, pictures.Select(p => p.Unpack().Pixels));
        // One painting has to serve both pictures, although each of them finds its data damaged.
        Assert.Equal(1, painted);
        // And the next start finds a good file again.
        Assert.NotNull(SpriteCache.TryRead(CachePath, Stamp).sprites);
    }

    [Fact]
    public void A_cache_replaced_while_the_game_runs_still_gives_the_pictures_it_was_read_with()
    {
        SpriteCache.Write(CachePath, Stamp, Fixture());
        // Painting throws here, so the right pixels can only come from the file as it was when
        // read.
        var (read, _) = SpriteCache.TryRead(CachePath, Stamp, () => throw new InvalidOperationException("painted"));
        // The keys stay the same but the pictures shrink to one pixel, so anything taken from the
        // new file would be noticed.
        var other = Fixture().Select(s => s with { Picture = SpritePicture.Pack(s.Key, 1, 1, [9, 9, 9, 9], Vector4.Zero, 1f, true) }).ToList();

        SpriteCache.Write(CachePath, "1.0.0 (test) build-b", other);

        Assert.Equal(Fixture().Select(s => s.Picture.Unpack().Pixels), read!.Select(s => s.Picture.Unpack().Pixels));
    }

    [Fact]
    public void Without_a_way_to_paint_again_a_damaged_read_fails_instead_of_showing_wrong_pixels()
    {
        SpriteCache.Write(CachePath, Stamp, Fixture());
        // No paint callback is passed, so the pictures have nothing to fall back on. This read
        // still succeeds because the file is good until the next line.
        var (read, _) = SpriteCache.TryRead(CachePath, Stamp);
        Overwrite();
        // The damage surfaces only on unpacking, when the pixels are fetched and checked.
        Assert.Throws<InvalidDataException>(() => read![0].Picture.Unpack());
    }
}
