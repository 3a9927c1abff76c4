namespace Laneweaver.Engine.Controls;

/// <summary>Where raw input comes from: a window, a script, a recording.</summary>
public interface IInputSource
{
    /// <summary>
    /// Writes this frame's device state into a cleared record. A button or finger that went down since the
    /// last poll reads as held even if it is already up again, so a quick click or tap shows for one frame.
    /// </summary>
    void Poll(RawInput raw);
}
