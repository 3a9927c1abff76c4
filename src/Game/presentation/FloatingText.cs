using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Physics;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Race;

namespace Laneweaver.Game.Presentation;

/// <summary>
/// A floating bonus text: it rises while keeping pace with the player and fades, and once its time is up goes
/// back to the pool it came from, or is destroyed. It floats for whoever showed it, who may let it go early;
/// it then drifts on as it was until its time is up. Each new life starts with the look it was built with, at rest.
/// </summary>
public sealed class FloatingText : Behaviour, IReusable
{
    private const float RiseSpeed = 1f;
    private const float RiseRate = 14f;

    private TextMesh3D? _text;
    private Rigidbody? _body;
    private Color _builtColor;
    private float _builtSize;
    private FloatingTextMotion _motion;
    private float _goneAt;
    private Behaviour? _holder;

    /// <summary>The label.</summary>
    public TextMesh3D? Text => _text;

    /// <summary>
    /// Shows a copy of the template at a position with a label, tinted if asked, and moves it at once: taken
    /// from the pool and retired to it after the motion's seconds, or, with no pool, built and destroyed then.
    /// </summary>
    public static FloatingText Show(Template template, TemplatePool? pool, Vector3 position, ReadOnlySpan<char> label,
        FloatingTextMotion motion, Behaviour holder, Color? tint = null)
    {
        GameObject copy;
        if (pool != null)
        {
            copy = pool.Take(template, null, position);
            pool.Retire(copy, motion.Seconds);
        }
        else
        {
            copy = template.Create(position, Quaternion.Identity);
            Destroy(copy, motion.Seconds);
        }
        var floating = copy.GetComponent<FloatingText>() ?? throw new InvalidOperationException($"{template.Name} has no floating text");
        floating.Begin(label, motion, holder, tint);
        return floating;
    }

    /// <summary>True while the text is on screen: its time is not up, whether or not it was let go.</summary>
    public bool IsShowing => IsActiveAndEnabled && Time.SinceSceneLoad < _goneAt;

    /// <summary>World height of the label's line.</summary>
    public float Size => _text == null ? 0f : _text.CharacterSize * MathF.Abs(Transform.LossyScale.Y);

    /// <summary>True while the text floats for this holder: its time is not up and it was not let go.</summary>
    public bool FloatsFor(Behaviour holder) => _holder == holder && Time.SinceSceneLoad < _goneAt;

    /// <summary>Stops moving the text if it floats for this holder; it stays until its time is up.</summary>
    public void LetGo(Behaviour holder)
    {
        if (_holder == holder) _holder = null;
    }

    /// <inheritdoc />
    protected override void OnCreated()
    {
        _text = GetComponent<TextMesh3D>();
        _body = GetComponent<Rigidbody>();
        if (_text == null) return;
        _builtColor = _text.Color;
        _builtSize = _text.CharacterSize;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (!_motion.EachPhysicsStep) Move();
    }

    /// <inheritdoc />
    protected override void OnPhysicsStep()
    {
        if (_motion.EachPhysicsStep) Move();
    }

    /// <summary>Puts back the colour and size the last life faded and changed, and stops the body.</summary>
    public void PrepareForReuse()
    {
        if (_text != null)
        {
            _text.Color = _builtColor;
            _text.CharacterSize = _builtSize;
        }
        if (_body != null) _body.Velocity = Vector3.Zero;
    }

    private void Begin(ReadOnlySpan<char> label, FloatingTextMotion motion, Behaviour holder, Color? tint)
    {
        _motion = motion;
        _holder = holder;
        _goneAt = Time.SinceSceneLoad + motion.Seconds;
        if (_text != null)
        {
            _text.SetText(label);
            if (tint is Color color) _text.Color = color;
        }
        Move();
    }

    private void Move()
    {
        if (_holder == null || Time.SinceSceneLoad >= _goneAt) return;
        var dt = Time.DeltaTime;
        if (_text != null)
        {
            var color = _text.Color;
            _text.Color = color with { A = Lerp(color.A, 0f, dt * _motion.FadeRate) };
        }
        if (_body != null)
        {
            var rise = Lerp(_body.Velocity.Y, RiseSpeed, dt * RiseRate);
            _body.Velocity = new Vector3(0f, rise, CarController.playerVelocity.Z);
        }
    }

    private static float Lerp(float from, float to, float t) => from + (to - from) * Math.Clamp(t, 0f, 1f);
}
