using Paddock.Game.Core.Kinds;
using Paddock.Game.Play;

namespace Paddock.Game.Board;

/// <summary>
/// The preset of a generated level, made from the level number alone: mode, turn and time limits and
/// the animals to collect, drawn from a generator seeded with the level in a fixed order.
/// </summary>
public sealed class RandomPresetCreater
{
    // Chances in percent of sheep, pig and cow for each target animal.
    private static readonly (AnimalCollection.AnimalKey key, int weight)[] AnimalWeights =
    {
        (AnimalCollection.AnimalKey.normal_sheep, 50),
        (AnimalCollection.AnimalKey.normal_pig, 30),
        (AnimalCollection.AnimalKey.normal_cow, 20),
    };

    public const int MaxTimeLimit = 60;

    private int _maxAnimalCount;
    private SubtractiveRandom _random = new(0);
    private int _level;
    private int _maxRandomAnimal;
    private LevelPreset _preset = new();

    public LevelPreset CreateRandomPreset(int level)
    {
        _level = level;
        _preset = new LevelPreset();
        _random = new SubtractiveRandom(level);
        CalcLevelLimit();
        SetRandomGameMode();
        _preset.hideWidth = 0;
        _preset.hideHeight = 0;
        _preset.turnLimit = _random.Next(30, 42) / 2 * 2;
        _preset.timeLimit = Math.Clamp(2 * _preset.turnLimit, 0, MaxTimeLimit);
        _preset.targetAnimalDic = new();
        _preset.targetPieceDic = new();
        _preset.targetHouseDic = new();
        SetTargetAnimals();
        _preset.maxTargetShow = _maxAnimalCount;
        _preset.maxTargetCreated = _maxAnimalCount;
        return _preset;
    }

    private void CalcLevelLimit()
    {
        _maxRandomAnimal = _level switch
        {
            <= 10 => 3,
            <= 20 => 5,
            <= 50 => 7,
            <= 90 => 8,
            _ => 9,
        };
        // The later bands spend one mode draw here; the next step draws the mode that counts.
        if (_level > 10) SetRandomGameMode();
    }

    private void SetRandomGameMode() =>
        _preset.gameMode = _random.Next(0, 10) > 7 ? InGameManager.GameMode.timeAttack : InGameManager.GameMode.normal;

    private void SetTargetAnimals()
    {
        _maxAnimalCount = _random.Next(2, _maxRandomAnimal);
        for (int i = 0; i < _maxAnimalCount; i++)
        {
            int r = _random.Next(0, 100);
            int sum = 0;
            foreach (var (key, weight) in AnimalWeights)
            {
                sum += weight;
                if (sum < r) continue;
                _preset.targetAnimalDic[key] = _preset.targetAnimalDic.GetValueOrDefault(key) + 1;
                break;
            }
        }
    }
}
