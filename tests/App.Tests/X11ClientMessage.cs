using System.Runtime.InteropServices;

namespace Laneweaver.App.Tests;

/// <summary>A client message as libX11 lays it out, with the first of its five data words.</summary>
[StructLayout(LayoutKind.Explicit, Size = 192)]
internal struct X11ClientMessage
{
    [FieldOffset(0)] public int Type;
    [FieldOffset(24)] public nint Display;
    [FieldOffset(32)] public ulong Window;
    [FieldOffset(40)] public ulong MessageType;
    [FieldOffset(48)] public int Format;
    [FieldOffset(56)] public long Data0;
}
