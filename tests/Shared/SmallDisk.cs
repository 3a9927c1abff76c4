using System.Diagnostics;

namespace Laneweaver.Tests.Shared;

/// <summary>
/// A tiny RAM disk (tmpfs) mounted for one test, to fill up, free again, make read-only, or lock a folder of, under
/// a running game. Mounting needs root; <see cref="Unavailable"/> says why a machine can't, so the tests that need
/// one skip.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    private const int Kilobytes = 64;

    private static readonly Lazy<string?> WhyNot = new(Probe);

    private SmallDisk(string path) => Path = path;

    /// <summary>Null where a small disk can be mounted, else why not.</summary>
    public static string? Unavailable => WhyNot.Value;

    /// <summary>The mounted folder.</summary>
    public string Path { get; }

    private string Filler => System.IO.Path.Combine(Path, "filler");

    /// <summary>Mounts a fresh small disk in a new temporary folder.</summary>
    public static SmallDisk Mount()
    {
        var path = Directory.CreateTempSubdirectory("laneweaver-disk-").FullName;
        var failure = Run("mount", "-t", "tmpfs", "-o", $"size={Kilobytes}k,mode=0755", "tmpfs", path);
        if (failure == null) return new SmallDisk(path);
        Directory.Delete(path);
        throw new InvalidOperationException($"mount failed: {failure}");
    }

    /// <summary>Takes up every free byte.</summary>
    public void Fill()
    {
        using var filler = new FileStream(Filler, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[4096];
        try
        {
            while (true) filler.Write(block);
        }
        catch (IOException)
        {
            // Full: what was written stays.
        }
    }

    /// <summary>Frees what <see cref="Fill"/> took.</summary>
    public void MakeRoom() => File.Delete(Filler);

    /// <summary>Remounts read-only (true) or writable (false).</summary>
    public void SetReadOnly(bool readOnly)
    {
        var failure = Run("mount", "-o", readOnly ? "remount,ro" : "remount,rw", Path);
        if (failure != null) throw new InvalidOperationException($"remount failed: {failure}");
    }

    /// <summary>Makes a folder on the disk immutable (true): not even root may add, change or remove what is in it.</summary>
    public static void SetImmutable(string folder, bool immutable)
    {
        var failure = Run("chattr", immutable ? "+i" : "-i", folder);
        if (failure != null) throw new InvalidOperationException($"chattr failed: {failure}");
    }

    public void Dispose()
    {
        // Lazily, so a file a failed test left open can't keep the disk mounted.
        Run("umount", "-l", Path);
        Directory.Delete(Path);
    }

    private static string? Probe()
    {
        if (!OperatingSystem.IsLinux()) return "a small disk is a Linux tmpfs";
        if (!Environment.IsPrivilegedProcess) return "mounting a small tmpfs needs root";
        try
        {
            using var disk = Mount();
            var folder = Directory.CreateDirectory(System.IO.Path.Combine(disk.Path, "probe")).FullName;
            SetImmutable(folder, true);
            SetImmutable(folder, false);
            return null;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return $"cannot mount a small tmpfs here ({e.Message})";
        }
    }

    // Null on success, else what the command said.
    private static string? Run(string command, params string[] arguments)
    {
        var start = new ProcessStartInfo(command) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? null : $"{command} exited {process.ExitCode}: {errors.Trim()}";
    }
}
