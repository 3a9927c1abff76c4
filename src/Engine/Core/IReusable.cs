namespace Laneweaver.Engine;

/// <summary>A component of a pooled copy that puts back, on retirement, whatever its life changed.</summary>
public interface IReusable
{
    /// <summary>Called once the copy is parked and inactive; its behaviours start again when it is next taken.</summary>
    void PrepareForReuse();
}
