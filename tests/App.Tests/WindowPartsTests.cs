using Laneweaver.Engine.Controls;
using Laneweaver.Engine.Raylib;

namespace Laneweaver.App.Tests;

/// <summary>The window's small managed parts that need no window: key codes and frame-time figures.</summary>
public sealed class WindowPartsTests
{
    [Fact]
    public void EveryKey_HasItsOwnNativeCode_ThatMapsBack()
    {
        var seen = new HashSet<int>();
        foreach (var key in Enum.GetValues<Key>())
        {
            if (key == Key.None) continue;
            var native = (int)KeyMap.ToNative(key);
            Assert.True(seen.Add(native), $"{key} shares native code {native}");
            Assert.Equal(key, KeyMap.FromNative(native));
        }
        Assert.Equal(Key.None, KeyMap.FromNative(9999));
    }

    [Theory]
    [InlineData(new[] { 16.0, 16.0, 16.0, 16.0 }, 16.0, 16.0)]
    [InlineData(new[] { 1.0, 2.0, 3.0, 4.0, 5.0, 6.0, 7.0, 8.0, 9.0, 10.0 }, 5.5, 10.0)]
    [InlineData(new[] { 2.0, 2.0, 2.0, 2.0, 2.0, 2.0, 2.0, 2.0, 2.0, 2000.0 }, 201.8, 2000.0)]
    public void FrameTimes_GiveTheMeanAndTheNinetyNinthPercentile(double[] milliseconds, double mean, double p99)
    {
        var stats = new FrameTimeStats();

        foreach (var frame in milliseconds) stats.Add(frame);

        Assert.Equal(mean, stats.MeanMilliseconds, 6);
        Assert.Equal(p99, stats.P99Milliseconds, tolerance: 0.011);
    }

    [Fact]
    public void NinetyNinthPercentile_IgnoresTheWorstOneFrameInAHundred()
    {
        var stats = new FrameTimeStats();

        for (var i = 0; i < 99; i++) stats.Add(5.0);
        stats.Add(80.0);

        Assert.Equal(5.0, stats.P99Milliseconds, tolerance: 0.011);
    }
}
