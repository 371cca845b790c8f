/*
 * Tracks a level's targets in dictionaries keyed by enum member name. InitializeTarget fills them
 * from the preset and announces them, while SetMaxTarget separately supplies the limits that
 * IsAbleCreate checks. GetTarget then moves collected units from the remaining side to the current
 * side, and IsClearGame compares current with needed.
 */
using Paddock.Game.Core.Events;

namespace Paddock.Game.Play;

/// <summary>
/// The level's target books: what each target asks for, what was collected and is still missing, and
/// how many target animals the board may still create and show.
/// </summary>
public sealed class TargetCounter
{
    public const string ObstacleKey = "obstacle";

    public readonly Dictionary<string, int> targetDic = new();
    public readonly Dictionary<string, int> currentTargetDic = new();
    /// <summary>
    /// Grouped by type, so a report under the wrong type changes no count. Each value equals
    /// targetDic minus currentTargetDic for the same name.
    /// </summary>
    public readonly Dictionary<InGameManager.TargetType, Dictionary<string, int>> remainTargetDic = new();
    public readonly Dictionary<string, int> notCreatedTargetDic = new();
    public ITargetCountView? uIController;
    public int showTargetCount;
    public int maxShowTargetCount;
    public int createdTargetCount;
    public int maxTargetCount;

    public void InitializeTarget(ITargetCountView? ui, LevelPreset preset)
    {
        uIController = ui;
        showTargetCount = 0;
        createdTargetCount = 0;
        foreach (var (kind, count) in preset.targetAnimalDic)
        {
            AddTarget(InGameManager.TargetType.animal, kind, count);
            AddNotCreatedAnimal(kind.ToString(), count);
        }
        foreach (var (pieceLevel, count) in preset.targetPieceDic)
            AddTarget(InGameManager.TargetType.pieceLevel, pieceLevel, count);
        foreach (var (building, count) in preset.targetHouseDic)
            AddTarget(InGameManager.TargetType.house, building, count);
        // Sent last, so listeners find the books already filled.
        EventManager.Broadcast(EventIds.SetTarget);
    }

    /// <summary>
    /// targetDic and currentTargetDic are shared by all types, so a name must be unique across the
    /// animal, piece and building enums, or the later one overwrites the earlier.
    /// </summary>
    public void AddTarget<TKey>(InGameManager.TargetType type, TKey key, int count) where TKey : struct, Enum
    {
        string name = key.ToString();
        targetDic[name] = count;
        currentTargetDic[name] = 0;
        if (!remainTargetDic.TryGetValue(type, out var remain))
        {
            remain = new Dictionary<string, int>();
            remainTargetDic[type] = remain;
        }
        remain[name] = count;
    }

    public void AddNotCreatedAnimal(string name, int count) => notCreatedTargetDic[name] = count;

    public void SetMaxTarget(LevelPreset preset)
    {
        maxShowTargetCount = preset.maxTargetShow;
        maxTargetCount = preset.maxTargetCreated;
    }

    /// <summary>
    /// With no targets the loop finds nothing missing and the level counts as clear.
    /// </summary>
    public bool IsClearGame()
    {
        foreach (var (key, need) in targetDic)
            if (currentTargetDic[key] < need) return false;
        return true;
    }

    /// <summary>The one report entry of the board: counts a target and frees a place for another animal.</summary>
    public void GetTarget(InGameManager.TargetType type, string key)
    {
        // A key that is no target must not free a shown place.
        if (!currentTargetDic.ContainsKey(key)) return;
        IncreaseGetTargetCount(type, key);
        showTargetCount -= 1;
    }

    public void IncreaseGetTargetCount(InGameManager.TargetType type, string key)
    {
        if (!remainTargetDic.TryGetValue(type, out var remain)) return;
        // Stops at the needed amount: once nothing is left, further reports neither raise the
        // count nor update the view.
        if (!remain.TryGetValue(key, out int left) || left < 1) return;
        currentTargetDic[key] += 1;
        // Recomputed from the other two books: with 3 needed and 2 now collected, 1 remains.
        remain[key] = targetDic[key] - currentTargetDic[key];
        uIController?.SetTargetCount(key, currentTargetDic[key]);
    }

    public void IncreaseOneCount()
    {
        showTargetCount += 1;
        createdTargetCount += 1;
    }

    public void ReduceNotCreatedAnimal(string key)
    {
        if (!notCreatedTargetDic.TryGetValue(key, out int left) || left <= 0) return;
        left -= 1;
        // A finished name is removed, so GetNotCreatedAnimal no longer offers it. From 2, the
        // first call stores 1 and the second removes the entry.
        if (left == 0) notCreatedTargetDic.Remove(key);
        else notCreatedTargetDic[key] = left;
    }

    /// <summary>
    /// The created total only grows during a level, whereas GetTarget lowers the shown count, so a
    /// full board opens again but a spent total does not.
    /// </summary>
    public bool IsAbleCreate() => createdTargetCount < maxTargetCount && showTargetCount < maxShowTargetCount;

    /// <summary>
    /// Hands out the live dictionary, so a caller's change alters the books.
    /// </summary>
    public Dictionary<string, int> GetNotCreatedAnimal() => notCreatedTargetDic;

    public bool IsRemainTarget(string animalKey) =>
        remainTargetDic.TryGetValue(InGameManager.TargetType.animal, out var remain)
        && remain.TryGetValue(animalKey, out int left) && left > 0;
}
