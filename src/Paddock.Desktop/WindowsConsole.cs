using System.Runtime.InteropServices;

namespace Paddock.Desktop;

/// <summary>
/// On Windows the game is a windowed program, so starting it opens no console of its own; started from a
/// console, it writes its lines (--version, --help, errors) to that one.
/// </summary>
public static partial class WindowsConsole
{
    private const int ParentProcess = -1;

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);

    public static void AttachToParent()
    {
        if (!OperatingSystem.IsWindows()) return;
        if (AttachConsole(ParentProcess))
        {
            Console.SetOut(new StreamWriter(Console.OpenStandardOutput()) { AutoFlush = true });
            Console.SetError(new StreamWriter(Console.OpenStandardError()) { AutoFlush = true });
        }
    }
}
