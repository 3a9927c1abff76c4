using Laneweaver.Engine.UI;

namespace Laneweaver.Engine.Tweens;

/// <summary>Blends a graphic's colour, or any colour reached through a getter and a setter, to a goal colour.</summary>
internal sealed class ColourTween : TweenRecord
{
    private Graphic? _graphic;
    private Func<Color>? _get;
    private Action<Color>? _set;
    private Color _to;
    private Color _from;

    /// <summary>Sets the colour's getter and setter and the goal.</summary>
    internal void Set(Graphic? graphic, Func<Color>? get, Action<Color>? set, Color to)
    {
        _graphic = graphic;
        _get = get;
        _set = set;
        _to = to;
    }

    private protected override void Forget()
    {
        _graphic = null;
        _get = null;
        _set = null;
    }

    private protected override void Begin() => _from = _graphic?.Color ?? _get!();

    private protected override void Apply(float eased)
    {
        var colour = eased == 1f ? _to : Color.Lerp(_from, _to, eased);
        if (_graphic != null) _graphic.Color = colour;
        else _set!(colour);
    }
}
