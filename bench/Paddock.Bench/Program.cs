using System.Diagnostics;
using Paddock.Bench;

// Runs the named benchmark groups, or every group, each in its own process so that one group's
// static state and heap do not time the next: dotnet run -c Release --project bench/Paddock.Bench [name...]
var groups = new Dictionary<string, Action>(StringComparer.OrdinalIgnoreCase)
{
    ["engine"] = EngineBenchmarks.Run,
    ["save"] = SaveBenchmarks.Run,
    ["board"] = BoardBenchmarks.Run,
    ["generator"] = GeneratorBenchmarks.Run,
    ["hint"] = HintBenchmarks.Run,
    ["lobby"] = LobbyBenchmarks.Run,
    ["ranches"] = RanchBenchmarks.Run,
    ["economy"] = EconomyBenchmarks.Run,
    ["pictures"] = PictureBenchmarks.Run,
    ["alloc-types"] = AllocProbe.Run,
};
// Diagnoses, not figures: run only when named.
var diagnoses = new HashSet<string>(StringComparer.OrdinalIgnoreCase) { "alloc-types" };

if (args is ["--help" or "-h" or "help", ..])
{
    Console.WriteLine("""
        Benchmarks of the game's code, each group in a fresh process, each figure against its printed budget
        (the run exits non-zero when one is over):
          dotnet run -c Release --project bench/Paddock.Bench [group...]
        Groups: engine, save, board, generator, hint, lobby, ranches, economy, pictures (all of them when none is named);
        alloc-types (what a frame allocates, by type; only when named).
          dotnet run -c Release --project bench/Paddock.Bench compare-pictures BEFORE.png AFTER.png [DIFF.png]
        compares two screenshots taken with --reproducible (exit code 1 when they differ beyond filtering noise; DIFF.png shows where in red).
        Frames in a window, against an empty window as the floor: bench/floor-ratio.sh --help.
        """);
    return 0;
}
if (args is ["compare-pictures", var before, var after, .. var rest] && rest.Length <= 1)
    return PictureComparison.Run(before, after, rest.FirstOrDefault());

if (args.Length == 0)
{
    int failures = 0;
    foreach (var name in groups.Keys.Where(n => !diagnoses.Contains(n)))
    {
        using var child = Process.Start(new ProcessStartInfo(Environment.ProcessPath!, name) { UseShellExecute = false })!;
        child.WaitForExit();
        if (child.ExitCode != 0) failures++;
    }
    return failures == 0 ? 0 : 1;
}

foreach (var name in args)
{
    if (!groups.TryGetValue(name, out var run))
    {
        Console.Error.WriteLine($"Unknown benchmark '{name}'. Known: {string.Join(", ", groups.Keys)}.");
        return 2;
    }
    run();
}
// A figure over its budget fails the run, so the benchmarks can guard the game's speed.
return Measure.OverBudget == 0 ? 0 : 1;
