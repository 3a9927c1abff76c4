using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Content.Kit;

namespace Laneweaver.Game.Content.Cars;

/// <summary>
/// The tail lamps as a mesh of their own, so their material can glow brighter under braking without touching
/// the body. Origin on the middle of the tail at lamp height; the lamps stand out backwards (towards -z).
/// </summary>
internal static class TailLampMesh
{
    /// <summary>The shared mesh of a lamp layout across a tail of a given half width.</summary>
    public static Mesh For(TailLampStyle style, float halfWidth) => MeshCache.Get((style, halfWidth), Build);

    private static Mesh Build((TailLampStyle Style, float HalfWidth) key)
    {
        var builder = new MeshBuilder();
        var (style, halfWidth) = key;
        switch (style)
        {
            case TailLampStyle.Bar:
                BevelBox.Add(builder, new Vector3(0f, 0f, -0.008f), new Vector3(halfWidth * 1.7f, 0.045f, 0.02f), 0.008f, Color.White);
                break;
            case TailLampStyle.Triple:
                for (var bar = 0; bar < 3; bar++)
                {
                    var x = halfWidth - 0.09f - bar * 0.07f;
                    BodyWork.BothSides(side => BevelBox.Add(builder, new Vector3(side * x, 0f, -0.008f), new Vector3(0.05f, 0.09f, 0.02f), 0.008f, Color.White));
                }
                break;
            case TailLampStyle.Round:
                BodyWork.BothSides(side =>
                {
                    for (var lamp = 0; lamp < 2; lamp++)
                    {
                        var x = side * (halfWidth - 0.1f - lamp * 0.12f);
                        Cylinder.Add(builder, new Vector3(x, 0f, 0f), new Vector3(x, 0f, -0.018f), 0.045f, 0.045f, 14, Color.White);
                    }
                });
                break;
            default:
                BodyWork.BothSides(side => BevelBox.Add(builder, new Vector3(side * (halfWidth - 0.15f), 0f, -0.008f), new Vector3(0.22f, 0.075f, 0.02f),
                    0.01f, Color.White));
                break;
        }
        return builder.Build($"TailLamps{style}");
    }
}
