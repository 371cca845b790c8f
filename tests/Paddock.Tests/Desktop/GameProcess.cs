using System.Diagnostics;

namespace Paddock.Tests.Desktop;

/// <summary>The game as its own process in a window under a virtual display, as a player (or CI) starts it.</summary>
public static class GameProcess
{
    /// <summary>Why the game cannot run in a window on this machine (no virtual display); null when it can.</summary>
    public static string? Unavailable =>
        OnPath("xvfb-run") ? null : "xvfb-run is not installed; the game was not run in a window.";

    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <summary>Runs the built game with these arguments and waits for it to end.</summary>
    public static Result Run(params string[] args)
    {
        var start = new ProcessStartInfo("xvfb-run")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", "dotnet", Path.Combine(AppContext.BaseDirectory, "Paddock.Desktop.dll") }.Concat(args))
            start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(90_000)) { p.Kill(true); throw new TimeoutException("The game did not finish."); }
        return new Result(p.ExitCode, output.Result, errors.Result);
    }

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Any(d => File.Exists(Path.Combine(d, program)));
}
