namespace Laneweaver.Engine.Tweens;

/// <summary>Blends any colour property, reached through a getter and a setter, to a goal colour.</summary>
internal sealed class ColourTween : Tween
{
    private readonly Func<Color> _get;
    private readonly Action<Color> _set;
    private readonly Color _to;
    private Color _from;

    internal ColourTween(GameObject owner, Func<Color> get, Action<Color> set, Color to, float seconds) : base(owner, seconds)
    {
        ArgumentNullException.ThrowIfNull(get);
        ArgumentNullException.ThrowIfNull(set);
        _get = get;
        _set = set;
        _to = to;
    }

    private protected override void Begin() => _from = _get();

    private protected override void Apply(float eased) => _set(eased == 1f ? _to : Color.Lerp(_from, _to, eased));
}
