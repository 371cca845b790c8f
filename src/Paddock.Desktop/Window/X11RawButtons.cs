using System.Runtime.InteropServices;
using Raylib_cs;

namespace Paddock.Desktop.Window;

/// <summary>
/// Every press and release of the left mouse button on an X11 display, each one counted: the
/// window's library keeps only the button's state at each frame, so a click made of a press and a
/// release that arrive together (a touchpad tap, a quick click) would vanish. Reads the input
/// extension's raw button events on a connection of its own; a press counts while the pointer is
/// over the game's window, its release wherever it happens.
/// </summary>
public sealed unsafe class X11RawButtons : IDisposable
{
    private const int GenericEvent = 35, MappingNotify = 34;
    private const int XIAllMasterDevices = 1, XIRawButtonPress = 15, XIRawButtonRelease = 16;
    private const int EventSize = 192;

    private readonly IntPtr _display;
    private readonly int _opcode;
    private readonly byte* _event;
    private int _leftButton = 1;
    private readonly List<(bool press, bool waited)> _events = new();

    /// <summary>Whether the left button is down as these events count it.</summary>
    public bool Held { get; private set; }

    private X11RawButtons(IntPtr display, int opcode)
    {
        _display = display;
        _opcode = opcode;
        _event = (byte*)NativeMemory.AllocZeroed(EventSize);
        ReadButtonMapping();
    }

    /// <summary>The reader, or null where there is no X11 display with the input extension.</summary>
    public static X11RawButtons? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            // Version 2.2 or later: raw events also come while the window holds the pointer's grab.
            int major = 2, minor = 2;
            if (XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0
                || XIQueryVersion(display, ref major, ref minor) != 0 || major * 10 + minor < 22)
            {
                XCloseDisplay(display);
                return null;
            }
            byte* bits = stackalloc byte[3];
            bits[0] = bits[1] = bits[2] = 0;
            bits[XIRawButtonPress >> 3] |= (byte)(1 << (XIRawButtonPress & 7));
            bits[XIRawButtonRelease >> 3] |= (byte)(1 << (XIRawButtonRelease & 7));
            var mask = new XIEventMask { DeviceId = XIAllMasterDevices, MaskLength = 3, Mask = bits };
            XISelectEvents(display, XDefaultRootWindow(display), ref mask, 1);
            XFlush(display);
            return new X11RawButtons(display, opcode);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Presses and releases of the left button since the last call.</summary>
    public (int presses, int releases) Take()
    {
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, _event);
            int type = *(int*)_event;
            if (type == MappingNotify) ReadButtonMapping();
            // XGenericEventCookie: extension at 32, evtype at 36, data at 48; XIRawEvent: detail at 56.
            if (type != GenericEvent || *(int*)(_event + 32) != _opcode || XGetEventData(_display, _event) == 0) continue;
            int kind = *(int*)(_event + 36);
            int button = *(int*)(*(byte**)(_event + 48) + 56);
            XFreeEventData(_display, _event);
            if (button == _leftButton && kind is XIRawButtonPress or XIRawButtonRelease)
                _events.Add((kind == XIRawButtonPress, false));
        }
        int presses = 0, releases = 0, done = 0;
        for (; done < _events.Count; done++)
        {
            var (press, waited) = _events[done];
            if (press && !Held)
            {
                // The window may not yet have heard that the pointer came in just before this press:
                // a press from outside waits one frame for it before it is dropped.
                if (!Raylib.IsCursorOnScreen())
                {
                    if (!waited) break;
                    continue;
                }
                presses++;
                Held = true;
            }
            else if (!press && Held)
            {
                releases++;
                Held = false;
            }
        }
        _events.RemoveRange(0, done);
        for (int i = 0; i < _events.Count; i++) _events[i] = (_events[i].press, true);
        return (presses, releases);
    }

    /// <summary>Raw events name the device's own button; a left-handed mapping puts the left button elsewhere.</summary>
    private void ReadButtonMapping()
    {
        byte* map = stackalloc byte[32];
        int count = XGetPointerMapping(_display, map, 32);
        _leftButton = 1;
        for (int i = 0; i < count; i++)
            if (map[i] == 1) { _leftButton = i + 1; break; }
    }

    public void Dispose()
    {
        XCloseDisplay(_display);
        NativeMemory.Free(_event);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    private const string X11 = "libX11.so.6", Xi = "libXi.so.6";
    [DllImport(X11)] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(X11)] private static extern int XCloseDisplay(IntPtr display);
    [DllImport(X11)] private static extern IntPtr XDefaultRootWindow(IntPtr display);
    [DllImport(X11)] private static extern int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);
    [DllImport(X11)] private static extern int XFlush(IntPtr display);
    [DllImport(X11)] private static extern int XPending(IntPtr display);
    [DllImport(X11)] private static extern int XNextEvent(IntPtr display, byte* ev);
    [DllImport(X11)] private static extern int XGetEventData(IntPtr display, byte* cookie);
    [DllImport(X11)] private static extern void XFreeEventData(IntPtr display, byte* cookie);
    [DllImport(X11)] private static extern int XGetPointerMapping(IntPtr display, byte* map, int count);
    [DllImport(Xi)] private static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);
    [DllImport(Xi)] private static extern int XISelectEvents(IntPtr display, IntPtr window, ref XIEventMask mask, int count);
}
