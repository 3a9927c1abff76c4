namespace Laneweaver.Game.Ads;

/// <summary>How a full-screen ad ended.</summary>
public enum ShowResult
{
    Failed = 0,
    Skipped = 1,
    Finished = 2,
}
