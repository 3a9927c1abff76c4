namespace Laneweaver.Engine.Tweens;

/// <summary>Which part of a transform a tween drives.</summary>
internal enum TransformChannel
{
    Position,
    LocalPosition,
    LocalScale,
    LocalEuler,
}
