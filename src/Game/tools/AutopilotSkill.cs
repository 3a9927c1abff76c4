namespace Laneweaver.Game.Tools;

/// <summary>How the built-in driver takes its chances.</summary>
public enum AutopilotSkill
{
    /// <summary>Reacts early, leaves room, brakes when boxed in.</summary>
    Careful,

    /// <summary>Reacts late, cuts in close and never brakes.</summary>
    Reckless,
}
