using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.UI;

namespace Laneweaver.Game.Tools;

/// <summary>
/// Clicks screen buttons the way a person does: looks at the wanted button a moment first, clicks its middle only
/// when nothing covers it, and leaves a button it just clicked alone while its screen is still going away.
/// </summary>
public sealed class ScreenClicker(World world)
{
    /// <summary>Seconds a button is looked at before it is clicked, as a person reads first.</summary>
    public const float ReadSeconds = 0.8f;

    // A button clicked once is left alone this long, so a screen still fading out is not clicked twice.
    private const float ClickAgainSeconds = 5f;

    private readonly List<Button> _buttonScan = new(16);
    private Button? _lastClicked;
    private float _sinceClick = ClickAgainSeconds;
    private float _looked;

    /// <summary>The button being read and about to be clicked, if any.</summary>
    public Button? PendingButton { get; private set; }

    /// <summary>Reads the wanted button for a frame's time and clicks it once it has been read.</summary>
    public void Tick(AutopilotInput keys, Button? wanted, float dt)
    {
        _sinceClick += dt;
        if (wanted != PendingButton)
        {
            PendingButton = wanted;
            _looked = 0f;
        }
        if (PendingButton == null || keys.Clicking) return;
        _looked += dt;
        if (_looked < ReadSeconds || !TryCentreOf(PendingButton, out var centre)) return;
        keys.Click(centre);
        _lastClicked = PendingButton;
        _sinceClick = 0f;
        PendingButton = null;
    }

    /// <summary>A button of that name on the screen that a player could press: live, enabled, not faded out, not covered.</summary>
    public Button? Clickable(GameObject? screen, string name)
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

    /// <summary>The screen is up: alive and shown.</summary>
    public static bool Shown(GameObject? screen) => screen is { IsAlive: true, ActiveInHierarchy: true };

    private bool TryCentreOf(Button button, out Vector2 centre)
    {
        var rect = button.RectTransform.ScreenRect;
        centre = rect.Center;
        var services = world.Services;
        if (centre.X < 0f || centre.Y < 0f || centre.X > services.ScreenWidth || centre.Y > services.ScreenHeight) return false;
        for (var hit = world.Ui.Raycast(centre)?.Transform; hit != null; hit = hit.Parent)
        {
            if (hit == button.Transform) return true;
        }
        return false;
    }
}
