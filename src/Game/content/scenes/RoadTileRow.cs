using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Presentation;

namespace Laneweaver.Game.Content.Scenes;

/// <summary>
/// A race scene's road as a short row of equal tiles under one parent, each tile's look in its first child;
/// the row's recycler keeps moving the tiles left behind to the front, so the road never ends.
/// </summary>
public static class RoadTileRow
{
    /// <summary>
    /// Lays <paramref name="tiles"/> tiles of <paramref name="tileLength"/> from <paramref name="startZ"/>
    /// forward, taking turns through <paramref name="looks"/>, and a recycler over them that keeps
    /// <paramref name="margin"/> tile lengths of road around its target. <paramref name="dress"/>, when given,
    /// adds the moving props of each tile under its look, told the look and which of the looks it wears.
    /// </summary>
    public static Visibility Lay(float startZ, int tiles, float tileLength, float margin, RoadTileLook[] looks, Material[] materials,
        Action<Transform, int>? dress = null)
    {
        var road = new GameObject("Road");
        var recycler = road.AddComponent<Visibility>();
        recycler.TerrainSize = tileLength;
        recycler.TerrainTiles = tiles;
        recycler.CameraMultiplier = margin;
        for (var i = 0; i < tiles; i++)
        {
            var tile = new GameObject("RoadTile");
            tile.Transform.SetParent(road.Transform, keepWorldPose: false);
            tile.Transform.LocalPosition = new Vector3(0f, 0f, startZ + i * tileLength);
            var look = new GameObject("RoadTileLook");
            look.Transform.SetParent(tile.Transform, keepWorldPose: false);
            var renderer = look.AddComponent<MeshRenderer>();
            var wears = looks[i % looks.Length];
            renderer.Mesh = wears.Mesh;
            renderer.SilhouetteMesh = wears.Silhouette;
            renderer.Materials = materials;
            dress?.Invoke(look.Transform, i % looks.Length);
            recycler.LevelF.Add(tile.Transform);
        }
        return recycler;
    }
}
