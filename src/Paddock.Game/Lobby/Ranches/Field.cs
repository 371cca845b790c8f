using Paddock.Engine;
using Paddock.Game.Core.Events;
using Paddock.Game.Core.Kinds;
using Paddock.Game.Core.Save;
using Paddock.Game.Core.Tables;
using Paddock.Game.Lobby.Roads;

namespace Paddock.Game.Lobby.Ranches;

/// <summary>
/// The registry of the map's ranches and the dispatcher that sends waiting animals out of the base house,
/// one at a time, to ranches of their kind with room; it also applies a collection level-up to the
/// animals standing in ranches.
/// </summary>
public class Field : Behaviour
{
    public Transform? animalGroup;
    public Transform? ranchGroup;
    public NodePosition? nodePosition;
    public List<Ranch> ranchList = new();
    public BuildingMessage? buildingMessage;
    public List<Ranch.RanchType> _settingRanchList = new();
    public OrderedDictionary<Ranch.RanchType, List<Action>> createAnimalActionDic = new();
    public Dictionary<AnimalCollection.AnimalKey, Dictionary<string, int>> readyMovingAnimalDic = new();
    public Action<Ranch.RanchType>? createAction;

    /// <summary>Releases queued for each ranch and not yet run: a ranch's room counts them, so none is overfilled.</summary>
    private readonly Dictionary<Ranch, int> _queuedFor = new();

    private static readonly Ranch.RanchType[] Kinds =
        [Ranch.RanchType.sheep, Ranch.RanchType.pig, Ranch.RanchType.cow, Ranch.RanchType.unicorn];

    protected override void Awake()
    {
        // The map grid the animals walk on is the one the roads are laid on.
        nodePosition ??= GetComponent<NodePosition>() ?? GameObject.AddComponent<NodePosition>();
        nodePosition.grid ??= GameObject.GetComponentInParent<Grid>();
        EventManager.Listen(EventIds.UpgradeAnimal, this, EventReceived);
    }

    protected override void OnDestroy() => EventManager.Unlisten(EventIds.UpgradeAnimal, this);

    public void EventReceived(string eventId, object target, EventParam param)
    {
        if (eventId != EventIds.UpgradeAnimal || param.ValueKind != EventParam.Kind.Text) return;
        var parts = param.TextValue.Split('_');
        if (parts.Length != 2)
        {
            Log.Error("upgradeAnimal payload is not category_level: " + param.TextValue);
            return;
        }
        UpgradeAnimal(parts[0], parts[1]);
    }

    public void AddRanch(Ranch ranch) => ranchList.Add(ranch);

    public void SetFieldAnimal(Animal animal)
    {
        if (animalGroup != null) animal.Transform.SetParent(animalGroup);
    }

    /// <summary>A dispatch pass for the ranch's kind (all kinds without a ranch), then the releases start.</summary>
    public void SetAnimalToRanch(Ranch? ranch, bool isNeedMoving)
    {
        var kind = ranch == null ? Ranch.RanchType.field : ranch.ranchData.ranchType;
        if (_settingRanchList.Contains(kind)) return;
        SetAnimalToRanchRoutine(ranch);
        if (isNeedMoving) StartHouseCreateAnimal(kind);
    }

    /// <summary>
    /// Queues one release per waiting animal that a ranch of its kind has room for. The room of a ranch counts
    /// its recorded animals and every release already queued for it, by this pass or an earlier one; a pass
    /// without a ranch looks up a target per kind, so every kind is served.
    /// </summary>
    public void SetAnimalToRanchRoutine(Ranch? ranch)
    {
        var kind = ranch == null ? Ranch.RanchType.field : ranch.ranchData.ranchType;
        if (!createAnimalActionDic.ContainsKey(kind)) createAnimalActionDic[kind] = new List<Action>();
        _settingRanchList.Add(kind);
        var field = PlayDataManager.i.animalCollection.fieldAnimal;
        var entries = field.ToList();
        for (int e = entries.Count - 1; e >= 0; e--)
        {
            var (key, levels) = entries[e];
            string category = AnimalCollection.CategoryName(key);
            if (kind != Ranch.RanchType.field && kind.ToString() != category) continue;
            var levelEntries = levels.ToList();
            for (int l = levelEntries.Count - 1; l >= 0; l--)
            {
                var (levelKey, count) = levelEntries[l];
                if (!int.TryParse(levelKey, out int level)) continue;
                int n = count - GetReadyMovingAnimal(key, level);
                for (int i = 0; i < n; i++)
                {
                    var target = ranch != null ? (HasRoomLeft(ranch) ? ranch : null) : FindRanchWithRoomLeft(key);
                    if (target == null) break;
                    QueueRelease(kind, target, key, level);
                }
            }
        }
        _settingRanchList.Remove(kind);
        RefreshWaitingMessages();
    }

