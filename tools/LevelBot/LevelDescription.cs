using System.Globalization;
using Paddock.Game.Board;
using Paddock.Game.Play;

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

    /// <summary>
    /// The targets still to collect and where the missing animals are, e.g. "normal_cow 2, normal_sheep 1
    /// (animals: 2 on the board in no house, 1 never made)": an animal is collected only by a house.
    /// </summary>
    public static (int count, string detail) Missing(TargetCounter counter, MapController map)
    {
        var left = counter.remainTargetDic.Values.SelectMany(d => d).Where(kv => kv.Value > 0).OrderBy(kv => kv.Key, StringComparer.Ordinal).ToList();
        int count = left.Sum(kv => kv.Value);
        string detail = string.Join(", ", left.Select(kv => $"{kv.Key} {kv.Value}"));
        if (!counter.remainTargetDic.TryGetValue(InGameManager.TargetType.animal, out var animals) || animals.Values.All(v => v <= 0)) return (count, detail);
        int onBoard = 0;
        foreach (var node in map.boardNode)
            if (node.nodePiece is { } piece && !piece.isHouse)
                onBoard += piece.animalList.Count(a => animals.GetValueOrDefault(a.ToString()) > 0);
        int unmade = counter.notCreatedTargetDic.Values.Sum();
        return (count, $"{detail} (animals: {onBoard} on the board in no house, {unmade} never made)");
    }
}
