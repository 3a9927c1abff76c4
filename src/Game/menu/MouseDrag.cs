using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Controls;
using Laneweaver.Engine.UI;

namespace Laneweaver.Game.Menu;

/// <summary>
/// Tells a drag across the garage from a tap, so the menu's tap handlers can let the release that ends a drag go.
/// </summary>
public sealed class MouseDrag : Behaviour, IPointerPressHandler, IPointerReleaseHandler, IDragHandler
{
    /// <summary>A drag is going on, or has only just ended.</summary>
    public static bool isDrag;

    /// <summary>A press is going on.</summary>
    public static bool isMousePressed;

    // A release this close to its press on either axis was a tap.
    private const float TapReach = 5f;
    private const float CountingStep = 0.02f;
    private const float DragAfterglow = 0.01f;

    /// <summary>Seconds since the last drag ended.</summary>
    public float counter;

    /// <summary>Where the pointer went down.</summary>
    public Vector2 mouseDownPosition;

    /// <summary>Where the pointer came up.</summary>
    public Vector2 mouseUpPosition;

    /// <summary>How far the pointer went across between the two.</summary>
    public float xMouseMoved;

    /// <summary>How far the pointer went up or down between the two.</summary>
    public float yMouseMoved;

    /// <inheritdoc />
    protected override void OnStart() => isDrag = false;

    /// <inheritdoc />
    public void OnPointerPress(PointerEvent pointer)
    {
        DropDragForTwoFingers();
        mouseDownPosition = pointer.Position;
        isMousePressed = true;
    }

    /// <inheritdoc />
    public void OnBeginDrag(PointerEvent pointer) => Dragged();

    /// <inheritdoc />
    public void OnDrag(PointerEvent pointer) => Dragged();

    /// <inheritdoc />
    public void OnEndDrag(PointerEvent pointer) => DropDragForTwoFingers();

    /// <inheritdoc />
    public void OnPointerRelease(PointerEvent pointer)
    {
        DropDragForTwoFingers();
        isMousePressed = false;
        mouseUpPosition = pointer.Position;
        xMouseMoved = MathF.Abs(mouseUpPosition.X - mouseDownPosition.X);
        yMouseMoved = MathF.Abs(mouseUpPosition.Y - mouseDownPosition.Y);
        if (xMouseMoved < TapReach || yMouseMoved < TapReach) isDrag = false;
        else Repeat(nameof(StartCounting), CountingStep, CountingStep);
    }

    /// <summary>Lets the drag flag go a moment after the drag ended, once its release has been seen.</summary>
    public void StartCounting()
    {
        counter += Time.DeltaTime;
        if (counter > DragAfterglow) isDrag = false;
    }

    internal static void ResetStatics()
    {
        isDrag = false;
        isMousePressed = false;
    }

    private void Dragged()
    {
        DropDragForTwoFingers();
        CancelCalls(nameof(StartCounting));
        counter = 0f;
        isDrag = true;
    }

    private static void DropDragForTwoFingers()
    {
        if (Platform.IsMobilePlatform && Input.Touches.Count > 1) isDrag = false;
    }
}
