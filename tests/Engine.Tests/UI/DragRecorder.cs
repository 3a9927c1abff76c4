using Laneweaver.Engine;
using Laneweaver.Engine.UI;

namespace Laneweaver.Engine.Tests.UI;

/// <summary>A stand-in steering wheel: writes down what reaches it and steers the virtual axis by the drag.</summary>
public sealed class DragRecorder : Behaviour, IPointerPressHandler, IPointerReleaseHandler, IDragHandler
{
    public List<string> Events { get; } = [];

    public void OnPointerPress(PointerEvent pointer) => Events.Add("press");

    public void OnPointerRelease(PointerEvent pointer) => Events.Add("release");

    public void OnBeginDrag(PointerEvent pointer) => Events.Add("begin");

    public void OnDrag(PointerEvent pointer)
    {
        Events.Add($"drag {pointer.Delta.X},{pointer.Delta.Y}");
        World.Input.Virtual.SetAxis("Horizontal", (pointer.Position.X - pointer.PressPosition.X) / 100f);
    }

    public void OnEndDrag(PointerEvent pointer) => Events.Add("end");
}