    public void StartHouseCreateAnimal(Ranch.RanchType kind)
    {
        if (!createAnimalActionDic.TryGetValue(kind, out var actions)) return;
        if (actions.Count == 0) createAnimalActionDic.Remove(kind);
        else createAction?.Invoke(kind);
    }

    /// <summary>Runs the oldest queued release; with nothing queued it does nothing.</summary>
    public void CreateAnimal()
    {
        while (createAnimalActionDic.Count > 0)
        {
            var (kind, actions) = createAnimalActionDic.GetAt(0);
            if (actions.Count == 0)
            {
                createAnimalActionDic.Remove(kind);
                continue;
            }
            var action = actions[0];
            actions.RemoveAt(0);
            if (actions.Count == 0) createAnimalActionDic.Remove(kind);
            action();
            return;
        }
    }

    public int GetRemainAnimalCount()
    {
        int count = 0;
        foreach (var (_, actions) in createAnimalActionDic)
            if (actions.Count > 0) count++;
        return count;
    }

    public void AddReadyMovingAnimal(AnimalCollection.AnimalKey key, int level)
    {
        if (!readyMovingAnimalDic.TryGetValue(key, out var levels)) readyMovingAnimalDic[key] = levels = new Dictionary<string, int>();
        string levelKey = LevelKeys.Of(level);
        levels[levelKey] = levels.GetValueOrDefault(levelKey) + 1;
    }

    public void RemoveReadyMovingAnimal(AnimalCollection.AnimalKey key, int level)
    {
        if (!readyMovingAnimalDic.TryGetValue(key, out var levels)) readyMovingAnimalDic[key] = levels = new Dictionary<string, int>();
        string levelKey = LevelKeys.Of(level);
        int left = levels.GetValueOrDefault(levelKey) - 1;
        levels[levelKey] = left;
        if (left < 0)
            Log.Error("readyMovingAnimalDic 의 animalKey : " + key + " level : " + level + " 에서 음수가 됨!!!");
    }

    public int GetReadyMovingAnimal(AnimalCollection.AnimalKey key, int level) =>
        readyMovingAnimalDic.TryGetValue(key, out var levels) ? levels.GetValueOrDefault(LevelKeys.Of(level)) : 0;

    /// <summary>The first ranch of the key's kind whose recorded animals are below its capacity.</summary>
    public Ranch? FindProperRanch(AnimalCollection.AnimalKey key)
    {
        var kind = GetProperRanchType(key);
        foreach (var ranch in ranchList)
            if (ranch.IsAlive() && ranch.ranchData.ranchType == kind && ranch.IsEnoughCapacity())
                return ranch;
        return null;
    }

    public static Ranch.RanchType GetProperRanchType(AnimalCollection.AnimalKey key) => Animal.GetProperRanchType(key);

    public List<Ranch> FindProperTypeRanchList(string category)
    {
        var list = new List<Ranch>();
        foreach (var ranch in ranchList)
            if (ranch.IsAlive() && ranch.ranchData.ranchType.ToString() == category)
                list.Add(ranch);
        return list;
    }

    public void ShowNoProperRanch(Ranch.RanchType kind)
    {
        if (buildingMessage == null) return;
        buildingMessage.AddMessage(BuildingMessage.Message.noRanch, kind.ToString());
        buildingMessage.ShowLoopMessage();
    }

    public void RemoveProperRanchMessage(Ranch.RanchType kind)
    {
        if (buildingMessage == null || !buildingMessage.HasMessage(BuildingMessage.Message.noRanch, kind.ToString())) return;
        buildingMessage.RemoveMessage(BuildingMessage.Message.noRanch, kind.ToString());
    }

    /// <summary>
    /// After every pass the bubbles say what still waits: the base house shows "X" for a waiting kind that has
    /// no ranch at all, and every ranch of a waiting kind whose ranches are all full shows "MAX".
    /// </summary>
    public void RefreshWaitingMessages()
    {
        foreach (var kind in Kinds)
        {
            int waiting = WaitingUnqueued(kind);
            var ranches = FindProperTypeRanchList(kind.ToString());
            if (waiting > 0 && ranches.Count == 0) ShowNoProperRanch(kind);
            else RemoveProperRanchMessage(kind);
            bool allFull = waiting > 0 && ranches.Count > 0 && ranches.TrueForAll(r => !HasRoomLeft(r));
            foreach (var ranch in ranches)
            {
                if (allFull) ranch.ShowMessage();
                else if (ranch.buildingMessage != null && ranch.buildingMessage.HasMessage(BuildingMessage.Message.maxRanch, kind.ToString()))
                    ranch.buildingMessage.RemoveMessage(BuildingMessage.Message.maxRanch, kind.ToString());
            }
        }
    }

