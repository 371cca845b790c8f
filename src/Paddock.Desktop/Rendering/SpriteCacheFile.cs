using Microsoft.Win32.SafeHandles;
using Paddock.Engine;
using Paddock.Engine.Drawing;

namespace Paddock.Desktop.Rendering;

/// <summary>
/// The picture cache file, kept open while the game runs so that each picture's compressed pixels
/// are read from it only when the picture is first drawn: most pictures are never shown in a run,
/// and holding them all in memory cost megabytes. The file was checked whole when it was opened, and
/// every read is checked again against what was read then: a file changed or damaged since is never
/// trusted; the pictures are painted afresh instead (and the file rewritten).
/// </summary>
public sealed class SpriteCacheFile
{
    /// <summary>Where one picture's compressed pixels lie in the file, and the check of what lay there.</summary>
    public readonly record struct PackedPlace(SpriteCacheFile File, long Offset, int Length, int Check)
    {
        public byte[] Read(string key) => File.Read(key, this);
    }

    private readonly SafeFileHandle _handle;
    private readonly Func<List<CachedSprite>>? _repaint;
    private readonly object _gate = new();
    private Dictionary<string, SpritePicture>? _repainted;

    /// <param name="repaint">Paints every picture when the file can no longer be trusted; without it such a read fails.</param>
    internal SpriteCacheFile(SafeFileHandle handle, Func<List<CachedSprite>>? repaint)
    {
        _handle = handle;
        _repaint = repaint;
    }

    /// <summary>A check of the bytes for this run only (it need not match across runs, only the bytes read at the start).</summary>
    internal static int CheckOf(ReadOnlySpan<byte> bytes)
    {
        var hash = new HashCode();
        hash.AddBytes(bytes);
        return hash.ToHashCode();
    }

    private byte[] Read(string key, PackedPlace place)
    {
        lock (_gate)
        {
            if (_repainted == null)
            {
                if (TryRead(place) is { } bytes) return bytes;
                if (_repaint == null) throw new InvalidDataException("The picture cache changed while the game ran.");
                Log.Warning("The picture cache changed or became unreadable while the game ran; painting the pictures again.");
                _repainted = _repaint().ToDictionary(s => s.Key, s => s.Picture, StringComparer.Ordinal);
            }
            return _repainted.TryGetValue(key, out var picture) && !picture.KeptInFile
                ? picture.Packed
                : throw new InvalidDataException($"The picture '{key}' could not be painted again.");
        }
    }

    private byte[]? TryRead(PackedPlace place)
    {
        var bytes = new byte[place.Length];
        try
        {
            int done = 0;
            while (done < bytes.Length)
            {
                int n = RandomAccess.Read(_handle, bytes.AsSpan(done), place.Offset + done);
                if (n <= 0) return null;
                done += n;
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            return null;
        }
        return CheckOf(bytes) == place.Check ? bytes : null;
    }
}
