using Paddock.Game.Board;
using Paddock.Game.Play;

namespace Paddock.LevelBot;

/// <summary>Picks the swap that looks best on the board as it is now; the first of equals in board order.</summary>
public sealed class GreedyPolicy : IMovePolicy
{
    private readonly SwapScanner _scanner = new();

    public (Point from, Point to)? Choose(MapController map, TargetCounter counter)
    {
        ScoredSwap? best = null;
        foreach (var swap in _scanner.Scan(map, counter))
            if (best == null || swap.Score > best.Value.Score) best = swap;
        return best is { } b ? (b.From, b.To) : null;
    }
}
