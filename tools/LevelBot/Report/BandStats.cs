namespace Paddock.LevelBot.Report;

/// <summary>A band of ten levels for one policy: the win rate over its plays and its lowest and highest over the seeds.</summary>
public sealed record BandStats(int FirstStage, BotPolicy Policy, double WinRate, double LowestSeed, double HighestSeed,
    double TurnsLeftOnWin, double SecondsLeftOnWin, double MissingOnLoss);
