namespace Paddock.Game.Level;

/// <summary>Presets and maps of the levels after the fixed ones.</summary>
public static class LevelSource
{
    /// <summary>The preset of a level index (0-based) from 2 on.</summary>
    public static LevelPreset RandomPreset(int level)
    {
        var fixedPreset = GameAssets.i.levelPresets[^1];
        return new LevelPreset
        {
            level = level + 1,
            gameMode = fixedPreset.gameMode,
            targetAnimalDic = new(fixedPreset.targetAnimalDic),
            targetPieceDic = new(fixedPreset.targetPieceDic),
            targetHouseDic = new(fixedPreset.targetHouseDic),
            turnLimit = fixedPreset.turnLimit,
            timeLimit = fixedPreset.timeLimit,
            maxTargetShow = fixedPreset.maxTargetShow,
            maxTargetCreated = fixedPreset.maxTargetCreated,
            hideWidth = fixedPreset.hideWidth,
            hideHeight = fixedPreset.hideHeight,
        };
    }

    /// <summary>The map table of a level index from 2 on.</summary>
    public static List<List<object>> RandomLevel(int level) => CSVReader.ReadCsvNoHeader(GameAssets.i.levelPresets[^1].mapCSV);
}
