using System.Diagnostics;

namespace Paddock.Tests.Desktop;

/// <summary>
/// The game as its own process, as a player (or CI) starts it; in a window on a virtual display of its own,
/// started here rather than through xvfb-run, so the exit code is always the game's.
/// </summary>
public static class GameProcess
{
    /// <summary>Why the game cannot run in a window on this machine (no virtual display); null when it can.</summary>
    public static string? Unavailable =>
        OnPath("Xvfb") ? null : "Xvfb is not installed; the game was not run in a window.";

    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <summary>Runs the built game with these arguments in a window and waits for it to end.</summary>
    public static Result Run(params string[] args)
    {
        // Xvfb picks a free display itself and names it on the descriptor given (here its standard output).
        var server = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) server.ArgumentList.Add(a);
        using var xvfb = Process.Start(server)!;
        try
        {
            _ = xvfb.StandardError.ReadToEndAsync();
            string? display = xvfb.StandardOutput.ReadLine();
            if (string.IsNullOrWhiteSpace(display)) throw new InvalidOperationException("The virtual display did not start.");
            return Start("dotnet", [GameDll, .. args], (":" + display.Trim()));
        }
        finally
        {
            if (!xvfb.HasExited) xvfb.Kill();
            xvfb.WaitForExit();
        }
    }

    /// <summary>Runs the built game for a command that opens no window (--version, --help).</summary>
    public static Result RunWithoutWindow(params string[] args) => Start("dotnet", [GameDll, .. args], null);

    private static string GameDll => Path.Combine(AppContext.BaseDirectory, "Paddock.Desktop.dll");

    private static Result Start(string program, IEnumerable<string> args, string? display)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in args) start.ArgumentList.Add(a);
        if (display != null) start.Environment["DISPLAY"] = display;
        else start.Environment.Remove("DISPLAY");
        start.Environment.Remove("XAUTHORITY");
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
