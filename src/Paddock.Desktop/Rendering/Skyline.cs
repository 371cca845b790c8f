namespace Paddock.Desktop.Rendering;

/// <summary>
/// Skyline packing of rectangles into one page: the top edge of what is placed so far, as segments;
/// each new rectangle goes where it ends lowest. Good for many sizes at once (pictures and glyphs).
/// </summary>
internal sealed class Skyline
{
    private readonly List<(int x, int y, int width)> _segments = new();

    public Skyline(int width, int maxHeight)
    {
        Width = width;
        MaxHeight = maxHeight;
        _segments.Add((0, 0, width));
    }

    public int Width { get; }
    /// <summary>How far down the page may grow; fixed to the texture's height once the page is uploaded.</summary>
    public int MaxHeight { get; set; }
    /// <summary>Uploaded: its texture's height is fixed.</summary>
    public bool Sealed { get; set; }
    /// <summary>The lowest edge used so far.</summary>
    public int UsedHeight { get; private set; }

    /// <summary>Whether a rectangle would fit, without placing it.</summary>
    public bool Fits(int w, int h) => Find(w, h).index >= 0;

    /// <summary>Places a rectangle and returns its top-left; null when it does not fit.</summary>
    public (int x, int y)? Place(int w, int h)
    {
        var (bestIndex, bestX, bestY) = Find(w, h);
        if (bestIndex < 0) return null;
        Raise(bestIndex, bestX, w, bestY + h);
        UsedHeight = Math.Max(UsedHeight, bestY + h);
        return (bestX, bestY);
    }

    /// <summary>Where a rectangle would go: the segment it rests on (-1 when none) and its top-left.</summary>
    private (int index, int x, int y) Find(int w, int h)
    {
        int bestIndex = -1, bestX = 0, bestY = 0, bestBottom = int.MaxValue, bestWidth = int.MaxValue;
        for (int i = 0; i < _segments.Count; i++)
        {
            int x = _segments[i].x;
            if (x + w > Width) break;
            int y = RestingHeight(i, w);
            if (y + h > MaxHeight) continue;
            // Lowest bottom first; among equals the narrowest segment, which wastes least.
            if (y + h < bestBottom || (y + h == bestBottom && _segments[i].width < bestWidth))
            {
                bestIndex = i; bestX = x; bestY = y; bestBottom = y + h; bestWidth = _segments[i].width;
            }
        }
        return (bestIndex, bestX, bestY);
    }

    /// <summary>The height a rectangle of width w comes to rest at when its left edge is at segment i.</summary>
    private int RestingHeight(int i, int w)
    {
        int x = _segments[i].x, end = x + w, y = 0;
        for (int j = i; j < _segments.Count && _segments[j].x < end; j++) y = Math.Max(y, _segments[j].y);
        return y;
    }

    private void Raise(int index, int x, int w, int top)
    {
        int end = x + w;
        // Drop or cut the segments the new rectangle covers, then insert its top.
        int j = index;
        while (j < _segments.Count && _segments[j].x < end)
        {
            var s = _segments[j];
            int segEnd = s.x + s.width;
            if (segEnd <= end) { _segments.RemoveAt(j); continue; }
            _segments[j] = (end, s.y, segEnd - end);
            break;
        }
        _segments.Insert(index, (x, top, w));
        // Neighbours at the same height merge, so the list stays short.
        for (int k = Math.Max(0, index - 1); k + 1 < _segments.Count && k <= index + 1;)
        {
            if (_segments[k].y == _segments[k + 1].y)
            {
                _segments[k] = (_segments[k].x, _segments[k].y, _segments[k].width + _segments[k + 1].width);
                _segments.RemoveAt(k + 1);
            }
            else k++;
        }
    }
}
