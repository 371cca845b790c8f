namespace Paddock.Game.Board;

/// <summary>Editor-set grid of cells that do not exist: rows[y].row[x] true removes the cell (x, y).</summary>
public sealed class ArrayLayout
{
    public const int DefaultSize = 18;

    public sealed class RowData
    {
        public bool[] row = new bool[DefaultSize];
    }

    public RowData[] rows = Enumerable.Range(0, DefaultSize).Select(_ => new RowData()).ToArray();

    /// <summary>Cells beyond the edited grid are not blocked.</summary>
    public bool IsBlocked(int x, int y) =>
        y >= 0 && y < rows.Length && rows[y] != null && x >= 0 && x < rows[y].row.Length && rows[y].row[x];
}
