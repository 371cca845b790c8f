namespace Paddock.Game.Board;

/// <summary>Read access to any grid of cells: the live board or a scratch copy of it.</summary>
public sealed class NodeDataController
{
    public Node GetNodeAtPoint(Node[,] grid, Point p) => grid[p.x, p.y];

    public NodePiece? GetNodePieceAtPoint(Node[,] grid, Point p) => grid[p.x, p.y]?.nodePiece;

    public int GetLevelAtPoint(Node[,] grid, Point p) => LevelAt(grid, p.x, p.y);

    public Node.PieceType GetPieceTypeAtPoint(Node[,] grid, Point p) => TypeAt(grid, p.x, p.y);

    public void AddPoints(ref List<Point> points, List<Point> add, Point? dontAddPoint) =>
        AddPointsTo(points, add, dontAddPoint);

    public bool IsSamePoint(Point? p, Point? q) => Point.IsSamePoint(p, q);

    /// <summary>-1 outside the grid or for a missing element (scratch grids leave the hidden part out).</summary>
    public static int LevelAt(Node[,] grid, int x, int y)
    {
        if (x < 0 || y < 0 || x >= grid.GetLength(0) || y >= grid.GetLength(1)) return -1;
        var node = grid[x, y];
        return node == null ? -1 : node.nodeLevel;
    }

    public static Node.PieceType TypeAt(Node[,] grid, int x, int y)
    {
        int level = LevelAt(grid, x, y);
        if (level == 0 || level == -1) return Node.PieceType.none;
        return grid[x, y].nodePieceType;
    }

    public static void AddPointsTo(List<Point> points, List<Point> add, Point? dontAddPoint)
    {
        foreach (var p in add) AddPointTo(points, p, dontAddPoint);
    }

    public static void AddPointTo(List<Point> points, Point p, Point? dontAddPoint)
    {
        if (Point.IsSamePoint(p, dontAddPoint)) return;
        foreach (var q in points)
            if (q.x == p.x && q.y == p.y) return;
        points.Add(p);
    }
}
