using System.Numerics;

namespace Laneweaver.Engine.UI;

/// <summary>
/// Where a UI object sits inside its parent: anchors as fractions of the parent's rectangle (0,0 top-left,
/// 1,1 bottom-right), a pivot as a fraction of its own, an offset from the anchors and a size on top of
/// the anchors' span, all in canvas units with y down. The object's transform scale and turn about z apply
/// around the pivot. Layout fills in <see cref="Rect"/> and the screen figures once a frame.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f);
    private int _version = 1;
    private int _laidOutVersion;
    private int _laidOutTransformVersion = -1;
    private long _laidOutParentStamp = -1;

    /// <summary>Lower corner of the anchors, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get => _anchorMin; set => Set(ref _anchorMin, value); }

    /// <summary>Upper corner of the anchors; equal to <see cref="AnchorMin"/> for a fixed-size rectangle.</summary>
    public Vector2 AnchorMax { get => _anchorMax; set => Set(ref _anchorMax, value); }

    /// <summary>The point of the rectangle that sits at the anchored position and that scale and turn act about.</summary>
    public Vector2 Pivot { get => _pivot; set => Set(ref _pivot, value); }

    /// <summary>Offset of the pivot from its anchor point, in canvas units.</summary>
    public Vector2 AnchoredPosition { get => _anchoredPosition; set => Set(ref _anchoredPosition, value); }

    /// <summary>Size added to the anchors' span: the size itself when both anchors are equal.</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set => Set(ref _sizeDelta, value); }

    /// <summary>The laid-out rectangle in canvas units, in the parent's space before this object's scale and turn.</summary>
    public UiRect Rect { get; private set; }

    /// <summary>The laid-out bounds on screen in pixels, scale and turn included.</summary>
    public UiRect ScreenRect { get; private set; }

    /// <summary>The laid-out rectangle on screen in pixels before its turn; it turns about <see cref="ScreenPivot"/>.</summary>
    public UiRect PixelRect { get; private set; }

    /// <summary>The pivot on screen in pixels.</summary>
    public Vector2 ScreenPivot { get; private set; }

    /// <summary>Degrees the rectangle is turned clockwise on screen.</summary>
    public float ScreenRotation { get; private set; }

    /// <summary>Pixels per canvas unit here, scale included.</summary>
    public float PixelScale { get; private set; } = 1f;

    /// <summary>The canvas this object was last laid out under, or null if it never was.</summary>
    public Canvas? Canvas { get; internal set; }

    /// <summary>False when a canvas group above makes this object's controls inert.</summary>
    public bool InteractableInHierarchy { get; internal set; } = true;

    /// <summary>Opacity from the canvas groups above, multiplied together.</summary>
    public float GroupAlpha { get; internal set; } = 1f;

    internal Graphic? Graphic { get; set; }
    internal CanvasGroup? Group { get; set; }
    internal ScrollView? Scroll { get; set; }
    internal Canvas? OwnCanvas { get; set; }
    internal bool BlocksPointer { get; set; } = true;
    internal bool HasClip { get; set; }
    internal UiRect Clip { get; set; }
    internal long Pass { get; set; }
    internal long Stamp { get; private set; }
    internal Matrix3x2 ToScreen { get; private set; } = Matrix3x2.Identity;
    internal Matrix3x2 FromScreen { get; private set; } = Matrix3x2.Identity;

    /// <summary>Makes a UI object under a parent, with a rectangle.</summary>
    public static RectTransform Create(string name, Transform? parent)
    {
        var created = new GameObject(name);
        if (parent != null) created.Transform.SetParent(parent, keepWorldPose: false);
        return created.AddComponent<RectTransform>();
    }

    /// <summary>Anchors to one point of the parent, with the pivot at the same fraction of this rectangle.</summary>
    public void Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = anchor;
        AnchoredPosition = position;
        SizeDelta = size;
    }

    /// <summary>Fills the parent, inset by a margin on every side.</summary>
    public void Stretch(float margin = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2f * margin);
    }

    /// <summary>The size this rectangle has inside a parent of the given size.</summary>
    public Vector2 SizeWithin(Vector2 parentSize) => Vector2.Max(Vector2.Zero, (_anchorMax - _anchorMin) * parentSize + _sizeDelta);

    /// <summary>A screen point in pixels expressed in the space of <see cref="Rect"/>.</summary>
    public Vector2 ScreenToLocal(Vector2 screenPoint) => Vector2.Transform(screenPoint, FromScreen);

    /// <summary>A point in the space of <see cref="Rect"/> on screen in pixels.</summary>
    public Vector2 LocalToScreen(Vector2 localPoint) => Vector2.Transform(localPoint, ToScreen);

    /// <summary>A movement on screen in pixels expressed in canvas units of this rectangle's space.</summary>
    public Vector2 ScreenDeltaToLocal(Vector2 screenDelta) => Vector2.TransformNormal(screenDelta, FromScreen);

    /// <summary>True when a screen point falls inside the laid-out rectangle, scale and turn included.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) => Rect.Contains(ScreenToLocal(screenPoint));

    internal static RectTransform Of(GameObject owner) => On(owner) ?? owner.AddComponent<RectTransform>();

    // Layout asks this of every node every frame: a test for this one sealed type is far cheaper than the shared
    // generic lookup's.
    internal static RectTransform? On(GameObject owner)
    {
        var components = owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is RectTransform rect && !rect.IsDestroyed) return rect;
        }
        return null;
    }

    internal void LayoutAsRoot(float scale, float width, float height, ref long stampCounter)
    {
        var rect = new UiRect(0f, 0f, width / scale, height / scale);
        if (Stamp != 0 && rect == Rect && PixelScale == scale) return;
        Rect = rect;
        Finish(Matrix3x2.CreateScale(scale), ref stampCounter);
    }

    internal void Layout(RectTransform parent, ref long stampCounter)
    {
        var transformVersion = Transform.Version;
        if (_laidOutVersion == _version && _laidOutTransformVersion == transformVersion && _laidOutParentStamp == parent.Stamp) return;
        _laidOutVersion = _version;
        _laidOutTransformVersion = transformVersion;
        _laidOutParentStamp = parent.Stamp;

        var outer = parent.Rect;
        var low = outer.Position + _anchorMin * outer.Size;
        var high = outer.Position + _anchorMax * outer.Size;
        var size = Vector2.Max(Vector2.Zero, high - low + _sizeDelta);
        var pivotPoint = low + (high - low) * _pivot + _anchoredPosition;
        var corner = pivotPoint - size * _pivot;
        Rect = new UiRect(corner.X, corner.Y, size.X, size.Y);

        var scale = Transform.LocalScale;
        var turn = Transform.LocalRotation;
        // A turn about z that is positive goes anticlockwise on screen, as it does in the world; y is down here.
        var radians = 2f * MathF.Atan2(turn.Z, turn.W);
        var local = Matrix3x2.CreateScale(scale.X, scale.Y, pivotPoint) * Matrix3x2.CreateRotation(-radians, pivotPoint);
        Finish(local * parent.ToScreen, ref stampCounter);
    }

    private void Finish(Matrix3x2 toScreen, ref long stampCounter)
    {
        ToScreen = toScreen;
        FromScreen = Matrix3x2.Invert(toScreen, out var inverse) ? inverse : default;
        var scaleX = new Vector2(toScreen.M11, toScreen.M12).Length();
        var scaleY = new Vector2(toScreen.M21, toScreen.M22).Length();
        PixelScale = MathF.Sqrt(MathF.Abs(toScreen.GetDeterminant()));
        ScreenRotation = MathF.Atan2(toScreen.M12, toScreen.M11) * (180f / MathF.PI);
        var rect = Rect;
        ScreenPivot = Vector2.Transform(rect.Position + rect.Size * _pivot, toScreen);
        var pixelSize = new Vector2(rect.Width * scaleX, rect.Height * scaleY);
        var pixelCorner = ScreenPivot - pixelSize * _pivot;
        PixelRect = new UiRect(pixelCorner.X, pixelCorner.Y, pixelSize.X, pixelSize.Y);
        ScreenRect = Bounds(rect, toScreen);
        Stamp = ++stampCounter;
    }

    private static UiRect Bounds(UiRect rect, Matrix3x2 toScreen)
    {
        var a = Vector2.Transform(new Vector2(rect.Left, rect.Top), toScreen);
        var b = Vector2.Transform(new Vector2(rect.Right, rect.Top), toScreen);
        var c = Vector2.Transform(new Vector2(rect.Left, rect.Bottom), toScreen);
        var d = Vector2.Transform(new Vector2(rect.Right, rect.Bottom), toScreen);
        var low = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var high = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new UiRect(low.X, low.Y, high.X - low.X, high.Y - low.Y);
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        _version++;
    }
}
