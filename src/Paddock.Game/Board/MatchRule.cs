namespace Paddock.Game.Board;

/// <summary>
/// The match rule on any grid: a group is three or more equal normal pieces in a straight line, grown
/// through every further line that shares a piece with it. Level-8 pieces never match.
/// </summary>
public static class MatchRule
{
    public const int NoMatchLevel = 8;

    /// <summary>
    /// The group around p in discovery order; empty when p is in none. When main is false only the lines
    /// from and through p are returned. <paramref name="leaveOut"/> is never added (the scan's moved cell).
    /// </summary>
    public static List<Point> ConnectedPointList(Node[,] grid, Point p, bool main, Point? leaveOut = null)
    {
        var result = new List<Point>();
        int level = NodeDataController.LevelAt(grid, p.x, p.y);
        var type = NodeDataController.TypeAt(grid, p.x, p.y);
        if (!PieceKinds.Matches(type) || level == NoMatchLevel) return result;

        AddLines(grid, p.x, p.y, level, type, result, leaveOut);
        if (!main) return result;

        // The list grows while it is walked; that closes the group over every joined line.
        // Added straight into the list: each point still lands once, in the order a separate list would give.
        for (int i = 0; i < result.Count; i++)
        {
            var q = result[i];
            AddLines(grid, q.x, q.y, level, type, result, leaveOut);
        }
        return result;
    }

    /// <summary>
    /// True when p is in a group, that is when <see cref="ConnectedPointList"/> of p would not be empty;
    /// allocates nothing, so the scan and the shuffle can test thousands of cells without garbage.
    /// </summary>
    public static bool InGroup(Node[,] grid, int px, int py)
    {
        int level = NodeDataController.LevelAt(grid, px, py);
        var type = NodeDataController.TypeAt(grid, px, py);
        if (!PieceKinds.Matches(type) || level == NoMatchLevel) return false;
        var dirs = Point.directions;
        for (int i = 0; i < 4; i++)
        {
            int x1 = px + dirs[i].x, y1 = py + dirs[i].y;
            if (IsAlike(grid, x1, y1, level, type) && IsAlike(grid, x1 + dirs[i].x, y1 + dirs[i].y, level, type)) return true;
        }
        for (int i = 0; i < 2; i++)
        {
            if (IsAlike(grid, px + dirs[i].x, py + dirs[i].y, level, type)
                && IsAlike(grid, px + dirs[i + 2].x, py + dirs[i + 2].y, level, type)) return true;
        }
        return false;
    }

    private static void AddLines(Node[,] grid, int px, int py, int level, Node.PieceType type, List<Point> result, Point? leaveOut)
    {
        var dirs = Point.directions;
        // Lines from p: two alike cells in a row in one direction.
        for (int i = 0; i < 4; i++)
        {
            int x1 = px + dirs[i].x, y1 = py + dirs[i].y;
            int x2 = x1 + dirs[i].x, y2 = y1 + dirs[i].y;
            if (IsAlike(grid, x1, y1, level, type) && IsAlike(grid, x2, y2, level, type))
            {
                NodeDataController.AddPointTo(result, new Point(x1, y1), leaveOut);
                NodeDataController.AddPointTo(result, new Point(x2, y2), leaveOut);
            }
        }
        // Lines through p: both neighbours of one axis alike (vertical pair first).
        for (int i = 0; i < 2; i++)
        {
            int ax = px + dirs[i].x, ay = py + dirs[i].y;
            int bx = px + dirs[i + 2].x, by = py + dirs[i + 2].y;
            if (IsAlike(grid, ax, ay, level, type) && IsAlike(grid, bx, by, level, type))
            {
                NodeDataController.AddPointTo(result, new Point(ax, ay), leaveOut);
                NodeDataController.AddPointTo(result, new Point(bx, by), leaveOut);
            }
        }
    }

    private static bool IsAlike(Node[,] grid, int x, int y, int level, Node.PieceType type) =>
        NodeDataController.LevelAt(grid, x, y) == level && NodeDataController.TypeAt(grid, x, y) == type;
}
