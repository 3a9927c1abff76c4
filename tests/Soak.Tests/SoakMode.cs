namespace Laneweaver.Soak.Tests;

/// <summary>The ways of playing a race scene that a soak covers.</summary>
public enum SoakMode
{
    Endless,
    TimeTrialLadder,

    // The reckless driver seldom wins the first level, so the careful one climbs the ladder and earns time bonuses.
    TimeTrialLadderCareful,
    ChaseCriminal,
    ChasePolice,
}
