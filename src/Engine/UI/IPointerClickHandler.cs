namespace Laneweaver.Engine.UI;

/// <summary>A widget that wants clicks: a pointer going down and coming up on it.</summary>
public interface IPointerClickHandler
{
    /// <summary>A pointer went down and came up on this object without being taken over by a drag.</summary>
    void OnPointerClick(PointerEvent pointer);
}
