namespace Laneweaver.Engine.UI;

/// <summary>A widget that the mouse wheel turns while the mouse is over it.</summary>
public interface IScrollHandler
{
    /// <summary>The wheel turned by <see cref="PointerEvent.Scroll"/> notches; positive is up.</summary>
    void OnScroll(PointerEvent pointer);
}
