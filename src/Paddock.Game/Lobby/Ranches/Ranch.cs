using Paddock.Engine;
using Paddock.Game.Core.Events;
using Paddock.Game.Core.Kinds;
using Paddock.Game.Core.Save;
using Paddock.Game.Core.Tables;
using Paddock.Game.Lobby;

namespace Paddock.Game.Lobby.Ranches;

/// <summary>
/// A ranch on the lobby map: its record, the figures of its level from the ranch table, its animals
/// and its production. Its kinds and saved record are shared by the save data and the tables.
/// </summary>
public class Ranch : Behaviour
{
    public enum RanchType { none = 0, field = 1, sheep = 2, pig = 3, cow = 4, unicorn = 5 }

    /// <summary>The highest level a ranch can be raised to; the tables hold one row more for its price.</summary>
    public const int MaxLevel = 500;

    public Field? field;

    /// <summary>The ranch's record; for a saved ranch the very object held in the play record.</summary>
    public RanchData ranchData = new();

    public RanchView? ranchView;
    public List<Vector3Int> waypoint = new();
    public int maxRanchLevel = MaxLevel;
    public double currentCoin;
    public double currentJewel;
    public float maxCoins = 100;
    public float coinTime = 3600;
    public float upgradePrice = 200;
    public Action<double>? coinInformationAction;
    public Action? renewInformationAction;
    public BuildingMessage? buildingMessage;

    /// <summary>Animals counted in the ranch that are still walking to it; not saved.</summary>
    public int movingAnimalCount;

    private int _capacity;

    protected override void Awake()
    {
        ranchView = GetComponent<RanchView>();
        buildingMessage = GetComponent<BuildingMessage>();
        EventManager.Listen(EventIds.TimeElapsed, this, EventReceived);
        ranchView?.SetRanchTypeIcon(ranchData.ranchType);
    }

    protected override void OnDestroy() => EventManager.Unlisten(EventIds.TimeElapsed, this);

    public void EventReceived(string eventId, object target, EventParam param)
    {
        if (eventId == EventIds.TimeElapsed && param.ValueKind == EventParam.Kind.Int && ranchData.ranchType >= RanchType.sheep)
            ElapseCoinTime(param.IntValue);
    }

    public void LoadRanchData()
    {
        int level = ranchData.ranchLevel;
        currentCoin = ranchData.currentCoin;
        currentJewel = ranchData.currentJewel;
        maxCoins = Convert.ToSingle(DataManager.i.GetRanchData(ranchData.ranchType, level, "coinLimit"));
        upgradePrice = Convert.ToSingle(DataManager.i.GetRanchData(ranchData.ranchType, level, "needCoin"));
        _capacity = Convert.ToInt32(DataManager.i.GetRanchData(ranchData.ranchType, level, "capacity"));
        ranchView?.CheckShowGetCoin(ranchData.remainTime < 1 && currentCoin > 0);
    }

    public void UpgradeRanch(int nextRanchLevel)
    {
        ranchData.ranchLevel = nextRanchLevel;
        LoadRanchData();
    }

    public void SetRanchType(RanchType type) => ranchData.ranchType = type;

    public int GetRanchCapacity() => _capacity;

    public bool IsEnoughCapacity() => ranchData.animalCount < _capacity;

    /// <summary>Animals that have arrived: the recorded ones less those still on the road.</summary>
    public int ArrivedAnimalCount => ranchData.animalCount - movingAnimalCount;

    /// <summary>The coins this kind's level-1 row asks for a new ranch: the one price a build is checked against.</summary>
    public static float BuildPrice(RanchType kind) => Convert.ToSingle(DataManager.i.GetRanchData(kind, 1, "needCoin"));

    public void AddAnimal(Animal.AnimalData data)
    {
        var levels = LevelsOf(data.animalKey);
        string levelKey = LevelKeys.Of(data.level);
        levels[levelKey] = levels.GetValueOrDefault(levelKey) + 1;
        ranchData.animalCount += 1;
    }

    /// <summary>Removes at most the animals present, so no count goes below zero; asking for more is logged.</summary>
    public void RemoveAnimal(Animal.AnimalData data, int count)
    {
        if (count > 0)
        {
            string levelKey = LevelKeys.Of(data.level);
            int present = ranchData.animals.TryGetValue(data.animalKey, out var levels) ? levels.GetValueOrDefault(levelKey) : 0;
            int taken = Math.Min(count, present);
            if (taken < count)
                Log.Error(ranchData.ranchType + "      animalKey : " + data.animalKey + " levelKey : " + levelKey + "  count 가 음수!!");
            if (levels != null && levels.ContainsKey(levelKey))
                levels[levelKey] = present - taken;
            ranchData.animalCount = Math.Max(0, ranchData.animalCount - taken);
        }
        SetCapacityView();
    }

