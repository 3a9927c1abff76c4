using Laneweaver.Engine;
using Laneweaver.Engine.Controls;
using Laneweaver.Engine.Storage;
using Laneweaver.Game.Menu;

namespace Laneweaver.Game.Tools;

/// <summary>A developer's portrait capture for store pictures: G sets the screen to 640 × 1136 and writes a numbered file.</summary>
public sealed class takeScreenShot : Behaviour
{
    /// <summary>The portrait size the pictures are taken at.</summary>
    public const int PortraitWidth = 640;

    /// <summary>The portrait size the pictures are taken at.</summary>
    public const int PortraitHeight = 1136;

    /// <summary>The screen size of the last capture, width and height joined by "X".</summary>
    public string resolution = "";

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (!Input.WentDown(Key.G)) return;
        Platform.SetScreenSize(PortraitWidth, PortraitHeight, fullscreen: false);
        resolution = Platform.ScreenWidth + "X" + Platform.ScreenHeight;
        var number = SavedState.GetInt(SavedKeys.Number);
        Platform.CaptureScreen("ScreenShot-" + resolution + "-" + number + ".png", 1);
        SavedState.SetInt(SavedKeys.Number, number + 1);
    }
}
