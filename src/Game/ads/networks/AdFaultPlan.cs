namespace Laneweaver.Game.Ads.Networks;

/// <summary>How a local network misbehaves, so that tests can see the game through a bad network.</summary>
public sealed class AdFaultPlan
{
    /// <summary>So many of the next loads fail, one by one.</summary>
    public int FailNextLoads;

    /// <summary>No load ever fills.</summary>
    public bool NeverFill;

    /// <summary>A loaded ad fails when it is shown.</summary>
    public bool FailToShow;

    /// <summary>Whether this load fills; a failure planned for it is used up.</summary>
    public bool Fills()
    {
        if (NeverFill) return false;
        if (FailNextLoads <= 0) return true;
        FailNextLoads--;
        return false;
    }
}
