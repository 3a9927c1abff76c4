/*
 * Turns one draw item into triangles added to a FlatGeometry, the fill first and the border after
 * it. Paint sets the clip once for both passes; each pass has the geometry write convex pieces
 * into _pieces, which Emit cuts and splits into triangles. The polygon sets are scratch space
 * reused by each pass, so one instance can't paint two items at once.
 */
using System.Numerics;
using Laneweaver.Engine.UI;
using Raylib_cs;

namespace Laneweaver.Engine.Raylib;

/// <summary>Lays out an image's shape, its fill and its border as flat triangles.</summary>
internal sealed class ShapePainter(PictureCache pictures)
{
    private readonly ShapeGeometry _geometry = new();
    private readonly FillClip _clip = new();
    private readonly PolygonSet _pieces = new();
    private readonly PolygonSet _shown = new();

    public void Paint(in UiDrawItem item, FlatGeometry into)
    {
        var sprite = item.Sprite;
        var rect = item.Rect;
        if (rect.Width <= 0f || rect.Height <= 0f) return;
        _clip.Set(item.FillMethod, item.FillAmount, item.FillOrigin, item.FillClockwise, rect);
        if (item.Color.A > 0f)
        {
            var texture = sprite.Shape == ShapeKind.Picture ? pictures.Find(sprite.PictureName) : Rlgl.GetTextureIdDefault();
            var shading = sprite.Shape == ShapeKind.Gradient
                ? new Shading(rect, item.Color, sprite.GradientColor, sprite.GradientHorizontal)
                : Shading.Flat(rect, item.Color);
            // A picture lookup that gives 0 skips the fill alone; the border is still laid out.
            if (texture != 0)
            {
                _geometry.Fill(sprite, rect, _pieces);
                Emit(_pieces, shading, texture, into);
            }
        }
        if (sprite.BorderWidth > 0f && sprite.BorderColor.A > 0f)
        {
            _geometry.Border(sprite, rect, sprite.BorderWidth, _pieces);
            Emit(_pieces, Shading.Flat(rect, sprite.BorderColor), Rlgl.GetTextureIdDefault(), into);
        }
    }

    private void Emit(PolygonSet pieces, in Shading shading, uint texture, FlatGeometry into)
    {
        var shown = pieces;
        if (!_clip.IsWhole)
        {
            _shown.Clear();
            _clip.Apply(pieces, _shown);
            shown = _shown;
        }
        if (shown.Count == 0) return;
        into.Use(texture);
        for (var p = 0; p < shown.Count; p++)
        {
            var polygon = shown[p];
            // Fans out from point 0, which relies on convex pieces: a quad gives 0-1-2 and 0-2-3,
            // fewer than three points nothing.
            for (var i = 1; i + 1 < polygon.Length; i++) into.AddTriangle(Vertex(shading, polygon[0]), Vertex(shading, polygon[i]), Vertex(shading, polygon[i + 1]));
        }
    }

    /// <summary>
    /// Both values follow from the point's place in the whole rectangle, so a partial fill cuts a
    /// picture or gradient without squeezing it.
    /// </summary>
    private static FlatVertex Vertex(in Shading shading, Vector2 point) => new(point, shading.TextureAt(point), shading.ColorAt(point));
}
