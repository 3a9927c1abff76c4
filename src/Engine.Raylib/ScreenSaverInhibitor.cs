using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Laneweaver.Engine.Raylib;

/// <summary>
/// Holds off the screen saver while the game asks for it: on X11 by resetting the server's idle timer now and
/// then, on Windows by telling the system the display is in use. Elsewhere, or where the call is missing, it
/// does nothing.
/// </summary>
internal sealed partial class ScreenSaverInhibitor : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string Kernel = "kernel32.dll";
    private const uint EsContinuous = 0x80000000;
    private const uint EsDisplayRequired = 0x00000002;

    // Well inside the shortest idle time a desktop offers (one minute).
    private static readonly TimeSpan ResetEvery = TimeSpan.FromSeconds(20);

    private nint _display;
    private bool _unavailable;
    private bool _held;
    private long _lastReset;

    /// <summary>Call every frame with whether the screen must stay awake.</summary>
    public void Hold(bool awake)
    {
        if (_unavailable || (!awake && !_held)) return;
        try
        {
            if (OperatingSystem.IsWindows()) HoldOnWindows(awake);
            else if (OperatingSystem.IsLinux()) HoldOnX11(awake);
            else _unavailable = true;
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
        }
    }

    /// <summary>Lets the screen saver run again and closes the display connection.</summary>
    public void Dispose()
    {
        Hold(false);
        if (_display != 0) XCloseDisplay(_display);
        _display = 0;
    }

    private void HoldOnWindows(bool awake)
    {
        if (awake == _held) return;
        SetThreadExecutionState(awake ? EsContinuous | EsDisplayRequired : EsContinuous);
        _held = awake;
    }

    private void HoldOnX11(bool awake)
    {
        _held = awake;
        if (!awake || Stopwatch.GetElapsedTime(_lastReset) < ResetEvery) return;
        if (_display == 0)
        {
            if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || (_display = XOpenDisplay(0)) == 0)
            {
                _unavailable = true;
                return;
            }
        }
        XResetScreenSaver(_display);
        XFlush(_display);
        _lastReset = Stopwatch.GetTimestamp();
    }

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial int XResetScreenSaver(nint display);

    [LibraryImport(X11)]
    private static partial int XFlush(nint display);

    [LibraryImport(Kernel)]
    private static partial uint SetThreadExecutionState(uint flags);
}
