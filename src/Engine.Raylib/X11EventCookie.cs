using System.Runtime.InteropServices;

namespace Laneweaver.Engine.Raylib;

/// <summary>
/// An X event as libX11 hands it over (the 192-byte XEvent union, 24 longs), read as the generic-event cookie
/// that extension events arrive in. Offsets on x86-64: int type 0; unsigned long serial 8; Bool send_event 16;
/// Display* display 24; int extension 32; int evtype 36; unsigned int cookie 40; void* data 48.
/// </summary>
[StructLayout(LayoutKind.Explicit, Size = 192)]
internal struct X11EventCookie
{
    [FieldOffset(0)] public int Type;
    [FieldOffset(32)] public int Extension;
    [FieldOffset(36)] public int EventType;
    [FieldOffset(48)] public nint Data;
}
