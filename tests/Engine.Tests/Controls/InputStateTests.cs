/*
 * Checks what Input reports frame by frame for keys, pointer, gamepad and touches. Tests queue
 * events on the shared ScriptedInput, and these show in the world's Input only after RunFrame, so
 * the pattern is script, run, read. Press and Read let the same edge tests run for three kinds of
 * device. xUnit builds a new instance for each test case, so no held button carries over from one
 * to the next.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Controls;

namespace Laneweaver.Engine.Tests.Controls;

public sealed class InputStateTests
{
    /// <summary>
    /// Nothing here depends on the length of a frame; edges, phases and deltas are counted in
    /// frames.
    /// </summary>
    private const float Frame = 1f / 60f;
    private readonly ScriptedInput _script = new();
    private readonly World _world;

    public InputStateTests()
    {
        _world = new World(seed: 1);
        _world.Input.Source = _script;
    }

    public static TheoryData<string> Devices => ["key", "pointer", "gamepad"];

    [Theory]
    [MemberData(nameof(Devices))]
    public void Edges_LastOneFrame_WhileHeldStateLastsUntilRelease(string device)
    {
        // Frame by frame: press, hold, hold, release, idle.
        var expected = new[] { (true, true, false), (true, false, false), (true, false, false), (false, false, true), (false, false, false) };
        for (var frame = 0; frame < expected.Length; frame++)
        {
            // Script changes must come before RunFrame to count in that frame. Frames 1 and 2 send
            // nothing, which shows that a hold needs no repeated press.
            if (frame == 0) Press(device, down: true);
            if (frame == 3) Press(device, down: false);
            _world.RunFrame(Frame);

            Assert.Equal(expected[frame], Read(device));
        }
    }

    [Theory]
    [MemberData(nameof(Devices))]
    public void APressLetGoBeforeTheNextFrame_GoesDownOnItAndUpOnTheOneAfter(string device)
    {
        // Both events arrive before one frame, yet the press is not lost: the release is put off
        // to the second frame, so code that polls once a frame still sees the button down.
        var expected = new[] { (true, true, false), (false, false, true), (false, false, false) };
        Press(device, down: true);
        Press(device, down: false);
        for (var frame = 0; frame < expected.Length; frame++)
        {
            _world.RunFrame(Frame);

            Assert.Equal(expected[frame], Read(device));
        }
    }

    [Theory]
    [MemberData(nameof(Devices))]
    public void PressedAgainWhileHeld_ThenLetGo_GoesUpOnTheNextFrame(string device)
    {
        Press(device, down: true);
        _world.RunFrame(Frame);

        // The button was already down in the last frame, so this press starts nothing new and the
        // release needs no extra frame. Compare the quick tap from idle, where the release waits
        // one frame.
        Press(device, down: true);
        Press(device, down: false);
        _world.RunFrame(Frame);

        Assert.Equal((false, false, true), Read(device));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Hold_KeepsTheKeyDownForExactlyItsFrames(int frames)
    {
        _script.Hold(Key.P, frames);
        for (var i = 0; i < frames; i++)
        {
            _world.RunFrame(Frame);
            Assert.True(_world.Input.IsDown(Key.P));
        }

        // One frame beyond the count: with frames = 3 the key is down in frames 1 to 3 and goes up
        // in frame 4.
        _world.RunFrame(Frame);

        Assert.True(_world.Input.WentUp(Key.P));
    }

    [Fact]
    public void LosingFocus_LetsGoOfHeldKeys_AndRegainingItPressesThemAgain()
    {
        _script.Press(Key.W);
        _world.RunFrame(Frame);

        // The script never releases W. Losing focus makes the key read as up, with an edge, and
        // the script still counts it as held when focus returns.
        _script.SetFocus(false);
        _world.RunFrame(Frame);
        Assert.False(_world.Input.HasFocus);
        Assert.False(_world.Input.IsDown(Key.W));
        Assert.True(_world.Input.WentUp(Key.W));

        _script.SetFocus(true);
        _world.RunFrame(Frame);
        // The return of focus gives a fresh down edge, so code that acts on WentDown will act
        // again without a new key press.
        Assert.True(_world.Input.WentDown(Key.W));
    }

    [Fact]
    public void Touches_GoThroughTheirPhases_AndEndWhereTheyLastWere()
    {
        var phases = new List<string>();
        // Runs one frame and notes the touches as id:phase@x in the order Input lists them, so the
        // final comparison checks order as well as phase.
        void Record()
        {
            _world.RunFrame(Frame);
            var touches = _world.Input.Touches;
            var line = "";
            for (var i = 0; i < touches.Count; i++) line += $"{touches[i].Id}:{touches[i].Phase}@{touches[i].Position.X} ";
            phases.Add(line.Trim());
        }

        _script.BeginTouch(7, new Vector2(100, 50));
        Record();
        Record();
        _script.MoveTouch(7, new Vector2(130, 50));
        // Touch 8 begins in the same frame that touch 7 moves, which shows that phases are kept
        // per finger.
        _script.BeginTouch(8, new Vector2(400, 50));
        Record();
        _script.EndTouch(7);
        Record();
        // Touch 8 ends one frame after touch 7. An ended touch is listed for a single frame, so
        // the last Record finds none and adds an empty line.
        _script.EndTouch(8);
        Record();
        Record();

        Assert.Equal(
        [
            "7:Began@100",
            "7:Stationary@100",
            "7:Moved@130 8:Began@400",
            "8:Stationary@400 7:Ended@130",
            "8:Ended@400",
            "",
        ], phases);
    }

    [Fact]
    public void ATapBetweenTwoFrames_BeginsOnTheFirstAndEndsOnTheNext_WhereItWasLifted()
    {
        // Begin, move and end all come before one frame. The touch is reported as Began at the
        // lifted position 120, not at 100, and with no delta, since no earlier frame had seen it.
        _script.BeginTouch(3, new Vector2(100, 50));
        _script.MoveTouch(3, new Vector2(120, 50));
        _script.EndTouch(3);

        _world.RunFrame(Frame);
        Assert.Equal([new Touch(3, new Vector2(120, 50), Vector2.Zero, TouchPhase.Began)], _world.Input.Touches);
        _world.RunFrame(Frame);
        Assert.Equal([new Touch(3, new Vector2(120, 50), Vector2.Zero, TouchPhase.Ended)], _world.Input.Touches);
        _world.RunFrame(Frame);
        Assert.Empty(_world.Input.Touches);
    }

    [Fact]
    public void PointerDelta_IsTheMoveSinceLastFrame_AndWheelLastsOneFrame()
    {
        _script.SetPointer(new Vector2(100, 100));
        _world.RunFrame(Frame);
        _script.SetPointer(new Vector2(130, 90));
        _script.Scroll(2);
        _world.RunFrame(Frame);
        // The delta is the new position less the old: 130 - 100 = 30 and 90 - 100 = -10.
        Assert.Equal(new Vector2(30, -10), _world.Input.PointerDelta);
        Assert.Equal(2f, _world.Input.Wheel);

        // With no new events the position stays, but the move and the wheel drop to zero, so
        // neither is counted twice.
        _world.RunFrame(Frame);

        Assert.Equal(Vector2.Zero, _world.Input.PointerDelta);
        Assert.Equal(0f, _world.Input.Wheel);
    }

    /// <summary>
    /// Beyond the dead zone of 0.15 the rest is stretched to the full range: (0.575 - 0.15) / 0.85
    /// = 0.5. The sign is kept, and a raw 1.4 is held to 1.
    /// </summary>
    [Theory]
    [InlineData(0.10f, 0f)]
    [InlineData(0.15f, 0f)]
    [InlineData(0.575f, 0.5f)]
    [InlineData(-0.575f, -0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(1.4f, 1f)]
    public void GamepadAxes_IgnoreTheDeadZone_AndRescaleTheRest(float raw, float expected)
    {
        _script.ConnectGamepad();
        _script.SetGamepadAxis(GamepadAxis.LeftX, raw);
        _world.RunFrame(Frame);
        Assert.Equal(expected, _world.Input.GetAxis(GamepadAxis.LeftX), 4);

        // The script never puts the stick back, so the zero comes from the pad being gone.
        _script.ConnectGamepad(false);
        _world.RunFrame(Frame);
        Assert.Equal(0f, _world.Input.GetAxis(GamepadAxis.LeftX));
    }

    /// <summary>
    /// Queues a press or release for the named device; it shows only after the next RunFrame. Each
    /// "when down" case must stand before the plain one of the same name, which then means release.
    /// The default is the gamepad's release.
    /// </summary>
    private void Press(string device, bool down)
    {
        switch (device)
        {
            case "key" when down: _script.Press(Key.Space); break;
            case "key": _script.Release(Key.Space); break;
            case "pointer" when down: _script.PressPointer(PointerButton.Right); break;
            case "pointer": _script.ReleasePointer(PointerButton.Right); break;
            case "gamepad" when down: _script.PressGamepad(GamepadButton.South); break;
            default: _script.ReleaseGamepad(GamepadButton.South); break;
        }
    }

    /// <summary>
    /// Must use the same key or button as Press does for that device, or the edge tests would watch
    /// a control that nothing touches.
    /// </summary>
    private (bool Down, bool WentDown, bool WentUp) Read(string device)
    {
        var input = _world.Input;
        return device switch
        {
            "key" => (input.IsDown(Key.Space), input.WentDown(Key.Space), input.WentUp(Key.Space)),
            "pointer" => (input.IsDown(PointerButton.Right), input.WentDown(PointerButton.Right), input.WentUp(PointerButton.Right)),
            _ => (input.IsDown(GamepadButton.South), input.WentDown(GamepadButton.South), input.WentUp(GamepadButton.South)),
        };
    }
}
