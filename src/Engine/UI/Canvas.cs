using System.Numerics;

namespace Laneweaver.Engine.UI;

/// <summary>
/// The root of a screen-space UI. Its children are laid out in canvas units, scaled to the screen from a
/// reference resolution by blending the width and height ratios, so a layout made for one size fits any.
/// A canvas below another is a root of its own, covering the screen and drawn by its own sort order.
/// </summary>
public sealed class Canvas : Behaviour
{
    private RectTransform? _rect;
    private int _sortOrder;

    /// <summary>The screen size the layout was made for, in pixels.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1280f, 720f);

    /// <summary>0 scales with the screen width, 1 with its height, values between blend the two.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>Canvases with a higher order draw on top and are hit first.</summary>
    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            if (_sortOrder == value) return;
            _sortOrder = value;
            if (IsActiveAndEnabled) World.Ui.CanvasOrderChanged();
        }
    }

    /// <summary>Pixels per canvas unit at the current screen size.</summary>
    public float ScaleFactor => ScaleFor(World.Services.ScreenWidth, World.Services.ScreenHeight);

    /// <summary>The canvas's own rectangle, which always covers the screen.</summary>
    public RectTransform RectTransform => _rect ??= RectTransform.Of(GameObject);

    internal int Sequence { get; set; }

    /// <summary>Pixels per canvas unit for a screen of the given size.</summary>
    public float ScaleFor(int screenWidth, int screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0 || ReferenceResolution.X <= 0f || ReferenceResolution.Y <= 0f) return 1f;
        var widthRatio = screenWidth / ReferenceResolution.X;
        var heightRatio = screenHeight / ReferenceResolution.Y;
        // Same shape as the reference: exact, so edges land on whole pixels.
        if (widthRatio == heightRatio) return widthRatio;
        var match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        // Blending in log space keeps a screen twice as wide and half as tall at scale 1 when matching halfway.
        return MathF.Pow(widthRatio, 1f - match) * MathF.Pow(heightRatio, match);
    }

    /// <inheritdoc />
    protected internal override void OnEnabled()
    {
        RectTransform.OwnCanvas = this;
        World.Ui.AddCanvas(this);
    }

    /// <inheritdoc />
    protected internal override void OnDisabled()
    {
        if (RectTransform.OwnCanvas == this) RectTransform.OwnCanvas = null;
        World.Ui.RemoveCanvas(this);
    }
}
