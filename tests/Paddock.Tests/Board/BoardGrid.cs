/*
 * Turns short text rows into the inputs of board tests. Parse builds typed nodes directly, indexed
 * [x, y], while Map yields the untyped rows that the set-up code reads itself. Points flattens a
 * point list to text, keeping its order, so one string comparison covers it.
 */
using Paddock.Game.Board;

namespace Paddock.Tests.Board;

/// <summary>
/// Small grids for the match rule, written top row first: "3" a normal level-3 piece, "0" an empty
/// cell, "-" no cell, "2o" an obstacle, "2c" a cage.
/// </summary>
public static class BoardGrid
{
    public static Node[,] Parse(params string[] rows)
    {
        var cells = rows.Select(r => r.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToArray();
        int width = cells.Max(r => r.Length), height = cells.Length;
        var grid = new Node[width, height];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                // A row shorter than the widest one is filled up on the right with missing cells.
                string c = x < cells[y].Length ? cells[y][x] : "-";
                var type = Node.PieceType.normal;
                int level;
                if (c == "-") { level = -1; type = Node.PieceType.none; }
                else if (c.EndsWith('o')) { level = int.Parse(c[..^1]); type = Node.PieceType.obstacle; }
                else if (c.EndsWith('c')) { level = int.Parse(c[..^1]); type = Node.PieceType.cage; }
                else level = int.Parse(c);
                // Runs after the suffix cases, so "0o" also ends as an empty cell.
                if (level == 0) type = Node.PieceType.none;
                grid[x, y] = new Node(level, new Point(x, y), type, false, false);
            }
        }
        return grid;
    }

    public static string Points(IEnumerable<Point> points) => string.Join(" ", points.Select(p => $"{p.x},{p.y}"));

    /// <summary>
    /// Whole numbers become int and anything else stays a trimmed string: "3, 2_o" gives 3 and
    /// "2_o".
    /// </summary>
    public static List<List<object>> Map(params string[] rows) =>
        rows.Select(r => r.Split(',').Select(c => (object)(int.TryParse(c.Trim(), out int i) ? i : c.Trim())).ToList()).ToList();
}
