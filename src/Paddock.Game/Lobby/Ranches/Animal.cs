using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Core.Events;
using Paddock.Game.Core.Kinds;
using Paddock.Game.Core.Save;
using Paddock.Game.Core.Tables;
using Paddock.Game.Services.Effects;
using Paddock.Game.Services.Sound;

namespace Paddock.Game.Lobby.Ranches;

/// <summary>
/// An animal on the lobby map: it comes out of the base house and walks to the first ranch of its kind
/// with room, or is placed in its ranch at once when the lobby starts. Nothing of it is saved: a waiting
/// animal is a count in the collection, an animal of a ranch a count in the ranch's record.
/// </summary>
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

    public enum AnimalState { ready = 0, noRanch = 1, idle = 2, move = 3, upgrade = 4 }

    /// <summary>The kind and level of the animal whose "SetAnimalRanch" is being told, for listeners of one kind.</summary>
    public static AnimalData? LastSettled { get; private set; }

    /// <summary>Where an animal stands when it leaves the base house.</summary>
    public static readonly Vector3 BasePosition = new(0, 3, 0);

    public AnimalEquipment? animalEquipment;
    public AnimalData animalData;
    public AnimalState currentState;
    public Field? field;
    public Ranch.RanchType properType;
    public Ranch? properRanch;
    public SpriteRenderer? animalRenderer;
    public AnimalMove? animalMove;

    protected override void Awake()
    {
        animalEquipment = GetComponent<AnimalEquipment>();
        animalMove = GetComponent<AnimalMove>();
        animalRenderer ??= GameObject.GetComponentInChildren<SpriteRenderer>(true);
    }

    /// <summary>A lobby animal made from its category's template under a parent, or null without one.</summary>
    public static Animal? Create(AnimalCollection.AnimalKey key, int level, Field? field, Transform? parent)
    {
        string category = AnimalCollection.CategoryName(key);
        if (!GameAssets.i.animalTemplateDic.TryGetValue(category, out var template))
        {
            Log.Error("No lobby animal template for " + category);
            return null;
        }
        return template.Instantiate(parent ?? field?.animalGroup).GetComponent<Animal>();
    }

    public void SetAnimal(AnimalData data, Field? field, Ranch? ranch)
    {
        this.field = field;
        properType = GetProperRanchType(data.animalKey);
        currentState = AnimalState.ready;
        SetAnimalInfo(data);
        if (ranch == null)
        {
            SetInBase();
        }
        else
        {
            GameObject.SetActive(true);
            SetInRanch(ranch);
        }
    }

    public void SetAnimalInfo(AnimalData data)
    {
        animalData = data;
        GameObject.Name = data.animalKey.ToString();
        animalEquipment?.SetEquipment(AnimalCollection.GroupName(data.animalKey), data.level);
        string category = AnimalCollection.CategoryName(data.animalKey);
        if (animalRenderer != null)
            animalRenderer.SpriteKey = GameAssets.i.animalSpr.GetValueOrDefault(category)?.GetValueOrDefault(LevelKeys.Of(data.level));
        if (animalMove != null)
        {
            animalMove.bodyRenderer = animalRenderer;
            animalMove.frameKeys[0] = animalRenderer?.SpriteKey!;
            animalMove.frameKeys[1] = RanchSpriteKeys.Animal(category, data.level, "walk1");
            animalMove.frameKeys[2] = RanchSpriteKeys.Animal(category, data.level, "walk2");
        }
    }

    public void SetInBase()
    {
        field?.SetFieldAnimal(this);
        Transform.Position = BasePosition;
    }

    public void SetInRanch(Ranch ranch)
    {
        properRanch = ranch;
        currentState = AnimalState.idle;
        ranch.GetComponent<RanchControl>()?.SetAnimalInRanch(this, false);
    }

    /// <summary>Walks to (or, at lobby start, joins) a ranch with room; the planned one first while it still has room.</summary>
    public void FindRanch(bool needMoving, Ranch? planned = null)
    {
        if (planned.IsAlive() && planned!.ranchData.ranchType == properType && planned.IsEnoughCapacity()) properRanch = planned;
        else FindProperRanch();
        if (properRanch != null && properRanch.IsEnoughCapacity()) GoToRanch(needMoving);
        else RemainingField();
    }

    /// <summary>The first ranch of the animal's kind with room, in the order ranches joined the map; or the first full one.</summary>
    public Ranch? FindProperRanch()
    {
        properRanch = field?.FindProperRanch(animalData.animalKey);
        if (properRanch == null && field != null)
            properRanch = field.ranchList.FirstOrDefault(r => r.IsAlive() && r.ranchData.ranchType == properType);
        return properRanch;
    }

    public void GoToRanch(bool needMoving)
    {
        var ranch = properRanch!;
        currentState = AnimalState.move;
        GameObject.SetActive(true);
        PlayDataManager.i.RemoveFieldAnimal(animalData.animalKey, LevelKeys.Of(animalData.level), 1);
        if (needMoving) ranch.AddMovingAnimalCount();
        ranch.AddAnimal(animalData);
        AddMovingAnimal(animalData.animalKey, animalData.level);
        if (needMoving && animalMove != null)
        {
            animalMove.Initialize(field?.nodePosition);
            animalMove.StartMoving(ranch.waypoint, () => SetProperRanch(false));
            ranch.HideMessage();
        }
        else
        {
            SetProperRanch(true);
        }
    }

    public void SetProperRanch(bool isSetWithStart)
    {
        currentState = AnimalState.idle;
        if (properRanch.IsAlive())
            properRanch!.GetComponent<RanchControl>()?.SetAnimalInRanch(this, !isSetWithStart);
        RemoveMovingAnimal(animalData.animalKey, animalData.level);
        if (!isSetWithStart)
        {
            EffectManager.i.ShowEffect(EffectManager.Effect.FX_AnimalSpawn, Transform.Position);
            SoundManager.i.PlaySFX(SoundList.Sounds.SFX_GetAnimal);
        }
        LastSettled = animalData;
        EventManager.Broadcast(EventIds.SetAnimalRanch, animalData.level);
    }

    /// <summary>No ranch of the kind has room: the right bubble says so and the animal keeps waiting as a count.</summary>
    public void RemainingField()
    {
        if (properRanch == null) field?.ShowNoProperRanch(properType);
        else properRanch.ShowMessage();
        DestroyAnimal();
    }

    public void AddMovingAnimal(AnimalCollection.AnimalKey key, int level)
    {
        var moving = PlayDataManager.i.animalCollection.movingAnimal;
        if (!moving.TryGetValue(key, out var levels)) moving[key] = levels = new Dictionary<string, int>();
        string levelKey = LevelKeys.Of(level);
        levels[levelKey] = levels.GetValueOrDefault(levelKey) + 1;
    }

    public void RemoveMovingAnimal(AnimalCollection.AnimalKey key, int level)
    {
        var moving = PlayDataManager.i.animalCollection.movingAnimal;
        if (!moving.TryGetValue(key, out var levels)) return;
        string levelKey = LevelKeys.Of(level);
        int left = levels.GetValueOrDefault(levelKey) - 1;
        if (left <= 0) levels.Remove(levelKey);
        else levels[levelKey] = left;
        if (levels.Count == 0) moving.Remove(key);
    }

    public void DestroyAnimal() => GameObject.Destroy(GameObject);

    public AnimalData GetAnimalData() => animalData;

    public static Ranch.RanchType GetProperRanchType(AnimalCollection.AnimalKey key) =>
        Enum.Parse<Ranch.RanchType>(AnimalCollection.CategoryName(key));
}
