using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;

namespace Laneweaver.Game.Presentation;

/// <summary>
/// Keeps a marker readable however far away its car gets: beyond a near distance from the main camera it grows
/// with that distance, upwards from its tip, so on screen it keeps the size it has from there and still points
/// down at its car.
/// </summary>
public sealed class MarkerReach : Behaviour
{
    /// <summary>Up to this distance the marker keeps the size it was built with.</summary>
    public float NearDistance = 18f;

    /// <summary>How far below the marker's origin its tip is, in its own units.</summary>
    public float TipBelowOrigin;

    private Vector3 _builtScale;
    private Vector3 _builtPosition;

    /// <inheritdoc />
    protected override void OnCreated()
    {
        _builtScale = Transform.LocalScale;
        _builtPosition = Transform.LocalPosition;
    }

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        var camera = Camera.Main;
        if (camera == null) return;
        var car = Transform.Parent?.Position ?? Transform.Position;
        var grow = MathF.Max(1f, Vector3.Distance(camera.Transform.Position, car) / NearDistance);
        Transform.LocalScale = _builtScale * grow;
        Transform.LocalPosition = _builtPosition + Vector3.UnitY * (TipBelowOrigin * _builtScale.Y * (grow - 1f));
    }
}
