namespace Laneweaver.Engine.Controls;

/// <summary>Where raw input comes from: a window, a script, a recording.</summary>
public interface IInputSource
{
    /// <summary>Writes this frame's device state into a cleared record.</summary>
    void Poll(RawInput raw);
}
