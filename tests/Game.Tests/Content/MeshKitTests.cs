/*
 * Tests the building blocks for generated meshes: solids, outlines, slots, the mesh cache, road
 * dashes and wheels. Geometry is checked by properties, such as winding, closed surfaces, bounds
 * and triangle counts, so the exact order of vertices is mostly free to change. Solids are written
 * into a MeshBuilder and read back from the Mesh that Build returns. The cache is static and
 * outlives a test, which is why tests that depend on a key not having been built use a new Guid in
 * it.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;
using Laneweaver.Game.Content.Kit;

namespace Laneweaver.Game.Tests.Content;

public sealed class MeshKitTests
{
    /// <summary>
    /// A convex side view, 1.3 wide at the bottom and 0.6 at the top, with its corners listed
    /// counter-clockwise.
    /// </summary>
    private static readonly Vector2[] Cabin = [new(-0.8f, 0.6f), new(0.5f, 0.6f), new(0.1f, 0.95f), new(-0.5f, 0.95f)];

    /// <summary>
    /// These names are the keys of the switch in Add, so a solid has to be entered in both places.
    /// </summary>
    public static TheoryData<string> ConvexSolids => ["bevel box", "turned bevel box", "plain box", "cylinder", "cone", "cut cone", "prism", "half cylinder"];

    [Theory]
    [MemberData(nameof(ConvexSolids))]
    public void ConvexSolids_AreClosed_AndEveryFaceFrontLooksOutwards(string solid)
    {
        var builder = new MeshBuilder();
        Add(builder, solid);
        var mesh = builder.Build(solid);
        // In a convex solid the centre lies behind every face, so the direction from it to a
        // triangle's middle tells which way is out. The test would not hold for a hollow or
        // notched shape.
        var centre = mesh.LocalBounds.Center;
        var positions = mesh.Positions;
        var indices = mesh.Indices;
        var areaSum = Vector3.Zero;
        for (var i = 0; i < indices.Length; i += 3)
        {
            Vector3 a = positions[indices[i]], b = positions[indices[i + 1]], c = positions[indices[i + 2]];
            // The cross product points to the front of the triangle and is twice its area long, so
            // it serves for both the direction check and the closed surface check.
            var front = Vector3.Cross(b - a, c - a);
            areaSum += front;
            Assert.True(Vector3.Dot(front, (a + b + c) / 3f - centre) > 0f, $"triangle {i / 3} of the {solid} faces inwards");
            // Lighting uses the stored normal and culling uses the winding, so the two must agree.
            Assert.True(Vector3.Dot(mesh.Normals[indices[i]], front) > 0f, $"the normal of triangle {i / 3} of the {solid} disagrees with its winding");
        }
        // Faces of a closed surface add up to nothing; a missing face leaves its area over.
        Assert.True(areaSum.Length() < 1e-4f, $"the {solid} is open: {areaSum}");
    }

    [Fact]
    public void Prism_RefusesAnOutlineThatTurnsBackOnItself()
    {
        // The corner at (1, 0.3) dips below the line between its neighbours at height 1, which
        // makes the outline concave.
        Vector2[] notch = [new(0f, 0f), new(2f, 0f), new(2f, 1f), new(1f, 0.3f), new(0f, 1f)];

        Assert.Throws<ArgumentException>(() => new Prism(notch, 0.5f, 0.5f));
    }

    /// <summary>
    /// A square of side 2 moved in by 0.25 runs from 0.25 to 1.75. Reversing the corners must not
    /// push the sides outwards instead.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Inset_MovesEverySideInByTheDistance_InEitherWinding(bool clockwise)
    {
        Vector2[] square = [new(0f, 0f), new(2f, 0f), new(2f, 2f), new(0f, 2f)];
        if (clockwise) Array.Reverse(square);

        var inset = ConvexOutline.Inset(square, 0.25f);

        var expected = new[] { new Vector2(0.25f, 0.25f), new Vector2(1.75f, 0.25f), new Vector2(1.75f, 1.75f), new Vector2(0.25f, 1.75f) };
        // Corners are matched in any order and within a small tolerance, as the result may start
        // at another corner.
        Assert.All(inset, corner => Assert.Contains(expected, e => Vector2.Distance(e, corner) < 1e-4f));
        Assert.Equal(4, inset.Length);
    }

    /// <summary>
    /// The square runs from 0 to 2. Height 1 leaves the upper half, 0 leaves it whole, 2 touches
    /// only the top side and leaves its two corners, and 3 leaves nothing. At 0 and 2 the line
    /// passes exactly through corners, where a cut could easily add the same point twice.
    /// </summary>
    [Theory]
    [InlineData(1f, 4, 1f, 2f)]
    [InlineData(0f, 4, 0f, 2f)]
    [InlineData(2f, 2, 2f, 2f)]
    [InlineData(3f, 0, 0f, 0f)]
    public void Keep_CutsTheOutlineAtTheLineWithoutDoubledCorners(float height, int corners, float bottom, float top)
    {
        Vector2[] square = [new(0f, 0f), new(2f, 0f), new(2f, 2f), new(0f, 2f)];

        var kept = ConvexOutline.KeepAbove(square, height);

        Assert.Equal(corners, kept.Length);
        // Min and Max throw on an empty outline, so that case ends here.
        if (corners == 0) return;
        Assert.Equal(bottom, kept.Min(corner => corner.Y), 4);
        Assert.Equal(top, kept.Max(corner => corner.Y), 4);
        Assert.Equal(kept.Length, kept.Distinct().Count());
    }

    /// <summary>
    /// A box without bevel has 12 triangles, or 36 indices. Slot 0 holds two boxes and takes 72,
    /// slot 1 is empty but keeps its place with a count of 0, and slot 2 starts at 72. Keeping the
    /// empty slot matters because materials are matched to slots by position.
    /// </summary>
    [Fact]
    public void SlottedMesh_LaysSlotsOutInOrder_WhateverOrderTheirPartsCameIn()
    {
        var slots = new SlottedMesh(3);
        BevelBox.Add(slots[2], Vector3.Zero, Vector3.One, 0f, Color.Red);
        BevelBox.Add(slots[0], Vector3.Zero, Vector3.One, 0f, Color.Blue);
        BevelBox.Add(slots[0], Vector3.One, Vector3.One, 0f, Color.Blue);

        var mesh = slots.Build("slots");

        Assert.Equal([new SubMesh(0, 72), new SubMesh(72, 0), new SubMesh(72, 36)], mesh.SubMeshes.ToArray());
        Assert.Equal(Rgba32.From(Color.Blue), mesh.Colors[mesh.Indices[0]]);
        Assert.Equal(Rgba32.From(Color.Red), mesh.Colors[mesh.Indices[72]]);
    }

    /// <summary>
    /// The key is a tuple and is compared by value, so the second call finds the first mesh and its
    /// builder is not run.
    /// </summary>
    [Fact]
    public void MeshCache_BuildsOncePerKey()
    {
        var builds = 0;
        Mesh Build(string key)
        {
            builds++;
            return new Mesh(key);
        }

        var first = MeshCache.Get(("test", 1), key => Build("one"));
        var again = MeshCache.Get(("test", 1), key => Build("one"));
        var other = MeshCache.Get(("test", 2), key => Build("two"));

        Assert.Same(first, again);
        Assert.NotSame(first, other);
        Assert.Equal(2, builds);
    }

    /// <summary>
    /// Two events fix the order of the threads: building says that the slow builder has started,
    /// and release lets it end. A second request for the same key must share that one build, while
    /// a request for another key must get through in the meantime.
    /// </summary>
    [Fact]
    public async Task MeshCache_KeyBeingBuiltOnAnotherThread_HoldsUpOnlyThatKey()
    {
        var slowKey = ("held", Guid.NewGuid());
        var builds = 0;
        using var building = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        Mesh Slow()
        {
            Interlocked.Increment(ref builds);
            building.Set();
            release.Wait();
            return new Mesh("slow");
        }

        var first = Task.Run(() => MeshCache.Get(slowKey, _ => Slow()));
        building.Wait();
        var second = Task.Run(() => MeshCache.Get(slowKey, _ => Slow()));
        var other = Task.Run(() => MeshCache.Get(("beside", Guid.NewGuid()), _ => new Mesh("other")));
        // The wait is limited to ten seconds, so a cache with one lock for all keys fails the test
        // and does not hang it.
        var otherWaited = await Task.WhenAny(other, Task.Delay(TimeSpan.FromSeconds(10))) != other;
        // Released before the asserts, so the waiting tasks can finish even when an assert fails.
        release.Set();

        Assert.False(otherWaited, "another key waited for the one being built");
        Assert.Same(await first, await second);
        Assert.Equal(1, builds);
    }

    /// <summary>
    /// The failure reaches the caller but must not stay in the cache, or the key could never be
    /// built again.
    /// </summary>
    [Fact]
    public void MeshCache_BuildThatThrew_IsTriedAgain()
    {
        var key = ("fails once", Guid.NewGuid());

        Assert.Throws<InvalidOperationException>(() => MeshCache.Get<(string, Guid), Mesh>(key, _ => throw new InvalidOperationException("no")));
        var mesh = MeshCache.Get(key, _ => new Mesh("second try"));

        Assert.Equal("second try", mesh.Name);
    }

    /// <summary>
    /// A dash of 2 and a gap of 3 repeat every 5. From 0 to 10 dashes start at 0 and 5, and none at
    /// 10, where the run ends. From 0 to 11 a third starts at 10 and is cut at 11. A run of 1 is
    /// shorter than a dash and gets one piece from 0 to 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 2f, 3f, 2, 5f, 7f)]
    [InlineData(0f, 11f, 2f, 3f, 3, 10f, 11f)]
    [InlineData(0f, 1f, 2f, 3f, 1, 0f, 1f)]
    public void Dashes_FillTheRunAndCutTheLastOneShort(float from, float to, float dash, float gap, int count, float lastStart, float lastEnd)
    {
        var builder = new MeshBuilder();

        FlatStrip.AddDashes(builder, 0f, 0f, from, to, 0.1f, dash, gap, Color.White);

        var mesh = builder.Build();
        // Each dash is a quad with 6 indices and 4 vertices of its own, which is why the last one
        // is found by skipping four positions for each dash before it.
        Assert.Equal(count * 6, mesh.Indices.Length);
        var last = mesh.Positions.ToArray().Skip((count - 1) * 4).ToArray();
        Assert.Equal(lastStart, last.Min(p => p.Z), 4);
        Assert.Equal(lastEnd, last.Max(p => p.Z), 4);
        Assert.All(mesh.Normals.ToArray(), normal => Assert.Equal(1f, normal.Y, 4));
    }

    [Fact]
    public void Wheel_HasItsAxleAlongX_AndStandsOnTheTreadBlocks()
    {
        var look = new WheelLook(0.4f, 0.3f, Color.Black, Color.White, Color.White, 5, TreadBlocks: 12);

        var bounds = WheelMesh.For(look).LocalBounds;

        // Width lies along X and the diameter along Y and Z. The radius of 0.4 gives at least 0.8
        // across, and the upper limits leave room for the hub and the tread blocks.
        Assert.InRange(bounds.Size.X, 0.3f, 0.38f);
        Assert.InRange(bounds.Size.Y, 0.8f, 0.9f);
        Assert.InRange(bounds.Size.Z, 0.8f, 0.9f);
        Assert.True(bounds.Center.Length() < 1e-3f, $"the wheel is off centre by {bounds.Center}");
        // An empty with makes an equal copy of the look, so getting the same mesh shows that
        // wheels are cached by value.
        Assert.Same(WheelMesh.For(look), WheelMesh.For(look with { }));
    }

    /// <summary>
    /// The cases cover spokes, a whitewall without spokes, and tread blocks, since each adds its
    /// own geometry to the near wheel. The distant one must still match its bounds, or the wheel
    /// would seem to change size when the two are swapped.
    /// </summary>
    [Theory]
    [InlineData(5, false, 0)]
    [InlineData(0, true, 0)]
    [InlineData(5, false, 16)]
    public void DistantWheel_KeepsTheWheelsSizeOnFewerThanHalfItsTriangles(int spokes, bool whitewall, int treadBlocks)
    {
        var look = new WheelLook(0.4f, 0.3f, Color.Black, Color.White, Color.Red, spokes, Whitewall: whitewall, TreadBlocks: treadBlocks);

        var near = WheelMesh.For(look);
        var far = WheelMesh.DistantFor(look);

        Assert.True(Vector3.Distance(near.LocalBounds.Min, far.LocalBounds.Min) < 0.02f, $"{far.LocalBounds} against {near.LocalBounds}");
        Assert.True(Vector3.Distance(near.LocalBounds.Max, far.LocalBounds.Max) < 0.02f, $"{far.LocalBounds} against {near.LocalBounds}");
        Assert.True(far.Indices.Length * 2 < near.Indices.Length, $"{far.Indices.Length / 3} triangles far against {near.Indices.Length / 3} near");
        Assert.Same(far, WheelMesh.DistantFor(look with { }));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void DistantWheelSeenFromOneFlank_KeepsItsOuterSide_AndClosesTheInnerOneInTheTyresColour(float flank)
    {
        var look = new WheelLook(0.4f, 0.3f, Color.Black, Color.White, Color.Red, 5);

        var both = WheelMesh.DistantFor(look);
        // Asks with 0.7 of the flank here and with the whole flank at the end, where the same mesh
        // must come back: only the sign counts.
        var outside = WheelMesh.DistantOutsideFor(look, flank * 0.7f);

        // As tall and as long; as wide on the outer side, where the hub stands out of the tyre.
        var (full, kept) = (both.LocalBounds, outside.LocalBounds);
        Assert.Equal((full.Min.Y, full.Min.Z, full.Max.Y, full.Max.Z), (kept.Min.Y, kept.Min.Z, kept.Max.Y, kept.Max.Z));
        Assert.Equal(flank > 0 ? full.Max.X : full.Min.X, flank > 0 ? kept.Max.X : kept.Min.X);
        Assert.True(outside.Indices.Length < both.Indices.Length);
        var tyre = Rgba32.From(look.Tyre);
        var outerColours = new HashSet<Rgba32>();
        for (var i = 0; i < outside.Indices.Length; i += 3)
        {
            var corner = outside.Indices[i];
            // Multiplying by the flank makes the outer side positive for both wheels, so values
            // near 1 face out and values near -1 face in.
            var facing = outside.Normals[corner].X * flank;
            if (facing < -0.9f) Assert.Equal(tyre, outside.Colors[corner]);
            if (facing > 0.9f) outerColours.Add(outside.Colors[corner]);
        }
        Assert.Contains(Rgba32.From(look.Rim), outerColours);
        Assert.Same(outside, WheelMesh.DistantOutsideFor(look, flank));
    }

    [Fact]
    public void BevelBoxOpenBelow_LeavesOutOnlyWhatFacesItsOwnUnderside()
    {
        var turn = Quaternion.CreateFromYawPitchRoll(0.4f, 0.3f, 0.2f);
        var closed = new MeshBuilder();
        var open = new MeshBuilder();

        BevelBox.Add(closed, Vector3.Zero, new Vector3(1f, 0.5f, 2f), 0.1f, turn, Color.White);
        BevelBox.Add(open, Vector3.Zero, new Vector3(1f, 0.5f, 2f), 0.1f, turn, Color.White, openBelow: true);
        var all = closed.Build("Closed");
        var left = open.Build("Open");

        // The box's own underside, turned with it; world down would pick the wrong faces on a
        // tilted box.
        var down = Vector3.Transform(-Vector3.UnitY, turn);
        int Below(Mesh mesh)
        {
            var count = 0;
            // The small margin keeps upright sides out of the count, as rounding can leave their
            // dot product just off zero. Bevels that lean downwards are counted.
            for (var i = 0; i < mesh.Indices.Length; i += 3) count += Vector3.Dot(mesh.Normals[mesh.Indices[i]], down) > 0.01f ? 1 : 0;
            return count;
        }
        Assert.Equal(0, Below(left));
        // The open box has exactly the closed box's triangles less those facing down, so nothing
        // else was dropped.
        Assert.Equal(all.Indices.Length / 3 - Below(all), left.Indices.Length / 3);
    }

    /// <summary>
    /// Sizes and places differ on purpose: the first box sits away from the origin, so a check that
    /// took the origin for the centre would not pass by luck.
    /// </summary>
    private static void Add(MeshBuilder builder, string solid)
    {
        switch (solid)
        {
            case "bevel box": BevelBox.Add(builder, new Vector3(1f, 2f, 3f), new Vector3(1f, 0.5f, 2f), 0.1f, Color.White); break;
            case "turned bevel box": BevelBox.Add(builder, Vector3.Zero, new Vector3(1f, 0.5f, 2f), 0.1f, Quaternion.CreateFromYawPitchRoll(0.4f, 0.3f, 0.2f), Color.White); break;
            case "plain box": BevelBox.Add(builder, Vector3.Zero, Vector3.One, 0f, Color.White); break;
            case "cylinder": Cylinder.Add(builder, new Vector3(-1f, 0f, 0f), new Vector3(1f, 0f, 0f), 0.5f, 0.5f, 12, Color.White); break;
            case "cone": Cylinder.Add(builder, Vector3.Zero, new Vector3(0f, 1f, 0f), 0.5f, 0f, 12, Color.White); break;
            case "cut cone": Cylinder.Add(builder, Vector3.Zero, new Vector3(0f, 0f, 1f), 0.5f, 0.2f, 9, Color.White); break;
            case "prism": new Prism(Cabin, 0.5f, 0.4f).Add(builder, Color.White); break;
            case "half cylinder": Cylinder.AddUpperHalf(builder, new Vector3(-0.5f, 0f, 0f), new Vector3(0.5f, 0f, 0f), 0.3f, 10, Color.White); break;
        }
    }
}
