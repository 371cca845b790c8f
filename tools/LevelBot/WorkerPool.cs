namespace Paddock.LevelBot;

/// <summary>
/// Plays jobs in worker processes, one job at a time each, and hands back every result in job order. A
/// worker that dies or hangs costs only its job, which then counts as a fault, and is replaced.
/// </summary>
public sealed class WorkerPool
{
    /// <summary>Real time one play may take before its worker counts as hung.</summary>
    public static readonly TimeSpan HangTime = TimeSpan.FromMinutes(2);

    /// <summary>
    /// Plays a worker makes before a fresh one takes over: the game keeps process-wide state, and a worker
    /// that lived for a thousand plays was seen to swell by megabytes a play until the machine ran out of memory.
    /// </summary>
    public const int PlaysPerWorker = 100;

    private readonly int _workers;

    public WorkerPool(int workers) => _workers = Math.Max(1, workers);

    /// <summary>Plays all jobs; progress gets each result as it comes.</summary>
    public async Task<List<LevelResult>> PlayAsync(IReadOnlyList<PlayJob> jobs, Action<LevelResult>? progress = null)
    {
        var results = new LevelResult[jobs.Count];
        int next = -1;
        var lockObject = new object();
        async Task RunWorker()
        {
            WorkerProcess? process = null;
            int plays = 0;
            try
            {
                while (true)
                {
                    int index = Interlocked.Increment(ref next);
                    if (index >= jobs.Count) return;
                    process ??= WorkerProcess.Start();
                    var job = jobs[index];
                    var (result, healthy) = await process.PlayAsync(job, HangTime);
                    if (!healthy || ++plays >= PlaysPerWorker)
                    {
                        plays = 0;
                        process.Dispose();
                        process = null;
                    }
                    results[index] = result;
                    lock (lockObject) progress?.Invoke(result);
                }
            }
            finally
            {
                process?.Dispose();
            }
        }
        await Task.WhenAll(Enumerable.Range(0, Math.Min(_workers, Math.Max(1, jobs.Count))).Select(_ => Task.Run(RunWorker)));
        return results.ToList();
    }
}
