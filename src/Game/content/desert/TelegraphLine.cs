using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;

namespace Laneweaver.Game.Content.Desert;

/// <summary>Wooden telegraph poles every 40 m along the road with two wires strung along their cross-arms.</summary>
public static class TelegraphLine
{
    private const float Spacing = 40f;
    private const float Height = 7.5f;

    /// <summary>Adds one tile's poles and wires standing at <paramref name="x"/>.</summary>
    public static void Add(MeshBuilder builder, float x, float length)
    {
        var wood = new Color(0.38f, 0.28f, 0.2f);
        var wire = new Color(0.12f, 0.12f, 0.12f);
        var glass = new Color(0.55f, 0.75f, 0.7f);
        for (var z = Spacing / 2f; z < length; z += Spacing)
        {
            builder.AddBox(new Vector3(x, Height / 2f, z), new Vector3(0.24f, Height, 0.24f), wood);
            builder.AddBox(new Vector3(x, Height - 0.5f, z), new Vector3(1.8f, 0.14f, 0.14f), wood);
            foreach (var end in (ReadOnlySpan<float>)[-0.75f, 0.75f])
                builder.AddBox(new Vector3(x + end, Height - 0.33f, z), new Vector3(0.1f, 0.2f, 0.1f), glass);
        }
        foreach (var end in (ReadOnlySpan<float>)[-0.75f, 0.75f])
            builder.AddBox(new Vector3(x + end, Height - 0.24f, length / 2f), new Vector3(0.035f, 0.035f, length), wire);
    }
}
