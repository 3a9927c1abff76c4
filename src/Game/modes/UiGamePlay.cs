using Laneweaver.Engine;
using Laneweaver.Engine.Controls;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Modes;

/// <summary>
/// The race scene's HUD: the read-outs the race controller feeds every physics step, the accelerate and
/// brake keys and buttons, and the in-race canvas.
/// </summary>
public sealed partial class UiGamePlay : Behaviour
{
    private const string RaceButton = "Race";
    private const string BrakeButton = "Brake";

    /// <summary>The brake is held and the car was faster than 2.01 when it was pressed.</summary>
    public static bool isBrakesOn;

    /// <summary>The HUD's layers.</summary>
    public ClsCanvases Canvases = new();

    /// <summary>The accelerate and brake button images.</summary>
    public ClsImages Images = new();

    /// <summary>The released and pressed looks of the two buttons.</summary>
    public ClsSprites Sprites = new();

    /// <summary>The text labels.</summary>
    public ClsTexts Texts = new();

    /// <summary>Other HUD objects.</summary>
    public ClassGos Gos = new();

    /// <inheritdoc />
    protected override void OnStart()
    {
        var sign = SavedState.GetInt("SpeedSign");
        if (Texts.SpeedKM == null) return;
        if (sign == 0) Texts.SpeedKM.Value = "KM/H";
        else if (sign == 1) Texts.SpeedKM.Value = "MP/H";
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (Input.WentUp(Key.Up) || Input.WentUp(Key.RightControl) || Input.WentUp(Key.W) || Input.GetButtonUp(RaceButton)
            || Input.WentReleased(GamepadAxis.RightTrigger))
        {
            HoldAccelerator(false);
            AccelerationIndicator.isAccelerating = false;
            // Two quarter-frame drops, as every release through the HUD takes them.
            var frame = Time.DeltaTime;
            CarController.isDoubleSpeed -= 0.25f * frame;
            CarController.isDoubleSpeed -= 0.25f * frame;
        }
        if (Input.WentDown(Key.Up) || Input.WentDown(Key.RightControl) || Input.WentDown(Key.W) || Input.GetButtonDown(RaceButton)
            || Input.WentPulled(GamepadAxis.RightTrigger))
            HoldAccelerator(true);
        if (Input.WentDown(Key.Down) || Input.WentDown(Key.Space) || Input.WentDown(Key.S) || Input.GetButtonDown(BrakeButton)
            || Input.WentPulled(GamepadAxis.LeftTrigger))
            HoldBrake(CarController.actualSpeed > 2.01f, true);
        if (Input.WentUp(Key.Down) || Input.WentUp(Key.Space) || Input.WentUp(Key.S) || Input.GetButtonUp(BrakeButton)
            || Input.WentReleased(GamepadAxis.LeftTrigger))
            HoldBrake(false, false);
    }

    /// <summary>Shows the speedometer text.</summary>
    public void FncUpdateSpeedText(string txt) => SetLabel(Texts.Speed, txt);

    /// <summary>Shows the run distance in kilometres.</summary>
    public void FncUpdateDistanceText(string txt) => SetLabel(Texts.Distance, txt);

    /// <summary>Shows the score.</summary>
    public void FncUpdateScoreText(string txt) => SetLabel(Texts.Score, txt);

    /// <summary>Shows or hides the high-speed badge and sets its time.</summary>
    public void FncUpdateHighspeedText(bool isOn, string txt) => SetBadge(Gos.HighSpeed, Texts.HighSpeed, isOn, txt);

    /// <summary>Shows or hides the overtake combo badge and sets its count.</summary>
    public void FncUpdateOvertakeComboText(bool isOn, string txt) => SetBadge(Gos.OvertakeCombo, Texts.OvertakeCombo, isOn, txt);

    /// <summary>Hands the ended run to the outcome screens; until they exist nothing follows.</summary>
    public void FncLevelCompleted()
    {
    }

    internal static void ResetStatics() => isBrakesOn = false;

    private void HoldAccelerator(bool pressed)
    {
        var accelerator = AccelerationIndicator.Static;
        if (accelerator != null) accelerator.isAccelerationPressed = pressed;
        ShowLook(Images.BtnRace, Sprites.Race, pressed ? 1 : 0);
    }

    private void HoldBrake(bool braking, bool pressed)
    {
        isBrakesOn = braking;
        ShowLook(Images.BtnBrake, Sprites.Brake, pressed ? 1 : 0);
    }

    private static void ShowLook(Image? button, Sprite[] looks, int index)
    {
        if (button != null && index < looks.Length) button.Sprite = looks[index];
    }

    private static void SetLabel(Text? label, string txt)
    {
        if (label != null) label.Value = txt;
    }

    private static void SetBadge(GameObject? badge, Text? label, bool isOn, string txt)
    {
        badge?.SetActive(isOn);
        SetLabel(label, txt);
    }
}
