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

    public AnimalData animalData;
    public Field? field;
    public Ranch? ranch;

    /// <summary>Takes the animal's kind and level, the field it lives on and its ranch (null: it waits for one).</summary>
    public virtual void SetAnimal(AnimalData data, Field? field, Ranch? ranch)
    {
        animalData = data;
        this.field = field;
        this.ranch = ranch;
    }

    /// <summary>Finds a ranch of its kind with room; <paramref name="isNeedMoving"/> walks it there along the road.</summary>
    public virtual void FindRanch(bool isNeedMoving)
    {
    }
}
