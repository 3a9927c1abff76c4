using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Modes;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Content.Hud;

/// <summary>
/// Fades the on-screen pedals and steering out while the pause menu is up and once the run is over, so the
/// menu and the results have the screen to themselves. The controls keep running underneath; only their
/// look and their hold on the pointer go.
/// </summary>
public sealed class ControlsOutOfTheWay : Behaviour
{
    /// <summary>Name of the on-screen controls' root on the HUD canvas.</summary>
    public const string RaceControlsName = "RaceControls";

    private UiGamePlay? _hud;
    private CanvasGroup? _group;
    private bool _away;

    /// <summary>The controls are faded out.</summary>
    public bool IsAway => _away;

    /// <inheritdoc />
    protected override void OnStart()
    {
        _hud = GetComponent<UiGamePlay>();
        var controls = Transform.Find(RaceControlsName)?.GameObject;
        if (controls != null) _group = controls.GetComponent<CanvasGroup>() ?? controls.AddComponent<CanvasGroup>();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_group == null) return;
        var away = GamePlayController.isGameEnded || _hud?.Canvases.Pause is { ActiveSelf: true };
        if (away == _away) return;
        _away = away;
        _group.Alpha = away ? 0f : 1f;
        _group.Interactable = !away;
        _group.BlocksPointer = !away;
    }
}
