using System.Numerics;
using Laneweaver.Engine.UI;
using Raylib_cs;

namespace Laneweaver.Engine.Raylib;

/// <summary>Draws an image's shape, its fill and its border as triangles in the batch.</summary>
internal sealed class ShapePainter(DrawCounter counter, PictureCache pictures)
{
    private readonly ShapeGeometry _geometry = new();
    private readonly FillClip _clip = new();
    private readonly PolygonSet _pieces = new();
    private readonly PolygonSet _shown = new();

    public void Paint(in UiDrawItem item)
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
            if (texture != 0)
            {
                _geometry.Fill(sprite, rect, _pieces);
                Emit(_pieces, shading, texture);
            }
        }
        if (sprite.BorderWidth > 0f && sprite.BorderColor.A > 0f)
        {
            _geometry.Border(sprite, rect, sprite.BorderWidth, _pieces);
            Emit(_pieces, Shading.Flat(rect, sprite.BorderColor), Rlgl.GetTextureIdDefault());
        }
    }

    private void Emit(PolygonSet pieces, in Shading shading, uint texture)
    {
        var shown = pieces;
        if (!_clip.IsWhole)
        {
            _shown.Clear();
            _clip.Apply(pieces, _shown);
            shown = _shown;
        }
        if (shown.Count == 0) return;
        Rlgl.SetTexture(texture);
        counter.Batched(texture, (int)DrawMode.Triangles);
        Rlgl.Begin(DrawMode.Triangles);
        for (var p = 0; p < shown.Count; p++)
        {
            var polygon = shown[p];
            for (var i = 1; i + 1 < polygon.Length; i++)
            {
                Vertex(shading, polygon[0]);
                Vertex(shading, polygon[i]);
                Vertex(shading, polygon[i + 1]);
            }
        }
        Rlgl.End();
    }

    private static void Vertex(in Shading shading, Vector2 point)
    {
        var color = shading.ColorAt(point);
        var texture = shading.TextureAt(point);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(texture.X, texture.Y);
        Rlgl.Vertex2f(point.X, point.Y);
    }
}
