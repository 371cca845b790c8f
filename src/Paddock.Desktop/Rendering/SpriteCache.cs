using System.Numerics;
using System.Buffers.Binary;
using System.Text;
using Microsoft.Win32.SafeHandles;
using Paddock.Desktop.Imaging;
using Paddock.Engine;
using Paddock.Engine.Drawing;
using Paddock.Game.Core.Startup;

namespace Paddock.Desktop.Rendering;

/// <summary>One generated picture as the cache keeps it: what the sprite library learns and what the atlas takes.</summary>
public sealed record CachedSprite(string Key, SpriteInfo Info, SpritePicture Picture);

/// <summary>
/// The painted pictures kept in one file beside the log, so a start after the first skips the painting.
/// The file names the build that painted it and ends with a checksum of its contents (a CRC-32: no cryptography library to load at start-up): a file from another
/// build, cut short or altered is never used (the pictures are painted afresh and the file
/// rewritten).
/// </summary>
public static class SpriteCache
{
    public const string FileName = "pictures.cache";

    private static readonly byte[] Magic = "PADDOCK-PICTURES-1\n"u8.ToArray();
    private const int ChecksumLength = 4;
    /// <summary>Far above any picture the game paints; a larger size can only come from a damaged file.</summary>
    private const int MaxSide = 8192;

    /// <summary>
    /// This build: the game's version and the identity of the compiled art code, which changes with any
    /// change to it, so a developer's rebuild never shows the previous build's pictures.
    /// </summary>
    public static string BuildStamp { get; } =
        $"{GameVersion.Full} {typeof(SpriteCache).Assembly.ManifestModule.ModuleVersionId}";

    /// <summary>
    /// The pictures in the file, or null (with the reason) when it is missing, damaged or from another build.
    /// Their compressed pixels stay in the file, which is kept open for them (see <see cref="SpriteCacheFile"/>);
    /// <paramref name="repaint"/> paints them all should the file change while the game runs.
    /// </summary>
    public static (List<CachedSprite>? sprites, string? reason) TryRead(string path, string stamp, Func<List<CachedSprite>>? repaint = null)
    {
        SafeFileHandle? handle = null;
        try
        {
            if (!File.Exists(path)) return (null, "there is none yet");
            // Others may replace the file (another copy of the game rewriting it) but not write into it.
            handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
            var (sprites, reason) = Read(handle, stamp, new SpriteCacheFile(handle, repaint));
            if (sprites != null) handle = null; // the pictures read from it now
            return (sprites, reason);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return (null, $"it cannot be read ({ex.Message})");
        }
        finally
        {
            handle?.Dispose();
        }
    }

