using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Laneweaver.Engine.Raylib;

/// <summary>
/// Sends the native library's own messages into our log. Only its errors get through: its warnings are
/// about things we check ourselves (a font file, the sound device), and each of those says so once in our words.
/// </summary>
internal static unsafe class RaylibLog
{
    public static void Install()
    {
        Rl.SetTraceLogLevel(TraceLogLevel.Error);
        Rl.SetTraceLogCallback(&OnMessage);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* format, sbyte* arguments)
    {
        try
        {
            Log.Error($"raylib: {Logging.GetLogMessage((nint)format, (nint)arguments)}");
        }
        catch (Exception)
        {
            // An exception must not unwind into native code; losing one message is the lesser harm.
        }
    }
}
