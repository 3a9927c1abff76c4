namespace Laneweaver.Game.Ads;

/// <summary>
/// What describes this build: its names and version, and the outside pages the menu links to. A link left empty
/// has no button in the menu: this build has no store page of its own.
/// </summary>
public static class ProductInfo
{
    /// <summary>The maker's name.</summary>
    public const string CompanyName = "Laneweaver";

    /// <summary>The game's name.</summary>
    public const string ProductName = "Laneweaver";

    /// <summary>The package name.</summary>
    public const string PackageName = "laneweaver";

    /// <summary>The version players see.</summary>
    public const string Version = "1.0.1";

    /// <summary>The build's number, one up at every release.</summary>
    public const int BundleVersionCode = 11;

    /// <summary>The game's page in a store.</summary>
    public const string LinkRateUs = "";

    /// <summary>The maker's page in a store.</summary>
    public const string LinkMoreGames = "";

    /// <summary>The privacy policy online; the game also shows it itself.</summary>
    public const string LinkPrivacyPolicy = "";
}
