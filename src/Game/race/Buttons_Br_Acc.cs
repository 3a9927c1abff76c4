using Laneweaver.Engine;
using Laneweaver.Engine.Controls;
using Laneweaver.Engine.UI;

namespace Laneweaver.Game.Race;

/// <summary>
/// Touch zones for phones: a finger in the bottom-right quarter of the screen holds the accelerator, one
/// in the bottom-left quarter lets go of it and lights the brake image. The left zone does not brake the
/// car; only the HUD's brake does that.
/// </summary>
public sealed class Buttons_Br_Acc : Behaviour
{
    private const int Released = 0;
    private const int Pressed = 1;

    /// <summary>The bottom-left quarter of the screen, in pixels from the top-left.</summary>
    public UiRect bottomLeft;

    /// <summary>The bottom-right quarter of the screen, in pixels from the top-left.</summary>
    public UiRect bottomRight;

    /// <summary>The brake button's image.</summary>
    public Image? brakeRenderer;

    /// <summary>The accelerate button's image.</summary>
    public Image? nitrousButtonRenderer;

    /// <summary>The brake image's looks: 0 released, 1 pressed.</summary>
    public Sprite[] brakeButtonTex = [];

    /// <summary>The accelerate image's looks: 0 released, 1 pressed.</summary>
    public Sprite[] nitrousButton = [];

    /// <inheritdoc />
    protected override void OnStart()
    {
        var halfWidth = Platform.ScreenWidth / 2;
        var halfHeight = Platform.ScreenHeight / 2;
        bottomLeft = new UiRect(0, halfHeight, halfWidth, halfHeight);
        bottomRight = new UiRect(halfWidth, halfHeight, halfWidth, halfHeight);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        // On the desktop the mouse and keys work the HUD's own buttons; no finger would ever let go here.
        if (!Platform.IsMobilePlatform) return;
        var touches = Input.Touches;
        if (touches.Count == 0)
        {
            SetAccelerator(false);
            SetBrake(false, Released);
            return;
        }
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (touch.Phase == TouchPhase.Ended) continue;
            // Our touches already count y from the top, the way the zones are laid out.
            if (bottomLeft.Contains(touch.Position))
            {
                SetAccelerator(false);
                SetBrake(CarController.actualSpeed > 2.01f, Pressed);
                return;
            }
            if (bottomRight.Contains(touch.Position))
            {
                SetAccelerator(true);
                SetBrake(false, Released);
            }
        }
    }

    private void SetAccelerator(bool held)
    {
        var indicator = AccelerationIndicator.Static;
        if (indicator != null) indicator.isAccelerationPressed = held;
        Show(nitrousButtonRenderer, nitrousButton, held ? Pressed : Released);
    }

    private void SetBrake(bool on, int look)
    {
        // The left zone holds the pause controls' brake flag; the driving model does not read it.
        UIControl.isBrakesOn = on;
        Show(brakeRenderer, brakeButtonTex, look);
    }

    private static void Show(Image? image, Sprite[] looks, int look)
    {
        if (image != null && look < looks.Length) image.Sprite = looks[look];
    }
}
