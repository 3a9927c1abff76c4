using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Tests.Harness;

namespace Laneweaver.Game.Tests.Scenes;

/// <summary>Watches props that only animate for the eye over some frames: they turn while drawn and stand otherwise.</summary>
internal static class PropMotion
{
    /// <summary>Ticks frame by frame; fails on a prop that turned without being drawn or was drawn and stood. Returns how many were drawn.</summary>
    public static int AssertTurnOnlyWhileDrawn(GameHarness game, IReadOnlyList<Behaviour> props, int frames)
    {
        var renderers = props.Select(prop => prop.GetComponent<MeshRenderer>()!).ToArray();
        var start = props.Select(prop => prop.Transform.Rotation).ToArray();
        var drawn = new bool[props.Count];
        for (var frame = 0; frame < frames; frame++)
        {
            // What the prop reads on this frame is what the last one drew.
            for (var i = 0; i < props.Count; i++) drawn[i] |= renderers[i].IsDrawn;
            game.Tick();
        }
        for (var i = 0; i < props.Count; i++)
        {
            var turned = MathF.Abs(Quaternion.Dot(start[i], props[i].Transform.Rotation)) < 0.99999f;
            Assert.True(drawn[i] == turned, $"{props[i]} {i}: drawn {drawn[i]}, turned {turned}");
        }
        return drawn.Count(seen => seen);
    }
}
