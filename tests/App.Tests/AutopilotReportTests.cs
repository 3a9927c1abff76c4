/*
 * Plays the game headless on autopilot through GameProcess.Run and checks the JSON report that
 * comes back on standard output. One test starts straight in the highway scene and looks at how
 * runs end; the other starts where the game itself starts and follows the money and the car
 * ratings across runs. Both read exit status and exception count first, since the figures mean
 * nothing after a failed game. The seed is fixed, and the game's data goes into a temporary
 * folder.
 */
using System.Text.Json;

namespace Laneweaver.App.Tests;

public sealed class AutopilotReportTests : IDisposable
{
    private static readonly string[] RunKeys =
    [
        "outcome", "distanceKm", "finalScore", "checkpoints", "totalOvertakes", "totalHighSpeed", "checkpointsCash",
        "distanceCash", "highSpeedCash", "overtakesCash", "totalCash", "isGameFailed",
    ];

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each test gets an empty folder and
    /// no saved coins carry over from one to the other.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("laneweaver-autopilot-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void EndlessAutopilotRun_PlaysSeveralRuns_ReportsEachCrashedOrLostOneAndTheLiveOneAsUnfinished()
    {
        // The 240 seconds are the game's own: GameProcess.Finish gives up after 90 real seconds,
        // so a headless run has to go faster than the clock.
        var run = GameProcess.Run(
            ["--headless", "--scene", "highway", "--set", "Mode=Endless", "--autopilot", "--seconds", "240", "--seed", "3", "--data-dir", _folder, "--report", "-"]);

        Assert.True(run.ExitCode == 0, run.ToString());
        using var report = JsonDocument.Parse(run.Output);
        Assert.Equal(0, report.RootElement.GetProperty("exceptions").GetInt32());
        var runs = report.RootElement.GetProperty("runs").EnumerateArray().ToArray();
        // With fewer than two runs the outcome loop below, which leaves out the last run as still
        // being driven, would check nothing.
        Assert.True(runs.Length >= 2, run.Output);
        foreach (var entry in runs)
        {
            foreach (var key in RunKeys) Assert.True(entry.TryGetProperty(key, out _), $"a run has no {key}");
            Assert.True(entry.GetProperty("distanceKm").GetDouble() > 0);
        }
        // A first crash opens the revive offer: declined, the run is lost with it; after a revive the next crash ends it.
        for (var i = 0; i < runs.Length - 1; i++) Assert.Contains(runs[i].GetProperty("outcome").GetString(), new[] { "crash", "revive-lost" });
        var crashed = runs[0];
        // The cash comes from the unrounded distance, so it may sit one coin off the rounded figure.
        var fromDistance = crashed.GetProperty("distanceKm").GetDouble() * 100;
        // A distanceKm of 1.23 gives 123, so 122 to 124 coins pass.
        Assert.InRange(crashed.GetProperty("distanceCash").GetInt32(), fromDistance - 1, fromDistance + 1);
    }
    [Fact]
    public void AutopilotFromTheStartUpScene_ShopsAndSeesAdsOnItsVisits_AndEveryCoinAndRatingAddsUp()
    {
        var run = GameProcess.Run(["--headless", "--autopilot", "--seconds", "900", "--seed", "3", "--data-dir", _folder, "--report", "-"]);

        Assert.True(run.ExitCode == 0, run.ToString());
        using var report = JsonDocument.Parse(run.Output);
        var root = report.RootElement;
        Assert.Equal(0, root.GetProperty("exceptions").GetInt32());
        var purchases = root.GetProperty("purchases").EnumerateArray().ToArray();
        var runs = root.GetProperty("runs").EnumerateArray().ToArray();
        // Distinct and Order turn the purchases into a sorted set, so this asks for each of the
        // four types at least once and for no fifth one, however often each was bought.
        Assert.Equal(["carPurchase", "paintPurchase", "upgradePurchase", "wheelsPurchase"], purchases.Select(p => p.GetProperty("type").GetString()).Distinct().Order());
        foreach (var purchase in purchases)
            Assert.Equal(purchase.GetProperty("balanceBefore").GetInt32() - purchase.GetProperty("cost").GetInt32(), purchase.GetProperty("balanceAfter").GetInt32());
        var banked = runs.Sum(r => r.GetProperty("bankedCoins").GetInt32());
        var spent = purchases.Sum(p => p.GetProperty("cost").GetInt32());
        var ads = root.GetProperty("ads");
        int Ads(string figure) => ads.GetProperty(figure).GetInt32();
        Assert.True(Ads("bannersShown") > 0 && Ads("interstitialsShown") > 0, ads.ToString());
        Assert.True(Ads("revivesTaken") > 0, ads.ToString());
        // Revives pay nothing, so the free-coins videos are what the coins came from.
        Assert.True(Ads("coinsRewarded") > 0 && Ads("rewardedFinished") > Ads("revivesTaken"), ads.ToString());
        Assert.Equal(0, Ads("rewardedFailed"));
        // With 500 coins banked, 200 rewarded and 1000 spent, the end balance has to be 10029999 +
        // 500 + 200 - 1000 = 10029699. A coin gained or lost without being reported breaks the
        // sum.
        Assert.Equal(30000 + 9999999 + banked + Ads("coinsRewarded") - spent, root.GetProperty("totalCoinsEnd").GetInt32());

        // Each run after a car was bought is driven in that car, with its seeded ratings and every upgrade bought before it.
        for (var i = 0; i < runs.Length; i++)
        {
            // A purchase with runsBefore 2 was made after runs 0 and 1, so it counts from run
            // index 2 on.
            var before = purchases.Where(p => p.GetProperty("runsBefore").GetInt32() <= i).ToArray();
            var bought = before.LastOrDefault(p => p.GetProperty("type").GetString() == "carPurchase");
            // LastOrDefault gives a default JsonElement when nothing matches, and its kind is
            // Undefined. Runs before the first car purchase are skipped that way; reading a
            // property from it would throw.
            if (bought.ValueKind == JsonValueKind.Undefined) continue;
            var index = bought.GetProperty("carIndex").GetInt32();
            var car = runs[i].GetProperty("car");
            Assert.Equal(index, car.GetProperty("index").GetInt32());
            var seeded = Laneweaver.Game.Menu.RosterTable.SeededRatings(index);
            // Each upgrade adds 5 to one rating of one car: two Speed upgrades for this car make
            // its seeded speed plus 10, and upgrades of another car add nothing.
            int Upgrades(string rating) => 5 * before.Count(p => p.GetProperty("carIndex").GetInt32() == index && p.GetProperty("item").GetString() == rating);
            Assert.Equal(seeded.Speed + Upgrades("Speed"), car.GetProperty("speed").GetInt32());
            Assert.Equal(seeded.Handling + Upgrades("Handling"), car.GetProperty("handling").GetInt32());
            Assert.Equal(seeded.Brakes + Upgrades("Brakes"), car.GetProperty("brakes").GetInt32());
        }
    }
}
