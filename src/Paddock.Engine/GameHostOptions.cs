namespace Paddock.Engine;

public sealed class GameHostOptions
{
    /// <summary>In-memory preferences when null.</summary>
    public IPreferencesStore? Preferences { get; init; }
    /// <summary>The recording backend when null.</summary>
    public IAudioBackend? Audio { get; init; }
    /// <summary>The user's data folder (logs, preferences, recovered saves); null keeps nothing on disk.</summary>
    public string? DataDirectory { get; init; }
    public int? RandomSeed { get; init; }
    public string SystemLanguage { get; init; } = "English";
    /// <summary>Rethrow failures of scripts after logging them (tests); a player's run logs and goes on.</summary>
    public bool StrictExceptions { get; init; } = true;
    /// <summary>Command-line flags the game may read ("--debug").</summary>
    public string[] Flags { get; init; } = Array.Empty<string>();
}
