using Laneweaver.Engine;

namespace Laneweaver.Game.Traffic;

/// <summary>The criminal-car record every traffic car carries; only the chase's criminal car sets it.</summary>
public sealed class clsCriminal
{
    /// <summary>This car is the criminal car.</summary>
    public bool IsCriminalCar;

    /// <summary>Marker above the criminal car; shimmers every frame.</summary>
    public GameObject? _Arrow;

    /// <summary>Camera aimed at the criminal car for the chase introduction.</summary>
    public GameObject? _CriminalCamera;

    /// <summary>Seconds left in the current swerve.</summary>
    public float time_ChangeLane;

    /// <summary>Length of every swerve.</summary>
    public float total_ChangeLaneTime;

    /// <summary>Hits by the player so far.</summary>
    public int hitCount;

    /// <summary>A hit has just been counted and blocks counting for a while.</summary>
    public bool hitCriminal;

    /// <summary>A swerve is in progress.</summary>
    public bool CriminalLineChange;

    /// <summary>The criminal car's current speed.</summary>
    public float CriminalSpeed;

    /// <summary>The criminal car's cruising speed.</summary>
    public float OrgCriminalSpeed;
}
