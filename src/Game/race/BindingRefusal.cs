namespace Laneweaver.Game.Race;

/// <summary>Why a control was not bound to an action.</summary>
public enum BindingRefusal
{
    /// <summary>It was bound.</summary>
    None,
    /// <summary>Another action that is read at the same time already has it.</summary>
    AlreadyBound,
    /// <summary>The game keeps it for itself (full screen, or the menus' own keys for the back action).</summary>
    Reserved,
    /// <summary>A pad control for a keyboard slot, or a key for a pad slot.</summary>
    WrongDevice,
}
