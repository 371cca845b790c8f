namespace Paddock.Engine.Objects;

/// <summary>
/// Components kept in creation order, so that a pass over the few that may have something to do visits
/// them in the order, and with the same outcome, as a pass over every live component would.
/// </summary>
internal sealed class ComponentQueue
{
    private readonly List<Component> _items = new();

    public int Count => _items.Count;

    /// <summary>Changes with every addition and removal, so a pass knows when it must look its place up again.</summary>
    public int Version { get; private set; }

    public Component this[int index] => _items[index];

    public void Add(Component c)
    {
        int i = IndexAfter(c.Sequence - 1);
        if (i < _items.Count && _items[i] == c) return;
        _items.Insert(i, c);
        Version++;
    }

    public void RemoveAt(int index)
    {
        _items.RemoveAt(index);
        Version++;
    }

    /// <summary>
    /// Index of the next component to visit after the one at index, created with the given sequence number:
    /// the following index when nothing changed meanwhile, otherwise looked up again.
    /// </summary>
    public int Next(int index, long sequence, int version, bool removed) =>
        version == Version ? (removed ? index : index + 1) : IndexAfter(sequence);

    /// <summary>Index of the first component created after the given sequence number.</summary>
    public int IndexAfter(long sequence)
    {
        int lo = 0, hi = _items.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (_items[mid].Sequence <= sequence) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }
}
