namespace Paddock.Game.App;

public sealed class GameBootOptions
{
    /// <summary>Language to show instead of the saved one (not stored).</summary>
    public string? Language { get; init; }
    /// <summary>Scene to go to after the title instead of the usual one (previews).</summary>
    public string? StartScene { get; init; }
    /// <summary>Keeps both sound channels silent without changing the player's settings.</summary>
    public bool Mute { get; init; }
}
