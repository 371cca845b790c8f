namespace Paddock.Desktop.Rendering;

/// <summary>
/// A picture on its way into the atlas leaves about two and a half times its pixels behind as garbage
/// (the unpacked pixels, the cell with its edges, the smaller levels), all of it in the large-object
/// heap, which the runtime collects seldom: a scene's first frame, drawing its pictures for the first
/// time, piled megabytes of it on top of the run's peak memory. Once the pictures unpacked since the
/// last collection reach <see cref="Threshold"/>, the next one first hands that memory back (a few
/// milliseconds, only on frames that bring new pictures), at most once in <see cref="Spacing"/> so that
/// a page taking hundreds of pictures at once is not held up by one collection after another.
/// </summary>
public static class UnpackGarbage
{
    public const long Threshold = 2 * 1024 * 1024;

    public static readonly TimeSpan Spacing = TimeSpan.FromMilliseconds(100);

    private static long _sinceCollection;
    private static long _lastCollection = long.MinValue / 2;

    /// <summary>Called before a picture of <paramref name="bytes"/> unpacked bytes is unpacked.</summary>
    public static void Before(long bytes)
    {
        long now = Environment.TickCount64;
        if (Interlocked.Read(ref _sinceCollection) >= Threshold && now - Interlocked.Read(ref _lastCollection) >= Spacing.TotalMilliseconds)
        {
            Interlocked.Exchange(ref _sinceCollection, 0);
            Interlocked.Exchange(ref _lastCollection, now);
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }
        Interlocked.Add(ref _sinceCollection, bytes);
    }
}
