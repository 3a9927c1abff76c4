using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;

namespace Laneweaver.Game.Content.Cars;

/// <summary>The nine showroom paints, one material per car and paint, named car + "_" + paint.</summary>
public static class CarPaints
{
    private static readonly (string Name, Color Color)[] Palette =
    [
        ("Orange", new Color(1f, 0.42f, 0.04f)),
        ("Red", new Color(0.78f, 0.04f, 0.05f)),
        ("Yellow", new Color(1f, 0.8f, 0.06f)),
        ("Purple", new Color(0.42f, 0.14f, 0.68f)),
        ("Green", new Color(0.08f, 0.56f, 0.2f)),
        // Blacker than any road, so it stands apart from the asphalt rather than matching it.
        ("Black", new Color(0.02f, 0.02f, 0.025f)),
        ("White", new Color(0.93f, 0.93f, 0.92f)),
        ("Pink", new Color(1f, 0.4f, 0.66f)),
        ("Blue", new Color(0.08f, 0.32f, 0.86f)),
    ];

    // A little of the paint's own colour given back whatever the light, as a clear coat catches the sky: enough to
    // keep a car's colour off the asphalt at dusk, too little to change it by day.
    private const float Sheen = 0.12f;

    private static readonly Dictionary<string, Material> Materials = new(StringComparer.Ordinal);
    private static readonly Lock Gate = new();

    /// <summary>The paint names in the showroom's order.</summary>
    public static IReadOnlyList<string> Names { get; } = Array.ConvertAll(Palette, paint => paint.Name);

    /// <summary>The colour of a paint, as its swatch in the showroom shows it.</summary>
    public static Color ColorOf(string paint) => Palette[Array.FindIndex(Palette, entry => entry.Name == paint)].Color;

    /// <summary>A body material of this paint, with its sheen.</summary>
    public static Material Glossy(string name, Color paint) => new(name, paint) { Emission = paint * Sheen };

    /// <summary>The shared material of one paint on one car.</summary>
    public static Material For(string car, string paint)
    {
        var index = Array.FindIndex(Palette, entry => entry.Name == paint);
        if (index < 0) throw new ArgumentException($"There is no paint named {paint}", nameof(paint));
        var name = $"{car}_{paint}";
        lock (Gate)
        {
            if (!Materials.TryGetValue(name, out var material))
            {
                material = Glossy(name, Palette[index].Color);
                Materials[name] = material;
            }
            return material;
        }
    }
}
