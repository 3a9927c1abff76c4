namespace Laneweaver.Engine.UI;

/// <summary>A widget that wants to know when a pointer that went down on it comes up, wherever it is by then.</summary>
public interface IPointerReleaseHandler
{
    /// <summary>A pointer that went down on this object came up, or was taken over by a drag.</summary>
    void OnPointerRelease(PointerEvent pointer);
}
