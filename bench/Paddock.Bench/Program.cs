using Paddock.Bench;

// Runs the named benchmark group, or all of them: dotnet run -c Release --project bench/Paddock.Bench [name]
var groups = new Dictionary<string, Action>(StringComparer.OrdinalIgnoreCase)
{
    ["engine"] = EngineBenchmarks.Run,
    ["save"] = SaveBenchmarks.Run,
    ["board"] = BoardBenchmarks.Run,
    // more groups register here, one line each
};

var wanted = args.Length > 0 ? args : groups.Keys.ToArray();
foreach (var name in wanted)
{
    if (!groups.TryGetValue(name, out var run))
    {
        Console.Error.WriteLine($"Unknown benchmark '{name}'. Known: {string.Join(", ", groups.Keys)}.");
        return 2;
    }
    run();
}
return 0;
