using Laneweaver.Engine.UI;
using Raylib_cs;

namespace Laneweaver.Engine.Raylib;

/// <summary>Draws the UI's draw list over the scene, back to front, cut to the scroll views' rectangles.</summary>
internal sealed class UiPainter(ShapePainter shapes, TextPainter text, ScissorState scissor)
{
    public void Paint(UiDrawList list)
    {
        var items = list.Items;
        if (items.IsEmpty) return;
        // Shapes come in whichever winding their outline has; the UI is flat, so nothing needs culling.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        foreach (ref readonly var item in items)
        {
            if (item.HasClip) scissor.Set(item.Clip);
            else scissor.Clear();
            var turned = item.Rotation != 0f;
            if (turned)
            {
                Rlgl.PushMatrix();
                Rlgl.Translatef(item.Pivot.X, item.Pivot.Y, 0f);
                Rlgl.Rotatef(item.Rotation, 0f, 0f, 1f);
                Rlgl.Translatef(-item.Pivot.X, -item.Pivot.Y, 0f);
            }
            if (item.Kind == UiDrawKind.Text) text.Paint(item, list.LinesOf(item), snap: !turned);
            else shapes.Paint(item);
            if (turned) Rlgl.PopMatrix();
        }
        scissor.Clear();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }
}
