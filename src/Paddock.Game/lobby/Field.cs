using Paddock.Engine;

namespace Paddock.Game.Lobby;

/// <summary>
/// The lobby map's working parts on the object "Field": the ranches standing on it, the animal group
/// and the dispatch of animals from the base house to ranches.
/// </summary>
public class Field : Behaviour
{
    public Transform? ranchGroup;
    public Transform? animalGroup;
    public List<Ranch> ranchList = new();

    public void AddRanch(Ranch ranch) => ranchList.Add(ranch);

    public void SetFieldAnimal(Animal animal) => animal.Transform.SetParent(animalGroup, false);

    /// <summary>Sends waiting animals out of the base house to ranches of their kind (all kinds when <paramref name="ranch"/> is null).</summary>
    public virtual void SetAnimalToRanch(Ranch? ranch, bool isNeedMoving)
    {
    }

    /// <summary>The base house's bubble for a kind that has no ranch with room.</summary>
    public virtual void ShowNoProperRanch(Ranch.RanchType kind)
    {
    }
}
