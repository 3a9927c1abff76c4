namespace Laneweaver.Engine.UI;

/// <summary>A widget that wants to know when the mouse comes over it.</summary>
public interface IPointerEnterHandler
{
    /// <summary>The mouse came over this object or a child of it.</summary>
    void OnPointerEnter(PointerEvent pointer);
}
