namespace Laneweaver.Game.Ads;

/// <summary>How the manager uses network Ozmo.</summary>
public sealed class ClassOzmo
{
    /// <summary>Set the network up in test mode, on the test game when none is configured.</summary>
    public bool IsTest;

    /// <summary>The game the network is set up for.</summary>
    public string AppId = "";

    /// <summary>The placement of rewarded ads.</summary>
    public string RewardedZone = "rewardedVideo";
}
