using Paddock.Engine;

namespace Paddock.Game.Lobby;

/// <summary>An animal walking the lobby map.</summary>
public class Animal : Behaviour
{
    /// <summary>One animal kind and level.</summary>
    public struct AnimalData
    {
        public AnimalCollection.AnimalKey animalKey;
        public int level;

        public AnimalData(AnimalCollection.AnimalKey animalKey, int level)
        {
            this.animalKey = animalKey;
            this.level = level;
        }
    }
}
