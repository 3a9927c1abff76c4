namespace Laneweaver.Engine.Rendering;

/// <summary>
/// How a surface looks: a base colour, an emission for lamps, transparency, lighting, and named numbers for the
/// backend's shader. Materials are shared: every renderer using one changes with it. Copy one to recolour a
/// single object.
/// </summary>
public sealed class Material
{
    // Room for the few named values a material carries, so setting the first one in play (a flashing light's
    // shine, say) allocates nothing.
    private const int StockedFloats = 4;

    private static int _lastId;

    private readonly Dictionary<string, float> _floats;

    /// <summary>Creates a material with a fresh id.</summary>
    public Material(string name, Color color)
    {
        Id = Interlocked.Increment(ref _lastId);
        Name = name;
        Color = color;
        _floats = new Dictionary<string, float>(StockedFloats, StringComparer.Ordinal);
    }

    /// <summary>Copies every setting of another material into a new one with its own id.</summary>
    public Material(Material other)
        : this(other.Name, other.Color)
    {
        Emission = other.Emission;
        Transparent = other.Transparent;
        Unlit = other.Unlit;
        DrawnOnTop = other.DrawnOnTop;
        foreach (var (key, value) in other._floats) _floats[key] = value;
    }

    /// <summary>
    /// Drawn after the rest of the scene, over whatever stands in front of it and clear of the fog: for a marker
    /// that has to be found through traffic at any distance.
    /// </summary>
    public bool DrawnOnTop { get; set; }

    /// <summary>Unique for the life of the process; draw lists group by it.</summary>
    public int Id { get; }

    /// <summary>A name for logs and debugging.</summary>
    public string Name { get; set; }

    /// <summary>The base colour, multiplied with the vertex colours; its alpha matters only when transparent.</summary>
    public Color Color { get; set; }

    /// <summary>Light the surface gives off whatever lights it; black for none.</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>True when the emission adds any light.</summary>
    public bool IsEmissive => Emission.R > 0f || Emission.G > 0f || Emission.B > 0f;

    /// <summary>Blended over what lies behind, drawn after everything opaque, farthest first.</summary>
    public bool Transparent { get; set; }

    /// <summary>Shown in its own colours, ignoring the sun and the ambient light.</summary>
    public bool Unlit { get; set; }

    /// <summary>The named number that lamps and markers use for their glow.</summary>
    public const string Metallic = "_Metallic";

    /// <summary>Sets a named number, e.g. <see cref="Metallic"/>.</summary>
    public void SetFloat(string name, float value) => _floats[name] = value;

    /// <summary>A named number, or the fallback when it was never set.</summary>
    public float GetFloat(string name, float fallback = 0f) => _floats.TryGetValue(name, out var value) ? value : fallback;

    /// <summary>True when the named number was set.</summary>
    public bool HasFloat(string name) => _floats.ContainsKey(name);

    /// <inheritdoc />
    public override string ToString() => $"{Name}#{Id}";
}
