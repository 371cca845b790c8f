/*
 * Generates the map and preset of every level from 2 to 100,000 in one timed run and prints the
 * mean per level, then the bytes one level allocates. Both creators are built once and reused for
 * all calls.
 */
using System.Diagnostics;
using Paddock.Game.Board;

namespace Paddock.Bench;

/// <summary>Generated levels: the map table and the preset of every level from 2 to 100,000.</summary>
public static class GeneratorBenchmarks
{
    private const int LastLevel = 100_000;
    private const double BudgetMicroseconds = 200;

    public static void Run()
    {
        var levels = new RandomLevelCreator();
        var presets = new RandomPresetCreater();
        for (int level = 2; level < 2000; level++) Generate(levels, presets, level);

        var sw = Stopwatch.StartNew();
        for (int level = 2; level <= LastLevel; level++) Generate(levels, presets, level);
        sw.Stop();
        // Both ends of the loop count, so it makes 99,999 levels: a run of 10 s comes to about 100
        // µs each.
        double perLevel = sw.Elapsed.TotalMilliseconds * 1000.0 / (LastLevel - 1);
        Console.WriteLine($"{"CreateRandomLevel + CreateRandomPreset, 2..100000",-48} mean {perLevel,10:F1} µs per level");
        // Only printed: this verdict bypasses Measure, so an overrun does not add to OverBudget.
        Console.WriteLine(perLevel < BudgetMicroseconds ? $"  within the {BudgetMicroseconds} µs budget" : $"  OVER the {BudgetMicroseconds} µs budget");

        Measure.AllocatedBytes("CreateRandomLevel + CreateRandomPreset, level 500", () => Generate(levels, presets, 500));
    }

    private static void Generate(RandomLevelCreator levels, RandomPresetCreater presets, int level)
    {
        levels.CreateRandomLevel(level);
        presets.CreateRandomPreset(level);
    }
}
