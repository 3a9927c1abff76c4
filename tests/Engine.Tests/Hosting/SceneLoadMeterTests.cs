/*
 * Checks the frame counts that a SceneLoadMeter keeps for each scene load, for direct and
 * background loads, with and without a drawer. The meter watches a world but has to be told when
 * each frame is over, which the Frames helper does.
 */
using Laneweaver.Engine.Hosting;
using Laneweaver.Engine.Tests.Core;

namespace Laneweaver.Engine.Tests.Hosting;

public sealed class SceneLoadMeterTests
{
    [Theory]
    // how the race is loaded, whether the world draws, frames until it is in (or shown), frames whose progress rose
    [InlineData(true, false, 5, 5)]
    [InlineData(true, true, 7, 5)]
    [InlineData(false, false, 1, 0)]
    [InlineData(false, true, 1, 0)]
    public void ALoad_CountsItsFramesUntilTheSceneIsShown_AndTheFramesWhoseProgressRose(bool inBackground, bool draws, int frames, int progressFrames)
    {
        var world = new World(seed: 1);
        if (draws) world.Drawer = new BlankDrawer();
        world.Scenes.SetBuildList(
        [
            new SceneDefinition("Menu", steps => steps.Add(() => new GameObject("menu"))),
            new SceneDefinition("Race", steps =>
            {
                // Four separate build steps spread the background load's progress over several
                // frames.
                for (var i = 0; i < 4; i++) steps.Add(() => new GameObject("tile"));
            }),
        ]);
        var meter = new SceneLoadMeter(world);
        // Loaded before any frame has run, so the Menu entry must show zero frames.
        world.Scenes.LoadNow(0);
        Frames(world, meter, 3);

        if (inBackground) world.Scenes.LoadInBackground("Race");
        else world.Scenes.Load("Race");
        // Ten frames outlast the slowest case, which takes 7.
        Frames(world, meter, 10);

        Assert.Equal(["Menu", "Race"], meter.Loads.Select(l => l.Name));
        var (first, race) = (meter.Loads[0], meter.Loads[1]);
        Assert.Equal((0, 0), (first.Frames, first.ProgressFrames));
        Assert.Equal((frames, progressFrames), (race.Frames, race.ProgressFrames));
    }

    private static void Frames(World world, SceneLoadMeter meter, int count)
    {
        for (var i = 0; i < count; i++)
        {
            world.RunFrame(1f / 60f);
            meter.FrameEnded();
        }
    }
}
