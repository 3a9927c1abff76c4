namespace Laneweaver.Engine.Controls;

/// <summary>A named on-screen button: whether it is held and the frames its edges happened in.</summary>
internal struct VirtualButtonState
{
    public bool Down;
    public long PressedFrame;
    public long ReleasedFrame;
}
