namespace Laneweaver.Engine;

/// <summary>The engine moments a behaviour can override; the loop calls only the overridden ones.</summary>
[Flags]
public enum Moment
{
    None = 0,
    Created = 1 << 0,
    Enabled = 1 << 1,
    Start = 1 << 2,
    Update = 1 << 3,
    LateUpdate = 1 << 4,
    PhysicsStep = 1 << 5,
    ContactEnter = 1 << 6,
    ContactStay = 1 << 7,
    ContactExit = 1 << 8,
    TriggerEnter = 1 << 9,
    TriggerStay = 1 << 10,
    TriggerExit = 1 << 11,
    BecameInvisible = 1 << 12,
    Disabled = 1 << 13,
    Destroyed = 1 << 14,
    Quit = 1 << 15,
}
