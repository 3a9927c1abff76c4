namespace Laneweaver.Game.Content.Cars;

/// <summary>The details that set one car apart from another built on the same hull-and-cabin plan.</summary>
[Flags]
public enum CarFeature
{
    /// <summary>Nothing extra.</summary>
    None = 0,

    /// <summary>Bright bumpers front and back and a bright grille.</summary>
    ChromeBumpers = 1 << 0,

    /// <summary>Round headlamps in bright rings instead of slim lamp units.</summary>
    RoundHeadlights = 1 << 1,

    /// <summary>A bright moulding along each flank.</summary>
    SideTrim = 1 << 2,

    /// <summary>A split grille of two small dark openings.</summary>
    TwinGrille = 1 << 3,

    /// <summary>A small lip on the boot lid.</summary>
    Spoiler = 1 << 4,

    /// <summary>A tall wing on posts over the tail.</summary>
    RearWing = 1 << 5,

    /// <summary>An air scoop on the bonnet.</summary>
    HoodScoop = 1 << 6,

    /// <summary>Twin stripes over bonnet, roof and boot.</summary>
    RacingStripes = 1 << 7,

    /// <summary>Mud flaps behind the wheels.</summary>
    MudFlaps = 1 << 8,

    /// <summary>Start-number discs on the doors.</summary>
    Roundels = 1 << 9,

    /// <summary>An open load bed behind the cab.</summary>
    OpenBed = 1 << 10,

    /// <summary>Dark air intakes on the flanks ahead of the rear wheels.</summary>
    SideIntakes = 1 << 11,

    /// <summary>Dark slats over the engine behind the cabin.</summary>
    EngineLouvres = 1 << 12,

    /// <summary>A frame, springs and shock absorbers showing under a high body.</summary>
    Chassis = 1 << 13,

    /// <summary>A hoop of tubes standing in the load bed.</summary>
    RollBar = 1 << 14,

    /// <summary>A row of lamps along the front of the roof.</summary>
    RoofLamps = 1 << 15,

    /// <summary>A roof bar of red and blue lamps.</summary>
    LightBar = 1 << 16,

    /// <summary>A push bar in front of the nose.</summary>
    PushBar = 1 << 17,

    /// <summary>Door panels in the livery's upper colour.</summary>
    DoorPanels = 1 << 18,
}
