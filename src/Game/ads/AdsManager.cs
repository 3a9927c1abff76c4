using Laneweaver.Engine;
using Laneweaver.Game.Ads.Networks;
using Laneweaver.Game.Content;
using Laneweaver.Game.Content.Ads;

namespace Laneweaver.Game.Ads;

/// <summary>
/// The one way the game talks to its ad networks: it survives every scene under its holder, owns the networks' ad
/// objects, and sets the networks up once per process. Scenes reach it through <see cref="Instance"/> from their ad
/// triggers; nothing else calls it.
/// </summary>
public sealed partial class AdsManager : Behaviour
{
    /// <summary>The object the manager lives under, kept across scenes.</summary>
    public const string HolderName = "AdsManagerHolder";

    /// <summary>The process-wide manager.</summary>
    public static AdsManager? instance;

    /// <summary>Set once the application quits, so no manager is made any more.</summary>
    public static bool isApplicationQuitting;

    /// <summary>The networks have been set up in this process.</summary>
    public static bool isInitialized;

    /// <summary>The networks to use, first choice first.</summary>
    public List<AdNetworks> IncludedAdNetworks = [];

    /// <summary>How network Nimbo is used.</summary>
    public ClassNimbo ClsNimbo = new();

    /// <summary>How network Ozmo is used.</summary>
    public ClassOzmo ClsOzmo = new();

    /// <summary>Network Nimbo itself.</summary>
    public INimboNetwork? Nimbo;

    /// <summary>Network Ozmo itself.</summary>
    public IOzmoNetwork? Ozmo;

    /// <summary>Whether the device reaches any network; the local networks are always there.</summary>
    public Func<bool> NetworkReachable = static () => true;

    /// <summary>The manager, made from its template on first use; null once the application quits.</summary>
    public static AdsManager? Instance
    {
        get
        {
            if (instance is not { IsAlive: true } && !isApplicationQuitting)
            {
                var made = Catalog.Load<Template>(ResourcePaths.AdsManager)!.Create();
                instance = made.GetComponent<AdsManager>();
            }
            return instance;
        }
    }

    /// <summary>Keeps the manager under its holder across scenes; a second manager under the holder goes.</summary>
    public void InitializeSelf()
    {
        if (isInitialized) return;
        SetParent(HolderName);
        var parent = Transform.Parent;
        if (parent == null)
        {
            GameObject.KeepAcrossScenes();
            return;
        }
        parent.GameObject.KeepAcrossScenes();
        if (parent.GameObject.GetComponent<IHouseAdPresenter>() == null) parent.GameObject.AddComponent<HouseAdScreen>();
        if (parent.ChildCount > 1) Destroy(parent.GetChild(1).GameObject);
    }

    /// <summary>Puts the manager under the scene object of that name, made if there is none.</summary>
    public void SetParent(string? parentGOName)
    {
        if (string.IsNullOrEmpty(parentGOName) || isApplicationQuitting) return;
        var parent = GameObject.Find(parentGOName) ?? new GameObject(parentGOName);
        Transform.SetParent(parent.Transform, keepWorldPose: false);
        Log.Info("Parent is " + parentGOName);
    }

    /// <summary>Sets up every listed network, once per process, and has the first ads loaded.</summary>
    public void InitializeAdNetworks()
    {
        if (isInitialized) return;
        isInitialized = true;
        foreach (var network in IncludedAdNetworks)
        {
            if (network == AdNetworks.Nimbo) InitializeNimbo();
            else if (network == AdNetworks.Ozmo) InitializeOzmo();
        }
    }

    /// <summary>The same as <see cref="InitializeAdNetworks"/>.</summary>
    public void FncInitializeAdNetworks() => InitializeAdNetworks();

    /// <summary>Takes the production identifiers of this build.</summary>
    public void FncGetAdIdsFromProductInfo()
    {
        ClsNimbo.AppId = ProductInfo.NimboAppId;
        ClsNimbo.BannerId = ProductInfo.NimboBannerId;
        ClsNimbo.InterstitialId = ProductInfo.NimboInterstitialId;
        ClsNimbo.InterstitialSplashId = ProductInfo.NimboInterstitialSplashId;
        ClsNimbo.RewardedVideoId = ProductInfo.NimboRewardedVideoId;
        ClsOzmo.AppId = ProductInfo.OzmoGameId;
    }

    /// <inheritdoc />
    protected override void OnCreated()
    {
        if (instance is not { IsAlive: true }) instance = this;
        InitializeSelf();
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        InitializeAdNetworks();
        nimboBannerRequestAttemts = ClsNimbo.NimboBannerRequestAttemts;
        nimboInterstitialRequestAttemts = ClsNimbo.NimboInterstitialRequestAttemts;
        nimboInterstitialSplashRequestAttemts = ClsNimbo.NimboInterstitialSplashRequestAttemts;
        nimboRewardRequestAttemts = ClsNimbo.NimboRewardRequestAttemts;
    }

    /// <inheritdoc />
    protected override void OnQuit() => isApplicationQuitting = true;

    private void InitializeNimbo()
    {
        if (ClsNimbo.IsTest)
        {
            ClsNimbo.AppId = ProductInfo.NimboTestAppId;
            ClsNimbo.BannerId = ProductInfo.NimboTestBannerId;
            ClsNimbo.InterstitialId = ProductInfo.NimboTestInterstitialId;
            ClsNimbo.InterstitialSplashId = ProductInfo.NimboTestInterstitialId;
            ClsNimbo.RewardedVideoId = ProductInfo.NimboTestRewardedVideoId;
        }
        Nimbo?.Initialize(ClsNimbo.AppId);
        RequestNimboInterstitial();
        RequestNimboInterstitialSplash();
        CreateAndLoadNimboRewardedAd();
    }

    private void InitializeOzmo()
    {
        if (ClsOzmo.IsTest)
        {
            if (string.IsNullOrEmpty(ClsOzmo.AppId)) ClsOzmo.AppId = ProductInfo.OzmoTestGameId;
            ClsOzmo.RewardedZone = ProductInfo.OzmoTestRewardedPlacement;
        }
        Ozmo?.Initialize(ClsOzmo.AppId, ClsOzmo.IsTest);
    }

    internal static void ResetStatics()
    {
        instance = null;
        isApplicationQuitting = false;
        isInitialized = false;
    }
}
