/*
 * Slides a panel in and out of view frame by frame and checks where it stands, for the tweens
 * presets and for CustomAnim. Scene clears the process-wide state and returns a hidden panel at
 * Rest. Each test adds and configures the component while the panel is still hidden, because
 * showing the panel is what starts the slide. Run then steps the world, LocalSlide reads the
 * position back, and the world is shut down last.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Modes;

namespace Laneweaver.Game.Tests.Modes;

public sealed class AnimTests
{
    /// <summary>
    /// Not zero on purpose: a panel sent to the parent's origin can be told from one put back at
    /// rest.
    /// </summary>
    private static readonly Vector3 Rest = new(120f, -40f, 0f);

    private static (World World, GameObject Panel) Scene(bool isUi)
    {
        ProcessState.Reset();
        var world = new World(seed: 1);
        GameObject panel;
        if (isUi)
        {
            var canvas = RectTransform.Create("Canvas", null);
            canvas.GameObject.AddComponent<Canvas>();
            panel = RectTransform.Create("Panel", canvas.Transform).GameObject;
        }
        else
        {
            panel = new GameObject("Panel");
        }
        LocalSlide.Set(panel, Rest);
        panel.SetActive(false);
        return (world, panel);
    }

    /// <summary>
    /// Steps whole frames of 1/60 s until the sum reaches the time asked for, so it may overrun by
    /// up to a frame.
    /// </summary>
    private static void Run(World world, float seconds)
    {
        for (var t = 0f; t < seconds; t += 1f / 60f) world.RunFrame(1f / 60f);
    }

    [Theory]
    [InlineData(true, tweens.Tweenbuttons.slideToRightSide, 500f, 0f, 1f)]
    [InlineData(false, tweens.Tweenbuttons.slideToRightSide, 500f, 0f, 1f)]
    [InlineData(true, tweens.Tweenbuttons.bringToTop, 0f, 40f, 1f)]
    [InlineData(true, tweens.Tweenbuttons.bringToDown, 0f, -40f, 0.5f)]
    [InlineData(true, tweens.Tweenbuttons.slideToLeftSideFast, -20f, 0f, 0.5f)]
    public void Slide_EachTimeItIsShown_StartsAtItsOffsetAndEndsAtRest(bool isUi, tweens.Tweenbuttons preset, float dx, float dy, float seconds)
    {
        var (world, panel) = Scene(isUi);
        panel.AddComponent<tweens>().buttonTween = preset;

        // The second showing catches an offset that adds up: a +500 slide has to start at x = 620
        // again.
        for (var showing = 0; showing < 2; showing++)
        {
            panel.SetActive(true);
            // Read before any frame has run, so showing the panel must itself put it at the
            // offset.
            Assert.Equal(Rest + new Vector3(dx, dy, 0f), LocalSlide.Get(panel));
            Run(world, seconds * 0.5f);
            Assert.NotEqual(Rest, LocalSlide.Get(panel));
            // The extra 0.1 s, about six frames, absorbs step rounding; the end position is
            // compared exactly.
            Run(world, seconds * 0.5f + 0.1f);
            Assert.Equal(Rest, LocalSlide.Get(panel));
            panel.SetActive(false);
            Assert.Equal(Rest, LocalSlide.Get(panel));
        }
        world.Shutdown();
    }

    [Fact]
    public void EndScroller_EndsAtTheParentsOrigin_AndHidingPutsItBackAtRest()
    {
        var (world, panel) = Scene(isUi: true);
        panel.AddComponent<tweens>().buttonTween = tweens.Tweenbuttons.inGameEndScroller;

        panel.SetActive(true);
        Run(world, 1.1f);
        Assert.Equal(Vector3.Zero, LocalSlide.Get(panel));
        panel.SetActive(false);
        Assert.Equal(Rest, LocalSlide.Get(panel));
        world.Shutdown();
    }

    [Fact]
    public void HidingMidSlide_PutsItBackAtRest_AndTheOldSlideDoesNotDragItAway()
    {
        var (world, panel) = Scene(isUi: true);
        panel.AddComponent<tweens>().buttonTween = tweens.Tweenbuttons.slideToRightSide;

        panel.SetActive(true);
        Run(world, 0.3f);
        panel.SetActive(false);
        // These frames run with the panel hidden; a slide still alive would pull it off Rest here.
        Run(world, 0.2f);
        Assert.Equal(Rest, LocalSlide.Get(panel));
        world.Shutdown();
    }

    [Fact]
    public void PresetOutsideTheTable_LeavesThePanelWhereItIs()
    {
        var (world, panel) = Scene(isUi: true);
        panel.AddComponent<tweens>().buttonTween = (tweens.Tweenbuttons)8;

        panel.SetActive(true);
        Run(world, 0.5f);

        Assert.Equal(Rest, LocalSlide.Get(panel));
        Assert.False(tweens.TryGetPreset((tweens.Tweenbuttons)8, out _));
        world.Shutdown();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CustomAnim_BouncesUpToItsPlace_AndHidingPutsItBack(bool isUi)
    {
        var (world, panel) = Scene(isUi);
        var anim = panel.AddComponent<CustomAnim>();
        anim.MoveupPos = new Vector3(120f, 160f, 0f);
        // The plain object's resting place is taken and compared as Transform.Position, the UI
        // panel's through LocalSlide.
        var restingAt = isUi ? Rest : panel.Transform.Position;

        panel.SetActive(true);
        Run(world, 0.6f);
        Assert.Equal(anim.MoveupPos, LocalSlide.Get(panel));
        panel.SetActive(false);
        Assert.Equal(restingAt, isUi ? LocalSlide.Get(panel) : panel.Transform.Position);
        world.Shutdown();
    }
}
