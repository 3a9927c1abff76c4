using System.Numerics;
using Laneweaver.Engine;

namespace Laneweaver.Game.Content.Hud;

/// <summary>
/// A figure that pops up in front of the camera: it grows from small to full size in its first moments and
/// goes once its time is up, on game time so a pause holds it: back to its pool, or destroyed without one.
/// </summary>
public sealed class HudFigure : Behaviour
{
    private const float GrowSeconds = 0.18f;
    private const float StartScale = 0.35f;

    /// <summary>Seconds the figure stays up.</summary>
    public float Lifetime = 0.9f;

    private float _age;

    /// <summary>The pool the figure came from and goes back to; null destroys it instead.</summary>
    public TemplatePool? Pool;

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        _age = 0f;
        Transform.LocalScale = new Vector3(StartScale);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        _age += Time.DeltaTime;
        if (_age >= Lifetime)
        {
            if (Pool != null) Pool.Retire(GameObject);
            else GameObject.Destroy(GameObject);
            return;
        }
        var grown = Math.Min(_age / GrowSeconds, 1f);
        var scale = StartScale + (1f - StartScale) * (1f - (1f - grown) * (1f - grown));
        Transform.LocalScale = new Vector3(scale);
    }
}
