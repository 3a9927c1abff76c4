namespace Laneweaver.Engine.Rendering;

/// <summary>
/// A scene's ambient light, fog and sky. Put one on an object of the scene; the newest enabled one is used, so it
/// comes and goes with its scene, even one built in the background.
/// </summary>
public sealed class SceneEnvironment : Behaviour
{
    /// <summary>Light that reaches every surface from all around.</summary>
    public Color AmbientColor { get; set; } = new(0.35f, 0.37f, 0.42f);

    /// <summary>Whether distant surfaces fade into the fog colour.</summary>
    public bool FogEnabled { get; set; }

    /// <summary>The colour distant surfaces fade into.</summary>
    public Color FogColor { get; set; } = new(0.7f, 0.75f, 0.8f);

    /// <summary>Distance from the camera where fog begins.</summary>
    public float FogStart { get; set; } = 60f;

    /// <summary>Distance from the camera where fog hides everything; it thickens linearly from the start.</summary>
    public float FogEnd { get; set; } = 300f;

    /// <summary>Whether a sky gradient is painted behind the scene, over the camera's clear colour.</summary>
    public bool SkyEnabled { get; set; }

    /// <summary>Sky colour straight overhead.</summary>
    public Color SkyTop { get; set; } = new(0.25f, 0.45f, 0.8f);

    /// <summary>Sky colour at the horizon.</summary>
    public Color SkyHorizon { get; set; } = new(0.75f, 0.85f, 0.95f);

    /// <summary>How strongly lamps pool light on the ground, 0 to 1: nothing in daylight, full at night.</summary>
    public float LampPools { get; set; }

    /// <inheritdoc />
    protected internal override void OnEnabled() => World.Visibility.Add(this);

    /// <inheritdoc />
    protected internal override void OnDisabled() => World.Visibility.Remove(this);
}
