/*
 * Turns one round of input at a time into widget calls: Process handles the mouse first, hover
 * before button and wheel, then the touches, and writes what is hovered, pressed, last clicked and
 * under the pointer back to the UiSystem. A pointer's life runs through Press, Move and Release on
 * one PointerTrack, which remembers between calls where it went down and which objects hold its
 * press and its drag. FindTarget picks those objects and Send calls the handlers on them. Handlers
 * run in between and may hide or destroy a target, so a remembered one is checked with IsLive
 * before it is used again.
 */
using System.Numerics;
using Laneweaver.Engine.Controls;

namespace Laneweaver.Engine.UI;

/// <summary>
/// Turns the mouse and every finger into press, release, click, drag, hover and wheel events on the widgets
/// under them. Each event goes to the nearest object, from the one hit upwards, that handles it; a drag that
/// starts on a control inside a draggable parent takes the pointer over and the control is let go unclicked.
/// </summary>
internal sealed class PointerRouter(UiSystem ui, World world)
{
    /// <summary>
    /// Any one of the three is enough to hold the press, so a widget that handles just clicks still
    /// stops the search from going on to its parents.
    /// </summary>
    private static readonly Func<Component, bool> HandlesPress = static c => c is IPointerPressHandler or IPointerReleaseHandler or IPointerClickHandler;
    private static readonly Func<Component, bool> HandlesDrag = static c => c is IDragHandler;
    private static readonly Func<Component, bool> HandlesHover = static c => c is IPointerEnterHandler or IPointerExitHandler;
    private static readonly Func<Component, bool> HandlesScroll = static c => c is IScrollHandler;
    private static readonly Action<IPointerPressHandler, PointerEvent> PressCall = static (h, e) => h.OnPointerPress(e);
    private static readonly Action<IPointerReleaseHandler, PointerEvent> ReleaseCall = static (h, e) => h.OnPointerRelease(e);
    private static readonly Action<IPointerClickHandler, PointerEvent> ClickCall = static (h, e) => h.OnPointerClick(e);
    private static readonly Action<IPointerEnterHandler, PointerEvent> EnterCall = static (h, e) => h.OnPointerEnter(e);
    private static readonly Action<IPointerExitHandler, PointerEvent> ExitCall = static (h, e) => h.OnPointerExit(e);
    private static readonly Action<IDragHandler, PointerEvent> BeginDragCall = static (h, e) => h.OnBeginDrag(e);
    private static readonly Action<IDragHandler, PointerEvent> DragCall = static (h, e) => h.OnDrag(e);
    private static readonly Action<IDragHandler, PointerEvent> EndDragCall = static (h, e) => h.OnEndDrag(e);
    private static readonly Action<IScrollHandler, PointerEvent> ScrollCall = static (h, e) => h.OnScroll(e);

    // Slot 0 is the mouse; the rest follow fingers.
    private readonly PointerTrack[] _tracks = new PointerTrack[RawInput.MaxTouches + 1];
    /// <summary>
    /// Follows the mouse alone; fingers send no enter or exit.
    /// </summary>
    private GameObject? _hover;

    public void Process(InputState input)
    {
        var mouse = input.PointerPosition;
        // Without focus nothing is hit: the hovered widget gets its exit, the wheel reaches
        // nobody, and a button let go gives a release but no click.
        var mouseHit = input.HasFocus ? ui.HitTest(mouse) : null;
        ui.HoveredObject = mouseHit;
        UpdateHover(FindTarget(mouseHit, HandlesHover), mouse);

        // Taken by reference so that Press, Move and Release change the array's own entry and not
        // a copy.
        ref var track = ref _tracks[0];
        if (input.WentDown(PointerButton.Left))
        {
            // A new press while the old one is still held means its lift was not handled. The null
            // hit ends it with a release and no click.
            if (track.Active) Release(ref track, mouse, null);
            Press(ref track, PointerEvent.MouseId, mouse, mouseHit);
        }
        else if (track.Active)
        {
            if (input.IsDown(PointerButton.Left)) Move(ref track, mouse);
            else Release(ref track, mouse, mouseHit);
        }

        var scrolled = input.Wheel != 0f ? FindTarget(mouseHit, HandlesScroll) : null;
        if (scrolled != null) Send(scrolled, new PointerEvent(PointerEvent.MouseId, mouse, Vector2.Zero, mouse, input.Wheel), ScrollCall);

        // ProcessTouches has to stay on the left: after a true mouse hit, || would skip it and the
        // fingers would go unhandled.
        ui.IsPointerOverUi = ProcessTouches(input) || mouseHit != null;
    }

