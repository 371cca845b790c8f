using Paddock.Engine;

namespace Paddock.Game.Lobby;

/// <summary>An empty plot on an open area, waiting for a ranch to be built on it.</summary>
public class EmptyArea : Behaviour
{
    public int _areaIndex;
    public List<Vector3Int> _waypoint = new();

    /// <summary>Raised with (plot object, ranch kind) when the player builds a ranch here.</summary>
    public event Action<GameObject, Ranch.RanchType>? onBuildRanch;

    public void InitializeData(int areaIndex, List<Vector3Int> waypoint)
    {
        _areaIndex = areaIndex;
        _waypoint = waypoint;
    }

    public void SetCallback(Action<GameObject, Ranch.RanchType> callback) => onBuildRanch += callback;

    public int GetAreaIndex() => _areaIndex;

    public List<Vector3Int> GetWaypoint() => _waypoint;

    /// <summary>Tells the listeners that a ranch of this kind is to stand here.</summary>
    public void BuildRanch(Ranch.RanchType ranchType) => onBuildRanch?.Invoke(GameObject, ranchType);
}
