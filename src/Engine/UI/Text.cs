using System.Numerics;

namespace Laneweaver.Engine.UI;

/// <summary>
/// A run of text laid out in its rectangle. Lines are worked out again only when the characters, the size,
/// the box or the measurer change. Characters written with <see cref="SetText"/> go into a buffer the label
/// keeps, so a read-out that changes every frame makes no string unless someone reads <see cref="Value"/>.
/// </summary>
public sealed class Text : Graphic
{
    private readonly List<TextLine> _lines = [];
    private string _value = "";
    // Room for a typical read-out, so the first one written in the middle of a run makes nothing.
    private char[] _chars = new char[32];
    private int _charCount;
    private bool _inBuffer;
    private int _version;
    private int _laidVersion = -1;
    private float _laidSize;
    private Vector2 _laidBox;
    private bool _laidBold;
    private bool _laidWrap;
    private TextAlignment _laidAlignment;
    private ITextMeasurer? _laidMeasurer;

    /// <summary>Labels let the pointer through to the control under them unless told otherwise.</summary>
    public Text() => RaycastTarget = false;

    /// <summary>The string shown; "\n" starts a new line.</summary>
    public string Value
    {
        get
        {
            if (!_inBuffer) return _value;
            _value = new string(_chars, 0, _charCount);
            _inBuffer = false;
            return _value;
        }
        set
        {
            value ??= "";
            if (!_inBuffer && ReferenceEquals(value, _value)) return;
            _value = value;
            _inBuffer = false;
            _version++;
        }
    }

    /// <summary>Shows these characters, copied into the label's own buffer; the same characters again change nothing.</summary>
    public void SetText(ReadOnlySpan<char> characters)
    {
        if (characters.SequenceEqual(Characters)) return;
        if (_chars.Length < characters.Length) _chars = new char[Math.Max(16, characters.Length * 2)];
        characters.CopyTo(_chars);
        _charCount = characters.Length;
        _inBuffer = true;
        _version++;
    }

    private ReadOnlySpan<char> Characters => _inBuffer ? _chars.AsSpan(0, _charCount) : _value.AsSpan();

    private ReadOnlyMemory<char> CharacterMemory => _inBuffer ? _chars.AsMemory(0, _charCount) : _value.AsMemory();

    /// <summary>Font size in canvas units.</summary>
    public float FontSize { get; set; } = 24f;

    /// <summary>Where the lines sit in the rectangle.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Whether the text is bold.</summary>
    public bool Bold { get; set; }

    /// <summary>Whether long lines break between words to fit the rectangle's width.</summary>
    public bool WordWrap { get; set; } = true;

    /// <summary>Colour of an outline around the letters; clear for none.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>Width of the outline in canvas units.</summary>
    public float OutlineWidth { get; set; } = 2f;

    /// <summary>Colour of a drop shadow; clear for none.</summary>
    public Color ShadowColor { get; set; } = Color.Clear;

    /// <summary>Offset of the drop shadow in canvas units, y down.</summary>
    public Vector2 ShadowOffset { get; set; } = new(2f, 2f);

    internal override void AppendTo(UiDrawList list, ITextMeasurer measurer)
    {
        if (Characters.IsEmpty) return;
        var item = BaseItem(UiDrawKind.Text);
        if (item.Color.A <= 0f) return;
        var rect = RectTransform;
        var pixels = rect.PixelScale;
        var size = FontSize * pixels;
        LayOut(size, rect.PixelRect.Size, measurer);
        var groupAlpha = rect.GroupAlpha;
        list.Add(item with
        {
            Text = CharacterMemory,
            FontSize = size,
            LineHeight = measurer.LineHeight(size),
            Alignment = Alignment,
            Bold = Bold,
            OutlineColor = OutlineColor with { A = OutlineColor.A * groupAlpha },
            OutlineWidth = OutlineWidth * pixels,
            ShadowColor = ShadowColor with { A = ShadowColor.A * groupAlpha },
            ShadowOffset = ShadowOffset * pixels,
            FirstLine = list.AddLines(_lines),
            LineCount = _lines.Count,
        });
    }

    private void LayOut(float size, Vector2 box, ITextMeasurer measurer)
    {
        if (_laidVersion == _version && _laidSize == size && _laidBox == box && _laidBold == Bold
            && _laidWrap == WordWrap && _laidAlignment == Alignment && ReferenceEquals(_laidMeasurer, measurer)) return;
        TextLayout.Lay(Characters, size, Bold, WordWrap, Alignment, box, measurer, _lines);
        _laidVersion = _version;
        _laidSize = size;
        _laidBox = box;
        _laidBold = Bold;
        _laidWrap = WordWrap;
        _laidAlignment = Alignment;
        _laidMeasurer = measurer;
    }
}
