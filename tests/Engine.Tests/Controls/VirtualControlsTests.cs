/*
 * Checks VirtualControls, which holds buttons and axes by name and is driven by direct calls. A
 * press or release shows at once, with no world or frame run in between; BeginFrame clears the
 * edges left by the frame before and keeps what is held. Read gathers a button's three answers
 * into one tuple.
 */
using Laneweaver.Engine.Controls;

namespace Laneweaver.Engine.Tests.Controls;

public sealed class VirtualControlsTests
{
    private readonly VirtualControls _controls = new();

    [Fact]
    public void ButtonEdges_BelongToTheFrameTheyHappenIn()
    {
        _controls.BeginFrame();
        _controls.PressButton("Race");
        // A second press while held changes nothing that can be read: the button is still down
        // with its one edge.
        _controls.PressButton("Race");
        Assert.Equal((true, true, false), Read("Race"));

        _controls.BeginFrame();
        Assert.Equal((true, false, false), Read("Race"));

        _controls.ReleaseButton("Race");
        Assert.Equal((false, false, true), Read("Race"));

        _controls.BeginFrame();
        Assert.Equal((false, false, false), Read("Race"));
        // A name that was never pressed reads as up with no edges, so asking needs no
        // registration.
        Assert.Equal((false, false, false), Read("Brake"));
    }

    [Fact]
    public void ATapWithinOneFrame_ShowsBothEdges()
    {
        _controls.BeginFrame();
        _controls.PressButton("Brake");
        _controls.ReleaseButton("Brake");

        // The button is already up again, so code that only polls GetButton would miss this tap;
        // the edges still show it.
        Assert.Equal((false, true, true), Read("Brake"));
    }

    [Fact]
    public void Reset_ReleasesHeldButtonsWithAnEdge_AndLevelsAxes()
    {
        _controls.BeginFrame();
        _controls.PressButton("Race");
        _controls.SetAxis("Horizontal", 0.7f);
        // Clears the down edge first, so the edge seen after Reset can only be the release it
        // made.
        _controls.BeginFrame();

        _controls.Reset();

        Assert.Equal((false, false, true), Read("Race"));
        Assert.Equal(0f, _controls.GetAxis("Horizontal"));
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(2f, 1f)]
    [InlineData(-3f, -1f)]
    [InlineData(float.NaN, 0f)]
    public void Axes_AreClampedToFullLean(float set, float expected)
    {
        Assert.Equal(0f, _controls.GetAxis("Horizontal"));

        _controls.SetAxis("Horizontal", set);

        Assert.Equal(expected, _controls.GetAxis("Horizontal"));
    }

    private (bool Down, bool WentDown, bool WentUp) Read(string name) =>
        (_controls.GetButton(name), _controls.GetButtonDown(name), _controls.GetButtonUp(name));
}
