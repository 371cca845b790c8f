namespace Paddock.Desktop.Window;

/// <summary>
/// Keeps a long run's memory flat. The runtime sizes its first generation from the processor's cache and
/// ignores a configured size, so a level's few hundred bytes of short-lived objects a frame pile up for
/// minutes before it collects them, and resident memory climbs all through the level. The window
/// collects the first generation itself once a megabyte has piled up since the last collection of any kind.
/// </summary>
public sealed class YoungGarbage
{
    /// <summary>New objects allowed to pile up before the window collects them.</summary>
    public const long Budget = 1 << 20;

    private long _allocatedAtLastCollection;
    private int _collectionsSeen = -1;

    /// <summary>
    /// True when the first generation is due: <paramref name="budget"/> bytes allocated since the
    /// collection count last changed.
    /// </summary>
    public bool Due(long allocatedBytes, int firstGenerationCollections, long budget = Budget)
    {
        if (firstGenerationCollections != _collectionsSeen)
        {
            _collectionsSeen = firstGenerationCollections;
            _allocatedAtLastCollection = allocatedBytes;
            return false;
        }
        return allocatedBytes - _allocatedAtLastCollection >= budget;
    }

    /// <summary>Once a frame: collects the first generation when it is due (a small heap's takes well under a millisecond).</summary>
    public void Track()
    {
        if (Due(GC.GetTotalAllocatedBytes(false), GC.CollectionCount(0)))
            GC.Collect(0, GCCollectionMode.Forced, blocking: true);
    }
}
