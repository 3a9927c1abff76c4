namespace Laneweaver.Engine.Tweens;

/// <summary>Counts a number from one value to another, handing every step to a call-back.</summary>
internal sealed class ValueTween : TweenRecord
{
    private float _from;
    private float _to;
    private Action<float> _onValue = null!;

    /// <summary>Sets the two ends and the call-back that gets every value between them.</summary>
    internal void Set(float from, float to, Action<float> onValue)
    {
        _from = from;
        _to = to;
        _onValue = onValue;
    }

    private protected override void Forget() => _onValue = null!;

    private protected override void Begin() { }

    private protected override void Apply(float eased) => _onValue(eased == 1f ? _to : _from + (_to - _from) * eased);
}
