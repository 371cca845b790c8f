namespace Paddock.Game.Board;

/// <summary>A board coordinate: x is the column from the left, y the row from the top.</summary>
public sealed class Point
{
    public int x;
    public int y;

    public Point(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    public static Point zero => new(0, 0);
    public static Point up => new(0, 1);
    public static Point right => new(1, 0);
    public static Point down => new(0, -1);
    public static Point left => new(-1, 0);

    /// <summary>
    /// Neighbour offsets in the fixed order every board loop uses. Rows grow downwards, so "up" (0, +1)
    /// is the cell below on screen. Index i and i + 2 (mod 4) are opposite.
    /// </summary>
    public static readonly Point[] directions = { new(0, 1), new(1, 0), new(0, -1), new(-1, 0) };

    public Point Add(Point other) => new(x + other.x, y + other.y);

    public Point Mult(int m) => new(x * m, y * m);

    public Point Clone() => new(x, y);

    public static bool IsSamePoint(Point? p, Point? q) => p != null && q != null && p.x == q.x && p.y == q.y;

    public override string ToString() => $"({x}, {y})";
}
