namespace Laneweaver.Engine.Tweens;

/// <summary>Counts a number from one value to another, handing every step to a call-back.</summary>
internal sealed class ValueTween : Tween
{
    private readonly float _from;
    private readonly float _to;
    private readonly Action<float> _onValue;

    internal ValueTween(GameObject owner, float from, float to, float seconds, Action<float> onValue) : base(owner, seconds)
    {
        ArgumentNullException.ThrowIfNull(onValue);
        _from = from;
        _to = to;
        _onValue = onValue;
    }

    private protected override void Begin() { }

    private protected override void Apply(float eased) => _onValue(eased == 1f ? _to : _from + (_to - _from) * eased);
}
