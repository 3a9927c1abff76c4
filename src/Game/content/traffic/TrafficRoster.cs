using Laneweaver.Engine;

namespace Laneweaver.Game.Content.Traffic;

/// <summary>The traffic templates the race scenes spawn from, one per design, in design order.</summary>
public static class TrafficRoster
{
    /// <summary>The templates, named after their designs, so copies are named "SmallCar(Clone)" and so on.</summary>
    public static Template[] Templates { get; } = [.. TrafficDesigns.All.Select(TrafficTemplateBuilder.TemplateFor)];
}
