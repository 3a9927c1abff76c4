using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Laneweaver.Engine.Raylib;

/// <summary>
/// Stops ALSA printing a screenful of errors to the terminal on machines without a sound card. The handler is
/// installed in the same library instance the sound device later opens, so it holds there too.
/// </summary>
internal static unsafe class AlsaQuiet
{
    private static nint _library;

    public static void Install()
    {
        if (!OperatingSystem.IsLinux() || _library != 0) return;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var library)) return;
        if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var export))
        {
            NativeLibrary.Free(library);
            return;
        }
        // Kept loaded for good: unloading would take the handler with it.
        _library = library;
        var setHandler = (delegate* unmanaged<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)export;
        setHandler(&Ignore);
    }

    // The native handler is variadic; the extra arguments are simply never read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
    }
}
