using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Laneweaver.Engine.Storage;

namespace Laneweaver.App;

/// <summary>Encodes 8-bit RGBA pixels as a PNG file, with no window or graphics device.</summary>
internal static class PngEncoder
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>The PNG bytes of a picture given row by row from the top, four bytes a pixel.</summary>
    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException($"{width} x {height} RGBA needs {width * height * 4} bytes, not {rgba.Length}.", nameof(rgba));
        var file = new MemoryStream();
        file.Write(Signature);

        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits a channel
        header[9] = 6; // RGBA; compression, filter and interlace stay 0
        WriteChunk(file, "IHDR", header);
        WriteChunk(file, "IDAT", Compress(width, height, rgba));
        WriteChunk(file, "IEND", []);
        return file.ToArray();
    }

    // Every row is stored unfiltered: an icon is small, and zlib finds the flat areas on its own.
    private static byte[] Compress(int width, int height, ReadOnlySpan<byte> rgba)
    {
        var packed = new MemoryStream();
        using (var zlib = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            var rowBytes = width * 4;
            for (var row = 0; row < height; row++)
            {
                zlib.WriteByte(0);
                zlib.Write(rgba.Slice(row * rowBytes, rowBytes));
            }
        }
        return packed.ToArray();
    }

    private static void WriteChunk(Stream file, string type, byte[] data)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        file.Write(number);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        file.Write(typeBytes);
        file.Write(data);
        // The CRC covers the chunk's type and data, not its length.
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc32.Of([.. typeBytes, .. data]));
        file.Write(number);
    }
}
