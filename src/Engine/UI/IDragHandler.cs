namespace Laneweaver.Engine.UI;

/// <summary>
/// A widget that follows a pointer dragged across it, such as a steering wheel or a scrolling list.
/// A drag starts once the pointer has moved the system's drag threshold from where it went down.
/// </summary>
public interface IDragHandler
{
    /// <summary>The drag started; the first <see cref="OnDrag"/> follows at once.</summary>
    void OnBeginDrag(PointerEvent pointer);

    /// <summary>The pointer moved by <see cref="PointerEvent.Delta"/> (the first time: since it went down).</summary>
    void OnDrag(PointerEvent pointer);

    /// <summary>The pointer came up.</summary>
    void OnEndDrag(PointerEvent pointer);
}