    /// <summary>A level-up in the collection: the consumed animals leave the ranches, the new one joins one with room.</summary>
    public void UpgradeAnimal(string categoryKey, string levelKey)
    {
        var ranches = FindProperTypeRanchList(categoryKey);
        if (ranches.Count == 0 || !int.TryParse(levelKey, out int level)) return;
        var key = Converter.CategoryToAnimalKey(ranches[0].ranchData.ranchType.ToString());
        RemoveRanchAnimal(ranches, key, level);
        AddNewAnimal(key, level);
    }

    public void RemoveRanchAnimal(List<Ranch> ranches, AnimalCollection.AnimalKey key, int level)
    {
        int need = DataManager.i.GetAnimalProperty(key, level).needUpgradeCount;
        foreach (var ranch in ranches)
        {
            if (need <= 0) break;
            // Only animals standing in the ranch are raised: one still on the road keeps its record and arrives as it left.
            int take = Math.Clamp(ranch.GetAnimalCount(level) - WalkingTo(ranch, level), 0, need);
            ranch.RemoveAnimal(new Animal.AnimalData(key, level), take);
            ranch.buildingMessage?.HideMessage();
            SetAnimalToRanch(ranch, true);
            RemoveAnimalObject(ranch, level, take);
            need -= take;
        }
    }

    public void RemoveAnimalObject(Ranch ranch, int level, int count)
    {
        var holder = ranch.ranchView?.ranchTransform ?? ranch.Transform;
        int removed = 0;
        foreach (var child in holder.Children.ToList())
        {
            if (removed >= count) break;
            var animal = child.GameObject.GetComponent<Animal>();
            if (animal == null || animal.GameObject.IsDestroyed || animal.animalData.level != level) continue;
            animal.DestroyAnimal();
            removed++;
        }
    }

    /// <summary>Animals of a level on their way to a ranch: counted in its record, not yet among its figures.</summary>
    private int WalkingTo(Ranch ranch, int level)
    {
        if (animalGroup == null) return 0;
        int walking = 0;
        foreach (var child in animalGroup.Children)
        {
            var animal = child.GameObject.GetComponent<Animal>();
            if (animal != null && !animal.GameObject.IsDestroyed && animal.currentState == Animal.AnimalState.move
                && animal.properRanch == ranch && animal.animalData.level == level)
                walking++;
        }
        return walking;
    }

    /// <summary>The raised animal joins the first ranch with room; without room it waits at the base house.</summary>
    public void AddNewAnimal(AnimalCollection.AnimalKey key, int level)
    {
        var data = new Animal.AnimalData(key, level + 1);
        // Room already promised to queued releases is not given away.
        var ranch = FindRanchWithRoomLeft(key);
        if (ranch != null)
        {
            ranch.AddAnimal(data);
            ranch.CreateAnimalInRanch(key, level + 1);
            return;
        }
        PlayDataManager.i.AddFieldAnimal(key, LevelKeys.Of(level + 1), 1);
        RefreshWaitingMessages();
    }

    private bool HasRoomLeft(Ranch ranch) =>
        ranch.IsAlive() && ranch.ranchData.animalCount + _queuedFor.GetValueOrDefault(ranch) < ranch.GetRanchCapacity();

    private Ranch? FindRanchWithRoomLeft(AnimalCollection.AnimalKey key)
    {
        var kind = GetProperRanchType(key);
        foreach (var ranch in ranchList)
            if (ranch.ranchData.ranchType == kind && HasRoomLeft(ranch))
                return ranch;
        return null;
    }

    private void QueueRelease(Ranch.RanchType kind, Ranch target, AnimalCollection.AnimalKey key, int level)
    {
        _queuedFor[target] = _queuedFor.GetValueOrDefault(target) + 1;
        AddReadyMovingAnimal(key, level);
        createAnimalActionDic[kind].Add(() =>
        {
            _queuedFor[target] = _queuedFor.GetValueOrDefault(target) - 1;
            var animal = Animal.Create(key, level, this, animalGroup);
            if (animal != null)
            {
                animal.SetAnimal(new Animal.AnimalData(key, level), this, null);
                animal.FindRanch(true, target);
            }
            RemoveReadyMovingAnimal(key, level);
        });
    }

    /// <summary>Waiting animals of a kind that no release is queued for.</summary>
    private int WaitingUnqueued(Ranch.RanchType kind)
    {
        var key = Converter.CategoryToAnimalKey(kind.ToString());
        if (!PlayDataManager.i.animalCollection.fieldAnimal.TryGetValue(key, out var levels)) return 0;
        int total = 0;
        foreach (var (levelKey, count) in levels)
            if (int.TryParse(levelKey, out int level)) total += count - GetReadyMovingAnimal(key, level);
        return total;
    }
}
