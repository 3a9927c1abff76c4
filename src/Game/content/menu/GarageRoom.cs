using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Content.Kit;

namespace Laneweaver.Game.Content.Menu;

/// <summary>
/// The showroom floor and the room around it: polished dark tiles round the pit the turntable sinks into, with a pool
/// of light round its edge, a
/// faceted wall of dark panels that closes round behind the car, a low ceiling, cool light strips on the walls and
/// across the ceiling with their sheen on the floor, and a warm glow strip along the foot of the walls.
/// </summary>
internal static class GarageRoom
{
    private const float Tile = 2f;
    private const float WallHeight = 4.6f;
    private const float PanelWidth = 2.4f;
    private const int StripEvery = 2;

    /// <summary>The radius of the round pit in the floor the turntable sinks into, a hair wider than the turntable.</summary>
    public const float PitRadius = 2.04f;

    /// <summary>How deep the pit goes: the turntable at its lowest stands well under the floor.</summary>
    public const float PitDepth = 4.4f;

    // The square of tiles left out for the pit; the light pool's rings cover its corners.
    private const float PitSquare = 2f;

    // The wall's floor plan, corner to corner, wrapping round behind the turntable.
    private static readonly Vector2[] WallCorners = [new(-17f, -2f), new(-9f, 10f), new(7f, 10f), new(14f, 1f)];

    // Ceiling strips across the room: their depth and length.
    private static readonly (float Z, float Length)[] CeilingStrips = [(-2.5f, 22f), (1.5f, 26f), (5.5f, 28f)];

    // How the floor's streak under a wall strip fades, step by step away from the wall.
    private static readonly float[] StreakFades = [0.16f, 0.1f, 0.06f, 0.03f];

    private static readonly Color TileDark = new(0.075f, 0.08f, 0.095f);
    private static readonly Color TileLight = new(0.095f, 0.1f, 0.118f);
    private static readonly Color PanelDark = new(0.13f, 0.14f, 0.17f);
    private static readonly Color PanelLight = new(0.16f, 0.17f, 0.205f);
    private static readonly Color Seam = new(0.05f, 0.055f, 0.065f);
    private static readonly Color Ceiling = new(0.06f, 0.065f, 0.075f);
    private static readonly Color StripLight = new(0.82f, 0.9f, 1f);
    private static readonly Color BaseGlow = new(1f, 0.5f, 0.12f);
    private static readonly Color PitWall = new(0.05f, 0.055f, 0.065f);
    private static readonly Color PitFloor = new(0.03f, 0.032f, 0.04f);

    private static readonly Material Surfaces = new("GarageSurfaces", Color.White);
    private static readonly Material Lamps = new("GarageLamps", Color.White) { Unlit = true };
    private static readonly Material Sheen = new("GarageSheen", Color.White) { Unlit = true, Transparent = true };

    // Built the first time the menu is, then shared by every visit.
    private static readonly Lazy<(Mesh Surfaces, Mesh Lamps, Mesh Sheen)> Meshes = new(BuildMeshes);

    /// <summary>Builds the room's three renderers: lit surfaces, the light strips, and their sheen on the floor.</summary>
    public static void Build()
    {
        var meshes = Meshes.Value;
        Place("GarageRoom", meshes.Surfaces, Surfaces);
        Place("GarageLights", meshes.Lamps, Lamps);
        Place("GarageSheen", meshes.Sheen, Sheen);
    }

    private static (Mesh, Mesh, Mesh) BuildMeshes()
    {
        var surfaces = new MeshBuilder();
        var lamps = new MeshBuilder();
        var sheen = new MeshBuilder();
        AddFloor(surfaces);
        AddCeiling(surfaces, lamps, sheen);
        for (var i = 0; i + 1 < WallCorners.Length; i++) AddWall(new GarageWall(WallCorners[i], WallCorners[i + 1]), surfaces, lamps, sheen);
        return (surfaces.Build("GarageRoom"), lamps.Build("GarageLights"), sheen.Build("GarageSheen"));
    }

    private static void AddFloor(MeshBuilder builder)
    {
        for (var x = -18; x < 16; x += (int)Tile)
        {
            for (var z = -12; z < 12; z += (int)Tile)
            {
                if (MathF.Abs(x + Tile * 0.5f) < PitSquare && MathF.Abs(z + Tile * 0.5f) < PitSquare) continue;
                var tone = ((x + z) / (int)Tile & 1) == 0 ? TileDark : TileLight;
                FlatStrip.AddPlane(builder, new Vector3(x + Tile * 0.5f, 0f, z + Tile * 0.5f), Tile - 0.03f, Tile - 0.03f, tone);
            }
        }
        // The seams show between the tiles: one dark sheet under them, open over the pit.
        FlatStrip.AddPlane(builder, new Vector3(-10.5f, -0.01f, 0f), 17f, 26f, Seam);
        FlatStrip.AddPlane(builder, new Vector3(9.5f, -0.01f, 0f), 15f, 26f, Seam);
        FlatStrip.AddPlane(builder, new Vector3(0f, -0.01f, -7.5f), 2f * PitSquare, 11f, Seam);
        FlatStrip.AddPlane(builder, new Vector3(0f, -0.01f, 7.5f), 2f * PitSquare, 11f, Seam);
        AddLightPool(builder);
        AddPit(builder);
    }

