using System.Globalization;
using Paddock.Game.Level;
using Paddock.LevelBot;

// Plays levels headless with a greedy policy and reports wins, limits left, moves and speed.
// Fails (exit code 1) on any logged error, exception, broken board or level that never ends.
int from = 1, to = 200, seed = 0;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--from" when i + 1 < args.Length && int.TryParse(args[i + 1], out int f) && f >= 1: from = f; i++; break;
        case "--to" when i + 1 < args.Length && int.TryParse(args[i + 1], out int t) && t >= 1: to = t; i++; break;
        case "--seed" when i + 1 < args.Length && int.TryParse(args[i + 1], out int s): seed = s; i++; break;
        default:
            Console.Error.WriteLine($"Unknown or bad option \"{args[i]}\". Usage: LevelBot [--from N] [--to M] [--seed S]");
            return 2;
    }
}
if (to < from)
{
    Console.Error.WriteLine($"--to {to} is before --from {from}.");
    return 2;
}

var player = new LevelPlayer(seed);
var results = new List<LevelResult>();
for (int stage = from; stage <= to; stage++)
{
    var r = player.Play(stage);
    results.Add(r);
    string limit = r.Mode == InGameManager.GameMode.timeAttack ? $"{r.Left} s left" : $"{r.Left} turns left";
    string outcome = r.Fault != null ? "FAULT" : r.Won ? "win" : "loss";
    Console.WriteLine($"level {stage,4}: {outcome,-5} {limit,-14} {r.Moves,3} moves{(r.Fault != null ? "  " + r.Fault : "")}");
}

Console.WriteLine();
Console.WriteLine("win rate by band of 10 levels:");
foreach (var band in results.GroupBy(r => (r.Stage - 1) / 10))
{
    int won = band.Count(r => r.Won);
    Console.WriteLine($"  {band.Key * 10 + 1,4}-{band.Key * 10 + 10,-4} {won,2}/{band.Count(),-2} {100.0 * won / band.Count(),5:0}%");
}
int totalMoves = results.Sum(r => r.Moves);
double seconds = results.Sum(r => r.PlaySeconds);
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"levels {results.Count}, won {results.Count(r => r.Won)} ({100.0 * results.Count(r => r.Won) / results.Count:0.0}%), moves {totalMoves}, {totalMoves / Math.Max(seconds, 1e-9):0} moves per second"));
var faults = results.Where(r => r.Fault != null).ToList();
if (faults.Count > 0)
{
    Console.Error.WriteLine($"{faults.Count} level(s) failed: {string.Join(", ", faults.Select(f => f.Stage))}");
    return 1;
}
return 0;
