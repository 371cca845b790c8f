namespace Paddock.Game.Core.Tables;

/// <summary>
/// A data file the game cannot start without is missing or malformed. The message names the
/// file and, where there is one, the line; the host prints it and stops.
/// </summary>
public sealed class GameDataException : Exception
{
    public GameDataException(string message) : base(message)
    {
    }

    public GameDataException(string message, Exception inner) : base(message, inner)
    {
    }
}
