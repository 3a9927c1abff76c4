using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;

namespace Laneweaver.Game.Content.Cars;

/// <summary>
/// The materials of car bodies and wheels. Glass, trim and lamps carry their colours in the vertex colours,
/// so one white material each serves every car; only the body material is per car.
/// </summary>
public static class CarMaterials
{
    /// <summary>Body slot of the paintwork.</summary>
    public const int PaintSlot = 0;

    /// <summary>Body slot of the windows.</summary>
    public const int GlassSlot = 1;

    /// <summary>Body slot of bumpers, grilles, chrome and other bare parts.</summary>
    public const int TrimSlot = 2;

    /// <summary>Body slot of lamps that shine (headlamps, roof lamps).</summary>
    public const int LampSlot = 3;

    /// <summary>Number of body slots.</summary>
    public const int SlotCount = 4;

    /// <summary>Name of the tail-lamp material; each car copy gets its own, as braking changes it.</summary>
    public const string TailLightName = "TailLight";

    /// <summary>Red of the tail lamps, lit by the sun.</summary>
    public static readonly Color TailLightColor = new(0.6f, 0.03f, 0.03f);

    /// <summary>The steady glow of the tail lamps; the brake makes it brighter.</summary>
    public static readonly Color TailLightGlow = new(0.45f, 0.02f, 0.02f);

    private static readonly Dictionary<string, Material> Bodies = new(StringComparer.Ordinal);
    private static readonly Lock Gate = new();

    /// <summary>The windows.</summary>
    public static Material Glass { get; } = new("Glass", Color.White);

    /// <summary>Bare parts.</summary>
    public static Material Trim { get; } = new("Trim", Color.White);

    /// <summary>Shining lamps: shown in their own colours, whatever the light.</summary>
    public static Material Lamps { get; } = new("Lamps", Color.White) { Unlit = true };

    /// <summary>Tyres and rims.</summary>
    public static Material Wheels { get; } = new("Wheels", Color.White);

    /// <summary>The body material a car comes with, shared by its copies until a paint replaces it.</summary>
    public static Material BodyFor(CarDesign design)
    {
        lock (Gate)
        {
            if (!Bodies.TryGetValue(design.Name, out var body))
            {
                body = CarPaints.Glossy(design.BodyMaterialName, design.Paint);
                Bodies[design.Name] = body;
            }
            return body;
        }
    }

    /// <summary>The body's material slots in order.</summary>
    public static Material?[] BodySlots(CarDesign design) => [BodyFor(design), Glass, Trim, Lamps];

    /// <summary>A fresh tail-lamp material, at rest (its "_Metallic" at 1, meaning not braking).</summary>
    public static Material NewTailLight()
    {
        var material = new Material(TailLightName, TailLightColor) { Emission = TailLightGlow };
        material.SetFloat(Material.Metallic, 1f);
        return material;
    }
}
