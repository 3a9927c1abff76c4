using System.Numerics;
using Laneweaver.Engine.Tweens;

namespace Laneweaver.Engine.Tests.Tweens;

/// <summary>Starts a one-second local move of its target from inside the first frame it updates.</summary>
public sealed class TweenOnFirstUpdate : Behaviour
{
    public GameObject? Target { get; set; }

    protected internal override void OnUpdate()
    {
        if (Target == null) return;
        Tweening.MoveLocal(Target, new Vector3(1, 0, 0), 1f);
        Target = null;
    }
}
