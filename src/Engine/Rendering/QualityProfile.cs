namespace Laneweaver.Engine.Rendering;

/// <summary>
/// What one graphics quality level asks of the renderer. Every choice here only changes the picture: what is
/// culled for drawing is still judged seen or unseen as before, so the game plays the same at every level.
/// </summary>
/// <param name="Name">The level's name for the player.</param>
/// <param name="AntiAliasing">Smooths the edges of the 3D picture with a pass over the finished frame.</param>
/// <param name="DrawDistanceShare">Meshes are drawn out to this share of the scene's fog end, which comes in to
/// match; infinity draws out to the camera's far plane under the scene's own fog.</param>
/// <param name="FogStartShare">The share of the scene's fog start at which the fog begins.</param>
/// <param name="PropDensity">Renderers whose <see cref="MeshRenderer.Detail"/> is above this are not drawn.</param>
/// <param name="EffectStride">One trail point and one particle in this many are drawn.</param>
public sealed record QualityProfile(string Name, bool AntiAliasing, float DrawDistanceShare, float FogStartShare, float PropDensity, int EffectStride)
{
    /// <summary>Index of the cheapest level.</summary>
    public const int LowLevel = 0;

    /// <summary>Index of the middle level.</summary>
    public const int MediumLevel = 1;

    /// <summary>Index of the finest level.</summary>
    public const int HighLevel = 2;

    /// <summary>The levels, cheapest first.</summary>
    public static IReadOnlyList<QualityProfile> Levels { get; } =
    [
        new("Low", AntiAliasing: false, DrawDistanceShare: 0.5f, FogStartShare: 0.4f, PropDensity: 0.34f, EffectStride: 3),
        new("Medium", AntiAliasing: false, DrawDistanceShare: 1f, FogStartShare: 1f, PropDensity: 0.67f, EffectStride: 2),
        new("High", AntiAliasing: true, DrawDistanceShare: float.PositiveInfinity, FogStartShare: 1f, PropDensity: 1f, EffectStride: 1),
    ];

    /// <summary>Where the fog begins in this scene.</summary>
    public float FogStart(SceneEnvironment environment) => Math.Min(environment.FogStart * FogStartShare, FogEnd(environment));

    /// <summary>Where the fog hides everything in this scene: never beyond what is drawn.</summary>
    public float FogEnd(SceneEnvironment environment) =>
        float.IsFinite(DrawDistanceShare) ? environment.FogEnd * Math.Min(DrawDistanceShare, 1f) : environment.FogEnd;

    /// <summary>Whether a renderer of this detail is drawn at this level.</summary>
    public bool Draws(MeshRenderer renderer) => renderer.Detail <= PropDensity;
}
