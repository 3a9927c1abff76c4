namespace Laneweaver.Engine.Rendering;

/// <summary>
/// Text standing in the scene, such as a price over a car in the showroom: laid out in its object's x-y plane
/// reading along +x, or turned to face the camera.
/// </summary>
public sealed class TextMesh3D : Behaviour
{
    private string _text = "";
    // Room for a typical label, so the first one written in the middle of a run makes nothing.
    private char[] _chars = new char[32];
    private int _charCount;
    private bool _inBuffer;

    /// <summary>The text; '\n' breaks lines.</summary>
    public string Text
    {
        get
        {
            if (!_inBuffer) return _text;
            _text = new string(_chars, 0, _charCount);
            _inBuffer = false;
            return _text;
        }
        set
        {
            _text = value ?? "";
            _inBuffer = false;
        }
    }

    /// <summary>The characters shown, without making a string of them.</summary>
    public ReadOnlySpan<char> Characters => _inBuffer ? _chars.AsSpan(0, _charCount) : _text.AsSpan();

    /// <summary>Shows these characters, copied into a buffer the label keeps, so changing them makes no string.</summary>
    public void SetText(ReadOnlySpan<char> characters)
    {
        if (_chars.Length < characters.Length) _chars = new char[Math.Max(16, characters.Length * 2)];
        characters.CopyTo(_chars);
        _charCount = characters.Length;
        _inBuffer = true;
    }

    /// <summary>The glyph colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Colour of an outline around the letters, fading with the glyphs; clear for none.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>Width of the outline as a share of the character size, so it keeps its weight at any distance.</summary>
    public float OutlineWidth { get; set; } = 0.06f;

    /// <summary>Height of one line in world units, before the object's scale.</summary>
    public float CharacterSize { get; set; } = 1f;

    /// <summary>Which point of the text block sits at the object's position.</summary>
    public TextAnchorPoint Anchor { get; set; } = TextAnchorPoint.MiddleCenter;

    /// <summary>Turned to face the camera every frame instead of keeping the object's orientation.</summary>
    public bool FacesCamera { get; set; }

    /// <inheritdoc />
    protected internal override void OnEnabled() => World.Visibility.Add(this);

    /// <inheritdoc />
    protected internal override void OnDisabled() => World.Visibility.Remove(this);
}
