namespace Laneweaver.Engine.Controls;

/// <summary>This frame's input, read from a source once at the input moment of the frame.</summary>
public sealed class InputState
{
    internal void BeginFrame() { }
}
