using Laneweaver.Engine;

namespace Laneweaver.Game.Presentation;

/// <summary>Removes its object once no camera sees it any more.</summary>
public sealed class Destroyer : Behaviour
{
    /// <inheritdoc />
    protected override void OnBecameInvisible() => GameObject.Destroy(GameObject);
}
