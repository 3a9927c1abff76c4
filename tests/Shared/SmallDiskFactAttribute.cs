namespace Laneweaver.Tests.Shared;

/// <summary>A test that needs a <see cref="SmallDisk"/>; skipped, saying why, where one can't be mounted.</summary>
public sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute()
    {
        if (SmallDisk.Unavailable is { } why) Skip = why;
    }
}
