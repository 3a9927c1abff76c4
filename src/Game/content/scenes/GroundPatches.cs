using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Content.Kit;

namespace Laneweaver.Game.Content.Scenes;

/// <summary>
/// Open ground beside a road as a patchwork of flat plots, one tile long from z = 0: farm fields on the
/// highway, drifts of paler and darker sand in the desert. Plots near the road are narrow, far ones wide.
/// </summary>
public static class GroundPatches
{
    // Just under the road's verges, so the plots never show through them.
    private const float Level = -0.1f;

    /// <summary>
    /// Adds plots on both sides from <paramref name="inner"/> to <paramref name="inner"/> + <paramref name="reach"/>
    /// away from <paramref name="centre"/>, in <paramref name="bands"/> bands across and at least <paramref name="rows"/>
    /// rows along the tile, each a colour picked from <paramref name="palette"/>.
    /// </summary>
    public static void Add(MeshBuilder builder, float centre, float inner, float reach, float length, int bands, int rows,
        ReadOnlySpan<Color> palette, Random random)
    {
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var near = inner;
            for (var band = 0; band < bands; band++)
            {
                // Each band is wider than the one before it, and together they fill the reach exactly.
                var width = reach * (band + 1) / (bands * (bands + 1) / 2f);
                // One more row in each band outwards, so the plots' ends never line up into stripes across the view.
                var bandRows = rows + band;
                var rowLength = length / bandRows;
                for (var row = 0; row < bandRows; row++)
                {
                    var color = palette[random.Next(palette.Length)];
                    var middle = new Vector3(centre + side * (near + width / 2f), Level, (row + 0.5f) * rowLength);
                    FlatStrip.AddPlane(builder, middle, width, rowLength, color);
                }
                near += width;
            }
        }
    }
}
