using System.Numerics;

namespace Laneweaver.Game.Content.Kit;

/// <summary>
/// The corners of a chamfered box: each corner of the plain box splits into three points, one for each axis
/// it still reaches fully, the other two pulled in by the cut.
/// </summary>
internal readonly record struct BoxFrame(Vector3 Center, Vector3 Half, float Cut, Quaternion Rotation)
{
    /// <summary>The corner on the side given by the signs, reaching fully along one axis (0 x, 1 y, 2 z).</summary>
    public Vector3 Point(Vector3 signs, int fullAxis)
    {
        var local = signs * (Half - new Vector3(Cut));
        switch (fullAxis)
        {
            case 0: local.X = signs.X * Half.X; break;
            case 1: local.Y = signs.Y * Half.Y; break;
            default: local.Z = signs.Z * Half.Z; break;
        }
        return Center + Vector3.Transform(local, Rotation);
    }

    /// <summary>The way out of the box through the side given by the signs.</summary>
    public Vector3 Outward(Vector3 signs) => Vector3.Transform(signs, Rotation);
}
