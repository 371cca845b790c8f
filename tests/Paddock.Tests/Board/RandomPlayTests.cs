/*
 * Plays up to 40 random drags on a random board and checks after each one that the board is still
 * consistent. One seeded Random chooses the size, the map and the drags, and the same seed goes to
 * the board. PickDrag mixes moves found by the board's scan with arbitrary ones, MakesGroup tries
 * a swap on a separate grid to find where a scanned piece should go, and Dump draws the final
 * board for the failure message.
 */
using System.Text;
using Paddock.Game.Board;
using Paddock.Game.Core.Kinds;

namespace Paddock.Tests.Board;

public class RandomPlayTests
{
    private static string RandomMap(Random r, int width, int height)
    {
        var sb = new StringBuilder();
        for (int y = 0; y < height; y++)
        {
            var cells = new List<string>();
            for (int x = 0; x < width; x++)
            {
                int roll = r.Next(100);
                // The bounds are cumulative because the first arm that fits wins: of 100 rolls, 5
                // give "-1", 4 "_o", 3 "_c", 5 "_t", 2 "_h", 21 a plain number and 60 "0".
                cells.Add(roll switch
                {
                    < 5 => "-1",
                    < 9 => r.Next(1, 4) + "_o",
                    < 12 => r.Next(2, 4) + "_c",
                    < 17 => r.Next(1, 6) + "_t",
                    < 19 => r.Next(5, 8) + "_h",
                    < 40 => r.Next(1, 8).ToString(),
                    _ => "0",
                });
            }
            sb.Append(string.Join(",", cells)).Append('\n');
        }
        return sb.ToString();
    }

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(14)]
    [InlineData(15)]
    [InlineData(16)]
    [InlineData(17)]
    [InlineData(18)]
    public void Random_drags_on_a_random_board_keep_the_board_whole(int seed)
    {
        var r = new Random(seed);
        // The upper bound of Next is exclusive, so sides are 7 to 9 and the hidden width and
        // height below are 0 or 1. The order of these draws decides the board a seed stands for.
        int width = r.Next(7, 10), height = r.Next(7, 10);
        var preset = BoardHost.Preset(RandomMap(r, width, height), hideWidth: r.Next(0, 2), hideHeight: r.Next(0, 2), turns: 25,
            animals: new()
            {
                [AnimalCollection.AnimalKey.normal_sheep] = 6,
                [AnimalCollection.AnimalKey.normal_pig] = 6,
                [AnimalCollection.AnimalKey.normal_cow] = 6,
            },
            maxShow: 4, maxCreated: 18);
        using var b = BoardHost.Start(preset, seed);
        b.AssertConsistent();

        int matchedMoves = 0;
        for (int move = 0; move < 40; move++)
        {
            var (from, to) = PickDrag(b, r);
            // PickDrag gives null only when the visible window holds no piece at all.
            if (from == null) break;
            int turns = b.Manager.turnCount;
            b.Drag(from.x, from.y, to!.x - from.x, to.y - from.y);
            b.Settle();
            b.AssertConsistent();
            // A lower turn count is the sign that the drag matched; arbitrary drags often will
            // not, hence the low demand of 5 at the end.
            if (b.Manager.turnCount < turns) matchedMoves++;
        }
        // A board left without a possible move stays so (nothing shuffles it yet); any other must have matched.
        bool stuck = b.Checker.totalConnectedPointList.Count == 0;
        Assert.False(Paddock.Engine.Services.Log.Contains(MatchLogic.EnteredTwiceLog));
        Assert.False(Paddock.Engine.Services.Log.Contains("aniamlExistList"));
        Assert.True(stuck || matchedMoves >= 5, $"only {matchedMoves} moves matched" + Dump(b));
    }

    /// <summary>Half the time a move the scan found, otherwise any piece towards any neighbour.</summary>
    private static (Point?, Point?) PickDrag(BoardHost b, Random r)
    {
        var moves = b.Checker.totalConnectedPointList;
        if (moves.Count > 0 && r.Next(2) == 0)
        {
            var move = moves[r.Next(moves.Count)];
            // The last point of a scanned move is the piece to drag. The direction is not looked
            // up but found by trying all four; if none makes a group, the arbitrary choice below
            // is used.
            var piece = move[^1];
            foreach (var d in Point.directions)
            {
                var target = piece.Add(d);
                if (b.Map.IsVerifiedPoint(target) && MakesGroup(b, piece, target)) return (piece, target);
            }
        }
        var cells = new List<Point>();
        for (int x = MapController.minWidth; x < MapController.maxWidth; x++)
            for (int y = MapController.minHeight; y < MapController.height; y++)
                if (b.Cell(x, y).nodePiece != null) cells.Add(new Point(x, y));
        if (cells.Count == 0) return (null, null);
        var from = cells[r.Next(cells.Count)];
        // The target is deliberately unchecked: it may be off the board, a missing cell or an
        // obstacle, and the board must stay whole then too.
        return (from, from.Add(Point.directions[r.Next(4)]));
    }

    private static bool MakesGroup(BoardHost b, Point piece, Point target)
    {
        // Missing and empty cells have no positive level and cannot be swapped with.
        if (b.Map.GetLevelAtPoint(target) <= 0) return false;
        // The swap is done on new Node objects so the board in play is not disturbed. Level and
        // type must move together, or an obstacle's type would stay behind with another piece's
        // level.
        var grid = new Node[MapController.width, MapController.height];
        for (int x = 0; x < MapController.width; x++)
            for (int y = 0; y < MapController.height; y++)
                grid[x, y] = new Node(b.Cell(x, y));
        (grid[piece.x, piece.y].nodeLevel, grid[target.x, target.y].nodeLevel) = (grid[target.x, target.y].nodeLevel, grid[piece.x, piece.y].nodeLevel);
        (grid[piece.x, piece.y].nodePieceType, grid[target.x, target.y].nodePieceType) = (grid[target.x, target.y].nodePieceType, grid[piece.x, piece.y].nodePieceType);
        // Looks only for a group at the target, not for one made by the piece that moves the other
        // way.
        return MatchRule.ConnectedPointList(grid, target, true).Count > 0;
    }

    private static string Dump(BoardHost b)
    {
        var sb = new StringBuilder("\n");
        for (int y = 0; y < MapController.height; y++)
        {
            for (int x = 0; x < MapController.width; x++)
            {
                var n = b.Cell(x, y);
                // A normal piece of level 2 prints as "  2n": the level padded to three
                // characters, then the first letter of its type.
                sb.Append(n.nodeLevel.ToString().PadLeft(3)).Append(n.nodePieceType.ToString()[0]);
            }
            sb.Append('\n');
        }
        sb.Append($"window {MapController.minWidth}..{MapController.maxWidth} from {MapController.minHeight}; moves {b.Checker.totalConnectedPointList.Count}");
        return sb.ToString();
    }
}
