/*
 * Checks that a renderer's cached world bounds are renewed after a change to its own transform,
 * its parent's transform or its mesh. Each row makes one kind of change after a first read and
 * compares the centre and size of the new bounds.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;
using Laneweaver.Engine.Tests.Core;

namespace Laneweaver.Engine.Tests.Rendering;

public sealed class MeshRendererTests
{
    [Theory]
    [InlineData("moved", 5, 0, 0, 2, 1, 4)]
    [InlineData("turned", 0, 0, 0, 4, 1, 2)]
    [InlineData("scaled", 0, 0, 0, 4, 3, 4)]
    [InlineData("parent moved", 0, 3, 0, 2, 1, 4)]
    [InlineData("parent turned and moved", 1, 0, 2, 4, 1, 2)]
    [InlineData("mesh rebuilt", 0, 1, 0, 6, 1, 1)]
    public void WorldBounds_FollowTheTransformAndTheMesh_AfterBeingCached(
        string change, float cx, float cy, float cz, float sx, float sy, float sz)
    {
        TestWorld.Create();
        var parent = new GameObject("parent").Transform;
        var mesh = RenderKit.Box(new Vector3(2, 1, 4));
        var renderer = RenderKit.AddRenderer(Vector3.Zero, new Material("paint", Color.Red), mesh);
        renderer.Transform.SetParent(parent);
        // This read fills the cache; without it the test would pass even if changes went
        // unnoticed.
        _ = renderer.WorldBounds;

        switch (change)
        {
            case "moved": renderer.Transform.Position = new Vector3(5, 0, 0); break;
            // A quarter turn about y swaps the x and z extents, so 2 by 4 becomes 4 by 2.
            case "turned": renderer.Transform.EulerAngles = new Vector3(0, 90, 0); break;
            case "scaled": renderer.Transform.LocalScale = new Vector3(2, 3, 1); break;
            case "parent moved": parent.Position = new Vector3(0, 3, 0); break;
            case "parent turned and moved":
                parent.EulerAngles = new Vector3(0, 90, 0);
                parent.Position = new Vector3(1, 0, 2);
                break;
            default:
                var builder = new MeshBuilder();
                builder.AddBox(new Vector3(0, 1, 0), new Vector3(6, 1, 1), Color.White);
                // Refills the same mesh object, so nothing on the renderer or its transform
                // changes and only the mesh can reveal that the bounds are stale.
                builder.Fill(mesh);
                break;
        }

        var bounds = renderer.WorldBounds;
        RenderKit.AssertClose(new Vector3(cx, cy, cz), bounds.Center);
        RenderKit.AssertClose(new Vector3(sx, sy, sz), bounds.Size);
    }
}
