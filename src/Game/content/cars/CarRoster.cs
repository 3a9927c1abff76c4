using Laneweaver.Engine;
using Laneweaver.Game.Presentation;

namespace Laneweaver.Game.Content.Cars;

/// <summary>The player's cars in roster order, whose index is the car's identity everywhere, and the police car.</summary>
public static class CarRoster
{
    /// <summary>The car names in roster order.</summary>
    public static IReadOnlyList<string> Names { get; } = [.. CarDesigns.Players.Select(design => design.Name)];

    /// <summary>One template per roster car, named after it, so its copies are named "Classic(Clone)" and so on.</summary>
    public static Template[] PlayerCarTemplates { get; } = [.. CarDesigns.Players.Select(CarTemplateBuilder.TemplateFor)];

    /// <summary>The engine sound of each roster car, by its name.</summary>
    public static IReadOnlyDictionary<string, EngineSoundProfile> EngineSounds { get; } = CarDesigns.Players.ToDictionary(design => design.Name, design => design.EngineSound);

    /// <summary>The template of the police car, "PoliceCar".</summary>
    public static Template PoliceCarTemplate { get; } = CarTemplateBuilder.TemplateFor(CarDesigns.Police);
}
