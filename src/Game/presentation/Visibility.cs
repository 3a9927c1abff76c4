using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;

namespace Laneweaver.Game.Presentation;

/// <summary>
/// Makes a short row of equal road tiles endless: a tile that has fallen far enough behind the target jumps
/// to the front of the row, and a tile's content shows only while it is near or ahead of the target.
/// </summary>
public sealed class Visibility : Behaviour
{
    /// <summary>Seconds of game time between two tile checks.</summary>
    public const float CheckInterval = 0.05f;

    /// <summary>Working value: the new position of the tile being moved.</summary>
    public Vector3 Recalculate;

    /// <summary>The object whose z drives the recycling; the main camera when not set.</summary>
    public GameObject? target;

    /// <summary>Working flag: a tile has been moved.</summary>
    public bool TerrainMoved;

    /// <summary>The tiles of the loop, in order; each tile's first child holds its visible content.</summary>
    public List<Transform> LevelF = [];

    /// <summary>Length of one tile along z.</summary>
    public float TerrainSize;

    /// <summary>Number of tiles in the loop.</summary>
    public float TerrainTiles;

    /// <summary>Tile lengths of margin the checks keep.</summary>
    public float CameraMultiplier = 1f;

    /// <inheritdoc />
    protected override void OnStart()
    {
        target ??= GameObject.FindWithTag(Camera.MainTag);
        LoadLevelComponent2();
        Repeat(nameof(LoadLevelComponent2), CheckInterval, CheckInterval);
    }

    /// <summary>One tile check: shows near tiles, moves the ones left far behind to the front and hides them.</summary>
    public void LoadLevelComponent2()
    {
        if (target == null || !target.IsAlive) return;
        var targetZ = target.Transform.Position.Z;
        var length = TerrainSize;
        var margin = CameraMultiplier;
        foreach (var tile in LevelF)
        {
            var position = tile.Position;
            var content = tile.ChildCount > 0 ? tile.GetChild(0).GameObject : null;
            if (targetZ < position.Z + 2f * length * margin)
            {
                content?.SetActive(true);
                continue;
            }
            if (targetZ > position.Z + length * (TerrainTiles - margin))
            {
                Recalculate = position with { Z = position.Z + TerrainTiles * length };
                tile.Position = Recalculate;
                TerrainMoved = true;
            }
            content?.SetActive(false);
        }
    }
}
