/*
 * Turns a ghost track into checksummed bytes and back, for GhostShelf to store and load. Encode
 * sizes the caller's buffer through Reserve, then writes field by field through SpanWriter; Decode
 * takes the same fields in the same order through SpanReader and rebuilds the track. The layout is
 * spelled out in Encode, Decode and HeaderBytes, so a change to one must be made in the others.
 * Nothing is kept between calls: the buffer belongs to the caller, and a file that cannot be used
 * is reported by GhostFileException.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Text;
using Laneweaver.Engine.Storage;

namespace Laneweaver.Game.Modes;

/// <summary>
/// The binary form of a ghost track, little-endian: a mark, the format version, the scene, level, car, paint,
/// sample rate, sample count and seconds used, then seven floats a sample (position, rotation), then the CRC-32
/// of everything before it.
/// </summary>
public static class GhostFile
{
    /// <summary>The format this game writes; a file of a later one is left for the game that wrote it.</summary>
    public const ushort Version = 1;

    /// <summary>Largest file read: far past the longest level at the sample rate.</summary>
    public const int MaxBytes = 4 * 1024 * 1024;

    private const uint Mark = 0x48474C57; // "WLGH" read little-endian
    private const int FloatsPerSample = 7;
    /// <summary>
    /// 7 floats of 4 bytes make 28 bytes a sample.
    /// </summary>
    private const int SampleBytes = FloatsPerSample * sizeof(float);
    private const int ChecksumBytes = sizeof(uint);
    /// <summary>
    /// A name's length is stored in one byte, so the limit is 255 UTF-8 bytes, not characters.
    /// </summary>
    private const int MaxNameBytes = byte.MaxValue;

    /// <summary>Writes the file's bytes for a track at the start of a buffer, made larger when it is too small; returns their length.</summary>
    public static int Encode(GhostTrack track, ref byte[] buffer)
    {
        var info = track.Info;
        var scene = Encoding.UTF8.GetByteCount(info.Scene);
        var paint = Encoding.UTF8.GetByteCount(info.Paint);
        // Checked before anything is written, because Name narrows the length to a byte: 256 would
        // be stored as 0 and every later field would be read from the wrong place.
        if (scene > MaxNameBytes || paint > MaxNameBytes) throw new ArgumentException("A scene or paint name is too long for a ghost file.", nameof(track));
        var length = Reserve(ref buffer, info, track.Count);
        // A reused buffer can be longer than this file; the slice keeps its leftover bytes out of
        // the checksum.
        var bytes = buffer.AsSpan(0, length);
        var writer = new SpanWriter(bytes);
        writer.UInt32(Mark);
        writer.UInt16(Version);
        writer.Name(info.Scene);
        writer.Int32(info.Level);
        writer.Int32(info.CarIndex);
        writer.Name(info.Paint);
        writer.Int32(info.SampleRate);
        writer.Int32(track.Count);
        writer.Single(track.Seconds);
        var rotations = track.Rotations;
        var positions = track.Positions;
        for (var i = 0; i < track.Count; i++)
        {
            writer.Single(positions[i].X);
            writer.Single(positions[i].Y);
            writer.Single(positions[i].Z);
            writer.Single(rotations[i].X);
            writer.Single(rotations[i].Y);
            writer.Single(rotations[i].Z);
            writer.Single(rotations[i].W);
        }
        // The argument is evaluated before the write moves Offset, so the checksum covers all
        // bytes up to its own place.
        writer.UInt32(Crc32.Of(bytes[..writer.Offset]));
        return length;
    }

    /// <summary>The track a file holds.</summary>
    /// <exception cref="GhostFileException">The file is not a ghost, is cut short, fails its checksum or is of a later format.</exception>
    public static GhostTrack Decode(ReadOnlySpan<byte> bytes)
    {
        var reader = new SpanReader(bytes);
        if (!reader.TryUInt32(out var mark) || mark != Mark) throw new GhostFileException("it is not a ghost file", damaged: true);
        if (!reader.TryUInt16(out var version)) throw Truncated();
        // Tested before the remaining fields, whose layout may differ in a later format. With
        // damaged false, GhostShelf leaves the file where it is.
        if (version > Version) throw new GhostFileException($"it is of a later format ({version}) than this game reads ({Version})", damaged: false);
        if (!reader.TryName(out var scene) || !reader.TryInt32(out var level) || !reader.TryInt32(out var car) || !reader.TryName(out var paint)
            || !reader.TryInt32(out var rate) || !reader.TryInt32(out var count) || !reader.TrySingle(out var seconds)) throw Truncated();
        // The GhostTrack constructor throws its own exception for a rate below 1, which GhostShelf
        // does not catch, so a bad rate has to stop here.
        if (rate < 1 || count < 2) throw new GhostFileException($"its header is wrong ({count} samples at {rate} a second)", damaged: true);
        // The count comes from the file, so the product is taken as long: 200,000,000 samples
        // would overflow an int. Once this passes, the int sums below fit and the track's arrays
        // are bounded by the file's size.
        if ((long)count * SampleBytes + ChecksumBytes > reader.Remaining) throw Truncated();
        var body = reader.Offset + count * SampleBytes;
        if (BinaryPrimitives.ReadUInt32LittleEndian(bytes[body..]) != Crc32.Of(bytes[..body])) throw new GhostFileException("it fails its checksum", damaged: true);

        var track = new GhostTrack(new GhostTrackInfo(scene, level, car, paint, rate), count);
        for (var i = 0; i < count; i++)
        {
            // The reader stays at the first sample; each one is found by its index, so sample 2
            // starts 56 bytes further on.
            var sample = bytes.Slice(reader.Offset + i * SampleBytes, SampleBytes);
            track.Add(new Vector3(Float(sample, 0), Float(sample, 1), Float(sample, 2)), new Quaternion(Float(sample, 3), Float(sample, 4), Float(sample, 5), Float(sample, 6)));
        }
        track.Finish(seconds);
        return track;
    }

    private static GhostFileException Truncated() => new("it is cut short", damaged: true);

    /// <summary>Makes a kept buffer big enough for the file of so many samples of a run; the file's length.</summary>
    public static int Reserve(ref byte[] buffer, GhostTrackInfo info, int samples)
    {
        // With a 7-byte scene, a 3-byte paint and 10 samples: 38 + 280 + 4 = 322 bytes.
        var length = HeaderBytes(Encoding.UTF8.GetByteCount(info.Scene), Encoding.UTF8.GetByteCount(info.Paint)) + samples * SampleBytes + ChecksumBytes;
        // The old contents are not copied, as Encode writes from the start. GhostShelf reserves
        // for the track's full capacity early, so a later Encode of that track finds enough room.
        if (buffer.Length < length) buffer = new byte[length];
        return length;
    }

    /// <summary>
    /// The two single bytes are the name lengths, and the last three 4-byte fields are rate, count
    /// and the float seconds.
    /// </summary>
    private static int HeaderBytes(int scene, int paint) => sizeof(uint) + sizeof(ushort) + 1 + scene + 2 * sizeof(int) + 1 + paint + 3 * sizeof(int);

    private static float Float(ReadOnlySpan<byte> sample, int index) => BinaryPrimitives.ReadSingleLittleEndian(sample[(index * sizeof(float))..]);

    private ref struct SpanWriter(Span<byte> bytes)
    {
        private readonly Span<byte> _bytes = bytes;

        public int Offset { get; private set; }

        public void UInt32(uint value) => BinaryPrimitives.WriteUInt32LittleEndian(Next(sizeof(uint)), value);

        public void UInt16(ushort value) => BinaryPrimitives.WriteUInt16LittleEndian(Next(sizeof(ushort)), value);

        public void Int32(int value) => BinaryPrimitives.WriteInt32LittleEndian(Next(sizeof(int)), value);

        public void Single(float value) => BinaryPrimitives.WriteSingleLittleEndian(Next(sizeof(float)), value);

        public void Name(string name)
        {
            var length = Encoding.UTF8.GetByteCount(name);
            Next(1)[0] = (byte)length;
            Encoding.UTF8.GetBytes(name, Next(length));
        }

        /// <summary>
        /// Hands out the next bytes and moves past them; Slice throws if the reserved length was
        /// too small.
        /// </summary>
        private Span<byte> Next(int length)
        {
            var span = _bytes.Slice(Offset, length);
            Offset += length;
            return span;
        }
    }

    private ref struct SpanReader(ReadOnlySpan<byte> bytes)
    {
        private readonly ReadOnlySpan<byte> _bytes = bytes;

        public int Offset { get; private set; }

        public readonly int Remaining => _bytes.Length - Offset;

        public bool TryUInt32(out uint value)
        {
            var read = Take(sizeof(uint), out var span);
            value = read ? BinaryPrimitives.ReadUInt32LittleEndian(span) : 0u;
            return read;
        }

        public bool TryUInt16(out ushort value)
        {
            var read = Take(sizeof(ushort), out var span);
            value = read ? BinaryPrimitives.ReadUInt16LittleEndian(span) : (ushort)0;
            return read;
        }

        public bool TryInt32(out int value)
        {
            var read = Take(sizeof(int), out var span);
            value = read ? BinaryPrimitives.ReadInt32LittleEndian(span) : 0;
            return read;
        }

        public bool TrySingle(out float value)
        {
            var read = Take(sizeof(float), out var span);
            value = read ? BinaryPrimitives.ReadSingleLittleEndian(span) : 0f;
            return read;
        }

        /// <summary>
        /// If the text is cut short, the length byte stays consumed, so the reader cannot retry;
        /// Decode gives up at that point.
        /// </summary>
        public bool TryName(out string name)
        {
            name = "";
            if (!Take(1, out var length) || !Take(length[0], out var text)) return false;
            name = Encoding.UTF8.GetString(text);
            return true;
        }

        /// <summary>
        /// On failure Offset does not move and the span is empty, which is why callers test the
        /// result before reading from it.
        /// </summary>
        private bool Take(int length, out ReadOnlySpan<byte> span)
        {
            span = default;
            if (Remaining < length) return false;
            span = _bytes.Slice(Offset, length);
            Offset += length;
            return true;
        }
    }
}
