using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Modes;

namespace Laneweaver.Game.Content.Hud;

/// <summary>
/// Hands the HUD its camera once the scene is up: the chase camera is the one the countdown figures and hit
/// markers stand in front of, and a scene still being built cannot be searched for it.
/// </summary>
public sealed class HudSceneLinks : Behaviour
{
    /// <inheritdoc />
    protected override void OnStart()
    {
        var hud = GetComponent<UiGamePlay>();
        if (hud != null) hud.Gos._camera ??= GameObject.FindWithTag(Camera.MainTag);
    }
}
