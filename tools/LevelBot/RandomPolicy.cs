using Paddock.Game.Board;
using Paddock.Game.Play;

namespace Paddock.LevelBot;

/// <summary>
/// A careless player: any swap that makes a match, picked at random with its own seed, so a play repeats.
/// </summary>
public sealed class RandomPolicy : IMovePolicy
{
    private readonly SwapScanner _scanner = new();
    private readonly Random _random;

    public RandomPolicy(int seed) => _random = new Random(seed);

    public (Point from, Point to)? Choose(MapController map, TargetCounter counter)
    {
        var swaps = _scanner.Scan(map, counter);
        if (swaps.Count == 0) return null;
        var pick = swaps[_random.Next(swaps.Count)];
        return (pick.From, pick.To);
    }
}
