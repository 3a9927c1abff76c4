using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Content.Hud;
using Laneweaver.Game.Content.Results;
using Laneweaver.Game.Modes;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Tools;

public sealed partial class Autopilot
{
    /// <summary>Seconds the driver looks at a screen's button before clicking it, as a person reads first.</summary>
    public const float ReadSeconds = 0.8f;

    /// <summary>Seconds after a run's end after which the race is restarted directly if no screen took a click.</summary>
    public const float FallbackRestartSeconds = 30f;

    // A button clicked once is left alone this long, so a screen still fading out is not clicked twice.
    private const float ClickAgainSeconds = 5f;

    private readonly List<Button> _buttonScan = new(16);
    private UiGamePlay? _hud;
    private Button? _lastClicked;
    private float _sinceClick = ClickAgainSeconds;
    private float _looked;

    /// <summary>The screen button the driver is reading and about to click, if any.</summary>
    public Button? PendingButton { get; private set; }

    /// <summary>
    /// Deals with whatever screen is up: intro OKs, a revive offer (declined), the pause menu (resumed), the
    /// results once counted up.
    /// Returns true while a screen covers the road, so the driver keeps its hands off the pedals.
    /// </summary>
    private bool HandleScreens(AutopilotInput keys, float dt)
    {
        _sinceClick += dt;
        var hud = _hud is { IsAlive: true } ? _hud : _hud = GameObject.FindFirst<UiGamePlay>();
        if (hud == null) return false;
        var wanted = WantedButton(hud, out var screenUp);
        if (wanted != PendingButton)
        {
            PendingButton = wanted;
            _looked = 0f;
        }
        if (PendingButton == null || keys.Clicking) return screenUp;
        _looked += dt;
        if (_looked < ReadSeconds || !TryCentreOf(PendingButton, out var centre)) return screenUp;
        keys.Click(centre);
        _lastClicked = PendingButton;
        _sinceClick = 0f;
        PendingButton = null;
        return screenUp;
    }

    private Button? WantedButton(UiGamePlay hud, out bool screenUp)
    {
        screenUp = true;
        if (Shown(hud._clsTimeMode.ObjectivePanel)) return Clickable(hud._clsTimeMode.ObjectivePanel, HudButtonNames.Ok);
        if (Shown(hud._clsCriminal.CriminalPanel)) return Clickable(hud._clsCriminal.CriminalPanel, HudButtonNames.Ok);
        if (Shown(hud._clsPolice.PolicePanel)) return Clickable(hud._clsPolice.PolicePanel, HudButtonNames.Ok);
        if (Shown(hud.Canvases.RevivePanel)) return Clickable(hud.Canvases.RevivePanel, HudButtonNames.NoThanks);
        // A game found paused (the window lost focus, say) is taken up again.
        if (Shown(hud.Canvases.Pause)) return Clickable(hud.Canvases.Pause, UIControl.ResumeButtonName);
        var results = Results(hud);
        if (results == null)
        {
            screenUp = false;
            return null;
        }
        if (results.GetComponent<TavGameEndScoreDisplayer>() is { IsFinished: false }) return null;
        // After a won level the next one; after anything else the same race again.
        var next = results == hud.Canvases.TimeLevelComplete ? Clickable(results, ResultButtonsBuilder.NextLevelName) : null;
        return next ?? Clickable(results, ResultButtonsBuilder.PlayAgainName);
    }

    private static GameObject? Results(UiGamePlay hud)
    {
        var layers = hud.Canvases;
        if (Shown(layers.TimeLevelComplete)) return layers.TimeLevelComplete;
        if (Shown(layers.TimeLevelFailed)) return layers.TimeLevelFailed;
        return Shown(layers.LevelComplete) ? layers.LevelComplete : null;
    }

    private static bool Shown(GameObject? screen) => screen is { IsAlive: true, ActiveInHierarchy: true };

    // A button a player could press: live, enabled, not faded out and not covered by anything at its centre.
    private Button? Clickable(GameObject? screen, string name)
    {
        if (screen == null) return null;
        _buttonScan.Clear();
        screen.GetComponentsInChildren(_buttonScan);
        foreach (var button in _buttonScan)
        {
            if (button.GameObject.Name != name || !button.IsInteractable || button.RectTransform.GroupAlpha < 0.5f) continue;
            if (button == _lastClicked && _sinceClick < ClickAgainSeconds) continue;
            if (TryCentreOf(button, out _)) return button;
        }
        return null;
    }

    private bool TryCentreOf(Button button, out Vector2 centre)
    {
        var rect = button.RectTransform.ScreenRect;
        centre = rect.Center;
        var services = World.Services;
        if (centre.X < 0f || centre.Y < 0f || centre.X > services.ScreenWidth || centre.Y > services.ScreenHeight) return false;
        for (var hit = World.Ui.Raycast(centre)?.Transform; hit != null; hit = hit.Parent)
        {
            if (hit == button.Transform) return true;
        }
        return false;
    }

    private void RestartIfStuck(float dt)
    {
        _sinceRunEnded += dt;
        if (_restartAsked || _sinceRunEnded < FallbackRestartSeconds) return;
        _restartAsked = true;
        World.Scenes.Load(World.Scenes.Active.Name);
    }
}
