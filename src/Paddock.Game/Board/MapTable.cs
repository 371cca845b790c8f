using System.Globalization;

namespace Paddock.Game.Board;

/// <summary>
/// Reading of a level's map table: rows top first, cells left first; a cell is an integer level
/// (-1 no cell, 0 random) or a text "N_marker".
/// </summary>
public static class MapTable
{
    public const string Separator = "_";

    public static string CellText(object? cell) => cell switch
    {
        null => "",
        string s => s.Trim(),
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => cell.ToString() ?? "",
    };

    /// <summary>True for -1 and for "-1" with a marker: a marker on a missing cell has nothing to mark.</summary>
    public static bool IsNoCell(object? cell) =>
        cell is int i ? i == -1 : TryParseCell(CellText(cell), out int level, out _) && level == -1;

    /// <summary>
    /// Width and height up to the last cell that exists: trailing columns and rows of -1 are cut off,
    /// leading ones stay.
    /// </summary>
    public static void GetWidthHeight(IReadOnlyList<IReadOnlyList<object>> mapData, ref int width, ref int height)
    {
        int maxX = -1, maxY = -1;
        for (int y = 0; y < mapData.Count; y++)
        {
            var row = mapData[y];
            for (int x = 0; x < row.Count; x++)
            {
                if (IsNoCell(row[x])) continue;
                if (x > maxX) maxX = x;
                if (y > maxY) maxY = y;
            }
        }
        width = maxX + 1;
        height = maxY + 1;
    }

    /// <summary>The cell at (x, y), or null when the row or the entry is missing.</summary>
    public static object? CellAt(IReadOnlyList<IReadOnlyList<object>> mapData, int x, int y)
    {
        if (y < 0 || y >= mapData.Count) return null;
        var row = mapData[y];
        return x >= 0 && x < row.Count ? row[x] : null;
    }

    /// <summary>Splits "N" or "N_marker"; false when the level part is not an integer.</summary>
    public static bool TryParseCell(string text, out int level, out string? marker)
    {
        marker = null;
        var parts = text.Split(Separator);
        if (parts.Length > 1) marker = parts[1];
        return int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out level);
    }
}
