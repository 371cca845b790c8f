namespace Paddock.Game;

/// <summary>The player's whole progress: the one record stored under "saveData".</summary>
public class GameData
{
    public UserData userData = new();
    public PlayData playData = new();
    public AnimalCollection animalCollection = new();
}
