using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Content.Menu;

namespace Laneweaver.Game.Content.Ads;

/// <summary>
/// The parts of one view of a house ad's picture, made by its first drawing and taken again, in the same order, by
/// every later one: a subject of the same view asks for the same parts in the same places, so a card can show the
/// next subject without making anything.
/// </summary>
public sealed class HouseAdPictureParts
{
    private readonly List<RectTransform> _parts = [];
    private int _next;

    /// <summary>The view's lane marks, kept for its next drawing.</summary>
    public RectTransform[] Marks = [];

    /// <summary>The view's wheels' spokes, kept for its next drawing.</summary>
    public Transform[] Spokes = [];

    /// <summary>Starts a drawing: the next part asked for is the first.</summary>
    public void Rewind() => _next = 0;

    /// <summary>The next part, placed in its parent and shown: an image unless <paramref name="image"/> is false.</summary>
    public RectTransform Take(Transform parent, string name, Vector2 anchor, Vector2 topLeft, Vector2 size, bool image = true)
    {
        RectTransform part;
        if (_next < _parts.Count) part = _parts[_next];
        else
        {
            part = RectTransform.Create(name, parent);
            if (image) part.GameObject.AddComponent<Image>().RaycastTarget = false;
            _parts.Add(part);
        }
        _next++;
        part.Place(anchor, topLeft, size);
        part.GameObject.SetActive(true);
        return part;
    }

    /// <summary>The next part as an image of a colour and shape, its top-left corner at a point of the parent.</summary>
    public Image Bar(Transform parent, string name, Vector2 topLeft, Vector2 size, Color color, Sprite sprite)
    {
        var image = Take(parent, name, MenuSkin.TopLeft, topLeft, size).GameObject.GetComponent<Image>()!;
        image.Color = color;
        image.Sprite = sprite;
        return image;
    }
}
