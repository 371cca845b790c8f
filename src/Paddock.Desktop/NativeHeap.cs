using System.Runtime.InteropServices;

namespace Paddock.Desktop;

/// <summary>
/// Hands freed native memory back to the system. Painting and packing the sprites on many threads
/// leaves tens of megabytes free inside the C heap (compression buffers, the drivers' own), which
/// glibc keeps unless asked; elsewhere this does nothing.
/// </summary>
public static class NativeHeap
{
    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int MallocTrim(nuint pad);

    private static bool _unavailable = !OperatingSystem.IsLinux();

    public static void Trim()
    {
        if (_unavailable) return;
        try
        {
            MallocTrim(0);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc (musl, for one): nothing to trim this way.
            _unavailable = true;
        }
    }
}
