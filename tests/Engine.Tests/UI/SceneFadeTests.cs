/*
 * Checks the cover that fades in over a scene, stays opaque while the next scene loads behind it,
 * then clears. Each test builds a world with the scenes Road and Next, starts a fade with
 * SceneFade.To and counts frames of 1/60 s until a change of scene or opacity is due. SceneFade is
 * static and takes no world, so the world must be built before it is called. The two nested
 * behaviours act from inside the new scene, where the timing within a frame matters: one finishes
 * the fade at its start, the other also asks for a new fade as the cover clears.
 */
using Laneweaver.Engine.UI;

namespace Laneweaver.Engine.Tests.UI;

public class SceneFadeTests
{
    private const float Frame = 1f / 60f;

    private sealed class FinishesFadeAtStart : Behaviour
    {
        /// <summary>
        /// Keeps what Finish returned, since the call happens inside a frame where the test cannot
        /// see it.
        /// </summary>
        public bool Finished;

        protected internal override void OnStart() => Finished = SceneFade.Finish();
    }

    private sealed class FadesBackOnceClear : Behaviour
    {
        public SceneFadeOverlay? TookUp;

        protected internal override void OnStart() => SceneFade.Finish();

        // Late in the very frame the cover clears, before it is put away.
        protected internal override void OnLateUpdate()
        {
            // The null check makes it ask only once. Without it, a later frame with a clear cover
            // could start another fade and replace the recorded one.
            if (TookUp == null && SceneFade.Current is { Alpha: 0f }) TookUp = SceneFade.To("Road", Color.Black, 1f);
        }
    }

    private static World TwoScenes(bool nextFinishesFade)
    {
        var world = new World(seed: 1);
        world.Scenes.SetBuildList(
        [
            new SceneDefinition("Road", steps => steps.Add(() => new GameObject("road"))),
            new SceneDefinition("Next", steps => steps.Add(() =>
            {
                var marker = new GameObject("next");
                // Without this component nothing in the new scene calls Finish, and the cover is
                // left to its own hold time.
                if (nextFinishesFade) marker.AddComponent<FinishesFadeAtStart>();
            })),
        ]);
        world.Scenes.LoadNow(0);
        world.RunFrame(Frame);
        return world;
    }

    /// <summary>
    /// Runs at least one frame and returns the count, starting at 1, of the frame after which Next
    /// is active, or -1 once the limit is used up. It looks for Next alone, so it cannot time a
    /// fade to Road.
    /// </summary>
    private static int FramesUntilLoaded(World world, int limit = 600)
    {
        for (var frames = 1; frames <= limit; frames++)
        {
            world.RunFrame(Frame);
            if (world.Scenes.Active.Name == "Next") return frames;
        }
        return -1;
    }

    // A cover stocked ahead of the fade is taken up and keeps the same beat as one built by the fade.
    [Theory]
    [InlineData(1f, 31, false)]
    [InlineData(2f, 16, false)]
    [InlineData(1f, 31, true)]
    public void Fade_OnRealTime_ComesInThenChangesSceneBehindAnOpaqueCover(float speed, int framesToLoad, bool stocked)
    {
        var world = TwoScenes(nextFinishesFade: false);
        // Scaled time stands still, so any progress of the fade must come from real time.
        world.Clock.TimeScale = 0f;
        if (stocked) SceneFade.Stock();
        // Counted after stocking, so a stocked cover is already included and To must add nothing,
        // while an unstocked fade adds exactly one object.
        var objects = world.Objects.Count;
        var cover = SceneFade.To("Next", Color.White, speed);
        Assert.Equal(stocked ? objects : objects + 1, world.Objects.Count);
        world.RunFrame(Frame);
        Assert.InRange(cover.Alpha, 0.01f, 0.1f * speed);

        // The added 1 is the frame already run above. The totals fit a fade of 0.5 s divided by
        // speed plus one frame for the change: 30 + 1 = 31 at speed 1, and 15 + 1 = 16 at speed 2.
        Assert.Equal(framesToLoad, FramesUntilLoaded(world) + 1);
        Assert.True(cover.IsAlive);
        Assert.Equal(1f, cover.Alpha);
        Assert.Equal(Color.White, cover.Image.Color);
        Assert.Same(cover, SceneFade.Current);
    }

    [Fact]
    public void Cover_FinishedByTheNewScene_ClearsAndIsPutAway()
    {
        var world = TwoScenes(nextFinishesFade: true);
        var cover = SceneFade.To("Next", new Color(1f, 0.5f, 0f), 1f);
        FramesUntilLoaded(world);

        Assert.True(GameObject.FindFirst<FinishesFadeAtStart>()!.Finished);
        Assert.True(cover.IsFinishing);
        // Six frames land partway through the clearing; the ten after them must be enough to
        // finish it.
        for (var i = 0; i < 6; i++) world.RunFrame(Frame);
        Assert.InRange(cover.Alpha, 0.01f, 0.99f);
        Assert.Equal(new Color(1f, 0.5f, 0f, cover.Alpha), cover.Image.Color);
        for (var i = 0; i < 10; i++) world.RunFrame(Frame);
        // The cover is switched off rather than destroyed, which is what lets a later fade take it
        // up again.
        Assert.False(cover.GameObject.ActiveSelf);
        Assert.Null(SceneFade.Current);
    }

