using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Content.Kit;
using Laneweaver.Game.Content.Scenes;
using Laneweaver.Game.Presentation;

namespace Laneweaver.Game.Content.City;

/// <summary>
/// A city race scene's road: a row of tiles taking turns through a district's few tile variants, each tile
/// carrying its rooftop fans and swinging signs so they recycle with it.
/// </summary>
public static class CityRoad
{
    /// <summary>How many tiles take turns; a tile hides and jumps ahead once it is six lengths behind.</summary>
    public const int Tiles = 9;

    /// <summary>Tile lengths of road the recycler keeps ahead of the camera, at least: three reach past the fog.</summary>
    public const float Margin = 3f;

    /// <summary>How many different tile looks a district has.</summary>
    public const int VariantCount = 3;

    private static readonly Material Surface = new("City", Color.White);
    private static readonly Material Glow = new("City glow", Color.White) { Unlit = true };
    private static readonly Lazy<Mesh> FanBlades = new(BuildFanBlades);

    // Just off the street, so its own faces never poke through the pool.
    private const float LampPoolLift = 0.03f;

    /// <summary>The tile variants of a district.</summary>
    public static CityTileVariant[] Variants(CityDistrict district)
    {
        var variants = new CityTileVariant[VariantCount];
        for (var i = 0; i < variants.Length; i++) variants[i] = CityTileDesign.Build(district, i);
        return variants;
    }

    /// <summary>Lays the street's tile row from one tile behind the start forward, with the props of each tile.</summary>
    public static Visibility Lay(CityTileVariant[] variants)
    {
        var looks = new RoadTileLook[variants.Length];
        for (var i = 0; i < looks.Length; i++) looks[i] = variants[i].Look;
        var recycler = RoadTileRow.Lay(-CityStreet.TileLength, Tiles, CityStreet.TileLength, Margin, looks, [Surface, Glow]);
        for (var i = 0; i < recycler.LevelF.Count; i++)
        {
            var look = recycler.LevelF[i].GetChild(0);
            var variant = variants[i % variants.Length];
            foreach (var spot in variant.Fans) AddFan(look, spot);
            foreach (var spot in variant.Signs) AddSign(look, spot);
            foreach (var spot in variant.Lamps) AddLampPool(look, spot);
        }
        return recycler;
    }

    private static void AddFan(Transform look, PropSpot spot)
    {
        var detail = PropDetail.Next(look);
        var fan = Prop("RooftopFan", look, spot.Pivot, FanBlades.Value, [Surface]);
        fan.GetComponent<MeshRenderer>()!.Detail = detail;
        fan.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        fan.AddComponent<BladeRot>().Speed = 260f;
    }

    private static void AddSign(Transform look, PropSpot spot)
    {
        var board = MeshCache.Get((spot.Color, spot.Side), BuildSignBoard);
        var sign = Prop("SwingingSign", look, spot.Pivot, board, [Glow]);
        var swing = sign.AddComponent<DirRot>();
        swing.Degrees = 14f * spot.Side;
        swing.Speed = 0.3f;
    }

    // On the tile itself, not an object of its own: a pool only shows where the scene's light lets lamps pool.
    private static void AddLampPool(Transform look, PropSpot spot)
    {
        var pool = look.GameObject.AddComponent<GroundDecal>();
        pool.Glows = true;
        pool.Offset = spot.Pivot + new Vector3(0f, LampPoolLift, 0f);
        pool.Width = 7f;
        pool.Length = 9f;
        pool.Color = spot.Color.WithAlpha(0.22f);
    }

    private static GameObject Prop(string name, Transform look, Vector3 pivot, Mesh mesh, Material[] materials)
    {
        var prop = new GameObject(name);
        prop.Transform.SetParent(look, keepWorldPose: false);
        prop.Transform.LocalPosition = pivot;
        var renderer = prop.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Materials = materials;
        return prop;
    }

    private static Mesh BuildFanBlades()
    {
        var builder = new MeshBuilder();
        var blade = new Color(0.62f, 0.64f, 0.66f);
        builder.AddBox(Vector3.Zero, new Vector3(0.3f, 0.3f, 0.2f), blade * 0.6f);
        for (var i = 0; i < 4; i++)
        {
            var turn = Matrix4x4.CreateRotationZ(i * MathF.PI / 2f + 0.3f);
            builder.AddBox(Matrix4x4.CreateScale(0.8f, 0.22f, 0.03f) * Matrix4x4.CreateTranslation(0.5f, 0f, 0f) * turn, blade);
        }
        return builder.Build("Rooftop fan blades");
    }

    // The board hangs from its pivot towards the street, lit on both faces; all of it glows, so one draw does.
    private static Mesh BuildSignBoard((Color Color, float Side) key)
    {
        var builder = new MeshBuilder();
        var reach = -key.Side;
        var centre = new Vector3(reach * 0.85f, -0.65f, 0f);
        var frame = new Color(0.12f, 0.11f, 0.1f);
        builder.AddBox(centre, new Vector3(1.2f, 0.95f, 0.08f), frame);
        builder.AddBox(new Vector3(reach * 0.5f, -0.12f, 0f), new Vector3(0.03f, 0.24f, 0.03f), frame);
        builder.AddBox(new Vector3(reach * 1.2f, -0.12f, 0f), new Vector3(0.03f, 0.24f, 0.03f), frame);
        builder.AddBox(centre, new Vector3(1.04f, 0.8f, 0.1f), key.Color);
        return builder.Build("Swinging sign");
    }
}
