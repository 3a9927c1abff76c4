namespace Laneweaver.Game.Modes;

/// <summary>A ghost file that cannot be used, and whether it is damaged (kept aside) or only of a later format (left alone).</summary>
public sealed class GhostFileException(string reason, bool damaged) : Exception(reason)
{
    /// <summary>The file is broken, not merely newer than this game.</summary>
    public bool Damaged { get; } = damaged;
}
