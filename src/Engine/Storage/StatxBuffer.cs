using System.Runtime.InteropServices;

namespace Laneweaver.Engine.Storage;

/// <summary>What Linux's statx fills in: one layout on every architecture, of which only the type and the size are read.</summary>
[StructLayout(LayoutKind.Explicit, Size = 256)]
internal struct StatxBuffer
{
    /// <summary>The file's type and permission bits.</summary>
    [FieldOffset(28)] public ushort Mode;

    /// <summary>The size in bytes.</summary>
    [FieldOffset(40)] public ulong Size;

    /// <summary>The kind and the size.</summary>
    public readonly FileFacts ToFacts() => new(KindOf(Mode), (long)Size);

    private static FileKind KindOf(ushort mode) => (mode & 0xF000) switch
    {
        0x8000 => FileKind.Regular,
        0x4000 => FileKind.Folder,
        0x1000 => FileKind.Fifo,
        0x2000 or 0x6000 => FileKind.Device,
        0xC000 => FileKind.Socket,
        _ => FileKind.Other,
    };
}
