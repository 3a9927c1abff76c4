using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Content.Cars;

namespace Laneweaver.Game.Content.Traffic;

/// <summary>
/// Materials of the traffic. Bodies carry their colours in vertex colours, so one lit and one unlit material
/// serve every vehicle; only the indicator lamps get a material per copy, as each car blinks on its own.
/// </summary>
public static class TrafficMaterials
{
    /// <summary>Amber of an indicator at full blink.</summary>
    public static readonly Color IndicatorAmber = new(1f, 0.62f, 0.1f);

    /// <summary>Paint, glass and trim of every traffic body.</summary>
    public static Material Body { get; } = new("TrafficBody", Color.White);

    /// <summary>The steady tail lamps of every traffic vehicle.</summary>
    public static Material TailLamps { get; } = new("TrafficTailLamps", CarMaterials.TailLightColor) { Emission = CarMaterials.TailLightGlow };

    /// <summary>The body's material slots in order.</summary>
    public static Material?[] BodySlots() => [Body, CarMaterials.Lamps];

    /// <summary>A fresh indicator material, glowing amber; the blinker recolours it while it pulses.</summary>
    public static Material NewIndicator() => new("TrafficIndicator", IndicatorAmber) { Emission = IndicatorAmber * 0.6f, Unlit = true };
}
