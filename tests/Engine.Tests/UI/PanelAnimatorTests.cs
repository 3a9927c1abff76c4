/*
 * Checks that a panel eases to a named state on real or scaled time, whichever it is set to, and
 * that playing a state nobody added throws, by stepping a UiFixture world through counted frames
 * of 1/60 s.
 */
using System.Numerics;
using Laneweaver.Engine.UI;

namespace Laneweaver.Engine.Tests.UI;

public sealed class PanelAnimatorTests
{
    [Theory]
    [InlineData(true, 0f, true)]
    [InlineData(false, 1f, true)]
    [InlineData(false, 0f, false)]
    public void Play_EasesToTheState_OnItsOwnClock(bool realTime, float timeScale, bool moves)
    {
        var ui = new UiFixture();
        var panel = ui.AddAt<PanelAnimator>("Menu", ui.Root, 0, 0, 400, 300);
        panel.UseRealTime = realTime;
        panel.AddState("Shown", Vector2.Zero);
        panel.AddState("Clear of banner", new Vector2(0, -200), alpha: 0f);
        ui.World.Clock.TimeScale = timeScale;
        ui.Frames();

        panel.Play("Clear of banner");
        // Nine frames are 0.15 s. The expected -175 fits a cubic ease-out at its midpoint: 1 -
        // 0.5^3 = 0.875, times -200. The 20 frames after it run well past the end.
        ui.Frames(9);
        var halfway = panel.RectTransform.AnchoredPosition.Y;
        ui.Frames(20);

        if (moves)
        {
            // Eased out: seven eighths of the way at half the time.
            Assert.Equal(-175f, halfway, 2);
            Assert.Equal(new Vector2(0, -200), panel.RectTransform.AnchoredPosition);
            Assert.Equal(0f, panel.GetComponent<CanvasGroup>()!.Alpha);
            Assert.False(panel.IsPlaying);
        }
        else
        {
            // With scaled time stopped the play stays pending: nothing has moved, yet State
            // already names the target.
            Assert.Equal(Vector2.Zero, panel.RectTransform.AnchoredPosition);
            Assert.True(panel.IsPlaying);
        }
        Assert.Equal("Clear of banner", panel.State);
    }

    [Fact]
    public void PlayingAStateNeverAdded_Throws()
    {
        var ui = new UiFixture();
        var panel = ui.AddAt<PanelAnimator>("Menu", ui.Root, 0, 0, 400, 300);

        Assert.Throws<ArgumentException>(() => panel.Play("Missing"));
    }
}
