using Laneweaver.Engine;

namespace Laneweaver.Engine.Tests.Rendering;

/// <summary>Counts became-invisible moments; can destroy its object on the first, as traffic does.</summary>
public sealed class LeftViewProbe : Behaviour
{
    public int Count { get; private set; }

    public bool DestroyWhenUnseen { get; set; }

    protected internal override void OnBecameInvisible()
    {
        Count++;
        if (DestroyWhenUnseen) Destroy(GameObject);
    }
}
