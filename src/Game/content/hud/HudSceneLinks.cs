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
        if (hud == null) return;
        hud.Gos._camera ??= GameObject.FindWithTag(Camera.MainTag);
        // A figure shows under the camera: room for it there, so the scene's first one allocates nothing.
        if (hud.Gos._camera is { } camera) camera.Transform.ReserveChildren(camera.Transform.ChildCount + 1);
    }
}
