using Laneweaver.Engine;
using Laneweaver.Engine.Controls;
using Laneweaver.Engine.UI;

namespace Laneweaver.Game.Race;

public sealed partial class UIControl
{
    /// <summary>Name of the on-screen pause button inside the pause button group.</summary>
    public const string PauseButtonName = "PauseButton";

    /// <summary>Name of the camera-view button beside the pause button.</summary>
    public const string CameraViewButtonName = "CamViewButton";

    /// <summary>Name of the resume button inside the pause menu.</summary>
    public const string ResumeButtonName = "ResumeButton";

    private readonly List<Button> _buttonScan = [];
    private Button? _pauseButtonWidget;
    private Button? _resumeButtonWidget;
    private Button? _viewButtonWidget;
    private bool _pausedForLostFocus;


    private bool IsPauseMenuShown => pauseMenu != null && pauseMenu.ActiveInHierarchy;

    // The pause button group is hidden for good once the run ends, and while paused.
    private bool CanPause =>
        !GamePlayController.isGameEnded && !IsPauseMenuShown && Time.TimeScale != 0f
        && (pauseButton == null || pauseButton.ActiveInHierarchy);

    // Keys work the scene's own buttons, so whatever the scene binds to them happens.
    private void ReadPauseControls()
    {
        if (ControlBindings.WentDown(ControlAction.CameraView)) PressCameraView();
        if (ControlBindings.WentDown(ControlAction.Pause))
        {
            if (IsPauseMenuShown) PressResume();
            else if (CanPause) PressPause();
            return;
        }
        if (Input.HasFocus)
        {
            _pausedForLostFocus = false;
            return;
        }
        // Once per lost focus, so a scene whose pause button does something else is not pressed every frame.
        if (_pausedForLostFocus || !CanPause) return;
        _pausedForLostFocus = true;
        PressPause();
    }

    private void PressPause()
    {
        _pauseButtonWidget ??= FindButton(pauseButton, PauseButtonName);
        if (_pauseButtonWidget != null && _pauseButtonWidget.IsInteractable) _pauseButtonWidget.Click();
        else PauseBtnFunc();
    }

    // Only while the race runs: the view button hides with the pause button.
    private void PressCameraView()
    {
        _viewButtonWidget ??= FindButton(pauseButton, CameraViewButtonName);
        if (_viewButtonWidget != null && _viewButtonWidget.IsInteractable && CanPause) _viewButtonWidget.Click();
    }

    private void PressResume()
    {
        _resumeButtonWidget ??= FindButton(pauseMenu, ResumeButtonName);
        if (_resumeButtonWidget != null && _resumeButtonWidget.IsInteractable) _resumeButtonWidget.Click();
        else ResumetheGame();
    }

    private Button? FindButton(GameObject? group, string name)
    {
        if (group == null) return null;
        _buttonScan.Clear();
        group.GetComponentsInChildren(_buttonScan, includeInactive: true);
        foreach (var button in _buttonScan)
        {
            if (button.GameObject.Name == name) return button;
        }
        return null;
    }
}