    private bool ProcessTouches(InputState input)
    {
        var over = false;
        for (var i = 1; i < _tracks.Length; i++) _tracks[i].Seen = false;
        var touches = input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            var hit = ui.HitTest(touch.Position);
            var slot = SlotOf(touch.Id);
            if (touch.Phase == TouchPhase.Ended)
            {
                if (slot > 0) Release(ref _tracks[slot], touch.Position, hit);
                continue;
            }
            // Lifted fingers have already left the loop, so only those still down count as over
            // the UI.
            over |= hit != null;
            // Slot numbers start at 1 here, so -1 means none. With every slot taken a new finger
            // is passed over, and tried again on the next call if it is still down.
            if (slot > 0) Move(ref _tracks[slot], touch.Position);
            else if ((slot = FreeSlot()) > 0) Press(ref _tracks[slot], touch.Id, touch.Position, hit);
            if (slot > 0) _tracks[slot].Seen = true;
        }
        // A finger the source lost without reporting its lift still has to let go of what it held.
        for (var i = 1; i < _tracks.Length; i++)
        {
            if (_tracks[i].Active && !_tracks[i].Seen) Release(ref _tracks[i], _tracks[i].LastPosition, null);
        }
        return over;
    }

    private void Press(ref PointerTrack track, int id, Vector2 position, GameObject? hit)
    {
        track = new PointerTrack
        {
            Id = id,
            Active = true,
            Seen = true,
            PressPosition = position,
            LastPosition = position,
            PressTarget = FindTarget(hit, HandlesPress),
            DragTarget = FindTarget(hit, HandlesDrag),
        };
        // The track stays active without a press target, since a drag may still start from it.
        if (track.PressTarget == null) return;
        ui.PressedObject = track.PressTarget;
        Send(track.PressTarget, Event(track, position, Vector2.Zero), PressCall);
    }

    private void Move(ref PointerTrack track, Vector2 position)
    {
        var delta = position - track.LastPosition;
        track.LastPosition = position;
        if (track.Dragging)
        {
            if (delta != Vector2.Zero && IsLive(track.DragTarget)) Send(track.DragTarget!, Event(track, position, delta), DragCall);
            return;
        }
        // Measured from where the pointer went down, not from the last position. With a threshold
        // of 10, a press at x 100 moved to 106 and then 112 starts on the second move, with a
        // first delta of 12.
        if (track.DragTarget == null || Vector2.Distance(position, track.PressPosition) < ui.DragThreshold) return;
        track.Dragging = true;
        if (track.PressTarget != null && track.PressTarget != track.DragTarget)
        {
            if (IsLive(track.PressTarget)) Send(track.PressTarget, Event(track, position, Vector2.Zero), ReleaseCall);
            // Cleared so that Release sends this control neither a second release nor a click. An
            // object that handles both press and drag keeps its press.
            track.PressTarget = null;
        }
        if (!IsLive(track.DragTarget)) return;
        var start = Event(track, position, position - track.PressPosition);
        Send(track.DragTarget, start, BeginDragCall);
        Send(track.DragTarget, start, DragCall);
    }

    private void Release(ref PointerTrack track, Vector2 position, GameObject? hit)
    {
        // The last stretch of movement counts too: it can still start a drag and take the press
        // away before a click is considered.
        Move(ref track, position);
        var pointer = Event(track, position, Vector2.Zero);
        var dragged = track.Dragging ? track.DragTarget : null;
        var pressed = track.PressTarget;
        // The event and both targets are read out first, then the slot is freed before any handler
        // runs.
        track = default;
        if (IsLive(dragged)) Send(dragged!, pointer, EndDragCall);
        if (!IsLive(pressed)) return;
        Send(pressed!, pointer, ReleaseCall);
        // Compares handling objects, not the exact hits, so going down on a button's label and up
        // on its icon is still a click. A null hit finds nothing and ends here.
        if (FindTarget(hit, HandlesPress) != pressed) return;
        ui.LastClicked = pressed;
        Send(pressed!, pointer, ClickCall);
    }

    private void UpdateHover(GameObject? target, Vector2 position)
    {
        if (target == _hover) return;
        var previous = _hover;
        // Stored before the calls, so the new target is already in place when the exit and enter
        // handlers run.
        _hover = target;
        var pointer = new PointerEvent(PointerEvent.MouseId, position, Vector2.Zero, position);
        if (IsLive(previous)) Send(previous!, pointer, ExitCall);
        if (target != null) Send(target, pointer, EnterCall);
    }

    private int SlotOf(int id)
    {
        for (var i = 1; i < _tracks.Length; i++)
        {
            if (_tracks[i].Active && _tracks[i].Id == id) return i;
        }
        return -1;
    }

    private int FreeSlot()
    {
        for (var i = 1; i < _tracks.Length; i++)
        {
            if (!_tracks[i].Active) return i;
        }
        return -1;
    }

    private static PointerEvent Event(in PointerTrack track, Vector2 position, Vector2 delta) =>
        new(track.Id, position, delta, track.PressPosition);

    private static bool IsLive(GameObject? target) => target is { IsAlive: true, ActiveInHierarchy: true };

    private static GameObject? FindTarget(GameObject? hit, Func<Component, bool> handles)
    {
        for (var t = hit?.Transform; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Behaviour { IsLive: true } behaviour && handles(behaviour)) return t.GameObject;
            }
        }
        return null;
    }

    private void Send<T>(GameObject target, PointerEvent pointer, Action<T, PointerEvent> call) where T : class
    {
        var components = target.Components;
        // Every live behaviour on the target that implements T is called. Count is read again on
        // each pass because a handler may change the components.
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { IsLive: true } behaviour || behaviour is not T handler) continue;
            try
            {
                call(handler, pointer);
            }
            catch (Exception error)
            {
                // Caught per handler, so one that throws stops neither the others on the object
                // nor the rest of the input.
                world.ReportException(behaviour, typeof(T).Name, error);
            }
        }
    }
}
