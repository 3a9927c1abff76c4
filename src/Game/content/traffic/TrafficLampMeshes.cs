using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Content.Kit;

namespace Laneweaver.Game.Content.Traffic;

/// <summary>The lamp meshes on a traffic vehicle's back face, centred on their object so a blinking lamp swells in place.</summary>
internal static class TrafficLampMeshes
{
    /// <summary>One indicator lamp, white so its material gives the colour.</summary>
    public static Mesh Indicator(string name)
    {
        var builder = new MeshBuilder();
        BevelBox.Add(builder, Vector3.Zero, new Vector3(0.11f, 0.08f, 0.03f), 0.01f, Color.White);
        return builder.Build(name);
    }

    /// <summary>The pair of tail lamps of a back face of a given half width, inboard of the indicators.</summary>
    public static Mesh TailLamps((string Name, float HalfWidth) key)
    {
        var builder = new MeshBuilder();
        var x = key.HalfWidth - 0.22f;
        for (var side = -1f; side <= 1f; side += 2f)
        {
            BevelBox.Add(builder, new Vector3(side * x, 0f, 0f), new Vector3(0.17f, 0.1f, 0.025f), 0.01f, Color.White);
        }
        return builder.Build(key.Name);
    }
}
