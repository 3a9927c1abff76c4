using Laneweaver.Engine;
using Laneweaver.Engine.Physics;
using Laneweaver.Engine.Rendering;

namespace Laneweaver.Game.Presentation;

/// <summary>A floating bonus text that is used again: each new life starts with the look it was built with, at rest.</summary>
public sealed class FloatingText : Behaviour, IReusable
{
    private TextMesh3D? _text;
    private Rigidbody? _body;
    private Color _builtColor;
    private float _builtSize;

    /// <inheritdoc />
    protected override void OnCreated()
    {
        _text = GetComponent<TextMesh3D>();
        _body = GetComponent<Rigidbody>();
        if (_text == null) return;
        _builtColor = _text.Color;
        _builtSize = _text.CharacterSize;
    }

    /// <summary>Puts back the colour and size the last life faded and changed, and stops the body.</summary>
    public void PrepareForReuse()
    {
        if (_text != null)
        {
            _text.Color = _builtColor;
            _text.CharacterSize = _builtSize;
        }
        if (_body != null) _body.Velocity = System.Numerics.Vector3.Zero;
    }
}
