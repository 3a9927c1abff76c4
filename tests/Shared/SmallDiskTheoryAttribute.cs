namespace Laneweaver.Tests.Shared;

/// <summary>A table of cases that need a <see cref="SmallDisk"/>; skipped, saying why, where one can't be mounted.</summary>
public sealed class SmallDiskTheoryAttribute : TheoryAttribute
{
    public SmallDiskTheoryAttribute()
    {
        if (SmallDisk.Unavailable is { } why) Skip = why;
    }
}
