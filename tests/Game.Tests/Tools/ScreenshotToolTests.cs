/*
 * Checks two screenshot components, one driven by the G key and one by a direct capture request,
 * through the capture records that HeadlessServices keeps. Each test adds its component to a bare
 * game and settles it, then acts, ticks, and reads the recorded paths and scales, the stored
 * counter or the log.
 */
using Laneweaver.Engine;
using Laneweaver.Engine.Controls;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Tests.Harness;
using Laneweaver.Game.Tools;

namespace Laneweaver.Game.Tests.Tools;

public sealed class ScreenshotToolTests
{
    [Fact]
    public void ThreeGPresses_OnAFreshStore_WriteNumbersZeroOneTwo_AtThePortraitSize_AndLeaveTheCounterAtThree()
    {
        using var game = GameHarness.Bare("Tools");
        new GameObject("Tools").AddComponent<takeScreenShot>();
        game.Settle();

        // A tick with the key down and another after its release make each round a fresh press
        // instead of one long hold.
        for (var press = 0; press < 3; press++)
        {
            game.Device.Press(Key.G);
            game.Tick();
            game.Device.Release(Key.G);
            game.Tick();
        }

        var services = (HeadlessServices)game.World.Services;
        Assert.Equal(["ScreenShot-640X1136-0.png", "ScreenShot-640X1136-1.png", "ScreenShot-640X1136-2.png"], services.Captures.Select(c => c.Path));
        // The store holds the next free number, so shots 0, 1 and 2 leave it at 3.
        Assert.Equal(3, game.Store.GetInt(SavedKeys.Number));
        Assert.Equal((640, 1136), (services.ScreenWidth, services.ScreenHeight));
    }

    [Theory]
    [InlineData(false, "shots", "Target has not been assigned!")]
    [InlineData(true, "", "Target has not been found!")]
    public void ACaptureRequest_WithoutCameraOrFolder_LogsTheError_AndWritesNothing(bool camera, string folder, string error)
    {
        using var game = GameHarness.Bare("Tools");
        var handler = new GameObject("Tools").AddComponent<ScreenshotHandler>();
        if (camera) handler.targetCamera = new GameObject("Camera").AddComponent<Camera>();
        handler.GetPathOnDisk(folder);
        game.Settle();
        // Cleared after settling, so an error found below was logged by the capture request and
        // not during start-up.
        Log.Clear();

        handler.CaptureScreenShot();
        game.Tick(2);

        Assert.True(Log.Contains(error));
        Assert.Empty(((HeadlessServices)game.World.Services).Captures);
    }

    [Fact]
    public void ACapture_GoesToTheFolder_UnderTheTitleAndARandomNumber_AtTheResolution_NeverBelowOne()
    {
        using var game = GameHarness.Bare("Tools");
        var handler = new GameObject("Tools").AddComponent<ScreenshotHandler>();
        handler.targetCamera = new GameObject("Camera").AddComponent<Camera>();
        handler.GetPathOnDisk("shots");
        // Zero lies under the lowest scale; the recorded scale of 1 below shows that it is raised.
        handler.resolution = 0;
        game.Settle();

        handler.CaptureScreenShot();
        game.Tick(2);

        var (path, scale) = Assert.Single(((HeadlessServices)game.World.Services).Captures);
        Assert.Matches(@"^shots/CaptureScreen\d{1,5}\.png$", path);
        Assert.Equal(1, scale);
        Assert.True(Log.Contains("Screen Shot Saved At Path: shots"));
    }
}
