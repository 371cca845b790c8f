using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Lobby;

namespace Paddock.Game.Lobby.Roads;

/// <summary>The lobby's map grid as the animals see it: a map cell's position in the world.</summary>
public class NodePosition : Behaviour
{
    /// <summary>Map cells from −12 to 11 on both axes lie on the road grid.</summary>
    public const int MinCell = -12, MaxCell = 11;

    public Grid? grid;

    public static bool IsOnGrid(Vector3Int cell) =>
        cell.x >= MinCell && cell.x <= MaxCell && cell.y >= MinCell && cell.y <= MaxCell;

    /// <summary>The cell's place in the world, where the road tile of that cell is drawn.</summary>
    public Vector3 GetPosition(Vector3Int cell)
    {
        if (grid == null) return new Vector3(cell.x, cell.y, 0);
        return grid.CellToWorld(cell.x, cell.y);
    }
}
