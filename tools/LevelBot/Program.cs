/*
 * Starts in one of two roles: given the worker flag it answers jobs on standard input, otherwise
 * it is the parent that parses the options, hands the jobs to a WorkerPool and sums up the
 * results. The finished list goes through BotAnalysis, which feeds the console summary and the
 * optional HTML report. Exit codes are 0 for a clean run or the help text, 1 when a play has a
 * fault and 2 for unusable options.
 */
using System.Diagnostics;
using Paddock.LevelBot;
using Paddock.LevelBot.Report;
using Spectre.Console;

// Plays levels headless with a careful and a careless player, on all cores, and reports how hard each is.
// Fails (exit code 1) on any logged error, exception, broken board or level that never ends.
if (args.Length == 1 && args[0] == Worker.Flag) return Worker.Run(Console.In, Console.Out);
if (args.Length == 1 && args[0] is "--help" or "-h")
{
    Console.WriteLine(BotOptions.Usage);
    return 0;
}

var (options, error) = BotOptions.Parse(args);
if (options == null)
{
    Console.Error.WriteLine(error);
    return 2;
}

var jobs = options.Jobs();
// A level is complete after seeds times policies plays; 3 seeds and 2 policies make 6.
int perLevel = options.Seeds.Count * options.Policies.Count, levelCount = options.To - options.From + 1;
var watch = Stopwatch.StartNew();
var pool = new WorkerPool(options.Workers);
List<LevelResult> results = new();
await AnsiConsole.Progress()
    .AutoClear(false)
    .Columns(new TaskDescriptionColumn { Alignment = Justify.Left }, new ProgressBarColumn(), new PercentageColumn(),
        new ElapsedTimeColumn(), new RemainingTimeColumn())
    .StartAsync(async ctx =>
    {
        var task = ctx.AddTask(Describe(0, 0, 0), maxValue: jobs.Count);
        var donePerLevel = new Dictionary<int, int>();
        int levelsDone = 0, won = 0, played = 0;
        // Results arrive here in order of completion, so levels finish interleaved and need a
        // count each. The pool calls this under its lock, which is why the plain counters suffice;
        // the returned list is in job order.
        results = await pool.PlayAsync(jobs, r =>
        {
            played++;
            if (r.Won) won++;
            donePerLevel[r.Stage] = donePerLevel.GetValueOrDefault(r.Stage) + 1;
            if (donePerLevel[r.Stage] == perLevel) levelsDone++;
            task.Description = Describe(levelsDone, won, played);
            task.Increment(1);
        });
    });
watch.Stop();

string Describe(int levelsDone, int won, int played) =>
    $"levels {levelsDone}/{levelCount}, won {(played == 0 ? 0 : 100.0 * won / played):0.0} % so far";

var analysis = new BotAnalysis(results);
foreach (var policy in analysis.Policies)
    Console.WriteLine($"{PlotWriter.PolicyName(policy)}: won {BotAnalysis.Rate(results.Where(r => r.Policy == policy)):0.0} % of {results.Count(r => r.Policy == policy)} plays");
// The tiny lower bound keeps the division defined if the elapsed time is zero.
Console.WriteLine($"{results.Count} plays of {levelCount} levels in {watch.Elapsed.TotalSeconds:0.0} s on {options.Workers} workers, {results.Sum(r => r.Moves) / Math.Max(watch.Elapsed.TotalSeconds, 1e-9):0} moves per second");
var never = analysis.NeverWon.ToList();
if (never.Count > 0)
{
    Console.WriteLine($"never won ({never.Count}):");
    foreach (var level in never) Console.WriteLine($"  level {level.Stage}: {level.Preset}; missing most often: {level.MissingMost}");
}
// The report is written before the fault check, so a failing run still leaves its page behind.
if (options.ReportDirectory != null)
    Console.WriteLine("report: " + HtmlReport.Write(options.ReportDirectory, analysis, new HtmlReport.RunInfo(watch.Elapsed, options.Workers)));
if (analysis.Faults.Count > 0)
{
    // Shows the first line of a fault; the HTML report carries the whole text.
    foreach (var f in analysis.Faults) Console.Error.WriteLine($"level {f.Stage} seed {f.Seed} {f.Policy}: {f.Fault!.Split('\n')[0]}");
    Console.Error.WriteLine($"{analysis.Faults.Count} play(s) failed.");
    return 1;
}
return 0;
