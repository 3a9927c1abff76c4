using Laneweaver.Engine.UI;
using Raylib_cs;

namespace Laneweaver.Engine.Raylib;

/// <summary>
/// The scissor rectangle in screen pixels from the top-left; changing it draws what the batches hold first, so it
/// only changes when the rectangle really does.
/// </summary>
internal sealed class ScissorState(DrawCounter counter, FlatBatch batch)
{
    private bool _active;
    private int _x;
    private int _y;
    private int _width;
    private int _height;

    public void Set(UiRect rect)
    {
        var x = (int)MathF.Floor(rect.X);
        var y = (int)MathF.Floor(rect.Y);
        var width = Math.Max(0, (int)MathF.Ceiling(rect.Right) - x);
        var height = Math.Max(0, (int)MathF.Ceiling(rect.Bottom) - y);
        if (_active && x == _x && y == _y && width == _width && height == _height) return;
        Flush();
        (_x, _y, _width, _height) = (x, y, width, height);
        _active = true;
        Rlgl.EnableScissorTest();
        // The GL scissor counts rows from the bottom.
        Rlgl.Scissor(x, Rl.GetRenderHeight() - y - height, width, height);
    }

    public void Clear()
    {
        if (!_active) return;
        Flush();
        _active = false;
        Rlgl.DisableScissorTest();
    }

    private void Flush()
    {
        batch.Flush();
        Rlgl.DrawRenderBatchActive();
        counter.EndRun();
    }
}
