namespace Laneweaver.Game.Presentation;

/// <summary>
/// How a floating text lives: for how many seconds, how fast it fades (its alpha is drawn towards 0 by the
/// moment's seconds times this), and whether it moves every frame or every physics step.
/// </summary>
public readonly record struct FloatingTextMotion(float Seconds, float FadeRate, bool EachPhysicsStep);
