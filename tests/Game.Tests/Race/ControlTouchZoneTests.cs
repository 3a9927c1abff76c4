/*
 * Feeds touches at fixed screen points to Buttons_Br_Acc and checks the accelerator flag, the
 * brake flag and the two button images a frame later. BuildTouchZones puts the zones and an
 * AccelerationIndicator on one object and gives each image an idle and a lit sprite. The brake
 * flag and the car's speed are static, so tests set them directly. The touch tests first switch
 * the platform to mobile.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Controls;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Race;
using Laneweaver.Game.Tests.Harness;

namespace Laneweaver.Game.Tests.Race;

public sealed class ControlTouchZoneTests
{
    // Every row starts with the accelerator held, the brake flag set and both images lit.
    [Theory]
    [InlineData(new[] { 1000f, 600f }, true, false, false, true)]
    [InlineData(new[] { 200f, 600f }, false, true, true, false)]
    [InlineData(new[] { 200f, 600f, 1000f, 600f }, false, true, true, false)]
    [InlineData(new[] { 1000f, 600f, 200f, 600f }, false, true, true, false)]
    [InlineData(new[] { 200f, 100f, 1000f, 100f }, true, true, true, true)]
    [InlineData(new[] { 200f, 100f, 1000f, 600f }, true, false, false, true)]
    [InlineData(new float[0], false, false, false, false)]
    public void TouchZones_BottomLeftWins_UpperHalfIsIgnored(float[] touches, bool accelerating, bool brakeFlag, bool brakeLit, bool gasLit)
    {
        using var game = new GameHarness();
        Platform.IsMobilePlatform = true;
        var input = new ScriptedInput();
        game.World.Input.Source = input;
        var zones = BuildTouchZones(out var indicator);
        // Lets the components have their first frame before the state is set, so the frame under
        // test starts from that state.
        game.Tick();
        indicator.isAccelerationPressed = true;
        UIControl.isBrakesOn = true;
        zones.brakeRenderer!.Sprite = zones.brakeButtonTex[1];
        zones.nitrousButtonRenderer!.Sprite = zones.nitrousButton[1];
        // Well above 2.01, so speed does not keep the brake flag from being set.
        CarController.actualSpeed = 5f;
        // The array holds x, y pairs, since an attribute argument cannot be a Vector2. The index
        // of each x serves as the touch id, giving 0 and 2.
        for (var i = 0; i < touches.Length; i += 2) input.BeginTouch(i, new Vector2(touches[i], touches[i + 1]));

        game.Tick();

        Assert.Equal(accelerating, indicator.isAccelerationPressed);
        Assert.Equal(brakeFlag, UIControl.isBrakesOn);
        Assert.Equal(brakeLit, zones.brakeRenderer.Sprite == zones.brakeButtonTex[1]);
        Assert.Equal(gasLit, zones.nitrousButtonRenderer.Sprite == zones.nitrousButton[1]);
    }

    /// <summary>
    /// On mobile a frame without touches clears the flag, so its survival shows that the zones did
    /// not run.
    /// </summary>
    [Fact]
    public void TouchZones_DoNothingOnTheDesktop()
    {
        using var game = new GameHarness();
        BuildTouchZones(out var indicator);
        game.Tick();
        indicator.isAccelerationPressed = true;

        game.Tick(3);

        Assert.True(indicator.isAccelerationPressed);
    }

    /// <summary>
    /// At exactly 2.01 the brake image lights but the flag stays off, so the picture follows the
    /// finger and the flag also needs speed.
    /// </summary>
    [Fact]
    public void TouchZones_BrakeFlag_NeedsSpeedAbove2Point01()
    {
        using var game = new GameHarness();
        Platform.IsMobilePlatform = true;
        var input = new ScriptedInput();
        game.World.Input.Source = input;
        var zones = BuildTouchZones(out _);
        CarController.actualSpeed = 2.01f;
        input.BeginTouch(1, new Vector2(100f, 700f));

        game.Tick();

        Assert.False(UIControl.isBrakesOn);
        Assert.Equal(zones.brakeButtonTex[1], zones.brakeRenderer!.Sprite);
    }

    private static Buttons_Br_Acc BuildTouchZones(out AccelerationIndicator indicator)
    {
        var root = new GameObject("TouchZones");
        indicator = root.AddComponent<AccelerationIndicator>();
        var zones = root.AddComponent<Buttons_Br_Acc>();
        zones.brakeRenderer = RectTransform.Create("BrakeBtnImg", null).GameObject.AddComponent<Image>();
        zones.nitrousButtonRenderer = RectTransform.Create("RaceBtnImg", null).GameObject.AddComponent<Image>();
        // Index 0 is the idle sprite and index 1 the lit one. The four radii differ so that the
        // sprites can be told apart.
        zones.brakeButtonTex = [Sprite.Rounded(1f), Sprite.Rounded(2f)];
        zones.nitrousButton = [Sprite.Rounded(3f), Sprite.Rounded(4f)];
        return zones;
    }
}
