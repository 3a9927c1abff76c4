using System.Globalization;
using Laneweaver.Engine;
using Laneweaver.Engine.Storage;

namespace Laneweaver.Game.Modes;

/// <summary>
/// The folder of ghost files beside the saved state, one file per road and level. A file that cannot be used is
/// passed over with one line in the log, and a damaged one is kept aside under ".bad", so the level simply plays
/// without its ghost.
/// </summary>
public static class GhostShelf
{
    /// <summary>Name of the folder inside the data folder.</summary>
    public const string FolderName = "ghosts";

    /// <summary>Added to a damaged file's name when it is kept aside.</summary>
    public const string BadSuffix = ".bad";

    private static byte[] _writeBuffer = [];

    /// <summary>The ghosts' folder; while null (no data folder, as in tests) no ghost is read or kept.</summary>
    public static string? Folder { get; set; }

    /// <summary>The file of one road's level.</summary>
    public static string PathOf(string folder, string scene, int level) =>
        Path.Combine(folder, string.Create(CultureInfo.InvariantCulture, $"{scene}-{level + 1:00}.ghost"));

    /// <summary>The best run kept for a road's level, or null when there is none that can be used.</summary>
    public static GhostTrack? Load(string scene, int level)
    {
        if (Folder is not { } folder) return null;
        var path = PathOf(folder, scene, level);
        try
        {
            if (SavedFileReader.Read(path, GhostFile.MaxBytes) is not { } bytes)
            {
                Log.Info($"No ghost yet for level {level + 1} on {scene}");
                return null;
            }
            var track = GhostFile.Decode(bytes);
            if (track.Info.Scene == scene && track.Info.Level == level) return track;
            throw new GhostFileException($"it holds level {track.Info.Level + 1} on {track.Info.Scene}", damaged: true);
        }
        catch (GhostFileException e)
        {
            Log.Warning($"Ghost {path} is not used: {e.Message}{(e.Damaged ? KeepAside(path) : "")}");
        }
        catch (InvalidDataException e)
        {
            Log.Warning($"Ghost {path} is not used: {e.Message}{KeepAside(path)}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Ghost {path} cannot be read: {e.Message}".ReplaceLineEndings(" "));
        }
        return null;
    }

    /// <summary>
    /// Makes the write buffer big enough for a full recording now, as the run starts, so that keeping the run from its
    /// results screen makes no buffer.
    /// </summary>
    public static void MakeRoomFor(GhostTrack recording) => GhostFile.Reserve(ref _writeBuffer, recording.Info, recording.Capacity);

    /// <summary>Writes a run as its level's ghost, replacing the old one; false, with a line in the log, when the disk refuses.</summary>
    public static bool Keep(GhostTrack track)
    {
        if (Folder is not { } folder) return false;
        var path = PathOf(folder, track.Info.Scene, track.Info.Level);
        try
        {
            Directory.CreateDirectory(folder);
            var length = GhostFile.Encode(track, ref _writeBuffer);
            AtomicFile.Replace(path, _writeBuffer.AsSpan(0, length));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Ghost {path} could not be written: {e.Message}".ReplaceLineEndings(" "));
            return false;
        }
    }

    // The damaged file stays for a look, out of the way of the next good one.
    private static string KeepAside(string path)
    {
        try
        {
            if (Directory.Exists(path)) Directory.Move(path, path + BadSuffix);
            else File.Move(path, path + BadSuffix, overwrite: true);
            return $"; kept it as {path + BadSuffix}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"; could not keep it aside: {e.Message}".ReplaceLineEndings(" ");
        }
    }
}
