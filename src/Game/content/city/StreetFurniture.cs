using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Game.Content.Kit;

namespace Laneweaver.Game.Content.City;

/// <summary>What stands on a city sidewalk and over the street: lamps, traffic lights, trees and a footbridge.</summary>
public static class StreetFurniture
{
    private static readonly Color Bark = new(0.33f, 0.24f, 0.16f);
    private static readonly Color Housing = new(0.12f, 0.12f, 0.13f);

    /// <summary>x of the lamp at the end of a street light's arm, over the street on that side.</summary>
    public static float LampHeadX(float side) => PostX(side) - side * 1.5f;

    /// <summary>A lamp post at the kerb with its arm and lamp reaching over the street.</summary>
    public static void StreetLight(TileMeshLayers layers, CityPalette palette, float side, float z)
    {
        var x = PostX(side);
        // Posts and arms over the street show against the sky at the far end of it, fog or not.
        layers.Solid.InSilhouette = true;
        layers.Solid.AddBox(new Vector3(x, 3.2f, z), new Vector3(0.16f, 6.4f, 0.16f), palette.Metal);
        layers.Solid.AddBox(new Vector3(x - side * 0.8f, 6.35f, z), new Vector3(1.6f, 0.1f, 0.1f), palette.Metal);
        layers.Solid.InSilhouette = false;
        layers.GlowBox(new Vector3(LampHeadX(side), 6.25f, z), new Vector3(0.7f, 0.12f, 0.3f), palette.LampLight);
    }

    private static float PostX(float side) => CityStreet.Centre + side * (CityStreet.HalfWidth + 0.6f);

    /// <summary>
    /// A traffic light at the kerb before a crossing, its head hung over the street facing the oncoming cars;
    /// <paramref name="lit"/> picks the lamp that shows (0 red, 1 amber, 2 green).
    /// </summary>
    public static void TrafficLight(TileMeshLayers layers, CityPalette palette, float side, float z, int lit)
    {
        var x = CityStreet.Centre + side * (CityStreet.HalfWidth + 0.5f);
        layers.Solid.InSilhouette = true;
        layers.Solid.AddBox(new Vector3(x, 2.9f, z), new Vector3(0.18f, 5.8f, 0.18f), palette.Metal);
        var armLength = CityStreet.HalfWidth;
        layers.Solid.AddBox(new Vector3(x - side * armLength / 2f, 5.6f, z), new Vector3(armLength, 0.12f, 0.12f), palette.Metal);
        layers.Solid.InSilhouette = false;
        foreach (var headX in (ReadOnlySpan<float>)[x - side * 0.3f, x - side * (armLength - 0.3f)])
        {
            layers.Solid.InSilhouette = true;
            layers.Solid.AddBox(new Vector3(headX, 4.9f, z), new Vector3(0.4f, 1.15f, 0.3f), Housing);
            layers.Solid.InSilhouette = false;
            for (var lamp = 0; lamp < 3; lamp++)
            {
                var centre = new Vector3(headX, 5.27f - lamp * 0.36f, z - 0.16f);
                var colour = lamp switch { 0 => new Color(1f, 0.15f, 0.1f), 1 => new Color(1f, 0.7f, 0.1f), _ => new Color(0.2f, 1f, 0.4f) };
                if (lamp == lit) layers.GlowPanel(centre, -Vector3.UnitZ, 0.12f, 0.12f, colour);
                else layers.Panel(centre, -Vector3.UnitZ, 0.12f, 0.12f, colour * 0.22f);
            }
        }
    }

    /// <summary>A street tree in its pit on the sidewalk.</summary>
    public static void Tree(TileMeshLayers layers, CityPalette palette, Vector3 foot, Random random)
    {
        var height = 3.2f + random.NextSingle() * 2f;
        var leaves = palette.Leaves * (0.85f + 0.3f * random.NextSingle());
        layers.Solid.AddBox(foot + new Vector3(0f, 0.16f, 0f), new Vector3(1.2f, 0.04f, 1.2f), Bark * 0.6f);
        layers.Solid.AddBox(foot + new Vector3(0f, height * 0.3f, 0f), new Vector3(0.22f, height * 0.6f, 0.22f), Bark);
        var crown = height * 0.42f;
        BevelBox.Add(layers.Solid, foot + new Vector3(0f, height * 0.62f + crown * 0.3f, 0f), new Vector3(crown * 1.2f, crown, crown * 1.2f), crown * 0.25f, leaves);
        BevelBox.Add(layers.Solid, foot + new Vector3(0f, height * 0.62f + crown * 0.95f, 0f), new Vector3(crown * 0.7f), crown * 0.2f, leaves * 1.12f);
    }

    /// <summary>A glazed footbridge over the street between two towers, on piers at the building lines.</summary>
    public static void Footbridge(TileMeshLayers layers, CityPalette palette, float z)
    {
        var span = 2f * CityStreet.BuildingLine + 1f;
        const float deck = 8.5f;
        layers.Solid.InSilhouette = true;
        layers.Solid.AddBox(new Vector3(CityStreet.Centre, deck, z), new Vector3(span, 0.7f, 4f), palette.Metal);
        layers.Solid.AddBox(new Vector3(CityStreet.Centre, deck + 1.6f, z), new Vector3(span, 2.5f, 3.6f), palette.Glass);
        layers.Solid.AddBox(new Vector3(CityStreet.Centre, deck + 3f, z), new Vector3(span, 0.3f, 4.2f), palette.Metal);
        layers.GlowBox(new Vector3(CityStreet.Centre, deck - 0.37f, z), new Vector3(2f * CityStreet.HalfWidth, 0.05f, 0.3f), palette.LampLight);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            layers.Solid.AddBox(new Vector3(CityStreet.Centre + side * (CityStreet.BuildingLine - 0.8f), deck / 2f, z), new Vector3(0.8f, deck, 0.8f), palette.Metal);
        layers.Solid.InSilhouette = false;
    }

    /// <summary>The bracket a swinging sign hangs from, fixed to a building's street face.</summary>
    public static void SignBracket(TileMeshLayers layers, CityPalette palette, Vector3 pivot, float side) =>
        layers.Solid.AddBox(pivot + new Vector3(-side * 0.7f, 0.1f, 0f), new Vector3(1.4f, 0.08f, 0.08f), palette.Metal);

    /// <summary>The housing of a rooftop fan, open towards the street.</summary>
    public static void FanHousing(TileMeshLayers layers, CityPalette palette, Vector3 hub, float side)
    {
        layers.Solid.AddBox(hub + new Vector3(side * 0.35f, 0f, 0f), new Vector3(0.5f, 2.2f, 2.2f), palette.Metal * 0.8f);
        layers.Solid.AddBox(hub + new Vector3(side * 0.35f, -1.2f, 0f), new Vector3(1.2f, 0.2f, 2.6f), palette.Metal * 0.6f);
    }
}
