using Paddock.Game.Board;
using Paddock.Game.Play;

namespace Paddock.LevelBot;

/// <summary>One swap the player may make, with how good it looks on the board as it is now.</summary>
public readonly record struct ScoredSwap(Point From, Point To, int Score);

/// <summary>
/// Lists the swaps that make a match on the board as it is now (no look at future drops), scored by what
/// they merge: higher merges, bigger groups, groups that carry animals or build houses, and merges that a
/// target asks for.
/// </summary>
public sealed class SwapScanner
{
    private static readonly (int dx, int dy)[] Neighbours = { (1, 0), (0, 1) };
    private Node[,] _scratch = new Node[0, 0];
    private readonly List<ScoredSwap> _swaps = new();

    /// <summary>The matching swaps in board order (columns, then rows); the list is reused by the next call.</summary>
    public IReadOnlyList<ScoredSwap> Scan(MapController map, TargetCounter counter)
    {
        _swaps.Clear();
        var board = map.boardNode;
        int w = board.GetLength(0), h = board.GetLength(1);
        if (_scratch.GetLength(0) != w || _scratch.GetLength(1) != h) _scratch = new Node[w, h];
        for (int x = 0; x < w; x++)
            for (int y = 0; y < h; y++)
                _scratch[x, y] = new Node(board[x, y]);

        for (int x = MapController.minWidth; x < MapController.maxWidth; x++)
        {
            for (int y = MapController.minHeight; y < MapController.height; y++)
            {
                foreach (var (dx, dy) in Neighbours)
                {
                    int x2 = x + dx, y2 = y + dy;
                    if (x2 >= MapController.maxWidth || y2 >= MapController.height) continue;
                    var a = _scratch[x, y];
                    var c = _scratch[x2, y2];
                    // A piece may be swapped with any neighbour that stands on the board, a rock or a cage too.
                    if (a.nodeLevel <= 0 || c.nodeLevel <= 0) continue;
                    if (!PieceKinds.Matches(a.nodePieceType) && !PieceKinds.Matches(c.nodePieceType)) continue;
                    if (a.nodeLevel == c.nodeLevel && a.nodePieceType == c.nodePieceType) continue;
                    Swap(x, y, x2, y2);
                    int score = Score(counter, x, y) + Score(counter, x2, y2);
                    Swap(x, y, x2, y2);
                    if (score > 0) _swaps.Add(new ScoredSwap(new Point(x, y), new Point(x2, y2), score));
                }
            }
        }
        return _swaps;
    }

    private void Swap(int x, int y, int x2, int y2)
    {
        (_scratch[x, y].nodeLevel, _scratch[x2, y2].nodeLevel) = (_scratch[x2, y2].nodeLevel, _scratch[x, y].nodeLevel);
        (_scratch[x, y].nodePieceType, _scratch[x2, y2].nodePieceType) = (_scratch[x2, y2].nodePieceType, _scratch[x, y].nodePieceType);
        // The pieces travel with their levels, so animals do too.
        (_scratch[x, y].nodePiece, _scratch[x2, y2].nodePiece) = (_scratch[x2, y2].nodePiece, _scratch[x, y].nodePiece);
    }

    private int Score(TargetCounter counter, int x, int y)
    {
        var cell = new Point(x, y);
        var group = MatchRule.ConnectedPointList(_scratch, cell, true);
        if (!group.Any(p => Point.IsSamePoint(p, cell))) return 0;
        int level = _scratch[x, y].nodeLevel;
        int newLevel = level + 1;
        int animals = 0;
        foreach (var p in group) animals += _scratch[p.x, p.y].nodePiece?.animalList.Count ?? 0;
        bool house = MatchLogic.IsHousePiece(group.Count, newLevel);
        int score = 10 + 4 * newLevel + 3 * group.Count;
        if (animals > 0) score += house ? 200 * animals : 15 * animals;
        if (house) score += 40;
        if (counter.remainTargetDic.TryGetValue(InGameManager.TargetType.pieceLevel, out var pieces)
            && pieces.TryGetValue("level" + newLevel, out int left) && left > 0) score += 60;
        if (house && counter.remainTargetDic.TryGetValue(InGameManager.TargetType.house, out var houses)
            && houses.TryGetValue("house", out int houseLeft) && houseLeft > 0) score += 80;
        // Lower rows first: the cells above refill anyway, so merges low on the board shake up more.
        return score + y;
    }
}
