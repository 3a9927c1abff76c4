/*
 * Checks what a camera sees, what it draws and in which order, by placing boxes around a camera at
 * the origin that looks along +Z and running frames. Being seen and being drawn are separate
 * results: fog, the quality level or a world that draws nothing can keep a visible renderer out of
 * the draw list. Leaving the view is reported to listeners on the object, which compares one frame
 * with an earlier one, so those tests run frames before and after each move. The last test holds
 * the whole frame to zero allocations.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;
using Laneweaver.Engine.Tests.Core;

namespace Laneweaver.Engine.Tests.Rendering;

public sealed class VisibilityTests
{
    private static readonly Material Paint = new("paint", Color.Red);

    /// <summary>
    /// Whole bounds count, not centres: the box of side 5 at x = -12 reaches in to -9.5 and is
    /// seen. The one around the camera itself extends 0.5 ahead and is seen as well, while the
    /// small one spanning depths 0.1 to 0.2 is too close. Depth 150 lies past the far plane at 100.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 1, true)]
    [InlineData(0, 0, -10, 1, false)]
    [InlineData(30, 0, 10, 1, false)]
    [InlineData(0, 20, 10, 1, false)]
    [InlineData(0, 0, 150, 1, false)]
    [InlineData(-12, 0, 10, 5, true)]
    [InlineData(0, 0, 0, 1, true)]
    [InlineData(0, 0, 0.15, 0.1, false)]
    public void Renderer_IsVisibleAndDrawnOnlyWhenItsBoundsReachIntoTheFrustum(float x, float y, float z, float scale, bool expected)
    {
        var world = TestWorld.Create();
        var camera = RenderKit.AddCamera(Vector3.Zero);
        camera.FieldOfView = 60f;
        camera.Far = 100f;
        var renderer = RenderKit.AddRenderer(new Vector3(x, y, z), Paint);
        renderer.Transform.LocalScale = new Vector3(scale);

        world.RunFrame(TestWorld.Frame);

        Assert.Equal(expected, renderer.IsVisible);
        Assert.Equal(expected, renderer.IsDrawn);
        Assert.Equal(expected ? 1 : 0, camera.DrawList.Opaque.Length);
    }

    [Theory]
    // quality level, drawn: the near prop of detail 1, the far plain mesh past half the fog
    [InlineData(QualityProfile.LowLevel, false, false)]
    [InlineData(QualityProfile.MediumLevel, false, true)]
    [InlineData(QualityProfile.HighLevel, true, true)]
    public void TheQualityLevel_LeavesPropsAndFarMeshesOutOfTheDrawing_ButNotOutOfSight(int level, bool propDrawn, bool farDrawn)
    {
        var world = TestWorld.Create();
        var camera = RenderKit.AddCamera(Vector3.Zero);
        var environment = new GameObject("Environment").AddComponent<SceneEnvironment>();
        environment.FogEnabled = true;
        environment.FogStart = 20f;
        // Fog runs from 20 to 100, so its midpoint is 60, and the mesh at 80 is three quarters of
        // the way in.
        environment.FogEnd = 100f;
        var prop = RenderKit.AddRenderer(new Vector3(0, 0, 10), Paint);
        prop.Detail = 1f;
        var far = RenderKit.AddRenderer(new Vector3(0, 0, 80), Paint);
        // The level is set on the platform and not on this world, so it must be put back even when
        // the frame throws, or later tests would run with it.
        Platform.SetQualityLevel(level);
        try
        {
            world.RunFrame(TestWorld.Frame);
        }
        finally
        {
            Platform.SetQualityLevel(Platform.DefaultQualityLevel);
        }

        var drawn = camera.DrawList.Opaque.ToArray().Select(item => item.Renderer).ToArray();
        Assert.Equal(propDrawn, drawn.Contains(prop));
        Assert.Equal(farDrawn, drawn.Contains(far));
        // Leaving a renderer out to save work must not make it count as unseen, or game code that
        // reacts to visibility would depend on the quality setting.
        Assert.True(prop.IsVisible && far.IsVisible);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BecameInvisible_IsRaisedOnceEachTimeAnObjectLeavesTheView_AndNeverForOneNeverSeen(bool drawn)
    {
        var world = TestWorld.Create();
        // When off, visibility is still worked out for listeners, but nothing is marked as drawn
        // or listed.
        world.Visibility.CullsForDrawing = drawn;
        var camera = RenderKit.AddCamera(Vector3.Zero);
        // Stays in view throughout and is the only entry left in the draw list at the end.
        RenderKit.AddRenderer(new Vector3(0, 0, 30), Paint);
        var leaving = RenderKit.AddRenderer(new Vector3(0, 0, 10), Paint);
        var leavingProbe = leaving.GameObject.AddComponent<LeftViewProbe>();
        var unseenProbe = RenderKit.AddRenderer(new Vector3(0, 0, -10), Paint).GameObject.AddComponent<LeftViewProbe>();
        var traffic = RenderKit.AddRenderer(new Vector3(0, 0, 20), Paint);
        // This object is expected to be gone once it leaves the view, so the renderers change as a
        // result of the notification itself.
        traffic.GameObject.AddComponent<LeftViewProbe>().DestroyWhenUnseen = true;

        world.Frames(2);
        Assert.True(leaving.IsVisible);
        // Seen by the camera is not drawn when nothing draws the world.
        Assert.Equal(drawn, leaving.IsDrawn);
        leaving.Transform.Position = new Vector3(0, 0, -10);
        traffic.Transform.Position = new Vector3(0, 0, -20);
        // Three frames out of view, yet one notification: it marks the change, not the state.
        world.Frames(3);

        Assert.Equal(1, leavingProbe.Count);
        Assert.False(leaving.IsVisible);
        Assert.False(traffic.GameObject.IsAlive);

        // A single frame back in view is enough to arm the notification again, so the count goes
        // to 2.
        leaving.Transform.Position = new Vector3(0, 0, 10);
        world.Frames(1);
        leaving.Transform.Position = new Vector3(0, 0, -10);
        world.Frames(2);

        Assert.Equal(2, leavingProbe.Count);
        Assert.Equal(0, unseenProbe.Count);
        // Nothing to draw: the lists stay empty while the listeners are still told.
        Assert.Equal(drawn ? 1 : 0, camera.DrawList.Opaque.Length);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BecameInvisible_ReachesAListenerAddedAfterItsObjectWasFirstSeen(bool drawn)
    {
        var world = TestWorld.Create();
        world.Visibility.CullsForDrawing = drawn;
        RenderKit.AddCamera(Vector3.Zero);
        var renderer = RenderKit.AddRenderer(new Vector3(0, 0, 10), Paint);
        world.Frames(2);

        // The object has already been visible for two frames without a listener. The late listener
        // must still hear of the departure, so tracking cannot rest on who was listening when the
        // object first came into view.
        var probe = renderer.GameObject.AddComponent<LeftViewProbe>();
        world.Frames(1);
        renderer.Transform.Position = new Vector3(0, 0, -10);
        world.Frames(2);

        Assert.Equal(1, probe.Count);
    }

    [Theory]
    [InlineData("camera disabled")]
    [InlineData("camera destroyed")]
    [InlineData("renderer reactivated out of view")]
    public void NotBeingSeenWithoutLeavingTheView_RaisesNothing(string how)
    {
        var world = TestWorld.Create();
        var camera = RenderKit.AddCamera(Vector3.Zero);
        var renderer = RenderKit.AddRenderer(new Vector3(0, 0, 10), Paint);
        var probe = renderer.GameObject.AddComponent<LeftViewProbe>();
        world.Frames(2);

        // In each case the renderer was seen and then is not, without having moved out of a
        // working camera's view while active.
        switch (how)
        {
            case "camera disabled": camera.Enabled = false; break;
            case "camera destroyed": GameObject.Destroy(camera.GameObject); break;
            default:
                // The move happens while the object is inactive, and a frame passes before it
                // returns. The earlier sighting must not carry over, or coming back behind the
                // camera would look like leaving.
                renderer.GameObject.SetActive(false);
                renderer.Transform.Position = new Vector3(0, 0, -10);
                world.Frames(1);
                renderer.GameObject.SetActive(true);
                break;
        }
        world.Frames(3);

        Assert.Equal(0, probe.Count);
    }

    [Fact]
    public void DrawList_SortsOpaquesNearestFirst_EquallyNearOnesByMaterial_AndTransparentsFarthestFirst()
    {
        var world = TestWorld.Create();
        var camera = RenderKit.AddCamera(Vector3.Zero);
        var red = new Material("red", Color.Red);
        var blue = new Material("blue", Color.Blue);
        var glass = new Material("glass", Color.White.WithAlpha(0.4f)) { Transparent = true };
        // Front faces lie at 12.5 for this one, 9.5 for the next, 5 for the stretched box, 13 for
        // the car and 19.5 for the twins. The renderers are added in another order, so the result
        // cannot come from insertion.
        var far = RenderKit.AddRenderer(new Vector3(1, 0, 13), red);
        var near = RenderKit.AddRenderer(new Vector3(-1, 0, 10), blue);
        // The long box reaches nearer than the centres of the others, so it goes first although its centre is farthest.
        var stretched = RenderKit.AddRenderer(new Vector3(0, 3, 30), blue, RenderKit.Box(new Vector3(1, 1, 50)));
        var builder = new MeshBuilder();
        builder.AddBox(Vector3.Zero, new Vector3(2, 1, 4), Color.White);
        // Starts a second submesh for the window. Materials are matched to submeshes by index, so
        // the car lands in both lists: its body as opaque and submesh 1 as transparent.
        builder.BeginSubMesh();
        builder.AddQuad(new Vector3(-1, 1, 0), new Vector3(1, 1, 0), new Vector3(1, 0, 0), new Vector3(-1, 0, 0), Color.White);
        var car = RenderKit.AddRenderer(new Vector3(0, 0, 15), red, builder.Build("car"));
        car.Materials = [red, glass];
        // The twins mirror each other at x = 3 and x = -3, equally far from the camera, which
        // leaves only the material to decide between them.
        var twinRed = RenderKit.AddRenderer(new Vector3(3, 0, 20), red);
        var twinBlue = RenderKit.AddRenderer(new Vector3(-3, 0, 20), blue);
        var nearGlass = RenderKit.AddRenderer(new Vector3(0, 0, 5), glass);
        var farGlass = RenderKit.AddRenderer(new Vector3(0, 0, 30), glass);
        // Neither this glass behind the camera nor the next box, in view but with a null material,
        // may show up in a list.
        RenderKit.AddRenderer(new Vector3(0, 0, -10), glass);
        RenderKit.AddRenderer(new Vector3(0, 0, 12), red).Materials = [null];

        world.RunFrame(TestWorld.Frame);

        // Which material has the lower id is read at run time, so the test does not depend on how
        // ids are handed out.
        var equallyNear = red.Id < blue.Id ? new[] { twinRed, twinBlue } : [twinBlue, twinRed];
        Assert.Equal([stretched, near, far, car, .. equallyNear], camera.DrawList.Opaque.ToArray().Select(item => item.Renderer));
        var transparent = camera.DrawList.Transparent.ToArray();
        // Depths 30, 15 and 5: blending needs what lies behind to be drawn first.
        Assert.Equal([farGlass, car, nearGlass], transparent.Select(item => item.Renderer));
        Assert.Equal(1, transparent[1].SubMesh);
    }

    [Theory]
    [InlineData(10f, false)]
    [InlineData(30f, true)]
    public void LowDetailMesh_IsDrawnOnlyBeyondItsDistance_WhileBoundsFollowTheMesh(float distance, bool lowDetail)
    {
        var world = TestWorld.Create();
        var camera = RenderKit.AddCamera(Vector3.Zero);
        var coarse = RenderKit.Box(new Vector3(0.5f));
        var renderer = RenderKit.AddRenderer(new Vector3(0, 0, distance), Paint);
        renderer.LowDetailMesh = coarse;
        renderer.LowDetailBeyond = 20f;

        world.RunFrame(TestWorld.Frame);

        Assert.Same(lowDetail ? coarse : RenderKit.UnitBox, camera.DrawList.Opaque[0].Mesh);
        // Bounds keep the size of the full mesh even while the half-size one is drawn, so
        // switching detail cannot change what is seen.
        Assert.Equal(RenderKit.UnitBox.LocalBounds.Size, renderer.WorldBounds.Size);
    }

    [Fact]
    public void LowDetail_OfAPartJudgedByAnother_SwitchesWithIt()
    {
        var world = TestWorld.Create();
        var camera = RenderKit.AddCamera(Vector3.Zero);
        var coarse = RenderKit.Box(new Vector3(0.5f));
        var body = RenderKit.AddRenderer(new Vector3(0, 0, 21), Paint);
        body.LowDetailMesh = coarse;
        body.LowDetailBeyond = 20f;
        // At 19 the wheel is nearer than its own limit of 20 and would keep its full mesh. Judged
        // by the body at 21 it switches too, so the parts of one object never show mixed detail.
        var wheel = RenderKit.AddRenderer(new Vector3(0, 0, 19), Paint);
        wheel.LowDetailMesh = coarse;
        wheel.LowDetailBeyond = 20f;
        wheel.LowDetailJudgedBy = body;

        world.RunFrame(TestWorld.Frame);

        Assert.All(camera.DrawList.Opaque.ToArray(), item => Assert.Same(coarse, item.Mesh));
    }

    /// <summary>
    /// Fog ends at 300 and the camera sees to 800, so 250 and 350 are both in view, on either side
    /// of the fog's end.
    /// </summary>
    [Theory]
    [InlineData(250f, false, "mesh")]
    [InlineData(250f, true, "mesh")]
    [InlineData(350f, false, "nothing")]
    [InlineData(350f, true, "silhouette")]
    public void PastTheFogsEnd_OnlyASilhouetteIsDrawn_ButTheRendererIsStillSeen(float distance, bool hasSilhouette, string drawn)
    {
        var (world, camera) = FoggedRoad();
        var outline = RenderKit.Box(new Vector3(0.5f));
        var renderer = RenderKit.AddRenderer(new Vector3(0, 0, distance), Paint);
        if (hasSilhouette) renderer.SilhouetteMesh = outline;

        world.RunFrame(TestWorld.Frame);

        var items = camera.DrawList.Opaque.ToArray();
        var shown = items.Length == 0 ? "nothing" : items[0].InFog ? "silhouette" : "mesh";
        Assert.Equal(drawn, shown);
        if (shown == "silhouette") Assert.Same(outline, items[0].Mesh);
        Assert.True(renderer.IsVisible);
    }

    // A marker drawn on top is one draw of its full mesh after everything else, near or past the fog's end.
    [Theory]
    [InlineData(20f)]
    [InlineData(350f)]
    public void DrawnOnTop_GoesLastAtFullDetailWhereverTheFogIs(float distance)
    {
        var (world, camera) = FoggedRoad();
        var marker = RenderKit.AddRenderer(new Vector3(0, 0, distance), new Material("marker", Color.Red) { DrawnOnTop = true });
        marker.SilhouetteMesh = RenderKit.Box(new Vector3(0.5f));
        // An ordinary box 5 nearer the camera, in front of the marker. It may be opaque itself, so
        // the check below looks for the marker rather than for an empty list.
        RenderKit.AddRenderer(new Vector3(0, 0, distance - 5f), Paint);

        world.RunFrame(TestWorld.Frame);

        var onTop = Assert.Single(camera.DrawList.OnTop.ToArray());
        Assert.Same(marker, onTop.Renderer);
        // The full mesh is expected even at 350, where the silhouette would otherwise take over.
        Assert.Same(marker.Mesh, onTop.Mesh);
        Assert.DoesNotContain(camera.DrawList.Opaque.ToArray(), item => item.Renderer == marker);
        Assert.Empty(camera.DrawList.Transparent.ToArray());
    }

    // A camera that sees well past a fog ending 300 ahead of it.
    private static (World World, Camera Camera) FoggedRoad()
    {
        var world = TestWorld.Create();
        var environment = new GameObject("environment").AddComponent<SceneEnvironment>();
        environment.FogEnabled = true;
        environment.FogEnd = 300f;
        var camera = RenderKit.AddCamera(Vector3.Zero);
        camera.Far = 800f;
        return (world, camera);
    }

    [Fact]
    public void Frames_AllocateNothing_WithAThousandRenderersTrailsAndEmitters()
    {
        var world = TestWorld.Create();
        var camera = RenderKit.AddCamera(new Vector3(0, 2, 0));
        Material[] materials = [new("a", Color.Red), new("b", Color.Blue), new("glass", Color.White) { Transparent = true }];
        for (var i = 0; i < 1000; i++)
        {
            // A grid of 40 columns and 25 rows, 5 apart: x from -100 to 95 and z from -60 to 60.
            // Every third box is transparent, so both lists are filled.
            var renderer = RenderKit.AddRenderer(new Vector3(i % 40 * 5 - 100, 0, i / 40 * 5 - 60), materials[i % 3]);
            renderer.GameObject.AddComponent<LeftViewProbe>();
        }
        var mover = new GameObject("mover");
        mover.AddComponent<TrailRenderer>();
        mover.AddComponent<ParticleEmitter>().Rate = 200f;

        void Frame(int frame)
        {
            // Three degrees per frame make a full turn in 120 frames, so boxes keep entering and
            // leaving the view and their listeners are told.
            camera.Transform.EulerAngles = new Vector3(0, frame * 3 % 360, 0);
            mover.Transform.Position = new Vector3(frame % 50, 0, frame % 7);
            world.RunFrame(TestWorld.Frame);
        }

        // The first 240 frames let buffers grow and code get compiled. The measured run repeats
        // the same poses, so it should need no more room than the first.
        for (var frame = 0; frame < 240; frame++) Frame(frame);
        // Counts this thread's allocations only, so other threads do not disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 240; frame++) Frame(frame);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
