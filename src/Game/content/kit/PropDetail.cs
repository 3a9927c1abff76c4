using Laneweaver.Engine;

namespace Laneweaver.Game.Content.Kit;

/// <summary>
/// Spreads a tile's separate props over the quality levels by their place under the tile: one in three is drawn at
/// every level, the second at medium and high, the third only at high. The same props drop out on every visit.
/// </summary>
public static class PropDetail
{
    private const int Shares = 3;

    /// <summary>The detail for the prop about to become the next child of <paramref name="look"/>.</summary>
    public static float Next(Transform look) => (look.ChildCount % Shares + 1) / (float)Shares;
}
