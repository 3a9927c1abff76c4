/*
 * Drives scripted mouse and touch input through whole frames and checks which press, release,
 * click, drag and scroll events reach the widgets. Each test builds its widgets in a new UiFixture
 * and runs a frame before any input, so that the layout exists when the pointer is matched to a
 * widget. Listeners then write to a log or a counter, and the test compares these with the
 * expected order or count. Input is only queued on the script; it takes effect when a frame runs,
 * which the fixture's mouse helpers do themselves and direct script calls do not.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.UI;

namespace Laneweaver.Engine.Tests.UI;

public sealed class PointerEventTests
{
    /// <summary>
    /// Buttons are 100 x 50 by default, so A at (100, 100) has its centre here, and B at (300, 100)
    /// has its centre at OnB.
    /// </summary>
    private static readonly Vector2 OnA = new(150, 125);
    private static readonly Vector2 OnB = new(350, 125);
    private static readonly Vector2 Nowhere = new(900, 600);

    /// <summary>
    /// Each row holds a label for the failure message, the press point, the release point and
    /// whether a click is due.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, bool> PressReleasePairs => new()
    {
        { "down and up on A", OnA, OnA, true },
        { "down on A, up on B", OnA, OnB, false },
        { "down on A, up on nothing", OnA, Nowhere, false },
        { "down on nothing, up on A", Nowhere, OnA, false },
    };

    [Theory]
    [MemberData(nameof(PressReleasePairs))]
    public void AClick_NeedsPressAndReleaseOnTheSameButton(string pair, Vector2 down, Vector2 up, bool clicks)
    {
        var ui = new UiFixture();
        var a = ui.AddButton("A", ui.Root, 100, 100);
        var b = ui.AddButton("B", ui.Root, 300, 100);
        var log = new List<string>();
        foreach (var button in new[] { a, b })
        {
            var name = button.Name;
            // LastClicked is read when the listener runs, not when it is added, so the expected
            // text also requires it to be set before the click listeners are called.
            button.Clicked.AddListener(() => log.Add($"click {name} (last clicked {ui.World.Ui.LastClicked?.Name})"));
            button.Pressed.AddListener(() => log.Add($"press {name}"));
            button.Released.AddListener(() => log.Add($"release {name}"));
        }
        ui.Frames();

        ui.MouseDown(down);
        ui.MouseUp(up);

        // A press on A is always paired with a release on A, even when the pointer is let go over
        // B or over nothing; only the click depends on where it ends. B must stay silent
        // throughout, and a press that starts on nothing logs nothing.
        string[] expected = down == OnA
            ? clicks ? ["press A", "release A", "click A (last clicked A)"] : ["press A", "release A"]
            : [];
        Assert.True(expected.SequenceEqual(log), $"{pair}: {string.Join(", ", log)}");
    }

    private const string QuickClick = "mouse pressed and let go within a frame";
    private const string HeldClick = "mouse held over frames";
    private const string QuickTap = "finger down and up within a frame";
    /// <summary>
    /// Item sits 100 down in content whose top left is (500, 100), so it covers x 500 to 800 and y
    /// 200 to 280, and this point is inside it.
    /// </summary>
    private static readonly Vector2 OnItem = new(650, 250);

    /// <summary>
    /// The last value names the button that must log the events, or is null where no button may log
    /// any.
    /// </summary>
    public static TheoryData<string, Vector2, string?> QuickAndHeldPresses => new()
    {
        { QuickClick, OnA, "A" },
        { QuickClick, Nowhere, null },
        { QuickClick, OnItem, "Item" },
        { HeldClick, OnA, "A" },
        { HeldClick, OnItem, "Item" },
        { QuickTap, OnA, "A" },
        { QuickTap, Nowhere, null },
        { QuickTap, OnItem, "Item" },
    };

    [Theory]
    [MemberData(nameof(QuickAndHeldPresses))]
    public void APress_HoweverShort_PressesReleasesAndClicksWhatIsUnderItOnce(string press, Vector2 at, string? clicked)
    {
        var ui = new UiFixture();
        var a = ui.AddButton("A", ui.Root, 100, 100);
        var viewport = ui.AddAt<Image>("Viewport", ui.Root, 500, 100, 300, 300);
        var scroll = viewport.GameObject.AddComponent<ScrollView>();
        var content = ui.AddAt<Image>("Content", viewport.Transform, 0, 0, 300, 1000).RectTransform;
        scroll.Content = content;
        var item = ui.AddButton("Item", content.Transform, 0, 100, 300, 80);
        var log = new List<string>();
        foreach (var button in new[] { a, item })
        {
            var name = button.Name;
            button.Pressed.AddListener(() => log.Add($"press {name}"));
            button.Released.AddListener(() => log.Add($"release {name}"));
            button.Clicked.AddListener(() => log.Add($"click {name}"));
        }
        ui.Frames();

        switch (press)
        {
            case QuickClick:
                // Press and release are both queued before a frame runs, so one frame has to
                // deliver the whole click; a system that only compared the button's state between
                // frames would miss it.
                ui.Script.SetPointer(at);
                ui.Script.PressPointer();
                ui.Script.ReleasePointer();
                break;
            case HeldClick:
                ui.MouseDown(at);
                ui.Frames(3);
                ui.MouseUp(at);
                break;
            default:
                // The touch also begins and ends before the next frame, so the tap must not be
                // lost for having no frame in which the finger is down.
                ui.Script.BeginTouch(1, at);
                ui.Script.EndTouch(1);
                break;
        }
        // Extra frames give a repeated event the chance to show up in the log, which must hold
        // each event once.
        ui.Frames(3);

        string[] expected = clicked == null ? [] : [$"press {clicked}", $"release {clicked}", $"click {clicked}"];
        Assert.True(expected.SequenceEqual(log), $"{press} at {at}: {string.Join(", ", log)}");
        // Pressing the item inside the scroll view without moving must not scroll it.
        Assert.Equal(Vector2.Zero, scroll.Offset);
    }

    [Fact]
    public void HeldPedals_HoldTheirVirtualButtons_OneFingerEach()
    {
        var ui = new UiFixture();
        var race = ui.AddButton("Race", ui.Root, 1100, 500, 150, 200);
        race.VirtualButton = "Race";
        var brake = ui.AddButton("Brake", ui.Root, 30, 500, 150, 200);
        brake.VirtualButton = "Brake";
        var virtualControls = ui.World.Input.Virtual;
        ui.Frames();

        ui.Script.BeginTouch(1, new Vector2(1150, 600));
        ui.Frames();
        // GetButtonDown is checked straight after the one frame that saw the touch begin; the
        // later checks use GetButton, which covers the whole hold.
        Assert.True(virtualControls.GetButtonDown("Race"));
        Assert.True(race.IsPressed);

        ui.Script.BeginTouch(2, new Vector2(100, 600));
        // The race pedal ends at (1250, 700), so finger 1 slides 10 units off it on both axes. The
        // pedal must stay held, since the finger that pressed it is still down.
        ui.Script.MoveTouch(1, new Vector2(1260, 710));
        ui.Frames(3);
        Assert.True(virtualControls.GetButton("Race"));
        Assert.True(virtualControls.GetButton("Brake"));

        ui.Script.EndTouch(1);
        ui.Frames();
        Assert.True(virtualControls.GetButtonUp("Race"));
        Assert.True(virtualControls.GetButton("Brake"));

        // A pedal that goes away while held must let its control go.
        brake.GameObject.SetActive(false);
        // No frame runs after the deactivation, so the control must already read as let go by the
        // time SetActive returns.
        Assert.False(virtualControls.GetButton("Brake"));
    }

    [Fact]
    public void Drag_PastTheThreshold_ReachesACustomWidgetWithDeltas()
    {
        var ui = new UiFixture();
        var wheel = ui.AddAt<Image>("Wheel", ui.Root, 100, 400, 200, 200).GameObject.AddComponent<DragRecorder>();
        ui.Frames();

        ui.MouseDown(new Vector2(200, 500));
        // Three units of movement stay under the drag threshold, so this frame logs nothing.
        ui.MouseMove(new Vector2(203, 500));
        ui.MouseMove(new Vector2(220, 500));
        ui.MouseMove(new Vector2(225, 498));
        ui.MouseUp(new Vector2(225, 498));

        // The first delta is 20, not 17: it counts from the press at x 200 and so includes the 3
        // units moved before the drag began. Letting go at the last position adds no further
        // delta, and the end of the drag comes before the release.
        Assert.Equal(["press", "begin", "drag 20,0", "drag 5,-2", "end", "release"], wheel.Events);
        Assert.Equal(0.25f, ui.World.Input.Virtual.GetAxis("Horizontal"), 4);
    }

    [Fact]
    public void DraggingAButtonInsideAScrollView_ScrollsAndLetsTheButtonGoUnclicked()
    {
        var ui = new UiFixture();
        var viewport = ui.AddAt<Image>("Viewport", ui.Root, 100, 100, 300, 300);
        var scroll = viewport.GameObject.AddComponent<ScrollView>();
        var content = ui.AddAt<Image>("Content", viewport.Transform, 0, 0, 300, 1000).RectTransform;
        scroll.Content = content;
        var item = ui.AddButton("Item", content.Transform, 0, 100, 300, 80);
        var clicks = 0;
        var releases = 0;
        item.Clicked.AddListener(() => clicks++);
        item.Released.AddListener(() => releases++);
        ui.Frames();

        // The item covers y 200 to 280 at rest, so the press lands on the button while the two
        // moves drag up by 20 and then 30.
        ui.MouseDown(new Vector2(200, 250));
        ui.MouseMove(new Vector2(200, 230));
        ui.MouseMove(new Vector2(200, 200));
        ui.MouseUp(new Vector2(200, 200));

        // The pointer is still over the item when it is let go, because the item has moved up with
        // it. The missing click therefore comes from the drag having taken over, and the button
        // still gets its one release.
        Assert.Equal((0, 1), (clicks, releases));
        Assert.Equal(50f, scroll.Offset.Y, 3);
        ui.Frames();
        // 200 at rest less the 50 scrolled.
        Assert.Equal(150f, item.RectTransform.ScreenRect.Y, 3);
    }

    [Fact]
    public void AListenerThatThrows_IsReported_AndTheOthersStillRun()
    {
        var ui = new UiFixture();
        var button = ui.AddButton("Faulty", ui.Root, 100, 100);
        var reached = false;
        // The faulty listener is added first, so the second one is reached only if the call goes
        // on past the exception.
        button.AddListener(() => throw new InvalidOperationException("listener fault for the click test"));
        button.AddListener(() => reached = true);
        ui.Frames();

        ui.Script.ClickPointer(OnA);
        ui.Frames(2);

        Assert.True(reached);
        Assert.Equal(1, ui.World.ExceptionCount);
        Assert.True(Log.Contains("listener fault for the click test"));
    }

    [Fact]
    public void AnInertButton_StillTakesThePointer_ButDoesNothing()
    {
        var ui = new UiFixture();
        ui.AddButton("Behind", ui.Root, 100, 100).AddListener(() => Assert.Fail("the pointer went through"));
        // Front has the same rectangle as Behind and is added after it, so the two overlap fully
        // at OnA.
        var front = ui.AddButton("Front", ui.Root, 100, 100);
        front.Interactable = false;
        var clicks = 0;
        front.AddListener(() => clicks++);
        ui.Frames();

        ui.Script.ClickPointer(OnA);
        ui.Frames(2);

        Assert.Equal(0, clicks);
        Assert.False(front.IsPressed);
    }
}
