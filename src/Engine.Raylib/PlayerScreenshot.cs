using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace Laneweaver.Engine.Raylib;

/// <summary>
/// The player's screenshot key: F12 writes the frame at window size into the pictures folder, named by the date
/// and time, and a short note on screen says where it went or why it could not be written.
/// </summary>
internal sealed class PlayerScreenshot
{
    private const string FolderName = "Laneweaver";
    private const float NoteSeconds = 2.5f;
    private const int NoteFontSize = 20;
    private const int NoteMargin = 16;
    private const int NotePadding = 10;

    private string _note = "";
    private long _noteShownAt;

    /// <summary>The folder the pictures go to: the desktop's pictures folder, then ours inside it.</summary>
    public static string Folder()
    {
        var pictures = OperatingSystem.IsWindows()
            ? Environment.GetFolderPath(Environment.SpecialFolder.MyPictures)
            : Environment.GetEnvironmentVariable("XDG_PICTURES_DIR");
        if (string.IsNullOrEmpty(pictures)) pictures = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Pictures");
        return Path.Combine(pictures, FolderName);
    }

    /// <summary>Call after the world has drawn and before the frame is presented: takes the picture when the key was pressed, then draws the note.</summary>
    public void AfterDrawing(bool keyPressed)
    {
        if (keyPressed) Take();
        if (_note.Length == 0) return;
        if (Stopwatch.GetElapsedTime(_noteShownAt).TotalSeconds > NoteSeconds)
        {
            _note = "";
            return;
        }
        var width = Rl.MeasureText(_note, NoteFontSize);
        Rl.DrawRectangle(NoteMargin, NoteMargin, width + 2 * NotePadding, NoteFontSize + 2 * NotePadding, new RlColor(0, 0, 0, 180));
        Rl.DrawText(_note, NoteMargin + NotePadding, NoteMargin + NotePadding, NoteFontSize, RlColor.White);
    }

    private void Take()
    {
        var folder = Folder();
        try
        {
            Directory.CreateDirectory(folder);
            var path = FreeName(folder, DateTime.Now);
            _note = ScreenCapture.Save(path) ? $"Screenshot saved: {path}" : $"Screenshot not saved: {path} could not be written";
        }
        catch (Exception refused) when (refused is IOException or UnauthorizedAccessException)
        {
            _note = $"Screenshot not saved: {refused.Message}";
        }
        Log.Info(_note);
        _noteShownAt = Stopwatch.GetTimestamp();
    }

    // Two pictures in one second must not overwrite each other.
    private static string FreeName(string folder, DateTime now)
    {
        var stem = "Laneweaver " + now.ToString("yyyy-MM-dd HH-mm-ss", CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, stem + ".png");
        for (var copy = 2; File.Exists(path); copy++) path = Path.Combine(folder, $"{stem} ({copy}).png");
        return path;
    }
}
