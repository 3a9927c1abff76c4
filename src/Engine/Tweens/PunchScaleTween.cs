using System.Numerics;

namespace Laneweaver.Engine.Tweens;

/// <summary>Pops the local scale up, swings below the original and settles exactly back on it.</summary>
internal sealed class PunchScaleTween : TweenRecord
{
    private Vector3 _amount;
    private Vector3 _origin;

    /// <summary>Sets how far the scale pops, as a fraction of itself.</summary>
    internal void Set(Vector3 amount) => _amount = amount;

    private protected override void Begin() => _origin = Target.Transform.LocalScale;

    private protected override void Apply(float eased)
    {
        if (eased == 1f)
        {
            Target.Transform.LocalScale = _origin;
            return;
        }
        // One and a half damped swings: up, below, a little up again.
        var swing = MathF.Sin(3f * MathF.PI * eased) * (1f - eased);
        Target.Transform.LocalScale = _origin * (Vector3.One + _amount * swing);
    }
}
