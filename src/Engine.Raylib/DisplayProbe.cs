using System.Runtime.InteropServices;

namespace Laneweaver.Engine.Raylib;

/// <summary>
/// Asks the X server for a connection before the window is opened: the native window layer crashes the
/// whole process when it cannot reach one, so we have to find out first.
/// </summary>
internal static class DisplayProbe
{
    public static unsafe bool CanOpenDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return false;
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return false;
        try
        {
            if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var openExport)
                || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var closeExport)) return false;
            var open = (delegate* unmanaged<nint, nint>)openExport;
            var close = (delegate* unmanaged<nint, int>)closeExport;
            var display = open(0);
            if (display == 0) return false;
            close(display);
            return true;
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }
}