    /// <summary>The count of the ranch's own kind at a level; 0 when absent.</summary>
    public int GetAnimalCount(int level)
    {
        var key = Converter.CategoryToAnimalKey(ranchData.ranchType.ToString());
        return ranchData.animals.TryGetValue(key, out var levels) ? levels.GetValueOrDefault(LevelKeys.Of(level)) : 0;
    }

    /// <summary>Makes a lobby animal placed in this ranch at once; the caller records it with AddAnimal first.</summary>
    public Animal? CreateAnimalInRanch(AnimalCollection.AnimalKey key, int level)
    {
        var animal = Animal.Create(key, level, field, Transform);
        animal?.SetAnimal(new Animal.AnimalData(key, level), field, this);
        SetCapacityView();
        return animal;
    }

    public void SetCapacityView()
    {
        ranchView?.SetCapacity(movingAnimalCount, ranchData);
        renewInformationAction?.Invoke();
    }

    public void ShowMessage()
    {
        if (buildingMessage == null) return;
        buildingMessage.AddMessage(BuildingMessage.Message.maxRanch, ranchData.ranchType.ToString());
        buildingMessage.ShowMessage();
    }

    public void HideMessage() => buildingMessage?.HideMessage();

    public void ReduceMovingAnimalCount()
    {
        if (movingAnimalCount - 1 < 0)
        {
            Log.Error("movingAnimalCount 가 음수!!!");
            return;
        }
        movingAnimalCount -= 1;
    }

    public void AddMovingAnimalCount() => movingAnimalCount += 1;

    public List<Vector3Int> GetWaypoint() => waypoint;

    public void SetWaypoint(List<Vector3Int> list) => waypoint = list;

    public void AccumulateCoin(double coin)
    {
        currentCoin = Math.Clamp(currentCoin + coin, 0, maxCoins);
        ranchData.currentCoin = currentCoin;
        coinInformationAction?.Invoke(currentCoin);
        ranchView?.SetCoin(currentCoin);
    }

    public void AccumulateJewel(double jewel)
    {
        currentJewel = SaveValidator.CapMoney(currentJewel + jewel);
        ranchData.currentJewel = currentJewel;
    }

    public void ResetMoney()
    {
        currentCoin = currentJewel = 0;
        ranchData.currentCoin = ranchData.currentJewel = 0;
        ranchView?.SetCoin(0);
    }

    public void ResetCoinTime() => ranchData.remainTime = coinTime;

    public void ElapseCoinTime(int pastSeconds)
    {
        if (pastSeconds <= 0) return;
        float left = ranchData.remainTime - pastSeconds;
        ranchData.remainTime = left < 0 ? 0 : Math.Min(left, coinTime);
        GetPastTimeCoin(pastSeconds);
        ranchView?.CheckShowGetCoin(ranchData.remainTime < 1 && ranchData.currentCoin > 0);
    }

    /// <summary>One production step: coins up to the limit, one jewel draw per level entry, at most 20 jewels.</summary>
    public void GetPastTimeCoin(int elapsedTime)
    {
        double coins = 0, jewels = 0;
        foreach (var (key, levels) in ranchData.animals)
        {
            foreach (var (levelKey, count) in levels)
            {
                if (count <= 0 || !int.TryParse(levelKey, out int level)) continue;
                var p = DataManager.i.GetAnimalProperty(key, level);
                coins += (double)p.production * elapsedTime * count;
                if (p.jewelProb > 0)
                {
                    double chance = 1 - Math.Pow(1 - 0.01 * p.jewelProb, (double)elapsedTime * count);
                    if (GameRandom.Value < chance) jewels += p.jewelProduction;
                }
            }
        }
        AccumulateCoin(Math.Min(coins, maxCoins));
        jewels = Math.Min(jewels, 20);
        if (jewels > 0) AccumulateJewel(jewels);
        JewelLog.Add(jewels);
    }

    private Dictionary<string, int> LevelsOf(AnimalCollection.AnimalKey key)
    {
        if (!ranchData.animals.TryGetValue(key, out var levels))
            ranchData.animals[key] = levels = new Dictionary<string, int>();
        return levels;
    }
}
