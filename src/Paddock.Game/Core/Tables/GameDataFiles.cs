namespace Paddock.Game.Core.Tables;

/// <summary>Where the shipped data files live: the "data" folder beside the game's binaries.</summary>
public static class GameDataFiles
{
    public static string Directory { get; set; } = Path.Combine(AppContext.BaseDirectory, "data");

    /// <summary>The text of a data file; a missing or unreadable file stops the game with its name.</summary>
    public static string ReadText(string relativePath)
    {
        string path = Path.Combine(Directory, relativePath);
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new GameDataException($"Game data file {DisplayName(relativePath)} is missing or unreadable ({path}).", e);
        }
    }

    public static string DisplayName(string relativePath) => "data/" + relativePath.Replace('\\', '/');
}
