using Laneweaver.Engine;
using Laneweaver.Engine.Controls;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Presentation;

/// <summary>Switches the brake-light look from the keyboard: down arrow or space lights it while held.</summary>
public sealed class TailLight : Behaviour
{
    /// <summary>The object whose renderer carries the tail-light material.</summary>
    public GameObject? Target;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (ControlBindings.WentDown(ControlAction.Brake))
            SetLit(0f);
        else if (ControlBindings.WentUp(ControlAction.Brake))
            SetLit(1f);
    }

    private void SetLit(float value) => Target?.GetComponent<MeshRenderer>()?.Material?.SetFloat(Material.Metallic, value);
}
