using Laneweaver.Game.Content.Cars;
using Laneweaver.Game.Content.Sound;
using Laneweaver.Game.Content.Traffic;

namespace Laneweaver.Game.Content;

/// <summary>
/// Makes ahead, on a thread of its own, what the scenes would otherwise make in the frame that first needs it:
/// the sound bank with its music, and the meshes of every car and traffic vehicle. All of it is shared and
/// immutable once made, so the scenes find the same clips and meshes either way.
/// </summary>
public static class ContentWarmUp
{
    /// <summary>Makes the clips and the vehicles' meshes; safe beside a running world.</summary>
    public static void Prepare()
    {
        // The menu's music and clips first: the menu is the first scene to come after the title.
        SoundBank.PrepareAll();
        foreach (var design in CarDesigns.All)
        {
            CarTemplateBuilder.PrepareMeshes(design);
            WheelSetBuilder.PrepareMeshes(design);
        }
        foreach (var design in TrafficDesigns.All) TrafficTemplateBuilder.PrepareMeshes(design);
    }
}
