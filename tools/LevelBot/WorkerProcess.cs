/*
 * Plays levels in a child process and talks to it over its standard streams: a job goes out as one
 * line on stdin, and the answer is the stdout line that starts with Worker.ResultPrefix, followed
 * by JSON. Start launches the child, PlayAsync sends it one job at a time, and Dispose ends it.
 * Calls to PlayAsync must not overlap, since an answer is not matched against its job. A hang, a
 * broken pipe or an ended child comes back as a failed LevelResult with healthy false.
 */
using System.Diagnostics;
using System.Text.Json;
using Paddock.Game.Play;

namespace Paddock.LevelBot;

/// <summary>One worker: this program started again with the worker flag.</summary>
internal sealed class WorkerProcess : IDisposable
{
    private readonly Process _process;
    /// <summary>
    /// Filled from the process's event callback while PlayAsync may be reading it, hence the lock.
    /// Holds the first 50 lines; later ones are dropped.
    /// </summary>
    private readonly List<string> _errorLines = new();

    private WorkerProcess(Process process)
    {
        _process = process;
        _process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            lock (_errorLines) if (_errorLines.Count < 50) _errorLines.Add(e.Data);
        };
        // Comes after the handler is attached so no line is missed. Reading stderr continuously
        // also keeps the child from blocking on a full pipe.
        _process.BeginErrorReadLine();
    }

    public static WorkerProcess Start()
    {
        // Through the dotnet host, so that the same command serves the tool and the tests that load it.
        string dll = typeof(Worker).Assembly.Location;
        var info = new ProcessStartInfo(DotnetHost(), new[] { "exec", dll, Worker.Flag })
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        return new WorkerProcess(Process.Start(info) ?? throw new InvalidOperationException("A worker process could not be started."));
    }

    private static string DotnetHost()
    {
        string? path = Environment.ProcessPath;
        // When the program runs under its own executable name, this test fails and the environment
        // variables are tried, then plain "dotnet" from the PATH.
        if (path != null && Path.GetFileNameWithoutExtension(path) == "dotnet") return path;
        string? root = Environment.GetEnvironmentVariable("DOTNET_ROOT");
        if (root != null && File.Exists(Path.Combine(root, "dotnet"))) return Path.Combine(root, "dotnet");
        string? host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        return host != null && File.Exists(host) ? host : "dotnet";
    }

    public async Task<(LevelResult result, bool healthy)> PlayAsync(PlayJob job, TimeSpan hangTime)
    {
        try
        {
            await _process.StandardInput.WriteLineAsync(job.ToString());
            await _process.StandardInput.FlushAsync();
            // One time budget for the whole answer: skipped lines do not restart it. After a
            // timeout a late answer could still arrive and be taken for the next job's, so the
            // worker is reported unhealthy.
            using var timeout = new CancellationTokenSource(hangTime);
            while (true)
            {
                string? line = await _process.StandardOutput.ReadLineAsync(timeout.Token);
                // Null means the child closed its stdout.
                if (line == null) return (Failed(job, $"the worker process ended while playing ({ExitText()}): {ErrorText()}"), false);
                if (!line.StartsWith(Worker.ResultPrefix, StringComparison.Ordinal)) continue;
                var result = JsonSerializer.Deserialize<LevelResult>(line[Worker.ResultPrefix.Length..], Worker.Json);
                return result != null ? (result, true) : (Failed(job, "the worker answered nothing"), false);
            }
        }
        catch (OperationCanceledException)
        {
            return (Failed(job, $"the play hung: no result after {hangTime.TotalSeconds:0} s of real time"), false);
        }
        catch (IOException e)
        {
            return (Failed(job, "the worker process broke off: " + e.Message + " " + ErrorText()), false);
        }
    }

    /// <summary>How the process ended; 137 is a kill, which on a full machine is most often the out-of-memory killer.</summary>
    private string ExitText()
    {
        // Stdout can close shortly before the process exits, and ExitCode throws while it is still
        // running.
        if (!_process.WaitForExit(2000)) return "still running";
        return _process.ExitCode == 137 ? "killed, exit code 137" : $"exit code {_process.ExitCode}";
    }

    private string ErrorText()
    {
        lock (_errorLines) return string.Join("\n", _errorLines);
    }

    private static LevelResult Failed(PlayJob job, string fault) =>
        new(job.Stage, job.Seed, job.Policy, false, InGameManager.GameMode.normal, 0, 0, 0, "", "", "", 0, fault);

    public void Dispose()
    {
        try
        {
            if (!_process.HasExited)
            {
                // End of input lets the child finish by itself; after two seconds it is killed
                // with its descendants.
                _process.StandardInput.Close();
                if (!_process.WaitForExit(2000)) _process.Kill(entireProcessTree: true);
            }
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
        _process.Dispose();
    }
}
