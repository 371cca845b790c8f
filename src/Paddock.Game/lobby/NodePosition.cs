using System.Numerics;
using Paddock.Engine;

namespace Paddock.Game.Lobby;

/// <summary>The lobby's map grid as the animals see it: a map cell's position in the world.</summary>
public class NodePosition : Behaviour
{
    /// <summary>Map cells from −12 to 11 on both axes lie on the road grid.</summary>
    public const int MinCell = -12, MaxCell = 11;

    public Grid? grid;

    public static bool IsOnGrid((int x, int y) cell) =>
        cell.x >= MinCell && cell.x <= MaxCell && cell.y >= MinCell && cell.y <= MaxCell;

    public Vector3 GetPosition((int x, int y) cell)
    {
        if (grid == null) return new Vector3(cell.x, cell.y, 0);
        return grid.GetCellCenterWorld(cell.x, cell.y);
    }
}
