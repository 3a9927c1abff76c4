using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Content.Kit;

namespace Laneweaver.Game.Content.Scenes;

/// <summary>
/// Big cheap shapes of land: a block whose flat top is smaller than its foot, steep for a mesa or a butte,
/// gentle for a hill. Only the four sides and the top are built; nobody sees underneath.
/// </summary>
public static class Landform
{
    /// <summary>Adds a block standing at <paramref name="foot"/> with the given half sizes (x, z) at its foot and top.</summary>
    public static void Add(MeshBuilder builder, Vector3 foot, Vector2 halfFoot, Vector2 halfTop, float height, Color color)
    {
        var top = foot + new Vector3(0f, height, 0f);
        Span<Vector3> low = [Corner(foot, halfFoot, -1, -1), Corner(foot, halfFoot, -1, 1), Corner(foot, halfFoot, 1, 1), Corner(foot, halfFoot, 1, -1)];
        Span<Vector3> high = [Corner(top, halfTop, -1, -1), Corner(top, halfTop, -1, 1), Corner(top, halfTop, 1, 1), Corner(top, halfTop, 1, -1)];
        for (var i = 0; i < 4; i++)
        {
            var next = (i + 1) % 4;
            var mid = (low[i] + low[next]) / 2f - foot;
            Facets.Quad(builder, low[i], high[i], high[next], low[next], mid with { Y = 0f }, color);
        }
        Facets.Quad(builder, high[0], high[1], high[2], high[3], Vector3.UnitY, color * 1.08f);
    }

    /// <summary>
    /// Adds a stack of blocks, each on top of the one below and narrower: the layered rock of a mesa, or a hill's
    /// rounded crown. <paramref name="colors"/> gives one colour per layer, bottom first.
    /// </summary>
    public static void AddLayered(MeshBuilder builder, Vector3 foot, Vector2 halfFoot, float height, float narrowing, ReadOnlySpan<Color> colors)
    {
        var layerHeight = height / colors.Length;
        var half = halfFoot;
        for (var i = 0; i < colors.Length; i++)
        {
            var top = Vector2.Max(half * narrowing, new Vector2(0.5f));
            Add(builder, foot + new Vector3(0f, i * layerHeight, 0f), half, top, layerHeight, colors[i]);
            half = top;
        }
    }

    /// <summary>
    /// Adds layered landforms along both sides of a tile, their near feet no closer than <paramref name="inner"/>
    /// to the centre line, laid out as <paramref name="spread"/> says; none without <paramref name="layers"/>.
    /// </summary>
    public static void Scatter(MeshBuilder builder, float centre, float inner, float length, LandformSpread spread,
        ReadOnlySpan<Color> layers, Random random)
    {
        if (layers.IsEmpty) return;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            for (var z = 0f; z < length; z += spread.Step)
            {
                var half = spread.HalfFoot + spread.HalfFootRange * new Vector2(random.NextSingle(), random.NextSingle());
                var x = centre + side * (inner + half.X + random.NextSingle() * spread.Scatter);
                var height = spread.Height + random.NextSingle() * spread.HeightRange;
                AddLayered(builder, new Vector3(x, -0.3f, z + spread.Step / 2f), half, height, spread.Narrowing, layers);
            }
        }
    }

    private static Vector3 Corner(Vector3 middle, Vector2 half, int sx, int sz) => new(middle.X + sx * half.X, middle.Y, middle.Z + sz * half.Y);
}
