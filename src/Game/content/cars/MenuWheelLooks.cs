using Laneweaver.Engine;
using Laneweaver.Game.Content.Kit;

namespace Laneweaver.Game.Content.Cars;

/// <summary>
/// The showroom's five wheel sets of a car, each plainly its own at a glance: the car's factory wheels, chrome
/// five-spokes, black multi-spokes, gold six-spokes with deep rims, and red three-spokes. The tyre keeps the car's size.
/// </summary>
public static class MenuWheelLooks
{
    private static readonly Color Black = new(0.1f, 0.1f, 0.11f);
    private static readonly Color Gold = new(0.86f, 0.66f, 0.2f);
    private static readonly Color Red = new(0.78f, 0.08f, 0.07f);
    private static readonly Color DarkHub = new(0.14f, 0.14f, 0.15f);

    // What the showroom's wheel buttons call the sets, and the rim their icon shows; a car's own rims differ from car to car.
    private static readonly (string Caption, Color Rim)[] Badges =
    [
        ("STOCK", new Color(0.7f, 0.72f, 0.75f)), ("CHROME", TrimColors.Chrome), ("BLACK", Black), ("GOLD", Gold), ("RED", Red),
    ];

    /// <summary>The caption of set 2 to 6 on its button.</summary>
    public static string Caption(int set) => Badges[set - ResourcePaths.FirstMenuWheelSet].Caption;

    /// <summary>The rim colour of set 2 to 6 on its button's icon.</summary>
    public static Color IconRim(int set) => Badges[set - ResourcePaths.FirstMenuWheelSet].Rim;

    /// <summary>The look of set 2 to 6 on a car whose factory wheels look like this.</summary>
    public static WheelLook For(WheelLook factory, int set) => set switch
    {
        3 => factory with { Rim = TrimColors.Chrome, Hub = TrimColors.Chrome * 0.7f, Spokes = 5, RimShare = 0.66f, Whitewall = false },
        4 => factory with { Rim = Black, Hub = DarkHub, Spokes = 10, RimShare = 0.68f, Whitewall = false },
        5 => factory with { Rim = Gold, Hub = Gold * 0.75f, Spokes = 6, RimShare = 0.72f, Whitewall = false },
        6 => factory with { Rim = Red, Hub = Black, Spokes = 3, RimShare = 0.64f, Whitewall = false },
        _ => factory,
    };
}
