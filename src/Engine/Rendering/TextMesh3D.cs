namespace Laneweaver.Engine.Rendering;

/// <summary>
/// Text standing in the scene, such as a price over a car in the showroom: laid out in its object's x-y plane
/// reading along +x, or turned to face the camera.
/// </summary>
public sealed class TextMesh3D : Behaviour
{
    /// <summary>The text; '\n' breaks lines.</summary>
    public string Text { get; set; } = "";

    /// <summary>The glyph colour.</summary>
    public Color Color { get; set; } = Color.White;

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
