/*
 * Pins when the race's on-screen pedals show, by driving the highway scene with a simulated
 * device. The first test feeds one run a pointer click, a key, a touch, a gamepad stick and a bare
 * pointer move, notes visibility after each, and compares the notes with the row for the saved
 * choice. The second checks that a hidden pedal still reacts to a press.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Controls;
using Laneweaver.Engine.Storage;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Content.Controls;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Race;
using Laneweaver.Game.Tests.Harness;

namespace Laneweaver.Game.Tests.Race;

public sealed class OnScreenControlsTests
{
    private static readonly Vector2 RoadPoint = new(640f, 300f);

    // Each step is what the player does next; the rows say whether the pedals show after the start and each step.
    [Theory]
    [InlineData(null, new[] { false, true, false, true, false, false })]
    [InlineData((int)OnScreenControlsChoice.Auto, new[] { false, true, false, true, false, false })]
    [InlineData((int)OnScreenControlsChoice.Always, new[] { true, true, true, true, true, true })]
    [InlineData((int)OnScreenControlsChoice.Never, new[] { false, false, false, false, false, false })]
    [InlineData(7, new[] { false, true, false, true, false, false })]
    public void OnScreenControls_FollowTheDeviceThatDrives_AsTheSettingSays(int? saved, bool[] shown)
    {
        using var game = new GameHarness();
        // A null row leaves the key unwritten. That row and the one for 7 expect the same sequence
        // as Auto.
        if (saved is { } choice) SavedState.SetInt(SavedKeys.OnScreenControls, choice);
        game.Device.SetPointer(RoadPoint);
        game.Load("highway");
        game.Tick(5);
        var pedal = GameObject.Find("BtnRace")!;
        var seen = new List<bool> { Visible(pedal) };

        game.Device.ClickPointer(RoadPoint);
        seen.Add(After(game, pedal));
        game.Device.ReleasePointer();
        game.Device.Press(Key.Up);
        seen.Add(After(game, pedal));
        game.Device.Release(Key.Up);
        game.Device.BeginTouch(1, RoadPoint);
        seen.Add(After(game, pedal));
        game.Device.EndTouch(1);
        game.Tick();
        game.Device.ConnectGamepad();
        game.Device.SetGamepadAxis(GamepadAxis.LeftX, -1f);
        seen.Add(After(game, pedal));
        game.Device.SetGamepadAxis(GamepadAxis.LeftX, 0f);
        // The stick is centred first, so the only news in this frame is a pointer that moved by 40
        // without a click, which must not bring the pedals back under Auto.
        game.Device.SetPointer(RoadPoint + new Vector2(40f, 0f));
        seen.Add(After(game, pedal));

        Assert.Equal(shown, seen);
        game.AssertNoExceptions();
    }

    [Fact]
    public void AHiddenPedal_StillTakesThePressThatBringsItBack()
    {
        using var game = new GameHarness();
        game.Load("highway");
        game.Tick(5);
        var pedal = GameObject.Find("BtnRace")!;
        Assert.False(Visible(pedal));

        // Aiming at the pedal's own centre means a single press must both reveal it and count as
        // acceleration.
        game.Device.SetPointer(pedal.GetComponent<RectTransform>()!.ScreenRect.Center);
        game.Device.PressPointer();
        game.Tick(2);

        Assert.True(Visible(pedal));
        Assert.True(AccelerationIndicator.Static!.isAccelerationPressed);
        game.AssertNoExceptions();
    }

    private static bool After(GameHarness game, GameObject pedal)
    {
        game.Tick();
        return Visible(pedal);
    }

    /// <summary>
    /// Hiding is read from the alpha, since a pedal at alpha 0 stays in the scene and can still be
    /// pressed.
    /// </summary>
    private static bool Visible(GameObject widget) => widget.GetComponent<CanvasGroup>()!.Alpha > 0f;
}
