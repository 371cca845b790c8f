using Paddock.Game.Board;
using Paddock.Game.Play;

namespace Paddock.Game.Level;

/// <summary>Presets and maps of the generated levels (every level index from 2 on, without upper bound).</summary>
public static class LevelSource
{
    public const string BrokenPresetLog = "Generated preset breaks a rule";

    /// <summary>The preset of a level index (0-based); a generated preset that breaks a rule is logged and played.</summary>
    public static LevelPreset RandomPreset(int level)
    {
        var preset = new RandomPresetCreater().CreateRandomPreset(level);
        string? problem = LevelPresetTable.CheckRules(preset);
        if (problem != null) Paddock.Engine.Services.Log.Error($"{BrokenPresetLog} (level index {level}): {problem}");
        return preset;
    }

    /// <summary>The map table of a level index from 2 on.</summary>
    public static List<List<object>> RandomLevel(int level) => new RandomLevelCreator().CreateRandomLevel(level);
}
