using Laneweaver.Engine;
using Laneweaver.Game.Ads;
using Laneweaver.Game.Ads.Networks;

namespace Laneweaver.Game.Content.Ads;

/// <summary>The ad manager's template: the manager on both local networks, Nimbo first, with this build's identifiers.</summary>
public static class AdsManagerBuilder
{
    /// <summary>The template, registered under the manager's resource path.</summary>
    public static Template Template { get; } = new(ResourcePaths.AdsManager, Build);

    /// <summary>Registers the template.</summary>
    public static void Register(AssetCatalog assets) => assets.Register(ResourcePaths.AdsManager, Template);

    /// <summary>A trigger with no ad of its own, so the scene being built has the manager made and its first ads loading.</summary>
    public static void StartInScene() => new GameObject("AdsStart").AddComponent<AdHandler>();

    private static void Build(GameObject root)
    {
        var manager = root.AddComponent<AdsManager>();
        manager.IncludedAdNetworks = [AdNetworks.Nimbo, AdNetworks.Ozmo];
        manager.FncGetAdIdsFromProductInfo();
        manager.Nimbo = root.AddComponent<LocalNimbo>();
        manager.Ozmo = root.AddComponent<LocalOzmo>();
    }
}
