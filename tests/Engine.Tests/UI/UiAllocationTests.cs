/*
 * Checks that a screen full of changing widgets allocates no managed memory per frame once it is
 * warm. Everything the test itself needs is created up front: the score strings, the digit buffer,
 * the listeners and the draw list. A local function then plays one frame of input, text, animation
 * and drawing as a function of its index, first for a warm-up and then between two readings of the
 * thread's allocation counter. Any allocation added inside that function would count against the
 * result.
 */
using System.Numerics;
using Laneweaver.Engine.UI;

namespace Laneweaver.Engine.Tests.UI;

public sealed class UiAllocationTests
{
    [Fact]
    public void ABusyHud_AllocatesNothingPerFrame_ForInputLayoutEventsOrDrawing()
    {
        var ui = new UiFixture();
        // Built before the loop, since formatting these strings each frame would allocate.
        var scores = new string[60];
        for (var i = 0; i < scores.Length; i++) scores[i] = $"Score {i * 125}\nDistance {i} km";
        var score = ui.AddAt<Text>("Score", ui.Root, 20, 20, 200, 80);
        var clock = ui.AddAt<Text>("Clock", ui.Root, 20, 100, 200, 40);
        var digits = new char[16];
        var fuel = ui.AddAt<Image>("Fuel", ui.Root, 20, 120, 200, 20);
        fuel.FillMethod = FillMethod.Radial360;
        var pedal = ui.AddButton("Race", ui.Root, 1100, 500, 150, 200);
        pedal.VirtualButton = "Race";
        var presses = 0;
        pedal.Pressed.AddListener(() => presses++);
        var slider = ui.AddAt<Image>("Volume", ui.Root, 300, 300, 400, 40).GameObject.AddComponent<Slider>();
        var values = 0f;
        slider.ValueChanged.AddListener(v => values += v);
        var viewport = ui.AddAt<Image>("List", ui.Root, 800, 100, 300, 300);
        var scroll = viewport.GameObject.AddComponent<ScrollView>();
        scroll.Content = ui.AddAt<Image>("Rows", viewport.Transform, 0, 0, 300, 900).RectTransform;
        for (var i = 0; i < 10; i++) ui.AddButton($"Row {i}", scroll.Content.Transform, 0, i * 90, 300, 80);
        var banner = ui.AddAt<PanelAnimator>("Banner", ui.Root, 0, 600, 1280, 120);
        banner.AddState("Up", new Vector2(0, 600));
        banner.AddState("Down", new Vector2(0, 720), alpha: 0.5f);
        // One list is reused for all frames; the fixture's Draw would create a new one on each
        // call.
        var list = new UiDrawList();

        void Frame(int i)
        {
            score.Value = scores[i % scores.Length];
            // Formats into the shared buffer without creating a string; 16 characters are ample
            // for an index up to 999.
            i.TryFormat(digits, out var written);
            clock.SetText(digits.AsSpan(0, written));
            fuel.FillAmount = (i % 100) / 100f;
            // x runs from 320 to 679 and y is 320, always on the slider, so the mouse held for 30
            // of every 40 frames drags its value.
            ui.Script.SetPointer(new Vector2(320 + i % 360, 320));
            if (i % 40 == 0) ui.Script.PressPointer();
            if (i % 40 == 30) ui.Script.ReleasePointer();
            // The finger lands on the pedal, so touch and mouse are down together for part of the
            // cycle.
            if (i % 50 == 0) ui.Script.BeginTouch(3, new Vector2(1150, 600));
            if (i % 50 == 25) ui.Script.EndTouch(3);
            if (i % 7 == 0) ui.Script.Scroll(i % 14 == 0 ? -1 : 1);
            if (i % 90 == 0) banner.Play(i % 180 == 0 ? "Down" : "Up");
            ui.World.RunFrame(UiFixture.Frame);
            ui.World.Ui.CollectDrawList(list);
        }

        // The longest cycle above is the pointer's 360 frames, so 400 warm-up frames take every
        // branch at least once before the measurement starts.
        for (var i = 0; i < 400; i++) Frame(i);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 400; i < 1000; i++) Frame(i);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Shows that the pedal and the slider really responded; an idle screen could pass the zero
        // check without proving anything.
        Assert.True(presses > 0 && values > 0);
        Assert.Equal(0, allocated);
        // The list still holds the last frame, index 999, so the clock's text must have got
        // through to drawing. ToArray allocates, which is harmless after the second reading.
        Assert.Contains(list.Items.ToArray(), item => item.Text.Span.SequenceEqual("999"));
        Assert.Equal("999", clock.Value);
    }
}
