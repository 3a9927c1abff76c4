using System.Collections;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;

namespace Laneweaver.Game.Tools;

/// <summary>A developer's capture on request, for a button: the screen at a multiple of its size into a chosen folder.</summary>
public sealed class ScreenshotHandler : Behaviour
{
    private int _resolution = 3;

    /// <summary>Must be set for a capture to run.</summary>
    public Camera? targetCamera;

    /// <summary>First part of the file name.</summary>
    public string title = "CaptureScreen";

    /// <summary>Folder the image is written to.</summary>
    public string path = "";

    /// <summary>Size of the picture as a multiple of the screen's; never below 1.</summary>
    public int resolution
    {
        get => _resolution;
        set => _resolution = Math.Max(1, value);
    }

    /// <summary>Captures now.</summary>
    public void CaptureScreenShot()
    {
        if (targetCamera == null)
        {
            Log.Error("Target has not been assigned!");
            return;
        }
        if (path.Length == 0)
        {
            Log.Error("Target has not been found!");
            return;
        }
        StartRoutine(Capture());
    }

    /// <summary>Sets the folder.</summary>
    public void GetPathOnDisk(string currentPath) => path = currentPath;

    /// <summary>The folder.</summary>
    public string GetPath() => path;

    private IEnumerator Capture()
    {
        Log.Info("Capturing screen shot...");
        var file = path + "/" + title + World.Random.Next(0, 99999) + ".png";
        Platform.CaptureScreen(file, resolution);
        yield return null;
        Log.Info("Screen Shot Saved At Path: " + path);
    }
}
