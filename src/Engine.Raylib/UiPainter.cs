using Laneweaver.Engine.UI;
using Raylib_cs;

namespace Laneweaver.Engine.Raylib;

/// <summary>
/// Draws the UI's draw list over the scene, cut to the scroll views' rectangles. Each graphic's triangles are laid
/// out once and kept until it looks different; a frame copies them into the flat batch, back to front except
/// where an item overlaps nothing in between, so that texts of one atlas and shapes of one texture gather into
/// few draw calls.
/// </summary>
internal sealed class UiPainter(ShapePainter shapes, TextPainter text, ScissorState scissor, FlatBatch batch)
{
    // Texts that float up and go (an overtake's points) are new graphics every time: their records come back
    // a few seconds after their last showing, for the next ones. A restart's new HUD comes while the old one's
    // records are still kept, so the stock holds two busy screens' worth.
    private readonly RecentlyUsed<Graphic, WidgetGeometry> _widgets =
        new(() => new WidgetGeometry(), widget => widget.Forget(), forgetAfterFrames: 240, sweepEveryFrames: 120, stocked: 512,
            ReferenceEqualityComparer.Instance);
    private readonly RunOrder _order = new();
    private readonly List<UiRect> _clips = [];
    private WidgetGeometry[] _shown = new WidgetGeometry[512];
    private int[] _itemOf = new int[512];

    public void Paint(UiDrawList list, long frame)
    {
        var items = list.Items;
        if (items.IsEmpty) return;
        _order.Clear();
        _clips.Clear();
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            var widget = LaidOut(item, list, frame);
            var triangles = widget.Triangles;
            if (triangles.VertexCount == 0) continue;
            Remember(_order.Count, widget, i);
            var clipGroup = item.HasClip ? ClipGroup(item.Clip) : 0;
            var bounds = item.HasClip ? widget.Bounds.Intersect(item.Clip) : widget.Bounds;
            _order.Add(bounds, ((long)clipGroup << 32) | triangles.RunTexture(0), triangles.RunCount == 1);
        }
        _order.Solve();

        // Shapes come in whichever winding their outline has; the UI is flat, so nothing needs culling.
        Rlgl.DisableBackfaceCulling();
        foreach (var shown in _order.Order)
        {
            ref readonly var item = ref items[_itemOf[shown]];
            if (item.HasClip) scissor.Set(item.Clip);
            else scissor.Clear();
            batch.Pending.Append(_shown[shown].Triangles);
        }
        scissor.Clear();
        batch.Flush();
        Rlgl.EnableBackfaceCulling();
        _widgets.Sweep(frame);
    }

    private WidgetGeometry LaidOut(in UiDrawItem item, UiDrawList list, long frame)
    {
        var widget = _widgets.Get(item.Source, frame);
        var lines = item.Kind == UiDrawKind.Text ? list.LinesOf(item) : default;
        if (widget.Shows(item, lines)) return widget;
        widget.Remember(item, lines);
        var turned = item.Rotation != 0f;
        if (item.Kind == UiDrawKind.Text) text.Paint(item, lines, snap: !turned, widget.Triangles);
        else shapes.Paint(item, widget.Triangles);
        if (turned) widget.Triangles.Turn(0, item.Pivot, item.Rotation);
        widget.Measure();
        return widget;
    }

    private void Remember(int shown, WidgetGeometry widget, int item)
    {
        if (shown == _shown.Length)
        {
            Array.Resize(ref _shown, shown * 2);
            Array.Resize(ref _itemOf, shown * 2);
        }
        _shown[shown] = widget;
        _itemOf[shown] = item;
    }

    // Items cut by different rectangles never share a run: the scissor changes between them.
    private int ClipGroup(UiRect clip)
    {
        var group = _clips.IndexOf(clip);
        if (group >= 0) return group + 1;
        _clips.Add(clip);
        return _clips.Count;
    }
}
