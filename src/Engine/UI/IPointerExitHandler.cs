namespace Laneweaver.Engine.UI;

/// <summary>A widget that wants to know when the mouse leaves it.</summary>
public interface IPointerExitHandler
{
    /// <summary>The mouse left this object for something else or for nothing.</summary>
    void OnPointerExit(PointerEvent pointer);
}
