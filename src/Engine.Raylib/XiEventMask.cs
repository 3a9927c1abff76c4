using System.Runtime.InteropServices;

namespace Laneweaver.Engine.Raylib;

/// <summary>
/// Which XInput 2 events to receive from which devices, as libXi reads it. Offsets on x86-64: int deviceid 0;
/// int mask_len 4; unsigned char* mask 8; 16 bytes in all.
/// </summary>
[StructLayout(LayoutKind.Explicit, Size = 16)]
internal unsafe struct XiEventMask
{
    [FieldOffset(0)] public int DeviceId;
    [FieldOffset(4)] public int MaskLength;
    [FieldOffset(8)] public byte* Mask;
}
