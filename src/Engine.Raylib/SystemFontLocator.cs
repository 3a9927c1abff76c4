using System.ComponentModel;
using System.Diagnostics;

namespace Laneweaver.Engine.Raylib;

/// <summary>
/// Finds the system's sans-serif TrueType font, regular or bold; null when there is none to use. Asking the system
/// takes a few milliseconds a font, so both are looked up once a process, side by side, while the window opens.
/// </summary>
internal static class SystemFontLocator
{
    private static readonly Lock Gate = new();
    private static Task<string?>? _regular;
    private static Task<string?>? _bold;

    /// <summary>Starts looking up both fonts, unless that has already started.</summary>
    public static void StartLooking()
    {
        lock (Gate)
        {
            _regular ??= Task.Run(() => Locate(bold: false));
            _bold ??= Task.Run(() => Locate(bold: true));
        }
    }

    public static string? Find(bool bold)
    {
        StartLooking();
        return (bold ? _bold : _regular)!.GetAwaiter().GetResult();
    }

    private static string? Locate(bool bold)
    {
        if (OperatingSystem.IsWindows()) return FirstExisting(WindowsFonts(bold));
        if (OperatingSystem.IsMacOS())
            return FirstExisting([bold ? "/System/Library/Fonts/Supplemental/Arial Bold.ttf" : "/System/Library/Fonts/Supplemental/Arial.ttf"]);
        return AskFontconfig(bold ? "sans-serif:bold" : "sans-serif:regular");
    }

    private static string[] WindowsFonts(bool bold)
    {
        var folder = Path.Combine(Environment.GetEnvironmentVariable("WINDIR") ?? @"C:\Windows", "Fonts");
        return bold
            ? [Path.Combine(folder, "segoeuib.ttf"), Path.Combine(folder, "arialbd.ttf")]
            : [Path.Combine(folder, "segoeui.ttf"), Path.Combine(folder, "arial.ttf")];
    }

    private static string? AskFontconfig(string pattern)
    {
        var start = new ProcessStartInfo("fc-match")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add("-f");
        start.ArgumentList.Add("%{file}");
        start.ArgumentList.Add(pattern);
        try
        {
            using var match = Process.Start(start);
            if (match == null) return null;
            var path = match.StandardOutput.ReadToEnd().Trim();
            match.WaitForExit(2000);
            return IsTrueType(path) ? path : null;
        }
        catch (Win32Exception)
        {
            return null;
        }
    }

    private static string? FirstExisting(string[] paths)
    {
        foreach (var path in paths)
        {
            if (IsTrueType(path)) return path;
        }
        return null;
    }

    // The font loader reads TrueType and OpenType outlines only, not the bitmap fonts fontconfig may offer.
    private static bool IsTrueType(string path) =>
        File.Exists(path) && (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase));
}
