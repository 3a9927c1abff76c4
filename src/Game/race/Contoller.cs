using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Storage;
using Laneweaver.Engine.Tweens;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Modes;

namespace Laneweaver.Game.Race;

/// <summary>
/// The control-scheme selector of the race HUD: applies the saved scheme, shows that scheme's on-screen
/// controls, and lets the player switch scheme from a slide-in panel, saving the choice.
/// </summary>
public sealed partial class Contoller : Behaviour
{
    private const float SlideSeconds = 0.5f;
    private const float ActiveAlpha = 1f;
    private const float InactiveAlpha = 0.5f;

    private Action<float>? _slideStep;
    private Tween? _slide;
    private Vector2 _slideFrom;
    private Vector2 _slideTo;
    private UiGamePlay? _hud;

    /// <summary>The selector's interface objects.</summary>
    public ClsUi Ui = new();

    /// <summary>Entry 2 holds the selection panel's open position, taken at start.</summary>
    public Vector3[] originalPositions = new Vector3[3];

    /// <summary>The selection panel's closed position.</summary>
    public Vector3 TargetControlsPosition;

    /// <summary>The player car.</summary>
    public CarController? carControllerScript;

    /// <summary>The scheme in force.</summary>
    public ControlTypes controlTypes = ControlTypes.Accelerometer;

    /// <summary>The selection panel is open.</summary>
    public bool isControlSelectionOn;

    /// <summary>The pause countdown's label; hidden at start.</summary>
    public Text? pauseTimerText;

    /// <summary>Seconds of the pause countdown.</summary>
    public float pauseTimer = 3f;

    /// <summary>Chooses tilt steering.</summary>
    public void SelectAccelerometerControl() => Select(ControlTypes.Accelerometer);

    /// <summary>Chooses the two steering buttons.</summary>
    public void SelectButtonControl() => Select(ControlTypes.Buttons);

    /// <summary>Chooses the steering wheel.</summary>
    public void SelectSteerControl() => Select(ControlTypes.Steering);

    /// <summary>Opens the closed selection panel, or closes the open one.</summary>
    public void ShowController()
    {
        isControlSelectionOn = !isControlSelectionOn;
        SetHandle(Ui.Images.ShowControlSelection, false);
        SetHandle(Ui.Images.HideControlSelection, false);
        SlidePanel(isControlSelectionOn ? originalPositions[2] : TargetControlsPosition);
        SetHandle(isControlSelectionOn ? Ui.Images.HideControlSelection : Ui.Images.ShowControlSelection, true);
    }

    /// <summary>Presses (true) or releases (false) the accelerator.</summary>
    public void UiAccelerate(bool isOn)
    {
        var indicator = AccelerationIndicator.Static;
        if (indicator != null) indicator.isAccelerationPressed = isOn;
        if (isOn) return;
        CarController.isDoubleSpeed -= Time.DeltaTime * 0.25f;
        AccelerationIndicator.isAccelerating = false;
    }

    /// <summary>A second into the race: slides the panel closed and applies the saved scheme.</summary>
    public void InitController()
    {
        SlidePanel(TargetControlsPosition);
        // The panel is closed now whatever was pressed before, so the flag and the handles say so too.
        isControlSelectionOn = false;
        SetHandle(Ui.Images.HideControlSelection, false);
        SetHandle(Ui.Images.ShowControlSelection, true);
        CancelCalls();
        ApplySavedState();
    }

    /// <inheritdoc />
    protected override void OnCreated() => _slideStep = MovePanel;

    /// <inheritdoc />
    protected override void OnStart()
    {
        var panel = Ui.Panels.ControlSelection;
        if (panel != null) originalPositions[2] = new Vector3(panel.AnchoredPosition, 0f);
        carControllerScript ??= GameObject.FindFirst<CarController>();
        Invoke(nameof(InitController), 1f);
        pauseTimerText?.GameObject.SetActive(false);
    }

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        // The race controller may create the car after we started; keep looking until it is there.
        if (carControllerScript != null) return;
        carControllerScript = GameObject.FindFirst<CarController>();
        ApplySavedState();
    }

    private void ApplySavedState()
    {
        if (SavedState.HasKey(SavedKeys.CarControllerState))
        {
            switch (SavedState.GetInt(SavedKeys.CarControllerState))
            {
                case (int)ControlTypes.Accelerometer:
                    controlTypes = ControlTypes.Accelerometer;
                    SetTutorialVisible(true);
                    break;
                case (int)ControlTypes.Buttons:
                    controlTypes = ControlTypes.Buttons;
                    SetTutorialVisible(false);
                    break;
                case (int)ControlTypes.Steering:
                    controlTypes = ControlTypes.Steering;
                    SetTutorialVisible(false);
                    break;
            }
        }
        else
        {
            controlTypes = ControlTypes.Accelerometer;
        }
        ShowControls(controlTypes);
        if (carControllerScript != null) carControllerScript.ControlType = controlTypes;
    }

    private void Select(ControlTypes scheme)
    {
        ShowControls(scheme);
        ShowController();
        controlTypes = scheme;
        if (carControllerScript != null) carControllerScript.ControlType = scheme;
        SavedState.SetInt(SavedKeys.CarControllerState, (int)scheme);
    }

    private void ShowControls(ControlTypes scheme)
    {
        // Each panel is set straight to its end state: switching a shown panel off and on again would let
        // go of a steering button under the player's finger.
        var panels = Ui.Panels;
        panels.ControlsAcclerometer?.SetActive(scheme == ControlTypes.Accelerometer);
        panels.ControlsButtons?.SetActive(scheme == ControlTypes.Buttons);
        panels.ControlsSteering?.SetActive(scheme == ControlTypes.Steering);
        var buttons = Ui.Buttons;
        SetAlpha(buttons.Accelerometer, scheme == ControlTypes.Accelerometer);
        SetAlpha(buttons.Buttons, scheme == ControlTypes.Buttons);
        SetAlpha(buttons.SteeringWheel, scheme == ControlTypes.Steering);
    }

    private void SetTutorialVisible(bool visible)
    {
        _hud ??= GameObject.FindFirst<UiGamePlay>();
        _hud?.Gos.TutorialParent?.SetActive(visible);
    }

    private void SlidePanel(Vector3 to)
    {
        var panel = Ui.Panels.ControlSelection;
        if (panel == null) return;
        _slide?.Cancel();
        _slideFrom = panel.AnchoredPosition;
        _slideTo = new Vector2(to.X, to.Y);
        _slide = Tweening.Value(panel.GameObject, 0f, 1f, SlideSeconds, _slideStep!).SetEase(Ease.InOutBounce);
    }

    private void MovePanel(float progress)
    {
        var panel = Ui.Panels.ControlSelection;
        if (panel != null) panel.AnchoredPosition = Vector2.Lerp(_slideFrom, _slideTo, progress);
    }

    private static void SetHandle(Image? handle, bool visible) => handle?.GameObject.SetActive(visible);

    private static void SetAlpha(Button? selector, bool inForce)
    {
        var group = selector?.GetComponent<CanvasGroup>();
        if (group != null) group.Alpha = inForce ? ActiveAlpha : InactiveAlpha;
    }
}
