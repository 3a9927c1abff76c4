namespace Laneweaver.Engine.Rendering;

/// <summary>How a particle is drawn.</summary>
public enum ParticleLook
{
    /// <summary>A soft round puff facing the camera, blended over the scene: smoke, flame.</summary>
    Puff,

    /// <summary>A glowing streak drawn out along its flight and added to the light behind it: sparks.</summary>
    Streak,

    /// <summary>A hard-edged square facing the camera: chips and broken bits.</summary>
    Chip,
}
