/*
 * Checks pieces of the window layer directly, without opening a window or starting the game: the
 * key table in both directions, the size query that blocks, the frame-time summary, and the tests
 * that decide whether a mesh is drawn without fog or flat. Each test builds its own small input
 * and shares no state with the others.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Controls;
using Laneweaver.Engine.Raylib;
using Laneweaver.Engine.Rendering;

namespace Laneweaver.App.Tests;

/// <summary>The window's small managed parts that need no window: key codes, frame-time figures, the services' wait for the window and how meshes are drawn.</summary>
public sealed class WindowPartsTests
{
    [Fact]
    public void EveryKey_HasItsOwnNativeCode_ThatMapsBack()
    {
        var seen = new HashSet<int>();
        foreach (var key in Enum.GetValues<Key>())
        {
            // None is what FromNative answers for a code it does not know, as the last assertion
            // shows, so it is left out of the round trip.
            if (key == Key.None) continue;
            var native = (int)KeyMap.ToNative(key);
            Assert.True(seen.Add(native), $"{key} shares native code {native}");
            Assert.Equal(key, KeyMap.FromNative(native));
        }
        Assert.Equal(Key.None, KeyMap.FromNative(9999));
    }

    [Fact]
    public async Task WindowServices_AskedBeforeTheWindowIsUp_WaitForItToOpenOrFail()
    {
        var services = new WindowServices();

        var asked = Task.Run(() => services.ScreenWidth);
        // WhenAny hands back whichever task ended first, so true means 200 ms passed with the
        // question still open.
        var waited = await Task.WhenAny(asked, Task.Delay(200)) != asked;
        services.NotOpened();
        // The ten-second limit turns a hang into a failed assertion; the answer itself is read
        // only once the task is known to be done.
        var answered = await Task.WhenAny(asked, Task.Delay(TimeSpan.FromSeconds(10))) == asked;

        Assert.True(waited, "the size was given before the window was up");
        Assert.True(answered, "a window that failed to open left its asker waiting");
        Assert.Equal(0, await asked);
    }

    [Theory]
    [InlineData(new[] { 16.0, 16.0, 16.0, 16.0 }, 16.0, 16.0)]
    [InlineData(new[] { 1.0, 2.0, 3.0, 4.0, 5.0, 6.0, 7.0, 8.0, 9.0, 10.0 }, 5.5, 10.0)]
    [InlineData(new[] { 2.0, 2.0, 2.0, 2.0, 2.0, 2.0, 2.0, 2.0, 2.0, 2000.0 }, 201.8, 2000.0)]
    public void FrameTimes_GiveTheMeanAndTheNinetyNinthPercentile(double[] milliseconds, double mean, double p99)
    {
        var stats = new FrameTimeStats();

        foreach (var frame in milliseconds) stats.Add(frame);

        // In the third case nine frames of 2 ms and one of 2000 give 2018 / 10 = 201.8. With only
        // ten frames the 99th percentile is the slowest one.
        Assert.Equal(mean, stats.MeanMilliseconds, 6);
        Assert.Equal(p99, stats.P99Milliseconds, tolerance: 0.011);
    }

    [Theory]
    [InlineData(0.5f, 0f, 10f, false)]
    [InlineData(0.5f, 0f, 59f, false)]
    [InlineData(0.5f, 0f, 60f, true)]
    [InlineData(70f, 0f, 10f, true)]
    [InlineData(0.5f, -200f, -190f, true)]
    public void MeshesWhollyNearerThanTheFog_AreDrawnWithoutIt_EvenByTheirFarthestCorner(float halfWidth, float fromZ, float toZ, bool fogged)
    {
        // A box a metre high, straight ahead of or behind the eye; the fog starts 60 m out.
        var box = new Bounds(new Vector3(-halfWidth, -0.5f, fromZ), new Vector3(halfWidth, 0.5f, toZ));

        // Distance counts in every direction, not depth ahead: a box reaching 70 m to each side
        // and 10 m ahead has corners about 70.7 m away, so it is fogged, while one ending 59 m
        // ahead reaches only 59.004 m.
        Assert.Equal(fogged, LitShader.ReachesFog(box, Vector3.Zero, fogStart: 60f));
    }

    [Fact]
    public void NinetyNinthPercentile_IgnoresTheWorstOneFrameInAHundred()
    {
        var stats = new FrameTimeStats();

        for (var i = 0; i < 99; i++) stats.Add(5.0);
        stats.Add(80.0);

        // In ascending order the 99th of the 100 frames is still 5 ms; only the 100th is 80.
        Assert.Equal(5.0, stats.P99Milliseconds, tolerance: 0.011);
    }

    [Theory]
    [InlineData("box", true)]
    [InlineData("one corner another colour", false)]
    [InlineData("one corner another normal", false)]
    public void OnlyMeshesWithOneColourAndNormalAtEveryCornerOfAFace_AreDrawnFlat(string change, bool flat)
    {
        var builder = new MeshBuilder();
        builder.AddBox(Vector3.Zero, Vector3.One, Color.White);
        var mesh = builder.Build("Box");
        // A corner taken from the index list is sure to belong to a face, so altering it alone
        // makes that face uneven.
        var corner = mesh.Indices[^1];
        if (change == "one corner another colour")
        {
            var colors = mesh.Colors.ToArray();
            colors[corner] = new Rgba32(255, 0, 0);
            mesh.SetColors(colors);
        }
        if (change == "one corner another normal")
        {
            var normals = mesh.Normals.ToArray();
            // Normalising would undo this nudge on a normal pointing along X, so the case needs
            // the chosen corner to lie on a face that points another way.
            normals[corner] = Vector3.Normalize(normals[corner] + Vector3.UnitX * 0.1f);
            mesh.SetNormals(normals);
        }

        Assert.Equal(flat, GpuMeshCache.HasFlatFaces(mesh, mesh.Indices));
    }
}
