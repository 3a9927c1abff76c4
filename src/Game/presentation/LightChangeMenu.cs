using System.Numerics;
using Laneweaver.Engine;

namespace Laneweaver.Game.Presentation;

/// <summary>A menu light that throbs between its normal width and twice it.</summary>
public sealed class LightChangeMenu : Behaviour
{
    /// <summary>Current width factor.</summary>
    public float x = 1f;

    /// <summary>Kept for the scene data; no behaviour.</summary>
    public float y = 1f;

    /// <summary>Kept for the scene data; no behaviour.</summary>
    public float z = 2f;

    /// <inheritdoc />
    protected override void OnPhysicsStep()
    {
        var dt = Time.DeltaTime;
        if (x > 1.9f)
            x = float.Lerp(x, 1f, Math.Clamp(13f * dt, 0f, 1f));
        if (Transform.LocalScale.X < 1.1f)
            x = float.Lerp(x, 2f, Math.Clamp(13f * dt, 0f, 1f));
        Transform.LocalScale = new Vector3(x, x, 2f);
    }
}
