namespace Laneweaver.Engine.UI;

/// <summary>A widget that wants to know when a pointer goes down on it.</summary>
public interface IPointerPressHandler
{
    /// <summary>A pointer went down on this object or a child of it.</summary>
    void OnPointerPress(PointerEvent pointer);
}
