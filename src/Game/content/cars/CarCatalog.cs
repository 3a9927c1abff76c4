using Laneweaver.Engine;

namespace Laneweaver.Game.Content.Cars;

/// <summary>
/// Puts every car's race wheel set and its nine paints into the resource catalog, under the paths the cars load
/// them from, and the five menu wheel sets of each roster car, which its race car can mount too.
/// </summary>
public static class CarCatalog
{
    /// <summary>Registers "WheelSets/C/C_WS_1" and "CarColors/CColors/C_P" for every car C and paint P.</summary>
    public static void Register(AssetCatalog assets)
    {
        foreach (var design in CarDesigns.All)
        {
            assets.Register(ResourcePaths.WheelSet(design.Name, ResourcePaths.RaceWheelSet), WheelSetBuilder.TemplateFor(design));
            foreach (var paint in CarPaints.Names) assets.Register(ResourcePaths.Paint(design.Name, ResourcePaths.PaintName(design.Name, paint)), CarPaints.For(design.Name, paint));
        }
        foreach (var design in CarDesigns.Players)
        {
            for (var set = ResourcePaths.FirstMenuWheelSet; set <= ResourcePaths.LastMenuWheelSet; set++)
            {
                var wheels = WheelSetBuilder.MenuTemplateFor(design, set);
                assets.Register(ResourcePaths.MenuWheelSet(design.Name, wheels.Name), wheels);
            }
        }
    }
}
