using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Lobby;

namespace Paddock.Game.Lobby.Roads;

/// <summary>
/// The lobby's road grid: 24 × 24 cells, map cell (x, y) stored at (x + 12, y + 12). Tiles are
/// only ever added; each one's picture follows its links to its neighbours.
/// </summary>
public class RoadController : Behaviour
{
    /// <summary>Map units per road cell; the plots of the area table step by the same.</summary>
    public const float CellSize = 1.44f;

    public Node?[,] _allRoadNoad = new Node?[0, 0];
    public Grid? _tilemap;
    public RoadCreator? _roadCreator;
    public int _width = 24;
    public int _height = 24;

    /// <summary>The directions up, right, down, left as (dx, dy).</summary>
    private static readonly (int dx, int dy)[] Directions = { (0, 1), (1, 0), (0, -1), (-1, 0) };

    protected override void Awake() => SetRoadInitial();

    public void SetRoadInitial()
    {
        _allRoadNoad = new Node?[_height, _width];
        _roadCreator ??= GameObject.GetComponent<RoadCreator>();
        _roadCreator?.InitializeCreator(this);
        _roadCreator?.CreateInitialRoad();
    }

    /// <summary>The position of a map cell's centre relative to the road group.</summary>
    public Vector3 GetPosition(Vector3Int cell) => new(cell.x * CellSize, cell.y * CellSize, 0f);

    public (int x, int y) GetOffsetPoint(int x, int y) => (x + _width / 2, y + _height / 2);

    public bool Contains(Vector3Int cell)
    {
        var (ax, ay) = GetOffsetPoint(cell.x, cell.y);
        return ax >= 0 && ay >= 0 && ax < _width && ay < _height;
    }

    public Node? GetNode(int x, int y)
    {
        var (ax, ay) = GetOffsetPoint(x, y);
        return ax >= 0 && ay >= 0 && ax < _width && ay < _height ? _allRoadNoad[ay, ax] : null;
    }

    public void SetNode(Vector3Int cell, Node node)
    {
        var (ax, ay) = GetOffsetPoint(cell.x, cell.y);
        _allRoadNoad[ay, ax] = node;
    }

    /// <summary>Links the node with every road neighbour, both ways, and redraws the neighbours.</summary>
    public bool[] CheckRoadConnect(Node node)
    {
        var flags = new bool[4];
        for (int d = 0; d < 4; d++)
        {
            int nx = node.x + Directions[d].dx, ny = node.y + Directions[d].dy;
            if (nx < 0 || ny < 0 || nx >= _width || ny >= _height) continue;
            var neighbour = _allRoadNoad[ny, nx];
            if (neighbour == null) continue;
            flags[d] = true;
            node.OpenDirection(d);
            neighbour.OpenDirection((d + 2) % 4);
            RenewRoadSprite(neighbour);
        }
        return flags;
    }

    public void SetNewRoadSprite(Node node)
    {
        var flags = CheckRoadConnect(node);
        node.roadObj?.GetComponent<RoadNode>()?.SetRoadSprite(flags);
    }

    public void RenewRoadSprite(Node node) => node.roadObj?.GetComponent<RoadNode>()?.SetRoadSprite(node.isConnectedArr);

    /// <summary>How many tiles the grid holds.</summary>
    public int CountRoads()
    {
        int n = 0;
        foreach (var node in _allRoadNoad) if (node != null) n++;
        return n;
    }
}
