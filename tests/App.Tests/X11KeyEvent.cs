using System.Runtime.InteropServices;

namespace Laneweaver.App.Tests;

/// <summary>A key press or release as libX11 lays it out; the server reads a whole 192-byte event.</summary>
[StructLayout(LayoutKind.Explicit, Size = 192)]
internal struct X11KeyEvent
{
    [FieldOffset(0)] public int Type;
    [FieldOffset(24)] public nint Display;
    [FieldOffset(32)] public ulong Window;
    [FieldOffset(40)] public ulong Root;
    [FieldOffset(84)] public uint Keycode;
    [FieldOffset(88)] public int SameScreen;
}
