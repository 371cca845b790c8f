namespace Paddock.Desktop.Crash;

/// <summary>A made-up unexpected error for trying the crash report: it breaks the first scene opened after the title.</summary>
public static class CrashTest
{
    public static void BreakNextScene(string scene) =>
        throw new InvalidOperationException($"Made-up error in scene '{scene}', asked for with --crash-test.");
}
