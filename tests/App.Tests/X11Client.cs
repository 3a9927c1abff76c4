using System.Runtime.InteropServices;

namespace Laneweaver.App.Tests;

/// <summary>
/// Talks to a virtual X display the way a window manager, a keyboard and a mouse would: finds a window by its
/// title, sends it key presses, clicks on it, and asks it to close. Each call holds its own short connection, and libX11 is told not
/// to end the whole test process, as it otherwise would, when the game's display goes away under a connection.
/// </summary>
public sealed partial class X11Client : IDisposable
{
    private const string Library = "libX11.so.6";
    private const string TestLibrary = "libXtst.so.6";
    private const uint LeftButton = 1;
    private const int KeyPress = 2;
    private const int KeyRelease = 3;
    private const int ClientMessage = 33;
    private const long KeyPressMask = 1L << 0;
    private const long KeyReleaseMask = 1L << 1;

    private readonly nint _display;

    private static readonly unsafe delegate* unmanaged<nint, delegate* unmanaged<nint, nint, void>, nint, void> SetExitHandler = FindExitHandlerSetter();

    static unsafe X11Client()
    {
        XSetErrorHandler(&IgnoreError);
        XSetIOErrorHandler(&IgnoreLostConnection);
    }

    private X11Client(string displayName)
    {
        _display = XOpenDisplay(displayName);
        if (_display == 0) throw new InvalidOperationException($"Cannot open display {displayName}");
        // Without an exit handler of our own, a lost connection still calls exit() once the handler above returns.
        unsafe
        {
            if (SetExitHandler != null) SetExitHandler(_display, &StayAlive, 0);
        }
    }

    /// <summary>The top-level window with this title, waiting for it to appear; 0 if it never does.</summary>
    public static ulong WaitForWindow(string display, string title, TimeSpan patience)
    {
        var until = DateTime.UtcNow + patience;
        while (DateTime.UtcNow < until)
        {
            using (var client = new X11Client(display))
            {
                var window = client.FindWindow(title);
                if (window != 0) return window;
            }
            Thread.Sleep(100);
        }
        return 0;
    }

    /// <summary>Presses and lets go of a key, held long enough for frames to see it down, or let go at once.</summary>
    public static void Tap(string display, ulong window, ulong keysym, bool quick = false)
    {
        using var client = new X11Client(display);
        var keycode = XKeysymToKeycode(client._display, keysym);
        client.SendKey(window, KeyPress, keycode);
        if (!quick) Thread.Sleep(150);
        client.SendKey(window, KeyRelease, keycode);
    }

    /// <summary>Moves the pointer to a point of the window, in pixels from its top-left corner.</summary>
    public static void MovePointer(string display, ulong window, int x, int y)
    {
        using var client = new X11Client(display);
        XWarpPointer(client._display, 0, window, 0, 0, 0, 0, x, y);
        XFlush(client._display);
    }

    /// <summary>
    /// Presses and lets go of the left mouse button at once, wherever the pointer is. These are device events, as a
    /// touchpad's tap makes, unlike a sent event, which the server's raw device events never show.
    /// </summary>
    public static void QuickClick(string display)
    {
        using var client = new X11Client(display);
        XTestFakeButtonEvent(client._display, LeftButton, true, 0);
        XTestFakeButtonEvent(client._display, LeftButton, false, 0);
        XFlush(client._display);
    }

    /// <summary>What the window's close button does: the polite request, not destroying the window.</summary>
    public static void RequestClose(string display, ulong window)
    {
        using var client = new X11Client(display);
        client.SendCloseRequest(window);
    }

    private void SendCloseRequest(ulong window)
    {
        var message = new X11ClientMessage
        {
            Type = ClientMessage,
            Display = _display,
            Window = window,
            MessageType = XInternAtom(_display, "WM_PROTOCOLS", false),
            Format = 32,
            Data0 = (long)XInternAtom(_display, "WM_DELETE_WINDOW", false),
        };
        XSendEvent(_display, window, false, 0, ref message);
        XFlush(_display);
    }

    public void Dispose() => XCloseDisplay(_display);

    private ulong FindWindow(string title)
    {
        if (XQueryTree(_display, XDefaultRootWindow(_display), out _, out _, out var children, out var count) == 0) return 0;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var window = (ulong)Marshal.ReadInt64(children, i * sizeof(long));
                if (XFetchName(_display, window, out var name) == 0 || name == 0) continue;
                var found = Marshal.PtrToStringUTF8(name) == title;
                XFree(name);
                if (found) return window;
            }
            return 0;
        }
        finally
        {
            if (children != 0) XFree(children);
        }
    }

    private void SendKey(ulong window, int type, byte keycode)
    {
        var key = new X11KeyEvent
        {
            Type = type,
            Display = _display,
            Window = window,
            Root = XDefaultRootWindow(_display),
            Keycode = keycode,
            SameScreen = 1,
        };
        XSendEvent(_display, window, true, KeyPressMask | KeyReleaseMask, ref key);
        XFlush(_display);
    }

    // Older libX11 has no per-connection exit handler; there a lost connection still ends the process.
    private static unsafe delegate* unmanaged<nint, delegate* unmanaged<nint, nint, void>, nint, void> FindExitHandlerSetter() =>
        NativeLibrary.TryGetExport(NativeLibrary.Load(Library), "XSetIOErrorExitHandler", out var setter)
            ? (delegate* unmanaged<nint, delegate* unmanaged<nint, nint, void>, nint, void>)setter
            : null;

    [UnmanagedCallersOnly]
    private static int IgnoreError(nint display, nint error) => 0;

    [UnmanagedCallersOnly]
    private static int IgnoreLostConnection(nint display) => 0;

    [UnmanagedCallersOnly]
    private static void StayAlive(nint display, nint data)
    {
    }

    [LibraryImport(Library)]
    private static unsafe partial nint XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);

    [LibraryImport(Library)]
    private static unsafe partial nint XSetIOErrorHandler(delegate* unmanaged<nint, int> handler);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(Library)]
    private static partial ulong XDefaultRootWindow(nint display);

    [LibraryImport(Library)]
    private static partial int XQueryTree(nint display, ulong window, out ulong root, out ulong parent, out nint children, out uint count);

    [LibraryImport(Library)]
    private static partial int XFetchName(nint display, ulong window, out nint name);

    [LibraryImport(Library)]
    private static partial int XFree(nint data);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial ulong XInternAtom(nint display, string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [LibraryImport(Library)]
    private static partial byte XKeysymToKeycode(nint display, ulong keysym);

    [LibraryImport(Library)]
    private static partial int XSendEvent(nint display, ulong window, [MarshalAs(UnmanagedType.Bool)] bool propagate, long mask, ref X11KeyEvent xevent);

    [LibraryImport(Library)]
    private static partial int XSendEvent(nint display, ulong window, [MarshalAs(UnmanagedType.Bool)] bool propagate, long mask, ref X11ClientMessage xevent);

    [LibraryImport(Library)]
    private static partial int XWarpPointer(nint display, ulong sourceWindow, ulong targetWindow, int sourceX, int sourceY, uint sourceWidth, uint sourceHeight, int targetX, int targetY);

    [LibraryImport(TestLibrary)]
    private static partial int XTestFakeButtonEvent(nint display, uint button, [MarshalAs(UnmanagedType.Bool)] bool press, ulong delay);

    [LibraryImport(Library)]
    private static partial int XFlush(nint display);
}
