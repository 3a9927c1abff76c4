/*
 * Clicks the boards of the main menu's road picker with a simulated pointer and checks what
 * follows. Every test starts with OpenPicker, which builds a rig and presses the Roads button, and
 * finds where to click with OnScreen, which projects a board through the camera as it stands at
 * that moment. Input takes effect only as frames are run, so a click is followed by a few ticks
 * before anything is asserted. Results are read from which objects are shown, the active scene and
 * the static levelSelection.levelName, which is expected to stay empty while no road is chosen.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Content.Menu;
using Laneweaver.Game.Menu;
using Laneweaver.Game.SceneFlow;

namespace Laneweaver.Game.Tests.Menu;

public sealed class RoadPickerTests
{
    [Theory]
    [InlineData(PickerBoards.Highway, "highway")]
    [InlineData(PickerBoards.City, "City")]
    [InlineData(PickerBoards.Desert, "Desert2")]
    [InlineData(PickerBoards.Japan, "Desert3")]
    public void ARoadBoard_ShowsTheSpinnerForThreeSeconds_ThenLoadsItsRoadBehindTheLoadingLayer(string board, string scene)
    {
        using var rig = OpenPicker(out var picker);
        var spinner = rig.Panel(LoadingSpinBuilder.Name).GetComponent<LoadingSpin>()!;

        rig.Game.Device.ClickPointer(OnScreen(board));
        rig.Game.Tick(3);
        Assert.True(spinner.GameObject.ActiveSelf);
        Assert.False(picker.GameObject.ActiveSelf);
        Assert.Equal(scene, levelSelection.levelName);

        // The picker's click comes with the pointer's release, a frame or two into the three seconds.
        rig.Game.Tick(170);
        // 3 + 170 = 173 frames after the click the menu must still be active. The loading layer
        // then has 20 more frames to appear, which pins the wait from both sides.
        Assert.Equal("MainMenu", rig.Game.World.Scenes.Active.Name);
        Assert.False(SceneLoader.Instance.CnvLoading!.ActiveSelf);
        rig.TickUntil(() => SceneLoader.Instance.CnvLoading!.ActiveSelf, 20, "the loading layer");
        Assert.False(spinner.GameObject.ActiveSelf);
        rig.TickUntil(() => rig.Game.World.Scenes.Active.Name == scene, 20, scene);
        rig.Game.AssertNoExceptions();
    }

    [Theory]
    // board clicked (null: the empty floor), picker still up
    [InlineData(PickerBoards.Back, false)]
    [InlineData(PickerBoards.Sunny, true)]
    [InlineData(null, true)]
    public void AClickOnTheRoadPickerBesideTheRoads_GoesBack_OrChangesNothing(string? board, bool stillUp)
    {
        using var rig = OpenPicker(out var picker);

        // With no board named, the click goes to a fixed point that lies on none of them.
        rig.Game.Device.ClickPointer(board == null ? new Vector2(20f, 700f) : OnScreen(board));
        rig.Game.Tick(3);

        Assert.Equal("MainMenu", rig.Game.World.Scenes.Active.Name);
        Assert.Equal(stillUp, picker.GameObject.ActiveSelf);
        // Picker and main panel swap places, so exactly one of the two is expected to be up.
        Assert.Equal(!stillUp, rig.Menu.MainMenu!.ActiveSelf);
        Assert.Equal("", levelSelection.levelName);
        Assert.False(rig.Panel(LoadingSpinBuilder.Name).ActiveSelf);
        rig.Game.AssertNoExceptions();
    }

    [Fact]
    public void TheBoards_StayWhereTheyWere_OnAScreenWhoseCameraCirclesTheGarage()
    {
        using var rig = OpenPicker(out _);
        var opened = OnScreen(PickerBoards.City);
        var camera = Camera.Main!.Transform.Position;

        rig.Game.Tick(600);

        // Guards the next check: had the camera not moved, a board that stays put would prove
        // nothing.
        Assert.True(Vector3.Distance(camera, Camera.Main!.Transform.Position) > 0.5f, "the camera stood still");
        Assert.True(Vector2.Distance(opened, OnScreen(PickerBoards.City)) < 1f);
        // Uses the position taken on opening, so the old spot must still hit the board after 600
        // frames.
        rig.Game.Device.ClickPointer(opened);
        rig.Game.Tick(3);
        Assert.Equal("City", levelSelection.levelName);
    }

    [Fact]
    public void ThePressOnTheDayBoard_PunchesIt_WithoutChoosingARoad()
    {
        using var rig = OpenPicker(out var picker);
        var day = GameObject.Find(PickerBoards.DayLight)!;
        var rest = day.Transform.LocalScale;

        rig.Game.Device.SetPointer(OnScreen(PickerBoards.DayLight));
        rig.Game.Device.PressPointer();
        rig.Game.Tick(6);

        Assert.True(day.Transform.LocalScale.X > rest.X && day.Transform.LocalScale.Z == rest.Z);
        rig.Game.Device.ReleasePointer();
        rig.Game.Tick(30);
        // The comparison is exact, so the scale has to land back on its resting value and not
        // merely near it.
        Assert.Equal(rest, day.Transform.LocalScale);
        Assert.True(picker.GameObject.ActiveSelf);
        Assert.Equal("", levelSelection.levelName);
    }

    [Fact]
    public void TheBackBoard_HeldDown_ShowsItsPressedLook_UntilLetGo()
    {
        using var rig = OpenPicker(out var picker);
        var back = picker.buttonRenders[0]!;

        rig.Game.Device.SetPointer(OnScreen(PickerBoards.Back));
        rig.Game.Device.PressPointer();
        rig.Game.Tick(2);
        Assert.Same(picker.buttonTexture[1], back.Material);
        rig.Game.Device.ReleasePointer();
        rig.Game.Tick(2);

        Assert.Same(picker.buttonTexture[0], back.Material);
        // Letting go also completes the click, so the main panel is back as well.
        Assert.True(rig.Menu.MainMenu!.ActiveSelf);
    }

    /// <summary>
    /// The caller owns the returned rig and disposes it. The asserts make a failed opening show up
    /// here and not as a puzzling failure later in a test.
    /// </summary>
    private static MainMenuSceneRig OpenPicker(out levelSelection picker)
    {
        var rig = new MainMenuSceneRig();
        rig.Press(MenuButtonNames.Roads);
        picker = GameObject.FindFirst<levelSelection>()!;
        Assert.True(picker.GameObject.ActiveSelf);
        Assert.False(rig.Menu.MainMenu!.ActiveSelf);
        return rig;
    }

    private static Vector2 OnScreen(string board)
    {
        var point = Camera.Main!.WorldToScreenPoint(GameObject.Find(board)!.Transform.Position);
        return new Vector2(point.X, point.Y);
    }
}
