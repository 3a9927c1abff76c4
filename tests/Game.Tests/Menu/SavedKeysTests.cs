/*
 * Pins the exact text of the keys that SavedKeys builds, and checks that a key asked for again
 * comes back as the same string without allocating.
 */
using Laneweaver.Game.Menu;

namespace Laneweaver.Game.Tests.Menu;

public sealed class SavedKeysTests
{
    /// <summary>
    /// The casing is not uniform and has to match letter for letter: car 4 gives "Car4Color", while
    /// car 10 gives "car10Speed".
    /// </summary>
    public static TheoryData<string, string> BuiltKeys => new()
    {
        { SavedKeys.CarPurchased(3), "iscar3Purchased" },
        { SavedKeys.CarSpeed(10), "car10Speed" },
        { SavedKeys.CarHandling(0), "car0Handling" },
        { SavedKeys.CarBrakes(13), "car13Brakes" },
        { SavedKeys.CarUpgradedSpeed(2), "car2UpgradedSpeed" },
        { SavedKeys.CarUpgradedHandling(2), "car2UpgradedHandling" },
        { SavedKeys.CarUpgradedBrakes(2), "car2UpgradedBrakes" },
        { SavedKeys.CarWheels(6), "car6Wheels" },
        { SavedKeys.CarColor(4), "Car4Color" },
        { SavedKeys.CarSpeed(14), "car14Speed" },
        { SavedKeys.HighScore("City_New"), "City_NewHighScore" },
        { SavedKeys.PaintOwned("Lambo", "Red"), "LamboColors/Lambo_Red" },
        { SavedKeys.WheelSetOwned("MonsterBeast", 5), "MonsterBeast_WS_5" },
    };

    [Theory]
    [MemberData(nameof(BuiltKeys))]
    public void BuiltKey_IsJoinedWithoutSeparators(string built, string expected) => Assert.Equal(expected, built);

    [Fact]
    public void BuiltKey_AskedAgain_MakesNoNewString()
    {
        Assert.Same(SavedKeys.CarSpeed(3), SavedKeys.CarSpeed(3));
        Assert.Same(SavedKeys.HighScore("highway"), SavedKeys.HighScore("highway"));
        Assert.Same(SavedKeys.PaintOwned("BMW", "Blue"), SavedKeys.PaintOwned("BMW", "Blue"));

        // Asked for once before measuring, so that building this key is not counted. The CarColor
        // keys 0 to 6 get no such call here.
        _ = SavedKeys.HighScore("City");
        // The counter covers the current thread alone, so tests running on other threads do not
        // disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) _ = SavedKeys.CarColor(i % 7).Length + SavedKeys.HighScore("City").Length;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
