namespace Laneweaver.Engine.UI;

/// <summary>A coloured shape or picture filling its rectangle, optionally showing only a filled part.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    /// <summary>What is drawn.</summary>
    public Sprite Sprite { get; set; } = Sprite.Rectangle;

    /// <summary>How a partial fill is shown; <see cref="FillMethod.None"/> shows it all.</summary>
    public FillMethod FillMethod { get; set; }

    /// <summary>How much shows, from 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Where the fill starts; null takes the method's usual edge: left, bottom, or top for a sweep.</summary>
    public FillOrigin? FillOrigin { get; set; }

    /// <summary>Whether a radial fill sweeps clockwise.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>The fill origin as drawn, with the method's usual edge when none was chosen or it does not fit.</summary>
    public FillOrigin EffectiveFillOrigin => FillMethod switch
    {
        FillMethod.Horizontal => FillOrigin == UI.FillOrigin.Right ? UI.FillOrigin.Right : UI.FillOrigin.Left,
        FillMethod.Vertical => FillOrigin == UI.FillOrigin.Top ? UI.FillOrigin.Top : UI.FillOrigin.Bottom,
        FillMethod.Radial360 => FillOrigin ?? UI.FillOrigin.Top,
        _ => UI.FillOrigin.Left,
    };

    internal override void AppendTo(UiDrawList list, ITextMeasurer measurer)
    {
        var item = BaseItem(UiDrawKind.Image);
        var sprite = Sprite;
        if (item.Color.A <= 0f && (sprite.BorderWidth <= 0f || sprite.BorderColor.A <= 0f)) return;
        if (FillMethod != FillMethod.None && _fillAmount <= 0f) return;
        var groupAlpha = RectTransform.GroupAlpha;
        sprite = sprite.Scaled(RectTransform.PixelScale) with
        {
            BorderColor = sprite.BorderColor with { A = sprite.BorderColor.A * groupAlpha },
            GradientColor = (sprite.GradientColor * Tint) with { A = sprite.GradientColor.A * Tint.A * groupAlpha },
        };
        list.Add(item with
        {
            Sprite = sprite,
            FillMethod = FillMethod,
            FillAmount = FillMethod == FillMethod.None ? 1f : _fillAmount,
            FillOrigin = EffectiveFillOrigin,
            FillClockwise = FillClockwise,
        });
    }
}