    // A round shaft with its inside facing up and in, as the turntable sees it from within.
    private static void AddPit(MeshBuilder builder)
    {
        const int Sides = 64;
        for (var i = 0; i < Sides; i++)
        {
            var a0 = MathF.Tau * i / Sides;
            var a1 = MathF.Tau * (i + 1) / Sides;
            var d0 = new Vector3(MathF.Cos(a0), 0f, MathF.Sin(a0)) * PitRadius;
            var d1 = new Vector3(MathF.Cos(a1), 0f, MathF.Sin(a1)) * PitRadius;
            var down = new Vector3(0f, -PitDepth, 0f);
            Facets.Quad(builder, d0, d1, d1 + down, d0 + down, -(d0 + d1), PitWall);
        }
        Cylinder.AddDisc(builder, new Vector3(0f, -PitDepth, 0f), Vector3.UnitY, PitRadius, Sides, PitFloor);
    }

    // Rings brighter towards the turntable: the pool of light the car stands in.
    private static void AddLightPool(MeshBuilder builder)
    {
        const int Rings = 18;
        for (var i = 0; i < Rings; i++)
        {
            var share = i / (float)Rings;
            var inner = 2.1f + share * 4.2f;
            var outer = inner + 4.2f / Rings;
            var glow = Color.Lerp(new Color(0.2f, 0.21f, 0.25f), TileLight, MathF.Sqrt(share));
            Cylinder.AddRing(builder, new Vector3(0f, 0.004f, 0f), Vector3.UnitY, inner, outer, 64, glow);
        }
        Cylinder.AddRing(builder, new Vector3(0f, 0.004f, 0f), Vector3.UnitY, PitRadius, 2.1f, 64, new Color(0.2f, 0.21f, 0.25f));
    }

    private static void AddCeiling(MeshBuilder surfaces, MeshBuilder lamps, MeshBuilder sheen)
    {
        Facets.Quad(surfaces, new Vector3(-20f, WallHeight, -12f), new Vector3(16f, WallHeight, -12f), new Vector3(16f, WallHeight, 12f),
            new Vector3(-20f, WallHeight, 12f), -Vector3.UnitY, Ceiling);
        foreach (var (z, length) in CeilingStrips)
        {
            var centre = new Vector3(-1f, WallHeight - 0.04f, z);
            lamps.AddBox(centre, new Vector3(length, 0.06f, 0.28f), StripLight);
            // Their reflection in the polished floor: a faint wide line under each.
            FlatStrip.AddPlane(sheen, new Vector3(-1f, 0.006f, z), length * 0.8f, 0.5f, StripLight with { A = 0.05f });
        }
    }

    private static void AddWall(GarageWall wall, MeshBuilder surfaces, MeshBuilder lamps, MeshBuilder sheen)
    {
        var panels = Math.Max(1, (int)MathF.Round(wall.Length / PanelWidth));
        for (var i = 0; i < panels; i++)
        {
            var from = i / (float)panels;
            var to = (i + 1) / (float)panels;
            var gap = 0.02f / wall.Length;
            wall.AddPanel(surfaces, from + gap, to - gap, 0f, WallHeight, 0f, i % 2 == 0 ? PanelDark : PanelLight);
            if (i % StripEvery == 1) AddWallStrip(wall, to, lamps, sheen);
        }
        wall.AddPanel(surfaces, 0f, 1f, 0f, WallHeight, -0.02f, Seam);
        // A warm glow along the foot of the wall, lifting the floor's edge out of the dark.
        wall.AddPanel(lamps, 0f, 1f, 0.22f, 0.3f, 0.03f, BaseGlow);
        wall.AddPanel(lamps, 0f, 1f, WallHeight - 0.5f, WallHeight - 0.44f, 0.03f, BaseGlow * 0.8f);
    }

    // A tall strip of light at a panel joint, and its streak on the floor fading out towards the room.
    private static void AddWallStrip(GarageWall wall, float share, MeshBuilder lamps, MeshBuilder sheen)
    {
        var half = 0.06f / wall.Length;
        wall.AddPanel(lamps, share - half, share + half, 0.6f, WallHeight - 0.8f, 0.04f, StripLight);
        var foot = wall.At(share, 0.007f);
        var inward = wall.Inward;
        for (var i = 0; i < StreakFades.Length; i++)
        {
            var near = foot + inward * (0.1f + i * 0.9f);
            var across = Vector3.Cross(Vector3.UnitY, inward) * 0.16f;
            var far = near + inward * 0.9f;
            Facets.Quad(sheen, near - across, near + across, far + across, far - across, Vector3.UnitY, StripLight with { A = StreakFades[i] });
        }
    }

    private static void Place(string name, Mesh mesh, Material material)
    {
        var renderer = new GameObject(name).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
    }
}
