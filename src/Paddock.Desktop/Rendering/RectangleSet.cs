using Raylib_cs;

namespace Paddock.Desktop.Rendering;

/// <summary>
/// Rectangles of one frame, asked whether another overlaps any of them: exactly for the first few,
/// beyond those by a grid of cells over the target, so a frame of thousands stays cheap. An overlap
/// may be reported where the grid is coarse; one is never missed.
/// </summary>
public sealed class RectangleSet
{
    private const int Exact = 16, Cells = 32;
    private readonly List<Rectangle> _exact = new();
    private readonly ulong[] _cells = new ulong[Cells * Cells / 64];
    private bool _anyCell;
    private Rectangle _target;

    public void Clear(Rectangle target)
    {
        _exact.Clear();
        if (_anyCell) Array.Clear(_cells);
        _anyCell = false;
        _target = target;
    }

    public void Add(Rectangle r)
    {
        if (_exact.Count < Exact) { _exact.Add(r); return; }
        var (x0, y0, x1, y1) = CellsOf(r);
        for (int y = y0; y <= y1; y++)
        for (int x = x0; x <= x1; x++)
            _cells[(y * Cells + x) >> 6] |= 1UL << ((y * Cells + x) & 63);
        _anyCell = true;
    }

    public bool Overlaps(Rectangle r)
    {
        foreach (var o in _exact)
            if (r.X < o.X + o.Width && o.X < r.X + r.Width && r.Y < o.Y + o.Height && o.Y < r.Y + r.Height) return true;
        if (!_anyCell) return false;
        var (x0, y0, x1, y1) = CellsOf(r);
        for (int y = y0; y <= y1; y++)
        for (int x = x0; x <= x1; x++)
            if ((_cells[(y * Cells + x) >> 6] & (1UL << ((y * Cells + x) & 63))) != 0) return true;
        return false;
    }

    private (int x0, int y0, int x1, int y1) CellsOf(Rectangle r)
    {
        float sx = Cells / MathF.Max(1f, _target.Width), sy = Cells / MathF.Max(1f, _target.Height);
        static int Clamp(float v) => Math.Clamp((int)MathF.Floor(v), 0, Cells - 1);
        return (Clamp((r.X - _target.X) * sx), Clamp((r.Y - _target.Y) * sy),
                Clamp((r.X + r.Width - _target.X) * sx), Clamp((r.Y + r.Height - _target.Y) * sy));
    }
}
