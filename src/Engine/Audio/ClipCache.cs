using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;

namespace Laneweaver.Engine.Audio;

/// <summary>
/// A file that keeps a set of synthesized clips between runs, so they are made once rather than at every
/// start. It is only ever a shortcut: a file that is missing, damaged, cut short or made by another version
/// reads as nothing, and the caller makes the clips again and writes them back.
/// </summary>
public sealed class ClipCache(string path, string version)
{
    private const string Magic = "LWCLIPS2";
    private const int ChecksumBytes = sizeof(ulong);
    private const ulong FnvOffset = 14695981039346656037UL;
    private const ulong FnvPrime = 1099511628211UL;

    /// <summary>The file the clips are kept in.</summary>
    public string Path { get; } = path;

    /// <summary>The per-user cache folder for this platform (not created): $XDG_CACHE_HOME/laneweaver, else ~/.cache/laneweaver.</summary>
    public static string DefaultFolder()
    {
        if (OperatingSystem.IsWindows())
            return System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Laneweaver", "Cache");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS()) return System.IO.Path.Combine(home, "Library", "Caches", "Laneweaver");
        var variable = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        // XDG says a relative value is invalid and must be ignored.
        var cacheHome = !string.IsNullOrEmpty(variable) && System.IO.Path.IsPathRooted(variable) ? variable : System.IO.Path.Combine(home, ".cache");
        return System.IO.Path.Combine(cacheHome, "laneweaver");
    }

    /// <summary>The clips kept under these keys, in this order, or null when the file cannot give exactly them.</summary>
    public AudioClip[]? TryRead(IReadOnlyList<string> keys)
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(Path)) return null;
            bytes = File.ReadAllBytes(Path);
        }
        catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException)
        {
            Log.Info($"Clip cache {Path} cannot be read ({unreadable.Message}); the clips are made again.");
            return null;
        }
        try
        {
            var clips = Parse(bytes, keys);
            if (clips == null) Log.Info($"Clip cache {Path} is damaged or from another version; the clips are made again.");
            return clips;
        }
        catch (Exception damaged) when (damaged is EndOfStreamException or ArgumentException or InvalidDataException or OverflowException)
        {
            Log.Info($"Clip cache {Path} is damaged ({damaged.Message}); the clips are made again.");
            return null;
        }
    }

    /// <summary>Keeps the clips under their keys: written beside the file and moved over it, so a reader never sees half of one.</summary>
    public void Write(IReadOnlyList<string> keys, IReadOnlyList<AudioClip> clips)
    {
        if (keys.Count != clips.Count) throw new ArgumentException("One key per clip", nameof(keys));
        var temporary = $"{Path}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp";
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path))!);
            var bytes = Format(keys, clips);
            using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write))
            {
                file.Write(bytes);
                Span<byte> checksum = stackalloc byte[ChecksumBytes];
                BinaryPrimitives.WriteUInt64LittleEndian(checksum, Checksum(bytes));
                file.Write(checksum);
            }
            File.Move(temporary, Path, overwrite: true);
        }
        catch (Exception unwritable) when (unwritable is IOException or UnauthorizedAccessException)
        {
            // Without a cache the next start makes the clips again; nothing else is lost.
            Log.Info($"Clip cache {Path} cannot be written ({unwritable.Message}).");
            TryDelete(temporary);
        }
    }

    private byte[] Format(IReadOnlyList<string> keys, IReadOnlyList<AudioClip> clips)
    {
        using var buffer = new MemoryStream();
        using (var writer = new BinaryWriter(buffer, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(Encoding.ASCII.GetBytes(Magic));
            writer.Write(version);
            writer.Write(clips.Count);
            for (var i = 0; i < clips.Count; i++)
            {
                var clip = clips[i];
                writer.Write(keys[i]);
                writer.Write(clip.Name);
                writer.Write(clip.SampleRate);
                writer.Write(clip.SampleCount);
                writer.Write(MemoryMarshal.AsBytes(clip.Samples));
            }
        }
        return buffer.ToArray();
    }

    private AudioClip[]? Parse(byte[] bytes, IReadOnlyList<string> keys)
    {
        if (bytes.Length < Magic.Length + ChecksumBytes) return null;
        var body = bytes.AsSpan(0, bytes.Length - ChecksumBytes);
        if (Checksum(body) != BinaryPrimitives.ReadUInt64LittleEndian(bytes.AsSpan(body.Length))) return null;

        using var reader = new BinaryReader(new MemoryStream(bytes, 0, body.Length, writable: false), Encoding.UTF8);
        if (Encoding.ASCII.GetString(reader.ReadBytes(Magic.Length)) != Magic || reader.ReadString() != version) return null;
        if (reader.ReadInt32() != keys.Count) return null;
        var clips = new AudioClip[keys.Count];
        for (var i = 0; i < clips.Length; i++)
        {
            if (reader.ReadString() != keys[i]) return null;
            var name = reader.ReadString();
            var sampleRate = reader.ReadInt32();
            var count = reader.ReadInt32();
            var start = reader.BaseStream.Position;
            if (count < 0 || (long)count * sizeof(short) > body.Length - start) return null;
            // Straight from the file's bytes into the clip's own array: no third copy of every sound on the way.
            var samples = new short[count];
            MemoryMarshal.Cast<byte, short>(body.Slice((int)start, count * sizeof(short))).CopyTo(samples);
            reader.BaseStream.Position = start + count * sizeof(short);
            clips[i] = AudioClip.Adopt(name, samples, sampleRate);
        }
        return reader.BaseStream.Position == body.Length ? clips : null;
    }

    // FNV-1a over 8-byte words. The file needs no guard against tampering, only against damage, which any changed
    // word shows; a cryptographic hash would load the whole of the system's crypto library for it.
    private static ulong Checksum(ReadOnlySpan<byte> bytes)
    {
        var hash = FnvOffset;
        var words = MemoryMarshal.Cast<byte, ulong>(bytes);
        foreach (var word in words) hash = (hash ^ word) * FnvPrime;
        foreach (var tail in bytes[(words.Length * sizeof(ulong))..]) hash = (hash ^ tail) * FnvPrime;
        return hash;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception stuck) when (stuck is IOException or UnauthorizedAccessException)
        {
            Log.Info($"Cannot remove {path}: {stuck.Message}");
        }
    }
}
