/*
 * Maps cell indices to world points and back using only the object's current position and
 * CellSize, so its rotation and scale have no effect.
 */
using System.Numerics;

namespace Paddock.Engine.Drawing;

/// <summary>A rectangular tile grid; cell (0, 0) has its lower-left corner at the object's position.</summary>
public sealed class Grid : Component
{
    public Vector2 CellSize { get; set; } = Vector2.One;

    public Vector3 CellToWorld(int x, int y)
    {
        var p = Transform.Position;
        return new Vector3(p.X + x * CellSize.X, p.Y + y * CellSize.Y, p.Z);
    }

    public Vector3 GetCellCenterWorld(int x, int y) =>
        CellToWorld(x, y) + new Vector3(CellSize.X / 2f, CellSize.Y / 2f, 0);

    public (int x, int y) WorldToCell(Vector3 world)
    {
        var p = Transform.Position;
        // Floor before the cast, which truncates towards zero: at size 1, an offset of -0.5 gives
        // cell -1, not 0.
        return ((int)MathF.Floor((world.X - p.X) / CellSize.X), (int)MathF.Floor((world.Y - p.Y) / CellSize.Y));
    }
}
