namespace Laneweaver.Engine.Tweens;

/// <summary>Which part of a transform a tween drives.</summary>
internal enum TransformChannel
{
    Position,
    LocalPosition,
    LocalScale,
    LocalEuler,

    /// <summary>A UI rectangle's offset from its anchors, x and y.</summary>
    AnchoredPosition,
}
