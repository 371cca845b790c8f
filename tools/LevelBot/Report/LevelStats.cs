namespace Paddock.LevelBot.Report;

/// <summary>One level over all its plays: the win rate of each policy, what was left on a win and what was missing on a loss.</summary>
public sealed record LevelStats(
    int Stage,
    bool TimeAttack,
    string Preset,
    string Map,
    IReadOnlyDictionary<BotPolicy, double> WinRate,
    double LeftOnWin,
    double MissingOnLoss,
    string MissingMost)
{
    public bool NeverWon => WinRate.Values.All(r => r == 0);
}
