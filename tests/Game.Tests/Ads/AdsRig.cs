using Laneweaver.Engine;
using Laneweaver.Game.Ads;
using Laneweaver.Game.Ads.Networks;
using Laneweaver.Game.Content.Ads;
using Laneweaver.Game.Content.Flow;
using Laneweaver.Game.Tests.Harness;

namespace Laneweaver.Game.Tests.Ads;

/// <summary>
/// Two empty scenes with the ad manager's template and the scene loader's, the manager's holder already in place with
/// a scripted presenter, and the log cleared, so that the lines a test reads are its own.
/// </summary>
public sealed class AdsRig : GameHarness
{
    public AdsRig() : base("unused")
    {
        World.Scenes.SetBuildList([new SceneDefinition("first", steps => steps.Add(() => { })), new SceneDefinition("second", steps => steps.Add(() => { }))]);
        AdsManagerBuilder.Register(World.Assets);
        SceneLoaderBuilder.Register(World.Assets);
        World.Scenes.LoadNow(0);
        Presenter = ScriptedPresenter.Install();
        Log.Clear();
    }

    public ScriptedPresenter Presenter { get; }

    public AdsManager Manager => AdsManager.instance!;

    public LocalNimbo Nimbo => (LocalNimbo)Manager.Nimbo!;

    public LocalOzmo Ozmo => (LocalOzmo)Manager.Ozmo!;

    public int ActiveIndex => World.Scenes.Active.BuildIndex;

    /// <summary>Makes the manager on these networks and starts it; <paramref name="configure"/> runs first, before any load.</summary>
    public AdsRig Start(AdNetworks[] networks, Action<AdsRig>? configure = null)
    {
        AdsManager.Instance!.IncludedAdNetworks = [.. networks];
        configure?.Invoke(this);
        Settle();
        return this;
    }

    /// <summary>Runs frames for at least this many seconds.</summary>
    public void RunSeconds(float seconds) => Tick((int)MathF.Ceiling(seconds * 60f) + 1);

    /// <summary>Runs frames past the local networks' load time.</summary>
    public void AwaitLoads() => RunSeconds(1.1f);

    /// <summary>The log lines so far that begin with the text.</summary>
    public static string[] Lines(string start) => [.. Log.Lines.Where(line => line.Text.StartsWith(start, StringComparison.Ordinal)).Select(line => line.Text)];
}
