/*
 * Turns waypoints into road tiles on the grid that RoadController holds. A waypoint list is split
 * into straight lines and each line into cells; CreateRoadPoint then makes a cell's tile and has
 * the controller link it to its neighbours. InitializeCreator must run first, because without a
 * controller no tile is laid.
 */
using Paddock.Engine;
using Paddock.Game.Lobby;

namespace Paddock.Game.Lobby.Roads;

/// <summary>Lays road tiles straight between waypoints; the road from the base house up to the gate exists from the start.</summary>
public class RoadCreator : Behaviour
{
    public RoadController? _roadController;
    public Transform? _roadGroup;
    public Template? _roadTemplate;
    public Vector3Int _startPos = new(0, 0);
    public Vector3Int _endPos = new(0, 6);

    public void InitializeCreator(RoadController controller) => _roadController = controller;

    public void CreateInitialRoad() => CreateRoadLine(_startPos, _endPos);

    public void CreateRoadWaypoint(List<Vector3Int> waypoint)
    {
        if (waypoint.Count == 1) CreateRoadPoint(waypoint[0]);
        for (int i = 0; i + 1 < waypoint.Count; i++)
            CreateRoadLine(waypoint[i], waypoint[i + 1]);
    }

    /// <summary>
    /// Along one axis the two sums differ by exactly the number of steps, so start and end must
    /// share a row or column: (0, 0) to (0, 6) gives 6.
    /// </summary>
    public static int CalculateRoadCount(Vector3Int start, Vector3Int end) =>
        Math.Abs((start.x + start.y) - (end.x + end.y));

    public void CreateRoadLine(Vector3Int start, Vector3Int end)
    {
        int n = CalculateRoadCount(end, start);
        if (n == 0)
        {
            CreateRoadPoint(start);
            return;
        }
        int stepX = (end.x - start.x) / n, stepY = (end.y - start.y) / n;
        // Both ends are included, so 6 steps lay 7 cells.
        for (int i = 0; i <= n; i++)
            CreateRoadPoint(new Vector3Int(start.x + i * stepX, start.y + i * stepY));
    }

    public void CreateRoadPoint(Vector3Int cell)
    {
        if (_roadController == null) return;
        if (!_roadController.Contains(cell))
        {
            // The area table is checked at load; a cell off the grid here would be a bad start road.
            Log.Error("road cell " + cell + " is outside the road grid");
            return;
        }
        var node = _roadController.GetNode(cell.x, cell.y);
        // Lines that meet share a cell; the second visit keeps its tile and only renews the links.
        if (node == null)
        {
            GameObject? tile = _roadTemplate?.Instantiate(_roadGroup ?? Transform);
            if (tile != null)
            {
                tile.Transform.LocalPosition = _roadController.GetPosition(cell);
                if (tile.GetComponent<RoadNode>() == null) tile.AddComponent<RoadNode>();
            }
            // Node takes array coordinates, not map cells: with the 24 × 24 grid, cell (0, 6)
            // becomes (12, 18).
            var (ax, ay) = _roadController.GetOffsetPoint(cell.x, cell.y);
            node = new Node(ax, ay, tile);
            _roadController.SetNode(cell, node);
        }
        _roadController.SetNewRoadSprite(node);
    }
}
