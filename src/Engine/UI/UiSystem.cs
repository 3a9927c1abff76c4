using System.Numerics;

namespace Laneweaver.Engine.UI;

/// <summary>
/// Canvases and the pointer and key events that reach their widgets. Layout runs before input is handled
/// and again before drawing, redoing only rectangles whose inputs changed; the pointer hits the top-most
/// graphic, later siblings and higher canvas orders being on top.
/// </summary>
public sealed class UiSystem
{
    // Room for every canvas, widget and rectangle of a menu or race scene, results screen up, so showing a
    // screen mid-run does not grow the lists.
    private const int StockedCanvases = 64;
    private const int StockedSelectables = 256;
    private const int StockedRects = 2048;

    private readonly World _world;
    private readonly List<Canvas> _canvases = new(StockedCanvases);
    private readonly List<Selectable> _selectables = new(StockedSelectables);
    private readonly List<RectTransform> _drawOrder = new(StockedRects);
    private readonly PointerRouter _pointers;
    private readonly Navigator _navigator;
    private ITextMeasurer _textMeasurer = new ApproximateTextMeasurer();
    private bool _canvasOrderDirty;
    private int _canvasSequence;
    private long _stampCounter;

    internal UiSystem(World world)
    {
        _world = world;
        _pointers = new PointerRouter(this, world);
        _navigator = new Navigator(this);
    }

    /// <summary>Measures text for alignment and wrapping; the window puts in one that knows its font.</summary>
    public ITextMeasurer TextMeasurer
    {
        get => _textMeasurer;
        set => _textMeasurer = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Pixels a pointer must move from where it went down before a drag starts.</summary>
    public float DragThreshold { get; set; } = 6f;

    /// <summary>Whether the arrows, pad and confirm keys drive the selection; games turn it off while racing.</summary>
    public bool NavigationEnabled { get; set; } = true;

    /// <summary>The control the keys and pad act on, or null.</summary>
    public Selectable? Selected { get; private set; }

    /// <summary>The object a pointer went down on most recently.</summary>
    public GameObject? PressedObject { get; internal set; }

    /// <summary>The object clicked most recently; click handlers read its name to tell buttons apart.</summary>
    public GameObject? LastClicked { get; internal set; }

    /// <summary>The graphic's object under the mouse this frame, or null.</summary>
    public GameObject? HoveredObject { get; internal set; }

    /// <summary>True when the mouse or a finger is over a graphic the pointer can hit, so game code can leave it be.</summary>
    public bool IsPointerOverUi { get; internal set; }

    internal long Pass { get; private set; }

    /// <summary>The scene fade's cover once it has cleared, parked for the next fade to take up.</summary>
    internal SceneFadeOverlay? ParkedFade { get; set; }

    /// <summary>
    /// Makes a control the one the keys and pad act on; null clears the selection. A control not live yet,
    /// as in a scene still being built, may be selected and takes effect once it is.
    /// </summary>
    public void Select(Selectable? selectable) => Selected = selectable is { IsAlive: true } ? selectable : null;

    /// <summary>The object of the top-most hittable graphic at a screen point, as of the last layout.</summary>
    public GameObject? Raycast(Vector2 screenPoint) => HitTest(screenPoint);

    /// <summary>Lays out every active canvas now; it also happens by itself before input and before drawing.</summary>
    public void UpdateLayout()
    {
        Pass++;
        _drawOrder.Clear();
        if (_canvasOrderDirty) SortCanvases();
        var width = _world.Services.ScreenWidth;
        var height = _world.Services.ScreenHeight;
        foreach (var canvas in _canvases)
        {
            var root = canvas.RectTransform;
            root.LayoutAsRoot(canvas.ScaleFor(width, height), width, height, ref _stampCounter);
            Visit(root, canvas, 1f, true, true, default, false);
        }
    }

    /// <summary>Lays out and fills a list with what to draw this frame, back to front.</summary>
    public void CollectDrawList(UiDrawList list)
    {
        UpdateLayout();
        RefreshTints();
        list.Clear();
        foreach (var node in _drawOrder) node.Graphic?.AppendTo(list, _textMeasurer);
    }

    internal void ProcessInput()
    {
        UpdateLayout();
        _pointers.Process(_world.Input);
        if (NavigationEnabled) _navigator.Process(_world.Input, _selectables);
        RefreshTints();
    }

    internal GameObject? HitTest(Vector2 point)
    {
        for (var i = _drawOrder.Count - 1; i >= 0; i--)
        {
            var node = _drawOrder[i];
            var graphic = node.Graphic;
            if (graphic is not { RaycastTarget: true, IsActiveAndEnabled: true } || !node.BlocksPointer) continue;
            if (node.HasClip && !node.Clip.Contains(point)) continue;
            if (node.ContainsScreenPoint(point)) return node.GameObject;
        }
        return null;
    }

    internal void AddCanvas(Canvas canvas)
    {
        canvas.Sequence = ++_canvasSequence;
        _canvases.Add(canvas);
        _canvasOrderDirty = true;
    }

    internal void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);

    internal void CanvasOrderChanged() => _canvasOrderDirty = true;

    internal void AddSelectable(Selectable selectable) => _selectables.Add(selectable);

    internal void RemoveSelectable(Selectable selectable)
    {
        _selectables.Remove(selectable);
        if (Selected == selectable) Selected = null;
    }

    private void Visit(RectTransform node, Canvas canvas, float alpha, bool interactable, bool blocks, UiRect clip, bool hasClip)
    {
        node.Canvas = canvas;
        node.Pass = Pass;
        if (node.Group is { } group)
        {
            alpha *= group.Alpha;
            interactable &= group.Interactable;
            blocks &= group.BlocksPointer;
        }
        node.GroupAlpha = alpha;
        node.InteractableInHierarchy = interactable;
        node.BlocksPointer = blocks;
        node.Clip = clip;
        node.HasClip = hasClip;
        if (node.Graphic != null) _drawOrder.Add(node);
        if (node.Scroll is { } scroll)
        {
            scroll.PlaceContent();
            clip = hasClip ? clip.Intersect(node.ScreenRect) : node.ScreenRect;
            hasClip = true;
        }
        var children = node.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (!child.ActiveSelf || child.IsDestroying) continue;
            var rect = RectTransform.On(child);
            if (rect == null || rect.OwnCanvas != null) continue;
            rect.Layout(node, ref _stampCounter);
            Visit(rect, canvas, alpha, interactable, blocks, clip, hasClip);
        }
    }

    private void RefreshTints()
    {
        foreach (var selectable in _selectables) selectable.RefreshTint();
    }

    /// <summary>A stable insertion sort: few canvases, and equal orders keep the order they came alive in.</summary>
    private void SortCanvases()
    {
        for (var i = 1; i < _canvases.Count; i++)
        {
            var moving = _canvases[i];
            var j = i - 1;
            while (j >= 0 && Before(moving, _canvases[j]))
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = moving;
        }
        _canvasOrderDirty = false;
    }

    private static bool Before(Canvas a, Canvas b) => a.SortOrder < b.SortOrder || (a.SortOrder == b.SortOrder && a.Sequence < b.Sequence);
}
