using System.Globalization;
using InGame;
using Paddock.Game.Level;

namespace Paddock.LevelBot;

/// <summary>Short texts of a level's preset, its map and the targets left, for the report.</summary>
public static class LevelDescription
{
    public static string Preset(LevelPreset preset)
    {
        string limit = preset.gameMode == InGameManager.GameMode.timeAttack ? $"time attack, {preset.timeLimit} s" : $"normal, {preset.turnLimit} turns";
        var targets = preset.targetAnimalDic.Select(t => $"{t.Key} {t.Value}")
            .Concat(preset.targetPieceDic.Select(t => $"{t.Key} {t.Value}"))
            .Concat(preset.targetHouseDic.Select(t => $"{t.Key} {t.Value}"));
        return $"{limit}; targets {string.Join(", ", targets)}";
    }

    /// <summary>The map table as rows of cells joined by "/", without the rows and columns that hold no cell.</summary>
    public static string Map(IReadOnlyList<IReadOnlyList<object>> table)
    {
        var rows = table.Select(r => r.Select(c => Convert.ToString(c, CultureInfo.InvariantCulture) ?? "").ToList()).ToList();
        static bool NoCell(string cell) => cell.Trim() is "-1" or "";
        while (rows.Count > 0 && rows[^1].All(NoCell)) rows.RemoveAt(rows.Count - 1);
        int width = rows.Count == 0 ? 0 : rows.Max(r => r.FindLastIndex(c => !NoCell(c)) + 1);
        return string.Join("/", rows.Select(r => string.Join(" ", r.Take(width).Select(c => c.Trim()))));
    }

    /// <summary>The targets still to collect, e.g. "normal_cow 2, normal_sheep 1".</summary>
    public static (int count, string detail) Missing(TargetCounter counter)
    {
        var left = counter.remainTargetDic.Values.SelectMany(d => d).Where(kv => kv.Value > 0).OrderBy(kv => kv.Key, StringComparer.Ordinal).ToList();
        return (left.Sum(kv => kv.Value), string.Join(", ", left.Select(kv => $"{kv.Key} {kv.Value}")));
    }
}
