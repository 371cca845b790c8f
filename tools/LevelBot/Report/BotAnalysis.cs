namespace Paddock.LevelBot.Report;

/// <summary>Works the plays out per level and per band of ten levels; rates are percentages.</summary>
public sealed class BotAnalysis
{
    public const int BandSize = 10;

    public IReadOnlyList<LevelResult> Results { get; }
    public IReadOnlyList<LevelResult> Faults { get; }
    public IReadOnlyList<LevelStats> Levels { get; }
    public IReadOnlyList<BandStats> Bands { get; }
    public IReadOnlyList<BotPolicy> Policies { get; }
    public IReadOnlyList<int> Seeds { get; }

    public BotAnalysis(IReadOnlyList<LevelResult> results)
    {
        Results = results.OrderBy(r => r.Stage).ThenBy(r => r.Seed).ThenBy(r => r.Policy).ToList();
        Faults = Results.Where(r => r.Fault != null).ToList();
        Policies = Results.Select(r => r.Policy).Distinct().Order().ToList();
        Seeds = Results.Select(r => r.Seed).Distinct().Order().ToList();
        Levels = Results.GroupBy(r => r.Stage).Select(Level).ToList();
        Bands = Results.GroupBy(r => (r.Stage - 1) / BandSize)
            .SelectMany(band => band.GroupBy(r => r.Policy).Select(p => Band(band.Key * BandSize + 1, p.Key, p.ToList())))
            .ToList();
    }

    public static double Rate(IEnumerable<LevelResult> plays)
    {
        var list = plays as IReadOnlyCollection<LevelResult> ?? plays.ToList();
        return list.Count == 0 ? 0 : 100.0 * list.Count(r => r.Won) / list.Count;
    }

    private static double MeanOr0(IEnumerable<double> values)
    {
        var list = values.ToList();
        return list.Count == 0 ? 0 : list.Average();
    }

    private static LevelStats Level(IGrouping<int, LevelResult> plays)
    {
        // A worker that died left no preset; any other play of the level has it.
        var described = plays.FirstOrDefault(r => r.Preset != "") ?? plays.First();
        var rates = plays.GroupBy(r => r.Policy).ToDictionary(g => g.Key, g => Rate(g));
        var losses = plays.Where(r => !r.Won && r.Fault == null).ToList();
        string missingMost = losses.Where(r => r.MissingDetail != "").GroupBy(r => r.MissingDetail)
            .OrderByDescending(g => g.Count()).ThenBy(g => g.Key, StringComparer.Ordinal).FirstOrDefault()?.Key ?? "";
        return new LevelStats(plays.Key, described.TimeAttack, described.Preset, described.Map, rates,
            MeanOr0(plays.Where(r => r.Won).Select(r => (double)r.Left)), MeanOr0(losses.Select(r => (double)r.Missing)), missingMost);
    }

    private static BandStats Band(int first, BotPolicy policy, List<LevelResult> plays)
    {
        var bySeed = plays.GroupBy(r => r.Seed).Select(g => Rate(g)).ToList();
        var wins = plays.Where(r => r.Won).ToList();
        return new BandStats(first, policy, Rate(plays), bySeed.Min(), bySeed.Max(),
            MeanOr0(wins.Where(r => !r.TimeAttack).Select(r => (double)r.Left)),
            MeanOr0(wins.Where(r => r.TimeAttack).Select(r => (double)r.Left)),
            MeanOr0(plays.Where(r => !r.Won && r.Fault == null).Select(r => (double)r.Missing)));
    }

    /// <summary>Levels by difficulty, hardest first: the careful player's win rate, then the careless one's, then targets missing.</summary>
    public IEnumerable<LevelStats> ByDifficulty() =>
        Levels.OrderBy(l => l.WinRate.GetValueOrDefault(BotPolicy.greedy))
            .ThenBy(l => l.WinRate.GetValueOrDefault(BotPolicy.random))
            .ThenByDescending(l => l.MissingOnLoss)
            .ThenBy(l => l.Stage);

    /// <summary>Levels by ease, easiest first: both win rates, then what was left on a win.</summary>
    public IEnumerable<LevelStats> ByEase() =>
        Levels.OrderByDescending(l => l.WinRate.GetValueOrDefault(BotPolicy.greedy))
            .ThenByDescending(l => l.WinRate.GetValueOrDefault(BotPolicy.random))
            .ThenByDescending(l => l.LeftOnWin)
            .ThenBy(l => l.Stage);

    /// <summary>Levels won in no play, leaving out those whose every play broke off with a fault (listed with the faults).</summary>
    public IEnumerable<LevelStats> NeverWon => Levels.Where(l => l.NeverWon && Results.Any(r => r.Stage == l.Stage && r.Fault == null));
}
