using System.Numerics;

namespace Laneweaver.Engine.UI;

/// <summary>
/// Moves a panel between named states, easing its anchored position (and opacity, through a canvas group)
/// over a set time; used to slide panels out of a banner's way and back.
/// </summary>
public sealed class PanelAnimator : Behaviour
{
    private readonly List<PanelState> _states = [];
    private RectTransform? _rect;
    private Vector2 _fromPosition;
    private float _fromAlpha;
    private PanelState _target;
    private float _elapsed;

    /// <summary>Seconds a move takes.</summary>
    public float Seconds { get; set; } = 0.3f;

    /// <summary>Whether moves run on real time, so they still play while the game is paused.</summary>
    public bool UseRealTime { get; set; } = true;

    /// <summary>The state last played or snapped to, or null before any.</summary>
    public string? State { get; private set; }

    /// <summary>True while a move is under way.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>The panel's rectangle.</summary>
    public RectTransform RectTransform => _rect ??= RectTransform.Of(GameObject);

    /// <summary>Adds a state, or replaces the one with the same name.</summary>
    public void AddState(string name, Vector2 anchoredPosition, float alpha = 1f)
    {
        var state = new PanelState(name, anchoredPosition, Math.Clamp(alpha, 0f, 1f));
        var index = IndexOf(name);
        if (index >= 0) _states[index] = state;
        else _states.Add(state);
    }

    /// <summary>Eases from wherever the panel is now to a state.</summary>
    public void Play(string state)
    {
        _target = Find(state);
        State = state;
        _fromPosition = RectTransform.AnchoredPosition;
        _fromAlpha = Group(_target.Alpha)?.Alpha ?? 1f;
        _elapsed = 0f;
        IsPlaying = true;
        if (Seconds <= 0f) Finish();
    }

    /// <summary>Jumps to a state at once.</summary>
    public void Snap(string state)
    {
        _target = Find(state);
        State = state;
        Finish();
    }

    /// <inheritdoc />
    protected internal override void OnUpdate()
    {
        if (!IsPlaying) return;
        _elapsed += UseRealTime ? World.Clock.UnscaledDeltaTime : World.Clock.FrameDelta;
        if (_elapsed >= Seconds)
        {
            Finish();
            return;
        }
        var t = _elapsed / Seconds;
        var eased = 1f - (1f - t) * (1f - t) * (1f - t);
        RectTransform.AnchoredPosition = Vector2.Lerp(_fromPosition, _target.AnchoredPosition, eased);
        var group = Group(_target.Alpha);
        if (group != null) group.Alpha = _fromAlpha + (_target.Alpha - _fromAlpha) * eased;
    }

    private void Finish()
    {
        IsPlaying = false;
        RectTransform.AnchoredPosition = _target.AnchoredPosition;
        var group = Group(_target.Alpha);
        if (group != null) group.Alpha = _target.Alpha;
    }

    /// <summary>The panel's canvas group, made when a state first needs to fade it.</summary>
    private CanvasGroup? Group(float alphaWanted)
    {
        var group = GetComponent<CanvasGroup>();
        if (group == null && alphaWanted < 1f) group = GameObject.AddComponent<CanvasGroup>();
        return group;
    }

    private PanelState Find(string name)
    {
        var index = IndexOf(name);
        if (index < 0) throw new ArgumentException($"{Name} has no panel state '{name}'", nameof(name));
        return _states[index];
    }

    private int IndexOf(string name)
    {
        for (var i = 0; i < _states.Count; i++)
        {
            if (_states[i].Name == name) return i;
        }
        return -1;
    }
}