    private static (List<CachedSprite>? sprites, string? reason) Read(SafeFileHandle handle, string stamp, SpriteCacheFile file)
    {
        long length = RandomAccess.GetLength(handle);
        if (length > int.MaxValue) return (null, "it is damaged");
        var bytes = new byte[length];
        for (int done = 0; done < bytes.Length;)
        {
            int n = RandomAccess.Read(handle, bytes.AsSpan(done), done);
            if (n <= 0) return (null, "it is damaged");
            done += n;
        }
        if (bytes.Length < Magic.Length + ChecksumLength || !bytes.AsSpan(0, Magic.Length).SequenceEqual(Magic))
            return (null, "it is not a picture cache");
        var body = bytes.AsSpan(Magic.Length, bytes.Length - Magic.Length - ChecksumLength);
        if (Checksum(body) != BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(bytes.Length - ChecksumLength)))
            return (null, "it is damaged");
        try
        {
            using var reader = new BinaryReader(new MemoryStream(bytes, Magic.Length, body.Length, writable: false), Encoding.UTF8);
            if (reader.ReadString() != stamp) return (null, "another build of the game made it");
            int count = reader.ReadInt32();
            if (count < 0 || count > body.Length) return (null, "it is damaged");
            var sprites = new List<CachedSprite>(count);
            for (int i = 0; i < count; i++) sprites.Add(ReadSprite(reader, bytes, file));
            if (reader.BaseStream.Position != reader.BaseStream.Length) return (null, "it is damaged");
            return (sprites, null);
        }
        catch (Exception ex) when (ex is EndOfStreamException or InvalidDataException or FormatException or ArgumentException)
        {
            return (null, "it is damaged");
        }
    }

    /// <summary>Writes the file whole or not at all: a half-written file never replaces a good one.</summary>
    public static void Write(string path, string stamp, IReadOnlyList<CachedSprite> sprites)
    {
        var body = new MemoryStream();
        using (var writer = new BinaryWriter(body, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(stamp);
            writer.Write(sprites.Count);
            foreach (var sprite in sprites) WriteSprite(writer, sprite);
        }
        var bodyBytes = body.GetBuffer().AsSpan(0, (int)body.Length);
        string temporary = path + ".tmp";
        try
        {
            using (var file = File.Create(temporary))
            {
                file.Write(Magic);
                file.Write(bodyBytes);
                Span<byte> sum = stackalloc byte[ChecksumLength];
                BinaryPrimitives.WriteUInt32LittleEndian(sum, Checksum(bodyBytes));
                file.Write(sum);
            }
            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temporary)) File.Delete(temporary);
        }
    }

    private static uint Checksum(ReadOnlySpan<byte> body) => ~Crc32.Update(0xFFFFFFFFu, body);

    private static void WriteSprite(BinaryWriter w, CachedSprite sprite)
    {
        var (info, p) = (sprite.Info, sprite.Picture);
        w.Write(sprite.Key);
        w.Write(info.Width); w.Write(info.Height); w.Write(info.Pivot.X); w.Write(info.Pivot.Y); w.Write(info.PixelsPerUnit);
        w.Write(p.Width); w.Write(p.Height);
        w.Write(p.BorderPixels.X); w.Write(p.BorderPixels.Y); w.Write(p.BorderPixels.Z); w.Write(p.BorderPixels.W);
        w.Write(p.PixelsPerCanvasUnit);
        w.Write(p.Opaque);
        w.Write(p.Packed.Length);
        w.Write(p.Packed);
    }

    private static CachedSprite ReadSprite(BinaryReader r, byte[] bytes, SpriteCacheFile file)
    {
        string key = r.ReadString();
        var info = new SpriteInfo(Side(r.ReadInt32()), Side(r.ReadInt32()), new Vector2(Finite(r.ReadSingle()), Finite(r.ReadSingle())), Positive(r.ReadSingle()));
        int width = Side(r.ReadInt32()), height = Side(r.ReadInt32());
        var border = new Vector4(Finite(r.ReadSingle()), Finite(r.ReadSingle()), Finite(r.ReadSingle()), Finite(r.ReadSingle()));
        float pixelsPerCanvasUnit = Positive(r.ReadSingle());
        bool opaque = r.ReadBoolean();
        int length = r.ReadInt32();
        if (length < 0 || length > r.BaseStream.Length - r.BaseStream.Position) throw new InvalidDataException();
        // The stream starts after the magic, the file at its beginning.
        long offset = Magic.Length + r.BaseStream.Position;
        r.BaseStream.Seek(length, SeekOrigin.Current);
        var place = new SpriteCacheFile.PackedPlace(file, offset, length, SpriteCacheFile.CheckOf(bytes.AsSpan((int)offset, length)));
        return new CachedSprite(key, info, new SpritePicture(key, width, height, place, border, pixelsPerCanvasUnit, opaque));
    }

    private static int Side(int value) => value is >= 1 and <= MaxSide ? value : throw new InvalidDataException();
    private static float Finite(float value) => float.IsFinite(value) ? value : throw new InvalidDataException();
    private static float Positive(float value) => float.IsFinite(value) && value > 0 ? value : throw new InvalidDataException();
}
