using Laneweaver.Game.Content.Cars;
using Laneweaver.Game.Content.Sound;
using Laneweaver.Game.Content.Traffic;

namespace Laneweaver.Game.Content;

/// <summary>
/// Makes ahead, on threads of their own, what the scenes would otherwise make in the frame that first needs it:
/// the sound bank with its music, and the meshes of every car and traffic vehicle. All of it is shared and
/// immutable once made, so the scenes find the same clips and meshes either way.
/// </summary>
public static class ContentWarmUp
{
    /// <summary>Reads or makes every clip and music loop; safe beside a running world.</summary>
    public static void PrepareSounds() => SoundBank.PrepareAll();

    /// <summary>Builds the meshes of every car, its wheel sets and every traffic vehicle; safe beside a running world.</summary>
    public static void PrepareMeshes()
    {
        foreach (var design in CarDesigns.All)
        {
            CarTemplateBuilder.PrepareMeshes(design);
            WheelSetBuilder.PrepareMeshes(design);
        }
        foreach (var design in TrafficDesigns.All) TrafficTemplateBuilder.PrepareMeshes(design);
    }
}
