namespace Laneweaver.Engine.Tweens;

/// <summary>Blends any colour property, reached through a getter and a setter, to a goal colour.</summary>
internal sealed class ColourTween : TweenRecord
{
    private Func<Color> _get = null!;
    private Action<Color> _set = null!;
    private Color _to;
    private Color _from;

    /// <summary>Sets the colour's getter and setter and the goal.</summary>
    internal void Set(Func<Color> get, Action<Color> set, Color to)
    {
        _get = get;
        _set = set;
        _to = to;
    }

    private protected override void Forget()
    {
        _get = null!;
        _set = null!;
    }

    private protected override void Begin() => _from = _get();

    private protected override void Apply(float eased) => _set(eased == 1f ? _to : Color.Lerp(_from, _to, eased));
}