    [Fact]
    public void NextFade_AfterACoverCleared_TakesUpThatCoverAndFadesInFromClear()
    {
        var world = TwoScenes(nextFinishesFade: true);
        var first = SceneFade.To("Next", Color.White, 1f);
        FramesUntilLoaded(world);
        // Twenty frames outlast the clearing, so the first cover has been put away before the next
        // request.
        for (var i = 0; i < 20; i++) world.RunFrame(Frame);
        var objects = world.Objects.Count;

        var second = SceneFade.To("Road", Color.Black, 1f);
        world.RunFrame(Frame);

        Assert.Same(first, second);
        Assert.Same(second, SceneFade.Current);
        Assert.Equal(objects, world.Objects.Count);
        // Low opacity after one frame shows that the reused cover starts again from clear and
        // keeps nothing of its earlier full opacity.
        Assert.InRange(second.Alpha, 0.01f, 0.2f);
        Assert.Equal(Color.Black with { A = second.Alpha }, second.Image.Color);
        // FramesUntilLoaded would stop at once here, since Next is already active, so this loop
        // waits for Road itself, up to 60 frames.
        for (var i = 0; i < 60 && world.Scenes.Active.Name != "Road"; i++) world.RunFrame(Frame);
        Assert.Equal("Road", world.Scenes.Active.Name);
    }

    [Fact]
    public void Fade_AskedInTheFrameTheCoverClears_KeepsThatCoverUp()
    {
        var world = new World(seed: 1);
        world.Scenes.SetBuildList(
        [
            new SceneDefinition("Road", steps => steps.Add(() => new GameObject("road"))),
            new SceneDefinition("Next", steps => steps.Add(() => new GameObject("next").AddComponent<FadesBackOnceClear>())),
        ]);
        world.Scenes.LoadNow(0);
        world.RunFrame(Frame);
        var cover = SceneFade.To("Next", Color.White, 1f);
        FramesUntilLoaded(world);
        var asker = GameObject.FindFirst<FadesBackOnceClear>()!;
        // The request comes from OnLateUpdate inside RunFrame, so the test can only poll for it;
        // the limit ends the loop if the cover never clears.
        for (var i = 0; i < 30 && asker.TookUp == null; i++) world.RunFrame(Frame);

        Assert.Same(cover, asker.TookUp);
        world.RunFrame(Frame);
        // One frame later the cover must still be active: putting away the cleared cover must not
        // undo the fade requested in that same frame.
        Assert.True(cover.GameObject.ActiveSelf);
        Assert.InRange(cover.Alpha, 0.01f, 0.2f);
    }

    [Fact]
    public void Cover_LeftUpByTheNewScene_ClearsByItselfAfterItsHold()
    {
        var world = TwoScenes(nextFinishesFade: false);
        var cover = SceneFade.To("Next", Color.White, 1f);
        FramesUntilLoaded(world);
        // The cover must hold at full opacity for at least these 50 frames, about 0.83 s, and be
        // gone within 80, about 1.33 s, hold and clearing together.
        for (var i = 0; i < 50; i++) world.RunFrame(Frame);
        Assert.Equal(1f, cover.Alpha);

        for (var i = 0; i < 30; i++) world.RunFrame(Frame);
        Assert.False(cover.GameObject.ActiveSelf);
    }

    [Fact]
    public void Finish_BeforeTheNewSceneIsThere_ChangesNothing()
    {
        var world = TwoScenes(nextFinishesFade: false);
        // Finish returns false when there is no fade at all, and again below while the cover is
        // still coming in; that early call must not stop the scene from loading.
        Assert.False(SceneFade.Finish());
        var cover = SceneFade.To("Next", Color.White, 1f);
        world.RunFrame(Frame);

        Assert.False(SceneFade.Finish());
        Assert.False(cover.IsFinishing);
        Assert.True(FramesUntilLoaded(world) > 0);
    }

    [Fact]
    public void SecondRequest_DuringAFade_KeepsTheFirst()
    {
        var world = TwoScenes(nextFinishesFade: false);
        var first = SceneFade.To("Next", Color.White, 1f);
        world.RunFrame(Frame);

        // The second call hands back the running cover, and its scene, colour and speed are not
        // taken on. Had Road replaced the target, the wait below would run out without reaching
        // Next.
        Assert.Same(first, SceneFade.To("Road", Color.Black, 4f));
        FramesUntilLoaded(world);
        Assert.Equal("Next", world.Scenes.Active.Name);
    }

    [Fact]
    public void Request_WhileTheCoverHoldsOverTheNewScene_TakesItOnToTheNext()
    {
        var world = TwoScenes(nextFinishesFade: false);
        var cover = SceneFade.To("Next", Color.White, 1f);
        FramesUntilLoaded(world);
        world.RunFrame(Frame);

        Assert.Same(cover, SceneFade.To("Road", Color.White, 1f));
        // Two frames are enough because the cover is already opaque: no new fade-in is needed, and
        // opacity stays at 1 across the change.
        world.RunFrame(Frame);
        world.RunFrame(Frame);
        Assert.Equal("Road", world.Scenes.Active.Name);
        Assert.Equal(1f, cover.Alpha);
        Assert.True(cover.IsAlive);
    }

    [Fact]
    public void Fade_ToAnUnknownSceneOrAtStillSpeed_IsRefusedWithoutACover()
    {
        var world = TwoScenes(nextFinishesFade: false);
        // Assert.Throws accepts only the exact type, so an unknown scene must not give the derived
        // ArgumentOutOfRangeException that a speed of 0 gives.
        Assert.Throws<ArgumentException>(() => SceneFade.To("Nowhere", Color.White, 1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => SceneFade.To("Next", Color.White, 0f));
        Assert.Null(SceneFade.Current);
    }
}
