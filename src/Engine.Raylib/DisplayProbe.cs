using System.Runtime.InteropServices;

namespace Laneweaver.Engine.Raylib;

/// <summary>
/// A connection to the X server made before the window is opened: the native window layer crashes the whole
/// process when it cannot reach one, so we have to find out first. The connection stays open until the window
/// is up, because an X server whose last client leaves resets itself, and a virtual display that is resetting
/// refuses the window layer's own connection a moment later.
/// </summary>
public sealed class DisplayProbe : IDisposable
{
    private readonly nint _library;
    private readonly nint _display;
    private readonly unsafe delegate* unmanaged<nint, int> _close;
    private bool _closed;

    private unsafe DisplayProbe(nint library, nint display, delegate* unmanaged<nint, int> close)
    {
        _library = library;
        _display = display;
        _close = close;
    }

    /// <summary>A connection to the display, or null when there is none to open the window on.</summary>
    public static unsafe DisplayProbe? Open()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return new DisplayProbe(0, 0, null);
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return null;
        if (NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var openExport)
            && NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var closeExport))
        {
            var display = ((delegate* unmanaged<nint, nint>)openExport)(0);
            if (display != 0) return new DisplayProbe(x11, display, (delegate* unmanaged<nint, int>)closeExport);
        }
        NativeLibrary.Free(x11);
        return null;
    }

    /// <summary>Lets go of the connection; call it once the window has its own.</summary>
    public unsafe void Dispose()
    {
        if (_display == 0 || _closed) return;
        _closed = true;
        _close(_display);
        NativeLibrary.Free(_library);
    }
}
