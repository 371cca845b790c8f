using Paddock.Engine;

namespace Paddock.Game.Lobby;

/// <summary>A ranch on the lobby map. Its kinds and saved record are shared by the save data and the tables.</summary>
public class Ranch : Behaviour
{
    public enum RanchType { none = 0, field = 1, sheep = 2, pig = 3, cow = 4, unicorn = 5 }

    /// <summary>The ranch's record; for a saved ranch the very object held in the play record.</summary>
    public RanchData ranchData = new();
}
