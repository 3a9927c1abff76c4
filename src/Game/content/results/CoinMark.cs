using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.UI;

namespace Laneweaver.Game.Content.Results;

/// <summary>The little gold coin drawn beside coin figures.</summary>
public static class CoinMark
{
    private static readonly Color Face = new(1f, 0.8f, 0.2f);
    private static readonly Color Rim = new(0.75f, 0.45f, 0.05f);

    /// <summary>A coin of a diameter anchored to a point of its parent.</summary>
    public static void Build(Transform parent, Vector2 anchor, Vector2 position, float size)
    {
        var coin = RectTransform.Create("Coin", parent);
        coin.Place(anchor, position, new Vector2(size));
        var disc = coin.GameObject.AddComponent<Image>();
        disc.Sprite = Sprite.Disc.WithBorder(size * 0.12f, Rim);
        disc.Color = Face;
        disc.RaycastTarget = false;
    }
}
