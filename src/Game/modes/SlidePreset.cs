using System.Numerics;
using Laneweaver.Engine.Tweens;

namespace Laneweaver.Game.Modes;

/// <summary>One slide of a panel: the offset it jumps to first, whether it ends at the parent's origin, its time, ease and swish.</summary>
public readonly record struct SlidePreset(Vector3 Offset, bool ToOrigin, float Seconds, Ease Ease, bool WithSound);
