using Paddock.Game.Play;

namespace Paddock.LevelBot;

/// <summary>
/// What one play came to. Left is turns (normal levels) or seconds (time attack) left at the end;
/// Missing counts the targets not collected, MissingDetail names them ("normal_cow 2"). Preset and Map
/// describe the level as played (the map as rows of cell texts joined by "/"). PlaySeconds is wall time.
/// </summary>
public sealed record LevelResult(
    int Stage,
    int Seed,
    BotPolicy Policy,
    bool Won,
    InGameManager.GameMode Mode,
    int Left,
    int Moves,
    int Missing,
    string MissingDetail,
    string Preset,
    string Map,
    double PlaySeconds,
    string? Fault)
{
    public bool TimeAttack => Mode == InGameManager.GameMode.timeAttack;

    /// <summary>The same play apart from how long it took on this machine.</summary>
    public LevelResult WithoutTiming() => this with { PlaySeconds = 0 };
}
