using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Content.Menu;
using Laneweaver.Game.Menu;

namespace Laneweaver.Game.Tests.Menu;

public sealed class RoadPickerTests
{
    [Theory]
    // board clicked (null: the empty floor), scene loaded, picker still up
    [InlineData(PickerBoards.Highway, "highway", false)]
    [InlineData(PickerBoards.City, "City", false)]
    [InlineData(PickerBoards.Desert, "Desert2", false)]
    [InlineData(PickerBoards.Japan, "Desert3", false)]
    [InlineData(PickerBoards.Back, "MainMenu", false)]
    [InlineData(PickerBoards.Sunny, "MainMenu", true)]
    [InlineData(null, "MainMenu", true)]
    public void AClickOnTheRoadPicker_LoadsItsRoad_GoesBack_OrChangesNothing(string? board, string scene, bool stillUp)
    {
        using var rig = OpenPicker(out var picker);

        rig.Game.Device.ClickPointer(board == null ? new Vector2(20f, 700f) : OnScreen(board));
        rig.Game.Tick(3);

        Assert.Equal(scene, rig.Game.World.Scenes.Active.Name);
        if (scene == "MainMenu")
        {
            Assert.Equal(stillUp, picker.GameObject.ActiveSelf);
            Assert.Equal(!stillUp, rig.Menu.MainMenu!.ActiveSelf);
            Assert.Equal("", levelSelection.levelName);
        }
        else Assert.Equal(scene, levelSelection.levelName);
        rig.Game.AssertNoExceptions();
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
        Assert.True(rig.Menu.MainMenu!.ActiveSelf);
    }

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
