using System.Runtime.InteropServices;
using Laneweaver.Engine.Controls;

namespace Laneweaver.Engine.Raylib;

/// <summary>
/// Mouse buttons pressed since the last look, from the X server's raw device events on a connection of our own.
/// The window layer keeps only whether each button is down now, so a click pressed and let go between two
/// frames leaves it nothing; the server still sends the press here. Raw events come from the whole desktop,
/// wherever the pointer is, so the caller says whether a press counts.
/// </summary>
internal sealed unsafe partial class X11ButtonWatch : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int XiAllMasterDevices = 1;
    private const int XiRawButtonPress = 15;
    private const int Success = 0;

    // XIRawEvent on x86-64: int type 0; unsigned long serial 8; Bool send_event 16; Display* display 24;
    // int extension 32; int evtype 36; Time time 40; int deviceid 48; int sourceid 52; int detail 56.
    private const int RawEventDetail = 56;

    private static bool _requestFailed;

    private readonly nint _display;
    private readonly int _opcode;
    private bool _closed;

    private X11ButtonWatch(nint display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    /// <summary>A watch on the X display the window is on, or null where there is none to watch (saying why once).</summary>
    public static X11ButtonWatch? Open()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        nint display = 0;
        try
        {
            display = XOpenDisplay(0);
            if (display == 0) return Off("the display refused a second connection");
            if (XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0 || !SelectRawPresses(display))
            {
                XCloseDisplay(display);
                return Off("the display offers no raw button events");
            }
            return new X11ButtonWatch(display, opcode);
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            if (display != 0) XCloseDisplay(display);
            return Off("libXi could not be loaded");
        }
    }

    /// <summary>Takes every press waiting; when they count, marks each pressed button held in this frame's record.</summary>
    public void MarkPresses(RawInput raw, bool count)
    {
        X11EventCookie xevent;
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, &xevent);
            if (xevent.Type != GenericEvent || xevent.Extension != _opcode || XGetEventData(_display, &xevent) == 0) continue;
            if (count && xevent.EventType == XiRawButtonPress && ToButton(*(int*)(xevent.Data + RawEventDetail)) is { } button)
                raw.SetPointerButton(button, true);
            XFreeEventData(_display, &xevent);
        }
    }

    /// <summary>Closes the connection.</summary>
    public void Dispose()
    {
        if (_closed) return;
        _closed = true;
        XCloseDisplay(_display);
    }

    // Buttons 4 to 7 are the wheel's notches, which the window layer already reports.
    private static PointerButton? ToButton(int detail) => detail switch
    {
        1 => PointerButton.Left,
        2 => PointerButton.Middle,
        3 => PointerButton.Right,
        _ => null,
    };

    private static X11ButtonWatch? Off(string reason)
    {
        Log.Info($"Clicks quicker than a frame may be missed: {reason}");
        return null;
    }

    // Raw events go only to the root window. Version 2.1 is asked for because a 2.0 client gets no raw events
    // while any client holds a grab on the pointer. A refusal from the server would otherwise reach the default
    // error handler, which ends the process.
    private static bool SelectRawPresses(nint display)
    {
        _requestFailed = false;
        var previous = XSetErrorHandler(&NoteFailure);
        try
        {
            int major = 2, minor = 1;
            if (XIQueryVersion(display, ref major, ref minor) != Success) return false;
            const int maskLength = XiRawButtonPress / 8 + 1;
            var bits = stackalloc byte[maskLength];
            bits[XiRawButtonPress / 8] = 1 << (XiRawButtonPress % 8);
            var mask = new XiEventMask { DeviceId = XiAllMasterDevices, MaskLength = maskLength, Mask = bits };
            XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
            XSync(display, 0);
            return !_requestFailed;
        }
        finally
        {
            XSetErrorHandler(previous);
        }
    }

    [UnmanagedCallersOnly]
    private static int NoteFailure(nint display, nint error)
    {
        _requestFailed = true;
        return 0;
    }

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(X11)]
    private static partial ulong XDefaultRootWindow(nint display);

    [LibraryImport(X11)]
    private static partial int XSync(nint display, int discard);

    [LibraryImport(X11)]
    private static partial delegate* unmanaged<nint, nint, int> XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);

    [LibraryImport(X11)]
    private static partial int XPending(nint display);

    [LibraryImport(X11)]
    private static partial int XNextEvent(nint display, X11EventCookie* xevent);

    [LibraryImport(X11)]
    private static partial int XGetEventData(nint display, X11EventCookie* cookie);

    [LibraryImport(X11)]
    private static partial void XFreeEventData(nint display, X11EventCookie* cookie);

    [LibraryImport(Xi)]
    private static partial int XIQueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport(Xi)]
    private static partial int XISelectEvents(nint display, ulong window, XiEventMask* masks, int count);
}
