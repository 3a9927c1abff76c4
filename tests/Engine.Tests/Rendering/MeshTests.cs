/*
 * Checks the geometry that MeshBuilder produces and the rules Mesh keeps on data set directly.
 * Builder tests add shapes, build and compare counts, ranges and bounds; the mesh tests fill a
 * Mesh by hand to check computed normals and the refusal of bad data.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;

namespace Laneweaver.Engine.Tests.Rendering;

public sealed class MeshTests
{
    [Fact]
    public void BuiltBox_HasFlatOutwardUnitNormals_AndItsColour()
    {
        var center = new Vector3(1, 2, 3);
        var builder = new MeshBuilder();
        builder.AddBox(center, new Vector3(2, 4, 6), Color.Red);

        var mesh = builder.Build("box");

        // Faces share no vertices, so that each can have its own flat normal: 6 faces of 4
        // vertices make 24, and 6 faces of 2 triangles make 36 indices.
        Assert.Equal(24, mesh.VertexCount);
        Assert.Equal(36, mesh.Indices.Length);
        // Bounds takes the lowest and highest corners: centre (1, 2, 3) less and plus half the
        // size gives (0, 0, 0) and (2, 4, 6).
        Assert.Equal(new Bounds(Vector3.Zero, new Vector3(2, 4, 6)), mesh.LocalBounds);
        Assert.All(mesh.Colors.ToArray(), c => Assert.Equal(new Rgba32(255, 0, 0), c));
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var normal = mesh.Normals[i];
            // A unit normal along an axis has components summing to 1 in magnitude; a unit normal
            // tilted between two axes would give up to 1.41.
            Assert.Equal(1f, MathF.Abs(normal.X) + MathF.Abs(normal.Y) + MathF.Abs(normal.Z), 5);
            Assert.True(Vector3.Dot(normal, mesh.Positions[i] - center) > 0f, $"normal {i} {normal} points inwards");
        }
    }

    [Fact]
    public void RecalculatedNormals_PointOutOfTheClockwiseSide_AveragedOverSharedVertices()
    {
        var mesh = new Mesh("sign");
        // Seen from -z: top left, top right, bottom right, bottom left.
        mesh.SetPositions([new Vector3(-1, 1, 0), new Vector3(1, 1, 0), new Vector3(1, -1, 0), new Vector3(-1, -1, 0)]);
        mesh.SetIndices([0, 1, 2, 0, 2, 3]);

        mesh.RecalculateNormals();

        // The corners run clockwise as seen from -z, so the normals must point to -z. Vertices 0
        // and 2 belong to both triangles, and averaging must still leave them at unit length.
        Assert.All(mesh.Normals.ToArray(), n => RenderKit.AssertClose(-Vector3.UnitZ, n, 1e-5f));
    }

    [Fact]
    public void SubMeshes_AreTheRunsBetweenBegins_EmptyOnesKeepingTheirSlot()
    {
        var builder = new MeshBuilder();
        builder.AddBox(Vector3.Zero, Vector3.One, Color.White);
        builder.BeginSubMesh();
        builder.BeginSubMesh();
        builder.AddTriangle(Vector3.Zero, Vector3.UnitY, Vector3.UnitX, Color.White);

        var mesh = builder.Build();

        // A submesh is a start and a count of indices. The box fills 0 to 35, the empty run keeps
        // its place at 36 with count 0, and the triangle also starts at 36.
        Assert.Equal([new SubMesh(0, 36), new SubMesh(36, 0), new SubMesh(36, 3)], mesh.SubMeshes.ToArray());
    }

    [Fact]
    public void Silhouette_HoldsOnlyWhatWasAddedWhileOn_WithItsOwnVertices()
    {
        var builder = new MeshBuilder { InSilhouette = true };
        builder.AddBox(new Vector3(0, 5, 0), new Vector3(2, 10, 2), Color.Red);
        builder.InSilhouette = false;
        // The quad lies at z = -1.1, just in front of the box, so if it leaked into the silhouette
        // the bounds would show it too.
        builder.AddQuad(new Vector3(-1, 1, -1.1f), new Vector3(1, 1, -1.1f), new Vector3(1, 0, -1.1f), new Vector3(-1, 0, -1.1f), Color.Blue);
        builder.InSilhouette = true;
        builder.AddTriangle(new Vector3(0, 10, 0), new Vector3(1, 12, 0), new Vector3(2, 10, 0), Color.Green);

        var whole = builder.Build();
        var silhouette = builder.BuildSilhouette("outline");

        // Box 24, quad 4 and triangle 3 make 31 vertices; the silhouette leaves out the quad's 4.
        // Its indices are therefore renumbered for its own vertex list.
        Assert.Equal(31, whole.VertexCount);
        Assert.Equal(27, silhouette.VertexCount);
        Assert.Equal((12 + 1) * 3, silhouette.Indices.Length);
        Assert.Single(silhouette.SubMeshes.ToArray());
        Assert.DoesNotContain(Rgba32.From(Color.Blue), silhouette.Colors.ToArray());
        Assert.Equal(new Bounds(new Vector3(-1, 0, -1), new Vector3(2, 12, 1)), silhouette.LocalBounds);
    }

    [Theory]
    [InlineData("index past the vertices")]
    [InlineData("indices not in threes")]
    [InlineData("normals for other vertices")]
    [InlineData("colours for other vertices")]
    [InlineData("submesh past the indices")]
    [InlineData("submesh splitting a triangle")]
    public void BadData_IsRefused_AndLeavesTheMeshAsItWas(string what)
    {
        var mesh = new Mesh("tri");
        mesh.SetPositions([Vector3.Zero, Vector3.UnitY, Vector3.UnitX]);
        mesh.SetIndices([0, 1, 2]);
        var version = mesh.Version;

        // The change is wrapped in an action so that it runs, and throws, inside the assertion.
        Action change = what switch
        {
            "index past the vertices" => () => mesh.SetIndices([0, 1, 3]),
            "indices not in threes" => () => mesh.SetIndices([0, 1]),
            "normals for other vertices" => () => mesh.SetNormals([Vector3.UnitZ]),
            "colours for other vertices" => () => mesh.SetColors([Rgba32.White, Rgba32.White]),
            "submesh past the indices" => () => mesh.SetIndices([0, 1, 2], [new SubMesh(0, 6)]),
            _ => () => mesh.SetIndices([0, 1, 2, 2, 1, 0], [new SubMesh(0, 4), new SubMesh(4, 2)]),
        };

        Assert.ThrowsAny<ArgumentException>(change);
        // An unchanged version together with the old indices shows that the data is checked before
        // anything is stored.
        Assert.Equal(version, mesh.Version);
        Assert.Equal([0, 1, 2], mesh.Indices.ToArray());
    }
}
