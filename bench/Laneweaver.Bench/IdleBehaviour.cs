using Laneweaver.Engine;

namespace Laneweaver.Bench;

/// <summary>An enabled behaviour that overrides no moment: the loop should never call it.</summary>
public sealed class IdleBehaviour : Behaviour;
