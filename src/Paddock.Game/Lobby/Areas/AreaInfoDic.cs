namespace Paddock.Game.Lobby.Areas;

/// <summary>Every area of the map by its index.</summary>
public class AreaInfoDic : Dictionary<int, AreaInfo>
{
}
